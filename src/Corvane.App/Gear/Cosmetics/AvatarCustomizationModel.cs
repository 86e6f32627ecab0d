namespace Corvane.MobileApp;

// TODO: the members of the cosmetics inventory.
public sealed class AvatarCustomizationModel;
