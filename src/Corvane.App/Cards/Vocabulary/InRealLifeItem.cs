namespace Corvane.MobileApp;

/// <summary>The rewards that a member picks up at the gym.</summary>
public enum InRealLifeItem
{
    None,
    EvoltScan,
    Keychain,
    Hat,
    ShakerBottle,
    StickerPack,
    CelsiusEnergyDrink,
    TrackBag,
    TShirt,
    RockDudeFigure,
}
