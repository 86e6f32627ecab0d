/*
 * Checks the two places where a member reads news, the tray of notices and the inbox of letters,
 * along with the pictures that the shipped data refers to. Gym commands add a notice or a letter,
 * the app's requests list them and mark them read, and Items turns each reply into a list. The two
 * are ordered oppositely: a new notice comes last in the tray, while a new letter comes first in
 * the inbox.
 */
namespace Corvane.Server.Tests;

public sealed partial class InboxTests : ServerTest
{
    [Fact]
    public async Task TheTrayIsListedOldestFirstAndReadAsAWhole()
    {
        var tray = Items(await Event("ava", "GetUserNotification"), "CurrentNotifications.userNotifications.userNotifications[*]");
        var dates = tray.Select(notice => notice.At<long>("date")).ToList();

        Assert.Equal(25, tray.Count);
        // Comparing the dates with their own sorted copy proves the order and allows equal dates.
        Assert.Equal(dates.Order(), dates);
        Assert.Contains(tray, notice => notice.At<string>("sourceUserId") == IdOf("ben") && notice.At<string>("webhookEvent") != "");
        // Notices that no member sent have an empty sourceUserId, unlike the one from ben above.
        Assert.Contains(tray, notice => notice.At<string>("notificationDeepLink") == "gemPage" && notice.At<string>("sourceUserId") == "");
        Assert.Empty(Items(await Event("noor", "GetUserNotification"), "CurrentNotifications.userNotifications.userNotifications[*]"));

        // Adds an unread notice, so that marking the tray has something to change; being the
        // newest, it must come last.
        RunGym("notice", "ava", "ben cheered for you", "quests=weekly");
        await Event("ava", "MarkUserNotificationRead", new { UserID = IdOf("ava"), CategoryToMark = "All" });
        var read = Items(await Event("ava", "GetUserNotification"), "CurrentNotifications.userNotifications.userNotifications[*]");
        Assert.Equal(("ben cheered for you", true), (read[^1].At<string>("message"), read.All(notice => notice.At<bool>("viewed"))));
    }

    [Fact]
    public async Task TheInboxKeepsSixtyDaysNewestFirstAndMarksOnlyTheMembersOwn()
    {
        var inbox = await Action("ava", "getAllMessagesThatApplyToAUser");
        var letters = Items(inbox, "messages[*]");
        Assert.Equal((5, 5, 2), (inbox.At<int>("messageCount"), letters.Count, letters.Count(letter => !letter.At<bool>("viewed"))));
        Assert.Equal(letters.Select(letter => letter.At<long>("timestamp")).OrderDescending(), letters.Select(letter => letter.At<long>("timestamp")));
        // The letter must carry the running server's own address, which is the part of the setting
        // before "/pictures/".
        Assert.Contains(Server.Settings["ProfilePicturesUrl"].Split("/pictures/")[0], letters[0].At<string>("content"));

        var avas = letters[0].At<string>("messageId");
        // The request is sent with no member signed in, so the id in its body says whose letter it
        // is. Ben's id with ava's letter must be refused.
        var (status, _) = await TryAction(null, "markMessageAsViewed", new { id = IdOf("ben"), messageId = avas });
        Assert.False(status == HttpStatusCode.OK);
        await Action(null, "markMessageAsViewed", new { id = IdOf("ava"), messageId = avas });
        Assert.True((await Action("ava", "getAllMessagesThatApplyToAUser")).At<bool>("messages[0].viewed"));

        Clock.Now += TimeSpan.FromDays(21);
        RunGym("message", "ava", "Hi", "A <b>bold</b> hello");
        var later = Items(await Action("ava", "getAllMessagesThatApplyToAUser"), "messages[*]");
        // Each "<" is stored as "<lt>" while ">" stays, so "<b>" becomes "<lt>b>". The count is
        // still 5 after the new letter, because in those 21 days one of the old five passed the
        // sixty-day limit.
        Assert.Equal(("Hi", "A <lt>b>bold<lt>/b> hello", 5), (later[0].At<string>("subject"), later[0].At<string>("content"), later.Count));
        Assert.Empty(Items(await Action("noor", "getAllMessagesThatApplyToAUser"), "messages[*]"));
    }

    /// <summary>Every picture that the shipped data names, in letters or elsewhere, is there to be fetched.</summary>
    [Fact]
    public async Task EveryPictureThatTheDataNamesIsServed()
    {
        var server = typeof(ContentFile).Assembly;
        var named = server.GetManifestResourceNames().Where(name => name.EndsWith(".json", StringComparison.Ordinal))
            .SelectMany(name => PictureToken().Matches(ContentFile.Text(name)).Select(match => match.Groups["path"].Value))
            .Distinct().ToList();
        // A known path must be among those found; an empty list would let the loop below pass
        // without fetching anything.
        Assert.Contains("seasons/1/opening-hours.png", named);

        var pictures = Server.Settings["ProfilePicturesUrl"].Split("/members/")[0];
        foreach (var path in named)
        {
            using var reply = await Http.GetAsync($"{pictures}/{path}");
            Assert.True(reply.IsSuccessStatusCode, $"{path} is not served: {reply.StatusCode}");
            // These are the first four bytes of the PNG signature, so an error page sent with a
            // success code would fail.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], (await reply.Content.ReadAsByteArrayAsync())[..4]);
        }
    }

    /// <summary>
    /// A path runs until a quote, white space, a backslash or a closing parenthesis, which end it
    /// in JSON strings, HTML attributes and CSS.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("""\{pictures\}/(?<path>[^"'\s\\)]+)""")]
    private static partial System.Text.RegularExpressions.Regex PictureToken();

    /// <summary>
    /// OfType drops any nulls among the matches, so callers can index and count without checking
    /// for them.
    /// </summary>
    private static List<JToken> Items(JToken token, string path) => [.. token.All<JToken>(path).OfType<JToken>()];
}
