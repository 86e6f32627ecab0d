namespace Corvane.MobileApp.ServerData;

/// <summary>Asks the back end for the season recap of the logged-in member.</summary>
public sealed class GSGeneralInterstitialConnector : GSConnectorBase, IInterstitialConnector
{
    public void GetSeasonalInterstitial(string? playerID, Action<ModelDataResponse<SeasonalInterstitialModel>>? response)
    {
        var forcedTimestamp = TeamSeasonQuestTimer.GetAppOverrideTimestamp();
        Send(Event("CheckForSeasonRecapMessages", new { data = new { forcedTimestamp } }), response, "SeasonRecapDetails");
    }
}
