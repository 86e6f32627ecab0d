namespace Corvane.MobileApp.ServerData;

/// <summary>How a friend is shown where there is no picture.</summary>
public static class SocialFriendInfo
{
    /// <summary>The first two characters of the name, in capitals.</summary>
    public static string InitialsForUserName(string? userNameValue) =>
        userNameValue is null ? "" : userNameValue[..Math.Min(2, userNameValue.Length)].ToUpperInvariant();
}
