namespace Corvane.MobileApp;

/// <summary>
/// The cards tab. It shows the collection page or, with the developer switch on, the older main screen on its page
/// stack, with the deck editor.
/// </summary>
public sealed class CardsViewController : AppMainSectionController
{
    /// <summary>The developer switch, kept on the device.</summary>
    public const string OlderCardsTabKey = "OlderCardsTab";

    public required NavigationStackViewController navStackController;
    public required CardsViewMainScreenController mainScreenController;
    public required Image checkBackAfterOnboardingBlocker;
    public required SceneObject collectionHolder;
    public required CardPageController cardPageController;

    public static CardsViewController? Instance => SceneLookup<CardsViewController>.Find();

    public static bool OlderCardsTab
    {
        get => Platform.Preferences.GetInt(OlderCardsTabKey) == 1;
        set
        {
            Platform.Preferences.SetInt(OlderCardsTabKey, value ? 1 : 0);
            Platform.Preferences.Save();
        }
    }

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        OnShowView();
        base.ViewWillAppear(animated, fromNavPush);
    }

    public override void UserDidLogOut()
    {
        mainScreenController.UserWillLogOutOfAccount();
        cardPageController.AnotherMenuItemSelected();
    }

    public void OnShowView()
    {
        var older = OlderCardsTab;
        collectionHolder.SetActive(!older);
        navStackController.Object.SetActive(older);
        if (older)
        {
            ShowMainScreen();
        }
        else
        {
            cardPageController.TutorialOnboarding();
        }

        var phase = TutorialOnboardingManager.SharedInstance?.onboardingUserPhase ?? UserOnboardingPhaseType.None;
        checkBackAfterOnboardingBlocker.Object.SetActive(phase < UserOnboardingPhaseType.PostFirstVRWorkout);
        checkBackAfterOnboardingBlocker.Object.BringToFront();
        AnalyticsDataManager.SharedInstance?.SendDidOpenMainSection("Cards");
    }

    /// <summary>
    /// The back key: an info page or the inventory page over the collection closes first, even while a notice covers
    /// its close button, and the older screen's pushed page goes back, so that the tab is never left with a page over
    /// it; from the tab's first page the key leads home.
    /// </summary>
    public void UserPressedBackKey()
    {
        var page = cardPageController;
        if (collectionHolder.IsActive)
        {
            if (page.championInfoPageController.Object.IsActive)
            {
                page.championInfoPageController.Close();
                return;
            }

            InfoPageBase[] others = [page.exerciseInfoPageController, page.gateInfoPageController, page.powerUpInfoPageController,
                page.sidekickInfoPageController];
            if (others.FirstOrDefault(info => info.Object.IsActive) is { } info)
            {
                info.Close();
                return;
            }

            if (page.cardPageInventoryViewController is { } inventory)
            {
                inventory.OnCloseButtonSelected();
                return;
            }
        }
        else if (navStackController.GoBackFromPushedPage())
        {
            return;
        }

        HomeScreenController.Required.SelectAndHide();
    }

    /// <summary>After the member received cards: the next show of the older screen builds from fresh card data.</summary>
    public void UserReceivedChestContents(ChestOpenContents? chestContents = null) => mainScreenController.sectionsHaveBeenCreated = false;

    /// <summary>The home screens are set up once the log-in data is in.</summary>
    public void HeardGameEvent(string name)
    {
        Log.Info($"Received the '{name}' game event.");
        if (name == OnboardingManager.InitializeHomeScreens && !mainScreenController.intialized)
        {
            mainScreenController.InitializeView();
        }
    }

    protected override void OnDisable()
    {
        mainScreenController.CheckDeepDive();
        cardPageController.AnotherMenuItemSelected();
    }

    private void ShowMainScreen()
    {
        if (navStackController.stackCount == 0)
        {
            navStackController.PushViewController(mainScreenController, animated: false);
        }

        var units = CardViewDataManager.Required;
        if (units.DataHasLoaded())
        {
            units.CheckForCharacterCardCountChange(changed =>
            {
                if (changed)
                {
                    mainScreenController.CharacterCardCountsDidChange();
                }
            });
        }

        mainScreenController.OnShowView();
    }
}
