namespace Corvane.MobileApp;

/// <summary>The names are the first part of the stored keys.</summary>
public enum NotificationsSettingCategory
{
    News,
    SchedulingCheckinsAndChanges,
    Reminders,
    Onboarding,
    PostBattle,
    GameUpdates,
    TeamNews,
    TeamChatPosts,
    JoiningATeam,
    SocialLikes,
    SocialComments,
    FriendUpdates,
    FriendBattles,
    SpecialEvents,
    GemSystem,
    InboxMessages,
}

/// <summary>A category's switch for each channel.</summary>
public sealed record NotificationTogglePair(Toggle email, Toggle inApp, Toggle push)
{
    /// <summary>Each switch with the key under which it is stored.</summary>
    public (string Key, Toggle Toggle)[] Keyed(NotificationsSettingCategory category) =>
        [($"{category}_Email", email), ($"{category}_InApp", inApp), ($"{category}_Push", push)];
}
