/*
 * Keeps a list of observers for each string key and calls them synchronously when a notification
 * is posted. AddObserver wraps each typed callback in a delegate that takes any object, so
 * callbacks of different types share one list, and the wrapper checks the payload's type on
 * delivery. The target object identifies a registration for removal.
 */
namespace Corvane.Core.General;

/// <summary>Delivers typed payloads to the observers of a key, in the order in which they were added.</summary>
public sealed class NotificationCenter
{
    private readonly Dictionary<string, List<ObserverAction>> observerActions = [];

    private readonly record struct ObserverAction(Action<object?> action, object? targetObject);

    public static NotificationCenter SharedInstance { get; } = new();

    public void AddObserver(string keyString, object? targetObject, Action callback) =>
        AddObserver<object>(keyString, targetObject, _ => callback());

    /// <summary>The callback hears payloads of exactly <typeparamref name="T"/>, and missing ones as its default.</summary>
    public void AddObserver<T>(string keyString, object? targetObject, Action<T?> callback)
    {
        observerActions.TryAdd(keyString, []);
        observerActions[keyString].Add(new ObserverAction(Deliver, targetObject));

        void Deliver(object? payload)
        {
            // The run-time type must equal T: with T a base class, a derived payload is logged and
            // not delivered.
            if (payload is null || payload.GetType() == typeof(T))
            {
                callback(payload is T typed ? typed : default);
            }
            else
            {
                Log.Error(
                    $"Parameter type mismatch for key: {keyString} expected: {typeof(T).Name} is: {payload.GetType().Name}");
            }
        }
    }

    /// <summary>Removes the target's first registration under the key.</summary>
    public bool RemoveObserver(string keyString, object? targetObject)
    {
        // An unknown key yields a temporary empty list, so the search gives -1 and the method
        // returns false.
        List<ObserverAction> observers = observerActions.GetValueOrDefault(keyString, []);
        // Targets are compared by reference, so an equal but separate object does not match.
        int index = observers.FindIndex(observer => ReferenceEquals(observer.targetObject, targetObject));
        if (index >= 0)
        {
            observers.RemoveAt(index);
        }

        return index >= 0;
    }

    public void PostNotification(string keyString, object? objectVal, bool raiseErrorIfNoneFound)
    {
        // The copy lets a callback add or remove observers during the loop; such changes count
        // from the next post.
        ObserverAction[] observers = [.. observerActions.GetValueOrDefault(keyString, [])];
        if (observers.Length == 0 && raiseErrorIfNoneFound)
        {
            Log.Error($"No observer found for key: {keyString} obj: {objectVal}");
        }

        foreach (ObserverAction observer in observers.Where(observer => observer.targetObject is not null))
        {
            observer.action(objectVal);
        }
    }
}
