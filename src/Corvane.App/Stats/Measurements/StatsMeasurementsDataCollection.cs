using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The member's body measurements, one copy for the whole run. Every change goes to the server first in the list and is
/// announced to the subscribers once the server confirms it; one that the server refuses is undone, and the member is
/// told.
/// </summary>
public sealed partial class StatsMeasurementsDataCollection
{
    private const float DiscrepancyPounds = 15;
    private const string NotSavedText = "Your measurement could not be saved. Please try again.";

    /// <summary>A deletion that the server did not make: the entry is listed again.</summary>
    public const string NotDeletedText = "Your measurement could not be deleted. Please try again.";

    private static StatsMeasurementsDataCollection? instance;

    public readonly List<Action<List<StatsMeasurementsItem>>> OnDeleteSubscribers = [];
    public readonly List<Action<StatsMeasurementsItem>> OnAddSubscribers = [];
    public readonly List<Action<StatsMeasurementsItem>> OnEditSubscribers = [];

    public List<StatsMeasurementsItem> allMeasurementEntries = [];

    /// <summary>The value that the editor had before the last change; -1 for none.</summary>
    public float oldValue;

    /// <summary>The profile weight has been looked at for this member.</summary>
    public bool allMeasurementContainsFirst;

    /// <summary>Counts loads, so that the reply for a member who has since logged out is dropped.</summary>
    private int _load;

    /// <summary>The entries are the server's, as the last load read them and the changes since.</summary>
    private bool _loaded;

    private bool _loadUnderWay;

    /// <summary>What waits for the load under way; dropped when it fails.</summary>
    private readonly List<Action> _whenLoaded = [];

    public static StatsMeasurementsDataCollection Instance => instance ??= new StatsMeasurementsDataCollection();

    private static APIManager? Api => APIManager.Instance;

    public void SetValues(Action? callAfterDataInit)
    {
        allMeasurementEntries = [];
        InitDataFromRemote(callAfterDataInit);
    }

    /// <param name="callAfterDataInit">Not called when the load fails; see <paramref name="failed"/>.</param>
    public void InitDataFromRemote(Action? callAfterDataInit, Action? failed = null)
    {
        var load = ++_load;
        (_loaded, _loadUnderWay) = (false, true);
        allMeasurementEntries.Clear();
        if (Api is not { } api)
        {
            Failed();
            return;
        }

        api.GetMeasurementsEntries(reply =>
        {
            if (load != _load)
            {
                return;
            }

            if (reply.hasError)
            {
                Log.Error("Error occured during fetching measurements data from server:");
                Failed();
                return;
            }

            (_loaded, _loadUnderWay) = (true, false);
            if (reply.Data?.result is { entriesList: null })
            {
                Loaded();
                return;
            }

            try
            {
                var records = reply.Data?.result?.entriesList ?? throw new FormatException("The reply has no result.");
                foreach (var record in records)
                {
                    allMeasurementEntries.Add(new StatsMeasurementsItem(record));
                }
            }
            catch (FormatException failure)
            {
                Log.Error("Exception:" + failure.Message);
                Log.Error("Error occured during parsing measurements data JSON:");
            }

            Loaded();
        });

        void Loaded()
        {
            _profileWeightAwaitingLoad = null;
            callAfterDataInit?.Invoke();
            var waiting = _whenLoaded.ToList();
            _whenLoaded.Clear();
            waiting.ForEach(then => then());
        }

        void Failed()
        {
            _loadUnderWay = false;
            _whenLoaded.Clear();
            OweProfileWeightOfFailedLoad();
            failed?.Invoke();
        }
    }

    /// <summary>Forgets the member who logs out; the next member's page loads again.</summary>
    public void UserDidLogOut()
    {
        _load++;
        (_loaded, _loadUnderWay) = (false, false);
        _whenLoaded.Clear();
        _member++;
        _readBack = null;
        allMeasurementEntries = [];
        allMeasurementContainsFirst = false;
        // A record owed stays owed to its member, who may log in again and save the weight again.
        _profileWeightAwaitingLoad = null;
        oldValue = 0;
        ForgetUnsettled();
    }

