/*
 * Compares the description documents shipped with the app to the JSON resources embedded in the
 * server assembly, and pins down how InterstitialDataController reads them. Its documents come
 * through replaceable text delegates, so the tests can feed it broken or counted texts. Initialize
 * fills the data models, and ChampionDescription looks a champion up in them. Adding the
 * controller to a world also starts a read ahead, which the next Initialize may use.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Cards;

/// <summary>The card descriptions that ship with the app, against the server's content, and how they are read.</summary>
public sealed class DescriptionDocumentTests
{
    private static JObject ServerContent(string file)
    {
        using var stream = typeof(Corvane.Server.LocalServer).Assembly.GetManifestResourceStream(file)!;
        return JObject.Parse(new StreamReader(stream).ReadToEnd());
    }

    [Fact]
    public void TheShippedDocumentsAgreeWithTheServersContent()
    {
        var documents = new InterstitialDataController();
        documents.Initialize();

        // Units whose id starts with AA01 are left out of the comparison.
        var champions = ServerContent("units.json")["units"]!.Where(unit => !((string)unit["unitID"]!).StartsWith("AA01", StringComparison.Ordinal));
        Assert.All(champions, unit =>
        {
            var shipped = documents.ChampionDescription((string)unit["unitID"]!);
            // Without this check, a description missing on both sides could pass as equal.
            Assert.NotEmpty(shipped);
            Assert.Equal((string?)unit["description"], shipped);
        });
        // Both sequences are compared in order and length, so a power-up added, dropped or moved
        // in just one of the documents fails here. The attacks below are held to the same rule.
        Assert.Equal(
            ServerContent("power-ups.json")["PowerUps"]!.Select(powerUp => ((string?)powerUp["shortCode"], (string?)powerUp["description"])),
            documents.powerupDataModel.PowerUps.Select(powerUp => (powerUp.shortCode, powerUp.description)));
        Assert.Equal(
            ServerContent("exercises.json")["attacks"]!.Select(attack => ((string?)attack["shortCode"], (string?)attack["movementSteps"])),
            documents.directAttackDataModel.directDamage.Select(attack => (attack.shortCode, attack.movementSteps)));
        var sideKick = ServerContent("rules.json")["sideKicks"]![0]!;
        Assert.Equal(((string?)sideKick["shortCode"], (string?)sideKick["description"]),
            (documents.sideKickDataModel.shortCode, documents.sideKickDataModel.description));
    }

    [Fact]
    public void AChampionIsFoundByItsExactIdAndABrokenDocumentReadsAsEmpty()
    {
        // Each document is unusable in its own way: cut-off JSON, an empty text and the JSON word
        // null. The champions instead hold one id twice, to show which entry wins.
        var documents = new InterstitialDataController
        {
            battleTeamText = () => """{"units":[{"unitID":"AA05","description":"first"},{"unitID":"AA05","description":"second"}]}""",
            sideKickText = () => "{ not json",
            powerupText = () => "",
            directAttackText = () => "null",
        };
        documents.Initialize();

        // The first of two equal ids wins, the lookup is case-sensitive, and an unknown id gives
        // an empty string, not null.
        Assert.Equal(("first", "", ""), (documents.ChampionDescription("AA05"), documents.ChampionDescription("aa05"), documents.ChampionDescription("AA99")));
        // A broken document still leaves a model that can be read: the side kick's fields are null
        // and the lists are empty, so callers need no null check on the model itself.
        Assert.Null(documents.sideKickDataModel.shortCode);
        Assert.Empty(documents.powerupDataModel.PowerUps);
        Assert.Empty(documents.directAttackDataModel.directDamage);
    }

    [Fact]
    public void TheDocumentsReadAheadAreTakenOnceAndOnlyIfTheyAreStillTheOnesNamed()
    {
        using var world = new TestWorld();
        int reads = 0;
        var documents = world.Add(new InterstitialDataController
        {
            battleTeamText = () => $$$"""{"units":[{"unitID":"AA05","description":"read {{{++reads}}}"}]}""",
            sideKickText = () => "{ not json",
        });

        // The read ahead starts when the controller joins the world, with no call to Initialize.
        // The test must wait for it, or Initialize could run before there is a finished read to
        // take.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref reads) == 1, TimeSpan.FromSeconds(10)));
        documents.Initialize();
        // The count is still 1, so this Initialize used the text read ahead. The second one finds
        // it spent and reads again, giving "read 2".
        Assert.Equal(("read 1", 1), (documents.ChampionDescription("AA05"), reads));
        documents.Initialize();
        Assert.Equal(("read 2", 2), (documents.ChampionDescription("AA05"), reads));

        // Named after the reading ahead began, a document is read when the data is set up.
        var renamed = world.Add(new InterstitialDataController());
        // The delegate is replaced after Add, so a text read ahead through the earlier delegate no
        // longer belongs to the document named now and must not be used.
        renamed.battleTeamText = () => """{"units":[{"unitID":"AA05","description":"renamed"}]}""";
        renamed.Initialize();
        Assert.Equal("renamed", renamed.ChampionDescription("AA05"));
    }
}
