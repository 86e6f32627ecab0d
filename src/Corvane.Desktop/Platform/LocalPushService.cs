using System.Security.Cryptography;
using System.Text;
using Corvane.Server;

namespace Corvane.Desktop;

/// <summary>Stands in for the push service: it asks the local server for the notifications that were tapped.</summary>
internal sealed class LocalPushService(Task<LocalServer> server, string dataFolder) : IPushService
{
    private const float PollSeconds = 0.5f;

    private string? _member;
    private float _nextPoll;
    private bool _asking;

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
        if (Time.RealNow >= _nextPoll && !_asking && Clicked is not null && server.IsCompletedSuccessfully)
        {
            _nextPoll = Time.RealNow + PollSeconds;
            AskAsync().Forget();
        }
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
