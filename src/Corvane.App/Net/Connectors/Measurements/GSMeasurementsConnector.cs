using Newtonsoft.Json.Linq;
using ListedRecord = Corvane.MobileApp.StatsMeasurementsItem.SerializableStatsMeasurementsItem;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for body measurements. The newest body weight also goes into the player's details.</summary>
public sealed class GSMeasurementsConnector : GSConnectorBase, IMeasurementsConnector
{
    public void SendMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<JObject>>? response)
    {
        UpdateProfileWeight(updateProfile, record, response: null);
        SendDelayed(RecordEvent("PostMeasurementsRecord", record), response);
    }

    public void EditMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<StatsMeasurementsItem>>? response)
    {
        UpdateProfileWeight(updateProfile, record, _ => Log.Info("Updated Profile Weight"));
        AddToQue(RecordEvent("EditMeasurementsRecord", record), packet =>
        {
            if (RemoteConfigHandler.data is { isShim: true })
            {
                ProcessPacketDirectCallback<ListedRecord>(packet, listed => ReadListedRecord(listed, response));
            }
            else
            {
                ProcessPacketDirectCallback(packet, response);
            }
        });
    }

    public void DeleteMeasurementsEntry(Action<ModelDataResponse<JObject>>? response, StatsMeasurementsItem record) =>
        SendDelayed(RecordEvent("DeleteMeasurementsRecord", record), response);

    public void GetMeasurementsEntries(Action<ModelDataResponse<StatsMeasurementsDataCollection.ResultWrapper>>? response) =>
        SendDelayed(Event("GetMeasurementsCollection"), response);

    private static JObject RecordEvent(string eventKey, StatsMeasurementsItem record) => Event(eventKey, new
    {
        record.id,
        value = record._Value,
        type = StatsMeasurementsItem.MeasurementTypeToString(record._MeasurementType),
        recordDate = record.DayText,
    });

    private static void UpdateProfileWeight(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<JToken>>? response)
    {
        if (updateProfile && record._MeasurementType == StatsMeasurementsItem.MeasurementType.BodyWeight)
        {
            APIManager.Instance?.UpdatePlayerDetails("Weight", record.ValueText, response);
        }
    }

    /// <summary>The replacement service answers an edit with the all-text form that the list uses.</summary>
    private static void ReadListedRecord(
        ModelDataResponse<ListedRecord> listed, Action<ModelDataResponse<StatsMeasurementsItem>>? response)
    {
        var result = listed.hasError
            ? listed.AsFailureOf<StatsMeasurementsItem>()
            : GameSparksReply.Read(() => new StatsMeasurementsItem(listed.Data));
        response?.Invoke(result);
    }
}
