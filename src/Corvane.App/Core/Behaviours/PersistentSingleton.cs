namespace Corvane.Core.General;

/// <summary>A singleton whose object survives scene loads. A later one destroys its own object.</summary>
public abstract class PersistentSingleton<T> : Component where T : Component
{
    public static T? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            Instance = this as T;
            Scenes.KeepAcrossLoads(Object);
        }
        else
        {
            Object.Destroy();
        }
    }
}

/// <summary>A <see cref="PersistentSingleton{T}"/> reached the way a <see cref="BaseSingleton{T}"/> is.</summary>
public abstract class PersistentSingletonTwo<T> : PersistentSingleton<T> where T : Component
{
    public static T? SharedInstance => Instance;
}
