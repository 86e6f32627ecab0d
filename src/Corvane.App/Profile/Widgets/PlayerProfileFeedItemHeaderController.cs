/*
 * Fills a member's header from several answers that arrive at different times. Initialize uses the
 * profile it is given or fetches one, then Setup shows the name, league colours and picture at
 * once and asks separately for the member's items and team. Those two answers may come in either
 * order. Each callback compares its request number with _request and checks that the object is
 * still alive before it touches the view.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A member's full header: picture, name in the colours of their league, their XP title, their banner and their
/// team. Names are shown as written, and an answer for the member that it showed before is dropped.
/// </summary>
public sealed class PlayerProfileFeedItemHeaderController : Component
{
    public required Label playerNameText;
    public required Label xpText;
    public required Label teamText;
    public required Image bannerImage;
    public required SceneObject dividerImage;
    public required ProfileImageFeedItemHeaderController profileImage;
    public CardTierLevelGradient[] cardTierLevelGradients = [];

    private string? _userId;
    private UserProfile? _profile;
    private Gradient? _gradient;
    /// <summary>
    /// The number of the latest Initialize call. Callbacks keep the number that they started with,
    /// and one that no longer matches is out of date.
    /// </summary>
    private int _request;

    /// <summary>
    /// The title is escaped so that characters in it cannot act as formatting. A null or empty
    /// title gives an empty line without the prefix.
    /// </summary>
    public static string TitleLine(string? title) => string.IsNullOrEmpty(title) ? "" : $"XP: <color=\"white\"> {Markup.Escape(title)}</color>";

    /// <summary>
    /// An empty result matters beyond the text: Refresh hides the divider when the team line has no
    /// characters.
    /// </summary>
    public static string TeamLine(string? team) => string.IsNullOrEmpty(team) ? "" : $"Team: <color=\"white\">{Markup.Escape(team)}</color>";

    public void Initialize(string userId, UserProfile? profile, bool showLevel, bool showTrophy)
    {
        // If call 5 asks for one member and call 6 for another, a late answer to call 5 finds
        // _request at 6 and is ignored, so the header does not mix two members.
        int request = ++_request;
        if (profile is not null)
        {
            Setup(userId, profile, showLevel, showTrophy, request);
            return;
        }

        // Reached only without a ready profile. The same request number is passed on to Setup, so
        // the item and team answers are still tied to this call.
        Verrick.GetUserProfile(
            userId,
            reply =>
            {
                if (request == _request && reply?.userProfile is { } loaded && Object.IsAlive())
                {
                    Setup(userId, loaded, showLevel, showTrophy, request);
                }
            },
            error => Log.Error($"PlayerProfileFeedItemHeaderController::Initialize - Couldn't get profile for {userId}, {error}"),
            useCache: true);
    }

    public void Refresh()
    {
        // Run after the item and team answers, since a changed text alters the sizes that the
        // layout has to work out again.
        dividerImage.SetActive(teamText.Text.Length > 0);
        Object.RebuildLayout();
    }

    public void ShowProfileForUser() { }

    protected override void OnDestroy() => (_profile, _gradient, bannerImage.Picture) = (null, null, null);

    private void Setup(string userId, UserProfile profile, bool showLevel, bool showTrophy, int request)
    {
        (_userId, _profile) = (userId, profile);
        playerNameText.Text = Markup.Escape(profile.username);
        // Missing league details count as tier 0. The comparison is made on numbers, as the league
        // and the card tier are cast to int before they are matched.
        int tier = (int)(profile.leagueDetails?.currentLeague ?? 0);
        if (cardTierLevelGradients.FirstOrDefault(entry => (int)entry.cardTier == tier) is { } colours)
        {
            _gradient = Gradient.Vertical(colours.topLeftColor, colours.bottomRightColor);
            playerNameText.Gradient = _gradient;
        }

        profileImage.Initialize(profile, userId, showLevel, showTrophy);
        Verrick.GetUserItems(
            userId,
            items =>
            {
                if (request != _request || !Object.IsAlive())
                {
                    return;
                }

                // Any part of the selection may be absent. The null then passes through to
                // TitleLine, which turns it into an empty line, and the banner lookup gets an
                // empty code.
                var selection = items?.items?.bannerCards?.selection;
                xpText.Text = TitleLine(selection?.profiletitles?.FirstOrDefault()?.title);
                bannerImage.Picture = PlayerBannerDataRepositoryService.Required.GetPlayerBannerSpriteByShortCode(
                    selection?.profilebackgrounds?.FirstOrDefault()?.shortCode ?? "");
                Refresh();
            },
            error =>
            {
                if (request != _request || !Object.IsAlive())
                {
                    return;
                }

                xpText.Text = "";
                bannerImage.Picture = PlayerBannerDataRepositoryService.Required.GetPlayerBannerSpriteByShortCode("");
                Log.Error($"PlayerProfileFeedItemHeaderController::Setup - Couldn't get user items for {userId}, {error}");
            });
        APIManager.Required.GetUserTeamDetails(userId, reply =>
        {
            if (request != _request || !Object.IsAlive())
            {
                return;
            }

            if (reply.hasError)
            {
                Log.Error($"PlayerProfileFeedItemHeaderController::Setup - Couldn't get team details for {userId}, {reply.Error}");
            }
            else
            {
                teamText.Text = TeamLine(reply.Data?.teamDetails?.teamName);
            }

            Refresh();
        });
    }
}
