namespace Corvane.MobileApp;

/// <summary>What each suit and helmet looks like on the 3D avatar.</summary>
public sealed record AvatarCustomizationGraphicsModel(
    List<AvatarCustomizationGraphicsItem> items, AvatarHelmetDataRepository avatarHelmetDataRepository);

/// <summary>A suit's skin on the male avatar and, as <paramref name="materialAlt"/>, on the female one.</summary>
public sealed record AvatarCustomizationGraphicsItem(string itemID, Skin material, Skin materialAlt);

public sealed record AvatarHelmetData(string shortCode, Template maleHelmetPrefab, Template femaleHelmetPrefab);

public sealed record AvatarHelmetDataRepository(AvatarHelmetData[] helmets)
{
    public Template? GetHelmetPrefabByShortCode(string shortCode, bool isMale)
    {
        var helmet = Array.Find(helmets, candidate => candidate.shortCode == shortCode);
        return isMale ? helmet?.maleHelmetPrefab : helmet?.femaleHelmetPrefab;
    }
}

/// <summary>The pictures of gate skins, crystal explosions, coaches and sportscasters.</summary>
public sealed record ArenaVisualsAssetModel(List<ArenaVisualsAssetItem> ArenaVisualItems);

/// <summary>An arena visual's picture and, where it has one, its side view.</summary>
public sealed record ArenaVisualsAssetItem(string ShortCode, Picture Sprite, Picture? AdditionalSprite = null);
