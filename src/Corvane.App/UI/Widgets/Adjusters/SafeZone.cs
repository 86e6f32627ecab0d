namespace Corvane.MobileApp.UI;

/// <summary>Keeps a panel clear of the notch and the system's bars.</summary>
public sealed class SafeZone : Component
{
    /// <summary>The component's own object when unset.</summary>
    public SceneObject? panel;

    public bool top = true;
    public bool bot = true;

    public void Refresh() => ApplySafeArea(Screen.SafeArea);

    /// <param name="r">In pixels.</param>
    public void ApplySafeArea(Rect r)
    {
        panel ??= Object;
        panel.AnchorMin = bot ? r.Min / Screen.Size : panel.AnchorMin;
        panel.AnchorMax = top ? r.Max / Screen.Size : panel.AnchorMax;
    }

    protected override void OnStart() => Refresh();
}
