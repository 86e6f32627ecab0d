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

    /// <summary>A white card of a light page.</summary>
    public static SceneObject Card(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(name, children).Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine);
}
