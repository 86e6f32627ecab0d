/*
 * Chooses a door by the leading segments of the path and passes the request on. The event and
 * action doors have fixed addresses and check a secret or key themselves; the doors in the table
 * are reached only behind the installation's path prefix. The doors are built once, with the
 * router, and shared by the requests that it answers.
 */
namespace Corvane.Server;

/// <summary>Sends a request to its door. The doors that check no key of their own lie under the random prefix.</summary>
internal sealed class Router(
    Installation installation, Addresses addresses, ServerFolder folder, Database database, Dispatcher dispatcher) : IDoor
{
    private readonly EventDoor _events = new(installation.EventSecret, dispatcher);
    private readonly ActionDoor _actions = new(installation.ApiKey, dispatcher);

    private readonly Dictionary<string, IDoor> _guarded = new()
    {
        ["config"] = new ConfigDoor(installation.EventSecret, addresses, folder, database.Clock),
        ["content"] = new ContentDoor(addresses, folder),
        ["pictures"] = new PictureDoor(database, new ClipStore(folder)),
        ["web"] = new WebDoor(addresses, database),
        ["gateway"] = new GatewayDoor(database),
        ["social"] = new SocialDoor(installation, database),
        ["social-app"] = new SocialAppDoor(addresses, database),
        ["portal"] = new PortalDoor(installation, addresses, database),
        ["scheduler"] = new SchedulerDoor(database),
        ["log"] = new SinkDoor("log", folder, database.Clock),
        ["chat"] = new SinkDoor("chat", folder, database.Clock),
        ["analytics"] = new SinkDoor("analytics", folder, database.Clock),
    };

    /// <summary>
    /// Below cuts off the segments already used, so a door sees only its own part:
    /// prefix/config/prod/config.json reaches ConfigDoor as ["prod", "config.json"]. The
    /// ContainsKey test keeps the lookup from throwing, and an unknown name after the right prefix
    /// gets the same refusal as a wrong prefix.
    /// </summary>
    public Reply Answer(Request request) => request.Path switch
    {
        ["events", ..] => _events.Answer(request.Below(1)),
        ["prod", "Verrick"] => _actions.Answer(request),
        ["favicon.ico"] => Reply.Absent,
        [var prefix, var name, ..] when Secrets.Match(prefix, installation.PathPrefix) && _guarded.ContainsKey(name) =>
            _guarded[name].Answer(request.Below(2)),
        _ => throw RefusalException.NotFound("No such address."),
    };
}
