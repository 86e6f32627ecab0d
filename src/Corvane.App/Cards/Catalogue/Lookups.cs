namespace Corvane.MobileApp;

/// <summary>The card art of a champion, tower, gate lane, exercise attack, power-up or side kick.</summary>
public sealed record SpriteLookup(string shortCode, string name, Picture? sprite);

/// <summary>The picture of a gear item, and how many copies of it a member may own.</summary>
public sealed record StoreGearItemSpriteLookup(string shortCode, Picture? sprite, int maxOwnedCount);

/// <summary>The title of a cosmetic or another store item, and its picture for each avatar.</summary>
public sealed record StoreCosmeticItemSpriteLookup(string shortCode, string title, Picture? maleSprite, Picture? femaleSprite);

/// <summary>The icon of one rarity's fragments.</summary>
public sealed record RarityFragmentIcon(Rarity rarity, Picture? sprite);
