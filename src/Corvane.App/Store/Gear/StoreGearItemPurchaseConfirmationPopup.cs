/*
 * Fades a purchase confirmation in over the pop-up it came from, then closes that pop-up.
 * Initialize, or a subclass with its own closing action, goes through Reveal, which keeps the
 * action for DoneButtonPressed and starts the fade.
 */
namespace Corvane.MobileApp;

/// <summary>The item just bought, fading in over the purchase pop-up, which it closes.</summary>
public class StoreGearItemPurchaseConfirmationPopup : Component
{
    private const float FadeSeconds = 0.5f;

    public required Label itemTitleText;
    public required Image itemImage;
    public required SceneObject towerIconMask;
    public required Image towerIconImage;
    public required Label levelText;
    public required Label descriptionText;
    public required CanvasGroup canvasGroup;
    public required SceneObject particlesParent;

    protected override void OnCreate() => canvasGroup.Alpha = 0;

    /// <summary>
    /// Fills one of two image slots and clears the other, so no earlier picture lingers there.
    /// </summary>
    public void ShowPicture(Picture? picture, bool boxed)
    {
        towerIconMask.SetActive(boxed);
        towerIconImage.Picture = boxed ? picture : null;
        itemImage.Object.SetActive(!boxed);
        itemImage.Picture = boxed ? null : picture;
    }

    public void Initialize(StoreGearItemPurchasePopup purchasePopup) => Reveal(purchasePopup.CloseGearItemsPurchasePopup);

    private Action? _closePurchasePopup;

    /// <summary>
    /// The action runs when the fade ends and again on Done, so it must bear a second call, as
    /// CloseCosmeticItemsPurchasePopup does by checking IsAlive.
    /// </summary>
    protected void Reveal(Action closePurchasePopup)
    {
        _closePurchasePopup = closePurchasePopup;
        Object.SetActive(true);
        Refresh();
        canvasGroup.TweenAlpha(1, FadeSeconds).OnComplete(() =>
        {
            closePurchasePopup();
            particlesParent.SetActive(true);
        });
    }

    public void Refresh() => Object.RebuildLayout();

    /// <summary>Done may come before the fade has ended and closed the purchase pop-up: it closes that too.</summary>
    public void DoneButtonPressed()
    {
        _closePurchasePopup?.Invoke();
        if (this.IsAlive())
        {
            Object.Destroy();
        }
    }
}
