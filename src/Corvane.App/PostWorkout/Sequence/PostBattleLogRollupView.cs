namespace Corvane.MobileApp;

/// <summary>One result view of the sequence after a workout. It decides, when its turn comes, to be skipped, to show, or to hand over to the survey.</summary>
public abstract class PostBattleLogRollupView : BaseMonoBehavior
{
    public enum ActionState { Skip, Show, DoSurvey }

    public required View view;

    /// <summary>Set by the manager before it asks the view what to do.</summary>
    public Action? OnViewHidden;

    public virtual ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) => ActionState.DoSurvey;

    public virtual void PostShow(PostBattleInterstitialManager manager) { }

    /// <summary>
    /// Called for every later view as the first takes its turn, so that art which is slow to read is read in the
    /// background before the frame that first shows it.
    /// </summary>
    public virtual void GetReady(PostBattleInterstitialManager manager) { }

    public virtual void ShowView() => view.Show(instantly: true);

    /// <summary>What the view's continue control calls.</summary>
    public virtual void HideView()
    {
        view.Hide(instantly: true);
        OnViewHidden?.Invoke();
    }

    /// <summary>A developer's way to see the view without a workout.</summary>
    public virtual bool Debug_FakeData(PostBattleInterstitialManager manager) => true;

    /// <summary>Makes each missing particle effect from its template under the holder.</summary>
    protected static void MakeParticles(SceneObject holder, IReadOnlyList<Template> templates, SceneObject?[] instances)
    {
        for (var index = 0; index < templates.Count; index++)
        {
            instances[index] ??= templates[index].InstantiateObject(holder);
        }
    }

    protected static void DestroyParticles(SceneObject?[] instances)
    {
        for (var index = 0; index < instances.Length; index++)
        {
            instances[index]?.Destroy();
            instances[index] = null;
        }
    }
}
