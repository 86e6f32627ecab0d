/*
 * Shows one exercise's achievements as a two-column grid and sizes itself to fit. Setup turns the
 * exercise's name into a kind and fetches its list. Each enabling then fetches the list again if
 * the newest completion date has changed, destroys the old items and spawns new ones. Setup has to
 * come before enabling for its list to show at once. The height needed beyond the first row goes
 * on to the section controller, if one is set.
 */
namespace Corvane.MobileApp;

/// <summary>The achievements of one exercise, two to a row; it tells its section how much taller it became.</summary>
public sealed class StatsAchievementsPanelSectionController : Component
{
    public const float HolderBaseHeight = 150;
    public const float PanelBaseHeight = 203.31f;

    public required Template<StatsAchievementsPanelSectionItemController> panelItemTemplate;
    public required GridLayout _achievementsGridHolder;
    public required SceneObject _achievementsHolderRect;
    public required SceneObject NoAchievementsMssage;
    public required Label titleLabel;

    public List<AchievementItemInfo> _achievementForSection = [];
    public DateTime LastAchievementCompletedDate = DateTime.MinValue;
    public ExerciseDefinitionRSS ExerciseType = ExerciseDefinitionRSS.None;
    public float _achievementPanelHeight;
    public StatsViewPerformanceExerciseSectionController? sectionController;

    private readonly List<StatsAchievementsPanelSectionItemController> _spawnedPanels = [];

    /// <summary>
    /// Matches whole names in their exact case. Null and unknown names log a warning and give None,
    /// for which no achievements are fetched. Two names can lead to one kind, as Row and Standing
    /// Cable Row do.
    /// </summary>
    public static ExerciseDefinitionRSS ParseExerciseNameToEnum(string? name)
    {
        switch (name)
        {
            case "Lat Pulldown": return ExerciseDefinitionRSS.LatPulldown;
            case "Chest Press": return ExerciseDefinitionRSS.ChestPress;
            case "Row" or "Standing Cable Row": return ExerciseDefinitionRSS.StandingCableRow;
            case "Overhead Press": return ExerciseDefinitionRSS.OverheadPress;
            case "Stiff Leg Deadlift": return ExerciseDefinitionRSS.StiffLegDeadlift;
            case "Squat" or "Cable Squat": return ExerciseDefinitionRSS.CableSquat;
            case "Tesla Coil": return ExerciseDefinitionRSS.BicepCurl;
            case "Flame Tower" or "Fire Tower": return ExerciseDefinitionRSS.TricepPushDown;
            default:
                Log.Warning("Unexpected exercise subtype of: " + name);
                return ExerciseDefinitionRSS.None;
        }
    }

    /// <param name="directAttackIdIn">The unit's name, for the title.</param>
    public void SetupWithDirectAttackId(string directAttackIdIn, string exerciseName)
    {
        titleLabel.Text = "Achievements Using " + directAttackIdIn;
        ExerciseType = ParseExerciseNameToEnum(exerciseName);
        RequestUpdateSection(ExerciseType);
    }

    /// <summary>
    /// Only replaces the list: items already spawned stay until InitAndSpawnPanels runs. None, a
    /// missing manager or a null answer gives an empty list.
    /// </summary>
    public void RequestUpdateSection(ExerciseDefinitionRSS kind) => _achievementForSection = kind == ExerciseDefinitionRSS.None
        ? []
        : AchievementsDataManager.SharedInstance?.GetAchievementsByExerciseType(kind) ?? [];

    protected override void OnEnable() => InitializeView();

    private void InitializeView()
    {
        if (IsUpdateRequired())
        {
            RequestUpdateSection(ExerciseType);
        }

        InitAndSpawnPanels();
    }

    /// <summary>
    /// Stores the newest date as it compares, so a second call with nothing completed in between
    /// answers false. Without a manager the stored date is compared with itself, and the list is
    /// kept.
    /// </summary>
    private bool IsUpdateRequired()
    {
        var newest = AchievementsDataManager.SharedInstance?.DateOfMostRecentAchievementCompletion() ?? LastAchievementCompletedDate;
        var changed = newest != LastAchievementCompletedDate;
        LastAchievementCompletedDate = newest;
        return changed;
    }

    private void InitAndSpawnPanels()
    {
        NoAchievementsMssage.SetActive(false);
        _achievementPanelHeight = 0;
        foreach (var panel in _spawnedPanels)
        {
            panel.Object.Destroy();
        }

        _spawnedPanels.Clear();
        foreach (var (i, info) in _achievementForSection.Index())
        {
            var item = panelItemTemplate.Instantiate();
            item.InitializeModelInfo(info);
            _spawnedPanels.Add(item);
            // The base heights already hold the first row, so only the items at index 2, 4, 6 and
            // so on open another. Five items add two rows: with cells of 150 and a gap of 11 that
            // is 322, for a holder of 472.
            if (i > 0 && i % 2 == 0)
            {
                _achievementPanelHeight += _achievementsGridHolder.CellSize.Y + _achievementsGridHolder.Gap.Y;
            }
        }

        NoAchievementsMssage.SetActive(_achievementForSection.Count == 0);
        _achievementsHolderRect.Height = _achievementPanelHeight + HolderBaseHeight;
        Object.Height = _achievementPanelHeight + PanelBaseHeight;
        panelItemTemplate.PrototypeObject?.SetActive(false);
        sectionController?.SetAchievementHolderHeight(_achievementPanelHeight);
    }
}
