namespace Corvane.MobileApp;

// TODO: the gear card's art, title, level, new-item flag and buttons.

/// <summary>The gear card of the gear lists.</summary>
public sealed class GearIconWithTitleController : Component
{
    public required SceneObject buttonContainer;

    public event Action<GearIconWithTitleController>? MainButtonSelected;

    public void OnMainButtonSelected() => MainButtonSelected?.Invoke(this);
}
