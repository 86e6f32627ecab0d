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

    /// <summary>The prices of the store chests whose cards the roster holds: they go up with it, and land with it.</summary>
    public List<ChestCharge> charges = [];

    /// <summary>The claimed chests whose cards the roster holds: they go up with it, and the server holds them no more.</summary>
    public List<ClaimedChestOpening> openedChests = [];

    /// <summary>
    /// The cards drawn for each priced or claimed chest, by the id of its payment or opening, so that a chest that the
    /// server refuses takes back exactly its own cards.
    /// </summary>
    public Dictionary<string, Dictionary<string, int>> drawnCards = [];

    /// <summary>
    /// The priced or claimed chests drawn whose opening has not reached "Tap to open": paid and credited, and still to
    /// be shown, with the very cards drawn.
    /// </summary>
    public List<UnshownChest> unshown = [];
}

/// <summary>A drawn chest that the member has not seen opened yet, kept by the id of its payment or opening.</summary>
public sealed class UnshownChest
{
    public string id = "";
    public Rarity rarity;
    public List<ChestCardDropContents> cards = [];
}

/// <summary>
/// The opening of a chest that a track or a streak tile gave, sent with the roster that holds its cards, so that the
/// server gives up the unopened chest in that roster's transaction, once for its <see cref="openingId"/>.
/// </summary>
public sealed class ClaimedChestOpening
{
    public string openingId = "";

    /// <summary>The tier or tile that the chest came from, as the server names it.</summary>
    public string claim = "";
}

/// <summary>
/// A store chest's price, sent with the roster that holds its cards, so that the server takes both in one
/// transaction. The server takes it once for its <see cref="paymentId"/>, however often the roster is sent.
/// </summary>
public sealed class ChestCharge
{
    public string paymentId = "";
    public string currencyShortCode = "";
    public int currencyAmount;
}
