/*
 * Declares adding, editing, deleting and listing of body measurements, with outcomes handed to an
 * optional callback rather than returned.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The member's body measurements.</summary>
public interface IMeasurementsConnector
{
    /// <summary>
    /// The flag updateProfile has effect for a body weight alone; other measurement types leave the
    /// profile untouched.
    /// </summary>
    void SendMeasurementsEntry(bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<JObject>>? response);

    void EditMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<StatsMeasurementsItem>>? response);

    void DeleteMeasurementsEntry(Action<ModelDataResponse<JObject>>? response, StatsMeasurementsItem record);

    void GetMeasurementsEntries(Action<ModelDataResponse<StatsMeasurementsDataCollection.ResultWrapper>>? response);
}
