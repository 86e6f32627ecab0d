/*
 * Checks how a member's profile is read and changed through the action door. Reading covers the
 * choice of fields by name, and writing covers weight, height, email and the preferences, with
 * values that are taken and values that are refused. The write tests finish by reading the values
 * back, so a refused value that had been stored after all would show.
 */
namespace Corvane.Server.Tests;

public sealed class DemographicTests : ServerTest
{
    [Fact]
    public async Task AProfileReadByFieldHoldsOnlyThoseThatAreNamedAlsoInsideTheTeamPart()
    {
        // Ava's team is the expected value for ben's replies below, so the test relies on the two
        // being in the same team.
        var team = (await Profile("ava")).userTeamDetails!.currentTeam;

        var name = (await Action("ben", "getUserProfile", new { fields = new[] { "userName" } }))["userProfile"]!;
        // Asked for as "userName", the field comes back as "username": the request is matched
        // without regard to case, and the reply keeps its own spelling.
        Assert.Equal(["username"], name.Children<JProperty>().Select(member => member.Name));
        Assert.Equal("ben", name.At<string>("username"));

        // A name inside the team's part brings that part, which is then whole.
        var inside = (await Action("ben", "getUserProfile", new { fields = new[] { "CURRENTTEAM" } }))["userProfile"]!;
        Assert.Equal(["userTeamDetails"], inside.Children<JProperty>().Select(member => member.Name));
        Assert.Equal(team, inside.At<string>("userTeamDetails.currentTeam"));
        Assert.NotEmpty(inside.At<JArray>("userTeamDetails.raidData.teamRaidData"));

        var whole = (await Action("ben", "getUserProfile"))["userProfile"]!;
        Assert.Equal(team, whole.At<string>("userTeamDetails.currentTeam"));
        Assert.Equal("ben", whole.At<string>("username"));
    }

    [Fact]
    public async Task TheProfileFieldsSaveWithinTheirBoundsAndOutlastARestart()
    {
        var before = await Action("ava", "getUserDemographicData");
        Assert.Equal(("ava@example.com", "female", 67f, 142f),
            (before.At<string>("email"), before.At<string>("gender"), before.At<float>("height"), before.At<float>("weight")));

        await Action("ava", "updateUserWeight", new { newWeight = 150f });
        await Action("ava", "updateUserHeight", new { newHeightInches = 68f });
        // The space and the tab around the address are trimmed before it is saved, as the reading
        // after the restart shows.
        await Action("ava", "updateUserEmail", new { newEmail = " ava.l@example.com\t" });
        foreach (var (action, members) in new (string, object)[]
        {
            ("updateUserWeight", new { newWeight = 79f }),
            ("updateUserWeight", new { newWeight = 351f }),
            ("updateUserHeight", new { newHeightInches = 35f }),
            ("updateUserHeight", new { newHeightInches = 84f }),
            ("updateUserEmail", new { newEmail = "not an address" }),
            ("updateUserEmail", new { newEmail = "ben@example.com " }),
            ("updateGender", new { gender = "other" }),
        })
        {
            // These writes come after the good ones on purpose. If 79 or 351 were stored as the
            // weight, or 35 or 84 as the height, the values 150 and 68 expected below would be
            // gone.
            Assert.NotEqual(HttpStatusCode.OK, (await TryAction("ava", action, members)).Status);
        }

        await Restart();
        var after = await Action("ava", "getUserDemographicData");
        Assert.Equal(("ava.l@example.com", 68f, 150f), (after.At<string>("email"), after.At<float>("height"), after.At<float>("weight")));
        Assert.Equal((68f, 150f), (Show("ava").At<float>("heightInches"), Show("ava").At<float>("weightPounds")));
        Assert.True((await Event("ava", "GetUserCreationDate", new { userId = IdOf("ava") })).At<long>("creationDate") > 0);
    }

    /// <summary>The preferences are stored whole, so a long text or a flood of entries anywhere in them is refused.</summary>
    [Fact]
    public async Task PreferencesWrittenWholeAreRefusedWhenTheyHoldMoreThanTheScreensShow()
    {
        // Makes kind0 to kind64, which is 65 entries with short names, so their number is what
        // gets them refused. The long texts and the long key below have 65 characters.
        var switches = Enumerable.Range(0, 65).ToDictionary(index => $"kind{index}", _ => true);
        foreach (var (path, value) in new (string, object)[]
        {
            ("playerPrefs", new { avatarType = new string('A', 65) }),
            ("playerPrefs", new { notifications = switches }),
            ("playerPrefs", new { teamChatSettings = new Dictionary<string, string> { [new string('k', 65)] = "1" } }),
            ("publicProfile", new { webcamView = true, note = new string('x', 65) }),
            ("notifications", switches),
        })
        {
            var (status, body) = await TryAction("ava", "updateUserProfileFieldByPartialPath", new { partialPath = path, newValue = value });
            Assert.True(status != HttpStatusCode.OK, $"{path} was taken: {body}");
        }

        // A short value is still taken at the same path, which shows that the playerPrefs refusals
        // above come from the content and not from the path.
        await Action("ava", "updateUserProfileFieldByPartialPath", new { partialPath = "playerPrefs", newValue = new { avatarType = "AV02" } });
        Assert.Equal("AV02", (await Profile("ava")).playerPrefs?.avatarType);
    }
}
