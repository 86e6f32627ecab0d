using System.Text.Json;
using PuppeteerSharp;
using static Corvane.Desktop.BrowserCommand;

namespace Corvane.Desktop;

// The page's frames, which the browser sends whenever something in it has changed.
internal sealed partial class ChromiumPage
{
    private const int FrameQuality = 92;
    private const string TwoFrames = "new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))";

    private static readonly TimeSpan Stillness = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan LongestRepaint = TimeSpan.FromSeconds(3);

    private volatile bool _isPainting;
    private int _framesShown;

    public void Paint(Vector2 size, float pixelsPerUnit) => Enqueue(async session =>
    {
        var (width, height) = (Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y));
        await session.SendAsync("Page.stopScreencast");
        await session.SendAsync("Emulation.setDeviceMetricsOverride", new
        {
            width,
            height,
            deviceScaleFactor = 0,
            mobile = true,
        });
        await session.SendAsync("Page.startScreencast", new
        {
            format = "jpeg",
            quality = FrameQuality,
            maxWidth = Maths.RoundToInt(width * pixelsPerUnit),
            maxHeight = Maths.RoundToInt(height * pixelsPerUnit),
        });
        _isPainting = true;
        await Dispatch(Repainted(session));
    });

    public void StopPainting() => Enqueue(session =>
    {
        _isPainting = false;
        return session.SendAsync("Page.stopScreencast");
    });

    /// <summary>Ends when the effects of what was sent so far have been shown and the frames have stopped coming.</summary>
    private async Task Repainted(ICDPSession session)
    {
        if (!_isPainting || !await Try(Run(session, TwoFrames), LongestRepaint))
        {
            return;
        }

        var seen = 0;
        for (var waited = TimeSpan.Zero; waited < LongestRepaint && (seen != _framesShown || seen == 0); waited += Stillness)
        {
            seen = _framesShown;
            // The browser paints in real time, in a process of its own, so its stillness is waited for in real time.
#pragma warning disable RS0030
            await Task.Delay(Stillness);
#pragma warning restore RS0030
        }
    }

    /// <summary>The browser holds back further frames until this one is acknowledged.</summary>
    private async Task ShowFrame(ICDPSession session, JsonElement message)
    {
        var sessionId = message.GetProperty("sessionId").GetInt32();
        if (Picture.Decode(message.GetProperty("data").GetBytesFromBase64()) is RasterPicture frame)
        {
            Tell(listener => listener.OnPainted(frame));
            Interlocked.Increment(ref _framesShown);
        }

        await Try(session.SendAsync("Page.screencastFrameAck", new { sessionId }), LongestCommand);
    }
}
