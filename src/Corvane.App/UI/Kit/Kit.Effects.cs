namespace Corvane.MobileApp.UI;

public static partial class Kit
{
    /// <summary>The twelve-blade indicator, for a dark ground.</summary>
    public static SceneObject ActivityIndicator(float size = 36) =>
        Node("ActivityIndicator").Size(size).With(new LoadingIndicatoriOS
        {
            templateSpinnerSingleBlade = new Template<Image>(() =>
                Box("Blade", Color.White, Theme.Radius.Round).Size(size / 12, size / 4).Pivot(new Vector2(0.5f, -1))),
        }).PassThrough();

    /// <summary>A panel whose gradient its controller can animate.</summary>
    public static SceneObject GradientPanel(string name, Color top, Color bottom, out GraidentEffectController gradient) =>
        Box(name, Color.White).As(out Image image)
            .With(new GraidentEffectController { imageReference = image, topColor = top, bottomColor = bottom }, out gradient);

    /// <summary>Gives a vertical scroll the pages' flick and fading bar.</summary>
    public static SceneObject Tuned(this SceneObject scroll, out ScrollRectCustomBehaviorController tuning) =>
        scroll.Containing(ScrollTrack(out var bar))
            .With(new ScrollRectCustomBehaviorController
            {
                scrollView = scroll.Require<ScrollView>(),
                scrollBar = bar,
                scrollBarFadedInColor = Theme.Colors.Muted.WithAlpha(0.7f),
            }, out tuning);

    /// <summary>The track along a scroll's right edge, with a bar that stays unseen until it is given a colour.</summary>
    public static SceneObject ScrollTrack(out Image bar) =>
        Node("ScrollTrack", Box("ScrollBar", Color.Clear, Theme.Radius.Round).Stretch().As(out bar))
            .Anchors(Anchor.BottomRight, Anchor.TopRight).Width(3).Offset(-4, 0).PassThrough();

    /// <summary>Sweeps a streak of light over a panel or button, again and again.</summary>
    public static SceneObject Shining(this SceneObject target, float cornerRadius)
    {
        var light = Gradient.Horizontal(Color.White.WithAlpha(0), Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0));

        // Measured from the right edge, the stretch on which the effect blinks lies outside the mask.
        var streak = Box("Streak", light).Anchors(Anchor.BottomRight, Anchor.TopRight).Pivot(Anchor.Right).Width(48);
        return target.Containing(Node("Shine", streak).Stretch().Masked(cornerRadius).PassThrough()
            .With(new ShineEffect { shineImage = streak.Require<Image>(), tweenTime = 260 }));
    }
}
