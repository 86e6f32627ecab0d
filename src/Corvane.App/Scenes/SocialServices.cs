using static Corvane.MobileApp.Service;

namespace Corvane.MobileApp;

/// <summary>The managers behind links, pushes and name tags.</summary>
public static class SocialServices
{
    /// <summary>The link manager, which listens from the first scene on and outlives every other.</summary>
    public static SceneObject Links() => Host(new DeepLinkManager());

    public static SceneObject Build() => new SceneObject("Social").AddChildren(
        Host(new PushNotificationsManager { popupTemplate = new Template<PushNotificationPopup>(NoticeLayouts.PushPopup) }),
        Host(new NotificationsWriter()),
        Host(new OutgoingLinkNotices()),
        Host(new PlayerBannerDataRepositoryService { playerBannerDataRepository = PlayerBannerDataRepository.Shipped }));
}
