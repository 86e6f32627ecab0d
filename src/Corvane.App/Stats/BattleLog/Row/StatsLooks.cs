namespace Corvane.MobileApp;

/// <summary>Text styles of the stats tab's light pages, where the app's texts are ink on white cards.</summary>
public static class StatsLooks
{
    public static readonly TextStyle Figure = Theme.Text.Figure with { Color = Theme.Colors.Ink };
    public static readonly TextStyle Heading = Theme.Text.Heading with { Color = Theme.Colors.Ink };
    public static readonly TextStyle Strong = Theme.Text.Strong with { Color = Theme.Colors.Ink };
    public static readonly TextStyle Body = Theme.Text.Body with { Color = Theme.Colors.Ink, Size = 13 };
    public static readonly TextStyle Muted = Theme.Text.Muted with { Color = Theme.Colors.InkMuted, Size = 13 };
    public static readonly TextStyle Caption = Theme.Text.Caption with { Color = Theme.Colors.InkMuted };
    public static readonly TextStyle Line = Theme.Text.Caption with { Color = Theme.Colors.Ink, Size = 11 };
    public static readonly TextStyle Overline = Theme.Text.Overline with { Color = Theme.Colors.InkMuted };

    /// <summary>Changes on a white card, dark enough to read at 4.5:1.</summary>
    public static readonly Color Gain = Color.Hex(0x1A7F37);
    public static readonly Color Loss = Color.Hex(0xC62828);
    public static readonly Color Unchanged = Color.Hex(0x6B7280);

    /// <summary>A white card of a light page.</summary>
    public static SceneObject Card(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(name, children).Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine);
}
