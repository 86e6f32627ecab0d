using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>Shows how much of a field's limit is used, in a warning colour near the end.</summary>
public sealed class CurrentMaxCharacterCount : Component
{
    public required TextField inputField;
    public required Label currentCountText;

    /// <summary>A format of the length and the limit.</summary>
    public string displayText = "{0} / {1}";
    public Color colorNormal = Theme.Colors.Muted;
    public Color colorWarning = Theme.Colors.AlertText;
    public int warningCharacterCountNearMax = 10;

    public void UpdateCharacterCount()
    {
        var (length, limit) = (inputField.Counted(inputField.Text), inputField.CharacterLimit);
        currentCountText.Text = string.Format(CultureInfo.InvariantCulture, displayText, length, limit);
        currentCountText.Color = limit - length > warningCharacterCountNearMax ? colorNormal : colorWarning;
    }

    protected override void OnStart()
    {
        inputField.Changed += _ => UpdateCharacterCount();
        UpdateCharacterCount();
    }
}
