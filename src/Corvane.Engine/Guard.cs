namespace Corvane.Engine;

/// <summary>Calls listeners so that one that throws is logged and the others, and the frame, go on.</summary>
public static class Guard
{
    public static void Invoke(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Run(static action => action(), listener);
        }
    }

    public static void Invoke<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Run(listener, argument);
        }
    }

    /// <summary>Lets a task run on by itself and reports its failure. Use it in place of <c>async void</c>.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Unhandled(failed.Exception!.GetBaseException()),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }
}
