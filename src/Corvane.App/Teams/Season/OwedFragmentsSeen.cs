using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The seen time of the teammates' fragments box, kept on the device from the page that moved it until the server has
/// it: lost, the box would hand out the same fragments again at the next start, as won once more.
/// </summary>
public static class OwedFragmentsSeen
{
    public const string Field = "timeStampTeamRewardFragments";

    private static readonly OwedStamp Stamp = new(
        "OwedTeamFragmentsSeen", "the time that the teammates' fragments were seen",
        profile => profile.timeStampTeamRewardFragments,
        (profile, seen) => profile.timeStampTeamRewardFragments = seen);

    /// <summary>The seen time kept and not yet taken by the server, if any.</summary>
    public static long? Kept() => Stamp.Kept();

    /// <summary>Keeps the time of a page now shown, unless a later one is kept, and sends the latest.</summary>
    public static void Owe(long seen) => Stamp.Owe(seen, Post);

    /// <summary>A profile read from the server holds the time that it has; one kept since is later, and stands.</summary>
    public static void KeepIn(UserProfile profile) => Stamp.KeepIn(profile);

    /// <summary>Sends the time kept, if any is: at the start, and a while after a failure.</summary>
    public static void Send() => Stamp.Send(Post);

    private static void Post(string? member, long seen, Action<bool> landed, Action<string> failed, Action<string> refused) =>
        Verrick.UpdateUserProfile(member, Field, seen.ToString(CultureInfo.InvariantCulture), landed, failed, refused);
}
