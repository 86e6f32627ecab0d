namespace Corvane.Server;

/// <summary>Where each door lies, as the app is told.</summary>
internal sealed class Addresses(Installation installation)
{
    public const string Credential = "device";

    private readonly string _root = FormattableString.Invariant($"http://127.0.0.1:{installation.Port}");

    public string Events => $"{_root}/events";
    public string Gateway => Guarded("gateway");
    public string Content => Guarded("content");
    public string Pictures => Guarded("pictures");
    public string Website => Guarded("web");
    public string Social => Guarded("social");
    public string SocialApp => Guarded("social-app") + "/";
    public string Portal => Guarded("portal");
    public string Scheduler => Guarded("scheduler");

    /// <summary>The social service's id of the gym's own community.</summary>
    public static string CommunityId => Stable.Id($"community corvane");

    public string ProfilePicture(string memberId) => $"{Pictures}/{PictureStore.Members}/{memberId}.png";

    public IReadOnlyDictionary<string, string> ToAppSettings() => new Dictionary<string, string>
    {
        ["RemoteConfigUrl"] = Guarded("config"),
        ["SettingsStorageUrl"] = Guarded("config"),
        ["ContentUrl"] = Content,
        ["VerrickUrl"] = $"{_root}/prod/Verrick",
        ["VerrickDevUrl"] = $"{_root}/prod/Verrick",
        ["VerrickKey"] = installation.ApiKey,
        ["VerrickDevKey"] = installation.ApiKey,
        ["ApiUrl"] = Gateway,
        ["AvatarPicturesUrl"] = $"{Pictures}/{PictureStore.Members}/",
        ["ProfilePicturesUrl"] = $"{Pictures}/{PictureStore.Members}/",
        ["TeamPicturesUrl"] = $"{Pictures}/{PictureStore.Teams}/",
        ["ChampionVideosUrl"] = $"{Pictures}/{ClipStore.Bucket}/",
        ["LogInputUrl"] = Guarded("log"),
        ["AnalyticsUrl"] = Guarded("analytics"),
        ["SlackUrl"] = Guarded("chat"),
        ["WebsiteUrl"] = Website,
        ["CommunityUrl"] = Website,
        ["CommunityChatInviteUrl"] = $"{Website}/community-chat/",
        ["LiabilityReleaseUrl"] = $"{Website}/liability-release/",
        ["SeasonsBlogUrl"] = $"{Website}/blog/",
        ["AppStoreUrl"] = $"{Website}/update/",
        ["AmityUrl"] = Social,
        ["AmityKey"] = installation.SocialKey,
        ["AmityToken"] = installation.SocialToken,
        ["AmityCommunityId"] = CommunityId,
        ["SocialAppUrl"] = SocialApp,
        ["ChatAssistantUrl"] = $"{SocialApp}veyla/",
        ["GymMasterUrl"] = Portal,
        ["GymMasterApiKey"] = installation.PortalKey,
        ["SchedulerUrl"] = Scheduler,
    };

    private string Guarded(string door) => $"{_root}/{installation.PathPrefix}/{door}";
}
