/*
 * Turns app events into Platform.Analytics calls: visits and tutorial completions pass through
 * Send with one named parameter, while time-outs travel as a bare event name.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>The app's door to the analytics service.</summary>
public sealed class AnalyticsDataManager : BaseSingleton<AnalyticsDataManager>
{
    /// <summary>
    /// Shares the screen_visit event with other screens; the prefix tells sections apart, so "Shop"
    /// is sent as MainSection_Shop.
    /// </summary>
    public void SendDidOpenMainSection(string sectionName) => SendScreenVisit($"MainSection_{sectionName}");

    public void SendScreenVisit(string screenName) => Send("screen_visit", "screen_name", screenName);

    public void DidCompleteOnboardingTutorial(string tutorialName) => Send("tutorial_complete", "tutorial_id", tutorialName);

    public void CustomMessage(string message) => Platform.Analytics.Send(message);

    /// <summary>Reports a time-out to the analytics service and to the remote error log.</summary>
    public void SendEncounteredLogInTimeOut(bool isLogIn, int timeoutCount)
    {
        // The count is part of the name: 3 gives GS_AuthLogIn_Timeout_3 at log-in and
        // GS_Timeout_Count_3 otherwise.
        string eventName = (isLogIn ? "GS_AuthLogIn_Timeout_" : "GS_Timeout_Count_") + timeoutCount;
        CustomMessage(eventName);
        ServerDataManager.SendLogglyString(eventName);
    }

    private static void Send(string eventName, string key, string value) =>
        Platform.Analytics.Send(eventName, new Dictionary<string, object?> { [key] = value });
}
