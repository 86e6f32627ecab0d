using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The mark that a token bar puts at the current value, inside the token that holds it.</summary>
public sealed class TeamBoostTokenTrackItem_Tick : Component
{
    private const float NumberClearance = 22;

    public required Label? textValue;
    public required Image? imageIcon;

    /// <summary>The dot on the bar; the token's numbered stop stands over the same place near its middle.</summary>
    public SceneObject? dot;

    public void SetEnableIcon(bool enable) => imageIcon?.Object.SetActive(enable);

    public void SetIconSprite(Picture? sprite) => imageIcon?.Picture = sprite;

    /// <summary>Moves the mark into a token, at a share of its height from the bottom.</summary>
    public bool SetValueAndPosition(int inValue, float inPercentage, SceneObject? inParent, int inChildIndex)
    {
        if (inParent is null)
        {
            Log.Error("Missing Parent");
            return false;
        }

        textValue?.Text = inValue.ToString("N0", CultureInfo.InvariantCulture);
        Object.SetParent(inParent, keepWorldPlacement: true);
        if (inChildIndex >= 0)
        {
            Object.SiblingIndex = inChildIndex;
        }

        Object.LocalScale = Vector3.One;
        Object.AnchoredPosition = new Vector2(0, inParent.Height * inPercentage);
        DodgeTheTokensNumber(inParent.Height * (inPercentage - 0.5f));
        return true;
    }

    /// <summary>
    /// A token's own number stands at its middle, beside the mark's place: a mark that comes near it carries its value
    /// above or below, so that neither covers the other, and leaves its dot off the numbered stop.
    /// </summary>
    private void DodgeTheTokensNumber(float fromMiddle)
    {
        if (textValue?.Object.Parent is not { } pill)
        {
            return;
        }

        dot?.SetActive(Math.Abs(fromMiddle) >= NumberClearance);
        var shift = Math.Abs(fromMiddle) >= NumberClearance ? 0 : (fromMiddle >= 0 ? 1 : -1) * (NumberClearance - Math.Abs(fromMiddle));
        pill.AnchoredPosition = pill.AnchoredPosition with { Y = shift };
    }

    /// <summary>Places the mark at the height of the token's fill, when the token is partly or wholly filled.</summary>
    public bool SetValue(int inValue, SceneObject inParent, Slider? inSlider, int inChildIndex)
    {
        var slider = inSlider ?? inParent.GetInChildren<Slider>(includeInactive: true);
        if (slider is null)
        {
            Log.Error("Missing Slider, not in the parent");
            return false;
        }

        return slider.Value is > 0 and <= 1 && SetValueAndPosition(inValue, slider.Value, inParent, inChildIndex);
    }
}
