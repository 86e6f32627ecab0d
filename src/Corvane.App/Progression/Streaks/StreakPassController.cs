namespace Corvane.MobileApp;

public sealed class StreakPassController : Singleton<StreakPassController>
{
    // TODO: whether a pass can still repair the expired streak.
    public bool CanUseStreakPass() => false;
}
