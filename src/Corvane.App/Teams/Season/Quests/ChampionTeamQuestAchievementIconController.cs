/*
 * Turns a team quest into one visible icon container. Initialize with a quest stores it, has
 * GetState classify it through StateOf, and passes the state and the target's short code to the
 * second Initialize, which hides all containers, fills the chosen one and shows it. That second
 * overload can also be called directly with a state and code. Two short codes are in play: the
 * quest's own decides the state, and the target's picks the picture.
 */
namespace Corvane.MobileApp;

/// <summary>What a team quest's icon shows.</summary>
public enum ChampionTeamQuestAchievementIconState
{
    None = 0,
    Deployed = 1,
    Build = 2,
    Use = 3,
    Coins = 4,
    CommentPosts = 5,
    CompletePatterns = 6,
    Battles = 7,
    Crystals = 8,
    Exercises = 9,
    ExerciseSets = 10,
    PowerUps = 11,
    WorkoutStats = 12,
}

/// <summary>
/// A team quest's icon: the champion, tower, exercise or power-up that the quest is about, or the medal of its kind of
/// activity. The icon follows from the quest's short code, else from its category.
/// </summary>
public sealed class ChampionTeamQuestAchievementIconController : Component
{
    public const string TowersText = "Towers";

    public required SceneObject deployedContainer;
    public required Image deployedChampionImage;
    public required Image deployedFrameImage;
    public required SceneObject buildContainer;
    public required Image buildTowerImage;
    public required Label buildTowerText;
    public required SceneObject useContainer;
    public required ChampionIconController useChampionIcon;
    public required SceneObject coinsContainer;
    public required SceneObject commentPostsContainer;
    public required SceneObject completePatternsContainer;
    public required SceneObject battlesContainer;
    public required SceneObject crystalsContainer;
    public required SceneObject exercisesContainer;
    public required SceneObject workoutStatsContainer;
    public required SceneObject exerciseSetsContainer;
    public required Image exerciseSetsImage;
    public required SceneObject powerUpsContainer;
    public required EquipmentHexagonIconController powerUpsIcon;
    public Color fireFrameColor = Theme.Colors.Alert;
    public Color waterFrameColor = Theme.Colors.Link;
    public Color airFrameColor = Theme.Colors.Success;
    public Color noneFrameColor = Theme.Colors.Outline;

    /// <summary>The exercise pictures, by the exercise attack's short code.</summary>
    public SpriteLookup[] spriteLookupTable = [];

    private TeamQuestDataModel? _questDataModel;
    private ChampionTeamQuestAchievementIconState _state;
    private string _shortCode = "";

    /// <summary>
    /// The state last shown. GetState instead works it out again from the stored quest, so the two
    /// can differ after a direct call with a state.
    /// </summary>
    public ChampionTeamQuestAchievementIconState State => _state;

    public string ShortCode => _shortCode;

    /// <summary>
    /// HideAll walks this list, so a container missing from it would stay visible when the icon is
    /// set up for another quest.
    /// </summary>
    private IEnumerable<SceneObject> Containers =>
    [
        deployedContainer, buildContainer, useContainer, coinsContainer, commentPostsContainer, completePatternsContainer,
        battlesContainer, crystalsContainer, exercisesContainer, workoutStatsContainer, exerciseSetsContainer, powerUpsContainer,
    ];

    /// <summary>The icon of a quest, by its short code first and its category after; the category may set the tower caption.</summary>
    public static ChampionTeamQuestAchievementIconState StateOf(TeamQuestDataModel quest, out bool towersCaption)
    {
        // Stays false for every match on the short code; only the category path below can set it.
        towersCaption = false;
        var code = quest.shortCode;
        // Matches any of the parts anywhere in the code, with case counting. A code such as
        // "Weekly_EarnCoins_500" therefore gives Coins, and if a code held parts from two groups,
        // the earlier test would win.
        bool Has(params string[] parts) => parts.Any(part => code.Contains(part, StringComparison.Ordinal));
        if (Has("DeployChampionCheap", "DeployChampionExpensive", "DeployChampionGeneral"))
        {
            return ChampionTeamQuestAchievementIconState.Deployed;
        }

        // Both building towers and using them in battle share the tower icon.
        if (Has("BuildTowersGeneral", "BuildTowersSpecific", "TowersInBattleSpecific"))
        {
            return ChampionTeamQuestAchievementIconState.Build;
        }

        if (Has("UseChampionSpecific"))
        {
            return ChampionTeamQuestAchievementIconState.Use;
        }

        if (Has("EarnCoins"))
        {
            return ChampionTeamQuestAchievementIconState.Coins;
        }

        if (Has("CommentPosts"))
        {
            return ChampionTeamQuestAchievementIconState.CommentPosts;
        }

        if (Has("CompletePatterns"))
        {
            return ChampionTeamQuestAchievementIconState.CompletePatterns;
        }

        if (Has("CompleteSetGeneral", "CompleteSetSpecific", "SetsInBattleSpecific"))
        {
            return ChampionTeamQuestAchievementIconState.ExerciseSets;
        }

        if (Has("UsePowerupSpecific"))
        {
            return ChampionTeamQuestAchievementIconState.PowerUps;
        }

        // A category that names no member, as the server may send, gives no icon.
        if (!Enum.TryParse<TeamQuestType>(quest.categoryType, out var type) || !Enum.IsDefined(type))
        {
            // TryParse also accepts numbers as text, even ones that match no member, which is why
            // IsDefined is checked as well.
            return ChampionTeamQuestAchievementIconState.None;
        }

        // A quest known only by its category has no tower named by its code, so the caption is
        // asked for here.
        towersCaption = type == TeamQuestType.Towers;
        return type switch
        {
            TeamQuestType.Battles => ChampionTeamQuestAchievementIconState.Battles,
            TeamQuestType.Towers => ChampionTeamQuestAchievementIconState.Build,
            TeamQuestType.Exercises => ChampionTeamQuestAchievementIconState.Exercises,
            TeamQuestType.Crystals => ChampionTeamQuestAchievementIconState.Crystals,
            TeamQuestType.WorkoutStats => ChampionTeamQuestAchievementIconState.WorkoutStats,
            _ => ChampionTeamQuestAchievementIconState.None,
        };
    }

