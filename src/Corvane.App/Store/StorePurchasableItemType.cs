namespace Corvane.MobileApp;

/// <summary>The kind of a store item. A purchase sends the member's name.</summary>
public enum StorePurchasableItemType
{
    None,
    DailyDeal,
    Box,
    PowerUp,
    Suit,
    Helmet,
    Flag,
    Gear,
    InRealLife,
    Chest,
    TeamBoost,
    FragmentsForTeam,
}
