namespace Corvane.Engine;

/// <summary>Named events that a scene binds to its views.</summary>
public static class GameEvents
{
    /// <summary>Tells every running listener of that name, inside the call.</summary>
    public static void Send(string name)
    {
        foreach (var listener in Scenes.FindAll<GameEventListener>())
        {
            if (listener.IsRunning && (listener.EventName ?? name) == name)
            {
                Guard.Invoke(listener.Heard, name);
            }
        }
    }
}

public class GameEventListener : Component
{
    /// <summary>Null hears every event.</summary>
    public string? EventName { get; set; }

    public Action<string>? Heard { get; set; }
}
