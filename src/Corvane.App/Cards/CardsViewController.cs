namespace Corvane.MobileApp;

/// <summary>
/// The cards tab. It shows the collection page, or, with the developer switch on, the older main screen with its
/// page stack and deck editor.
/// </summary>
public sealed class CardsViewController : AppMainSectionController
{
    /// <summary>The developer switch, kept on the device.</summary>
    public const string OlderCardsTabKey = "OlderCardsTab";

    public required SceneObject collectionHolder;
    public required CardPageController cardPageController;
    public required Image checkBackAfterOnboardingBlocker;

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

    public override void UserDidLogOut() => cardPageController.AnotherMenuItemSelected();

    public void OnShowView()
    {
        collectionHolder.SetActive(true);
        var phase = TutorialOnboardingManager.SharedInstance?.onboardingUserPhase ?? UserOnboardingPhaseType.None;
        checkBackAfterOnboardingBlocker.Object.SetActive(phase < UserOnboardingPhaseType.PostFirstVRWorkout);
        checkBackAfterOnboardingBlocker.Object.BringToFront();
        AnalyticsDataManager.SharedInstance?.SendDidOpenMainSection("Cards");
        cardPageController.TutorialOnboarding();
    }

    /// <summary>After the member received cards: the next show builds from fresh card data.</summary>
    public void UserReceivedChestContents(ChestOpenContents? chestContents = null) { }

    protected override void OnDisable() => cardPageController.AnotherMenuItemSelected();
}
