/*
 * Lists the arenas of the member's league and scrolls to the one the member is in. Each time the
 * page is enabled it builds the list at once if the card data and arena info are there; otherwise
 * a routine requests them and builds when both have come. CreateArenaSections makes new sections
 * only when the league differs from the one listed, and else just refreshes their dimming.
 * Sections are stacked downwards by a running height, which also sizes the scrolled content.
 */
namespace Corvane.MobileApp;

/// <summary>The page that lists the arenas of the member's league, from the promotion at the top down to the first.</summary>
public sealed class HomeScreenArenaPopUpViewController : NavigationViewController
{
    private const float LoadingHeight = 300;
    private const float FootRoom = 100;
    private const int LastLeagueWithPromotion = 4;
    private const float AskAgainSeconds = 5;

    public required Template<HomeScreenArenaPopUpSectionController> sectionTemplate;
    public required ScrollRectCustomBehaviorController scrollController;
    public required SceneObject loadingIndicator;

    /// <summary>From arena 1 on.</summary>
    public required List<Picture> arenaPreviewSpriteImages;

    private readonly List<HomeScreenArenaPopUpSectionController> _addedSections = [];
    private HomeScreenArenaPopUpSectionController? _promotion;
    /// <summary>
    /// Null until the first listing, which makes the first comparison with the member's league fail
    /// and so builds the list.
    /// </summary>
    private int? _listedLeague;
    /// <summary>
    /// Sum of the heights placed so far, and thus the distance from the top at which the next
    /// section goes.
    /// </summary>
    private float _sectionsTotalHeight;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static PopUpViewControllerManager popUpViewManager => PopUpViewControllerManager.Required;

    public void AnimateIn()
    {
        // A call during another view's animation is dropped, not queued.
        if (!popUpViewManager.AnyViewIsBeingAnimatedInOrOut())
        {
            popUpViewManager.ShowViewController(this, false);
        }
    }

    public void UserPressedCloseButton() => Hide(animated: true);

    public void Hide(bool animated)
    {
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedArenaPopUpView);
        popUpViewManager.DismissViewController(this, animated, null);
    }

    protected override void OnEnable()
    {
        scrollController.ScrollToTop(0);
        if (RequiredDataHasLoaded())
        {
            CreateArenaSections();
            ScrollToUsersArenaTier(0.3f);
        }
        else
        {
            StartRoutine(co_WaitForDataToLoad());
        }
    }

    private static bool RequiredDataHasLoaded() => CardViewDataManager.Required.DataHasLoaded() && Hub.ArenaInfoHasLoaded();

    /// <summary>The trophies at which an arena begins. The tier after the last is the next league's first.</summary>
    private static int TrophiesFor(int league, int tier) =>
        Hub.LeagueArenaDetails()?.GetAllDisplayTrophies()
            .ElementAtOrDefault(((Math.Max(1, league) - 1) * Hub.TotalArenasCount) + tier - 1) ?? 0;

    /// <summary>
    /// Each round requests only what is still missing, then waits until everything is there or five
    /// seconds have passed, whichever is first.
    /// </summary>
    private IEnumerator<Wait> co_WaitForDataToLoad()
    {
        loadingIndicator.SetActive(true);
        scrollController.contentView.Height = LoadingHeight;

        // A request that failed is asked again, so that the spinner does not turn for good.
        while (!RequiredDataHasLoaded())
        {
            if (!Hub.ArenaInfoHasLoaded())
            {
                Hub.LoadAllArenaTierInfo();
            }

            if (!CardViewDataManager.Required.DataHasLoaded())
            {
                CardViewDataManager.Required.LoadAnyMissingData();
            }

            float askAgainAt = Time.Now + AskAgainSeconds;
            yield return Wait.Until(() => RequiredDataHasLoaded() || Time.Now >= askAgainAt);
        }

        CreateArenaSections();
        ScrollToUsersArenaTier(0.1f);
    }

    private void CreateArenaSections()
    {
        loadingIndicator.SetActive(false);
        if (_listedLeague != Hub.UserLeagueIndex())
        {
            ListLeague(Hub.UserLeagueIndex());
        }

        scrollController.contentView.Height = _sectionsTotalHeight + FootRoom;
        // Runs even when the list is reused, because the member's tier can change within one
        // league. At tier 3, arenas 1 to 3 are lit and the rest dimmed.
        _addedSections.ForEach(section => section.RefreshShownAsEnabled(Hub.UserArenaTier() >= section.arenaTier));
    }

    /// <summary>
    /// Destroys the old sections and resets the height before adding any, since AddSection
    /// positions by that total.
    /// </summary>
    private void ListLeague(int league)
    {
        var cards = CardViewDataManager.Required;
        _promotion?.Object.Destroy();
        _addedSections.ForEach(section => section.Object.Destroy());
        _addedSections.Clear();
        (_listedLeague, _promotion, _sectionsTotalHeight) = (league, null, 0);

        if (league is >= 1 and <= LastLeagueWithPromotion)
        {
            // One tier past the last reads the next league's first entry: with 10 arenas, league 2
            // and tier 11 give index 20, the same as league 3 and tier 1.
            _promotion = AddSection(
                cards.LeagueIconForLeagueIndex(league + 1),
                section => section.SetupForNextLeague(league + 1, TrophiesFor(league, Hub.TotalArenasCount + 1)));
        }

        foreach (var tier in Enumerable.Range(1, Hub.TotalArenasCount).Reverse())
        {
            // The gate counts as a unit of the first arena, but it is no card.
            var units = cards.BattleUnitIdsForArenaTier(tier)
                .FindAll(unit => cards.ArtImageForUnitId(unit) != cards.EmptyCardMainImageSprite());
            // Tier 1 uses picture 0; a tier without a picture gets null.
            _addedSections.Add(AddSection(
                arenaPreviewSpriteImages.ElementAtOrDefault(tier - 1),
                section => section.SetupForArenaTier(tier, Hub.NameOfArena(tier), TrophiesFor(league, tier), units,
                    Hub.UserArenaTier() >= tier)));
        }
    }

    /// <summary>
    /// The fill must run first because it sets the height that is added to the total. After a
    /// promotion of 475, the next section lies at y = -475, and if that one is 657 high, the one
    /// below it at -1132.
    /// </summary>
    private HomeScreenArenaPopUpSectionController AddSection(Picture? picture, Action<HomeScreenArenaPopUpSectionController> fill)
    {
        var section = sectionTemplate.Instantiate();
        fill(section);
        section.arenaMainImage.Picture = picture;
        section.Object.AnchoredPosition = new Vector2(0, -_sectionsTotalHeight);
        _sectionsTotalHeight += section.Object.Height;
        return section;
    }

    /// <summary>
    /// The tier is read when the delay ends, not when the scroll is requested. Tier 0 counts as 1,
    /// and nothing scrolls if no section has that tier.
    /// </summary>
    private void ScrollToUsersArenaTier(float delay) => PerformActionAfterDelay(
        () =>
        {
            // The top arena is in sight already.
            var tier = Math.Max(1, Hub.UserArenaTier());
            if (tier < Hub.TotalArenasCount && _addedSections.Find(section => section.arenaTier == tier) is { } current)
            {
                scrollController.ScrollToHeight(current.Object.Y, 1, Ease.InOutCirc);
            }
        },
        delay);
}
