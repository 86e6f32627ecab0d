/*
 * Drives the measurement store as a logged-in member would: entries are added, edited and deleted,
 * the world is run so that replies and the weight question can arrive, and then the store, the
 * popup and the requests on the wire are read. Each test calls Load first, which logs a member in
 * and waits until the store has its values. The store is reached through a static instance that
 * outlives a test, so both Load and Dispose log it out. AddEntry takes the value before the change
 * together with an item that already carries the new one, which is why edits set _Value before the
 * call.
 */
using Type = Corvane.MobileApp.StatsMeasurementsItem.MeasurementType;

namespace Corvane.App.Tests.Stats.Measurements;

public sealed class MeasurementStoreTests : IDisposable
{
    private readonly GymFixture _gym = new();
    private readonly WeightDiscrepencyPopup _question;

    public MeasurementStoreTests()
    {
        // The editor layout goes up first, so that the popup is looked up only once the editor's
        // objects are in the world.
        _gym.World.Show(MeasurementEditorLayout.Build());
        _question = WeightDiscrepencyPopup.Required;
    }

    private static StatsMeasurementsDataCollection Store => StatsMeasurementsDataCollection.Instance;

    private static DateTime Today => Time.LocalNow.Date;

    public void Dispose()
    {
        // The static store would carry this member's entries into the next test, and it is logged
        // out while the gym it works with still exists.
        Store.UserDidLogOut();
        _gym.Dispose();
    }

