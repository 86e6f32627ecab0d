namespace Corvane.Core.General;

/// <summary>
/// Hosts, keys, tokens, channel names and access codes; docs/settings.md describes them.
/// A property's name is its key, and a key without a value reads as empty.
/// </summary>
public static partial class AppSettings
{
    // Configuration documents and content
    public static string RemoteConfigUrl => Host();
    public static string SettingsStorageUrl => Host();
    public static string ContentUrl => Host();
    public static bool PreviewBuild => Flag();

    // Game back ends
    public static string VerrickUrl => Host();
    public static string VerrickKey => Text();
    public static string VerrickDevUrl => Host();
    public static string VerrickDevKey => Text();
    public static string ApiUrl => Host();
    public static string GatewayApiKey => Text();
    public static string InviteCheckPlayerId => Text();

    /// <summary>The gym location whose teams' raid points make the season page's gym goal.</summary>
    public static string GymGoalLocation => Text();
    public static string TestSessionId => Text();

    /// <summary>Names the world that the back end seeded; what the device kept for another world is forgotten.</summary>
    public static string WorldId => Text();

    // Pictures and videos
    public static string AvatarPicturesUrl => Folder();
    public static string ProfilePicturesUrl => Folder();
    public static string TeamPicturesUrl => Folder();
    public static string TeamIconBucket => Text();
    public static string StorageHost => Text();
    public static string ChampionVideosUrl => Folder();

    // Diagnostics
    public static bool DebugLogging => Flag();
    public static string LogInputUrl => Host();
    public static string LogInputToken => Text();
    public static string ErrorLogTag => Text();
    public static string AnalyticsUrl => Host();
    public static string SlackUrl => Host();
    public static string SlackToken => Text();
    public static string SlackIconUrl => Host();
    public static string TestingChannel => Text();
    public static string PushDiagnosticsChannel => Text();
    public static string TeamChatChannel => Text();
    public static string GameReportChannelId => Text();
    public static string NotificationFeedbackChannel => Text();

    // Web pages and links
    public static string WebsiteUrl => Host();
    public static string LiabilityReleaseUrl => Page();
    public static string SeasonsBlogUrl => Page();
    public static string CommunityUrl => Host();
    public static string CommunityChatInviteUrl => Page();
    public static string AppStoreUrl => Page();
    public static string SchedulerUrl => Host();

    /// <summary>A map page, to which "?q=" and an address are appended.</summary>
    public static string MapsUrl => Host();
    public static string SocialAppUrl => Host();
    public static string ChatAssistantUrl => Page();
    public static string SupportEmail => Text();
    public static string AppLinkScheme => Text();
    public static string AppLinkHost => Text();

    // Social, gym management and push
    public static string AmityUrl => Host();
    public static string AmityKey => Text();
    public static string AmityToken => Text();
    public static string AmityCommunityId => Text();
    public static string GymMasterUrl => Host();
    public static string GymMasterApiKey => Text();
    public static string PushAppId => Text();

    // Invite codes that the sign-up form greets
    public static string BetaInviteCode => Text();
    public static string BetaGymCity => Text();
    public static string StaffInviteCode => Text();

    // On the device
    public static string BrowserPath => Text();
    public static string CipherKey => Text();
    public static string CipherVector => Text();
    public static string DevServerAccessCode => Text();
    public static string DevSandboxAccessCode => Text();
    public static string FakeClockAccessCode => Text();
    public static bool DeveloperShortcuts => Flag();
}
