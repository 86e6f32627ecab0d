/*
 * Plays a timed celebration in which one or more labels count up to a balance. ShowView shows the
 * view and starts PlayAnimations, which writes the starting values, runs the particles beside it,
 * waits, starts a NumberAnimation for each counter and hides the view at the end. The subclasses
 * supply the wait and the counters, whose start is the current total less the reward. The total
 * must therefore include the reward before the view is opened, or the count would end too low.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A short celebration that counts a balance up by a reward that it already holds: the caller opens it only once
/// the reward has been granted and credited.
/// </summary>
public abstract class QuestRewardInterstitial : Component
{
    private const float CountDuration = 0.7f;
    /// <summary>
    /// Runs from the moment counting starts, not from its end: with 0.7 seconds of counting, the
    /// final number stays up for about 0.8 seconds.
    /// </summary>
    private const float WaitBeforeClosing = 1.5f;
    private const float BottomGlowSeconds = 1;

    public required View uiView;
    public ParticleEmitter[] particleSystems = [];
    public ParticleEmitter[] glowParticleSystems = [];
    public ParticleEmitter? glowBottomParticleSystems;
    public float scaleBy = 0.7f;
    public float defaultScale = 0.5f;

    /// <summary>A development switch: the next frame shows the interstitial with 1000.</summary>
    public bool showTest;

    protected abstract float WaitBeforeCounting { get; }

    /// <summary>Each counter with the value it starts from, and the way its icon turns.</summary>
    protected abstract IEnumerable<(Label Label, SceneObject Icon, double Start, float Turn)> Counters(int amountToAdd);

    public void ShowView(int amountToAdd)
    {
        uiView.Show();
        StartRoutine(PlayAnimations(amountToAdd));
    }

    public void Show(int amountToAdd) => ShowView(amountToAdd);

    /// <summary>
    /// With nothing to add, the counters start and end on the current total.
    /// </summary>
    public void Show() => ShowView(0);

    public void HideView() => uiView.Hide();

    public IEnumerator<Wait> PlayAnimations(int amountToAdd)
    {
        // Counters is a lazy iterator that reads the balances as it runs. The list fixes the
        // starting values, so both loops below use the same ones even if a balance changes during
        // the wait.
        var counters = Counters(amountToAdd).ToList();
        foreach (var (label, icon, start, _) in counters)
        {
            label.Text = $"{start:N0}";
            // The growth below is added to the current scale, so each showing must start from the
            // default. With the default values, the width goes from 0.5 to 1.2; without this reset
            // it would grow further every time.
            icon.LocalScale = new Vector3(defaultScale, defaultScale, 0);
        }

        StartRoutine(PlayParticles());
        yield return Wait.Seconds(WaitBeforeCounting);

        foreach (var glow in glowParticleSystems)
        {
            glow.Play();
        }

        foreach (var (label, icon, start, turn) in counters)
        {
            StartRoutine(NumberAnimation(label, start, amountToAdd, CountDuration));
            icon.PunchRotation(new Vector3(0, 0, turn), CountDuration, 10);
            icon.TweenScale(icon.LocalScale + new Vector3(scaleBy), CountDuration);
        }

        yield return Wait.Seconds(WaitBeforeClosing);
        foreach (var glow in glowParticleSystems)
        {
            glow.Stop();
        }

        HideView();
    }

    public IEnumerator<Wait> PlayParticles()
    {
        glowBottomParticleSystems?.Play();
        foreach (var burst in particleSystems)
        {
            burst.Play();
        }

        yield return Wait.Seconds(BottomGlowSeconds);
        glowBottomParticleSystems?.Stop();
    }

    /// <summary>Ends on the exact total, whatever the last frame showed.</summary>
    public static IEnumerator<Wait> NumberAnimation(Label label, double startingAmount, int amountToAdd, float duration)
    {
        yield return Wait.NextFrame;
        // From 200 with 50 to add over 0.7 seconds, a timer of 0.35 shows 225. The last step can
        // pass the duration, so 0.72 shows 251 for a frame before the line after the loop writes
        // 250.
        for (var timer = 0f; timer < duration;)
        {
            timer += Time.Delta;
            label.Text = $"{startingAmount + (int)(timer / duration * amountToAdd):N0}";
            yield return Wait.NextFrame;
        }

        label.Text = $"{startingAmount + amountToAdd:N0}";
    }

    protected override void OnUpdate()
    {
        if (showTest)
        {
            // Cleared first, so one switch gives one showing.
            showTest = false;
            ShowView(1000);
        }
    }
}

/// <summary>Counts lifetime and season XP up by a quest's XP.</summary>
public sealed class QuestRewardXPInterstitial : QuestRewardInterstitial
{
    public required Label lifetimeXPLabel;
    public required Label seasonXPLabel;
    public required SceneObject lifetimeXPImage;
    public required SceneObject seasonXPImage;

    public static QuestRewardXPInterstitial? Instance => SceneLookup<QuestRewardXPInterstitial>.Find();

    protected override float WaitBeforeCounting => 0.5f;

    protected override IEnumerable<(Label, SceneObject, double, float)> Counters(int amountToAdd)
    {
        var tracks = RewardTrackDataManager.Required;
        // With a total of 1,250 after a reward of 50, the count runs from 1,200 to 1,250. The
        // opposite signs turn the two icons in opposite directions.
        yield return (lifetimeXPLabel, lifetimeXPImage, tracks.GetTotalLifetimeXP() - amountToAdd, -10);
        yield return (seasonXPLabel, seasonXPImage, tracks.GetTotalSeasonXP() - amountToAdd, 10);
    }
}

/// <summary>Counts the care points up by a quest's care points.</summary>
public sealed class QuestRewardCareInterstitial : QuestRewardInterstitial
{
    public required Label carePointsLabel;
    public required SceneObject carePointsImage;

    public static QuestRewardCareInterstitial? Instance => SceneLookup<QuestRewardCareInterstitial>.Find();

    protected override float WaitBeforeCounting => 1;

    protected override IEnumerable<(Label, SceneObject, double, float)> Counters(int amountToAdd)
    {
        yield return (carePointsLabel, carePointsImage,
            (double)CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care) - amountToAdd, -10);
    }
}

/// <summary>Counts the coins up by a quest's coins.</summary>
public sealed class QuestRewardCoinsInterstitial : QuestRewardInterstitial
{
    public required Label coinsPointsLabel;
    public required SceneObject coinsPointsImage;

    public static QuestRewardCoinsInterstitial? Instance => SceneLookup<QuestRewardCoinsInterstitial>.Find();

    protected override float WaitBeforeCounting => 1;

    protected override IEnumerable<(Label, SceneObject, double, float)> Counters(int amountToAdd)
    {
        yield return (coinsPointsLabel, coinsPointsImage, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) - amountToAdd, -10);
    }
}
