using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>Every item that the app can show, from assets/data/cards.json, joined with its pictures.</summary>
/// <remarks>The catalogue drops a server's item that is not listed here.</remarks>
internal sealed record ShippedCards(ShippedCards.Unit[] Units, ShippedCards.Gear[] GearItems, ShippedCards.Cosmetic[] Cosmetics)
{
    private static readonly string[] CosmeticFolders = ["suits", "helmets", "flags", "banners", "chests", "units"];

    public static ShippedCards Load() =>
        JsonConvert.DeserializeObject<ShippedCards>(ReadData("cards.json"))
        ?? throw new InvalidDataException("cards.json is empty.");

    public static string ReadData(string fileName) => File.ReadAllText(Path.Combine(Platform.AssetsFolder, "data", fileName));

    public SpriteLookup[] UnitArt() => Array.ConvertAll(Units, unit => new SpriteLookup(unit.ShortCode, unit.Name, unit.Picture));

    public StoreGearItemSpriteLookup[] GearArt() => Array.ConvertAll(
        GearItems,
        gear => new StoreGearItemSpriteLookup(gear.ShortCode, Pictures.Find($"gear/{gear.ShortCode}"), gear.MaxOwnedCount));

    public StoreCosmeticItemSpriteLookup[] CosmeticArt() => Array.ConvertAll(
        Cosmetics, item => new StoreCosmeticItemSpriteLookup(item.ShortCode, item.Title, item.MalePicture, item.FemalePicture));

    /// <summary>The assets of one deck. The gate shares the champions' prefix but is in no deck.</summary>
    /// <remarks>Only the deck's items look up their pictures: each lookup of a cosmetic tries several folders.</remarks>
    public List<CardViewDataAsset> DeckAssets(string prefix) =>
    [
        .. Units.Where(unit => InDeck(unit.ShortCode, prefix)).Select(unit => unit.ToAsset())
            .Concat(Cosmetics.Where(item => InDeck(item.ShortCode, prefix)).Select(item => item.ToAsset())),
    ];

    private static bool InDeck(string shortCode, string prefix) =>
        shortCode.HasPrefix(prefix) && !shortCode.HasPrefix(CardData.GateGearShortCode);

    public sealed record Unit(string ShortCode, string Name, int SlamPatternComplexity)
    {
        public Picture? Picture => Pictures.Find($"units/{ShortCode}");

        public CardViewDataAsset ToAsset() => new()
        {
            unitId = ShortCode,
            characterArt = Picture,
            characterArtAlt = Picture,
            slamPatternComplexity = SlamPatternComplexity,
        };
    }

    public sealed record Gear(string ShortCode, int MaxOwnedCount);

    /// <summary>Titles are text, and have no picture.</summary>
    public sealed record Cosmetic(string ShortCode, string Title)
    {
        public Picture? MalePicture => FindPicture(ShortCode);

        public Picture? FemalePicture => FindPicture($"{ShortCode}_female") ?? MalePicture;

        public CardViewDataAsset ToAsset() =>
            new() { unitId = ShortCode, characterArt = MalePicture, characterArtAlt = FemalePicture };

        private static Picture? FindPicture(string name) =>
            CosmeticFolders.Select(folder => Pictures.Find($"{folder}/{name}")).OfType<Picture>().FirstOrDefault();
    }
}
