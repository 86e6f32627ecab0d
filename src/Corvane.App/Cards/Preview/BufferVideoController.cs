namespace Corvane.MobileApp;

/// <summary>Starts a clip and pauses it as soon as it plays, so that its first frame is ready to show.</summary>
public sealed class BufferVideoController : Component
{
    public VideoPlayer? videoPlayer;
    public Action<bool>? completedBuffering;

    private Routine? _buffering;

    /// <summary>
    /// Waits for as long as the clip takes to be ready; one that never is keeps it waiting. A new call ends the wait of
    /// the one before, which would otherwise pause the clip again as soon as the member plays it.
    /// </summary>
    public void BufferMovie(VideoPlayer player, Action<bool> bufferingComplete)
    {
        (videoPlayer, completedBuffering) = (player, bufferingComplete);
        StopRoutine(_buffering);
        _buffering = StartRoutine(Buffering());
    }

    private IEnumerator<Wait> Buffering()
    {
        var player = videoPlayer!;
        player.Play();
        while (!(player.isPlaying && player.isPrepared))
        {
            yield return Wait.NextFrame;
        }

        player.Pause();
        completedBuffering?.Invoke(true);
    }
}
