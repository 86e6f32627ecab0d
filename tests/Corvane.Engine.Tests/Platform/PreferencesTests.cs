/*
 * Checks that preferences survive failed saves and damaged files. Each test works in a store
 * inside the test world's own folder. The save tests read back through a new Preferences on the
 * same store, so they see what is on disk and not what the first instance holds. A folder placed
 * where the temporary file goes makes a save fail, and the world's log shows how often that was
 * reported.
 */
namespace Corvane.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASaveThatDoesNotFinishLeavesTheEarlierFileWhole()
    {
        var files = new FileStore(Path.Combine(_world.Folder, "store"));
        var preferences = new Preferences(files);
        preferences.SetString("goal", "first");
        preferences.Save();

        // The next save cannot write its temporary file, and so stops where a kill would stop it.
        Directory.CreateDirectory(files.PathOf(Preferences.FileName + ".tmp"));
        preferences.SetString("goal", "second");
        preferences.Save();

        Assert.Equal("first", new Preferences(files).GetString("goal"));
        Assert.Single(_world.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsTriedNowAndThenAndWrittenOnceItCanBe()
    {
        var files = new FileStore(Path.Combine(_world.Folder, "store"));
        var preferences = new Preferences(files);
        var blocker = files.PathOf(Preferences.FileName + ".tmp");
        var spells = 0;
        preferences.StartedFailing += () => spells++;
        Directory.CreateDirectory(blocker);
        preferences.SetString("goal", "first");
        // All 120 refused saves together must leave one error in the log.
        for (var frame = 0; frame < 120; frame++)
        {
            Assert.False(preferences.Save());
            _world.Step();
        }

        Assert.Single(_world.Logged, entry => entry.Level == LogLevel.Error);
        _world.Run(5);
        Assert.False(preferences.Save());
        Directory.Delete(blocker);
        // The clock moves on before the save, because one made soon after a failure may be held
        // off rather than tried.
        _world.Run(5);
        Assert.True(preferences.Save());
        Assert.Equal("first", new Preferences(files).GetString("goal"));

        // One spell is told once, however many saves fail in it; the next begins after a save went through.
        Assert.Equal(1, spells);
        Directory.CreateDirectory(blocker);
        preferences.SetString("goal", "second");
        Assert.False(preferences.Save());
        Assert.Equal(2, spells);
    }

    /// <summary>
    /// Each row holds the file's text, the pairs that must survive and a piece of the logged
    /// message. The second text breaks off inside the value of count, so name, which was complete,
    /// is kept; the third is valid JSON but has no keys.
    /// </summary>
    public static TheoryData<string, string[], string> Damaged => new()
    {
        // A value of another kind is kept as its text; one that is no value at all is lost by its key.
        { """{"name":"ava","count":3,"seen":true,"deck":{"a":1},"gone":null}""", ["name=ava", "count=3", "seen=true"], "lost deck, gone;" },
        { """{"name":"ava","count":"7""", ["name=ava"], "lost the rest of the file;" },
        { "[1, 2]", [], "lost the whole file;" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileKeepsWhatCanBeReadAndIsSetAside(string text, string[] kept, string said)
    {
        var files = new FileStore(Path.Combine(_world.Folder, "store"));
        files.WriteText(Preferences.FileName, text);

        var preferences = new Preferences(files);

        // Both sides are sorted, so the order of the keys does not matter.
        Assert.Equal(kept.Order(), preferences.Keys.Select(key => $"{key}={preferences.GetString(key)}").Order());
        Assert.Equal(text, files.ReadText(Preferences.FileName + ".damaged"));
        var line = Assert.Single(_world.Logged, entry => entry.Level == LogLevel.Error).Message;
        Assert.Contains(said, line, StringComparison.Ordinal);
    }
}
