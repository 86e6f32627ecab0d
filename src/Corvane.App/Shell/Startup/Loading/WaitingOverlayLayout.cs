namespace Corvane.MobileApp;

/// <summary>The small waiting overlay: a spinner and a line of text on a panel, over a dimmed screen.</summary>
public static class WaitingOverlayLayout
{
    public static SceneObject Build() =>
        RootCanvas("WaitingOverlay", Theme.Layer.Loading,
                Node("Waiting",
                        Backdrop(),
                        Panel("Panel", Spinner(40), Label("", Theme.Text.Strong, Align.Center).Literal().As(out Label text))
                            .Padding(Theme.Space.Wide).Width(220))
                    .Stretch().Hidden()
                    .With(new View { Category = LoadingController.ViewCategory, Name = LoadingController.ViewName })
                    .With(new LoadingViewController { ourText = text }, out var view))
            .With(new LoadingController { viewController = view });
}
