namespace Corvane.MobileApp.UI;

/// <summary>Fades a canvas group in or out and says when it is done. A faded-out group still stops taps.</summary>
public sealed class CanvasGroupFadeInOut : Component
{
    /// <summary>Its object's own group when not set.</summary>
    public CanvasGroup? myCanvasGroup;
    public float _delay;
    public float _duration = 0.5f;

    private states _states;
    private Routine? _fade;

    public event Action<states>? onFadeFinish;

#pragma warning disable CS8981 // The screens know the type by this name.
    public enum states
#pragma warning restore CS8981
    {
        Nothing,
        FadeIn,
        FadeOut,
    }

    private CanvasGroup Group => myCanvasGroup ??= Object.GetOrAdd<CanvasGroup>();

    public void FadeIN() => Begin(states.FadeIn, from: 0);

    public void FadeOUT() => Begin(states.FadeOut, from: 1);

    /// <summary>Hides the group at once and lets taps through, without the event.</summary>
    public void QuickFadeOut() => (Group.Alpha, Group.Interactable, Group.BlocksPointer) = (0, true, false);

    public void SetInteractable(bool interactable) => Group.Interactable = interactable;

    public void SetStartUP(float alphaStart) =>
        (Group.Alpha, Group.Interactable, Group.BlocksPointer) = (alphaStart, false, true);

    public void SetEndFinnish()
    {
        var finished = _states;
        _states = states.Nothing;
        Group.Interactable = true;
        onFadeFinish?.Invoke(finished);
    }

    private void Begin(states fade, float from)
    {
        // Two opposite fades would cancel each other for ever and leave the group untouchable.
        StopRoutine(_fade);
        SetStartUP(from);
        _states = fade;
        if (_duration > 0)
        {
            _fade = StartRoutine(FadeTo(1 - from));
            return;
        }

        Group.Alpha = 1 - from;
        SetEndFinnish();
    }

    private IEnumerator<Wait> FadeTo(float end)
    {
        yield return Wait.Seconds(_delay);
        if (end == 0 && Group.Alpha == 0)
        {
            yield break;
        }

        while (Group.Alpha != end)
        {
            Group.Alpha = Maths.MoveTowards(Group.Alpha, end, Time.Delta / _duration);
            yield return Wait.NextFrame;
        }

        SetEndFinnish();
    }
}
