namespace Corvane.MobileApp.ServerData;

/// <summary>The texts that describe a suit or a side kick.</summary>
public abstract class UnitDetailSetItem
{
    public string? name;
    public string? shortCode;
    public string? description;

    internal static Dictionary<string, T> ByShortCode<T>(params T?[] items)
        where T : UnitDetailSetItem
    {
        Dictionary<string, T> byShortCode = [];
        foreach (var item in items)
        {
            if (item?.shortCode is { } code)
            {
                byShortCode.TryAdd(code, item);
            }
        }

        return byShortCode;
    }
}
