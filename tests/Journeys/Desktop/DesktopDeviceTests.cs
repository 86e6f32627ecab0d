/*
 * Checks the desktop's encrypted store, live camera and sharing, the store and sharing on real
 * files. xUnit builds a new instance of the class for every test case, so each case gets a
 * temporary folder of its own, which Dispose deletes with all that was written there. That
 * isolation lets the tests single out and count files by what they wrote themselves.
 */
using Corvane.Desktop;
using Corvane.Engine.Testing;

namespace Corvane.Journeys;

/// <summary>The desktop's secure store and sharing, on real files.</summary>
public sealed class DesktopDeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-device-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void SecretsOutliveTheStoreAndOnlyTheirUserCanReadThem()
    {
        new EncryptedSecureStore(_folder).Write("../name", "pässword");

        // A second store over the same folder has to read back what the first one left on disk.
        var store = new EncryptedSecureStore(_folder);
        // A name never written reads as null and does not throw.
        Assert.Equal(("pässword", null), (store.Read("../name"), store.Read("other")));
        foreach (var file in Directory.GetFiles(_folder))
        {
            // Only the ASCII end of the password is searched for, so the check does not hang on
            // how the "ä" was encoded.
            Assert.DoesNotContain("ssword", File.ReadAllText(file));
            // The mode must equal owner read and write exactly. Windows is tested first because
            // GetUnixFileMode is not supported there.
            Assert.True(
                OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }

        store.Remove("../name");
        Assert.Null(store.Read("../name"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedKeyOrEntryIsAFailureThatANewValueMends(bool key)
    {
        var store = new EncryptedSecureStore(_folder);
        store.Write("name", "first");
        // One write leaves two files, "key" and the entry. Comparing the name test with the
        // parameter picks the key for true and the entry for false, and Single throws if either
        // side has more than one.
        File.WriteAllBytes(Directory.GetFiles(_folder).Single(file => (Path.GetFileName(file) == "key") == key), [1, 2, 3]);

        // Damage must throw, so that a caller can tell it from a missing entry, which reads as
        // null.
        Assert.Throws<IOException>(() => store.Read("name"));
        store.Write("name", "second");
        Assert.Equal("second", store.Read("name"));
    }

    /// <summary>A computer without a camera of its own, as this one under test, shows the drawn feed, front and back.</summary>
    [Fact]
    public void WithoutACameraOfItsOwnTheComputerShowsTheTestFeed()
    {
        // A Linux machine with a video device would offer its own camera, so the case ends here
        // without checking anything.
        if (OperatingSystem.IsLinux() && Directory.EnumerateFiles("/dev", "video*").Any())
        {
            return;
        }

        using var camera = new DesktopLiveCamera();

        Assert.Equal([CameraFacing.Front, CameraFacing.Back], camera.Devices);
        camera.Start(CameraFacing.Back, 360, 640);
        camera.Update(0.5f);
        Assert.Equal((true, CameraFacing.Back), (camera.IsRunning, camera.Facing));
        Assert.NotNull(camera.Preview);
        camera.Stop();
        Assert.Equal((false, null), (camera.IsRunning, camera.Preview));
    }

    [Fact]
    public void SharingCopiesATextAndKeepsEveryPicture()
    {
        var clipboard = new RecordingDevice();
        var sharing = new DesktopSharing(_folder, clipboard);

        Assert.Contains("Copied", sharing.Share(new SharedText("Join me", "", "")));
        Assert.Equal("Join me", clipboard.Text);
        // The widths tell the pictures apart: decoding the file named in the message must give
        // back the width just shared.
        foreach (var width in new[] { 3, 5 })
        {
            var told = sharing.Share(Picture.Paint(width, 2, _ => { }), "screenshot");
            // The member is told the file's name, never the folder where it happens to live.
            Assert.DoesNotContain(_folder, told, StringComparison.Ordinal);
            var file = Assert.Single(Directory.GetFiles(_folder), path => told.Contains(Path.GetFileName(path), StringComparison.Ordinal));
            Assert.Equal(width, Picture.Decode(File.ReadAllBytes(file))?.Width);
        }

        // Two files at the end show that the second picture did not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }
}
