namespace Corvane.MobileApp;

/// <summary>
/// Tells the member, once each time it begins, that the device has stopped keeping the app's settings: a folder that
/// cannot be written would otherwise lose what she chose at the next start without a word. A spell that begins before
/// the main scene is up is told once it is, as the start's screens would hide the note; it covers nothing that the
/// member could press.
/// </summary>
public sealed class PreferencesNotSavedNotice : Component
{
    public const string Text = "Your settings could not be saved.";

    private static PreferencesNotSavedNotice? _listening;

    private bool _due;

    /// <summary>Listens for the rest of the run, across log-outs.</summary>
    public static void Listen()
    {
        if (_listening is null)
        {
            _listening = new PreferencesNotSavedNotice();
            Scenes.KeepAcrossLoads(Node(nameof(PreferencesNotSavedNotice)).With(_listening));
            Platform.Preferences.StartedFailing += () => _listening._due = true;
        }
    }

    protected override void OnUpdate()
    {
        if (_due && Switchboard.Instance is { MainSceneLoaded: true, IsShuttingDown: false })
        {
            _due = false;
            LoadingScreenController.WhenGone(() => Toast.Keep(MaterialIconKind.ContentSaveAlertOutline, Text));
        }
    }
}
