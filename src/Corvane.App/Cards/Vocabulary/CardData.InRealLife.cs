/*
 * Maps real-life rewards to their short codes and back, using one table for both directions. A
 * reward's code is read directly by key, and a code's reward is found by the shared KeyOf scan
 * over the values. Unknown input gives an empty string or InRealLifeItem.None instead of an
 * exception.
 */
namespace Corvane.MobileApp;

// The codes of the real-life rewards.
public sealed partial class CardData
{
    public const string EvoltScanShortCode = "IRL047";
    public const string KeychainShortCode = "IRL048";
    public const string HatShortCode = "IRL049";
    public const string ShakerBottleShortCode = "IRL050";
    public const string StickerPackShortCode = "IRL051";
    public const string CelsiusEnerggyDrinkShortCode = "IRL052";
    public const string TrackBagShortCode = "IRL053";
    public const string TShirtShortCode = "IRL054";
    public const string RockDudeFiguresShortCode = "IRL055";

    /// <summary>
    /// Each code may appear once only, since the reverse lookup stops at the first equal value it
    /// meets.
    /// </summary>
    private static readonly Dictionary<InRealLifeItem, string> _inRealLifeShortCodes = new()
    {
        [InRealLifeItem.EvoltScan] = EvoltScanShortCode,
        [InRealLifeItem.Keychain] = KeychainShortCode,
        [InRealLifeItem.Hat] = HatShortCode,
        [InRealLifeItem.ShakerBottle] = ShakerBottleShortCode,
        [InRealLifeItem.StickerPack] = StickerPackShortCode,
        [InRealLifeItem.CelsiusEnergyDrink] = CelsiusEnerggyDrinkShortCode,
        [InRealLifeItem.TrackBag] = TrackBagShortCode,
        [InRealLifeItem.TShirt] = TShirtShortCode,
        [InRealLifeItem.RockDudeFigure] = RockDudeFiguresShortCode,
    };

    /// <summary>Empty for <see cref="InRealLifeItem.None"/>.</summary>
    public static string GetInRealLifeShortCode(InRealLifeItem inRealLifeItem) =>
        _inRealLifeShortCodes.GetValueOrDefault(inRealLifeItem, "");

    /// <summary>
    /// Compares the whole code, case included: "IRL049" gives Hat, whereas "irl049", "IRL" and null
    /// give None.
    /// </summary>
    public static InRealLifeItem GetInRealLifeItemEnumWithShortCode(string? shortCode) =>
        KeyOf(_inRealLifeShortCodes, shortCode, InRealLifeItem.None);
}
