/*
 * Plays a member's visits to the gym portal through the app and checks each step twice: in the
 * page, by JavaScript run in its web view, and in the data held for that user, read as JSON. Each
 * test logs in, opens the Schedule tab and waits for a heading before it touches anything. Page
 * changes arrive asynchronously, so a wait on visible text or button state normally comes before
 * the stored bookings, memberships or card are read. The tests share only the two script helpers
 * at the top; the app is handed to each one by its own journey.
 */
using static Corvane.Journeys.WebViewJourneys;

namespace Corvane.Journeys;

/// <summary>The gym portal's pages behind the Schedule tab: classes, plans and the card on file.</summary>
public sealed class ScheduleJourneys
{
    /// <summary>
    /// The heading tells which page has arrived. The same tab opens on 'Your Account' for ava and
    /// 'Add a Membership' for cleo.
    /// </summary>
    private const string Heading = "document.querySelector('h1').textContent";

    /// <summary>
    /// The text goes unescaped into a single-quoted script string, so it must hold no apostrophe or
    /// backslash. The match is case-sensitive, and innerText leaves out text that is not rendered.
    /// </summary>
    private static string Says(string text) => $"document.querySelector('main').innerText.includes('{text}')";

    [Fact]
    public void ABookedClassCanBeCancelledAndItsSlotIsFreeAgain() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#ScheduleTab");
        WaitUntil(app, $"{Heading} == 'Your Account'");
        Assert.Single(app.Stored("ava").SelectToken("portal.bookings")!);

        // A tap on Cancel asks first; keeping the class changes nothing.
        TapElement(app, ".slots button.cancel");
        WaitUntil(app, Says("Cancel Team Raid Night"));
        TapElement(app, "#confirm-no");
        WaitUntil(app, "document.querySelector('#confirm').hidden");
        Assert.Single(app.Stored("ava").SelectToken("portal.bookings")!);

        TapElement(app, ".slots button.cancel");
        TapElement(app, "#confirm-yes");
        WaitUntil(app, Says("No classes booked."));
        Assert.Empty(app.Stored("ava").SelectToken("portal.bookings")!);

        TapElement(app, "a[href*=book]");
        WaitUntil(app, $"{Heading} == 'Book a Class'");
        // This is a script expression, not a found element: each use searches the rows again, so
        // it sees the list as it stands then. Name and weekday must both match, and find gives
        // undefined when no row does.
        const string slot = "[...document.querySelectorAll('.slots li')].find(row => row.innerText.includes('Team Raid Night') && row.innerText.includes('Wed'))";
        WaitUntil(app, $"{slot}.querySelector('button').textContent == 'Book'");

