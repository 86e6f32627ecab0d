/*
 * Builds the recap's scene tree in code and hands its parts to a SeasonalInterstitialManager,
 * which later fills and pages it. Page makes the frame that the three pages share and Figure the
 * trophy boxes; both pass their labels out so that Build can give them to the manager. The manager
 * is created last, since it needs those parts, so the buttons reach it through a delegate. Page
 * order here must match the message positions in PopulateInfo.
 */
namespace Corvane.MobileApp;

/// <summary>The three pages of the season recap, over everything, each with its picture, its figures and a way on.</summary>
public static class SeasonalRecapLayout
{
    public static SceneObject Build()
    {
        // Null until the end of Build. The lambdas below capture the variable, not its present
        // value, so a press finds the manager assigned later; calling one during Build would fail
        // on null.
        var manager = default(SeasonalInterstitialManager);
        // The value stands above its caption. PopulateInfo writes a title into header and the
        // entry of titleValues with the same index into value.
        var stat = new Template<SeasonalStatItem>(() =>
            Column("Stat",
                    Label("", Theme.Text.Display with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 16).As(out Label value),
                    Label("", Theme.Text.Overline, Align.Center).OneLine().As(out Label header))
                .Gap(2).FillWidth().Padding(Theme.Space.Small, Theme.Space.Medium).OnGlass(Theme.Radius.Panel)
                .With(new SeasonalStatItem { header = header, value = value }));

        // PopulateInfo empties the stats grid and adds one item per title that has a value: four
        // titles with three values give three items.
        var results = Page("Results", "icons/trophy", out var resultsHeader, out var resultsText, out var resultsImage,
            Grid("Stats", 2, 84, Theme.Space.Small, stat.Place()).Ref(out var stats), () => manager!);
        // The first entry of titleValues goes to dates and the second to description; a missing
        // entry leaves its label as it was, blank at first.
        var next = Page("NextSeason", "icons/progress", out var nextHeader, out var nextText, out var nextImage,
            Column("Season",
                    Label("", Theme.Text.Heading with { Color = Theme.Colors.Gold }, Align.Center).As(out Label dates),
                    Label("", Theme.Text.Body, Align.Center).As(out Label description))
                .Gap(Theme.Space.Small).FillWidth(),
            () => manager!);
        // "End of season" takes the first entry of titleValues and "Now" the second, although the
        // label for "Now" travels under the name startTrophies.
        var trophies = Page("Trophies", "icons/trophy", out var trophiesHeader, out var trophiesText, out var trophiesImage,
            Row("Trophies",
                    Figure("End of season", out var endTrophies),
                    Icon(MaterialIconKind.ArrowRight, 28, Theme.Colors.Muted),
                    Figure("Now", out var startTrophies))
                .Centered().Gap(Theme.Space.Medium).FillWidth(),
            () => manager!);

        // The index is the contract: message 0 fills the results, 1 the next season, 2 the
        // trophies, and PressedNext and PressedBack step through this array. Reordering it alone
        // would show pages out of step with their effects.
        View[] pages = [results.Require<View>(), next.Require<View>(), trophies.Require<View>()];
        // One effect per page, matched by index: ToggleParticleEffects(1) leaves only the second
        // active, and -1 turns them all off.
        var effects = new[] { Effects.FloatingDots(375, 600), Effects.Shine(), Effects.FloatingDots(375, 600) };
        // Capture wraps only the three pages, leaving out backdrop and effects, and PressedShare
        // passes it on as the screenshot's reference. The Recap node starts hidden until
        // ShowSeasonalInterstitials shows its view.
        var root = RootCanvas("SeasonRecap", Theme.Layer.Interstitials + 1,
            Node("Recap",
                    Box("Backdrop", Theme.Fills.Page).Stretch().With(new Button { ShowsFeedback = false }),
                    Node("Effects", [.. effects.Select(effect => effect.At(Anchor.Center))]).Stretch().PassThrough(),
                    Node("Capture", results, next, trophies).Stretch().Ref(out var capture))
                .Stretch().With(new View { Category = "Interstitials", Name = "SeasonRecap" }, out var parent).Hidden())
            .Stretch();

        // Assigning the captured variable is what makes the Share, Next and back handlers work.
        manager = new SeasonalInterstitialManager
        {
            parentView = parent,
            uIViews = pages,
            statItem = stat,
            ourCanvas = root.Require<Canvas>(),
            screenShotTrans = capture,
            particleEffects = effects,
            resultsHeader = resultsHeader,
            resultsImageText = resultsText,
            resultsImage = resultsImage,
            resultsStatsHolder = stats,
            nextSeasonInfoHeader = nextHeader,
            nextSeasonInfoImageText = nextText,
            nextSeasonInfoImage = nextImage,
            seasonDateText = dates,
            seasonDescriptionText = description,
            nextSeasonTrophiesHeader = trophiesHeader,
            nextSeasonTrophiesImageText = trophiesText,
            nextSeasonTrophiesImage = trophiesImage,
            endTrophiesText = endTrophies,
            startTrophiesText = startTrophies,
        };
        return root.With(manager);
    }

    /// <summary>
    /// The picture found under art is what shows unless the message has an imageURL and its
    /// download succeeds. Header and image text start blank and are filled through the out labels.
    /// The page starts hidden, and its View is what Build collects for paging.
    /// </summary>
    private static SceneObject Page(
        string name, string art, out Label header, out Label imageText, out Image image, SceneObject figures,
        Func<SeasonalInterstitialManager> manager) =>
        Column(name,
                Row("Top",
                        Label("SEASON RECAP", Theme.Text.Overline with { Color = Theme.Colors.Gold }).FillWidth(),
                        IconButton("Share", MaterialIconKind.ShareVariant, () => manager().PressedShare(), Theme.Colors.Link))
                    .Height(44),
                Label("", Theme.Text.Display, Align.Center).As(out header),
                Node("Picture",
                        Image(Pictures.Find(art), PictureFit.Cover).Stretch().Rounded(Theme.Radius.Panel).As(out image),
                        Box("Shade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0), Theme.Colors.Night.WithAlpha(0.8f)), Theme.Radius.Panel).Stretch(),
                        Label("", Theme.Text.Strong, Align.Center).OneLine(minSize: 11).As(out imageText)
                            .AlongBottom(Theme.Space.Medium, Theme.Space.Large).Height(22))
                    .Height(150).FillWidth().Background(Theme.Colors.Night, Theme.Radius.Panel).Border(Theme.Colors.Line),
                figures,
                Spacer(),
                PrimaryButton("Next", () => manager().PressedNext()).FillWidth())
            .OnBack(() => manager().PressedBack())
            .Gap(Theme.Space.Large).Padding(new Insets(Theme.Space.Wide, Theme.Space.Large, Theme.Space.Wide, Theme.Space.Wide))
            .Stretch().With(new View { Category = "SeasonRecap", Name = name, Transition = ViewTransition.SlideFromRight }).Hidden();

    /// <summary>
    /// The title serves as both node name and caption; the figure itself starts blank and is
    /// written through value.
    /// </summary>
    private static SceneObject Figure(string title, out Label value) =>
        Column(title,
                Row("Value", Art("icons/trophy", 26),
                        Label("", Theme.Text.Display with { Color = Theme.Colors.Gold }).OneLine(minSize: 16).As(out value))
                    .Gap(Theme.Space.Tight),
                Label(title, Theme.Text.Overline, Align.Center))
            .Centered().Gap(Theme.Space.Tight).Width(130).Padding(Theme.Space.Small, Theme.Space.Medium).OnGlass(Theme.Radius.Panel);
}
