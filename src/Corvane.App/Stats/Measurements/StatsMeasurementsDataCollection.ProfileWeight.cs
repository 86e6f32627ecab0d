namespace Corvane.MobileApp;

// The member has one weight: the profile's is the newest body weight's.
public sealed partial class StatsMeasurementsDataCollection
{
    /// <summary>
    /// What the profile says of a weight whose record was not stored: the profile holds the weight, and only its entry
    /// in the body weight history is owed, which saving the weight again sends.
    /// </summary>
    public const string HistoryEntryNotSavedText = "Your weight is saved, but its entry in your weight history could not be. Save the weight again to add it.";

    /// <summary>
    /// What the profile's weight row says under the weight while its entry in the history is owed, in a later run of
    /// the app too: the note that told of it goes at the next press, and the two screens then differ with no word.
    /// </summary>
    public const string HistoryEntryOwedText = "Not yet in your weight history: save the weight again to add it.";

    /// <summary>The weight of the member logged in whose record is owed; null when none is.</summary>
    public static float? OwedWeight => OwedProfileWeight(LoggedInMember);

    /// <summary>
    /// Where the profile weight whose record the server turned down is kept, one key a member: the member may save the
    /// weight again in a later run of the app, as told, and its record is still owed then.
    /// </summary>
    private const string OwedProfileWeightKey = "OwedProfileWeight.";

    private static string LoggedInMember => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    /// <summary>The profile weight of <paramref name="member"/> whose record the server turned down; null when none is owed.</summary>
    private static float? OwedProfileWeight(string member) =>
        member.Length > 0 && Platform.Preferences.Has(OwedProfileWeightKey + member)
            ? Platform.Preferences.GetFloat(OwedProfileWeightKey + member)
            : null;

    private static void OweProfileWeight(string member, float? pounds)
    {
        if (member.Length == 0)
        {
            return;
        }

        if (pounds is { } owed)
        {
            Platform.Preferences.SetFloat(OwedProfileWeightKey + member, owed);
        }
        else
        {
            Platform.Preferences.Delete(OwedProfileWeightKey + member);
        }
    }

    /// <summary>
    /// A newest body weight stored, the one owed, whichever way it came (the editor's too): the history holds it, and the
    /// profile would go on saying that it does not.
    /// </summary>
    private void SettleOwedWeight(StatsMeasurementsItem stored)
    {
        if (stored._MeasurementType == StatsMeasurementsItem.MeasurementType.BodyWeight && isLastEntry(stored)
            && OwedProfileWeight(LoggedInMember) == stored._Value)
        {
            OweProfileWeight(LoggedInMember, null);
        }
    }

    /// <summary>The profile weight whose record waits for the load under way; null when none does.</summary>
    private float? _profileWeightAwaitingLoad;

    /// <summary>
    /// The profile's weight saved again unchanged: its record is sent again when the server turned it down, as the
    /// member was told to try again; otherwise nothing is.
    /// </summary>
    public void TakeOwedProfileWeight(float pounds)
    {
        if (OwedProfileWeight(LoggedInMember) == pounds)
        {
            TakeProfileWeight(pounds);
        }
    }

    /// <summary>
    /// A weight saved on the profile becomes the newest body weight: today's record takes it, or a record of today is
    /// added. The member chose it on the profile, so it is not asked about.
    /// </summary>
    public void TakeProfileWeight(float pounds)
    {
        var member = LoggedInMember;
        OweProfileWeight(member, null);
        if (!_loaded)
        {
            // Today's record may be on the server only: the load under way, or one for the purpose, tells. A load
            // that fails leaves the record owed, and the member is told to save the weight again.
            _profileWeightAwaitingLoad = pounds;
            SayWhileAwaitingLoad(pounds);
            _whenLoaded.Add(() => TakeProfileWeight(pounds));
            if (!_loadUnderWay)
            {
                InitDataFromRemote(null);
            }

            return;
        }

        var newest = GetAllEntriesForMeasurementType(StatsMeasurementsItem.MeasurementType.BodyWeight).LastOrDefault();
        if (newest?._Value == pounds)
        {
            return;
        }

        if (newest is not null && newest._RecordDate.Date == Time.LocalNow.Date)
        {
            var previous = newest._Value;
            newest._Value = pounds;
            SendEdit(newest, previous, notSaved: () => OweProfileWeight(member, pounds), tell: RefusedProfileWeight);
            return;
        }

        var entry = new StatsMeasurementsItem(pounds, StatsMeasurementsItem.MeasurementType.BodyWeight, Time.LocalNow);
        allMeasurementEntries.Add(entry);
        Send(entry, updateProfile: isLastEntry(entry), typed: false, notSaved: () => OweProfileWeight(member, pounds), tell: RefusedProfileWeight);
    }

    /// <summary>The load that a profile weight's record waited for failed: nothing was sent, and the record is owed.</summary>
    private void OweProfileWeightOfFailedLoad()
    {
        if (_profileWeightAwaitingLoad is { } pounds)
        {
            _profileWeightAwaitingLoad = null;
            OweProfileWeight(LoggedInMember, pounds);
            RefusedProfileWeight();
        }
    }

    /// <summary>
    /// The profile's weight row in sight says it in its own words, under the weight; elsewhere a note tells of it, which
    /// on the profile stood over the fields above the row.
    /// </summary>
    private static void RefusedProfileWeight()
    {
        if (!ProfileSettingsView.SaysOwedWeight())
        {
            Refused(HistoryEntryNotSavedText);
        }
    }

    /// <summary>
    /// A record that waits for the measurements to be read is on its way as much as one sent: past the moment a reply
    /// usually comes, the note that a record's write puts up says that it waits, until the read lands or fails.
    /// </summary>
    private void SayWhileAwaitingLoad(float pounds)
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            return;
        }

        var member = _member;
        var words = WriteWords.WaitingFor("Saving your measurement of " + Number(pounds) + " "
            + StatsMeasurementsItem.GetMeasurementTypeUnitToString(StatsMeasurementsItem.MeasurementType.BodyWeight));
        WriteWords.NoteWhileWaiting(hub, () => member != _member || _profileWeightAwaitingLoad != pounds, words);
    }
}
