namespace Corvane.Core.General;

/// <summary>The controller of a scene for system announcements. As it stands, it passes straight on to the start scene.</summary>
public sealed class RemoteConfigMessageLoader : Component
{
    private const string MAIN_SCENE_NAME = "Start";
    private const string _LAST_SEEN_MESSAGE_KEY = "LastSeenMessage";

    public required Label Message;

    /// <summary>Confirming the announcement quits the app.</summary>
    public bool _haltApp;

    public void OnConfirmButtonClick()
    {
        if (_haltApp)
        {
            World.Quit();
        }
        else
        {
            Scenes.Load(MAIN_SCENE_NAME);
        }
    }

    internal static string GetLastSeenMessage() => Platform.Preferences.GetString(_LAST_SEEN_MESSAGE_KEY);

    /// <summary>Remembers the text on show.</summary>
    internal void SetLastSeenMessage()
    {
        Platform.Preferences.SetString(_LAST_SEEN_MESSAGE_KEY, Message.Text);
        Platform.Preferences.Save();
    }

    protected override void OnStart() => Scenes.Load(MAIN_SCENE_NAME);
}
