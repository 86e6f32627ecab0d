using Corvane.MobileApp;

namespace Corvane.GetSocial;

/// <summary>A request row of the friends list, which is a notification row in all but name.</summary>
public sealed class FriendRequestItem : NotificationItem;
