namespace Corvane.MobileApp.ServerData;

/// <summary>The server's verdict on the app's version, with the store pages of a newer one.</summary>
public sealed class VersionCheckInfo
{
    public float? Allowed;
    public string? iOSRedirectURL;
    public string? androidRedirectURL;
}
