using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A time of the member's that only moves forward (when she last saw or opened something), kept in the device's store
/// from the moment it moved until the server has it. The latest time kept is sent, again a while later while the app
/// runs and at each start; until it lands, a profile read from the server takes it, as the later of the two. A time
/// that the server refuses would be refused again, and is given up. Sending a later time again is harmless.
/// </summary>
public sealed class OwedStamp
{
    private const float RetrySeconds = 15;

    private readonly string _owedKey;
    private readonly string _what;
    private readonly Func<UserProfile, long?> _read;
    private readonly Action<UserProfile, long> _write;

    /// <summary>How the time was last sent, for the retry: the keeper's own write, which names who sends it.</summary>
    private Action<string?, long, Action<bool>, Action<string>, Action<string>>? _post;

    /// <summary>The time on its way, so that a page and a retry do not send the same one side by side.</summary>
    private long? _sending;

    /// <param name="owedKey">The device store's field that keeps the time until it lands.</param>
    /// <param name="what">What the time tells, for the log: "the time that the teammates' fragments were seen".</param>
    /// <param name="read">The time that a profile holds, if any.</param>
    /// <param name="write">Puts a later time into a profile.</param>
    public OwedStamp(string owedKey, string what, Func<UserProfile, long?> read, Action<UserProfile, long> write)
    {
        _owedKey = owedKey;
        _what = what;
        _read = read;
        _write = write;
    }

    /// <summary>The time kept and not yet taken by the server, if any.</summary>
    public long? Kept() =>
        long.TryParse(LocalSaveManager.Instance?.GetStringField(_owedKey), NumberStyles.None, CultureInfo.InvariantCulture, out var at)
            ? at
            : null;

    /// <summary>Keeps a time now moved, unless a later one is kept, and sends the latest.</summary>
    /// <param name="post">Sends the time for a member, with what hears its landing, its failure and its refusal.</param>
    public void Owe(long at, Action<string?, long, Action<bool>, Action<string>, Action<string>> post)
    {
        if (Kept() is not { } kept || at > kept)
        {
            Store(at);
        }

        Send(post);
    }

    /// <summary>A profile read from the server holds the time that it has; one kept since is later, and stands.</summary>
    public void KeepIn(UserProfile profile)
    {
        if (Kept() is { } kept && (_read(profile) is not { } held || kept > held))
        {
            _write(profile, kept);
        }
    }

    /// <summary>Sends the time kept, if any is and none is on its way: at the start, and a while after a failure.</summary>
    /// <param name="post">Sends the time for a member, with what hears its landing, its failure and its refusal.</param>
    public void Send(Action<string?, long, Action<bool>, Action<string>, Action<string>> post)
    {
        _post = post;
        if (Kept() is not { } at || _sending is not null || ServerDataManager.SharedInstance is not { } hub)
        {
            return;
        }

        var member = hub.LoggedInUserId;
        _sending = at;
        post(
            member, at,
            _ => Answered(member, at, landed: true),
            failure =>
            {
                Log.Warning($"{Capitalised(_what)} did not reach the server, and is sent again later: {failure}");
                Answered(member, at, landed: false);
            },
            refusal =>
            {
                Log.Warning($"The server refused {_what}: {refusal}");
                Answered(member, at, landed: true);
            });
    }

    private void Answered(string? member, long sent, bool landed)
    {
        _sending = null;

        // Kept under the member whose time it is: once another has logged in, the store is hers.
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
            LocalSaveManager.Instance?.SetFieldNow(_owedKey, "");
        }
        else
        {
            // A later page moved the time while this one was on its way.
            Send(_post!);
        }

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(RetrySeconds);
            if (ServerDataManager.SharedInstance?.LoggedInUserId == member && _post is { } post)
            {
                Send(post);
            }
        }
    }

    private void Store(long at) => LocalSaveManager.Instance?.SetFieldNow(_owedKey, at.ToString(CultureInfo.InvariantCulture));

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
