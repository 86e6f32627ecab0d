namespace Corvane.MobileApp;

/// <summary>A profile banner of the cosmetics tab, which a tap on an owned one makes the member's.</summary>
public sealed class PlayerBannerCellView_Cosmetics : Component
{
    private const string DefaultBanner = "PB001";

    public required Image backgroundImage;
    public required SceneObject checkmarkIcon;
    public required SceneObject lockIcon;
    public required SceneObject loadingSpinner;

    public bool tappable;

    private PlayerBannerCellData? data;
    private CosmeticsBannersController? cosmeticBannerController;

    public void SetData(PlayerBannerCellData? cell, CosmeticsBannersController? controller)
    {
        var banners = PlayerBannerDataRepositoryService.Instance;
        if (cell is null)
        {
            loadingSpinner.SetActive(false);
            checkmarkIcon.SetActive(false);
            lockIcon.SetActive(true);
            backgroundImage.Picture = banners?.GetPlayerBannerSpriteByShortCode(DefaultBanner);
            return;
        }

        tappable = true;
        (data, cosmeticBannerController) = (cell, controller);
        loadingSpinner.SetActive(false);
        backgroundImage.Picture = banners?.GetPlayerBannerSpriteByShortCode(cell.backgroundShortCode);
        checkmarkIcon.SetActive(cell.selected);
        lockIcon.SetActive(cell.locked);
    }

    public PlayerBannerCellData? GetData() => data;

    public void SetTappable(bool isTappable) => tappable = isTappable;

    public void Refresh() => SetData(data, cosmeticBannerController);

    /// <summary>Saves an owned banner as the member's; the others cannot be tapped meanwhile.</summary>
    public void OnTapped()
    {
        if (data is not { locked: false, selected: false } chosen || !tappable || cosmeticBannerController is not { } banners)
        {
            return;
        }

        banners.SetTappableAll(false);
        loadingSpinner.SetActive(true);
        APIManager.Required.UpdateSelectionItem("BannerCards", "profilebackgrounds", chosen.backgroundShortCode ?? "", response =>
        {
            if (banners.IsDestroyed)
            {
                return;
            }

            if (response.hasError)
            {
                Log.Info($"UpdateSelectionItem message = {response.Error}");
                Toast.Show(MaterialIconKind.AlertCircleOutline, "Couldn't save your banner. Try again.");
                banners.Refresh("");
                return;
            }

            AvatarCustomizationDataController.Instance?.model?.items?.bannerCards?.selection?.profilebackgrounds =
                [new CosmeticPropertyModel { shortCode = chosen.backgroundShortCode }];
            banners.Refresh(chosen.backgroundShortCode ?? "");
        });
    }
}
