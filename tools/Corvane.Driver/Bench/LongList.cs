/*
 * Fills a recycling list with generated members, as many as asked for. Show builds the page in the
 * active scene and jumps to the middle; CellFor then fills entries that BuildEntry laid out.
 */
using System.Globalization;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

/// <summary>A leaderboard of any length, over the app's screens.</summary>
internal sealed class LongList(int rows) : IListSource
{
    private readonly Template<Entry> _entries = new(BuildEntry);
    private readonly Picture[] _badges = Pictures.Numbered("teams");

    public int Count => rows;

    public static void Show(int rows)
    {
        var scroll = VerticalScroll("Rows", Node("Content")).Fill().As(out ScrollView view)
            .With(new RecyclingList { ScrollView = view, Source = new LongList(rows), Gap = Theme.Space.Small }, out var list);
        // The layout is rebuilt before the list reloads and jumps, so both work on a page already
        // laid out.
        Scenes.Active.Add(RootCanvas("LongList", Theme.Layer.Pages, Page("Page", scroll))).RebuildLayout();
        list.Reload();
        // Integer division: 1001 rows give index 500, which reads "Member 501".
        list.JumpTo(rows / 2);
    }

    public float LengthOf(int index) => Theme.Heights.Row;

    public SceneObject CellFor(RecyclingList list, int index)
    {
        // A reused entry may still show another row, so badge, name and score are all set again.
        var entry = list.Reuse(_entries);
        entry.Badge.Picture = _badges[index % _badges.Length];
        entry.Name.Text = string.Create(CultureInfo.InvariantCulture, $"Member {index + 1}");
        // Scores fall by 7 a row: of 1000 rows, the first shows 7,000 and the last 7.
        entry.Score.Text = ((rows - index) * 7).ToString("N0", CultureInfo.InvariantCulture);
        return entry.Object;
    }

    private static SceneObject BuildEntry() =>
        Row("Entry",
                Image(null).Size(40).As(out Image badge),
                Label("", Theme.Text.Heading).FillWidth().As(out Label name),
                Label("", Theme.Text.Figure).As(out Label score))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).OnPanel()
            .With(new Entry { Badge = badge, Name = name, Score = score });

    private sealed class Entry : Component
    {
        public required Image Badge { get; init; }

        public required Label Name { get; init; }

        public required Label Score { get; init; }
    }
}
