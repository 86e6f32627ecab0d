namespace Corvane.MobileApp.ServerData;

// The remote error log. Its answers are not read, so a failed post goes unnoticed.
public sealed partial class ServerDataManager
{
    private const int kMaxLogglyMessagesToSend = 25;

    private int sentLoglyItems;

    public static void SendLogglyString(string stringToSend) => SharedInstance?.SendLogglyLog(stringToSend, "", LogType.Error);

    public void SendLogglyLog(string logString, string stackTrace, LogType type)
    {
        List<KeyValuePair<string, string>> form =
            [new("LEVEL", type.ToString()), new("Message", logString), new("Stack_Trace", stackTrace)];
        if (UserIsLoggedIn())
        {
            form.Add(new("UserName", UserName()));
        }

        form.Add(new("Version", MobileAppVersion));
        form.Add(new("Device_Model", Platform.Device.Model));
        string url = $"{AppSettings.LogInputUrl}/inputs/{AppSettings.LogInputToken}/tag/{AppSettings.ErrorLogTag}";
        Platform.Http.Send(HttpRequest.PostForm(url, form));
    }

    /// <summary>Forwards the first errors of a run; in place of the 25th it says that no more will follow.</summary>
    public void HandleLogForSendingToLoggly(string logString, string stackTrace, LogType type)
    {
        if (type != LogType.Error)
        {
            return;
        }

        sentLoglyItems++;
        if (sentLoglyItems < kMaxLogglyMessagesToSend)
        {
            SendLogglyLog($"App: {logString}", stackTrace, type);
        }
        else if (sentLoglyItems == kMaxLogglyMessagesToSend)
        {
            SendLogglyString($"App: Capping loggly sent message at {kMaxLogglyMessagesToSend}");
        }
    }
}
