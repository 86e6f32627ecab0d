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
                arenaVisualsAssetModel = ArenaVisualPictures(),
            }));
    }

    /// <summary>Gloves, gate skins, crystal explosions, coaches and sportscasters; the last two also seen from the side.</summary>
    private static ArenaVisualsAssetModel ArenaVisualPictures()
    {
        const string folder = "arena-visuals/", side = "_side";
        return new ArenaVisualsAssetModel(
        [
            .. Pictures.Keys.Where(key => key.StartsWith(folder, StringComparison.Ordinal) && !key.EndsWith(side, StringComparison.Ordinal))
                .Select(key => new ArenaVisualsAssetItem(key[folder.Length..], Pictures.Get(key), Pictures.Find(key + side))),
        ]);
    }
}
