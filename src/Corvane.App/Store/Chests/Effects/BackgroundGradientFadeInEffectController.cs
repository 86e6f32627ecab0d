/*
 * Grows a coloured disc to full size while a stretched gradient in the same two colours and a dark
 * edge fade in, and fades and shrinks them again on the way out. BackgroundGradientLayout builds
 * the three layers hidden and black, so the colours are to be set before AnimateIn. Both
 * animations stop the running tweens first, so that either can interrupt the other.
 */
namespace Corvane.MobileApp;

/// <summary>A coloured ground that grows from a point until it fills the screen.</summary>
public sealed class BackgroundGradientFadeInEffectController : Component
{
    private const float StartHeight = 200;

    public required GraidentEffectController expandingGradient;
    public required GraidentEffectController constantGradient;
    public required CanvasGroup constantGradientGroup;
    public required Image darkEdge;

    private Vector2? _restPosition;

    public void SetTopAndBottomGradientColors(Color topColor, Color bottomColor)
    {
        (expandingGradient.topColor, expandingGradient.bottomColor) = (topColor, bottomColor);
        (constantGradient.topColor, constantGradient.bottomColor) = (topColor, bottomColor);
    }

    public void AnimateIn(float animationDuration)
    {
        StopTweens();
        Object.SetActive(true);

        SceneObject expanding = expandingGradient.Object;
        // Read only the first time: on a later call the disc may be in mid-flight, and taking that
        // place for its rest would let it drift.
        Vector2 rest = _restPosition ??= expanding.AnchoredPosition;
        (expanding.AnchoredPosition, expanding.Scale) = (rest + new Vector2(0, StartHeight), 0.01f);
        expanding.SetActive(true);
        expanding.TweenScale(1, animationDuration);
        expanding.TweenAnchoredPosition(rest, animationDuration);

        darkEdge.Color = Color.White.WithAlpha(0);
        darkEdge.Object.SetActive(true);
        darkEdge.TweenAlpha(1, animationDuration);

        constantGradientGroup.Alpha = 0;
        // Also true when there is no tutorial manager; only a tutorial that is previewing cards
        // keeps this layer hidden.
        constantGradient.Object.SetActive(TutorialOnboardingManager.SharedInstance is not { isPreviewingCards: true });
        // For a duration of 1 second this fade runs from 0.5 to 1.5, so it ends after the disc has
        // reached full size.
        constantGradientGroup.TweenAlpha(1, animationDuration).WithDelay(animationDuration / 2);
    }

    /// <summary>
    /// The layers stay active, with the disc at a tenth of its size; AnimateIn sets every starting
    /// value anew.
    /// </summary>
    public void AnimateOut(float animationDuration)
    {
        StopTweens();
        constantGradientGroup.TweenAlpha(0, animationDuration);
        expandingGradient.Object.TweenScale(0.1f, animationDuration);
        darkEdge.TweenAlpha(0, animationDuration);
    }

    /// <summary>
    /// The tweens hang on three different targets, so each has to be stopped by itself.
    /// </summary>
    private void StopTweens()
    {
        expandingGradient.Object.KillTweens();
        constantGradientGroup.KillTweens();
        darkEdge.KillTweens();
    }
}

public static class BackgroundGradientLayout
{
    /// <summary>Covers the corners of the tallest screen.</summary>
    private const float DiscSize = 920;

    private static readonly Gradient Vignette =
        Gradient.Radial(Color.Clear, Color.Clear, Theme.Colors.Night.WithAlpha(0.25f), Theme.Colors.Night.WithAlpha(0.8f));

    /// <summary>
    /// The dark edge measures 736 by 1012, narrower and taller than the disc of 920.
    /// </summary>
    public static SceneObject Build(out BackgroundGradientFadeInEffectController gradient) =>
        Node("Gradient",
                GradientPanel("Expanding", Color.Black, Color.Black, out var expanding).Size(DiscSize)
                    .Rounded(Theme.Radius.Round).Hidden(),
                GradientPanel("Constant", Color.Black, Color.Black, out var constant).Stretch().Group(out var group).Hidden(),
                Box("DarkEdge", Vignette).Size(DiscSize * 0.8f, DiscSize * 1.1f).As(out Image edge).Hidden())
            .Stretch()
            .With(new BackgroundGradientFadeInEffectController
            {
                expandingGradient = expanding,
                constantGradient = constant,
                constantGradientGroup = group,
                darkEdge = edge,
            }, out gradient);
}
