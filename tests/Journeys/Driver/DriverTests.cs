namespace Corvane.Journeys;

/// <summary>The driver as a developer runs it.</summary>
public sealed class DriverTests
{
    [Fact]
    public void TheGalleryMakesEverySheetOfMembersOneAfterAnother()
    {
        using var data = new DataFolder();
        var sheets = Path.Combine(data.Path, "sheets");
        string[] names = ["widgets-member", "widgets-card-tile", "widgets-graph"];

        Launch.Gallery(data, sheets, names).Finish();

        Assert.All(names, name => Assert.True(File.Exists(Path.Combine(sheets, name + ".png")), $"{name} is missing"));
    }

    [Fact]
    public void AScriptTapsEveryNameThatTextsPrints()
    {
        using var data = new DataFolder();
        string[] steps = ["login ava", "tap #MoreTab", "tap \"Settings\"", "texts", "tap #Contact Us", "wait \"opened in your browser\""];

        var printed = Launch.Drive(data, steps).Finish();

        Assert.Contains("#Contact Us", printed);
    }

    /// <summary>The season recap that shows after a log-in is the member's first screen: the step says what it paged through.</summary>
    [Fact]
    public void ALogInSaysTheSeasonRecapThatItPagedThrough()
    {
        using var data = new DataFolder();

        var printed = Launch.Drive(data, ["login ava", "texts"], "--now", "2027-01-20T18:00Z").Finish();

        Assert.Contains("login ava: the season recap showed, paged through: Season 22 Results | ", printed);
        Assert.Contains("#HomeTab", printed);
    }

    /// <summary>
    /// The team chat is a page in the web view: a script claims its care points, writes in it and reads its words back,
    /// and the audit holds the points that the claim paid.
    /// </summary>
    [Fact]
    public void AScriptReadsTapsAndTypesInsideTheWebView()
    {
        using var data = new DataFolder();
        string[] steps =
        [
            "login ben", "tap #TeamBlock", "run 2", "tap \"Continue\"", "tap #Chat", "web wait \"Claim 25 care points\"",
            "web tap \"Claim 25 care points\"", "web wait \"Claimed\"", "web tap \"input\"", "web type \"Thursday works for me\"",
            "web tap \"Send\"", "web wait \"Thursday works for me\"", "run 3", "audit", "web texts",
        ];

        var printed = Launch.Drive(data, steps, "--now", "2026-12-15T18:00Z").Finish();

        Assert.Contains("Thursday works for me", printed);
        Assert.DoesNotContain("Claim 25 care points", printed);
    }

    /// <summary>
    /// A fault aimed at a name that no request bears spoils nothing: the run says so when the aim is replaced and at its
    /// end, naming the requests sent meanwhile, the likest first; an aim that met its request is not spoken of.
    /// </summary>
    [Fact]
    public void AFaultAimedAtANameNeverSentIsSaid()
    {
        using var data = new DataFolder();
        string[] steps =
        [
            "login ava", "faults 1 reply-dropped getuserprofile", "tap #StatsTab", "run 3",
            "faults 1 null getUserCompletedSessionCount", "tap #HomeTab", "tap #StatsTab", "run 3", "faults 1 late Nothing",
        ];

        var printed = Launch.Drive(data, steps).Finish();

        Assert.Contains("faults aimed at \"getuserprofile\" matched no request, and spoilt nothing (sent while it was on: getUserProfile, ", printed);
        Assert.Contains("faults aimed at \"Nothing\" matched no request", printed);
        Assert.DoesNotContain("\"getUserCompletedSessionCount\" matched", printed);
    }
}