    /// <summary>Saves a new record, or a changed one that the store already holds.</summary>
    public void AddEntry(float oldValue, StatsMeasurementsItem entry)
    {
        this.oldValue = oldValue;
        if (allMeasurementEntries.Contains(entry))
        {
            EditEntry(entry);
            return;
        }

        CheckDiscrepency(entry, accepted =>
        {
            if (!accepted)
            {
                return;
            }

            allMeasurementEntries.Add(entry);
            Send(entry, isLastEntry(entry));
        });
    }

    /// <summary>The caller has written the new value into the record already.</summary>
    public void EditEntry(StatsMeasurementsItem entry)
    {
        var previous = oldValue;
        CheckDiscrepency(entry, accepted =>
        {
            if (!accepted)
            {
                entry._Value = previous;
                return;
            }

            SendEdit(entry, previous);
        });
    }

    public void DeleteEntry(StatsMeasurementsItem entry)
    {
        var index = allMeasurementEntries.IndexOf(entry);
        if (index < 0)
        {
            return;
        }

        var wasNewestWeight = entry._MeasurementType == StatsMeasurementsItem.MeasurementType.BodyWeight && isLastEntry(entry);
        allMeasurementEntries.RemoveAt(index);
        if (Api is not { } api)
        {
            return;
        }

        var write = Sending(entry, DeletingText);
        api.DeleteMeasurementsEntry(reply =>
        {
            if (reply.hasError)
            {
                Log.Info("Failed callback from server on measurements entry delete: \n");
                Judge(write, "deletion of the " + Described(entry), read => !Holds(read, entry), () =>
                {
                    SayDeleted(write);
                    Deleted(entry, wasNewestWeight);
                }, () =>
                {
                    allMeasurementEntries.Insert(Math.Min(index, allMeasurementEntries.Count), entry);
                    Refused(NotDeletedText);
                });
                return;
            }

            Settled(write);
            SayDeleted(write);
            Deleted(entry, wasNewestWeight);
        }, entry);
    }

    public void AddOnAddCallback(Action<StatsMeasurementsItem> action) => OnAddSubscribers.Add(action);

    public void RemoveOnAddCallback(Action<StatsMeasurementsItem> action) => OnAddSubscribers.Remove(action);

    public void AddOnEditCallback(Action<StatsMeasurementsItem> action) => OnEditSubscribers.Add(action);

    public void RemoveOnEditCallback(Action<StatsMeasurementsItem> action) => OnEditSubscribers.Remove(action);

    public void AddOnDeleteCallback(Action<List<StatsMeasurementsItem>> action) => OnDeleteSubscribers.Add(action);

    public void RemoveOnDeleteCallback(Action<List<StatsMeasurementsItem>> action) => OnDeleteSubscribers.Remove(action);

    /// <summary>Oldest first; records of one date keep their order in the store.</summary>
    public List<StatsMeasurementsItem> GetAllEntriesForMeasurementType(StatsMeasurementsItem.MeasurementType type) =>
        [.. allMeasurementEntries.Where(entry => entry._MeasurementType == type).OrderBy(entry => entry._RecordDate)];

    public StatsMeasurementsItem? GetElementByDateAndType(StatsMeasurementsItem.MeasurementType type, DateTime dateTime) =>
        allMeasurementEntries.Find(entry => entry._MeasurementType == type && entry._RecordDate.Date == dateTime.Date);

    /// <summary>By calendar day, the number of records of the type; the fewest first.</summary>
    public Dictionary<DateTime, int> GetRecordsCountByDate(StatsMeasurementsItem.MeasurementType type) =>
        allMeasurementEntries.Where(entry => entry._MeasurementType == type)
            .GroupBy(entry => entry._RecordDate.Date)
            .OrderBy(day => day.Count())
            .ToDictionary(day => day.Key, day => day.Count());

    /// <summary>The newest record of every kind, or a placeholder of value 0 for a kind without one.</summary>
    public Dictionary<StatsMeasurementsItem.MeasurementType, StatsMeasurementsItem> GetMostRecentData()
    {
        var newest = new Dictionary<StatsMeasurementsItem.MeasurementType, StatsMeasurementsItem>();
        foreach (var entry in allMeasurementEntries)
        {
            if (!newest.TryGetValue(entry._MeasurementType, out var kept) || entry._RecordDate > kept._RecordDate)
            {
                newest[entry._MeasurementType] = entry;
            }
        }

        foreach (var type in Enum.GetValues<StatsMeasurementsItem.MeasurementType>())
        {
            if (!newest.ContainsKey(type))
            {
                newest[type] = new StatsMeasurementsItem(0, type, Time.LocalNow);
            }
        }

        return newest;
    }

