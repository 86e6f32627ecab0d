namespace Corvane.MobileApp;

// TODO: the avatar customisation screen; only its option handler is used yet.

/// <summary>The screen on which the member dresses the avatar.</summary>
public sealed class AvatarCustomizationViewController : Singleton<AvatarCustomizationViewController>
{
    public required CustomizationOptionHandler customizationOptionHandler;
}
