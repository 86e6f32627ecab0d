namespace Corvane.Engine;

/// <summary>
/// Plays a clip from an address: <see cref="Prepare"/> fetches it and has the device decode it, <see cref="Play"/> (which prepares first when
/// need be) runs it on the world's clock, and <see cref="texture"/> is the frame that shows, renewed as the time moves on.
/// It stops at the clip's end and says so through <see cref="loopPointReached"/>.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoClip? _clip;
    private int _shownFrame = -1;
    private bool _playWhenPrepared;
    private CancellationTokenSource? _fetch;

    /// <summary>Raised at the end of the clip.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Raised when <see cref="texture"/> holds another frame.</summary>
    public event Action<VideoPlayer>? frameReady;

    /// <summary>Setting another address forgets the clip that was read.</summary>
    public string url
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Forget();
            }
        }
    } = "";

    public bool isPrepared => _clip is not null;

    public bool isPlaying { get; private set; }

    /// <summary>Whether the last fetch failed or gave no clip that can be played; <see cref="Prepare"/> tries again.</summary>
    public bool failed { get; private set; }

    /// <summary>The frame that shows; null until the clip is prepared.</summary>
    public Picture? texture { get; private set; }

    /// <summary>In seconds. Setting it shows the frame of that moment.</summary>
    public double time
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, length);
            ShowFrame(_clip?.FrameAt(field) ?? 0);
        }
    }

    /// <summary>The frame that shows. Setting it moves the time to that frame's start.</summary>
    public long frame
    {
        get => _clip is null ? 0 : _clip.FrameAt(time);
        set => time = _clip?.StartOf((int)Math.Clamp(value, 0, int.MaxValue)) ?? 0;
    }

    public ulong frameCount => (ulong)(_clip?.FrameCount ?? 0);

    /// <summary>In seconds; 0 until the clip is prepared.</summary>
    public double length => _clip?.Duration ?? 0;

    public int width => _clip?.Width ?? 0;

    public int height => _clip?.Height ?? 0;

    public void Prepare()
    {
        if (_clip is not null || _fetch is not null || url.Length == 0)
        {
            return;
        }

        failed = false;
        var fetch = _fetch = new CancellationTokenSource();
        Fetch(url, fetch).Forget();
    }

    public void Play()
    {
        if (_clip is null)
        {
            _playWhenPrepared = true;
            Prepare();
            return;
        }

        if (time >= length)
        {
            time = 0;
        }

        isPlaying = true;
    }

    public void Pause()
    {
        _playWhenPrepared = false;
        isPlaying = false;
    }

    /// <summary>Stops, and goes back to the start.</summary>
    public void Stop()
    {
        Pause();
        time = 0;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || _clip is null)
        {
            return;
        }

        var now = time + Time.Delta;
        if (now < length)
        {
            time = now;
            return;
        }

        time = length;
        isPlaying = false;
        loopPointReached?.Invoke(this);
    }

    protected override void OnDisable() => isPlaying = false;

    protected override void OnDestroy() => Forget();

    private async Task Fetch(string address, CancellationTokenSource fetch)
    {
        var reply = await Platform.Http.SendAsync(HttpRequest.Get(address) with { Timeout = TimeSpan.FromSeconds(60) }, fetch.Token);
        if (fetch.IsCancellationRequested || IsDestroyed)
        {
            return;
        }

        var (problem, decoder) = (reply.Error, Platform.Video);
        VideoClip? clip = null;
        if (reply.IsSuccess && decoder is null)
        {
            problem = "this device plays no video";
        }
        else if (reply.IsSuccess)
        {
            // The decoder works on the thread pool, away from the main thread's context, which waits for it; its frames
            // come back to the main thread a frame or more later.
            var video = await World.Context.Track(Task.Run(() => decoder!.DecodeAsync(reply.Bytes, fetch.Token)));
            if (fetch.IsCancellationRequested || IsDestroyed)
            {
                return;
            }

            clip = video is null ? null : VideoClip.From(video);
            problem ??= clip is null ? "it holds no video that can be decoded" : null;
        }

        _fetch = null;
        if (clip is null)
        {
            failed = true;
            _playWhenPrepared = false;
            Log.Warning($"The clip {address} cannot be played: {problem ?? "it holds no video"}.");
            return;
        }

        _clip = clip;
        Show(clip.Decode(0), 0);
        if (_playWhenPrepared)
        {
            _playWhenPrepared = false;
            isPlaying = true;
        }
    }

    private void ShowFrame(int index)
    {
        if (_clip is null || index == _shownFrame)
        {
            return;
        }

        Show(_clip.Decode(index), index);
    }

    private void Show(Picture picture, int index)
    {
        var previous = texture;
        (texture, _shownFrame) = (picture, index);
        frameReady?.Invoke(this);

        // Frames come faster than the collector would free them; whoever showed the last one has been given this one.
        (previous as RasterPicture)?.Release();
    }

    private void Forget()
    {
        _fetch?.Cancel();
        _fetch = null;
        var held = _clip is not null;
        (_clip, _shownFrame, isPlaying, _playWhenPrepared, failed) = (null, -1, false, false, false);
        var previous = texture;
        texture = null;
        frameReady?.Invoke(this);
        (previous as RasterPicture)?.Release();

        // A clip's frames are tens of megabytes of arrays in the large object heap, which the collector may leave
        // standing long after the clip has gone: they are handed back once the frames go still.
        if (held)
        {
            Memory.Tidy();
        }
    }
}
