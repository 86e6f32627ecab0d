namespace Corvane.MobileApp;

/// <summary>A count out of a maximum, with a fill.</summary>
public sealed class BoxCrystalViewController : Component
{
    public required Label number;
    public required Image gradient;

    public void SetProgress(int value, int maxValue)
    {
        number.Text = $"{value}/{maxValue}";
        gradient.FillAmount = value == 0 ? 0 : (float)value / maxValue;
    }
}
