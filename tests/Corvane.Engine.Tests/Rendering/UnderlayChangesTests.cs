/*
 * Plays 150 frames for each of eight seeds against a page that lies under a half black scrim, and
 * after each frame asks Renderer.KeptOtherwise which parts the kept picture shows wrongly. The
 * constructor builds page and pop-up once and sorts the parts into lists by the kind of change
 * they can take. Change makes one random change from those lists and returns it in words, which
 * the test gathers for its failure message. State carries over from frame to frame, so a failure
 * may rest on earlier changes, which the same seed plays again.
 */
using static Corvane.Engine.Tests.ScreenPixels;

namespace Corvane.Engine.Tests;

/// <summary>
/// A page under a pop-up's shade, changed at random in every way a page changes, frame after frame: the picture kept
/// under the shade shows each part of the page as a fresh drawing of it does.
/// </summary>
public sealed class UnderlayChangesTests : IDisposable
{
    private static readonly TextStyle Style = new(18, FontWeight.Bold, Color.White);
    private static readonly string[] Names = ["", "Ben", "Iron Ravens", "The Longest Team Name Of All", "🔥 Ravens 🔥"];
    /// <summary>
    /// Neighbours differ, the last and the first too, so the spark, which takes entry frame % 5,
    /// has a new colour in every frame.
    /// </summary>
    private static readonly Color[] Colors = [Color.Red, Color.Blue, Color.Green, Color.White, new(1, 0.8f, 0.2f)];

    private readonly TestWorld _world = new();
    private readonly SceneObject _page;
    /// <summary>
    /// This list and the five after it are what cases 0 to 5 of Change pick from, in that order.
    /// None may be empty, since Pick would then index past its end.
    /// </summary>
    private readonly List<Label> _labels = [];
    private readonly List<Image> _boxes = [];
    private readonly List<CanvasGroup> _groups = [];
    private readonly List<SceneObject> _toggled = [];
    private readonly List<SceneObject> _moved = [];
    private readonly List<SceneObject> _sized = [];
    private readonly Image _crest;
    /// <summary>
    /// Lies in the same place as the group below it, both stretched over Standing; case 8 of Change
    /// shows one and hides the other.
    /// </summary>
    private readonly CanvasGroup _details;
    private readonly CanvasGroup _noTeam;
    private readonly Label _name;
    private readonly Image _spark;
    private readonly SceneObject _panel;
    private readonly Picture[] _pictures = [Svg("one", "red"), Svg("two", "blue"), Svg("three", "white")];

