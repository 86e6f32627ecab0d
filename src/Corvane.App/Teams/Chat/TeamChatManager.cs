using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// Counts the team chat's messages that the member has not seen: those by others since the member last opened the
/// chat. It shows the count on the team home's chat badge and the last of them in the home's preview bubble.
/// </summary>
public sealed partial class TeamChatManager : Component
{
    public enum DataRequiredType
    {
        UserData = 0,
        TeamData = 1,
    }

    /// <summary>
    /// How often the chat is counted again while the app stays open, so that a teammate's new message reaches the badge
    /// without the app having to lose and regain focus.
    /// </summary>
    public const float PollingDelay = 30;

    /// <summary>
    /// How often it is counted while the open chat is in sight: a teammate's message shows there within a few seconds,
    /// as a conversation needs, and the slower paces spare the chat service the rest of the time.
    /// </summary>
    public const float InSightPollingDelay = 4;


    /// <summary>How often, between counts, it looks whether the chat or its badge is in sight.</summary>
    private const float InSightLookDelay = 1;

    public bool _enableLogging;

    private readonly Dictionary<DataRequiredType, bool> _dataReady = new()
    {
        [DataRequiredType.UserData] = false,
        [DataRequiredType.TeamData] = false,
    };

    private string _teamId = "";
    private bool _ready;
    private Countdown _polling = new(PollingDelay);
    private float _sinceCount;

    /// <summary>Counts whose answer has not come: a polled one waits for them, so that a slow service is not asked again and again.</summary>
    private int _countsOut;
    private Countdown _lookForSight = new(InSightLookDelay);
    private DateTimeOffset? _newest;

    /// <summary>The newest message that the last count read: one made after it the app cannot know of yet.</summary>
    public DateTimeOffset? NewestCounted => _newest;

    /// <summary>The last unread message that the preview bubble may show, once home first shows.</summary>
    public (string Sender, string Text)? LastUnread { get; private set; }

    /// <summary>The chat has been seen up to its last count, or further: nothing that count found is unread.</summary>
    public void Seen() => LastUnread = null;
    private TeamChatPreviewBubble? _previewBubble;

    /// <summary>The social service's app-wide bearer token.</summary>
    public static string Token => AppSettings.AmityToken;

    /// <summary>The social service's API key, with which a member's session is opened.</summary>
    public static string Key => AppSettings.AmityKey;

    /// <summary>
    /// Counts whether or not the member and the team have loaded: at once, or, while the start overlay shows, once it has
    /// gone, since the count's read would otherwise hold up the server while home's own loads wait behind it.
    /// </summary>
    public void Initialize() => LoadingScreenController.WhenGone(() =>
    {
        // An opening that an earlier run could not send goes now, as the chat first counts after a start.
        TeamChatSettingsController.SendOwedOpening();
        Count(polled: false).Forget();
    });

    /// <summary>Counts again now, as after the chat closes: the badge and the preview take what the count finds.</summary>
    public void CountNow()
    {
        if (_ready)
        {
            Count(polled: false).Forget();
        }
    }

    /// <summary>How many of the messages are unread, and the last unread one without tags.</summary>
    /// <param name="lastOpened">The last opening of the chat; null counts every message of the others.</param>
    /// <remarks>The member's own messages are never unread to him, nor previewed as news, before his first opening too.</remarks>
    public static (int Count, string Sender, string Text) Unread(
        IEnumerable<AmityMessage.Message> messages, DateTimeOffset? lastOpened, string memberId)
    {
        var (count, sender, text) = (0, "", "");
        foreach (var message in messages)
        {
            if (message.userId == memberId || (lastOpened is { } opened && !(message.createdAt > opened)))
            {
                continue;
            }

            count++;
            if (message.tags is null or [])
            {
                (sender, text) = (message.userId ?? "", message.data?.text ?? "");
            }
        }

        return (count, sender, text);
    }

    protected override void OnCreate()
    {
        TeamViewController.onMyTeamDetailsUpdated += TeamDataReady;
        StartRoutine(WaitForHub());
    }

    protected override void OnUpdate()
    {
        _sinceCount += Time.Delta;
        bool due = _polling.Every(PollingDelay)
            || (_sinceCount >= InSightPollingDelay && _lookForSight.Every(InSightLookDelay) && InSight() is { } pace && _sinceCount >= pace);
        if (_ready && due && _countsOut == 0 && ServerDataManager.SharedInstance?.UserIsLoggedIn() == true
            && LoadingScreenController.Instance is not { showing: true })
        {
            Count(polled: true).Forget();
        }
    }

    /// <summary>
    /// The pace of the count while the open team chat is in sight in an app that the member holds; none when it is not,
    /// or the app is put down. The badges, on the tab bar of every screen, keep the slow pace: counted every few seconds
    /// on every screen, the chat kept the app from resting.
    /// </summary>
    private static float? InSight() =>
        World.HasFocus && WebViewManager.Instance?.ShowsTeamChat == true ? InSightPollingDelay : null;

