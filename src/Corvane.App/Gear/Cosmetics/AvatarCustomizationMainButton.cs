namespace Corvane.MobileApp;

/// <summary>The button that leads to the customisation screen.</summary>
// TODO: open the screen when it is pressed.
public sealed class AvatarCustomizationMainButton : Singleton<AvatarCustomizationMainButton>;
