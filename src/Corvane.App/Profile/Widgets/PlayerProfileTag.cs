/*
 * Fills a name plate in up to two server steps: the profile gives the name, league colours and
 * picture, then the member's items give the title and banner. The Init overloads differ in how
 * much the caller already knows, and they meet in ShowMember, which draws what depends on the
 * member alone. The _request number ties the steps together: it is raised for a new filling, and
 * an answer that carries an older number fails the check in IfCurrent and is dropped.
 */
namespace Corvane.MobileApp;

/// <summary>A member's name plate: the name in its league's colours, the picture and the title, on the chosen banner.</summary>
public sealed class PlayerProfileTag : Component
{
    public required Label usernameLabel;
    public required Label xpTitleLabel;
    public required ProfileImage profileImage;
    public Image? bannerImage;
    public CanvasGroup? canvasGroup;
    public bool clickToOpenProfileInWebsite;
    public ArenaLeagueColorRepository arenaLeagueColorRepository = ArenaLeagueColorRepository.Shipped;

    private string? _userName;

    /// <summary>Counts the fillings, so that a reused tag drops the answers about the member it showed before.</summary>
    private int _request;

    public string? UserId { get; private set; }

    /// <summary>
    /// On a fresh tag the request is 1. The reply passes with 1, then ShowMember raises the count
    /// to 2, and the item look-up that follows carries 2.
    /// </summary>
    public void Init(string? userId)
    {
        int request = ++_request;
        Verrick.GetUserProfile(
            userId,
            reply => IfCurrent(request, () => Setup(userId, reply?.userProfile)),
            error => Log.Error($"Couldn't init profile tag for {userId}, {error}"),
            useCache: true);
    }

    public void Init(string? userId, string? username)
    {
        // The name goes in first so that it can be read while the profile is awaited; the
        // profile's own name replaces it later.
        SetUsername(username);
        Init(userId);
    }

    public void Init(string? userId, UserProfile? userProfile) => Setup(userId, userProfile);

    /// <summary>Fills the whole tag without asking the server.</summary>
    public void Init(
        string? userId, string? userName, float currentLeague,
        Verrick.UserBannerAndTitleSelectionResponse? bannerInventorySelection)
    {
        // A league that is not a whole number has no tier of its own, so 2.5 falls back to
        // Onboarding while 2 is cast as it is.
        ShowMember(userId, userName, float.IsInteger(currentLeague) ? (CardTier)currentLeague : CardTier.Onboarding);
        SetupXpTitle(KnownTitle(bannerInventorySelection?.profiletitles));
        SetupBanner(bannerInventorySelection?.profilebackgrounds);
    }

    public void SetUsername(string? username)
    {
        // The name is kept as given for opening the profile; only the label is in capitals.
        _userName = username;
        usernameLabel.Text = username?.ToUpperInvariant() ?? "";
    }

    public void SetupXpTitle(string? title) =>
        xpTitleLabel.Text =
            string.IsNullOrEmpty(title) ? "" : $"XP TITLE: <color=\"white\"> {Markup.Escape(title.ToUpperInvariant())}";

    /// <summary>
    /// Without a banner image the right side is not evaluated, so the banner service is not needed
    /// then.
    /// </summary>
    public void SetupBanner(string? shortCode) =>
        bannerImage?.Picture = PlayerBannerDataRepositoryService.Required.GetPlayerBannerSpriteByShortCode(shortCode);

    public void ShowProfileForUser()
    {
        if (clickToOpenProfileInWebsite)
        {
            PopupMenuViewController.Required.OpenProfile(_userName);
        }
    }

    /// <summary>Looks among the titles of the logged-in member, owned or still locked.</summary>
    private static string? KnownTitle(string? shortCode)
    {
        BannerCosmeticModel? cards = AvatarCustomizationDataController.Instance?.model?.items?.bannerCards;
        // Missing lists count as empty. Owned titles come first, so they win if a short code is in
        // both lists.
        CosmeticPropertyModel[] titles = [.. cards?.inventory?.profiletitles ?? [], .. cards?.displayLocked?.profiletitles ?? []];
        return shortCode is null ? null : Array.Find(titles, title => title.shortCode == shortCode)?.title;
    }

    private void Setup(string? userId, UserProfile? userProfile)
    {
        if (userProfile is null)
        {
            // Without a profile the tag keeps what it shows, including a name set beforehand.
            return;
        }

        ShowMember(userId, userProfile.username, (CardTier)(int)(userProfile.leagueDetails?.currentLeague ?? 0));
        // Read after ShowMember, which has just raised the number; a value taken before it would
        // make the answer below look outdated.
        int request = _request;
        Verrick.GetUserItems(
            userId,
            model => IfCurrent(request, () => ShowSelection(model?.items?.bannerCards?.selection)),
            error =>
            {
                // A failed look-up clears the title and asks for the banner of a null short code,
                // so the previous member's choice does not stay.
                IfCurrent(request, () => ShowSelection(null));
                Log.Error($"Inventory: Response Has Errors: {error}");
            });
    }

    private void ShowMember(string? userId, string? userName, CardTier tier)
    {
        // Raised here too, because some overloads come straight to this point while an earlier
        // look-up may still be running.
        _request++;
        UserId = userId;
        SetUsername(userName);
        usernameLabel.Gradient = arenaLeagueColorRepository.GetTextColorGradientByCardTier(tier);
        profileImage.Initialize(userId, userName, showLevel: false, showTrophy: false);
        canvasGroup?.Alpha = 1;
    }

    private void ShowSelection(BannerInventorySelection? selection)
    {
        SetupXpTitle(selection?.profiletitles?.FirstOrDefault()?.title);
        SetupBanner(selection?.profilebackgrounds?.FirstOrDefault()?.shortCode);
    }

    private void IfCurrent(int request, Action show)
    {
        if (request == _request && !IsDestroyed)
        {
            show();
        }
    }
}

/// <summary>Leads from the home screen's tag to the banners and titles.</summary>
public sealed class PlayerProfileTagHomeScreenButton : Component
{
    public void OnButtonPress() => BannersAndTitlesView.Required.ShowView();
}
