namespace Corvane.MobileApp;

/// <summary>Starts a clip and pauses it as soon as it plays, so that its first frame is ready to show.</summary>
public sealed class BufferVideoController : Component
{
    public VideoPlayer? videoPlayer;
    public Action<bool>? completedBuffering;

    /// <summary>Waits for as long as the clip takes to be ready; one that never is keeps it waiting.</summary>
    public void BufferMovie(VideoPlayer player, Action<bool> bufferingComplete)
    {
        (videoPlayer, completedBuffering) = (player, bufferingComplete);
        StartRoutine(Buffering());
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
