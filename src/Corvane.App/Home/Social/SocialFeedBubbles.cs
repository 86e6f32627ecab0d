namespace Corvane.MobileApp;

/// <summary>
/// The pictures of the members who posted last in the community feed, newest poster first, read again every three
/// minutes. A tap opens the feed.
/// </summary>
public sealed class SocialFeedBubbles : Component
{
    public const float PollingFrequency = 180;
    private const int PostsRead = 10;

    public required ProfileImage[] _profileImageBubbles;

    private readonly List<string> _userIds = [];
    private float _pollingTimer;
    private bool _readingWaits;

    public IReadOnlyList<string> UserIds => _userIds;

    /// <summary>
    /// Under the start overlay the reading waits until it has gone, so that home's own loads go first; the bubbles fill
    /// in when it comes. Calls meanwhile would only repeat it.
    /// </summary>
    public void Initialize()
    {
        if (_readingWaits)
        {
            return;
        }

        if (LoadingScreenController.Instance is not { showing: true })
        {
            InitializeAsync().Forget();
            return;
        }

        _readingWaits = true;
        LoadingScreenController.WhenGone(() =>
        {
            _readingWaits = false;
            InitializeAsync().Forget();
        });
    }

    public void OnClick() => WebViewManager.Required.OpenFeedView();

    // Home is made before anyone logs in, so each log-in reads the feed as well.
    protected override void OnCreate() => Switchboard.Instance?.UserLoggedIn += UserLoggedIn;

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;

    protected override void OnStart()
    {
        // A stored member is known before the start's log-in has answered; that log-in reads the feed once it is done.
        if (ServerDataManager.SharedInstance?.LoggedInUserId is { Length: > 0 } && LoadingScreenController.Instance is not { isLoaded: false })
        {
            Initialize();
        }
    }

    protected override void OnUpdate()
    {
        if (_pollingTimer >= PollingFrequency)
        {
            Initialize();
            _pollingTimer = 0;
        }

        _pollingTimer += Time.Delta;
    }

    private void UserLoggedIn(bool wasSuccessful)
    {
        if (wasSuccessful)
        {
            _pollingTimer = 0;
            Initialize();
        }
    }

    private async Task InitializeAsync()
    {
        if (NotificationsAmityConnector.Instance is not { } connector)
        {
            return;
        }

        _userIds.Clear();
        var posts = await connector.GetRecentGlobalFeedPostsAsync(PostsRead);
        if (IsDestroyed || posts?.posts is not { } list)
        {
            return;
        }

        foreach (var id in list.Select(post => post?.postedUserId).OfType<string>().Where(id => id.Length > 0))
        {
            if (!_userIds.Contains(id))
            {
                _userIds.Add(id);
            }
        }

        // A bubble without a poster keeps what it showed; one that never had one stays out of sight.
        for (var index = 0; index < Math.Min(_profileImageBubbles.Length, _userIds.Count); index++)
        {
            _profileImageBubbles[index].Initialize(_userIds[index]);
            _profileImageBubbles[index].Object.SetActive(true);
        }
    }
}
