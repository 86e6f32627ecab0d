namespace Corvane.MobileApp;

/// <summary>A small panel of the streak page that slides in on an elastic curve and back.</summary>
public sealed class StreakArrowInformationView : Component
{
    private const float ShownX = 67.8f;
    private const float SlideSeconds = 0.4f;

    public required SceneObject ourTransform;

    private Vector3 anchorPos3D;

    public void Show()
    {
        ourTransform.KillTweens();
        ourTransform.TweenAnchoredPosition(new Vector2(ShownX, anchorPos3D.Y), SlideSeconds).WithEase(Ease.InOutElastic);
    }

    public void Hide()
    {
        ourTransform.KillTweens();
        ourTransform.TweenAnchoredPosition(new Vector2(anchorPos3D.X, anchorPos3D.Y), SlideSeconds);
    }

    protected override void OnStart() => anchorPos3D = new Vector3(ourTransform.AnchoredPosition, 0);
}
