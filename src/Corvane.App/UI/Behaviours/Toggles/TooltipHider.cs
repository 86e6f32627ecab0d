namespace Corvane.MobileApp.UI;

/// <summary>Takes the taps on its object and logs them.</summary>
public sealed class TooltipHider : Component, IPressHandler
{
    public void OnTap(PointerEvent pointer) => Log.Error("CLICK");
}
