namespace Corvane.MobileApp;

/// <summary>
/// Lets a caller of the older reward section drive the tiles. Its operations hide the base's: whoever holds it as a
/// <see cref="HomeScreenRewardSectionController"/>, as the home tab does, runs the base's.
/// </summary>
public sealed class LagacyHomeScreenRewardSectionController : HomeScreenRewardSectionController
{
    public required BottomBoxesViewController newController;

    public new void SetRewardPopUpController(RewardPopUpViewController c) => newController.SetRewardPopUpController(c);

    public new void SetupRewardTileButtons(bool streakActive) => newController.UpdateBoxesView();

    public new void HideAnyOverlayViews() => newController.HideAnyOverlayViews();

    public new void StreakValueDidChange() => newController.HideAnyOverlayViews();
}
