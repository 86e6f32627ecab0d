namespace Corvane.MobileApp.ServerData;

/// <summary>The season recap shown between screens.</summary>
public interface IInterstitialConnector
{
    void GetSeasonalInterstitial(string? playerID, Action<ModelDataResponse<SeasonalInterstitialModel>>? response);
}
