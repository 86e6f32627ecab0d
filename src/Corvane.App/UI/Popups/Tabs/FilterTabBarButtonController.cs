/*
 * Colours one filter button for its selected or unselected state and reports presses through a
 * callback. A press does not change the look by itself: the callback receives this controller, so
 * one handler can serve several buttons and call SetAsSelected on each.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A button of a filter bar on a light page.</summary>
public sealed class FilterTabBarButtonController : Component
{
    private const float GroundAlpha = 0.2f;

    private static readonly Color Selected = Color.FromBytes(0, 118, 255);
    private static readonly Color Unselected = Color.FromBytes(151, 151, 151);

    public required Button button;
    public required Label text;
    public Action<FilterTabBarButtonController>? buttonPressedCallback;

    public SceneObject rectTransform => button.Object;

    public void SetAsSelected(bool toSelected)
    {
        button.Object.Get<Image>()?.Color = (toSelected ? Selected : Unselected).WithAlpha(GroundAlpha);
        (text.Color, text.Weight) = toSelected ? (Selected, FontWeight.Bold) : (Color.Black, FontWeight.Regular);
    }

    public void UserPressedButton() => buttonPressedCallback?.Invoke(this);
}