    public UnderlayChangesTests()
    {
        _page = _world.Show(
            Column("Block",
                Row("Header",
                    Node("Crest").Size(40).With(new Image { Picture = null, IsPanel = false }, out _crest),
                    Label("Iron Ravens", Style).OneLine(10).FillWidth().As(out Label name),
                    Box("Chip", Color.Blue, 6).Size(30, 20).As(out Image chip)).Gap(6),
                Node("Standing",
                    Column("Figures",
                        Label("160", Style).As(out Label figure),
                        Box("Bar", Color.Green).Size(120, 8).As(out Image bar),
                        Label("Rank: 8th", Style).As(out Label rank)).Stretch().Group(out var details),
                    Label("Join a team", Style).Stretch().Group(out var noTeam)).Height(70),
                Box("Strip", Color.Red).Size(200, 30).As(out Image strip)).Gap(8).Width(300).At(Anchor.Top, 0, -80),
            Box("Mover", Color.White, 4).Size(24).Offset(-100, -150).As(out Image mover),
            Node("Tiles",
                Box("Tile", Color.Blue).Size(80).Offset(-60, 0).As(out Image tile),
                Node("Faded", Label("No rewards yet", Style).Width(120).Height(30).As(out Label tileText)).Offset(60, 0).Group(out var faded))
                .Size(300, 100).Offset(0, 120),
            Node("Inner", Box("Nested", Color.Green).Size(50).As(out Image nested)).Size(60).Offset(120, -250).With(new Canvas()));
        _labels.AddRange([name, figure, rank, tileText]);
        _boxes.AddRange([chip, bar, strip, mover, tile, nested]);
        _groups.AddRange([details, faded, noTeam]);
        (_details, _noTeam, _name) = (details, noTeam, name);
        // Bar and Rank lie inside the object of details, so a part can be toggled while what holds
        // it is hidden.
        _toggled.AddRange([chip.Object, bar.Object, rank.Object, details.Object, tile.Object, name.Object, nested.Object]);
        _moved.AddRange([mover.Object, tile.Object, faded.Object, details.Object, nested.Object.Parent!]);
        _sized.AddRange([chip.Object, bar.Object, strip.Object, tile.Object]);

        // The scrim needs its alpha of 0.5: under a fainter one, such as 0.3, no picture is kept
        // and there would be nothing to compare.
        var shade = _world.Show(
            Box("Scrim", Color.Black.WithAlpha(0.5f)).Stretch(),
            Box("Panel", new Color(0.1f, 0.15f, 0.3f), 12).Size(360, 520).As(out Image panel),
            Box("Spark", Color.White).Size(16).Offset(0, 300).As(out Image spark));
        shade.Require<Canvas>().SortingOrder = 1;
        (_panel, _spark) = (panel.Object, spark);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_picture_under_the_shade_shows_the_page_as_it_stands_whatever_changed_in_it(int seed)
    {
        var random = new Random(seed);
        // Taken once for all frames, which holds because Change neither adds objects to the page
        // nor removes them.
        var parts = _page.Subtree();
        for (var frame = 0; frame < 150; frame++)
        {
            var moves = new List<string>();
            // Makes 0, 1 or 2 changes. The number is drawn once, as the loop starts, and a frame
            // without changes checks that the picture stays true by itself.
            for (var change = random.Next(3); change > 0; change--)
            {
                moves.Add(Change(random));
            }

            // The pop-up plays on, so that every frame draws.
            _spark.Color = Colors[frame % Colors.Length];
            StepAndDraw().Dispose();
            var unlike = Renderer.KeptOtherwise(parts);
            Assert.True(unlike.Count == 0,
                $"seed {seed}, frame {frame}, after {string.Join("; ", moves)}: the kept picture shows "
                + string.Join(", ", unlike.Select(part => part.Name)) + " otherwise than it stands");
        }
    }

    private string Change(Random random)
    {
        // Draws 0 to 9, with 9 going to the default case. Cases 6 and 7 change only the panel over
        // the page, which hides and uncovers parts of it.
        switch (random.Next(10))
        {
            case 0:
                var label = Pick(random, _labels);
                label.Text = Pick(random, Names);
                return $"{label.Object.Name} reads \"{label.Text}\"";
            case 1:
                var box = Pick(random, _boxes);
                box.Color = Pick(random, Colors);
                return $"{box.Object.Name} coloured";
            case 2:
                var group = Pick(random, _groups);
                // The repeated values are weights: 0 and 1 each come up two times in five, 0.5
                // once in five.
                group.Alpha = Pick(random, [0f, 0f, 1f, 1f, 0.5f]);
                return $"{group.Object.Name} at alpha {group.Alpha}";
            case 3:
                var toggled = Pick(random, _toggled);
                toggled.SetActive(!toggled.IsActive);
                return $"{toggled.Name} {(toggled.IsActive ? "shown" : "hidden")}";
            case 4:
                var moved = Pick(random, _moved);
                // The upper bound is exclusive, so each step is -40 to 40. Steps add up and the
                // part can drift far, whereas the panel in case 7 is placed anew each time.
                moved.AnchoredPosition += new Vector2(random.Next(-40, 41), random.Next(-40, 41));
                return $"{moved.Name} moved to {moved.AnchoredPosition}";
            case 5:
                var sized = Pick(random, _sized);
                sized.Width = random.Next(10, 220);
                return $"{sized.Name} {sized.Width} wide";
            case 6:
                _panel.SetActive(!_panel.IsActive);
                return $"the panel {(_panel.IsActive ? "shown" : "gone")}";
            case 7:
                _panel.AnchoredPosition = new Vector2(random.Next(-20, 21), random.Next(-200, 201));
                return $"the panel moved to {_panel.AnchoredPosition}";
            case 8:
                // As a block that shows a team in place of the way to one, named in the same frame.
                var onTeam = _details.Alpha == 0;
                (_details.Alpha, _noTeam.Alpha) = onTeam ? (1, 0) : (0, 1);
                // An alpha of exactly 0 before the swap brings the details in with a picked name,
                // which may itself be empty. From 1, or from the 0.5 that case 2 can set, they are
                // hidden and the name is cleared.
                _name.Text = onTeam ? Pick(random, Names) : "";
                return onTeam ? $"the team shown as \"{_name.Text}\"" : "the way to a team shown";
            default:
                // No picture and each of the three pictures come up one time in four. The pick may
                // be the one already shown, which changes nothing.
                _crest.Picture = random.Next(4) == 0 ? null : Pick(random, _pictures);
                return $"the crest shows {_crest.Picture?.Name ?? "nothing"}";
        }
    }

    private static T Pick<T>(Random random, IReadOnlyList<T> from) => from[random.Next(from.Count)];

    /// <summary>
    /// The three pictures share one diamond and differ only in fill, so a crest left out of date
    /// shows by its colour alone.
    /// </summary>
    private static Picture Svg(string name, string fill) =>
        VectorPicture.FromSvg(name, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'><path d='M20 2L38 20L20 38L2 20Z' fill='{fill}'/></svg>");
}
