namespace Corvane.MobileApp;

/// <summary>One unlocked boost in a row of them: the last is 28 wide, the others share what is left.</summary>
public sealed class BoostsIcon : Component
{
    public const float LastWidth = 28;

    public required Image image;

    public void SetupWhenLastChild(bool isLast)
    {
        if (isLast)
        {
            Object.WidthSizing = Sizing.Fixed;
            Object.Width = LastWidth;
        }
        else
        {
            Object.WidthSizing = Sizing.Fill;
        }
    }

    public void SetSprite(Picture? sprite) => image.Picture = sprite;
}

/// <summary>A boost that the arena raid can give, with its texts.</summary>
public sealed record BoostsForArenaRaids(string shortCode, Picture? iconLarge, string message, string notes, string name = "")
{
    public string GetShortCode() => shortCode;

    public string GetName() => name;

    public Picture? GetIconSmall() => iconLarge;

    public Picture? GetIconLarge() => iconLarge;

    public string GetMessage() => message;
}
