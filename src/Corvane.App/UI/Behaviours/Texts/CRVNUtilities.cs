using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>The short number texts of the app's counters, and a scrolling sum.</summary>
public static class CRVNUtilities
{
    private const int Thousand = 1000;
    private const int Million = 1_000_000;
    private const int ShortDigits = 3;

    /// <summary>12345 reads 12.3K and 5000 reads 5K. It never rounds up.</summary>
    public static string KiloFormat(int num) => num switch
    {
        < Thousand => num.ToString("#,0", CultureInfo.InvariantCulture),
        < Million => Plain(num / 100 / 10f) + "K",
        _ => Plain(num / 100_000 / 10f) + "M",
    };

    /// <summary>With <paramref name="minDigits"/> of 1 or more, three digits: 1234567 reads 1.23M and 5000 reads 5.00K.</summary>
    public static string KiloFormat(int num, int minDigits)
    {
        if (num < Thousand)
        {
            return KiloFormat(num);
        }

        var (value, unit) = num < Million ? (num / (double)Thousand, "K") : (num / (double)Million, "M");
        return (minDigits < 1 ? Plain((float)value) : ToStringMinDigit((float)value, ShortDigits)) + unit;
    }

    /// <summary>Pads or cuts the decimals so that so many digits show. The whole part is never cut.</summary>
    public static string ToStringMinDigit(float value, int minDigits)
    {
        if (minDigits < 1 || value < 0)
        {
            return KiloFormat((int)value);
        }

        var parts = Plain(value).Split('.');
        var decimals = minDigits - parts[0].Length;
        return decimals <= 0 ? parts[0] : $"{parts[0]}.{(parts.ElementAtOrDefault(1) ?? "").PadRight(decimals, '0')[..decimals]}";
    }

    /// <summary>The content's local position that puts a child of it at the scroll view's pivot.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(ScrollView instance, SceneObject child)
    {
        instance.Object.RebuildLayout();
        return -child.LocalPosition.AsVector2();
    }

    private static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);
}
