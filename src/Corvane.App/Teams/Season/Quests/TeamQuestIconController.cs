/*
 * Picks and colours the flat icon of a team quest from two static lists. SetIcon turns both lists
 * into dictionaries on first use, looks for the quest's key, then for its category, and hides its
 * object when neither is found. The tint is stored apart from the icon, so SetIcon and
 * SetIconColor may be called in either order; both end in Tint, which colours the icon and its
 * glow. TypeOf turns a quest's category text into the second argument of SetIcon.
 */
namespace Corvane.MobileApp;

/// <summary>The kinds of team quest that have an icon of their own.</summary>
public enum QuestKeys
{
    /// <summary>
    /// These names serve as text too: TeamQuestIcon.Key begins with them, so renaming one changes
    /// which string passed to SetIcon finds its icon.
    /// </summary>
    TowersInBattleSpecific, SetsInBattleSpecific, AddFriends, BattlePoints, BuildTowersGeneral, BuildTowersSpecific,
    CommentPosts, CompleteBattle, CompletePatterns, CompleteQuests, CompleteReps, CompleteSetGeneral, CompleteSetSpecific,
    CritDamage, DailyChest, DailyDealPurchase, DeployChampionCheap, DeployChampionExpensive, DeployChampionGeneral,
    DestroyCrystals, DestroyGates, EarnCoins, EnterHystericalMode, LikePosts, StoreCoinPurchase, TeamChatPosts,
    UseChampionSpecific, UsePowerupSpecific, VisitTeamPage, Volume, Work, WorkoutStats, Generic,
}

/// <summary>One icon of the set: a quest kind, and the unit it stands for or none; or the icon of a category.</summary>
public sealed record TeamQuestIcon(QuestKeys questKey, string? targetValue, TeamQuestType questType, MaterialIconKind icon, Color color)
{
    /// <summary>
    /// The two parts are joined without a separator, and callers of SetIcon must build the same
    /// string: EarnCoins without a unit gives "EarnCoins", with a unit "7" it gives "EarnCoins7".
    /// </summary>
    public string Key => questKey + (targetValue ?? "");
}

/// <summary>Shows a quest's 2D icon: the one for its key and target, else its category's, tinted by the card's state.</summary>
public sealed class TeamQuestIconController : Component
{
    public required Image glow;
    public required Icon iconImage;
    /// <summary>
    /// Both lists are read when SetIcon fills the dictionaries; a list assigned after that has no
    /// effect on the lookup.
    /// </summary>
    public IReadOnlyList<TeamQuestIcon> teamQuestIcons = TeamQuestIcons.ByKey;
    public IReadOnlyList<TeamQuestIcon> genericIcons = TeamQuestIcons.Generic;

    private Dictionary<string, TeamQuestIcon> _byKey = [];
    private Dictionary<string, TeamQuestIcon> _generic = [];
    private TeamQuestIcon? _shown;
    /// <summary>
    /// Kept even while no icon is shown, so a colour that arrives before the icon is applied by the
    /// next SetIcon. White leaves an icon's own colour as it is.
    /// </summary>
    private Color toSetColorAfterSpawning = Color.White;

    public TeamQuestIcon? Shown => _shown;

    /// <summary>The category of a quest, or Other when the server's text names none.</summary>
    public static TeamQuestType TypeOf(TeamQuestDataModel quest) =>
        Enum.TryParse<TeamQuestType>(quest.categoryType, out var type) ? type : TeamQuestType.Other;

    public void SetIcon(string key, TeamQuestType questType)
    {
        if (_byKey.Count == 0)
        {
            // ToDictionary throws on a repeated key, so a pair of quest kind and target may stand
            // only once in the first list, and a category only once in the second.
            _byKey = teamQuestIcons.ToDictionary(icon => icon.Key);
            _generic = genericIcons.ToDictionary(icon => icon.questType.ToString());
        }

        // The exact key wins over the category. "AddFriends", for example, has no entry in ByKey,
        // so such a quest gets the icon of its category.
        _shown = _byKey.GetValueOrDefault(key) ?? _generic.GetValueOrDefault(questType.ToString());
        Object.SetActive(_shown is not null);
        if (_shown is { } icon)
        {
            iconImage.Kind = icon.icon;
            Tint(toSetColorAfterSpawning);
        }
    }

    public void SetIconColor(Color iconColor)
    {
        toSetColorAfterSpawning = iconColor;
        if (_shown is not null)
        {
            Tint(iconColor);
        }
    }