    /// <summary>
    /// The limit itself is still accepted: 195 - 180 = 15 asks nothing, while 195.5 - 180 = 15.5
    /// does. The last weight is the first argument of AddEntry, as the 180 in the question's text
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(195f, false)]
    [InlineData(195.5f, true)]
    public void OnlyANewestWeightMoreThanFifteenPoundsFromTheLastIsQuestioned(float weight, bool asked)
    {
        Load("ava");
        Store.AddEntry(180, new StatsMeasurementsItem(weight, Type.BodyWeight, Today));
        _gym.World.Run(1);
        Assert.Equal(asked, _question.ourView.IsShown);
        if (asked)
        {
            Assert.Equal($"You entered {weight:G7} lbs. Your last weight was 180 lbs. \nThis will affect your workouts! \nAre you sure you meant to enter {weight:G7}lbs. ?", _question.text.Text);
        }

        // An earlier day is no newest weight: nothing is asked, and the profile keeps its weight.
        _gym.Wire.ForgetRequests();
        // 300 against 142 is far beyond fifteen pounds, so it is only the date, 400 days back,
        // that keeps the question away. The requests were forgotten just before, so the single
        // post counted below belongs to this entry.
        Store.AddEntry(142, new StatsMeasurementsItem(300, Type.BodyWeight, Today.AddDays(-400)));
        _gym.World.Run(1);
        Assert.Empty(_gym.Wire.Sent("UpdatePlayerDetails"));
        Assert.Single(_gym.Wire.Sent("PostMeasurementsRecord"));
    }

    [Fact]
    public void ADeclinedEditKeepsTheOldValueAndSendsNothing()
    {
        Load("ava");
        var newest = Store.GetMostRecentData()[Type.BodyWeight];
        _gym.Wire.ForgetRequests();
        // The edit is made on the store's own item, so 200 already stands there while the question
        // is open. Declining has to put back the 142 handed over as the old value; 200 - 142 = 58
        // makes sure that the question comes.
        newest._Value = 200;
        Store.AddEntry(142, newest);
        _gym.World.Run(1);
        _question.Decline();
        // This second run gives an edit time to go out after the answer; without it the empty
        // request list would prove little.
        _gym.World.Run(1);
        Assert.Equal(142, newest._Value);
        Assert.Empty(_gym.Wire.Sent("EditMeasurementsRecord"));
    }

    [Fact]
    public void AChangeTheServerRefusesIsUndoneAndNoSubscriberHearsOfIt()
    {
        Load("ava");
        var count = Store.allMeasurementEntries.Count;
        var told = 0;
        // One counter serves all three kinds of callback, so a total of 0 shows that none of them
        // ran.
        Store.AddOnAddCallback(_ => told++);
        Store.AddOnDeleteCallback(_ => told++);
        Store.AddOnEditCallback(_ => told++);
        var waist = Store.GetMostRecentData()[Type.Waist];
        var was = waist._Value;

        // All three requests are refused before any change is made, so the add, the edit and the
        // delete below overlap and each has to be undone on its own.
        _gym.Wire.Fail("PostMeasurementsRecord");
        _gym.Wire.Fail("EditMeasurementsRecord");
        _gym.Wire.Fail("DeleteMeasurementsRecord");
        Store.AddEntry(-1, new StatsMeasurementsItem(30, Type.Waist, Today));
        waist._Value = was + 1;
        Store.AddEntry(was, waist);
        Store.DeleteEntry(Store.GetMostRecentData()[Type.Hip]);
        _gym.World.Run(2);

        // An add left in and a delete left out would cancel each other in the count, so the next
        // line looks for a hip entry as well.
        Assert.Equal((count, was, 0), (Store.allMeasurementEntries.Count, waist._Value, told));
        Assert.Contains(Store.allMeasurementEntries, entry => entry._MeasurementType == Type.Hip);
    }

    [Fact]
    public void AnEntryWhoseChangeIsOutSaysSoAtOnceAndASecondChangeOfItWaits()
    {
        Load("ava");
        var waist = Store.GetMostRecentData()[Type.Waist];
        var was = waist._Value;
        _gym.Wire.ForgetRequests();
        // A held reply keeps the first edit unanswered until Restore, which gives the test time to
        // try a second change of the same entry.
        _gym.Wire.Hold("EditMeasurementsRecord");
        waist._Value = was + 1;
        Store.AddEntry(was, waist);
        _gym.RunUntil(() => _gym.Wire.HasHeldAReply);
        Assert.True(Store.IsSaving(waist));
        Assert.Equal(StatsMeasurementsDataCollection.SavingText, Store.Unsettled);

        // The sheet opened on it again sends nothing while the answer is out, and says why.
        var sheet = StatsMeasurmentEditView.Current!;
        sheet.OpenAndSetMeasurmentItemInfo(waist, Type.Waist);
        sheet.SaveEntry();
        sheet.DeleteInfo();
        // The one edit on the wire is the one sent before the sheet was opened, so SaveEntry has
        // added none.
        Assert.Single(_gym.Wire.Sent("EditMeasurementsRecord"));
        Assert.Empty(_gym.Wire.Sent("DeleteMeasurementsRecord"));
        // A label with this text counts only while it is active in the hierarchy, so a hidden one
        // does not satisfy the check.
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == StatsMeasurementsDataCollection.StillSavingText && label.Object.IsActiveInHierarchy);

        _gym.Wire.Restore("EditMeasurementsRecord");
        _gym.World.Run(2);
        Assert.False(Store.IsSaving(waist));
        Assert.Null(Store.Unsettled);
        Assert.Equal(was + 1, waist._Value);
    }

    /// <summary>
    /// A profile weight whose record the server turned down stays owed until a newest body weight of it is stored, also
    /// one typed on the measurements page, after which the profile says nothing is owed; another weight does not settle it.
    /// </summary>
    [Fact]
    public void AnOwedProfileWeightIsSettledByANewestRecordOfItFromAnyWay()
    {
        Load("ava");
        // Posts and edits are both refused, so the weight is turned down whether it goes out as a
        // new record or as a change of an existing one.
        _gym.Wire.Fail("PostMeasurementsRecord");
        _gym.Wire.Fail("EditMeasurementsRecord");
        Store.TakeProfileWeight(146);
        _gym.World.Run(3);
        Assert.Equal(146f, StatsMeasurementsDataCollection.OwedWeight);
        _gym.Wire.Restore("PostMeasurementsRecord");
        _gym.Wire.Restore("EditMeasurementsRecord");

        // The order matters: 150 comes first and must leave the 146 owed, then 146 itself clears
        // it to null. The other way round nothing would be owed any more when 150 is stored.
        foreach (var (weight, owed) in new[] { (150f, (float?)146f), (146f, null) })
        {
            var newest = Store.GetMostRecentData()[Type.BodyWeight];
            // A newest record of today is edited in place, otherwise a new one is made. After the
            // first pass has stored 150 for today, the second edits that record from 150 to 146, a
            // step of 4 that stays under the fifteen pounds at which the question would hold it
            // up.
            var entry = newest._RecordDate.Date == Today ? newest : new StatsMeasurementsItem(weight, Type.BodyWeight, Today);
            var was = entry._Value;
            entry._Value = weight;
            Store.AddEntry(was, entry);
            _gym.World.Run(2);
            Assert.Equal(owed, StatsMeasurementsDataCollection.OwedWeight);
        }
    }

    [Fact]
    public void TheProfileWeightBecomesTheFirstRecordOnlyForAMemberWithoutOne()
    {
        Load("ava");
        _gym.Wire.ForgetRequests();
        // This member already has body weights, so asking for the graph's points must not post the
        // profile's weight.
        Store.ConvertMeasurementsListToGraphDataList(Store.GetAllEntriesForMeasurementType(Type.BodyWeight));
        _gym.World.Run(1);
        Assert.Empty(_gym.Wire.Sent("PostMeasurementsRecord"));

        _gym.Restart();
        Load("noor", weight: 150);
        // Both calls come before the world runs, so the second one cannot rely on the first
        // record's reply. One record and one post must still be the outcome.
        Store.ConvertMeasurementsListToGraphDataList([]);
        Store.ConvertMeasurementsListToGraphDataList([]);
        _gym.World.Run(1);
        var first = Assert.Single(Store.allMeasurementEntries);
        Assert.Equal((150f, Type.BodyWeight, Today), (first._Value, first._MeasurementType, first._RecordDate.Date));
        Assert.Single(_gym.Wire.Sent("PostMeasurementsRecord"));
    }

    [Fact]
    public void PointsLieOnTheirRecordsOwnDaysAndTheStatsCountOnlyTheRangesDays()
    {
        Load("noor");
        // The list is set directly, which gives the ranges below known days and values without
        // going through the server.
        Store.allMeasurementEntries =
        [
            new StatsMeasurementsItem(80, Type.Hip, new DateTime(2021, 3, 1)),
            new StatsMeasurementsItem(82, Type.Hip, new DateTime(2021, 3, 5)),
            new StatsMeasurementsItem(79, Type.Hip, new DateTime(2021, 3, 9)),
        ];
        Store.allMeasurementContainsFirst = true;

        var points = Store.ConvertMeasurementsListToGraphDataList(Store.GetAllEntriesForMeasurementType(Type.Hip));
        Assert.Equal(new DateTime(2021, 3, 5), points[1].dateTime);
        // The four numbers are start, end, change and change in percent of the start: 80 to 79 is
        // -1, and -1 / 80 is -1.25 percent. With only the 82 of March 5 in range, start and end
        // are the same and both changes are 0.
        Assert.Equal(new Vector4(80, 79, -1, -1.25f), Store.StartEndChangeForTypeForGraph(new DateTime(2021, 3, 1), new DateTime(2021, 3, 9, 23, 0, 0), Type.Hip));
        Assert.Equal(new Vector4(82, 82, 0, 0), Store.StartEndChangeForTypeForGraph(new DateTime(2021, 3, 3), new DateTime(2021, 3, 7), Type.Hip));
        // A range after the last record carries the newest value, 79, as start and end, while one
        // before the first record has nothing to carry and gives zeros.
        Assert.Equal(new Vector4(79, 79, 0, 0), Store.StartEndChangeForTypeForGraph(new DateTime(2030, 1, 1), new DateTime(2030, 2, 1), Type.Hip));
        Assert.Equal(Vector4.Zero, Store.StartEndChangeForTypeForGraph(new DateTime(2020, 1, 1), new DateTime(2020, 2, 1), Type.Hip));
        // The list holds only hips, yet nine entries come back, so types without a record are in
        // the result too.
        Assert.Equal(9, Store.GetMostRecentData().Count);
    }

    /// <summary>
    /// A weight of 0 leaves the member's profile as it is. Any other is written after the log in,
    /// when the profile exists, and before SetValues, so that the store loads with it in place.
    /// </summary>
    private void Load(string member, float weight = 0)
    {
        _gym.LogIn(member);
        if (weight > 0)
        {
            // The weight stands in two places of the profile, and both are set so that they agree
            // whichever is read.
            _gym.Hub.currentUserProfile!.bodyWeightPounds = weight;
            _gym.Hub.currentUserProfile.userBodyMetrics ??= new UserBodyProfileMetrics();
            _gym.Hub.currentUserProfile.userBodyMetrics.bodyWeightPounds = weight;
        }

        var loaded = false;
        // Logging the store out first makes SetValues start from nothing, also when an earlier
        // Load filled it.
        Store.UserDidLogOut();
        Store.SetValues(() => loaded = true);
        _gym.RunUntil(() => loaded);
    }
}
