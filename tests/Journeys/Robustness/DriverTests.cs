/*
 * Runs the driver through Launch, each test on its own data folder, and checks the picture files
 * or the printed text it leaves.
 */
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
        // The name #Contact Us goes in unquoted, space included, just as texts prints it; the
        // closing wait shows that the tap took effect.
        string[] steps = ["login ava", "tap #MoreTab", "tap \"Settings\"", "texts", "tap #Contact Us", "wait \"opened in your browser\""];

        var printed = Launch.Drive(data, steps).Finish();

        Assert.Contains("#Contact Us", printed);
    }
}
