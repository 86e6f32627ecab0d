namespace Corvane.Engine;

public static class Input
{
    internal static void Reset() { }

    internal static void Dispatch() { }
}
