namespace Corvane.MobileApp;

/// <summary>The colour of each rarity on gear cards.</summary>
public static class GearRarityColors
{
    private static readonly Color[] ByRarity =
        [Color.Hex(0x585858), Color.Hex(0xFF6228), Color.Hex(0x27C4C4), Color.Hex(0x7A43DF)];

    public static Color Of(Rarity rarity) => ByRarity.ElementAtOrDefault((int)rarity) is var color && (int)rarity < ByRarity.Length
        ? color : ByRarity[0];
}
