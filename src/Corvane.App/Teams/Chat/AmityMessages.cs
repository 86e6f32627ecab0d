namespace AmityMessage;

// The social service's reply to a channel's messages. Only the members that the unread count reads are typed fully.

public sealed class Rootobject
{
    public Message[]? messages;
    public User[]? users;
    public Newtonsoft.Json.Linq.JToken[]? files;
    public Paging? paging;
}

public sealed class Paging
{
    public string? next;
    public string? previous;
}

public sealed class Message
{
    public string? _id;
    public string? type;
    public int channelSegment;
    public string[]? tags;
    public bool isDeleted;
    public DateTimeOffset? createdAt;
    public DateTimeOffset? updatedAt;
    public string? messageId;
    public string? userId;
    public string? channelId;
    public Data? data;
}

public sealed class Data
{
    public string? text;
}

public sealed class User
{
    public string? _id;
    public string? userId;
    public string? displayName;
}