    public List<StatsMeasurementsItem> GetListForGraphDropdown(StatsMeasurementsItem.MeasurementType type, int count) =>
        [.. GetAllEntriesForMeasurementType(type).Take(count)];

    /// <summary>Start value, end value, change and change in percent of the records in the window, widened by two days.</summary>
    /// <summary>
    /// Start, end, change and change in percent of the records on the days from the first to the last of a graph's
    /// range, which are the points that it draws there. Without a record in the range the line stands at the last
    /// record before it, which is both its start and its end.
    /// </summary>
    public Vector4 StartEndChangeForTypeForGraph(DateTime fromTime, DateTime toTime, StatsMeasurementsItem.MeasurementType type)
    {
        var records = GetAllEntriesForMeasurementType(type);
        var inRange = records.Where(record => record._RecordDate.Date >= fromTime.Date && record._RecordDate.Date <= toTime.Date).ToList();
        if (inRange.Count == 0)
        {
            return records.LastOrDefault(record => record._RecordDate.Date < fromTime.Date) is { } before
                ? new Vector4(before._Value, before._Value, 0, 0)
                : Vector4.Zero;
        }

        var start = inRange[0];
        var end = inRange.First(record => record._RecordDate == inRange[^1]._RecordDate);
        return new Vector4(start._Value, end._Value, end._Value - start._Value, (end._Value / (start._Value / 100)) - 100);
    }

    /// <summary>
    /// The points of one kind's records, each on the record's own day. The first time it is asked for a member who has
    /// no body weight yet, the profile's weight becomes the first one.
    /// </summary>
    public List<StatsViewDataManager.GraphableDateTimesByORMsInfo> ConvertMeasurementsListToGraphDataList(List<StatsMeasurementsItem> toFormat)
    {
        SeedProfileWeight();
        return [.. toFormat.Select((record, index) => new StatsViewDataManager.GraphableDateTimesByORMsInfo
        {
            dateTime = record._RecordDate.Date,
            ormValue = record._Value,
            sessionIndex = index + 1,
        })];
    }

    /// <summary>True unless another record of its kind is dated later.</summary>
    public bool isLastEntry(StatsMeasurementsItem entry) => !allMeasurementEntries.Exists(other =>
        other != entry && other._MeasurementType == entry._MeasurementType && other._RecordDate > entry._RecordDate);

    private static void Refused(string text = NotSavedText) => Toast.Keep(MaterialIconKind.AlertCircleOutline, text);

    private void Tell(List<Action<StatsMeasurementsItem>> subscribers, StatsMeasurementsItem entry)
    {
        SettleOwedWeight(entry);
        foreach (var subscriber in subscribers.ToList())
        {
            subscriber(entry);
        }
    }

