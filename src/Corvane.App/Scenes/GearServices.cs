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
                graphicsModel = new AvatarCustomizationGraphicsModel(Suits.All, Helmets.All),

                // TODO: the pictures of the arena visuals.
                arenaVisualsAssetModel = new ArenaVisualsAssetModel([]),
            }),
            Service.Host(new AvatarCustomizationViewController { customizationOptionHandler = options }),
            Service.Host(new CosmeticsPageController { customizationOptionHandler = options }));
    }
}
