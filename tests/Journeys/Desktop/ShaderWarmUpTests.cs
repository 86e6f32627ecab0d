using Corvane.Desktop;

namespace Corvane.Journeys;

public sealed class ShaderWarmUpTests
{
    private const string CacheSetting = "MESA_SHADER_CACHE_DIR";

    /// <summary>
    /// Under the driver nothing is warmed up unless asked, since the journeys play many apps at once. Asked, the shipped
    /// book draws whole but for the start's looks in a window, which off screen has none, each look accepted by the
    /// graphics library (a book out of step with the renderers or with the player that draws it fails here), then again in
    /// the app's own context from home on, and a later start finds it drawn into that cache and draws nothing.
    /// </summary>
    [Fact]
    public void TheShippedLooksDrawWholeOnceAndOnlyWhenAsked() => Journey.Play(app =>
    {
        Assert.Equal(0, WarmingUp());

        // The warm-up's processes, and the note of what they drew, take the driver's cache from the environment.
        var cache = Directory.CreateTempSubdirectory("corvane-shaders-").FullName;
        var before = Environment.GetEnvironmentVariable(CacheSetting);
        Environment.SetEnvironmentVariable(CacheSetting, cache);
        try
        {
            using (var warmUp = app.WarmUpShaders() ?? throw new StepFailedException("The warm-up did not start."))
            {
                Assert.Equal(2, WarmingUp());
                Assert.True(warmUp.Finished.Wait(TimeSpan.FromMinutes(3)), "The warm-up did not end.");
                var shipped = LookBook.Read(LookBook.Shipped);
                Assert.Equal((shipped.Looks.Count - shipped.StartLooks, 0), (warmUp.Drawn, warmUp.Refused));

                // In the app's own context too, where the renderers take over the programs linked ahead and go on drawing.
                app.LogIn("ava");
                Assert.Equal((shipped.Looks.Count - shipped.StartLooks, 0), app.DrawLooksAhead(warmUp));
                app.Tap("#StoreTab");
                app.Run(2);
            }

            Assert.Null(app.WarmUpShaders());
        }
        finally
        {
            Environment.SetEnvironmentVariable(CacheSetting, before);
            Directory.Delete(cache, recursive: true);
        }
    });

    /// <summary>
    /// Books from several runs merge into one: a program shared keeps one place, a look drawn twice is kept once, and the
    /// start's looks stay first.
    /// </summary>
    [Fact]
    public void BooksMergeByProgramAndLookAndSurviveTheDisk()
    {
        LookProgram Program(string source) => new([new ShaderText(0x8B31, source)], [new BoundName("position", 0)], [], []);
        Look Draw(int program, int mode) => new(
            LookKind.Draw, program, new LookTarget(0x8058, 0, 0, 0, Screen: true), null, mode, 0, [0x0BE2], [1, 771, 1, 771, 32774, 32774],
            15, [], [], [], [], [new LookAttribute(0, 2, 0x1406, false, false, 8, 0, 0, 0)], []);
        var first = new LookBook { Programs = [Program("a"), Program("b")], Looks = [Draw(0, 4), Draw(1, 4)], StartLooks = 2 };
        var second = new LookBook { Programs = [Program("c"), Program("b")], Looks = [Draw(1, 4), Draw(0, 4), Draw(1, 5)] };

        first.Add(second);
        var path = Path.Combine(Directory.CreateTempSubdirectory("corvane-looks-").FullName, "looks.json.gz");
        first.Write(path);
        var read = LookBook.Read(path);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

        Assert.Equal(["a", "b", "c"], read.Programs.Select(program => program.Shaders[0].Source));
        Assert.Equal([(0, 4), (1, 4), (2, 4), (1, 5)], read.Looks.Select(look => (look.Program, look.Mode)));
        Assert.Equal(2, read.StartLooks);
    }

    /// <summary>The processes that this one started to warm shaders up, and that still run.</summary>
    private static int WarmingUp() => Directory.EnumerateDirectories("/proc").Where(process => Path.GetFileName(process).All(char.IsAsciiDigit)).Count(process =>
    {
        try
        {
            var parent = File.ReadAllText(Path.Combine(process, "stat")).Split(") ")[^1].Split(' ')[1];
            return parent == Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                && File.ReadAllText(Path.Combine(process, "cmdline")).Contains(ShaderWarmUp.Option, StringComparison.Ordinal);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });
}
