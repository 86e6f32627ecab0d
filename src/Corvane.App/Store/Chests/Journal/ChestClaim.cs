namespace Corvane.MobileApp;

/// <summary>What the server is told once a chest of the home screen has been opened.</summary>
public enum ChestClaim
{
    None,
    DailyGift,
    WorkoutChest,
}

/// <summary>What an opened chest still owes the server, as it is kept on disk.</summary>
public sealed class OwedChestReward
{
    public string memberId = "";
    public int league;

    /// <summary>The roster that holds the drawn cards, as sent; null once it has landed.</summary>
    public List<CharacterRosterRecord>? roster;

    public List<ChestClaim> claims = [];
}
