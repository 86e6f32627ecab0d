namespace Corvane.MobileApp;

public sealed class ProfileImage : Component
{
    // TODO: show the user's picture.
    public void Initialize(string userId) { }

    // TODO: show the picture of a user whose profile is at hand.
    public void Initialize(string userId, UserProfile? userProfile, bool showLevel, bool showTrophy) { }
}

public static class ProfileImageLayout
{
    // TODO: the round picture.
    public static SceneObject Build(float size, out ProfileImage picture) =>
        Box("ProfileImage", Theme.Fills.Action, Theme.Radius.Round).Size(size).With(new ProfileImage(), out picture);
}
