namespace Corvane.Server;

// TODO: the server itself
public sealed class LocalServer : IAsyncDisposable
{
    public const string DemoPassword = "";

    public event Action<string>? Served;

    public static IReadOnlyList<string> DemoMembers { get; } = [];

    public IReadOnlyDictionary<string, string> Settings { get; } = new Dictionary<string, string>();

    public static Task<LocalServer> StartAsync(string dataFolder, TimeProvider clock, Action<string> log) => Task.FromResult(new LocalServer());

    public ValueTask DisposeAsync()
    {
        Served?.Invoke("");
        return ValueTask.CompletedTask;
    }
}

public static class Gym
{
    public static int Run(string dataFolder, TimeProvider clock, string[] args, TextReader input, TextWriter output) => 1;
}
