namespace Corvane.MobileApp;

/// <summary>The arrow a minion boost's icon shows.</summary>
public enum TeamBoostDataManagerItemState
{
    None = 0,
    BlueArrowUp = 1,
    RedArrowDown = 2,
}

/// <summary>A team boost's picture, name and arrow, under the boost's short code (a <see cref="TeamBoostType"/> name).</summary>
public sealed record TeamBoostDataManagerItem(string shortCode, string name, Picture? sprite, TeamBoostDataManagerItemState state);

/// <summary>The boost icons that the season page and the season windows show.</summary>
public sealed class TeamBoostDataManager : Singleton<TeamBoostDataManager>
{
    public List<TeamBoostDataManagerItem> teamBoostDataItems = [];

    /// <summary>The ten boosts with their drawn icons; minions of the member's side go up, the challenger's down.</summary>
    public static List<TeamBoostDataManagerItem> Shipped() =>
    [
        .. Enum.GetValues<TeamBoostType>().Select(type => new TeamBoostDataManagerItem(
            type.ToString(), Words(type.ToString()), Pictures.Find("boosts/" + type),
            type switch
            {
                TeamBoostType.MinionPlayer => TeamBoostDataManagerItemState.BlueArrowUp,
                TeamBoostType.MinionChallenger => TeamBoostDataManagerItemState.RedArrowDown,
                _ => TeamBoostDataManagerItemState.None,
            })),
    ];

    /// <summary>The arrow drawn for a state, from boosts/arrows/ under the state's name; none for <see cref="TeamBoostDataManagerItemState.None"/>.</summary>
    public static Picture? ArrowPicture(TeamBoostDataManagerItemState state) =>
        state == TeamBoostDataManagerItemState.None ? null : Pictures.Find("boosts/arrows/" + state);

    public TeamBoostDataManagerItem? GetTeamBoostDataItem(string shortCode) =>
        teamBoostDataItems.FirstOrDefault(item => string.Equals(item.shortCode, shortCode, StringComparison.Ordinal));

    private static string Words(string name) =>
        string.Concat(name.Select((letter, index) => index > 0 && char.IsUpper(letter) ? " " + letter : letter.ToString()));
}
