namespace Corvane.Core.General;

/// <summary>A component of which the scene holds one. It is found on first use, and never created.</summary>
public abstract class Singleton<T> : Component where T : Component
{
    /// <summary>The one in the scene, or null. An inactive one is not found, but stays known once it has been.</summary>
    public static T? Instance
    {
        get => SceneLookup<T>.Find();
        set => SceneLookup<T>.Cached = value;
    }

    /// <summary>For callers that cannot work without it: its absence is a wiring mistake.</summary>
    public static T Required => SceneLookup<T>.Require();

    /// <summary>
    /// The one in the scene if its tree is there, or null: a screen left for later is not built for it. For a question
    /// that its absence answers too, such as whether it is busy.
    /// </summary>
    public static T? Present => SceneLookup<T>.FindPresent();
}

/// <summary>A <see cref="Singleton{T}"/> that also has the delayed actions of <see cref="BaseMonoBehavior"/>.</summary>
public abstract class BaseSingleton<T> : BaseMonoBehavior where T : Component
{
    /// <inheritdoc cref="Singleton{T}.Instance"/>
    public static T? SharedInstance => SceneLookup<T>.Find();

    /// <inheritdoc cref="Singleton{T}.Required"/>
    public static T Required => SceneLookup<T>.Require();

    /// <summary>Whether it has been found already; this never searches.</summary>
    public static bool SharedInstanceHasValue() => SceneLookup<T>.Cached.IsAlive();
}

/// <summary>Remembers the scene's one <typeparamref name="T"/> until it is destroyed.</summary>
internal static class SceneLookup<T> where T : Component
{
    public static T? Cached { get; set; }

    public static T? Find() => Cached.IsAlive() ? Cached : Cached = Search();

    public static T? FindPresent() => Cached.IsAlive() ? Cached : Scenes.FindPresent<T>();

    public static T Require() => Find() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    private static T? Search()
    {
        List<T> found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error($"There is more than one {typeof(T).Name} in the scene.");
        }

        return found.FirstOrDefault();
    }
}
