/*
 * Hands a request to show a chest to NotBuiltPage, and builds two scene nodes: a hidden one for
 * the pop-up and a stretched one for a vertical gradient. Each Build method returns its node and
 * gives the component back through an out parameter, for the caller to drive later.
 */
namespace Corvane.MobileApp;

// TODO: the chest pop-up and its opening.
public sealed class RewardPopUpViewController : Component
{
    /// <summary>
    /// Passes on just the closing callback; the chest is not read and onOpenChestCallbackIn is not
    /// called, so no caller hears of an opening.
    /// </summary>
    public void AnimateIn(
        ChestInformation chestToOpenIn, Action? willAnimateOutCallbackIn = null, Action<bool>? onOpenChestCallbackIn = null,
        Func<ServerDataLoader<ChestOpenContents>>? getChestContentsDataLoaderCallbackIn = null, bool hideInfoPopUpAndAutoOpen = false) =>
        NotBuiltPage.Show("Chest", willAnimateOutCallbackIn);

    public void AnimateOut() { }

    public bool IsCurrentlyActive() => false;

    public void SetRewardCost(int gemCost, int coinCost) { }
}

public static class RewardPopUpLayout
{
    public static SceneObject Build(out RewardPopUpViewController popUp) => Node("RewardPopUp").With(new RewardPopUpViewController(), out popUp).Hidden();
}

// TODO: the gradient that grows in behind a reward.
public sealed class BackgroundGradientFadeInEffectController : Component
{
    public void AnimateIn(float duration) { }

    public void SetTopAndBottomGradientColors(Color top, Color bottom) => Object.Background(Gradient.Vertical(top, bottom));
}

public static class BackgroundGradientLayout
{
    public static SceneObject Build(out BackgroundGradientFadeInEffectController gradient) =>
        Node("Gradient").Stretch().With(new BackgroundGradientFadeInEffectController(), out gradient);
}
