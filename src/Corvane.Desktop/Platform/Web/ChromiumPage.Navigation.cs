using System.Text.Json;
using PuppeteerSharp;
using static Corvane.Desktop.BrowserCommand;

namespace Corvane.Desktop;

// Loads, the history, and what the browser reports of them.
internal sealed partial class ChromiumPage
{
    private const string GuardWorld = "corvane-foreign-addresses";
    private const string ForeignAddressBinding = "corvaneForeignAddress";

    /// <summary>
    /// Runs in every frame, in a world of its own that the page cannot reach. A navigation to a scheme that the browser
    /// does not show itself would go to another program: the browser would launch it, or first ask in a prompt that
    /// nobody sees and that leaves the page deaf to taps and keys until answered. Such a navigation is cancelled in the
    /// page, before the browser hears of it, and the main frame's is passed to the app. The driving library reads every
    /// binding's payload as JSON.
    /// </summary>
    private const string ForeignAddressGuard = $$"""
        navigation.addEventListener('navigate', event => {
            const address = event.destination.url;
            if (!['about:', 'blob:', 'data:', 'file:', 'http:', 'https:', 'javascript:'].includes(new URL(address).protocol)) {
                event.preventDefault();
                if (window === top) {
                    {{ForeignAddressBinding}}(JSON.stringify({ address }));
                }
            }
        });
        """;

    private static readonly TimeSpan LongestLoad = TimeSpan.FromSeconds(30);

    private string? _mainFrame;
    private string _destination = "";
    private bool _unreachable;
    private TaskCompletionSource? _load;

    public void Load(string address)
    {
        if (!IsWebAddress(address))
        {
            FailLoad(WebLoadError.RefusedAddress, "Only web addresses can be shown");
            return;
        }

        Enqueue(session => Navigate(session, address));
    }

    public void GoBack() => Enqueue(async session =>
    {
        if ((await ReadHistory(session)).Previous is { } entry)
        {
            _destination = Text(entry, "url");
            await session.SendAsync("Page.navigateToHistoryEntry", new { entryId = entry.GetProperty("id").GetInt32() });
            await Dispatch(Repainted(session));
        }
    });

    private static async Task KeepForeignAddressesFromTheBrowser(ICDPSession session)
    {
        await session.SendAsync("Runtime.addBinding", new { name = ForeignAddressBinding, executionContextName = GuardWorld });
        await session.SendAsync("Page.addScriptToEvaluateOnNewDocument", new { source = ForeignAddressGuard, worldName = GuardWorld });
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static string Text(JsonElement message, string name) =>
        message.TryGetProperty(name, out var value) ? value.ToString() : "";

    /// <summary>The blank page with which the history begins is nothing to go back to.</summary>
    private static async Task<(string Address, JsonElement? Previous)> ReadHistory(ICDPSession session)
    {
        var history = (await session.SendAsync("Page.getNavigationHistory")).GetValueOrDefault();
        var (entries, index) = (history.GetProperty("entries"), history.GetProperty("currentIndex").GetInt32());
        var canGoBack = index > 0 && IsWebAddress(Text(entries[index - 1], "url"));
        return (Text(entries[index], "url"), canGoBack ? entries[index - 1] : null);
    }

    private Task Navigate(ICDPSession session, string url)
    {
        _destination = url;
        return Dispatch(session.SendAsync("Page.navigate", new { url }));
    }

    private void Hear(ICDPSession session, string report, JsonElement message)
    {
        var ofMainFrame = message.ValueKind == JsonValueKind.Object && Text(message, "frameId") == _mainFrame;
        switch (report)
        {
            case "Page.screencastFrame":
                Dispatch(ShowFrame(session, message));
                break;
            case "Runtime.bindingCalled" when Text(message, "name") == ForeignAddressBinding:
                // The page stays where it is, so the address is no destination.
                var address = ForeignAddress(Text(message, "payload"));
                Tell(listener => listener.OnForeignAddress(address));
                break;
            case "Page.frameRequestedNavigation" when ofMainFrame:
                NoteDestination(Text(message, "url"));
                break;
            case "Page.windowOpen" when IsWebAddress(Text(message, "url")):
                Navigate(session, Text(message, "url"));
                break;
            case "Page.frameStartedLoading" when ofMainFrame && IsWebAddress(_destination):
                BeginLoad(session, _destination);
                break;
            case "Page.frameNavigated" when message.GetProperty("frame") is var frame && Text(frame, "id") == _mainFrame:
                _unreachable = Text(frame, "unreachableUrl").Length > 0;
                break;
            case "Page.navigatedWithinDocument" when ofMainFrame:
                Dispatch(ReportHistory(session));
                break;
            case "Page.frameStoppedLoading" when ofMainFrame && Interlocked.Exchange(ref _load, null) is { } load:
                Dispatch(FinishLoad(session));
                load.TrySetResult();
                break;
            case "Page.javascriptDialogOpening":
                // Nobody could answer it, and the page would wait for ever. A question is declined.
                var accept = Text(message, "type") is "alert" or "beforeunload";
                Dispatch(session.SendAsync("Page.handleJavaScriptDialog", new { accept }));
                break;
        }
    }

    private static string ForeignAddress(string payload)
    {
        using var sent = JsonDocument.Parse(payload);
        return Text(sent.RootElement, "address");
    }

    private void NoteDestination(string address)
    {
        _destination = address;
        if (!IsWebAddress(address))
        {
            Tell(listener => listener.OnForeignAddress(address));
        }
    }

    private void BeginLoad(ICDPSession session, string address)
    {
        var load = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        CountAsOutstanding(GiveUpInTime());
        Interlocked.Exchange(ref _load, load)?.TrySetResult();
        Tell(listener => listener.OnLoadStarted(address));

        async Task GiveUpInTime()
        {
            if (!await Try(load.Task, LongestLoad))
            {
                FailLoad(WebLoadError.Unreachable, "The page took too long to load");
                await Dispatch(session.SendAsync("Page.stopLoading"));
            }
        }
    }

    private async Task FinishLoad(ICDPSession session)
    {
        var (address, unreachable) = (_destination, _unreachable);
        await Try(ReportHistory(session), LongestCommand);
        Tell(unreachable
            ? listener => listener.OnLoadFailed(new WebLoadError(WebLoadError.Unreachable, "The page could not be reached"))
            : listener => listener.OnLoadFinished(address));
        await Repainted(session);
    }

    private async Task ReportHistory(ICDPSession session)
    {
        var (address, previous) = await ReadHistory(session);
        Tell(listener => listener.OnHistoryChanged(address, canGoBack: previous is not null));
    }

    private void FailLoad(int code, string reason)
    {
        Tell(listener => listener.OnLoadFailed(new WebLoadError(code, reason)));
        EndLoad();
    }

    private void EndLoad() => Interlocked.Exchange(ref _load, null)?.TrySetResult();
}
