namespace Corvane.MobileApp;

/// <summary>Finds the pop-up view of a category and shows it; app links reach pop-ups through it.</summary>
public sealed class InterstitialManager : Singleton<InterstitialManager>
{
    public required List<BaseInterstitialView> baseInterstitialViews;

    public BaseInterstitialView? GetInterstitial(InterstitialCategory category) =>
        baseInterstitialViews.Find(view => view.ourCategory == category);

    public void DisplayInterstitial(InterstitialIdentifierModel model) => GetInterstitial(model.interstitialCategory)?.ShowPopup(model);
}