    private void Tint(Color tint)
    {
        if (_shown is not { } icon)
        {
            return;
        }

        // The channels are multiplied, so a grey tint darkens the icon but keeps its hue: a red of
        // 1 under a tint of 0.6 becomes 0.6. Opacity comes from the tint alone; at 0.5 the icon is
        // half clear and the glow has 0.28 × 0.5 = 0.14.
        var color = new Color(icon.color.R * tint.R, icon.color.G * tint.G, icon.color.B * tint.B, tint.A);
        iconImage.Color = color;
        glow.Color = color.WithAlpha(0.28f * tint.A);
    }
}

/// <summary>The icon set of the team quest cards.</summary>
public static class TeamQuestIcons
{
    /// <summary>
    /// The entries here have no target, so their keys are the bare names of the quest kinds. A kind
    /// that is missing falls back to Generic.
    /// </summary>
    public static IReadOnlyList<TeamQuestIcon> ByKey { get; } =
    [
        new(QuestKeys.CompleteBattle, null, TeamQuestType.Battles, MaterialIconKind.SwordCross, Theme.Colors.Alert),
        new(QuestKeys.DestroyCrystals, null, TeamQuestType.Crystals, MaterialIconKind.DiamondStone, Theme.Colors.Energy),
        new(QuestKeys.DestroyGates, null, TeamQuestType.Gates, MaterialIconKind.Gate, Theme.Colors.Gold),
        new(QuestKeys.DeployChampionGeneral, null, TeamQuestType.Champions, MaterialIconKind.ShieldSword, Theme.Colors.Violet),
        new(QuestKeys.DeployChampionCheap, null, TeamQuestType.Champions, MaterialIconKind.ShieldHalfFull, Theme.Colors.Violet),
        new(QuestKeys.DeployChampionExpensive, null, TeamQuestType.Champions, MaterialIconKind.ShieldCrown, Theme.Colors.Violet),
        new(QuestKeys.BuildTowersGeneral, null, TeamQuestType.Towers, MaterialIconKind.TowerFire, Theme.Colors.Alert),
        new(QuestKeys.EarnCoins, null, TeamQuestType.Currencies, MaterialIconKind.CircleMultiple, Theme.Colors.Gold),
        new(QuestKeys.CommentPosts, null, TeamQuestType.Social, MaterialIconKind.CommentText, Theme.Colors.Link),
        new(QuestKeys.LikePosts, null, TeamQuestType.Social, MaterialIconKind.Heart, Theme.Colors.Pink),
        new(QuestKeys.TeamChatPosts, null, TeamQuestType.Teams, MaterialIconKind.Forum, Theme.Colors.Link),
        new(QuestKeys.CompleteReps, null, TeamQuestType.Exercises, MaterialIconKind.Dumbbell, Theme.Colors.Success),
        new(QuestKeys.Volume, null, TeamQuestType.WorkoutStats, MaterialIconKind.WeightLifter, Theme.Colors.Success),
    ];

    /// <summary>
    /// Made from the enum's own values, so a category added there gets an entry without a change
    /// here; it shows the star, as Other does, until the switch names it. The quest key is the same
    /// in all of them, and SetIcon finds them by category.
    /// </summary>
    public static IReadOnlyList<TeamQuestIcon> Generic { get; } =
    [
        .. Enum.GetValues<TeamQuestType>().Select(type => new TeamQuestIcon(QuestKeys.Generic, null, type, type switch
        {
            TeamQuestType.Battles => MaterialIconKind.SwordCross,
            TeamQuestType.Champions => MaterialIconKind.ShieldSword,
            TeamQuestType.Chests => MaterialIconKind.TreasureChest,
            TeamQuestType.Currencies => MaterialIconKind.CircleMultiple,
            TeamQuestType.Crystals => MaterialIconKind.DiamondStone,
            TeamQuestType.Exercises => MaterialIconKind.Dumbbell,
            TeamQuestType.Gates => MaterialIconKind.Gate,
            TeamQuestType.Powerups => MaterialIconKind.LightningBolt,
            TeamQuestType.Social => MaterialIconKind.AccountGroup,
            TeamQuestType.Store => MaterialIconKind.Store,
            TeamQuestType.Towers => MaterialIconKind.TowerFire,
            TeamQuestType.Teams => MaterialIconKind.FlagVariant,
            TeamQuestType.WorkoutStats => MaterialIconKind.ChartLine,
            _ => MaterialIconKind.StarFourPoints,
        }, Theme.Colors.Link)),
    ];
}
