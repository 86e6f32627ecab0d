/*
 * Shows a loading text with moving dots over one of two backgrounds, and turns it into an error
 * message if nothing closes it first. The object hides itself on creation, and Initialize shows it
 * and starts two routines, one for the dots and one for the wait. When the wait ends, the caller's
 * callback runs, the dots stop and the message for the chosen kind of reward takes their place.
 * Only then does a tap destroy the overlay, which stops both routines.
 */
namespace Corvane.MobileApp;

/// <summary>The overlay while a team reward loads. After 10 s it says that nothing came, and a tap closes it.</summary>
public sealed class TeamRewardLoadingScreen : Component
{
    public const float TimeoutSeconds = 10;
    public const string LoadingText = "Loading";
    public const string LoadingTextPostFix = ".";
    public const string TeamErrorMessage = "Could not load team rewards. Please try again later.\n\nTap anywhere to continue.";
    public const string GemsErrorMessage = "Could not load gems. Please try again later.\n\nTap anywhere to continue.";

    public required Label loadingText;
    public required SceneObject carePointBackground;
    public required SceneObject gemPointBackground;
    public Action? NoResponseCallback;

    private Routine? _animation;
    private Routine? _timeoutRoutine;
    private bool _timeout;
    private bool _isCarePoints;

    public bool TimedOut => _timeout;

    public void Initialize(Action? noResponseCallback, bool isCarePoints)
    {
        (NoResponseCallback, _isCarePoints) = (noResponseCallback, isCarePoints);
        carePointBackground.SetActive(isCarePoints);
        gemPointBackground.SetActive(!isCarePoints);
        Object.SetActive(true);
        _animation ??= StartRoutine(Animate());
        _timeoutRoutine ??= StartRoutine(TimeOut());
        _timeout = false;
    }

    public void TimeoutCloseButtonSelection()
    {
        if (_timeout)
        {
            Object.Destroy();
        }
    }

    protected override void OnCreate() => Object.SetActive(false);

    protected override void OnDestroy()
    {
        StopRoutine(_animation);
        StopRoutine(_timeoutRoutine);
    }

    private IEnumerator<Wait> Animate()
    {
        // The remainder keeps the count at 0, 1, 2, 3 and then 0 again, so a full cycle from bare
        // text to three dots takes two seconds.
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            loadingText.Text = LoadingText + string.Concat(Enumerable.Repeat(LoadingTextPostFix, dots));
            yield return Wait.Seconds(0.5f);
        }
    }

    private IEnumerator<Wait> TimeOut()
    {
        yield return Wait.Seconds(TimeoutSeconds);
        NoResponseCallback?.Invoke();
        // The dots must stop before the message is set, or their next step would write the loading
        // text over it within half a second.
        StopRoutine(_animation);
        loadingText.Text = _isCarePoints ? TeamErrorMessage : GemsErrorMessage;
        _timeout = true;
    }
}
