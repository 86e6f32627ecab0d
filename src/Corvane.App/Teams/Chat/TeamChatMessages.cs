namespace Corvane.MobileApp;

/// <summary>One message of the team chat, as a list of them shows it.</summary>
public sealed class TeamChatMessages
{
    public string fromId = "";
    public string id = "";
    public string message = "";

    /// <summary>Unix milliseconds.</summary>
    public long when;

    public string who = "";
}

/// <summary>Messages of the team chat, together.</summary>
public sealed class TeamChatPacket
{
    public List<TeamChatMessages> messages = [];
}
