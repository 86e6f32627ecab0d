namespace Corvane.Server;

/// <summary>The keys made at random for this installation, and the port it last listened on.</summary>
/// <param name="PathPrefix">Guards the doors whose wire format carries no key.</param>
internal sealed record Installation(
    [property: JsonRequired] string ApiKey,
    [property: JsonRequired] string EventSecret,
    [property: JsonRequired] string PathPrefix,
    int Port)
{
    public static Installation Load(ServerFolder folder) =>
        ServerFolder.Read<Installation>(folder.Installation)
        ?? new Installation(Secrets.New(40), Secrets.New(32), Secrets.New(24), Port: 0);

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
