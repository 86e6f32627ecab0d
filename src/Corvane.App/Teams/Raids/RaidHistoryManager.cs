namespace Corvane.MobileApp;

public static class RaidHistoryManager
{
    // TODO: replay the raid history from its debug file.
    public static void LoadJson() { }
}
