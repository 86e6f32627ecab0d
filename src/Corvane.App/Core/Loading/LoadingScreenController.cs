namespace Corvane.MobileApp;

public sealed class LoadingScreenController : Singleton<LoadingScreenController>
{
    // TODO: announce steps to the loading bar.
    public void AddToLoadingMax(int max) { }

    // TODO: move the loading bar.
    public void AddToLoadingCurrent(int current) { }
}
