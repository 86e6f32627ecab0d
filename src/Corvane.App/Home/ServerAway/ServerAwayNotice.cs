namespace Corvane.MobileApp;

/// <summary>
/// Home when the starting profile could not be had, as when the server is away: in place of figures that would stand
/// empty it says so in the log-in form's words, with Try Again, and shows the figures again once the profile comes.
/// </summary>
public sealed class ServerAwayNotice : Component
{
    public const string Title = "No connection";
    public const string Text = "We couldn't reach the server. Please check your connection and try again.";

    /// <summary>The panel, which holds the failed state and the one shown while Try Again waits.</summary>
    public required SceneObject panel;
    public required SceneObject failed;
    public required SceneObject retrying;

    /// <summary>What shows the profile's figures, out of sight while there is no profile.</summary>
    public required SceneObject[] figures;

    private bool? _away;
    private bool? _retrying;

    public static void TryAgain() => ServerDataManager.SharedInstance?.RetryStartingLoads();

    protected override void OnUpdate()
    {
        var hub = ServerDataManager.SharedInstance;
        bool away = hub is not null && (hub.StartingProfileFailed || (hub.RetryingStartingLoads && _away == true));
        bool waiting = away && hub!.RetryingStartingLoads;
        if (away != _away)
        {
            _away = away;
            panel.SetActive(away);
            foreach (var figure in figures)
            {
                figure.SetActive(!away);
            }
        }

        if (waiting != _retrying)
        {
            _retrying = waiting;
            failed.SetActive(!waiting);
            retrying.SetActive(waiting);
        }
    }
}
