/*
 * Tests accounts through the server's own requests: signing up, looking up an invite and resetting
 * a password. Private helpers wrap the requests and pick out the part of the answer that matters,
 * while the base class supplies the server, its clock and its folder. The players ava and ben
 * exist from the start and serve as the owners of taken names, addresses and invites. Expiry is
 * tested by moving the clock, and reset codes are read from the mail that the gym command prints.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task SignUpRefusesTakenNamesAndStoresTheQuestionnaire()
    {
        (string Name, string Email, string Password, string Invite, string Error)[] refusals =
        [
            ("AVA", "new@example.com", "secret12", "", "\"USERNAME\":\"TAKEN\""),
            ("dora", "Ben@Example.com", "secret12", "", "\"EMAIL TAKEN\""),
            ("dora", "new@example.com", "secret12", "nobody-invite", "\"INVITE CODE INVALID\""),
            ("dora", "new@example.com", "short1", "", "seven characters"),
            ("\u202eava", "new@example.com", "secret12", "", "cannot hold"),
            ("ava\u200b", "new@example.com", "secret12", "", "cannot hold"),
            ("ava\u00ad", "new@example.com", "secret12", "", "cannot hold"),
            ("ava\u3164", "new@example.com", "secret12", "", "cannot hold"),
            ("ava\u00a0b", "new@example.com", "secret12", "", "cannot hold"),

            // An address takes the sign-up form's one rule, here as on the profile: mail could not reach these.
            ("dora", "dora\U0001F600@example.com", "secret12", "", "not an email address"),
            ("dora", "dora@example", "secret12", "", "not an email address"),
        ];
        // Each case breaks a single rule, with the other fields valid, so the expected text shows
        // which check answered. Taken names and addresses are compared without regard to case. The
        // names with odd characters look like ava or hold a space that is not a plain one.
        foreach (var (name, email, password, invite, error) in refusals)
        {
            // The body is written without spaces or line breaks, so a fragment such as a quoted
            // key, colon and value can be matched as it stands.
            Assert.Contains(
                error, (await Register(name, email, password, invite)).Body.ToString(Newtonsoft.Json.Formatting.None));
        }

        // The name is still free after the refusals, so none of them left an account behind.
        Assert.Equal(0, (int)await Action(null, "checkDuplicateUserName", new { userName = "dora" }));

        await Register("dora", "new@example.com", "secret12", "ava-invite");
        await Event("dora", "UpdatePlayerDetails", new { playerDetails = new { Height = "70", Weight = "180.5" } });
        // Sends one field alone. The weight checked below comes from the event before it, so an
        // update has to leave the fields it does not name as they were.
        await Event("dora", "UpdatePlayerDetails", new { playerDetails = new { MainGoal = "Lose Weight" } });
        await Refused("dora", "UpdatePlayerDetails", new { playerDetails = new { MainGoal = new string('x', 33) } });

        Assert.True(await CanLogIn("NEW@example.com", "secret12"));
        var profile = await Profile("dora");
        Assert.Equal(180.5f, profile.bodyWeightPounds);
        Assert.Equal(14, profile.userTypeDetails?.GetHomeGymLocation());
        Assert.Equal(20, Figure("dora", "onboardingState"));

        // Latin-1 turns every byte into one character, so binary files can be searched for the
        // password as well as text.
        var files = Directory.GetFiles(Path.Combine(Folder, "server"));
        Assert.DoesNotContain(files, file => Encoding.Latin1.GetString(File.ReadAllBytes(file)).Contains("secret12"));
    }

    [Fact]
    public async Task AnInviteIsCheckedWithoutAKnownPlayer()
    {
        const string Check =
            """{"eventKey":"IsValidInvite","playerId":"c2e8a1f7d04b93e5a6f1c8b2","data":{"inviteCode":"ben-invite"}}""";

        var good = await Post($"{EventsUrl}/LogEventRequest", Check);
        // The text ben occurs only in the invite code, so the two requests differ in nothing else.
        var bad = await Post($"{EventsUrl}/LogEventRequest", Check.Replace("ben", "bob"));

        Assert.Equal("ben", good.Body.At<string>("scriptData.InviterUserName"));
        Assert.False(bad.Body.At<bool>("scriptData.Valid"));
    }

    [Fact]
    public async Task AResetCodeWorksOnceAndExpiresAndARepeatOfItIsToldDone()
    {
        var stale = await RequestCode();
        // Takes the clock past the code's lifetime, so the code is refused though it was never
        // used.
        Clock.Now += TimeSpan.FromMinutes(31);
        Assert.Equal("404", await Authenticate(new { action = "ResetPassword", token = stale, newPassword = "newpass1" }));

        var code = await RequestCode();
        Assert.Equal("200", await Authenticate(new { action = "ResetPassword", token = code, newPassword = "newpass1" }));
        // The code is spent, and a different password shows that this is a new reset and not a
        // repeat of the last one.
        Assert.Equal("404", await Authenticate(new { action = "ResetPassword", token = code, newPassword = "newpass2" }));

        // The same reset again, as after a lost answer, is told done until the code lapses, and changes nothing.
        Assert.Equal("200", await Authenticate(new { action = "ResetPassword", token = code, newPassword = "newpass1" }));
        Clock.Now += TimeSpan.FromMinutes(31);
        Assert.Equal("404", await Authenticate(new { action = "ResetPassword", token = code, newPassword = "newpass1" }));

        Assert.True(await CanLogIn("ava", "newpass1"));
        // The old password must stop working, and the reset must not reach any other player's.
        Assert.False(await CanLogIn("ava", LocalServer.DemoPassword));
        Assert.True(await CanLogIn("ben", LocalServer.DemoPassword));
        // A stranger's address gets the same answer as a known one, so the answer does not tell
        // who has an account; only the mail shows that nothing was sent.
        Assert.Equal("200", await Authenticate(new { action = "ForgotPassword", email = "stranger@example.com" }));
        Assert.DoesNotContain("stranger", RunGym("mail"));
    }

    /// <summary>
    /// Returns the status and body as they come, so that the caller can read a refusal as well as a
    /// success.
    /// </summary>
    private Task<(HttpStatusCode Status, JToken Body)> Register(
        string displayName, string email, string password, string inviteCode) =>
        TryAction(
            null,
            "registerNewPlayer",
            new { displayName, email, password, inviteCode, signUpForEmails = false, gymName = "Corvane Foothills" });

    private async Task<bool> CanLogIn(string userName, string password) =>
        (await Action(null, "login", new { userName, password })).At<bool>("success");

    /// <summary>
    /// Returns the code inside the answer's body, which is where this endpoint reports its outcome,
    /// not the status of the HTTP response.
    /// </summary>
    private async Task<string> Authenticate(object scriptData) =>
        (await Post($"{EventsUrl}/AuthenticationRequest", JObject.FromObject(new { scriptData }).ToString()))
        .Body.At<string>("scriptData.Status.statusCode");

    private async Task<string> RequestCode()
    {
        await Authenticate(new { action = "ForgotPassword", email = "ava@example.com" });
        // The printed mail still holds earlier codes, so the last match is the one just asked for.
        // With no match at all the index throws and the test fails here.
        return Regex.Matches(RunGym("mail"), @"reset code is (\w+)")[^1].Groups[1].Value;
    }
}
