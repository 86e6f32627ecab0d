namespace Corvane.MobileApp;

/// <summary>The dark frame whose clear middle marks an element. The item that is up fits and pulses it.</summary>
public sealed class TutorialOnboardingFocusEffectController : Component
{
    /// <summary>How far the frame reaches beyond the element: past every edge of any screen.</summary>
    public const float FrameWidth = 998;

    public required CanvasGroup canvasGroup;
    public required Image blackBackground;
    public required Image highlightImage;

    /// <summary>A tap inside it closes the item.</summary>
    public required SceneObject tappableAreaRectTransform;

    /// <summary>Stops the taps that miss the element.</summary>
    public required SceneObject fence;

    public SceneObject rectTransform => Object;
}

/// <summary>An invisible rectangle that gives the listed items' messages their place and size.</summary>
public sealed class TutorialOnboardingMainTextRectMarker : Component
{
    public List<OnboardingTutorialItemType> tutorialItemTypes = [];
}

/// <summary>What a character on the home screen's stage says.</summary>
public sealed class CharacterSpeechBubbleController : Component
{
    public required CanvasGroup canvasGroup;
    public required Image lowerSpeechPointerImage;
    public required Label textLabel;

    public SceneObject rectTransform => Object;
}
