namespace Corvane.Engine;

/// <summary>Pictures, templates and other assets by key.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<string, object?>> Sources = [];

    /// <summary>Adds, or replaces by name, a source that answers the keys it knows and null for the others.</summary>
    public static void AddSource(string name, Func<string, object?> source) => Sources[name] = source;

    public static T? Load<T>(string key) where T : class =>
        Sources.Values.Select(source => source(key)).OfType<T>().FirstOrDefault();

    /// <summary>Answers on the main thread in a later frame; null for an unknown key.</summary>
    public static Task<T?> LoadAsync<T>(string key) where T : class
    {
        var result = new TaskCompletionSource<T?>();
        World.Context.Post(() => result.SetResult(Load<T>(key)));
        return result.Task;
    }
}
