namespace Corvane.MobileApp;

/// <summary>A pop-up between screens. Each registered with <see cref="InterstitialManager"/> answers for one category.</summary>
public abstract class BaseInterstitialView : BaseMonoBehavior
{
    /// <summary>True after a normal close, false when the pop-up was not shown.</summary>
    public Action<bool>? interstitialClosed;

    public int weight;
    public InterstitialCategory ourCategory;
    public TutorialItem? ourItem;

    public virtual void ShowView(TutorialItem ourItem, Action<bool>? interstitialClosed) =>
        (this.ourItem, this.interstitialClosed) = (ourItem, interstitialClosed);

    public virtual void ShowPopup(InterstitialIdentifierModel fromWhatModel) =>
        ShowViewPopup(fromWhatModel.unitShortCode, fromWhatModel.value, fromWhatModel.value, _ => { }, "");

    public virtual string GetDescription(InterstitialIdentifierModel ourModel) =>
        "NO INTESRTITIAL DESCRIPTION FOUND FOR " + ourModel.interstitialCategory;

    public virtual void ShowViewPopup(string? id, int from, int to, Action<bool>? interstitialClosed, string parameters) =>
        this.interstitialClosed = interstitialClosed;
}
