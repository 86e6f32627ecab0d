namespace Corvane.MobileApp;

public sealed class BottomBoxesViewController : Component
{
    // TODO: refresh the reward tiles.
    public void UpdateBoxesView() { }
}
