namespace Corvane.MobileApp;

/// <summary>Keeps the screen dim from one of the guide's speeches to the next, whose own dimming fades out and in.</summary>
public sealed class TutorialShade : Component
{
    private const float FadePerSecond = 2.5f;

    public required CanvasGroup canvasGroup;

    protected override void OnUpdate()
    {
        var item = TutorialOnboardingManager.Required.currentlyActiveTutorialItem;
        var wanted = item is { onboardingItemInfoAsset.UsesLargeGuide: true, isAnimatingOut: false };
        canvasGroup.Alpha += (wanted ? FadePerSecond : -FadePerSecond) * Time.Delta;
    }
}
