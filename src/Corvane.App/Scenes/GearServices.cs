namespace Corvane.MobileApp;

/// <summary>The managers of the member's gear and cosmetics.</summary>
public static class GearServices
{
    public static SceneObject Build()
    {
        var options = new CustomizationOptionHandler();
        return new SceneObject("Gear").AddChildren(
            Service.Host(options),
            Service.Host(new AvatarCustomizationDataController
            {
                customizationOptionHandler = options,

                // TODO: the suit materials and helmet models, and the pictures of the arena visuals.
                graphicsModel = new AvatarCustomizationGraphicsModel([], new AvatarHelmetDataRepository([])),
                arenaVisualsAssetModel = new ArenaVisualsAssetModel([]),
            }));
    }
}
