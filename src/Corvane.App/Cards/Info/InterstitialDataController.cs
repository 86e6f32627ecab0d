namespace Corvane.MobileApp;

public sealed class InterstitialDataController : Singleton<InterstitialDataController>
{
    // TODO: load the unit descriptions and the arena bosses.
    public void Initialize() { }
}
