namespace Corvane.MobileApp;

/// <summary>The streak page: the two counts, the streak minion and its stats, the fill bar and the ladder of rewards.</summary>
public static class StreakLayout
{
    /// <summary>By highlight index: the four chest rarities, then coins.</summary>
    public static readonly Color[] HighlightColors =
    [
        Color.Hex(0xB4C0E0), Color.Hex(0x5EE07E), Color.Hex(0x5CA8FF), Color.Hex(0xFF8A3D), Theme.Colors.Gold,
    ];
}
