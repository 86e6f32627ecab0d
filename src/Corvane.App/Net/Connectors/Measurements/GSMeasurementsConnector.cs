using Newtonsoft.Json.Linq;
using ListedRecord = Corvane.MobileApp.StatsMeasurementsItem.SerializableStatsMeasurementsItem;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// The back-end events for body measurements. The newest body weight also goes into the player's details, once the
/// server has kept the entry: a weight not saved leaves the profile's as it was.
/// </summary>
public sealed class GSMeasurementsConnector : GSConnectorBase, IMeasurementsConnector
{
    public void SendMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<JObject>>? response)
    {
        SendDelayed<JObject>(RecordEvent("PostMeasurementsRecord", record), reply =>
        {
            if (!reply.hasError)
            {
                FollowWithProfileWeight(updateProfile, record);
            }

            response?.Invoke(reply);
        });
    }

    public void EditMeasurementsEntry(
        bool updateProfile, StatsMeasurementsItem record, Action<ModelDataResponse<StatsMeasurementsItem>>? response)
    {
        void Answered(ModelDataResponse<StatsMeasurementsItem> reply)
        {
            if (!reply.hasError)
            {
                FollowWithProfileWeight(updateProfile, record);
            }

            response?.Invoke(reply);
        }

        AddToQue(RecordEvent("EditMeasurementsRecord", record), packet =>
        {
            if (RemoteConfigHandler.data is { isShim: true })
            {
                ProcessPacketDirectCallback<ListedRecord>(packet, listed => ReadListedRecord(listed, Answered));
            }
            else
            {
                ProcessPacketDirectCallback<StatsMeasurementsItem>(packet, Answered);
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

    /// <summary>
    /// Copies a body weight kept on the server into the player's details, when it is the newest. Sent once the entry's
    /// own write is known made: on its answer, or once a lost answer's read-back finds the entry.
    /// </summary>
    public static void FollowWithProfileWeight(bool updateProfile, StatsMeasurementsItem record)
    {
        if (updateProfile && record._MeasurementType == StatsMeasurementsItem.MeasurementType.BodyWeight)
        {
            APIManager.Instance?.UpdatePlayerDetails("Weight", record.ValueText, _ => Log.Info("Updated Profile Weight"));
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
