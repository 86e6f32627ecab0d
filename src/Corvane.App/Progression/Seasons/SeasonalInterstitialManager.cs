namespace Corvane.MobileApp;

public sealed class SeasonalInterstitialManager : Singleton<SeasonalInterstitialManager>
{
    // TODO: ask for season recaps and show them.
    public void CheckForSeasonalInterstitial() { }
}
