namespace Corvane.MobileApp.UI;

/// <summary>
/// Greys the icon of an icon button while it cannot be pressed. Faded alone, a coloured icon on a light sheet, such as
/// a calendar's or a graph's arrow, still reads as a live one in a lighter tint.
/// </summary>
public sealed class IconOffLook : Component
{
    public required Button button;
    public required Icon icon;

    private Color _on;
    private bool _off;

    protected override void OnCreate() => _on = icon.Color;

    protected override void OnUpdate()
    {
        var off = !button.Interactable && button.DimsWhenDisabled;
        if (off == _off)
        {
            return;
        }

        if (!off && icon.Color != Grey(_on))
        {
            // Its colour was set anew while it was off.
            _on = icon.Color;
        }

        _off = off;
        icon.Color = off ? Grey(_on) : _on;
    }

    /// <summary>The grey of the colour's own lightness, so that an icon stays as light or dark as its ground wants.</summary>
    private static Color Grey(Color color)
    {
        var light = (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
        return new Color(light, light, light, color.A);
    }
}
