/*
 * Turns one reply about the member's items into cell data for either banners or titles.
 * LoadBanners and LoadTitles differ just in the array they pick from a group and the record they
 * build; Load does the request and applies those two functions to the selected, owned and locked
 * groups alike.
 */
namespace Corvane.MobileApp;

public sealed record PlayerBannerCellData(string? backgroundShortCode, bool selected, bool locked);

public sealed record PlayerTitleCellData(string? shortCode, string? title, double xpCost, bool selected, bool locked);

/// <summary>Loads the logged-in member's banners and titles: the owned ones first, then those still locked.</summary>
internal static class BannerCards
{
    public static void LoadBanners(Action<List<PlayerBannerCellData>> loaded, Action<string> failed) => Load(
        group => group?.profilebackgrounds, (item, selected, locked) => new(item.shortCode, selected, locked), loaded, failed);

    public static void LoadTitles(Action<List<PlayerTitleCellData>> loaded, Action<string> failed) => Load(
        group => group?.profiletitles,
        (item, selected, locked) => new(item.shortCode, item.title, item.cost, selected, locked),
        loaded,
        failed);

    private static void Load<TCell>(
        Func<BannerInventorySelection?, CosmeticPropertyModel[]?> itemsOf,
        Func<CosmeticPropertyModel, bool, bool, TCell> cell,
        Action<List<TCell>> loaded,
        Action<string> failed)
    {
        // With either manager missing, neither callback runs, so a caller must not wait for one.
        if (APIManager.Instance is null || ServerDataManager.SharedInstance is null)
        {
            return;
        }

        Verrick.GetUserItems(
            ServerDataManager.Required.LoggedInUserId, model => loaded(Cells(model?.items?.bannerCards)), failed);

        List<TCell> Cells(BannerCosmeticModel? cards)
        {
            // The first selected item counts as the choice. Missing groups become empty lists, so
            // loaded still runs, and a locked item is never marked as selected.
            string chosen = itemsOf(cards?.selection)?.FirstOrDefault()?.shortCode ?? "";
            return
            [
                .. (itemsOf(cards?.inventory) ?? []).Select(item => cell(item, item.shortCode == chosen, false)),
                .. (itemsOf(cards?.displayLocked) ?? []).Select(item => cell(item, false, true)),
            ];
        }
    }
}
