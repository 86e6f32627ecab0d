namespace Corvane.MobileApp;

public sealed class AvatarCustomizationDataController : Singleton<AvatarCustomizationDataController>
{
    // TODO: load the inventory from the server.
    public AvatarCustomizationModel? model;
}
