/*
 * Builds the loading canvas and hands its changing parts to LoadingScreenController. The whole
 * overlay is one hidden view, and the background picture is a second hidden view inside it, so the
 * picture can appear separately over the plain night colour.
 */
namespace Corvane.MobileApp;

/// <summary>The loading screen: an arena, the logo, a training tip and the bar.</summary>
public static class LoadingScreenLayout
{
    /// <summary>
    /// A copy made by with, so the shared Overline style keeps its own colour for the line under
    /// the bar.
    /// </summary>
    private static readonly TextStyle TipTitle = Theme.Text.Overline with { Color = Theme.Colors.Gold };

    /// <summary>
    /// One colour at four strengths: it tints the picture without changing its hue.
    /// </summary>
    private static readonly Gradient Shade = Gradient.Vertical(
        Theme.Colors.Night.Faded(0.7f), Theme.Colors.Night.Faded(0), Theme.Colors.Night.Faded(0.2f), Theme.Colors.Night);

    /// <summary>
    /// Child order is drawing order: picture, shade, then logo and foot, so the shade dims only the
    /// picture. The background starts without an image; the controller gets the candidates, the
    /// loading picture plus at most ten arenas, so 11 at most.
    /// </summary>
    public static SceneObject Build() =>
        RootCanvas("LoadingScreen", Theme.Layer.Loading,
                Node("Overlay",
                        Image(null, PictureFit.Cover).Stretch().Hidden()
                            .With(new View { Name = "LoadingBackground" }, out var background),
                        Box("Shade", Shade).Stretch(),
                        Brand.Logo().At(Anchor.Top, 0, -48),
                        Column("Foot",
                                Column("Tip",
                                        Label("", TipTitle, Align.Center).As(out Label header),
                                        Label("", Theme.Text.Body, Align.Center).As(out Label tip))
                                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large)
                                    .Background(Theme.Fills.Panel, Theme.Radius.Panel).As(out Image tipPanel),
                                Bar(out Image bar, height: 10).Border(Theme.Colors.Line),
                                Label("Entering the arena", Theme.Text.Overline, Align.Center))
                            .Gap(Theme.Space.Large).AlongBottom(above: 40, sideMargin: Theme.Space.Wide))
                    .Background(Theme.Colors.Night).Stretch().Hidden().With(new View { Name = "LoadingScreen" }, out var overlay))
            .With(new LoadingScreenController
            {
                uIView = overlay,
                backgroundImage = background,
                images = [Pictures.Get("backgrounds/loading"), .. Pictures.Numbered("arenas", first: 1).Take(10)],
                loadingImage = bar,
                tooltipImage = tipPanel,
                tipHeader = header,
                tipText = tip,
            });
}
