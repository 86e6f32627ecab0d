namespace Corvane.MobileApp;

/// <summary>The gear and cosmetics page.</summary>
public sealed class GearPageController : Singleton<GearPageController>
{
    public const string BadgeCountSuffix = "_BadgeCount";

    /// <summary>The badge of each kind of cosmetic, by the letters its short codes contain, tested in this order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, NotificationArea>> NotificationAreaCosmeticMapping =
    [
        new("AC", NotificationArea.Outfits), new("AH", NotificationArea.Helmets),
        new("CR", NotificationArea.CrystalExplosions), new("HS", NotificationArea.Gloves), new("GA", NotificationArea.Gates),
        new("CO", NotificationArea.Coaches), new("SC", NotificationArea.Sportscasters), new("PB", NotificationArea.Banners),
    ];

    // TODO: the page's switch to its cosmetics half.
    public Toggle? shortCut_cosmeticsToggle;

    // TODO: hold the cosmetics half of the page, of which only its option handler is used yet.
    public CosmeticsPageController? cosmeticsPageController => Scenes.Find<CosmeticsPageController>(includeInactive: true);

    // TODO: the page.
    public void ShowMainPage() => NotBuiltPage.Show("Gear & Cosmetics", () => HomeScreenController.Instance?.SelectAndHide());

    // TODO: redraw the page.
    public void Refresh() { }

    /// <summary>Counts a newly won cosmetic on the badge of its kind, and keeps the count.</summary>
    public void UpdateRedBadgeForCosmeticReward(string? shortCode)
    {
        if (shortCode is null || !NotificationAreaCosmeticMapping.Any(entry => shortCode.Contains(entry.Key, StringComparison.Ordinal)))
        {
            Log.Info($"No cosmetic badge for {shortCode}");
            return;
        }

        var area = NotificationAreaCosmeticMapping.First(entry => shortCode.Contains(entry.Key, StringComparison.Ordinal)).Value;
        var key = area + BadgeCountSuffix;
        var count = (LocalSaveManager.Instance?.GetIntField(key) ?? 0) + 1;
        LocalSaveManager.Instance?.SetField(key, count);
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(count, area);
    }
}
