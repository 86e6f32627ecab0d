/*
 * Fills the achievements card of the session page. Assigning AchievementsToShow starts the work:
 * the setter keeps the achievements that have both data and an icon, then SpawnIncons replaces the
 * old rows, resizes the card and shows the note if nothing is left. The card grows from a height
 * measured at the first spawn, so it must have its one-row height by then.
 */
namespace Corvane.MobileApp;

/// <summary>The achievements that a session completed, each as a row with its 3D icon, or a note when there are none.</summary>
public sealed class StatsBattleLogSessionDetailAchievementsItemController : Component
{
    private const string OnboardingNote = "Achievements Will Appear Here After Onboarding";

    public List<AchievementItemInfo> AchievementItemInfos = [];
    public required Template<AchievementItemController> achievementItemTemplate;
    public required SceneObject _achievementsItemsHolder;
    public required SceneObject NoAchievementsText;
    public OverlayUICameraScalarController? bottomMainNavBar;
    public bool sessionWasOnboardSession;

    private readonly List<AchievementItemController> _achievementItemControllers = [];
    private List<BattleLogAchievementItem> _achievementsToShow = [];
    /// <summary>
    /// 0 means not measured yet. It is taken once, before the card is resized, because measuring
    /// later would add the extra rows again on each assignment.
    /// </summary>
    private float _achievementsItemControllerDefaultHeight;
    private Label? achievementsNotEarnedText;

    public List<BattleLogAchievementItem> AchievementsToShow
    {
        get => _achievementsToShow;
        // The filtered infos drive the rows, while the getter returns the list as assigned, so its
        // count can exceed the number of rows. Without a data manager nothing passes the filter
        // and the note appears.
        set
        {
            AchievementItemInfos.Clear();
            var achievements = AchievementsDataManager.SharedInstance;
            foreach (var item in value)
            {
                if (achievements?.AchievementDataForShortCode(item.ShortCode ?? "", item.Index) is { } info
                    && achievements.ModelIconExistsForShortCode(info.shortCode ?? ""))
                {
                    AchievementItemInfos.Add(info);
                }
            }

            _achievementsToShow = value;
            SpawnIncons();
        }
    }

    public float AchievementsItemDefaultControllerHeight => _achievementsItemControllerDefaultHeight;

    public float AchievementsItemControllerPosY => Object.LocalPosition.Y;

    public float AchievementsHolderSpacing => _achievementsItemsHolder.Get<StackLayout>()?.Gap ?? 0;

    public float AchievementItemHeight => achievementItemTemplate.Prototype.Object.Height;

    public IReadOnlyList<AchievementItemController> Rows => _achievementItemControllers;

    protected override void OnEnable()
    {
        bottomMainNavBar?.percentageTowardsCamera = 0.5f;
        // Runs on the first enable alone, since the label is cached afterwards;
        // sessionWasOnboardSession has to be set before that.
        if (achievementsNotEarnedText is null)
        {
            achievementsNotEarnedText = NoAchievementsText.GetInChildren<Label>();
            if (sessionWasOnboardSession)
            {
                achievementsNotEarnedText?.Text = OnboardingNote;
            }
        }
    }

    protected override void OnDisable() => bottomMainNavBar?.percentageTowardsCamera = 0;

    private void SpawnIncons()
    {
        NoAchievementsText.SetActive(false);
        if (_achievementsItemControllerDefaultHeight == 0)
        {
            _achievementsItemControllerDefaultHeight = Object.Height;
        }

        foreach (var row in _achievementItemControllers)
        {
            row.Object.Destroy();
        }

        _achievementItemControllers.Clear();
        if (AchievementItemInfos.Count == 0)
        {
            Object.Height = _achievementsItemControllerDefaultHeight;
            NoAchievementsText.SetActive(true);
            return;
        }

        // The default height already has room for one row, so just the others are added: with rows
        // of 76 and a gap of 8, three rows add 2 × 84 = 168.
        Object.Height = _achievementsItemControllerDefaultHeight
            + ((AchievementsHolderSpacing + AchievementItemHeight) * (AchievementItemInfos.Count - 1));
        foreach (var info in AchievementItemInfos)
        {
            var row = achievementItemTemplate.Instantiate(_achievementsItemsHolder);
            // A row whose icon cannot be made still gets its texts and stays in the list.
            if (AchievementsDataManager.Required.ModelIconControllerForShortCode(info.shortCode ?? "") is { } icon)
            {
                icon.SetMainLabelTriggerValue(info.triggerValue);
                row.SetIconDefaultTransform(icon.Object);
            }

            row.SetValuesInTextBoxes(
                info.title, info.description, info.rewardQuantity, info.rewardType == AchievementRewardType.Gems);
            _achievementItemControllers.Add(row);
            Log.Info("Achievement rows: " + _achievementItemControllers.Count);
        }
    }
}
