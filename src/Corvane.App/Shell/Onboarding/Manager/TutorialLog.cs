namespace Corvane.MobileApp;

/// <summary>The tutorial's trail in the log.</summary>
internal static class TutorialLog
{
    public static void Note(string text) => Log.Warning($"[Onboarding] --- {text}");
}
