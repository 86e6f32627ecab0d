using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>
/// Works out lazy values on a thread of its own, before a frame needs them. A frame that comes first simply does the work
/// itself, so what is on screen never depends on how far this has come.
/// </summary>
public static class Preloader
{
    private static readonly BlockingCollection<Action> Jobs = [];

    static Preloader() => new Thread(Work) { IsBackground = true, Name = "Preloader" }.Start();

    public static void Request<T>(Lazy<T> value)
    {
        if (!value.IsValueCreated)
        {
            Jobs.Add(() => _ = value.Value);
        }
    }

    /// <summary>
    /// Loads the icons and the fonts side by side, and readies the preferences' reader, for a host to call while it opens
    /// its window.
    /// </summary>
    public static void WarmUp()
    {
        Task.Run(Icon.Preload).Forget();
        Task.Run(Fonts.Preload).Forget();
        Task.Run(Preferences.WarmUp).Forget();
    }

    private static void Work()
    {
        foreach (var job in Jobs.GetConsumingEnumerable())
        {
            try
            {
                job();
            }
            catch (Exception)
            {
                // The lazy value keeps its exception, and throws it to whoever needs the value.
            }
        }
    }
}
