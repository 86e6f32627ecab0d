namespace Corvane.MobileApp;

/// <summary>The pages of the season recap.</summary>
public sealed class SeasonalInterstitialModel
{
    public List<MessagePackaged>? seasonRecapMessages;
}

/// <summary>One recap message. Its position in the list, not its type, decides which page it fills.</summary>
public sealed class MessagePackaged
{
    public string? messageType;
    public string? header;
    public string? imageURL;
    public string? imageText;
    public List<string>? titles;
    public List<string>? titleValues;
}
