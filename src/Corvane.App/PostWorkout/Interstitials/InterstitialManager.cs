namespace Corvane.MobileApp;

public sealed class InterstitialManager : Singleton<InterstitialManager>
{
    // TODO: show the pop-up that the record names.
    public void DisplayInterstitial(InterstitialIdentifierModel model) { }
}
