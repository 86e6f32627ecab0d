namespace Corvane.MobileApp.UI;

/// <summary>Lifts a rectangle above the soft keyboard while a field is being edited.</summary>
public sealed class KeyboardHeightAdjuster : Component
{
    public required SceneObject rectToShift;
    public required TextField inputField;

    private float _startY;

    /// <summary>In pixels.</summary>
    public static float GetKeyboardHeight() => Screen.KeyboardHeight;

    protected override void OnStart() => _startY = rectToShift.Y;

    protected override void OnUpdate() =>
        rectToShift.Y = _startY + (inputField.HasFocus ? GetKeyboardHeight() / Screen.Density : 0);
}