        // Booked again, and cancelled with the reply lost on its way back: the page reads what the gym holds and says so.
        Ask(app, $"{slot}.querySelector('button').click()");
        WaitUntil(app, $"{slot}.querySelector('button').textContent == 'Cancel'");
        Assert.Single(app.Stored("ava").SelectToken("portal.bookings")!);
        // The real fetch is passed in as send, so the wrapper does not call itself. The throw
        // comes only after send has resolved, so the gym has already handled the request; throwing
        // earlier would leave the booking in place and fail the last assertion.
        Ask(app, "window.fetch = (send => (...request) => send(...request).then(() => { throw new TypeError('lost'); }))(window.fetch)");
        Ask(app, $"{slot}.querySelector('button').click()");
        TapElement(app, "#confirm-yes");
        WaitUntil(app, Says("The gym could not be reached"));
        WaitUntil(app, $"{slot}.querySelector('button').textContent == 'Book'");
        Assert.Empty(app.Stored("ava").SelectToken("portal.bookings")!);
    });

    /// <summary>A class that has passed is no longer among hers, to cancel or to count.</summary>
    [Fact]
    public void AClassThatHasPassedLeavesYourClasses() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var booked = DateTimeOffset.Parse((string)app.Stored("ava").SelectToken("portal.bookings[0].at")!, AppDriver.Culture);
        // Lands the clock 11 days past the booked time wherever it started: with the class 3 days
        // ahead, it moves 14 days. This comes before the tab is opened, so the page is first shown
        // with the class already past.
        app.Clock.Advance(booked - app.Clock.GetUtcNow() + TimeSpan.FromDays(11));
        app.Tap("#ScheduleTab");
        WaitUntil(app, $"{Heading} == 'Your Account'");
        WaitUntil(app, Says("No classes booked."));
        Assert.Equal("0", Ask(app, "document.querySelectorAll('.slots button.cancel').length"));
    });

    /// <summary>
    /// Starts its own journey at a fixed time, 06:57 UTC on a Saturday, because the class must
    /// still be bookable when the page loads and started four minutes later, at 07:01.
    /// </summary>
    [Fact]
    public void AClassRefusedAsItHasStartedLeavesTheListWithTheReason() => new Journey { Now = new DateTimeOffset(2027, 1, 2, 6, 57, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#ScheduleTab");
        WaitUntil(app, $"{Heading} == 'Your Account'");
        TapElement(app, "a[href*=\"book/service\"]");
        WaitUntil(app, $"{Heading} == 'Book a Class'");
        // The comma after the day matters: without it 'Sat Jan 2' would also match Saturday, Jan
        // 23.
        const string slot = "[...document.querySelectorAll('.slots li')].find(row => row.innerText.includes('Boss Rush') && row.innerText.includes('Sat Jan 2,'))";
        WaitUntil(app, $"{slot}.querySelector('button').textContent == 'Book'");

        // The class starts while the page is open: the refusal says why, and the list is the gym's as it is now.
        app.Clock.Advance(TimeSpan.FromMinutes(4));
        Ask(app, $"{slot}.querySelector('button').click()");
        WaitUntil(app, Says("That class cannot be booked."));
        WaitUntil(app, $"{slot} === undefined");
        // A missing row also fits a list that is empty or still loading, so this waits until other
        // classes are there to book.
        WaitUntil(app, "document.querySelectorAll('.slots button[data-class]').length > 0");
        // Looks for the class by name, since ava may hold other bookings.
        Assert.DoesNotContain(app.Stored("ava").SelectToken("portal.bookings")!, booking => booking["class"]?.ToString() == "Boss Rush");
    });

    [Fact]
    public void APlanIsTakenOrChangedOnlyOnceItsPriceIsConfirmed() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#ScheduleTab");
        WaitUntil(app, $"{Heading} == 'Add a Membership'");

        // With no card on file the plans show their prices, cannot be chosen, and the card form comes first.
        WaitUntil(app, Says("Plans are paid from the card on file. Add a card first."));
        WaitUntil(app, "[...document.querySelectorAll('button[data-plan]')].every(button => button.disabled)");
        TapElement(app, "button[data-plan=arena-monthly]");
        WaitUntil(app, "document.querySelector('#confirm').hidden");
        Assert.Empty(app.Stored("cleo").SelectToken("portal.memberships")!);
        TapElement(app, "input[name=number]");
        app.Type("4111 1111 1111 1111");
        TapElement(app, "button[name=save]");
        WaitUntil(app, Says("Paid from Visa ending in 1111."));
        Assert.Equal("1111", app.Stored("cleo").SelectToken("portal.cardLastFour")?.ToString());

        TapElement(app, "button[data-plan=arena-monthly]");
        WaitUntil(app, Says("$59 a month"));
        // The plan list shows prices too, so the price text alone does not prove that the question
        // is open.
        WaitUntil(app, "!document.querySelector('#confirm').hidden");
        Assert.Empty(app.Stored("cleo").SelectToken("portal.memberships")!);

        TapElement(app, "#confirm-no");
        WaitUntil(app, "document.querySelector('#confirm').hidden");
        Assert.Empty(app.Stored("cleo").SelectToken("portal.memberships")!);

        TapElement(app, "button[data-plan=arena-monthly]");
        TapElement(app, "#confirm-yes");
        WaitUntil(app, Says("You are on Arena Monthly."));
        Assert.Equal("arena-monthly", app.Stored("cleo").SelectToken("portal.memberships[0].id")?.ToString());

        // Changing plans names both and the new price; refusing keeps the plan.
        TapElement(app, "button[data-plan=off-peak]");
        WaitUntil(app, Says("from Arena Monthly to Off-Peak for $39 a month"));
        TapElement(app, "#confirm-no");
        Assert.Equal("arena-monthly", app.Stored("cleo").SelectToken("portal.memberships[0].id")?.ToString());
    });

    [Fact]
    public void ARefusedCardNumberSaysWhyInThePageAndAGoodOneIsKept() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#ScheduleTab");
        WaitUntil(app, $"{Heading} == 'Your Account'");
        TapElement(app, "a[href*=addpaymentinfo]");
        WaitUntil(app, $"{Heading} == 'Payment'");

        TapElement(app, "input[name=number]");
        app.Type("1234");
        TapElement(app, "button[name=save]");
        WaitUntil(app, Says("That card number is not valid."));
        WaitUntil(app, Says("On file: Visa ending in 4242."));
        // The refused number stays in the field for the member to correct.
        Assert.Equal("1234", Ask(app, "document.querySelector('input').value"));

        TapElement(app, "input[name=number]");
        // Selects the refused 1234 so that typing replaces it; otherwise the new digits would join
        // the old ones.
        app.Press("Ctrl+A");
        app.Type("4111 1111 1111 1111");
        TapElement(app, "button[name=save]");
        WaitUntil(app, Says("On file: Visa ending in 1111."));
        // Checked only after the new card is shown, when the earlier refusal must be gone. Ask
        // hands back the script's boolean as text, hence the comparison with "True".
        Assert.False(Ask(app, Says("not valid")) == "True");
        Assert.Equal("1111", app.Stored("ava").SelectToken("portal.cardLastFour")?.ToString());
    });
}
