namespace Corvane.MobileApp;

/// <summary>The segmented bar as it sits on a light page: a grey track, ink titles, and white on the chosen one.</summary>
public sealed class LightSegmentTint : Component
{
    private static readonly Color Track = Color.Hex(0xE3E7F1);

    public required MultiSectionUpperTabNavBarController bar;

    protected override void OnCreate()
    {
        if (bar.Object.Get<Image>() is { } track)
        {
            (track.Color, track.BorderColor) = (Track, Track);
        }
    }

    // The bar marks the chosen title bold, and only that one.
    protected override void OnLateUpdate()
    {
        foreach (var label in bar.navSectionButtonTextLabels)
        {
            var colour = label.Weight == FontWeight.Bold ? Color.White : Theme.Colors.Ink;
            if (label.Color != colour)
            {
                label.Color = colour;
            }
        }
    }
}
