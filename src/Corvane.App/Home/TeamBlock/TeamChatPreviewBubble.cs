namespace Corvane.MobileApp;

/// <summary>A speech bubble over the team block with the latest unread chat message. It shows once a run.</summary>
public sealed class TeamChatPreviewBubble : Component
{
    public required SceneObject previewBubble;
    public required ProfileImage profileImage;
    public required Label textField;
    public int textPreviewCharacterLimit = 60;
    public float startDelay = 1;
    public float lifetimeDuration = 12;

    private bool _initialized;
    private bool _waitingToShow;

    public bool IsShowing => previewBubble.IsActiveInHierarchy;

    /// <summary>Acts on its first call only. A member's words are shown as they are, never as markup.</summary>
    public void Initialize(string userId, string message)
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        profileImage.Initialize(userId);
        textField.Text = message.Length > textPreviewCharacterLimit ? message[..textPreviewCharacterLimit] + "..." : message;

        // The count may come while home is out of sight: the bubble then plays when home shows.
        _waitingToShow = true;
        if (Object.IsActiveInHierarchy)
        {
            Play();
        }
    }

    protected override void OnStart() => previewBubble.SetActive(false);

    protected override void OnEnable()
    {
        // The count may have come before home was first shown.
        if (!_initialized && Scenes.Find<TeamChatManager>()?.LastUnread is var (sender, text))
        {
            Initialize(sender, text);
            return;
        }

        if (_waitingToShow)
        {
            Play();
        }
    }

    private void Play()
    {
        _waitingToShow = false;
        StartRoutine(IPlayAnimation());
    }

    private static bool RollingOut => PostBattleInterstitialManager.Present?.rollOutStarted == true;

    private IEnumerator<Wait> IPlayAnimation()
    {
        yield return Wait.Seconds(startDelay);
        var wasRolling = RollingOut;
        yield return Wait.Until(() => !RollingOut);
        if (wasRolling)
        {
            yield return Wait.Seconds(1);
        }

        previewBubble.SetActive(true);
        previewBubble.Get<CanvasGroup>()?.TweenAlpha(1, 0.3f);
        yield return Wait.Seconds(lifetimeDuration);
        wasRolling = RollingOut;
        yield return Wait.Until(() => !RollingOut);
        if (wasRolling)
        {
            yield return Wait.Seconds(lifetimeDuration);
        }

        previewBubble.SetActive(false);
    }
}
