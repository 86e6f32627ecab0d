namespace Corvane.MobileApp;

public sealed class ScriptableIRLRewardRepository
{
    // TODO: rebuild the real-life rewards from the settings document.
    public void UpdateFromConfigManager() { }
}
