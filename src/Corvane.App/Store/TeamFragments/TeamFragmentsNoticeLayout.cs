/*
 * Builds the team gift window as a hidden box on its own modal canvas and returns that canvas. A
 * local function makes one icon and figure column per rarity and records both in arrays, which the
 * notice component receives with the headline and page labels. The component is created last, once
 * the tree has produced the parts it needs.
 */
namespace Corvane.MobileApp;

/// <summary>The box of fragments that a teammate bought for everyone: who bought them, what they cost, and how many.</summary>
public static class TeamFragmentsNoticeLayout
{
    public static SceneObject Build()
    {
        // Declared before the tree because the backdrop and button lambdas capture this variable.
        // They read it when pressed, by which time it holds the component assigned at the end.
        StoreActionBuyFragmentsForTeam? notice = null;
        var counts = new Label[4];
        var icons = new Image[4];
        SceneObject Count(Rarity rarity)
        {
            // The rarity's numeric value is the index into both arrays, so the four rarities used
            // below must map to 0 to 3; another value would throw while building.
            var root = Column(rarity + "Fragments",
                    Node("Icon", Halo(GearRarityColors.Of(rarity).WithAlpha(0.5f), 70),
                            Image(null).Size(44).As(out Image icon))
                        .Size(56),
                    Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.Center).OneLine().Height(26).As(out Label count),
                    Label(rarity.ToString(), Theme.Text.Caption, Align.Center).OneLine(minSize: 8))
                .Aligned(Align.Center).Gap(2).Width(72);
            (counts[(int)rarity], icons[(int)rarity]) = (count, icon);
            return root;
        }

        // A tap on the backdrop does the same as Collect: both ask for the next page.
        var box = Node("TeamBoughtFragments",
                Backdrop(() => notice?.ShowNextPage()),
                Column("Card",
                        Label("TEAM GIFT", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
                        Label("", Theme.Text.Heading, Align.Center).Set<Label>(label => label.MaxLines = 3).As(out Label headline),
                        Row("Counts", Count(Rarity.Common), Count(Rarity.Uncommon), Count(Rarity.Rare), Count(Rarity.Heroic))
                            .Gap(Theme.Space.Small).Centered().Height(120),
                        Label("", Theme.Text.Muted, Align.Center).Height(18).As(out Label page),
                        PrimaryButton("Collect", () => notice?.ShowNextPage()).Height(Theme.Heights.Button))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide, Theme.Space.Large).Width(Screen.CanvasWidth - 2 * Theme.Space.Large)
                    .Centered().OnPanel(Theme.Radius.Sheet).Glow(Theme.Colors.Gold.WithAlpha(0.3f), 24))
            .Stretch().Hidden();
        var root = RootCanvas("TeamBoughtFragmentsCanvas", Theme.Layer.Modals, box);
        notice = root.Add(new StoreActionBuyFragmentsForTeam { box = box, headlineText = headline, fragmentCounts = counts, fragmentIcons = icons, pageText = page });
        return root;
    }
}
