namespace Corvane.MobileApp;

/// <summary>Downloads a known team picture, to try the picture storage.</summary>
public sealed class APITest_LoadImage : Component
{
    public required Image image;

    public Picture? spriteFound { get; private set; }

    private static string url => $"{AppSettings.TeamPicturesUrl}testTeam_s.png";

    public void OnButton_Click() => ServerDataManager.Required.DownloadTextureAtURL(url, (_, picture) =>
    {
        if (picture is null)
        {
            Log.Error("Not found");
        }
        else
        {
            image.Picture = spriteFound = picture;
        }
    });
}

/// <summary>Draws a notch over the screen, when the scene asks for one.</summary>
public sealed class DebugController : Component
{
    public bool debugNotch;

    protected override void OnStart()
    {
        if (debugNotch)
        {
            DeviceInformation.Instance?.SetDebugNotch(true);
            SettingsViews.Notch.Show();
            Log.Info("DEBUG: Showing Notch");
        }
    }
}

/// <summary>Logs the ids that a developer needs to find the member on the server.</summary>
public static class DorrinTools
{
    public static void ShowUserID() => Log.Info(ServerDataManager.Required.LoggedInUserId);

    public static void ShowTeamID() => Log.Info($"{TeamViewController.Required.myTeam.teamDetails?.teamId}");
}

/// <summary>Put in a scene, lets the space key start the app again.</summary>
public sealed class SceneLoadTest : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            Scenes.Load(0);
        }
    }
}
