/*
 * Shows one banner of the grid and passes a tap on to PlayerBannerListController, which saves the
 * choice. SetData fills the cell from a record, or as an empty place, and stops the spinner. A tap
 * goes through TryChoose, which starts the spinner, so it turns until SetData is next called on
 * this cell.
 */
namespace Corvane.MobileApp;

/// <summary>One banner to choose.</summary>
public sealed class PlayerBannerCellView : Component
{
    private const string EmptyPlaceBanner = "PB001";

    public required Image backgroundImage;
    public required SceneObject checkmarkIcon;
    public required SceneObject lockIcon;
    public required SceneObject loadingSpinner;

    public PlayerBannerCellData? data { get; private set; }

    /// <summary>Without a record the cell is an empty place in a row.</summary>
    public void SetData(PlayerBannerCellData? banner)
    {
        data = banner;
        loadingSpinner.SetActive(false);
        checkmarkIcon.SetActive(banner is { selected: true });
        // The negated pattern also matches null, so an empty place shows the lock just as a locked
        // banner does.
        lockIcon.SetActive(banner is not { locked: false });
        backgroundImage.Picture = PlayerBannerDataRepositoryService.Required.GetPlayerBannerSpriteByShortCode(
            banner is null ? EmptyPlaceBanner : banner.backgroundShortCode);
    }

    public void OnTapped() => TryChoose(PlayerBannerListController.Required.SetPlayerBanner);

    public void OnTappedBasic()
    {
        if (!TryChoose(PlayerBannerListController.Required.SetPlayerBannerBasic)
            && Object.GetInParents<BannerScrollContainer>() is { } carousel)
        {
            carousel.promptObject.SetActive(true);
            carousel.promptText.Text = "Complete more quests to unlock this banner!";
        }
    }

    private bool TryChoose(Action<string> choose)
    {
        if (data is not { locked: false, selected: false, backgroundShortCode: { } shortCode })
        {
            return false;
        }

        // Turned on before the save begins, because the controller looks for a cell with an active
        // spinner to tell whether the wait can still be seen.
        loadingSpinner.SetActive(true);
        choose(shortCode);
        return true;
    }
}

/// <summary>One row of the banner grid.</summary>
public sealed class PlayerBannerCellViewHolder : Component
{
    public required PlayerBannerCellView[] playerBannerCellViews;
}
