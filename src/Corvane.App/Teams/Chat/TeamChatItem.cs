using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One message of a team-chat list: the sender's name and picture, the text on the sender's side, its age, refreshed
/// every second, and its likes. The chat that members open is the social web app's page; this cell stands alone.
/// </summary>
public sealed class TeamChatItem : Component
{
    public TeamChatMessages? message;
    public required Label senderText;
    public required SceneObject rightPointer;
    public required SceneObject leftPointer;
    public required Label bodyText;
    public required Label timestampText;
    public required Label likesText;
    public required CanvasGroup canvasGroup;
    public required ProfileImage senderProfileImage;
    /// <summary>The row of picture and bubble; another member's message has the picture on the other side.</summary>
    public required SceneObject mainLayout;
    public bool isMine = true;

    private Routine? updateRoutine;
    private bool _hasRoutine;

    /// <summary>"Just Now" under a minute (and for a time ahead), else days, hours and minutes and "ago".</summary>
    public static string GetTimeStamp(long unixTime, DateTime now)
    {
        var age = now - DateTime.UnixEpoch.AddMilliseconds(unixTime);
        if (age.TotalSeconds < 60)
        {
            return "Just Now";
        }

        var text = age.Days > 0 ? age.Days.ToString(CultureInfo.InvariantCulture) + "d " : "";
        text += age.Hours > 0 ? age.Hours.ToString(CultureInfo.InvariantCulture) + "h " : "";
        text += age.Minutes > 0 ? age.Minutes.ToString(CultureInfo.InvariantCulture) + "m " : "";
        return text + "ago";
    }

    public void Initialize(TeamChatMessages data)
    {
        message = data;
        if (isMine)
        {
            var hub = ServerDataManager.Required;
            senderText.Text = hub.UserName();
            senderProfileImage.Initialize(data.fromId, hub.currentUserProfile, false, false);
            Reverse(false);
            leftPointer.SetActive(false);
            rightPointer.SetActive(true);
        }
        else
        {
            Reverse(true);
            leftPointer.SetActive(true);
            rightPointer.SetActive(false);
            Verrick.GetUserProfile(
                data.fromId,
                reply =>
                {
                    if (!IsDestroyed && reply?.userProfile is { } profile)
                    {
                        senderText.Text = profile.username ?? "";
                        senderProfileImage.Initialize(data.fromId, profile, false, false);
                    }
                },
                error => Log.Error("Couldn't get profile for " + data.fromId + ", " + error),
                useCache: true);
        }

        bodyText.Text = data.message;
        Refresh();
        FadeIn();
        _hasRoutine = true;
        if (Object.IsActiveInHierarchy)
        {
            StartUpdating();
        }
    }

    internal void Refresh()
    {
        timestampText.Text = message is null ? "" : GetTimeStamp(message.when, Time.UtcNow);
        likesText.Text = "0";
    }

    protected override void OnEnable()
    {
        if (_hasRoutine)
        {
            StartUpdating();
            canvasGroup.Alpha = 0;
            FadeIn();
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(updateRoutine);
        updateRoutine = null;
    }

    private void Reverse(bool reversed) =>
        senderProfileImage.Object.SiblingIndex = reversed ? 0 : mainLayout.Children.Count - 1;

    private void FadeIn() => canvasGroup.TweenAlpha(1, 1).WithEase(Ease.InOutCubic);

    private void StartUpdating()
    {
        StopRoutine(updateRoutine);
        updateRoutine = StartRoutine(Update());
    }

    private IEnumerator<Wait> Update()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            Refresh();
        }
    }
}
