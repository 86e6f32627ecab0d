/*
 * Runs a real local server beside the test world, so that a champion's clip goes the whole way
 * from being filmed and served to being decoded and played. The constructor starts the server on
 * the world's folder and clock and points AppSettings at it, and players then load from
 * ChampionVideosUrl. Playback moves with the world's clock, so tests step the world and read the
 * player's frame. The other tests cover names that must not yield a clip, the bytes of the file,
 * and the preview panel with its buttons and error message.
 */
using System.Collections.Concurrent;
using System.Text;
using Corvane.Desktop;
using Corvane.Server;

namespace Corvane.App.Tests.Cards;

/// <summary>The champions' preview clips, as the local server films them and the player decodes and plays them.</summary>
public sealed class PreviewClipTests : IDisposable
{
    private readonly DesktopVideoDecoder _decoder = new();
    private readonly TestWorld _world;
    private readonly ConcurrentQueue<string> _serverLog = new();
    private readonly LocalServer _server;

    public PreviewClipTests()
    {
        // The world gets the real decoder, and the same instance is used by Decode, so the player
        // and the direct checks go through one implementation.
        _world = new TestWorld(equip: services => services with { Video = _decoder });
        // A constructor cannot await, so the start is waited for here. The world must exist first,
        // since the server takes its folder and clock.
        _server = LocalServer.StartAsync(_world.Folder, _world.Clock, _serverLog.Enqueue).GetAwaiter().GetResult();
        AppSettings.Use(_server.Settings);
    }

    public void Dispose()
    {
        // The server goes first, because it works in the world's folder and on its clock.
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _world.Dispose();
    }

    [Fact]
    public void AChampionsClipPlaysOnTheClockToItsEndAndStops()
    {
        var player = _world.Add(new VideoPlayer { url = AppSettings.ChampionVideosUrl + "AA07_0.mp4" });
        var (frames, ends) = (0, 0);
        player.frameReady += _ => frames++;
        player.loopPointReached += _ => ends++;
        player.Play();
        _world.RunUntil(() => player.isPlaying, 60);

        // 96 frames at 24 a second make the four seconds checked next.
        Assert.Equal((640, 360, 96UL), (player.width, player.height, player.frameCount));
        Assert.Equal(4, player.length, 3);
        Assert.NotNull(player.texture);

        _world.Run(2);
        // Two seconds are about frame 48. The ranges leave room for the steps of the world not
        // falling exactly on the frames.
        Assert.InRange(player.frame, 44, 52);
        Assert.InRange(frames, 40, 60);
        player.Pause();
        var paused = player.frame;
        _world.Run(1);
        Assert.Equal(paused, player.frame);

        // Playback resumes near frame 48 with about two seconds left, so 2.5 seconds carry it past
        // the end. It must stop on frame 95, the last index of 96, and announce the end once.
        player.Play();
        _world.Run(2.5f);
        Assert.Equal((false, 95L, 1), (player.isPlaying, player.frame, ends));

        // From the end, playing starts over.
        player.Play();
        _world.Step(2);
        Assert.True(player.isPlaying);
        Assert.InRange(player.frame, 0, 1);
    }

    [Theory]
    [InlineData("AA99_0.mp4")]
    [InlineData("AA01_0.mp4")]
    [InlineData("AA07.mp4")]
    [InlineData("..%2Fworld.db")]
    [InlineData("..%2F..%2Fserver%2Fworld.db%00_0.mp4")]
    public void ANameThatIsNoChampionsClipIsNotThere(string name)
    {
        var player = _world.Add(new VideoPlayer { url = AppSettings.ChampionVideosUrl + name });
        player.Prepare();
        // The wait is for failed, not for a timeout: a refused clip must be reported to the
        // player, or the interface could not tell it from a slow one.
        _world.RunUntil(() => player.failed);

        Assert.False(player.isPrepared);
        Assert.Null(player.texture);
    }

