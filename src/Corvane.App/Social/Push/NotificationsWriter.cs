namespace Corvane.MobileApp;

/// <summary>Where the app says that other members should be told of something. The app itself sends no notifications.</summary>
public sealed class NotificationsWriter : Singleton<NotificationsWriter>
{
    public enum TeamsNotificationType
    {
        teamChatMessage,
        teamChatMedia,
        teamChatLike,
        teamChatMention,
        teamChatMilestone,
        teamChatSharedQuests,
        teamRaidCompleted,
        teamRaidStarted,
        teamBossCompleted,
        teamBossStarted,
        teamBattleCompleted,
        teamBattleStarted,
        teamInviteToJoin,
        teamJoinRequest,
        teamJoinRequestApproved,
        teamNewMemberJoined,
    }

    public static void SendTeamChatMessageNotification(string message, TeamsNotificationType type, string teamID) { }
}
