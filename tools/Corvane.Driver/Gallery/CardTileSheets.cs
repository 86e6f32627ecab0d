/*
 * Makes one sheet, nine cells wide, that shows the same tile widget set up in many ways. Each cell
 * builds a tile of its own and hands its setup to Posed as a callback. The sheet names a member,
 * so the gallery makes it inside the running app after that member's log-in, not in a bare test
 * world.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using VerrickIntegration;

namespace Corvane.Driver;

/// <summary>The card tile in its states, with a demo member's cards.</summary>
internal static class CardTileSheets
{
    /// <summary>
    /// The 8 units added to each side leave room around the tile.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
        [new("widgets-card-tile", 9, new Vector2(CardTileLayout.Width + 8, CardTileLayout.Height + 8), Tiles) { Member = "ava" }];

    private static IEnumerable<(string, SceneObject)> Tiles() =>
    [
        .. from code in new[] { "AA21", "AA10", "AA14", "AA04", "AA07", "AA12", "AA23", "AA24", "DA02", "BE01", "BE02", "PA01", "PA13", "SA01", "AC002" }
           select Tile(code, tile => tile.SetupForUnitId(code)),
        Champion("can upgrade", tile => tile.SetProgressBarValues(7, 5, animated: false)),
        Champion("info and use", tile => tile.SetSecondaryButtonsEnabled(true, true)),
        Champion("highlighted", tile => tile.BeginHighlightEffect()),
        Champion("from a chest", tile => tile.UpdateChestOpenContentUI(12)),
        Champion("bare level", tile => tile.OverrideLevelString("x4", removeLevelItemBackground: true)),
        Tile("empty", tile => tile.SetupAsEmptyCard(forPowerUp: false)),
        Tile("empty power-up", tile => tile.SetupAsEmptyCard(forPowerUp: true)),
        Tile("common chest", tile => tile.SetupAsChestCardOfRarity(Rarity.Common)),
        Tile("heroic chest", tile => tile.SetupAsChestCardOfRarity(Rarity.Heroic)),
        Tile("coins", tile => tile.SetupAsResourceDrop(isCoins: true, "120 - 180")),
        Tile("gems from a chest", tile =>
        {
            // The only cell posed in two steps: the tile first becomes a gem drop without an
            // amount, then gets the chest's content for 25.
            tile.SetupAsResourceDrop(isCoins: false);
            tile.UpdateChestOpenContentUI(25);
        }),
        Tile("invite", tile => tile.SetupForUnitId(ServerDataManager.kCustomUnitIdReferralCodeShared)),
    ];

    /// <summary>
    /// Sets up the same card before each pose, so that these cells differ only in what the pose
    /// changes.
    /// </summary>
    private static (string, SceneObject) Champion(string title, Action<CardsViewUnitItemController> pose) => Tile(title, tile =>
    {
        tile.SetupForUnitId("AA06");
        pose(tile);
    });

    private static (string, SceneObject) Tile(string title, Action<CardsViewUnitItemController> pose) =>
        (title, CardTileLayout.Build(out var tile).Posed(() => pose(tile)));
}
