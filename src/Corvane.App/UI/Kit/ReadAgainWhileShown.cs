namespace Corvane.MobileApp.UI;

/// <summary>
/// Reads a page again every few seconds while its failed state shows: once the server answers again the page shows what
/// it holds, and the member need not find Try Again. A page put away, or one that left its failure, stops asking; it
/// starts again when the failed state shows anew. On the failed state itself it follows that state's showing; a page
/// whose failure is not one object of its own holds it on the page and enables it only while the failure stands.
/// </summary>
public sealed class ReadAgainWhileShown : Component
{
    public const float Seconds = 10;

    public required Action readAgain;

    /// <summary>
    /// Whether it reads again also while the member's profile is missing, as after a start whose profile read failed: for
    /// a page whose read again reads the profile too.
    /// </summary>
    public bool withoutProfile;

    private Routine? _reading;

    /// <summary>Counts the pause again from now, as after a read made at once.</summary>
    public void Restart()
    {
        if (IsRunning)
        {
            StopRoutine(_reading);
            _reading = StartRoutine(ReadAgain());
        }
    }

    protected override void OnEnable() => _reading = StartRoutine(ReadAgain());

    protected override void OnDisable() => StopRoutine(_reading);

    private IEnumerator<Wait> ReadAgain()
    {
        while (true)
        {
            yield return Wait.Seconds(Seconds);
            if (Object.IsActiveInHierarchy && ServerDataManager.SharedInstance is { } hub
                && (withoutProfile ? hub.LoggedInUserId.Length > 0 : hub.UserIsLoggedIn()))
            {
                readAgain();
            }
        }
    }
}
