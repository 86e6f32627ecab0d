namespace Corvane.MobileApp;

// What goes to other apps: texts, pictures and calendar events.
public sealed partial class CRVNDevicePluginInterface
{
    public const string kNativeShareResponseSucessfullyCompleted = "NativeShareSuccessfullyCompleted";
    public const string kNativeShareResponseFailed = "NativeShareError";
    public const string kCalendarAddResponseCalendarAddSuccessful = "CalendarAddSuccessful";
    public const string kCalendarAddResponsePermissionNotGranted = "PermissionNotGranted";
    public const string kCalendarAddResponseJSONError = "JSONError";
    public const string kCalendarAddResponseCalendarAddError = "CalendarAddError";

    private const int ShareOpened = -100;
    private const float ShareCompletionDelay = 0.5f;

    private Action<string>? nativeShareEventAddCallback;
    private Action<string>? calendarEventAddCallback;

    /// <summary>Reports completion half a second later, whatever the member did with the text.</summary>
    public int ShowNativeSharePrompt(string stringToShow, Action<string>? responseCallback)
    {
        nativeShareEventAddCallback = responseCallback;
        Tell(Platform.Sharing.Share(new SharedText(stringToShow, "Invite to Corvane", "Share via...")));
        PerformActionAfterDelay(
            () => ReceivedNativeSharePromptEventCallback(kNativeShareResponseSucessfullyCompleted), ShareCompletionDelay);
        return ShareOpened;
    }

    /// <summary>Reports no completion.</summary>
    public int ShowNativeSharePrompt(Picture textureToShare, Action<string>? responseCallback)
    {
        nativeShareEventAddCallback = responseCallback;
        Tell(Platform.Sharing.Share(textureToShare, "screenshot"));
        return ShareOpened;
    }

    public void ReceivedNativeSharePromptEventCallback(string callbackParam)
    {
        Log.Info($"Got Native share callback: {callbackParam}");
        nativeShareEventAddCallback?.Invoke(callbackParam);
    }

    public int AddCalendarEvent(
        DateTime startTime, DateTime endTime, string eventTitle, string eventLocation, bool isDaylightSavingsTime,
        Action<string>? responseCallback)
    {
        var shift = isDaylightSavingsTime ? TimeSpan.FromHours(1) : TimeSpan.Zero;
        Tell(Platform.Sharing.Share(new CalendarEvent(eventTitle, eventLocation, startTime - shift, endTime - shift)));
        responseCallback?.Invoke(kCalendarAddResponseCalendarAddSuccessful);
        return 0;
    }

    /// <summary>Only a native plug-in answers this, through <see cref="ReceivedCalendarEventCallback"/>.</summary>
    public int AddCalendarEventFromJSONParameters(string jsonEventParams, Action<string>? responseCallback)
    {
        calendarEventAddCallback = responseCallback;
        return 0;
    }

    public void ReceivedCalendarEventCallback(string callbackParam)
    {
        Log.Info($"ReceivedCalendarEventCallback: {callbackParam}");
        calendarEventAddCallback?.Invoke(callbackParam);
        calendarEventAddCallback = null;
    }

    /// <summary>
    /// Until her next press: a note left up by the clock over the web page that a press opens next would cover its bar
    /// and its page.
    /// </summary>
    private static void Tell(string? outcome)
    {
        if (outcome is not null)
        {
            Toast.Keep(MaterialIconKind.ShareVariant, outcome);
        }
    }
}
