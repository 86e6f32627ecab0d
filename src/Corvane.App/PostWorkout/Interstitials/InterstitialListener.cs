namespace Corvane.MobileApp;

/// <summary>Holds the record of the pop-ups that the member has completed.</summary>
public sealed class InterstitialListener : Singleton<InterstitialListener>
{
    public UserCompletedTutorialsModel? ourModel = new();
    public bool displayingInterstitials;
}
