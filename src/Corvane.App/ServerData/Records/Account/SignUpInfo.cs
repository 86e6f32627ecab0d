/*
 * Carries the entered values as plain fields without checking them; strings stay null and both
 * flags false until something sets them.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>What the sign-up form collects.</summary>
public sealed class SignUpInfo
{
    public string? userName;
    public string? emailAddress;
    public string? password;
    public string? firstName;
    public string? lastName;
    public string? birthdate;
    public string? country;
    public string? gender;
    public string? inviteCode;
    public bool keepMeLoggedIn;
    public bool signUpForEmails;
    public string? gymLocationName;
    public string? fbUserId;
    public string? fbAccessToken;
}
