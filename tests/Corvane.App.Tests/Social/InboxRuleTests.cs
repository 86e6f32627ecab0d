/*
 * Pins the text rules of the inbox as input and expected output: relative times, the cutting of
 * letters at pictures, which links may open, the clean-up of notices, the feedback report and the
 * member address. The rules are called as static methods, so no world or page is built.
 */
namespace Corvane.App.Tests;

public sealed class InboxRuleTests
{
    /// <summary>
    /// Mid-afternoon leaves room for both two hours back and three hours ahead within the same day.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 15, 30, 0);

    /// <summary>
    /// Negative arguments lie in the future. Units are cut, not rounded: 2 hours 10 minutes reads
    /// "2h", and 59 minutes 59 seconds reads "59m". Under a minute, the past is "Just now" and the
    /// future "Now".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, "Just now")]
    [InlineData(0, 5, 0, "5m")]
    [InlineData(0, 59, 59, "59m")]
    [InlineData(2, 10, 0, "2h")]
    [InlineData(0, -10, 0, "in 10m")]
    [InlineData(0, 0, -30, "Now")]
    [InlineData(-3, 0, 0, "in 3h")]
    public void ATimeOfTheSameDayIsSaidRelativeToNow(int hoursAgo, int minutesAgo, int secondsAgo, string expected) =>
        Assert.Equal(expected, RelativeTime.Of(Now - new TimeSpan(hoursAgo, minutesAgo, secondsAgo), Now));

    [Fact]
    public void AnotherDayIsNamedWithItsTime()
    {
        var yesterday = Time.LocalNow.Date.AddDays(-1).AddHours(15).AddMinutes(7);
        Assert.Equal("Yesterday  3:07 pm", RelativeTime.Of(yesterday, Time.LocalNow));
    }

    /// <summary>
    /// A picture inside a link yields one part with the link's address, big.jpg, and not the
    /// thumbnail's. A link to something other than a picture stays in the text, tags included.
    /// </summary>
    [Theory]
    [InlineData("text <img src=\"a.png\"> more", "T:text |I:a.png|T: more")]
    [InlineData("<a href=\"big.jpg\"><img src=\"small.jpg\"></a>after", "I:big.jpg|T:after")]
    [InlineData("<img src='x.gif'><a href=\"doc.pdf\">doc</a>", "I:x.gif|T:<a href=\"doc.pdf\">doc</a>")]
    [InlineData("no pictures", "T:no pictures")]
    public void ALetterIsCutAtEachPictureOnce(string html, string expected) => Assert.Equal(
        expected,
        string.Join('|', InMessageView.SplitHtmlByImageTags(html).Select(part => (part.isImage ? "I:" : "T:") + part.text)));

    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("http://example.com/a", true)]
    [InlineData("mailto:desk@example.com", true)]
    [InlineData("tel:5551234", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("corvane://gemPage", false)]
    public void ALettersLinksOpenOnlyOnTheWebMailAndPhone(string link, bool opens)
    {
        Assert.Equal(opens, OpenLinksInText.MayOpen(link));
        // Mail and phone links may open without counting as web addresses, so the two checks must
        // stay separate.
        Assert.Equal(link.StartsWith("http", StringComparison.Ordinal), InMessageView.IsWebAddress(link));
    }

    [Fact]
    public void ANoticeShowsTheServersWordsAsWrittenWithoutPictographs()
    {
        // A blank message gets the outdated text, but one made of pictographs alone becomes empty.
        Assert.Equal(NotificationItem.OutdatedText, NotificationItem.MessageText("  "));
        Assert.Equal("", Markup.Strip(NotificationItem.MessageText("🔥💪")));
        // Strip removes live markup, so the tags remain only if MessageText has made them literal.
        Assert.Equal("Leg day <b>done</b>!", Markup.Strip(NotificationItem.MessageText("Leg day <b>done</b>! 🔥")));
        Assert.Equal("priya shared a new post: \"Leg day done!\"", Markup.Strip(NotificationItem.MessageText("priya shared a new post: \"Leg day done! 🔥\"")));
        // The joined pictograph goes as a whole, and the gap between words closes to one space.
        Assert.Equal("Lift heavy every day", Markup.Strip(NotificationItem.MessageText("🏋️‍♀️ Lift heavy 💪 every day")));
    }

    [Fact]
    public void AFeedbackReportCarriesTheStarsTheNoticeAndTheComment()
    {
        var entry = new TrayNotification { message = "ben liked your post.", date = 1773000000000 };
        Assert.Equal(
            "*ava Sent Notification Feedback:*\n\n*Notification:* _\"ben liked your post._...\"  Timestamp: 1773000000000\n\n"
            + "*Feedback:* Stars ★★★☆☆(3/5)\n_\"too many\"_",
            NotificationsView.FeedbackReport("ava", entry, 3, "too many"));
    }

    /// <summary>
    /// The slash, question mark and equals sign are escaped, so a name can add neither a path
    /// segment nor a query.
    /// </summary>
    [Fact]
    public void AMembersPageNamesTheMemberAsOneSegment() =>
        Assert.EndsWith("/member/a%2Fb%3Fauth%3Dx", NotificationsView.MemberPage("a/b?auth=x"));
}
