namespace Corvane.Server;

/// <summary>All gear (<c>gear.json</c>), with the upgrade prices that every item shares.</summary>
internal sealed record GearCatalogue(
    int MaxLevel,
    int CarePointsPerLevel,
    int FragmentBaseCost,
    int FragmentIncrementByLevel,
    float[] RarityBoost,
    GearDefinition[] Items)
{
    public static GearCatalogue Current { get; } = ContentFile.Read<GearCatalogue>("gear");

    public GearDefinition Get(string code) =>
        Items.FirstOrDefault(item => item.ShortCode == code) ?? throw RefusalException.Unknown("gear", code);

    /// <summary>The price of the next level, as the app works it out. Fragments are only due from the base level on.</summary>
    public (int CarePoints, int Fragments) UpgradeCost(int level) => level >= FragmentBaseCost
        ? (CarePointsPerLevel * FragmentBaseCost, FragmentBaseCost + (level - FragmentBaseCost) * FragmentIncrementByLevel)
        : (CarePointsPerLevel * level, Math.Max(0, FragmentBaseCost - FragmentBaseCost * FragmentIncrementByLevel));
}

/// <param name="Exercises">The attacks that exercise gear fits.</param>
internal sealed record GearDefinition(
    string ShortCode,
    string Title,
    string Description,
    int BonusType,
    float[] ModFactor,
    float[]? ChanceFactor,
    string[]? Exercises);

/// <summary>One copy that a member owns; it has a holder and a slot while it is equipped.</summary>
internal sealed class OwnedGear
{
    public string Id { get; set; } = "";
    public required string ShortCode { get; init; }
    public Rarity Rarity { get; init; }
    public int Level { get; set; } = 1;
    public string? Holder { get; set; }
    public int? Slot { get; set; }

    public void GiveTo(Member member)
    {
        Id = Stable.Id($"gear {member.Id} {member.Gear.Count}");
        member.Gear.Add(this);
    }
}

/// <summary>One of the five kinds of gear.</summary>
/// <param name="Category">The member under which the app looks for the kind's catalogue.</param>
/// <param name="SoleHolder">The holder, for the kinds that have only one.</param>
internal sealed record GearKind(
    string ItemType, string Prefix, int Slots, string Category = "Standard", string? SoleHolder = null)
{
    public static readonly GearKind Champion = new("ChampionGear", "CG", Slots: 3);
    public static readonly GearKind Tower = new("TowerGear", "TG", Slots: 3);
    public static readonly GearKind Avatar = new("AvatarGear", "AG", Slots: 6, Category: "Head", SoleHolder: "AV");
    public static readonly GearKind Gate = new("GateGear", "GG", Slots: 4, SoleHolder: "AA01");
    public static readonly GearKind Exercise = new("ExerciseGear", "EG", Slots: 3);

    public static GearKind Named(string itemType) =>
        new[] { Champion, Tower, Avatar, Gate, Exercise }.FirstOrDefault(kind => kind.ItemType == itemType)
        ?? throw RefusalException.Unknown("item type", itemType);

    public bool Includes(string code) => code.StartsWith(Prefix, StringComparison.Ordinal);
}
