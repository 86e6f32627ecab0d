/*
 * Runs the page that GearPageLayout builds. A choice in the drop-down reaches
 * OnValueChange_ChangePage, which first fills the header and currentIndex and then replaces the
 * stacked items from the section's data. The two main toggles only switch which tab is visible.
 * Opening fades the page in, and closing fades it out before switching it off, unless the
 * cosmetics page takes over the closing. Badge counts are kept in the local save and copied to the
 * notification register at start and after log-in.
 */
using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>
/// The gear and cosmetics page: the gear tab's sections (an overview of every kind, and one section per kind) and the
/// cosmetics tab. It also keeps the red badges of the cosmetic categories across restarts.
/// </summary>
public sealed class GearPageController : Singleton<GearPageController>
{
    /// <summary>The badge of each kind of cosmetic, by the letters its short codes contain, tested in this order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, NotificationArea>> NotificationAreaCosmeticMapping =
    [
        new("AC", NotificationArea.Outfits), new("AH", NotificationArea.Helmets),
        new("CR", NotificationArea.CrystalExplosions), new("HS", NotificationArea.Gloves), new("GA", NotificationArea.Gates),
        new("CO", NotificationArea.Coaches), new("SC", NotificationArea.Sportscasters), new("PB", NotificationArea.Banners),
    ];

    public required SceneObject mainPage;
    public required CanvasGroup myCanvasGroupFadeInOut;
    public required Toggle shortCut_gearToggle;
    public required Toggle shortCut_cosmeticsToggle;
    public required SceneObject gearTab;
    public required SceneObject cosmeticsTab;
    public required SceneObject backButton;
    public required Dropdown dropdown_GearMainPage_SubHeader;
    public required Icon image_Icon;
    public required Label text_Title;
    public required Label text_Description;
    public required SceneObject button_Info;
    public required SceneObject rectTransform_SpawnLocation;
    public required ScrollView rectTransfrom_ContentView_GearPage;
    public required SceneObject transformPopupSpawnParent;
    public required Template<GearItemUpgradePopup> gearItemUpgradePopupPrefab;
    public required GearPageMainAllData allGearPageData;
    public string popup_InventoryQuestionMark_title = "INVENTORY";
    public string popup_InventoryQuestionMark_message = "";

    /// <summary>
    /// Points to the sortable list among the current items, and is null in sections without one,
    /// such as the overview. Read it through SortableList, which also turns a destroyed list into
    /// null.
    /// </summary>
    private GearPage_TabGroupSortBy? _gearpage_TabGroupSortBy;
    /// <summary>
    /// Stays -1 until a section has been shown, and changes only when a section was found for the
    /// requested index.
    /// </summary>
    private int currentIndex = -1;

    public GearItemUpgradePopup? _gearItemUpgradePopup { get; private set; }

    public required CosmeticsPageController cosmeticsPageController;

    public int CurrentSection => currentIndex;

    public GearPage_TabGroupSortBy? SortableList => _gearpage_TabGroupSortBy.IsAlive() ? _gearpage_TabGroupSortBy : null;

    /// <summary>
    /// Evaluated lazily from the current children, so the result follows the section on screen;
    /// children without an item component are left out.
    /// </summary>
    public IEnumerable<GearPage_BottomItem_Base> Items => rectTransform_SpawnLocation.Children.Select(child => child.Get<GearPage_BottomItem_Base>())
        .OfType<GearPage_BottomItem_Base>();

    /// <summary>Opens the page on the gear overview, rebuilding it even when it was the section shown last.</summary>
    public void ShowMainPage()
    {
        mainPage.SetActive(true);
        shortCut_gearToggle.IsOn = true;
        // Moves the value off 0 silently, so that Choose(0) is a real change and raises Changed,
        // which rebuilds the overview. Without this step, a page last left on section 0 would have
        // nothing to change.
        dropdown_GearMainPage_SubHeader.SetWithoutNotify(1);
        dropdown_GearMainPage_SubHeader.Choose(0);
        // Called directly because the gear toggle may already have been on, in which case setting
        // it again need not report a change.
        TabGroup_OnValueChange();
        (myCanvasGroupFadeInOut.Alpha, myCanvasGroupFadeInOut.Interactable) = (0, true);
        myCanvasGroupFadeInOut.TweenAlpha(1, 0.2f);
    }

    public void CloseMainPage()
    {
        AvatarHeightManipulator.Instance?.SetAvatarNormalPosition();
        // With the cosmetics camera active, the cosmetics page does the closing itself, so
        // CloseAll is not called from here.
        if (cosmeticsTab.IsActiveInHierarchy && cosmeticsPageController.isCameraActive)
        {
            cosmeticsPageController.CloseFromMain();
            return;
        }

        CloseAll();
    }

