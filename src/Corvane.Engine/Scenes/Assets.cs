namespace Corvane.Engine;

/// <summary>Pictures, templates and other assets by key.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<string, object?>> Sources = [];
    private static readonly List<IDisposable> Holds = [];

    /// <summary>Adds, or replaces by name, a source that answers the keys it knows and null for the others.</summary>
    public static void AddSource(string name, Func<string, object?> source) => Sources[name] = source;

    public static T? Load<T>(string key) where T : class =>
        Holds.OfType<AssetHandle<T>>().FirstOrDefault(hold => hold.Key == key)?.Asset
        ?? Sources.Values.Select(source => source(key)).OfType<T>().FirstOrDefault();

    /// <summary>Loads an asset and keeps it until the handle is disposed, so that further loads share it.</summary>
    public static AssetHandle<T>? Hold<T>(string key) where T : class
    {
        if (Load<T>(key) is not { } asset)
        {
            return null;
        }

        var handle = new AssetHandle<T>(key, asset);
        Holds.Add(handle);
        return handle;
    }

    /// <summary>Answers on the main thread in a later frame; null for an unknown key.</summary>
    public static Task<T?> LoadAsync<T>(string key) where T : class
    {
        var result = new TaskCompletionSource<T?>();
        World.Context.Post(() => result.SetResult(Load<T>(key)));
        return result.Task;
    }

    internal static void Release(IDisposable handle) => Holds.Remove(handle);
}

/// <summary>A hold on a loaded asset.</summary>
public sealed class AssetHandle<T>(string key, T asset) : IDisposable where T : class
{
    public string Key => key;

    public T Asset => asset;

    public void Dispose() => Assets.Release(this);
}
