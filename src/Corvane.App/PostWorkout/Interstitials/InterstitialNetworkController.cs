namespace Corvane.MobileApp;

public sealed class InterstitialNetworkController : Singleton<InterstitialNetworkController>
{
    // TODO: look the key up in the record of seen pop-ups.
    public bool CheckTutorialCompleted(string key) => false;
}
