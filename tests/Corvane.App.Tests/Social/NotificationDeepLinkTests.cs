/*
 * Checks how a notification link is split into a type and the information after the first equals
 * sign.
 */
namespace Corvane.App.Tests.Social;

public sealed class NotificationDeepLinkTests
{
    /// <summary>
    /// A keyword counts only at the start and in full: "signpost=1" is none although it contains
    /// "post=", and "teamchat" is not taken for "team". Later keywords stay in the information, as
    /// in "post=7". Null gives none with empty text.
    /// </summary>
    [Theory]
    [InlineData("post=p1", NotificationDeepLinkType.post, "p1")]
    [InlineData("teamchat=t1", NotificationDeepLinkType.teamchat, "t1")]
    [InlineData("team=outpost", NotificationDeepLinkType.team, "outpost")]
    [InlineData("user=teammate", NotificationDeepLinkType.user, "teammate")]
    [InlineData("userInbox=post=7", NotificationDeepLinkType.userInbox, "post=7")]
    [InlineData("gemPage", NotificationDeepLinkType.gemPage, "")]
    [InlineData("quests=weekly", NotificationDeepLinkType.quests, "weekly")]
    [InlineData("signpost=1", NotificationDeepLinkType.none, "")]
    [InlineData(null, NotificationDeepLinkType.none, "")]
    public void OnlyTheLeadingKeywordDecides(string? link, NotificationDeepLinkType type, string information) =>
        Assert.Equal(new NotificationDeepLink(type, information), NotificationDeepLink.Classify(link));
}
