using System.Collections;

namespace Corvane.Core.General;

/// <summary>Named events that carry a table of values. The listeners live and die with the scene.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    private readonly Dictionary<string, Action<Hashtable?>?> eventDictionary = [];

    private static Dictionary<string, Action<Hashtable?>?>? Events
    {
        get
        {
            if (Instance is { } manager)
            {
                return manager.eventDictionary;
            }

            Log.Error($"There needs to be one active {nameof(EventManager)} in the scene.");
            return null;
        }
    }

    public static void StartListening(string eventName, Action<Hashtable?> listener)
    {
        if (Events is { } events)
        {
            events[eventName] = events.GetValueOrDefault(eventName) + listener;
        }
    }

    /// <summary>Silent without a manager: listeners leave while the scene is being torn down.</summary>
    public static void StopListening(string eventName, Action<Hashtable?> listener)
    {
        if (Instance?.eventDictionary is { } events && events.TryGetValue(eventName, out Action<Hashtable?>? listeners))
        {
            events[eventName] = listeners - listener;
        }
    }

    public static void TriggerEvent(string eventName, Hashtable? eventParams = null) =>
        Guard.Invoke(Events?.GetValueOrDefault(eventName), eventParams);
}
