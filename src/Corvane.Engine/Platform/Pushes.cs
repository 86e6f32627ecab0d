namespace Corvane.Engine;

/// <summary>How the push service knows this device.</summary>
/// <param name="Id">Null until the service has issued one.</param>
/// <param name="ServiceUserId">The service's own id of the member.</param>
public sealed record PushSubscription(string? Id, string? ServiceUserId, bool OptedIn);

public sealed record PushNotification(string Text, IReadOnlyDictionary<string, string> AdditionalData);

/// <summary>The client of the push-notification service.</summary>
public interface IPushService
{
    /// <summary>Raised on the main thread when the member has tapped a notification.</summary>
    event Action<PushNotification>? Clicked;

    void Initialize(string appId);

    /// <summary>Ties this device to a member.</summary>
    PushSubscription LogIn(string externalId);
}

/// <summary>A device that receives no pushes.</summary>
public sealed class NoPushService : IPushService
{
    public event Action<PushNotification>? Clicked { add { } remove { } }

    public void Initialize(string appId) { }

    public PushSubscription LogIn(string externalId) => new(null, null, OptedIn: false);
}