    public void CloseAll()
    {
        HomeScreenController.Instance?.SelectAndHide();
        // The page stays active during the 0.2 second fade and is switched off only when the fade
        // completes.
        myCanvasGroupFadeInOut.TweenAlpha(0, 0.2f).OnComplete(() => CanvasGroupFadeInOut_FadeFinish(fadedIn: false));
    }

    /// <summary>
    /// Blocks input but leaves the page visible; ShowMainPage makes it interactable again.
    /// </summary>
    public void ForceInactive() => myCanvasGroupFadeInOut.Interactable = false;

    /// <summary>The current section's sortable list reads the catalogue again.</summary>
    public void Refresh()
    {
        // A hidden page needs no refresh, since ShowMainPage rebuilds the overview on opening.
        if (IsDestroyed || !mainPage.IsActiveInHierarchy)
        {
            return;
        }

        SortableList?.Refresh();
    }

    public void OnValueChange_ChangePage(int pageNumber)
    {
        if (pageNumber < 0)
        {
            Log.Error($"Invalid dropdown change {pageNumber}");
            return;
        }

        // The values differ when the method is called directly and not by the drop-down. The
        // drop-down is then aligned without a notification, which would otherwise run this method
        // a second time.
        if (dropdown_GearMainPage_SubHeader.Value != pageNumber)
        {
            dropdown_GearMainPage_SubHeader.SetWithoutNotify(pageNumber);
        }

        // Both calls look the section up by number. If none matches, the old header, items and
        // currentIndex remain.
        SetupWithGearPageMainData(pageNumber);
        SpawnGroup(pageNumber);
        backButton.SetActive(pageNumber > 0);
        rectTransfrom_ContentView_GearPage.NormalizedPosition = new Vector2(0, 1);
    }

    public void TabGroup_OnValueChange()
    {
        // Reads the state of both toggles and ignores which one reported, so the two calls caused
        // by one switch give the same result.
        gearTab.SetActive(shortCut_gearToggle.IsOn);
        cosmeticsTab.SetActive(shortCut_cosmeticsToggle.IsOn);
    }

    public void OnInfoButtonSelected(GearIconWithTitleController card)
    {
        if (card.GetCardDataGearItem() is not { } item)
        {
            return;
        }

        var cards = CardData.Required;
        var count = cards.GetGearInventoryCount(item.gearItem.shortCode);
        // A new popup is made for each request, under the separate popup parent and not inside the
        // page, and the property keeps the latest one.
        _gearItemUpgradePopup = gearItemUpgradePopupPrefab.Instantiate(transformPopupSpawnParent);
        _gearItemUpgradePopup.Init(item.gearItem, count, cards.IsUpgradable(item.gearItem), "");
    }

    public void OnButtonClick_InventoryQuestionMark() =>
        ModalWindowManager.Instance?.ShowMessage(popup_InventoryQuestionMark_title, popup_InventoryQuestionMark_message);

    public void OnClicked_ButtonQuestionMark()
    {
        // Before any section is shown the index is -1; the lookup then logs an error and returns
        // null, and no message opens.
        if (allGearPageData.GetGearPageMainData(currentIndex) is { } section)
        {
            ModalWindowManager.Instance?.ShowMessage(section.infoPopup_Title, section.infoPopup_Message);
        }
    }

    /// <summary>Leaves the page for the store, where gear is sold.</summary>
    public void OnClicked_ButtonBuyGearItems()
    {
        // Closing goes first because it can call SelectAndHide on the home screen; the store
        // button is pressed after that.
        CloseMainPage();
        HomeScreenMenuViewController.Instance?.PressButton(HomeScreenMenuButtons.store);
    }

    /// <summary>Back leads from a section to the overview, and from the overview home.</summary>
    public void GoBack()
    {
        // The section counts only while the gear tab is on. With section 3 chosen but the
        // cosmetics tab showing, back closes the page.
        if (currentIndex > 0 && shortCut_gearToggle.IsOn)
        {
            dropdown_GearMainPage_SubHeader.Choose(0);
            return;
        }

        CloseMainPage();
    }

    public void CanvasGroupFadeInOut_FadeFinish(bool fadedIn)
    {
        if (!fadedIn)
        {
            mainPage.SetActive(false);
        }
    }

