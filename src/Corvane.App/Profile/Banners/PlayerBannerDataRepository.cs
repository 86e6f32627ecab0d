/*
 * Finds a banner's picture by its short code. The repository builds its shipped list once, on
 * first use, with each picture's name as its code; the singleton service passes lookups on to the
 * repository that it was given.
 */
namespace Corvane.MobileApp;

public sealed record PlayerBannerData(string shortCode, Picture sprite);

/// <summary>The banner pictures by short code. The first is the default.</summary>
public sealed class PlayerBannerDataRepository(PlayerBannerData[] playerBannerDataList)
{
    public static PlayerBannerDataRepository Shipped =>
        field ??= new([.. Pictures.In("banners").Select(picture => new PlayerBannerData(picture.Name, picture))]);

    /// <summary>
    /// A null or unknown code falls back to entry 0, so an empty list would throw here.
    /// </summary>
    public Picture GetPlayerBannerSpriteByShortCode(string? shortCode) =>
        (Array.Find(playerBannerDataList, banner => banner.shortCode == shortCode) ?? playerBannerDataList[0]).sprite;
}

public sealed class PlayerBannerDataRepositoryService : Singleton<PlayerBannerDataRepositoryService>
{
    public required PlayerBannerDataRepository playerBannerDataRepository;

    public Picture GetPlayerBannerSpriteByShortCode(string? shortCode) =>
        playerBannerDataRepository.GetPlayerBannerSpriteByShortCode(shortCode);
}
