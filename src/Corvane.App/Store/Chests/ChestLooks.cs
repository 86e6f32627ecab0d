namespace Corvane.MobileApp;

/// <summary>The model of one kind of chest, and the colours in which it opens.</summary>
public sealed record ChestTypeCustomAttributes(
    Template<ChestRewardModelController> chestModelTemplate,
    Color gradientTopColor,
    Color gradientBottomColor,
    Color revealParticlesColor,
    Color inwardBurstParticlesColor);

/// <summary>The colours of a rarity's name, and its emblem.</summary>
public sealed record RarityLook(Color Top, Color Bottom, Picture Emblem)
{
    public Gradient Gradient { get; } = Gradient.Vertical(Top, Bottom);

    public Gradient Toward(Color color, float share) =>
        Gradient.Vertical(Color.Lerp(Top, color, share), Color.Lerp(Bottom, color, share));
}

/// <summary>What the chest pop-up and the opening share of their art.</summary>
public static class ChestLooks
{
    /// <summary>By <see cref="ChestKind"/>: the four rarities, then the crystal chest.</summary>
    public static IReadOnlyList<ChestTypeCustomAttributes> ByChestType { get; } =
    [
        Chest(ChestKind.Common, top: 0x1D1240, bottom: 0xC4581E, sparks: 0xFFC53D),
        Chest(ChestKind.Uncommon, top: 0x08203A, bottom: 0x12935C, sparks: 0xB4FF5C),
        Chest(ChestKind.Rare, top: 0x140F45, bottom: 0x1F63E8, sparks: 0x4FF0FF),
        Chest(ChestKind.Heroic, top: 0x240A3A, bottom: 0xCF2348, sparks: 0xFFA52E),
        Chest(ChestKind.Crystal, top: 0x120C3E, bottom: 0x8A35E0, sparks: 0xFF8CF0),
    ];

    public static IReadOnlyList<RarityLook> ByRarity => field ??=
    [
        new(Color.Hex(0xF4F7FF), Color.Hex(0xB4C0E0), Pictures.Get("currencies/common")),
        new(Color.Hex(0xC6FFB0), Color.Hex(0x5EE07E), Pictures.Get("currencies/uncommon")),
        new(Color.Hex(0xB5E6FF), Color.Hex(0x5CA8FF), Pictures.Get("currencies/rare")),
        new(Color.Hex(0xFFD98A), Color.Hex(0xFF8A3D), Pictures.Get("currencies/heroic")),
    ];

    private static ChestTypeCustomAttributes Chest(ChestKind kind, uint top, uint bottom, uint sparks) => new(
        new Template<ChestRewardModelController>(() => Models.Chest(kind).With(new ChestRewardModelController())),
        Color.Hex(top),
        Color.Hex(bottom),
        Color.Hex(sparks),
        Color.Lerp(Color.Hex(sparks), Color.White, 0.6f));
}
