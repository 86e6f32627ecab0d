namespace Corvane.MobileApp;

/// <summary>The team chat on the social service.</summary>
public static class TeamChatManager
{
    // TODO: the team chat itself; these are the two credentials that the notification rows and the web pages use.

    /// <summary>The social service's API key, with which a member's session is opened.</summary>
    public static string Key => AppSettings.AmityKey;

    /// <summary>The app-wide bearer token of the social service.</summary>
    public static string Token => AppSettings.AmityToken;
}