    private static string Number(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>A record as a message names it: "measurement of 13.6 in".</summary>
    private static string Described(StatsMeasurementsItem entry) =>
        "measurement of " + Number(entry._Value) + " " + StatsMeasurementsItem.GetMeasurementTypeUnitToString(entry._MeasurementType);

    private void SeedProfileWeight()
    {
        if (allMeasurementContainsFirst || ServerDataManager.SharedInstance?.currentUserProfile is not { bodyWeightPounds: > 0 } profile)
        {
            return;
        }

        allMeasurementContainsFirst = true;
        if (allMeasurementEntries.Exists(entry => entry._MeasurementType == StatsMeasurementsItem.MeasurementType.BodyWeight))
        {
            return;
        }

        var weight = profile.userBodyMetrics?.bodyWeightPounds is > 0 and var pounds ? pounds : profile.bodyWeightPounds;
        var first = new StatsMeasurementsItem(weight, StatsMeasurementsItem.MeasurementType.BodyWeight, Time.LocalNow);
        SaveFirstMeasurementItem(first);
    }

    private void SaveFirstMeasurementItem(StatsMeasurementsItem first)
    {
        Log.Info("SAVING FIRST MEASUREMENT ITEM");
        allMeasurementEntries.Add(first);
        Send(first, updateProfile: isLastEntry(first), typed: false);
    }

    /// <param name="typed">Whether the member typed it, rather than the profile's weight seeding the first record.</param>
    /// <param name="notSaved">Called when the server is known not to have stored it.</param>
    /// <param name="tell">Tells the member then, unless the sheet she typed it in says it; else a note says it was not saved.</param>
    private void Send(StatsMeasurementsItem entry, bool updateProfile, bool typed = true, Action? notSaved = null, Action? tell = null)
    {
        if (Api is not { } api)
        {
            allMeasurementEntries.Remove(entry);
            return;
        }

        var (load, write) = (_load, Sending(entry));
        api.SendMeasurementsEntry(updateProfile, entry, reply =>
        {
            if (load != _load)
            {
                return;
            }

            if (reply.hasError)
            {
                Log.Info("Failed callback from server on measurements entry add:");
                Judge(write, Described(entry), read => Holds(read, entry), () =>
                {
                    GSMeasurementsConnector.FollowWithProfileWeight(updateProfile, entry);
                    SaySaved(write);
                    Tell(OnAddSubscribers, entry);
                }, () =>
                {
                    allMeasurementEntries.Remove(entry);
                    notSaved?.Invoke();

                    // The sheet opened again says it under the value, where the member types it again: once only.
                    if (typed && StatsMeasurmentEditView.Current is { } sheet)
                    {
                        sheet.OpenAgainUnsaved(entry, NotSavedText);
                    }
                    else
                    {
                        (tell ?? (() => Refused()))();
                    }
                });
                return;
            }

            Settled(write);
            SaySavedAfterWait(write);
            Tell(OnAddSubscribers, entry);
            Log.Info("Successfull callback from server on measurements entry add: ");
        });
    }

    private void SendEdit(StatsMeasurementsItem entry, float previous, Action? notSaved = null, Action? tell = null)
    {
        if (Api is not { } api)
        {
            return;
        }

        var (write, what, updateProfile) = (Sending(entry), Described(entry), isLastEntry(entry));
        api.EditMeasurementsEntry(updateProfile, entry, reply =>
        {
            if (reply.hasError)
            {
                Log.Info("Failed callback from server on measurements entry edit: \n");
                Judge(write, what, read => HoldsValue(read, entry), () =>
                {
                    GSMeasurementsConnector.FollowWithProfileWeight(updateProfile, entry);
                    SaySaved(write);
                    Tell(OnEditSubscribers, entry);
                }, () =>
                {
                    entry._Value = previous;
                    notSaved?.Invoke();
                    (tell ?? (() => Refused()))();
                });
                return;
            }

            Settled(write);
            SaySavedAfterWait(write);
            Tell(OnEditSubscribers, entry);
            Log.Info("Successfull callback from server on measurements entry edit: \n");
        });
    }

    /// <summary>Asks the member to confirm a newest weight more than 15 lbs from the last one.</summary>
    private void CheckDiscrepency(StatsMeasurementsItem entry, Action<bool> Returns)
    {
        var asks = isLastEntry(entry) && allMeasurementEntries.Count >= 2
            && entry._MeasurementType == StatsMeasurementsItem.MeasurementType.BodyWeight
            && oldValue != -1 && Math.Abs(oldValue - entry._Value) > DiscrepancyPounds;
        if (!asks || WeightDiscrepencyPopup.Instance is not { } popup)
        {
            Returns(true);
            return;
        }

        var value = Number(entry._Value);
        popup.Popup(
            "You entered " + value + " lbs. Your last weight was " + Number(oldValue) + " lbs. \nThis will affect your workouts! \nAre you sure you meant to enter " + value + "lbs. ?",
            Returns);
    }

    private void Deleted(StatsMeasurementsItem entry, bool wasNewestWeight)
    {
        var remaining = GetAllEntriesForMeasurementType(entry._MeasurementType);

        // The profile's weight is the newest weight's: with that one gone, it is the one before it.
        if (wasNewestWeight && remaining is [.., var newest])
        {
            APIManager.Instance?.UpdatePlayerDetails("Weight", newest.ValueText, _ => ServerDataManager.SharedInstance?.UpdateUserProfile());
        }

        foreach (var subscriber in OnDeleteSubscribers.ToList())
        {
            subscriber(remaining);
        }

        Log.Info("Successfull callback from server on measurements entry delete: \n");
    }
}
