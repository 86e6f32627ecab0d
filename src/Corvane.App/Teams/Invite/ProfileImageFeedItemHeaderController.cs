namespace Corvane.MobileApp;

/// <summary>A person's round picture with the name beside it.</summary>
// TODO: the level and trophy frame of the feed's headers.
public sealed class ProfileImageFeedItemHeaderController : Component
{
    public required ProfileImage picture;

    public string UserId { get; private set; } = "";

    public string DisplayName { get; private set; } = "";

    public void Initialize(UserProfile? profile, string userId, bool showLevel, bool showTrophy)
    {
        (UserId, DisplayName) = (userId, profile?.username ?? "");
        picture.Initialize(userId, profile, showLevel, showTrophy);
    }

    public void Initialize(Verrick.UserSearchResult userSearchResult)
    {
        (UserId, DisplayName) = (userSearchResult.userId ?? "", userSearchResult.userName ?? "");
        picture.Initialize(UserId, DisplayName, showLevel: false, showTrophy: false);
    }
}