    /// <summary>Counts a newly won cosmetic on the badge of its kind, and keeps the count.</summary>
    public void UpdateRedBadgeForCosmeticReward(string? shortCode)
    {
        // The comparison is case-sensitive, and this check guarantees that First below finds an
        // entry.
        if (shortCode is null || !NotificationAreaCosmeticMapping.Any(entry => shortCode.Contains(entry.Key, StringComparison.Ordinal)))
        {
            Log.Info($"No cosmetic badge for {shortCode}");
            return;
        }

        // The earliest entry wins when several match: a code containing both "SC" and "AC" counts
        // for Outfits, because "AC" is tested first.
        var area = NotificationAreaCosmeticMapping.First(entry => shortCode.Contains(entry.Key, StringComparison.Ordinal)).Value;
        var key = CosmeticsPageController.BadgeKey(area);

        // The kept count is the member's, also while no badge of the area is on screen to say it.
        var shown = NotificationAmountRegister.Instance?.GetNotificationAmountForObject(area) ?? 0;
        // Takes the larger of the two counts before adding one, so neither source can lower the
        // other: 2 shown and 5 kept give 6. A missing register or save counts as 0.
        var count = Math.Max(shown, LocalSaveManager.Instance?.GetIntField(key) ?? 0) + 1;
        LocalSaveManager.Instance?.SetField(key, count);
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(count, area);
    }

    /// <summary>Shows the signed-in member's kept count of unseen rewards on each cosmetic category.</summary>
    public void RestoreCosmeticBadges()
    {
        if (NotificationAmountRegister.Instance is not { } badges || LocalSaveManager.Instance is not { } save)
        {
            return;
        }

        foreach (var area in badges.cosmeticsAreas)
        {
            // Overwrites the shown count and does not add to it, so restoring repeatedly is
            // harmless.
            badges.SetNotificationAmountForObject(save.GetIntField(CosmeticsPageController.BadgeKey(area)), area);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The drop-down reports a position in this list, while sections are looked up by
        // dropDownIndexNumber. The array order must therefore match those numbers, or a title
        // would open another section.
        dropdown_GearMainPage_SubHeader.Options = [.. allGearPageData.allGearPageMainData.Select(section => section.stringTitle)];
        dropdown_GearMainPage_SubHeader.Changed += OnValueChange_ChangePage;
        shortCut_gearToggle.Changed += _ => TabGroup_OnValueChange();
        shortCut_cosmeticsToggle.Changed += _ => TabGroup_OnValueChange();
        mainPage.SetActive(false);
        Switchboard.Instance?.UserLoggedIn += OnUserLoggedIn;
    }

    /// <summary>
    /// Covers a member whose log-in was announced before this controller subscribed.
    /// </summary>
    protected override void OnStart() => RestoreCosmeticBadges();

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= OnUserLoggedIn;

    /// <summary>The register forgets the last member's counts at log-in too, so the kept ones follow a frame later.</summary>
    private void OnUserLoggedIn(bool loggedIn)
    {
        if (loggedIn)
        {
            StartRoutine(RestoreNextFrame());
        }
    }

    private IEnumerator<Wait> RestoreNextFrame()
    {
        yield return Wait.NextFrame;
        RestoreCosmeticBadges();
    }

    private void SetupWithGearPageMainData(int index)
    {
        if (allGearPageData.GetGearPageMainData(index) is not { } section)
        {
            Log.Error("Cannot get the GearPageMainData");
            return;
        }

        currentIndex = index;
        (image_Icon.Kind, image_Icon.Color) = (section.spriteIcon, section.iconColor);
        (text_Title.Text, text_Description.Text) = (section.stringTitle, section.stringDescription);
        button_Info.SetActive(section.showInfoPoup);
    }

    private void SpawnGroup(int index)
    {
        if (allGearPageData.GetGearPageMainData(index) is not { } section)
        {
            return;
        }

        // Iterates over a copy, because destroying a child can change the collection being walked.
        foreach (var child in rectTransform_SpawnLocation.Children.ToList())
        {
            child.Destroy();
        }

        _gearpage_TabGroupSortBy = null;
        var cards = CardData.Required;
        var spawned = new List<GearPage_BottomItem_Base>();
        foreach (var data in section.allBottomData)
        {
            if (data.SpawnPrefab(rectTransform_SpawnLocation, out _, cards) is not { } item)
            {
                // An item without a template has already logged its error; it is skipped and the
                // rest of the section still stacks.
                continue;
            }

            spawned.Add(item);
            if (item is GearPage_TabGroupSortBy sortable)
            {
                _gearpage_TabGroupSortBy = sortable;
            }

            // Registered after SpawnPrefab has run BuildUI, so size changes raised during building
            // are not heard. The single RefreshSize after the loop accounts for them.
            item.AddListener_SizeChange(RefreshSize);
        }

        RefreshSize();
    }

    private void RefreshSize() => rectTransform_SpawnLocation.RebuildLayout();
}
