namespace Corvane.MobileApp;

/// <summary>A panel of the main screen that can be told to redraw.</summary>
public abstract class HomeViewController : Component
{
    public virtual void UpdateViewController() => DebugKit.LogError("Method not implemented", "default");
}
