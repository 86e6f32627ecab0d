/*
 * Draws the card pop-up in its different bodies, along with the simple deck selector and the six
 * league-coloured names. Each cell pairs a caption with a scene object, and the sheet built here
 * gets the cells as a method group, so they are built when it is invoked. Pop-up cells share one
 * helper that sets up a hidden tile, opens the pop-up from that tile and only then applies the
 * cell's own change.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

// The card pop-up in each of its bodies, its hero chart, the older champion selector and the league-coloured texts.
internal static partial class WidgetSheets
{
    public static Sheet CardPopUps() =>
        new("widgets-card-pop-ups", 4, new Vector2(Screen.CanvasWidth, Screen.TallestCanvas), CardPopUpCells, world => world.Run(2)) { Member = "ava" };

    private static IEnumerable<(string, SceneObject)> CardPopUpCells() =>
    [
        ("card pop-up, champion", PopUp("AA07", popUp => { })),
        ("card pop-up, damage per second chart", PopUp("AA07", popUp =>
        {
            // The scroll offset is written after the filter options are shown, so it is the last
            // word on the position within this pose.
            popUp.ShowFilterOptions();
            popUp.scrollController.Content.AnchoredPosition = new Vector2(0, 560);
        })),
        ("card pop-up, hero chart", PopUp("AA04", popUp => popUp.UserPressedHeroChartOpenButton())),
        ("card pop-up, exercise", PopUp("DA03", popUp => { })),
        ("card pop-up, tower", PopUp("BE01", popUp => popUp.scrollController.Content.AnchoredPosition = new Vector2(0, 420))),
        ("card pop-up, invite", PopUp(ServerDataManager.kCustomUnitIdReferralCodeUnused, popUp => { })),
        ("card pop-up, store", PopUp("AA10", popUp => popUp.ShowPurchaseItemOption(1800), descriptionOnly: true)),
        ("card pop-up, store power-up", PopUp("PA02", popUp => popUp.ShowPurchaseItemOption(400), descriptionOnly: true)),
        ("simple deck selector", Screenful(CardsViewUnitSelectorLayout.Build(out _))),
        ("league colours", Stack(
            [.. Enumerable.Range(0, 6).Select(tier => TierName(tier))])),
    ];

    /// <summary>
    /// descriptionOnly changes two arguments of AnimateInForCardView together: the flag itself, and
    /// the callback, which becomes null instead of an empty action.
    /// </summary>
    private static SceneObject PopUp(string unitId, Action<CardsViewPopUpInfoViewController> pose, bool descriptionOnly = false)
    {
        var layer = CardPopUpLayout.Build(out var popUp).Flat().Set<CoverScreen>(cover => cover.Enabled = false);
        return Screenful(CardTileLayout.Build(out var tile).Hidden(), layer).Posed(() =>
        {
            if (ServerDataManager.UnitIdIsReferralCode(unitId))
            {
                // The id is written after the referral setup, so the tile ends up with it whatever
                // that setup leaves there.
                tile.SetupAsReferralCode();
                tile.unitId = unitId;
            }
            else
            {
                tile.SetupForUnitId(unitId);
            }

            // A referral id needs the same two-step setup on the card handed to the fourth
            // argument, while ordinary units pass null there. The pose runs last because it acts
            // on a pop-up that is already filled.
            popUp.AnimateInForCardView(tile, descriptionOnly ? null : () => { }, null,
                ServerDataManager.UnitIdIsReferralCode(unitId) ? card => { card.SetupAsReferralCode(); card.unitId = unitId; }
            : null,
                descriptionOnly);
            pose(popUp);
        });
    }

    private static SceneObject TierName(int tier)
    {
        // Pairs are matched to names by position, so both arrays must keep the same order and
        // length. Tier 3 gives GOLD, running from 0xFFE07A to 0xE0A100; a tier outside 0 to 5
        // throws at the name lookup.
        var colours = new[]
        {
            (Color.Hex(0xB0B8CC), Color.Hex(0x7D8494)), (Color.Hex(0xE3A36B), Color.Hex(0xA0612E)), (Color.Hex(0xF1F4FA), Color.Hex(0x9BA6BD)),
            (Color.Hex(0xFFE07A), Color.Hex(0xE0A100)), (Color.Hex(0x9FF0FF), Color.Hex(0x35A6D6)), (Color.Hex(0xE4C9FF), Color.Hex(0x8A5CF0)),
        };
        var names = new[] { "Onboarding", "Bronze", "Silver", "Gold", "Platinum", "Diamond" };
        var label = Label(names[tier].ToUpperInvariant(), Theme.Text.Display, Align.Center).OneLine().Height(44).As(out Label text);
        var painter = label.Add(new TierColoredText
        {
            ourText = text,
            ourGradients = [.. colours.Select((pair, index) => new ColoredTierModel { ourGradient = [pair.Item1, pair.Item2], ourLeagueIndex = index, ourLeagueName = names[index] })],
        });
        return label.Posed(() => painter.SetGradientForTier(tier));
    }
}
