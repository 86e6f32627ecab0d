using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The seen time of the teammates' fragments box, kept in the member's preferences from the page that moved it until
/// the server has it: lost, the box would hand out the same fragments again at the next start, as won once more. The
/// latest time kept is sent, again a while later while the app runs and at each start; until it lands, a profile read
/// from the server takes it. A time that the server refuses would be refused again, and is given up.
/// </summary>
public static class OwedFragmentsSeen
{
    public const string Field = "timeStampTeamRewardFragments";

    private const string OwedKey = "OwedTeamFragmentsSeen";
    private const float RetrySeconds = 15;

    /// <summary>The time on its way, so that a page and a retry do not send the same one side by side.</summary>
    private static long? _sending;

    /// <summary>The seen time kept and not yet taken by the server, if any.</summary>
    public static long? Kept() =>
        long.TryParse(LocalSaveManager.Instance?.GetStringField(OwedKey), NumberStyles.None, CultureInfo.InvariantCulture, out var seen)
            ? seen
            : null;

    /// <summary>Keeps the time of a page now shown, unless a later one is kept, and sends the latest.</summary>
    public static void Owe(long seen)
    {
        if (Kept() is not { } kept || seen > kept)
        {
            Store(seen);
        }

        Send();
    }

    /// <summary>A profile read from the server holds the time that it has; one kept since is later, and stands.</summary>
    public static void KeepIn(UserProfile profile)
    {
        if (Kept() is { } kept && kept > profile.timeStampTeamRewardFragments)
        {
            profile.timeStampTeamRewardFragments = kept;
        }
    }

    /// <summary>Sends the time kept, if any is and none is on its way: at the start, and a while after a failure.</summary>
    public static void Send()
    {
        if (Kept() is not { } seen || _sending is not null || ServerDataManager.SharedInstance is not { } hub)
        {
            return;
        }

        var member = hub.LoggedInUserId;
        _sending = seen;
        Verrick.UpdateUserProfile(
            member, Field, seen.ToString(CultureInfo.InvariantCulture),
            _ => Answered(member, seen, landed: true),
            failure =>
            {
                Log.Warning($"The time that the teammates' fragments were seen did not reach the server, and is sent again later: {failure}");
                Answered(member, seen, landed: false);
            },
            refusal =>
            {
                Log.Warning($"The server refused the time that the teammates' fragments were seen: {refusal}");
                Answered(member, seen, landed: true);
            });
    }

    private static void Answered(string member, long sent, bool landed)
    {
        _sending = null;

        // Kept under the member who saw them: once another has logged in, the store is hers.
        if (ServerDataManager.SharedInstance?.LoggedInUserId != member)
        {
            return;
        }

        if (!landed)
        {
            CardData.Instance?.RunCoroutine(Later());
        }
        else if (Kept() is { } kept && kept <= sent)
        {
            LocalSaveManager.Instance?.SetFieldNow(OwedKey, "");
        }
        else
        {
            // A later page moved the time while this one was on its way.
            Send();
        }

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(RetrySeconds);
            if (ServerDataManager.SharedInstance?.LoggedInUserId == member)
            {
                Send();
            }
        }
    }

    private static void Store(long seen) => LocalSaveManager.Instance?.SetFieldNow(OwedKey, seen.ToString(CultureInfo.InvariantCulture));
}
