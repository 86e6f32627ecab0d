namespace Corvane.Core.General;

/// <summary>One set of back-end addresses. Events go to restURL/defaultCredential/secret/request class.</summary>
public sealed class GamesparksConfig
{
    public string secret = "";
    public string restURL = "";
    public string defaultCredential = "";
    public string loginPath = "";
    public string apiGatewayURL = "";
}

/// <summary>A message to every member, which may also stop the app from starting.</summary>
public readonly record struct SystemAnnouncement(bool HaltApp, string? Message);