    protected override void OnDestroy()
    {
        TeamViewController.onMyTeamDetailsUpdated -= TeamDataReady;
        ServerDataManager.SharedInstance?.UserProfileLoaded -= UserDataReady;
    }

    private IEnumerator<Wait> WaitForHub()
    {
        yield return Wait.Until(() => ServerDataManager.SharedInstance is not null);
        ServerDataManager.SharedInstance!.UserProfileLoaded += UserDataReady;
    }

    private void TeamDataReady(UserTeamDetails _) => MarkReady(DataRequiredType.TeamData);

    private void UserDataReady() => MarkReady(DataRequiredType.UserData);

    private void MarkReady(DataRequiredType type)
    {
        _dataReady[type] = true;
        if (_dataReady.Values.All(ready => ready))
        {
            _ready = true;
            Initialize();
        }
    }

    /// <param name="polled">A recount on the timer, which leaves a badge that already shows the count alone.</param>
    private async Task Count(bool polled)
    {
        _polling.Restart(PollingDelay);
        _sinceCount = 0;
        var teamId = TeamViewController.Instance?.myTeam.teamDetails?.teamId;
        _teamId = teamId ?? "";
        if (string.IsNullOrWhiteSpace(teamId))
        {
            Note("This user is not in a team, or team Id has not loaded. Returning...");
            return;
        }

        var request = NotificationsAmityConnector.Bearer(
            HttpRequest.Get(NotificationsAmityConnector.Address("/api/v3/messages?channelId=" + Uri.EscapeDataString(teamId))), Token);
        _countsOut++;
        HttpReply reply;
        try
        {
            reply = await Platform.Http.SendAsync(request);
        }
        finally
        {
            _countsOut--;
        }

        if (!reply.IsSuccess)
        {
            Log.Error($"Team Chat Manager: {reply.Error}");
            return;
        }

        // A reply cut short or of another shape counts nothing, as a failed one does.
        var root = ReplyJson.ReadOrDefault<AmityMessage.Rootobject>(ReplyJson.Parse(reply.Text));
        if (root is null)
        {
            Log.Error("Team Chat Manager: the messages could not be read.");
            return;
        }

        if (root.messages is not { Length: > 0 } messages || teamId != TeamViewController.Instance?.myTeam.teamDetails?.teamId)
        {
            return;
        }

        // A chat that stays open shows a message that came since it was last counted. Until the page has read it, it is
        // unread; once it has, the refresh moves the last opening to it and takes the badge down.
        var newest = messages.Max(message => message.createdAt);
        if (_newest is { } known && newest > known && newest is { } counted)
        {
            WebViewManager.Instance?.RefreshTeamChat(counted);
        }

        _newest = newest;

        var stamp = TeamChatSettingsController.Instance?.GetTeamChatSetting(nameof(TeamChatSettingCategory.lastTimestampChatOpened)) ?? "";
        DateTimeOffset? lastOpened = null;
        if (string.IsNullOrWhiteSpace(stamp))
        {
            Note("No teamchat open timestamp found! So default to unread red dot.");
        }
        else if (long.TryParse(stamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var milliseconds))
        {
            lastOpened = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
            Note("Time stamp found! Last team chat open time: " + lastOpened.Value.ToLocalTime());
        }
        else
        {
            Note("Incompatible timestamp found! So default to unread red dot.");
        }

        foreach (var message in messages)
        {
            Note($"Scanning messages...: \"{message.data?.text}\" at: {message.createdAt?.ToLocalTime()}");
        }

        var (count, sender, text) = Unread(messages, lastOpened, ServerDataManager.SharedInstance?.LoggedInUserId ?? "");
        Note("Total unread: " + count);
        var register = NotificationAmountRegister.Instance;
        if (count > 0 && !(polled && register?.LastAmountFor(NotificationArea.TeamChats) == count))
        {
            // The team home's badge shows the count on every chat badge; before that page first opens, the register does.
            if (TeamViewController.Instance?.teamHomeView?.redPills is [.., var chatBadge])
            {
                chatBadge.RegisterAndShow(count);
            }
            else
            {
                register?.SetNotificationAmountForObject(count, NotificationArea.TeamChats);
            }
        }

        // Nothing unread leaves nothing for the preview: an older message shown there would already have been read.
        LastUnread = null;
        if (!string.IsNullOrWhiteSpace(text))
        {
            // The preview reads as the chat does: its emoji and dashes are drawn, not taken out.
            LastUnread = (sender, text);
            _previewBubble = Scenes.Find<TeamChatPreviewBubble>(includeInactive: true);
            _previewBubble?.Initialize(sender, text);
        }
    }

    private void Note(string line)
    {
        if (_enableLogging)
        {
            Log.Info("DT - Team Chat Manager: " + line);
        }
    }

}
