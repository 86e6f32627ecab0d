namespace VerrickIntegration;

/// <summary>A player's cosmetic inventory.</summary>
public sealed class AvatarCustomizationModel
{
    public AvatarItemModel? items;
}

/// <summary>The four kinds of cosmetics.</summary>
public sealed class AvatarItemModel
{
    public AvatarCosmeticModel? avatarCosmetics;
    public BannerCosmeticModel? bannerCards;
    public FlagCosmeticModel? flags;
    public ArenaVisualsModel? arenaVisuals;
}

/// <summary>What is chosen, what is owned and what is shown as locked, of one kind of cosmetics.</summary>
public abstract class CosmeticKindModel<TSelection> where TSelection : class
{
    public string? itemType;
    public TSelection? selection;
    public TSelection? inventory;
    public TSelection? displayLocked;
}

public sealed class AvatarCosmeticModel : CosmeticKindModel<AvatarInventorySelection>;

public sealed class BannerCosmeticModel : CosmeticKindModel<BannerInventorySelection>;

public sealed class FlagCosmeticModel : CosmeticKindModel<FlagInventorySelection>;

public sealed class ArenaVisualsModel : CosmeticKindModel<ArenaVisualsSelection>;

/// <summary>What an avatar wears.</summary>
public sealed class AvatarInventorySelection
{
    public CosmeticPropertyModel[]? pants;
    public CosmeticPropertyModel[]? suits;
    public CosmeticPropertyModel[]? helmets;
    public CosmeticPropertyModel[]? handskins;
}

/// <summary>The title and background of a player's banner.</summary>
public sealed class BannerInventorySelection
{
    public CosmeticPropertyModel[]? profiletitles;
    public CosmeticPropertyModel[]? profilebackgrounds;
}

/// <summary>The flags that a player flies.</summary>
public sealed class FlagInventorySelection
{
    public CosmeticPropertyModel[]? wholeflags;
}

/// <summary>The look and voices of a player's arena.</summary>
public sealed class ArenaVisualsSelection
{
    public CosmeticPropertyModel[]? gates;
    public CosmeticPropertyModel[]? crystals;
    public CosmeticPropertyModel[]? coaches;
    public CosmeticPropertyModel[]? sportscasters;
}

/// <summary>One cosmetic item.</summary>
public sealed class CosmeticPropertyModel
{
    public string? shortCode;
    public string? title;
    public string? description;
    public int rarity;
    public int arena;
    public int league;
    public double cost;
}
