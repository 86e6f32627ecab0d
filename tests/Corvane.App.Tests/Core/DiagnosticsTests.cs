/*
 * Covers three debugging aids: the per-user log filter, the chat message sender and the JSON files
 * for debugging. `DebugKit` keeps its users and current user in static state, so the filter test
 * resets it before use and restores it before asserting.
 */
namespace Corvane.App.Tests.Core;

public sealed class DiagnosticsTests : CoreTest
{
    /// <summary>
    /// The log prefix names the calling class and method, so renaming either one here changes the
    /// expected text.
    /// </summary>
    private const string Caller = " [DiagnosticsTests -> Lines_are_filtered]: </color>";

    /// <summary>
    /// "all" shows each line with its owner's tag, a registered name shows that user's lines alone,
    /// and "none" shows the bare messages. The error from unregistered id 7 appears in none of the
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("all", $"<y>[S]{Caller}mine|<color=green>[DebugKit]{Caller}other")]
    [InlineData("sam", $"<y>[S]{Caller}mine")]
    [InlineData("none", "mine|other")]
    public void Lines_are_filtered(string currentUser, string expected)
    {
        DebugKit.ResetUsers();
        DebugKit.AddUser("sam", 1, "<g>", "<r>", "<y>", "S");
        DebugKit.currentUserName = currentUser;

        DebugKit.LogWarning("mine", 1);
        DebugKit.Log("other", 7);
        DebugKit.LogError("unregistered", 7);
        DebugKit.currentUserName = DebugKit.allUserName;

        Assert.Equal(expected.Split('|'), World.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void A_chat_message_is_one_form_post_whose_failure_is_logged_without_the_token()
    {
        UseSettings(("SlackUrl", "chat.example.com"), ("SlackToken", "TOKEN"));

        World.Add(new SlackController()).SendSlackMessage("a&b", "#dev", "Bot");
        World.Run(2);

        // The field values are form-encoded, so the "&" in the text arrives as %26 and does not
        // start a new field.
        Assert.Equal(
            ("https://chat.example.com/api/chat.postMessage", "token=TOKEN&channel=%23dev&username=Bot&icon_url=&text=a%26b"),
            Assert.Single(Requests));
        Assert.Equal("Slack Error sending message: Connection refused", AllLogged);
    }

    [Fact]
    public void Debug_files_read_back_and_a_missing_or_damaged_one_is_absent()
    {
        JObjectHelper.SaveCustomClass(new[] { 1, 2 }, "whole");
        JObjectHelper.SaveJsonFile("damaged", "[1,{");

        // Saved as an array and read as a list: the file holds plain JSON without the original
        // type.
        Assert.Equal([1, 2], JObjectHelper.LoadCustomClass<List<int>>("whole"));
        Assert.Null(JObjectHelper.LoadJObject("damaged"));
        Assert.Null(JObjectHelper.LoadJObject("missing"));
    }
}
