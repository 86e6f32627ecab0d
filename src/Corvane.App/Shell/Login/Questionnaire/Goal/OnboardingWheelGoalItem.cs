namespace Corvane.MobileApp;

/// <summary>One goal on the wheel. Its icon's parent is its seat on the wheel; <c>canvasGroup</c> fades the icon in.</summary>
public sealed record OnboardingWheelGoalItem(
    string goalTitle, Image wheelIcon, Picture iconSprite, Picture iconSpriteFemale, Label titleLabel, CanvasGroup canvasGroup);
