namespace Corvane.Core.General;

/// <summary>Small helpers for colours.</summary>
public static class ColorHelperUtility
{
    public static Color ColorWithAlpha(Color c, float a) => c.WithAlpha(a);
}
