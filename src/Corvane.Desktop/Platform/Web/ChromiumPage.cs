/*
 * Opens a browser page on a worker thread and carries commands and news between it and the main
 * thread. A command goes out through Enqueue, which chains it to _lastCommand and runs it once
 * _page has opened; news comes in through Hear and reaches the listener by Tell, on the main
 * thread. _lastCommand is read and replaced without a lock, so commands must be enqueued from one
 * thread.
 */
using System.Text.Json;
using PuppeteerSharp;
using static Corvane.Desktop.BrowserCommand;

namespace Corvane.Desktop;

/// <summary>
/// A page of the browser, worked through its debugging protocol. Commands leave the main thread in order; whatever
/// is under way counts as outstanding there, so that a stepped clock waits for the page.
/// </summary>
internal sealed partial class ChromiumPage : IWebPage
{
    private readonly FrameContext _mainThread = World.Context;
    private readonly IWebPageListener _listener;
    private readonly Task<IPage?> _page;
    private Task _lastCommand = Task.CompletedTask;
    private bool _disposed;

    public ChromiumPage(Task<IBrowser> browser, IWebPageListener listener)
    {
        _listener = listener;
        _page = Task.Run(() => Open(browser));
    }

    public void ClearCacheAndCookies() => Enqueue(async session =>
    {
        await session.SendAsync("Network.clearBrowserCache");
        await session.SendAsync("Network.clearBrowserCookies");
    });

    public Task<string?> Evaluate(string script)
    {
        // Set inside the queued command, so it is read only once that command has ended, and is
        // still null when no page opened.
        Task<string?>? result = null;
        Enqueue(session => Dispatch(result = Run(session, script)));
        return _mainThread.Track(ResultAfter(_lastCommand));

        async Task<string?> ResultAfter(Task sent)
        {
            await sent.ConfigureAwait(false);
            return result is not null && await Try(result, LongestCommand).ConfigureAwait(false) ? result.Result : null;
        }
    }

    public void Dispose()
    {
        // Set before the page closes, since its Close event calls FailLoad, whose news would
        // otherwise reach the listener.
        _disposed = true;
        // Completes a load under way, so that GiveUpInTime ends now instead of waiting out
        // LongestLoad.
        EndLoad();
        Task.Run(async () => await Try((await _page)?.CloseAsync() ?? Task.CompletedTask, LongestCommand)).Forget();
    }

    /// <summary>
    /// Null stands for a script that threw as well as for a result of null or undefined; 1 + 2
    /// gives "3".
    /// </summary>
    private static async Task<string?> Run(ICDPSession session, string expression) =>
        await session.SendAsync("Runtime.evaluate", new { expression, returnByValue = true, awaitPromise = true }) is { } reply
        && !reply.TryGetProperty("exceptionDetails", out _)
        && reply.GetProperty("result").TryGetProperty("value", out var value) && value.ValueKind != JsonValueKind.Null
            ? value.ToString()
            : null;

    private async Task<IPage?> Open(Task<IBrowser> starting)
    {
        try
        {
            var browser = await starting;
            var page = await browser.NewPageAsync(new CreatePageOptions { Type = CreatePageType.Window });
            page.Client.MessageReceived += (_, message) => Hear(page.Client, message.MessageID, message.MessageData);
            page.Error += (_, _) => FailLoad(WebLoadError.Unreachable, "The page has crashed");
            page.Close += (_, _) => FailLoad(WebLoadError.NoBrowser, "The browser has ended");
            _mainFrame = page.MainFrame.Id;
            // Commands wait for _page, so these settings and the guard are in place before the
            // first Load navigates.
            await page.Client.SendAsync("Emulation.setTouchEmulationEnabled", new { enabled = true });
            await page.Client.SendAsync("Emulation.setFocusEmulationEnabled", new { enabled = true });
            await page.Client.SendAsync("Page.setDownloadBehavior", new { behavior = "deny" });
            await KeepForeignAddressesFromTheBrowser(page.Client);
            return page;
        }
        catch (Exception failure) when (IsTheBrowsers(failure))
        {
            FailLoad(WebLoadError.NoBrowser, $"The browser would not start: {failure.Message}");
            return null;
        }
    }

    /// <summary>Runs a command once those before it have ended.</summary>
    private void Enqueue(Func<ICDPSession, Task> command)
    {
        // Copied first, because the lambda may run after _lastCommand is replaced and would then
        // wait for itself.
        var before = _lastCommand;
        _lastCommand = Task.Run(async () =>
        {
            await before;
            if (await _page is { } page)
            {
                // The inner Task.Run turns an exception thrown before the command's first await
                // into a failed task for Try.
                await Try(Task.Run(() => command(page.Client)), LongestCommand);
            }
        });
        CountAsOutstanding(_lastCommand);
    }

    /// <summary>Lets the next command go without waiting for this one's answer.</summary>
    private Task Dispatch(Task command)
    {
        CountAsOutstanding(Try(command, LongestCommand));
        return Task.CompletedTask;
    }

    private void CountAsOutstanding(Task work)
    {
        // Counted before the continuation is attached, so a completion cannot precede its start.
        _mainThread.OperationStarted();
        work.ContinueWith(_ => _mainThread.OperationCompleted(), TaskScheduler.Default);
        work.Forget();
    }

    private void Tell(Action<IWebPageListener> news) => _mainThread.Post(() =>
    {
        // Checked when the news is delivered, so news posted before Dispose is dropped too.
        if (!_disposed)
        {
            news(_listener);
        }
    });
}