    [Fact]
    public void OnlyAWholeVideoDecodes()
    {
        var clip = File.ReadAllBytes(FilmedClip());
        // An MP4 file opens with a four-byte size followed by the type of its first box, so the
        // mark stands at bytes 4 to 7.
        Assert.Equal(Encoding.ASCII.GetBytes("ftyp"), clip[4..8]);

        // The index comes before the frames, so that a player can start on a stream.
        var index = clip.AsSpan().IndexOf("moov"u8);
        // IndexOf gives -1 for a mark that is missing, which also falls outside the range.
        Assert.InRange(index, 0, clip.AsSpan().IndexOf("mdat"u8));

        var whole = Decode(clip);
        Assert.NotNull(whole);
        Assert.Equal((640, 360, 96, 24.0), (whole.Width, whole.Height, whole.Frames.Count, whole.FrameRate));
        // Four bytes a pixel with no padding between rows. The offsets below rely on that.
        Assert.All(whole.Frames, frame => Assert.Equal(640 * 360 * 4, frame.Length));

        // The frames are pictures, not a flat field, and the camera moves between them.
        var (poster, middle) = (whole.Frames[0], whole.Frames[48]);
        // Compares the top left pixel with the one at row 180, column 320, the middle of the
        // picture.
        Assert.NotEqual(poster.AsSpan(0, 4).ToArray(), poster.AsSpan(((180 * 640) + 320) * 4, 4).ToArray());
        Assert.False(poster.AsSpan().SequenceEqual(middle));
        // The fourth byte of a pixel is its opacity, and the picture must be fully opaque.
        Assert.Equal(255, poster[3]);

        Assert.Null(Decode([]));
        Assert.Null(Decode("not a video at all"u8.ToArray()));
        // With the index ahead of the frames, a file cut in half can still look like a video at
        // its start. It must give null rather than a shortened clip.
        Assert.Null(Decode(clip[..(clip.Length / 2)]));
    }

    [Fact]
    public void ATapBeforeTheClipHasComeFailsAndATapAfterItPlays()
    {
        var panel = PreviewVideoLayout.Build(out var preview, out var fullScreen);
        _world.Show(panel, fullScreen);
        _world.Step();
        preview.VideoSetUp("AA05");
        preview.VideoSetUp("AA05");
        // This tap comes before the world has stepped again after the set-up, so the player cannot
        // be ready yet.
        preview.MovieClicked();

        // The clip is still on its way.
        Assert.True(preview.errorImage.Enabled);
        Assert.Contains(_world.Logged, entry => entry is { Level: LogLevel.Error, Message: var text }
            && text.StartsWith("Oof, that's not gonna work. http", StringComparison.Ordinal) && text.EndsWith(" isn't real.", StringComparison.Ordinal));
        // A failed tap shows the replay button, and the error text fades in over the following
        // half second.
        Assert.True(preview.rewindObject.Object.IsActive);
        _world.Run(0.5f);
        Assert.Equal(1, preview.errorText.Alpha, 2);

        // The error goes away by itself once the clip has come, but the clip must not start: it
        // waits for a new tap.
        _world.RunUntil(() => !preview.errorImage.Enabled, 60);
        Assert.False(preview.videoPlayer.isPlaying);
        preview.MovieClicked();
        _world.Run(0.5f);
        Assert.True(preview.videoPlayer.isPlaying);
        Assert.Equal(0, preview.errorText.Alpha, 2);
        Assert.DoesNotContain(new[] { preview.playObject, preview.pauseObject, preview.rewindObject }, button => button.Object.IsActive);

        // Both set-ups hear the end, and each shows the same replay button.
        _world.RunUntil(() => !preview.videoPlayer.isPlaying, 10);
        Assert.True(preview.rewindObject.Object.IsActive);
        Assert.False(preview.playObject.Object.IsActive);
    }

    /// <summary>
    /// Decoding starts on the thread pool, so its continuations do not need the test's thread,
    /// which is blocked until the result is there.
    /// </summary>
    private DecodedVideo? Decode(byte[] file) => Task.Run(() => _decoder.DecodeAsync(file, CancellationToken.None)).GetAwaiter().GetResult();

    /// <summary>
    /// The file is there to read once a player has prepared the clip, so the request is made
    /// through a player and the path is returned after it.
    /// </summary>
    private string FilmedClip()
    {
        var player = _world.Add(new VideoPlayer { url = AppSettings.ChampionVideosUrl + "AA04_0.mp4" });
        player.Prepare();
        _world.RunUntil(() => player.isPrepared, 60);
        return Path.Combine(_world.Folder, "server", "champion-videos", "AA04_0.mp4");
    }
}
