namespace Corvane.MobileApp;

/// <summary>One of the player's button pictures, which fades in and out.</summary>
public sealed class VideoButtonView : Component
{
    private const float FadeSeconds = 0.15f;

    public required Image ourImage;

    public void FadeIn()
    {
        Object.SetActive(true);
        ourImage.KillTweens();
        ourImage.TweenAlpha(1, FadeSeconds);
    }

    public void FadeOut()
    {
        ourImage.KillTweens();
        ourImage.TweenAlpha(0, FadeSeconds).OnComplete(() => Object.SetActive(false));
    }
}
