/*
 * Carries, as plain data without checks, the account services' answers to a log-in and a
 * registration; a reader must allow for null in any reference member.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>A member as the account services name one.</summary>
public sealed class ModelUser
{
    public string? UserId { get; set; }
    public string? Firstname { get; set; }
    public string? Id { get; set; }
}

/// <summary>The account services' reply to a log-in.</summary>
public sealed class AuthResponseModel
{
    public string? auth;
    public string? jwt;
    public string? getSocialjwt;
    public string? game_api_url;
    public string? username;
    public JToken? scriptData;
    /// <summary>
    /// May hold text, an object or an array, so test the token's type before reading into it.
    /// </summary>
    public JToken? errorString;
    public JToken? error;
    public string? errorMessage;
    public string? userId;
    /// <summary>
    /// Cannot be null, so false stands both for a reply that said so and for one that left it out.
    /// </summary>
    public bool temporaryPassword;
    public string? amityToken;
}

/// <summary>The account services' reply to a registration.</summary>
public sealed class RegistrationResponseModel
{
    public string? email;
    public string? firstName;
    public string? lastName;
    public string? signUpForEmails;
    public string? gym;
    public string? userName;
    public string? birthdate;
    public string? country;
    public string? gender;
    public string? inviteCode;
    public string? fbUserId;
    public string? fbAccessToken;
    public JToken? scriptData;
    public JToken? errorString;
    public JToken? error;
    public string? errorMessage;
}
