namespace Corvane.MobileApp;

/// <summary>The places in the app that a link can lead to.</summary>
public enum DeepLinkManagement
{
    None = -1,
    HomeScreen,
    Scheduler,
    Payment,
    LeveledUp,
    FeedItem,
    CommentThread,
    FriendsSection,
    ProfilePhotoEdit,
    SocialAllFeed,
    SocialFriendsFeed,
    StreakSection,
    BattleLog,
    UserCards,
    Store,
    UserPerformance,
    UserMeasurements,
    Leaderboards,
    LearningCenter,
}
