namespace Corvane.MobileApp;

/// <summary>The kinds of page, and of gym-portal request, that the web view manager opens.</summary>
public enum WebLinkType
{
    FEED,
    TEAM_CHAT,
    SEARCH,
    POST,
    USER,
    SCHEDULING,
    GYMMASTER_LOGIN_STAGE_1,
    GYMMASTER_LOGIN_STAGE_2,
    MEMBERSHIP,
    MEMBERSHIP_CHECK,
    SCHEDULED_WORKOUTS,
    PAYMENT,
    GYMMASTER_MAIN,
    VEYLA_CHAT,
}

/// <summary>What a page of the social web app asks of the app.</summary>
public enum AmityMessageType { QUEST, CLAIM_REWARDS }

public enum AmityQuestType { LIKE, COMMENT, FOLLOW, TEAM_POST, CLAIM_CAREPOINTS }