    public void Initialize(TeamQuestDataModel questDataModel)
    {
        _questDataModel = questDataModel;
        var state = GetState();
        // Without a specific target the code is empty, and the pictures are looked up with that.
        Initialize(state, questDataModel.hasSpecificTarget ? questDataModel.targetShortcode : "");
    }

    /// <summary>
    /// Not a plain read: for a quest of the towers category it also writes the tower label.
    /// </summary>
    public ChampionTeamQuestAchievementIconState GetState()
    {
        if (_questDataModel is not { } quest)
        {
            return ChampionTeamQuestAchievementIconState.None;
        }

        var state = StateOf(quest, out var towersCaption);
        if (towersCaption)
        {
            buildTowerText.Text = TowersText;
        }

        return state;
    }

    public void Initialize(ChampionTeamQuestAchievementIconState state, string shortCode)
    {
        (_state, _shortCode) = (state, shortCode);
        // Hiding everything first leaves at most one container visible, also when the same icon is
        // reused for another quest.
        HideAll();
        var cards = CardData.Instance;
        switch (state)
        {
            case ChampionTeamQuestAchievementIconState.Deployed:
                // Without card data, or without an entry for the code, the picture is null and the
                // image is hidden, while the container itself still shows.
                deployedChampionImage.Picture = cards is null ? null : Array.Find(cards.spriteLookupTable, entry => entry.shortCode == shortCode)?.sprite;
                deployedChampionImage.Object.SetActive(deployedChampionImage.Picture is not null);

                // Without a champion the frame would only cover the medal's emblem.
                deployedFrameImage.Object.SetActive(deployedChampionImage.Picture is not null);
                // An unknown champion or missing card data falls to ElementType.None, which takes
                // the neutral frame colour.
                deployedFrameImage.Color = GetColorForElementType(cards?.GetChampionElementType(shortCode) ?? ElementType.None);
                deployedContainer.SetActive(true);
                break;
            case ChampionTeamQuestAchievementIconState.Build:
                buildTowerImage.Picture = cards?.GetCardDataTower(shortCode)?.mainSprite;
                // Only the picture depends on the tower being found; the container shows either
                // way, so a towers quest without a target still has its caption.
                buildTowerImage.Object.SetActive(buildTowerImage.Picture is not null);
                buildContainer.SetActive(true);
                break;
            case ChampionTeamQuestAchievementIconState.Use:
                useChampionIcon.Initialize(shortCode, CardPageGridButtonState.MainOffToggleOff, LaneSide.None);
                // These are switched off after Initialize, so they end hidden whatever it did with
                // them.
                useChampionIcon.iconContainer.SetActive(false);
                useChampionIcon.layoutContainer.SetActive(false);
                useContainer.SetActive(true);
                break;
            case ChampionTeamQuestAchievementIconState.ExerciseSets:
                // Searches this component's own table, whereas the champion pictures above come
                // from the card data's table of the same name.
                exerciseSetsImage.Picture = Array.Find(spriteLookupTable, entry => entry.shortCode == shortCode)?.sprite;
                exerciseSetsImage.Object.SetActive(exerciseSetsImage.Picture is not null);
                exerciseSetsContainer.SetActive(true);
                break;
            case ChampionTeamQuestAchievementIconState.PowerUps:
                powerUpsIcon.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, 1);
                powerUpsContainer.SetActive(true);
                break;
            case ChampionTeamQuestAchievementIconState.None:
                break;
            default:
                // The remaining states need no target and only show their container. A value
                // outside the enum gets null from Fixed and leaves everything hidden.
                Fixed(state)?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Element types without a colour of their own, None among them, take noneFrameColor.
    /// </summary>
    public Color GetColorForElementType(ElementType elementType) => elementType switch
    {
        ElementType.Air => airFrameColor,
        ElementType.Water => waterFrameColor,
        ElementType.Fire => fireFrameColor,
        _ => noneFrameColor,
    };

    protected override void OnCreate() => HideAll();

    /// <summary>
    /// Covers only the states whose container has nothing to fill in; the others have their own
    /// case in Initialize and would get null here.
    /// </summary>
    private SceneObject? Fixed(ChampionTeamQuestAchievementIconState state) => state switch
    {
        ChampionTeamQuestAchievementIconState.Coins => coinsContainer,
        ChampionTeamQuestAchievementIconState.CommentPosts => commentPostsContainer,
        ChampionTeamQuestAchievementIconState.CompletePatterns => completePatternsContainer,
        ChampionTeamQuestAchievementIconState.Battles => battlesContainer,
        ChampionTeamQuestAchievementIconState.Crystals => crystalsContainer,
        ChampionTeamQuestAchievementIconState.Exercises => exercisesContainer,
        ChampionTeamQuestAchievementIconState.WorkoutStats => workoutStatsContainer,
        _ => null,
    };

    private void HideAll()
    {
        foreach (var container in Containers)
        {
            container.SetActive(false);
        }
    }
}
