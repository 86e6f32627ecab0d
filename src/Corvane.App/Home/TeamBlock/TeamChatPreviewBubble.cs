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

    /// <summary>Whether it has shown this run: a count that found nothing to show leaves it for a later one.</summary>
    private bool _shown;
    private bool _waitingToShow;
    private Routine? _playing;

    public bool IsShowing => previewBubble.IsActiveInHierarchy;

    /// <summary>
    /// Takes the latest unread message, until the bubble has shown once. A member's words are shown as they are, never
    /// as markup.
    /// </summary>
    public void Initialize(string userId, string message)
    {
        if (_shown && !IsShowing)
        {
            return;
        }

        Fill(userId, message);
        if (IsShowing)
        {
            return;
        }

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
        if (!_shown && !_waitingToShow && Scenes.Find<TeamChatManager>()?.LastUnread is var (sender, text))
        {
            Initialize(sender, text);
            return;
        }

        if (_waitingToShow)
        {
            Play();
        }
    }

    private void Fill(string userId, string message)
    {
        profileImage.Initialize(userId);
        // Cut between whole characters, so that an emoji at the limit is not split into halves.
        var elements = System.Globalization.StringInfo.ParseCombiningCharacters(message);
        textField.Text = elements.Length > textPreviewCharacterLimit ? message[..elements[textPreviewCharacterLimit]] + "..." : message;
    }

    private void Play()
    {
        _waitingToShow = false;
        StopRoutine(_playing);
        _playing = StartRoutine(IPlayAnimation());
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

        // What was unread when the count came may have been read since, in the chat: the bubble shows the latest
        // unread message as it is now, or waits for the next count that finds one.
        if (Scenes.Find<TeamChatManager>()?.LastUnread is not var (sender, text))
        {
            yield break;
        }

        Fill(sender, text);
        _shown = true;
        previewBubble.SetActive(true);
        previewBubble.Get<CanvasGroup>()?.TweenAlpha(1, 0.3f);

        // A message read in the chat meanwhile is no longer news: the bubble goes as the badge does.
        var until = Time.Now + lifetimeDuration;
        yield return Wait.Until(() => Time.Now >= until || Scenes.Find<TeamChatManager>()?.LastUnread is null);
        if (Scenes.Find<TeamChatManager>()?.LastUnread is null)
        {
            previewBubble.SetActive(false);
            yield break;
        }

        wasRolling = RollingOut;
        yield return Wait.Until(() => !RollingOut);
        if (wasRolling)
        {
            yield return Wait.Seconds(lifetimeDuration);
        }

        previewBubble.SetActive(false);
    }
}
