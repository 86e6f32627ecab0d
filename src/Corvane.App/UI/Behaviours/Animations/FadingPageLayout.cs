namespace Corvane.MobileApp.UI;

/// <summary>A titled page that fades in over the home tab, and out again by its back button.</summary>
public static class FadingPageLayout
{
    public static SceneObject Build(string title, SceneObject body, out DorrinPageControllerTemplate page)
    {
        var root = Node(title).Stretch().Sorted(Theme.Layer.Pages).As(out Canvas canvas);
        var content = Page("Page", Header(title, () => root.Require<DorrinPageControllerTemplate>().CloseMainPage()), body)
            .With(new CanvasGroupFadeInOut(), out var fade).Hidden();

        page = new DorrinPageControllerTemplate { mainCanvas = canvas, mainPage = content, myCanvasGroupFadeInOut = fade };
        return root.Containing(content).With(page);
    }
}
