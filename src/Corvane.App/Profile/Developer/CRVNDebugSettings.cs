namespace Corvane.MobileApp;

/// <summary>The developer switches.</summary>
// TODO: the other switches, and the access codes that set them.
public static class CRVNDebugSettings
{
    public static bool IsDevDateAndTime;
    public static DateTime DevDateAndTime;
}
