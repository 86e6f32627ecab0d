/*
 * Defines one template for each of three currencies, all built by the same method from a title, an
 * accent colour and a text. A template holds a function and not a finished object, so the balance
 * is read when a pop-up is built.
 */
namespace Corvane.MobileApp;

/// <summary>The pop-ups that say what a currency is for, and exactly how much of it the member has.</summary>
public static class CurrencyInfoLayout
{
    public static Template Coins => new(() => Build(StoreCurrencyType.Coins, "Coins", Theme.Colors.Gold,
        "Earn coins in every workout and from chests. Spend them on new cards and on upgrading your champions."));

    public static Template CarePoints => new(() => Build(StoreCurrencyType.Care, "Care Points", Theme.Colors.Pink,
        "Earn care points by cheering on your teammates and finishing quests. Spend them on boosts for your team."));

    public static Template GearCredits => new(() => Build(StoreCurrencyType.Gear, "Gear Credits", Theme.Colors.Energy,
        "Earn gear credits along the reward tracks. Spend them on buying and upgrading gear."));

    /// <summary>
    /// The balance is read once, in full digits with separators, and does not follow later changes
    /// while the card is open.
    /// </summary>
    private static SceneObject Build(StoreCurrencyType currency, string title, Color accent, string text)
    {
        var root = Node("CurrencyInfo").Stretch().Sorted(Theme.Layer.Sheets);
        root.Containing(
            Backdrop(Close),
            Panel("Card",
                    Node("Emblem", Halo(accent.WithAlpha(0.4f), 190), Art($"currencies/{currency}", 92)).Size(104),
                    Label(title, Theme.Text.Overline with { Color = accent, Size = 13 }, Align.Center),
                    Label($"{CurrencyManager.Required.GetCurrencyValue(currency):N0}", Theme.Text.Display, Align.Center)
                        .OneLine(minSize: 20),
                    Label(text, Theme.Text.Muted, Align.Center),
                    PrimaryButton("Got It", Close).OnBack())
                .Padding(Theme.Space.Wide).Width(300).Scaled(0.85f).Ref(out var card));
        // The card starts at 0.85 of its size, and OutBack carries it slightly past 1 before it
        // settles.
        card.TweenScale(1, 0.25f).WithEase(Ease.OutBack);
        return root;

        // Backdrop and button share this; destroying the root takes the backdrop away with the
        // card.
        void Close() => root.Destroy();
    }
}
