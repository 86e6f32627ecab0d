namespace Corvane.MobileApp.UI;

/// <summary>
/// Reads a page again every few seconds while its failed state shows: once the server answers again the page shows what
/// it holds, and the member need not find Try Again. A page put away, or one that left its failure, stops asking; it
/// starts again when the failed state shows anew.
/// </summary>
public sealed class ReadAgainWhileShown : Component
{
    public const float Seconds = 10;

    public required Action readAgain;

    protected override void OnEnable() => StartRoutine(ReadAgain());

    private IEnumerator<Wait> ReadAgain()
    {
        while (true)
        {
            yield return Wait.Seconds(Seconds);
            if (Object.IsActiveInHierarchy && ServerDataManager.SharedInstance?.UserIsLoggedIn() == true)
            {
                readAgain();
            }
        }
    }
}
