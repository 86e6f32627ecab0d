using System.Net;

namespace Corvane.Server;

/// <summary>The keys made at random for this installation, and the port it last listened on.</summary>
/// <param name="PathPrefix">Guards the doors whose wire format carries no key.</param>
internal sealed record Installation(
    [property: JsonRequired] string ApiKey,
    [property: JsonRequired] string EventSecret,
    [property: JsonRequired] string PathPrefix,
    int Port)
{
    /// <summary>The social service's API key, with which the app opens a member's session.</summary>
    public string SocialKey { get; init; } = "";

    /// <summary>The social service's app-wide bearer token.</summary>
    public string SocialToken { get; init; } = "";

    /// <summary>The gym portal's API key: 32 hexadecimal digits.</summary>
    public string PortalKey { get; init; } = "";

    /// <summary>An installation made before a service was added gets that service's keys now.</summary>
    public static Installation Load(ServerFolder folder)
    {
        var loaded = ServerFolder.Read<Installation>(folder.Installation)
            ?? new Installation(Secrets.New(40), Secrets.New(32), Secrets.New(24), Port: 0);

        // A port that no socket can have asks for any free one, which is then remembered in its place.
        if (loaded.Port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
        {
            loaded = loaded with { Port = 0 };
        }
        if (loaded.SocialKey.Length > 0 && loaded.SocialToken.Length > 0 && loaded.PortalKey.Length > 0)
        {
            return loaded;
        }

        var complete = loaded with
        {
            SocialKey = loaded.SocialKey is { Length: > 0 } key ? key : Secrets.New(40),
            SocialToken = loaded.SocialToken is { Length: > 0 } token ? token : Secrets.New(48),
            PortalKey = loaded.PortalKey is { Length: > 0 } portal ? portal : Secrets.New(32, "0123456789abcdef"),
        };
        ServerFolder.Write(folder.Installation, complete);
        return complete;
    }

    /// <summary>The app caches addresses, so the next start asks for the same port.</summary>
    public Installation RememberPort(int port, ServerFolder folder)
    {
        if (port == Port)
        {
            return this;
        }

        var moved = this with { Port = port };
        ServerFolder.Write(folder.Installation, moved);
        return moved;
    }

    // A record would print its keys.
    public override string ToString() => nameof(Installation);
}
