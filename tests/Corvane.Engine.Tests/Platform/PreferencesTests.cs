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
}
