using Corvane.Desktop;
using Corvane.Engine.Testing;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

/// <summary>One page of the gallery. <paramref name="Pose"/> runs once its cells are live, before the picture is taken.</summary>
internal sealed record Sheet(
    string Name, int Columns, Vector2 CellSize, Func<IEnumerable<(string Title, SceneObject Content)>> Cells, Action<TestWorld>? Pose = null)
{
    /// <summary>For cells that show game data: the sheet is made inside the running app, with this demo member logged in.</summary>
    public string? Member { get; init; }
}

/// <summary>Contact sheets of the art and the widgets, for review.</summary>
internal static class Gallery
{
    private const float TitleHeight = 18;
    private const float Gap = 10;
    private const float SettleSeconds = 0.6f;
    private const int SheetSeed = 43;

    private static IEnumerable<Sheet> Sheets() =>
    [
        .. PictureSheets.All(),
        .. ModelSheets.All(),
        .. WidgetSheets.All(),
        .. CardTileSheets.All(),
    ];

    /// <summary>Writes the sheets whose names start with one of <paramref name="wanted"/>, or all.</summary>
    public static void Write(DriverOptions options, string folder, string[] wanted)
    {
        Directory.CreateDirectory(folder);
        var sheets = Sheets()
            .Where(sheet => wanted.Length == 0 || wanted.Any(name => sheet.Name.StartsWith(name, StringComparison.Ordinal))).ToList();
        using (GlWindow.OffScreen())
        {
            foreach (var sheet in sheets.Where(sheet => sheet.Member is null))
            {
                using var world = new TestWorld();
                Seed();
                var page = Page(sheet);
                world.Show(page);
                sheet.Pose?.Invoke(world);
                ReadPictures(page);
                world.Step();
                Save(page);
            }
        }

        foreach (var sheet in sheets)
        {
            if (sheet.Member is { } member)
            {
                // A folder of its own: in a shared one, the next start would find the last one's log-in.
                using var app = new AppDriver(options with { DataFolder = Path.Combine(options.DataFolder, sheet.Name) });
                app.LogIn(member);
                Seed();
                var page = Page(sheet);
                Scenes.Active.Add(RootCanvas("Gallery", Theme.Layer.Notices, page));
                app.Run(SettleSeconds);
                Save(page);
            }
        }

        // A picture is rasterised at the sizes that it is asked for once its file has been read, and files are read in
        // the background: reading every one first keeps the sheet from depending on how busy the machine is.
        static void ReadPictures(SceneObject page)
        {
            foreach (var image in page.GetAllInChildren<Image>(includeInactive: true))
            {
                _ = image.Picture?.Width;
            }
        }

        // Sparkles and twinkles draw from the world's dice: the same dice each time draw the same sheet.
        static void Seed() => World.Random = new Random(SheetSeed);

        void Save(SceneObject page)
        {
            var path = Path.Combine(folder, page.Name + ".png");
            File.WriteAllBytes(path, Renderer.Capture(page, options.Scale).EncodePng());
            Console.WriteLine(path);
        }
    }

    private static SceneObject Page(Sheet sheet)
    {
        var cells = sheet.Cells().Select(cell => Column(cell.Title,
            Node("Content", cell.Content).Size(sheet.CellSize.X, sheet.CellSize.Y),
            Label(cell.Title, Theme.Text.Caption, Align.Center).Literal().OneLine(minSize: 7).Height(TitleHeight)));
        return Grid(sheet.Name, sheet.Columns, sheet.CellSize.Y + TitleHeight, Gap, [.. cells])
            .Padding(Gap).Width((sheet.Columns * (sheet.CellSize.X + Gap)) + Gap).Background(Theme.Colors.PanelBottom);
    }
}
