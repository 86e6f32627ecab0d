/*
 * Checks two shell services against a headless world: the conversion of canvas rectangles and the
 * pointer to screen pixels, and the skipping of the waiting overlay. Each test builds its objects
 * in the shared TestWorld, which Dispose tears down after the test.
 */
using System.Numerics;
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests;

public sealed class UIServicesTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RectanglesAndThePointerMapToPixelsFromTheTop()
    {
        // At 750 pixels wide a node of 100 by 50 units covers 200 by 100 pixels, so the centred
        // one starts at (750 - 200) / 2 = 275 and (1600 - 100) / 2 = 750.
        Screen.Resize(750, 1600);
        SceneObject root = _world.Add(RootCanvas("Main", 0,
            Node("Centred").Size(100, 50).Ref(out var centred),
            Node("Corner").Size(100, 50).At(Anchor.TopLeft).Ref(out var corner)));
        GeneralAppUIController ui = root.Add(new GeneralAppUIController
        {
            mainCanvas = root.Require<Canvas>(),
            screenUpperBoundsRectTransform = root,
            screenLowerBoundsRectTransform = root,
        });
        _world.Step();

        Assert.Equal(new Rect(275, 750, 200, 100), Rounded(ui.RectTransformToScreenSpace(centred)));
        Assert.Equal(new Rect(0, 0, 200, 100), Rounded(ui.RectTransformToScreenSpace(corner)));
        Assert.Equal(new Vector2(-1, 1601), GeneralAppUIController.PositionalInputPosition(flipYAxis: true));

        static Rect Rounded(Rect rect) => new(Vector2.Round(rect.Min), Vector2.Round(rect.Size));
    }

    [Fact]
    public void TheWaitingOverlayCanBeSkippedUntilItIsNextHidden()
    {
        LoadingController overlay = _world.Add(WaitingOverlayLayout.Build()).Require<LoadingController>();
        // One request skips both following calls; only HideLoading ends it, so "Three" is shown.
        overlay.DontShowNextTime();
        overlay.ShowLoading("One");
        overlay.ShowLoading("Two");
        Assert.False(overlay.viewController.Object.IsActive);

        overlay.HideLoading();
        overlay.ShowLoading("Three");
        Assert.Equal((true, "Three"), (overlay.viewController.Object.IsActive, overlay.viewController.ourText.Text));
    }
}
