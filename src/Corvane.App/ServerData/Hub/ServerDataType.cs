namespace Corvane.MobileApp.ServerData;

/// <summary>What a change notification is about; <see cref="None"/> when it is nothing in particular.</summary>
public enum ServerDataType
{
    None,
    UserProfile,
    GiftBoxes,
}
