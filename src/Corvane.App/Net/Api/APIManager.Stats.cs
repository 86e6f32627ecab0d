using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class APIManager
{
    public void GetSessionsStatsDetailsString(string sessionId, Action<ModelDataResponse<JObject>>? response) =>
        connectorStats?.GetSessionsStatsDetailsString(sessionId, response);

    public void CheckForSurveyToPrompt(Action<ModelDataResponse<RateMyWorkoutSurveyInfo>>? response) =>
        connectorStats?.CheckForSurveyToPrompt(response);

    public void EditMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<StatsMeasurementsItem>>? response) =>
        connectorMeasurements?.EditMeasurementsEntry(updateProfile, record, response);

    public void DeleteMeasurementsEntry(Action<ModelDataResponse<JObject>>? response, StatsMeasurementsItem record) =>
        connectorMeasurements?.DeleteMeasurementsEntry(response, record);

    public void GetMeasurementsEntries(Action<ModelDataResponse<StatsMeasurementsDataCollection.ResultWrapper>>? response) =>
        connectorMeasurements?.GetMeasurementsEntries(response);

    public void SendMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<JObject>>? response)
    {
        MetricTracking(new JObject { ["UpdateBodyWeightMeasurement"] = 1, ["UpdateBodyWeightMeasurementMontly"] = 1 });
        connectorMeasurements?.SendMeasurementsEntry(updateProfile, record, response);
    }
}
