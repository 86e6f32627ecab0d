using Corvane.MobileApp.ServerData;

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
        var answered = false;
        NoteWhileSaving(() => answered, () => loadingSpinner.IsAlive() && loadingSpinner.IsActiveInHierarchy);
        APIManager.Required.UpdateSelectionItem("BannerCards", "profilebackgrounds", chosen.backgroundShortCode ?? "", response =>
        {
            answered = true;
            if (banners.IsDestroyed)
            {
                return;
            }

            if (response.hasError)
            {
                // The banner may have been saved all the same: the cosmetics read back say which.
                Log.Info($"UpdateSelectionItem message = {response.Error}");
                ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Cosmetics, () => WornBanner() == chosen.backgroundShortCode,
                    outcome => JudgeLostBanner(banners, outcome), owner: banners);
                return;
            }

            AvatarCustomizationDataController.Instance?.model?.items?.bannerCards?.selection?.profilebackgrounds =
                [new CosmeticPropertyModel { shortCode = chosen.backgroundShortCode }];
            banners.Refresh(chosen.backgroundShortCode ?? "");
        });
    }

    /// <summary>
    /// A banner whose answer failed or was lost, once the cosmetics were read back: the cells mark the banner that the
    /// server holds, and only a banner that it did not save is told.
    /// </summary>
    private static void JudgeLostBanner(CosmeticsBannersController banners, WriteOutcome outcome)
    {
        Toast.Withdraw(BannerAnswerLostText);
        switch (outcome)
        {
            case WriteOutcome.NotKnownYet:
                Toast.Keep(MaterialIconKind.ProgressClock, BannerAnswerLostText);
                banners.Refresh("");
                return;
            case WriteOutcome.NotDone:
                Toast.Keep(MaterialIconKind.AlertCircleOutline, BannerRefusedText);
                break;
        }

        banners.Refresh(WornBanner() ?? "");
    }

    /// <summary>
    /// Past the moment an answer usually comes, the screen in front says that the banner waits for it, unless the cell
    /// that was tapped shows, its spinner turning (<paramref name="spinning"/>): a member who left the banners still
    /// hears of it.
    /// </summary>
    public static void NoteWhileSaving(Func<bool> answered, Func<bool> spinning) =>
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, answered, SavingText, saidInFront: spinning);

    public static readonly string SavingText = WriteWords.WaitingFor("Saving your banner");
    public const string BannerRefusedText = "Couldn't save your banner. Try again.";
    public static readonly string BannerAnswerLostText = WriteWords.AnswerLost("banner");

    /// <summary>The banner worn, as the cosmetics last read hold it; the profile's banner screen decides by it too.</summary>
    public static string? WornBanner() =>
        AvatarCustomizationDataController.Instance?.model?.items?.bannerCards?.selection?.profilebackgrounds?.FirstOrDefault()?.shortCode;
}
