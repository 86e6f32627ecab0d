/*
 * Passes workout statistics and surveys to connectorStats, and body measurements to
 * connectorMeasurements. Calls are forwarded unchanged, and a null connector means no request and
 * no callback. Only SendMeasurementsEntry wraps the callback, to report a stored entry to
 * MetricTracking; editing or deleting an entry reports nothing from here.
 */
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

    /// <summary>Saves a new measurement; only one that the server has stored counts toward the weigh-in quests.</summary>
    public void SendMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<JObject>>? response) =>
        connectorMeasurements?.SendMeasurementsEntry(updateProfile, record, result =>
        {
            // A failed save skips the metrics but still reaches the caller below.
            if (!result.hasError)
            {
                // One entry adds 1 to each of two metrics. The keys are matched as text, so keep
                // their spelling, "Montly" included. No callback is passed, so the caller's reply
                // does not wait for the answer.
                MetricTracking(new JObject { ["UpdateBodyWeightMeasurement"] = 1, ["UpdateBodyWeightMeasurementMontly"] = 1 });
            }

            response?.Invoke(result);
        });
}
