/*
 * Opens and hides the overlay and switches between its two tabs. AnimateIn activates the object,
 * reloads the achievements section and goes on to ShowSection, which a tab press also reaches;
 * ShowSection slides two layers and switches the tab holders on and off. Achievement rows get
 * their records here too, through GetAchievementItemInfo, from the list that the section last
 * filtered. The time of the last look at the quests decides whether opening the overlay lights
 * their red dot.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The overlay of quests and achievements: two tabs under a header of XP and care points, in the lighting of its
/// own. Closing it returns home with the general lighting.
/// </summary>
public sealed class AchievementsMainListViewController : Singleton<AchievementsMainListViewController>
{
    public enum SectionType { DailyQuests, GeneralAchievements }

    /// <summary>The slide layers stand here for the quests; the achievements stand at 0.</summary>
    public const float QuestsX = 375;

    private const float LightSeconds = 0.3f;

    public required View ourView;
    public required MultiSectionUpperTabNavBarController navBar;
    public required SceneObject generalAchievementsNotificationDot;
    public required SceneObject dailyQuestsNotificationDot;
    public required SceneObject scrollSectionSlideTransform;
    public required SceneObject overlaySectionSlideTransform;
    public required SceneObject generalAchievementsSubSection;
    public required SceneObject dailyQuestsAchievementSection;
    public required PlayerLifetimeXPTag playerLifetimeXPTag;
    public required PlayerSeasonalXPTag playerSeasonalXPTag;
    public required CareTag careTag;
    public OverlayUICameraScalarController? homeScreenMenuNavBar;

    /// <summary>
    /// Null means not seen since the start or the last logout; ShowSection stamps it when the
    /// quests open.
    /// </summary>
    public DateTime? lastDidCheckDailyQuestsDateTime;

    private AchievementsListGeneralSubSectionViewController? Section =>
        generalAchievementsSubSection.Get<AchievementsListGeneralSubSectionViewController>();

    public void AnimateIn(bool showQuest)
    {
        App3DRenderingLightingController.SharedInstance?.SetLightingSetup(AppLightingSetupType.Achievements, LightSeconds);
        Object.SetActive(true);
        CheckForUpdatedData();
        RefreshXPTags();
        ShowView();
        // Passing true returns the list to its first category and clears the completed filter.
        Section?.ReloadDataAndViews(true);
        navBar.SetButtonSelected(showQuest ? 0 : 1, animated: false);
        ShowSection(showQuest ? SectionType.DailyQuests : SectionType.GeneralAchievements, animated: false);
        // Checked after ShowSection, which stamps the viewing time: opening on the quests leaves
        // the dot off, while opening on the achievements lights it if the quests are unseen today.
        if (!DailyQuestsHaveBeenViewedByUserToday())
        {
            dailyQuestsNotificationDot.SetActive(true);
        }
    }

    public void AnimateOut()
    {
        ServerDataManager.SharedInstance?.CheckForDataUpdates(false);
        if (Switchboard.Instance?.GetApp3DRenderingLightingController?.Invoke() is { } lighting)
        {
            lighting.SetLightingSetup(AppLightingSetupType.General, LightSeconds);
        }

        HideView();
        GameEvents.Send("Hide the Acheivments Quests");
    }

    public void UserPressedCloseButton(Button? button = null)
    {
        AnimateOut();
        HomeScreenController.Instance?.SelectAndHide();
    }

    public void UserPressedMultiSectionNavBarButton(Button button, bool animate = true)
    {
        (SectionType Section, SceneObject Holder)? chosen = navBar.IndexForButton(button) switch
        {
            1 => (SectionType.GeneralAchievements, generalAchievementsSubSection),
            0 => (SectionType.DailyQuests, dailyQuestsAchievementSection),
            _ => null,
        };
        // A tab whose holder is active is already shown, or still sliding away, and is left alone;
        // an unknown button gives null and does nothing.
        if (chosen is { Holder.IsActive: false } tab)
        {
            ShowSection(tab.Section, animate);
        }
    }

    public bool IsCurrentlyActive() => Object.IsActive && ourView.IsShown;

    /// <summary>
    /// The section reloads only when the data's instance id differs from the one it last loaded,
    /// and then keeps its category.
    /// </summary>
    public void CheckForUpdatedData() => Section?.CheckForUpdatedData();

    public void RefreshXPTags()
    {
        playerLifetimeXPTag.Refresh();
        playerSeasonalXPTag.Refresh();
        careTag.Refresh();
    }

    public void InitializeView()
    {
        CheckForUpdatedData();
        RefreshXPTags();
    }

    public void ShowView() => ourView.Show();

    /// <summary>
    /// The section also calls this while a reward chest is shown, so the lighting and the return
    /// home stay in AnimateOut and UserPressedCloseButton.
    /// </summary>
    public void HideView() => ourView.Hide();

    /// <summary>
    /// An index outside the list gives null, not an exception: with 3 records, index 3 finds
    /// nothing and the row keeps its content. Daily rows get null whatever the index.
    /// </summary>
    public AchievementItemInfo? GetAchievementItemInfo(int index, bool isDaily) =>
        isDaily ? null : Section?.currentAchievementInfoItems?.ElementAtOrDefault(index);

    public void UserDidLogOut() => lastDidCheckDailyQuestsDateTime = null;

    /// <summary>The whole local date counts, not only the day of the month.</summary>
    public bool DailyQuestsHaveBeenViewedByUserToday() =>
        lastDidCheckDailyQuestsDateTime is { } seen && seen.Date == Time.LocalNow.Date;

    public void ShowSection(SectionType section, bool animated)
    {
        AnalyticsDataManager.SharedInstance?.SendDidOpenMainSection(section == SectionType.GeneralAchievements ? "Achievements" : "Quests");
        var (incoming, outgoing) = section == SectionType.GeneralAchievements
            ? (generalAchievementsSubSection, dailyQuestsAchievementSection)
            : (dailyQuestsAchievementSection, generalAchievementsSubSection);
        incoming.SetActive(true);
        var x = section == SectionType.DailyQuests ? QuestsX : 0;
        foreach (var layer in new[] { scrollSectionSlideTransform, overlaySectionSlideTransform })
        {
            layer.KillTweens();
            var move = layer.TweenAnchoredPosition(new Vector2(x, layer.AnchoredPosition.Y), animated ? 0.225f : 0);
            // Hooked to one of the two layers, so the outgoing holder is handled once and stays
            // visible during the slide; it is set before Complete below so that an unanimated
            // switch runs it too.
            if (layer == overlaySectionSlideTransform)
            {
                move.OnComplete(() => outgoing.SetActive(false));
            }

            if (!animated)
            {
                move.Complete();
            }
        }

        if (section == SectionType.DailyQuests)
        {
            dailyQuestsNotificationDot.SetActive(false);
            lastDidCheckDailyQuestsDateTime = Time.LocalNow;
        }
        else
        {
            generalAchievementsNotificationDot.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        navBar.userPressedNavigationBarButtonCallback = UserPressedMultiSectionNavBarButton;
        // Keeps the header current while the overlay stays open, since AnimateIn refreshes it only
        // on opening.
        Switchboard.Required.CurrencyUpdated += RefreshXPTags;
    }

    protected override void OnEnable() => homeScreenMenuNavBar?.percentageTowardsCamera = 0;

    protected override void OnDisable() => homeScreenMenuNavBar?.percentageTowardsCamera = 0;
}
