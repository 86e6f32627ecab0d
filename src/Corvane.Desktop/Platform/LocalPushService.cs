using System.Security.Cryptography;
using System.Text;
using Corvane.Server;

namespace Corvane.Desktop;

/// <summary>
/// Stands in for the push service: it asks the local server for the notifications that were tapped, once when someone
/// first listens and then whenever <c>gym push</c> has signalled one, so that a still screen asks nothing.
/// </summary>
internal sealed class LocalPushService(Task<LocalServer> server, string dataFolder) : IPushService, IDisposable
{
    private const float PollSeconds = 0.5f;

    private string? _member;
    private float _nextPoll;
    private bool _asking;
    private FileSystemWatcher? _signal;
    private bool _watched;

    /// <summary>Set from the watcher's thread; pushes stored before the app began are asked for at once.</summary>
    private volatile bool _signalled = true;

    public event Action<PushNotification>? Clicked;

    public void Initialize(string appId) => _member = null;

    public PushSubscription LogIn(string externalId)
    {
        _member = externalId;
        return new PushSubscription(StableId($"{dataFolder}\n{externalId}"), StableId(externalId), OptedIn: true);
    }

    /// <summary>Called every frame. While nobody listens, the notifications stay with the server.</summary>
    public void Poll()
    {
        if (Time.RealNow >= _nextPoll && !_asking && Clicked is not null && server.IsCompletedSuccessfully && MayHavePushes())
        {
            // Cleared before asking: a push signalled while the server is asked is asked for again.
            (_nextPoll, _signalled) = (Time.RealNow + PollSeconds, false);
            AskAsync().Forget();
        }
    }

    public void Dispose() => _signal?.Dispose();

    /// <summary>A push was sent from this process: it is asked for at the next poll, not when the file's watcher hears of it.</summary>
    public void Signal() => _signalled = true;

    /// <summary>Where the signal cannot be watched, every poll asks, as if each one had been signalled.</summary>
    private bool MayHavePushes()
    {
        if (!_watched)
        {
            _watched = true;
            _signal = Watch(server.Result.PushSignal);
        }

        return _signalled || _signal is null;
    }

    private FileSystemWatcher? Watch(string file)
    {
        try
        {
            var watcher = new FileSystemWatcher(Path.GetDirectoryName(file)!, Path.GetFileName(file))
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            };
            watcher.Created += Signalled;
            watcher.Changed += Signalled;
            watcher.Renamed += Signalled;

            // Events lost to a full buffer may have held a push.
            watcher.Error += (_, _) => _signalled = true;
            watcher.EnableRaisingEvents = true;
            return watcher;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            Log.Info($"The pushes are asked for twice a second, since their signal cannot be watched: {failure.Message}");
            return null;
        }

        void Signalled(object sender, FileSystemEventArgs change) => _signalled = true;
    }

    private static string StableId(string seed) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(seed)).AsSpan(0, 16)).ToString();

    private async Task AskAsync()
    {
        _asking = true;
        try
        {
            foreach (var push in await World.Context.RunInBackground(server.Result.TakeTappedPushes))
            {
                Deliver(push);
            }
        }
        catch
        {
            // The pushes stay with the server, and the next poll asks again.
            _signalled = true;
            throw;
        }
        finally
        {
            _asking = false;
        }
    }

    private void Deliver(TappedPush push)
    {
        // Another member's notification would never have reached this phone.
        if (_member is null || string.Equals(_member, push.UserName, StringComparison.OrdinalIgnoreCase))
        {
            Dictionary<string, string> data = push.Link is null ? [] : new() { ["deepLink"] = push.Link };
            Guard.Invoke(Clicked, new PushNotification(push.Text, data));
        }
    }
}
