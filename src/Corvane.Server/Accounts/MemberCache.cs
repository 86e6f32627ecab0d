namespace Corvane.Server;

/// <summary>
/// The members as they were last read, kept between transactions, so that a call which changes nobody does not restore
/// its member from the stored text again. An entry counts only while the stored text is still the one it was read from,
/// since <c>gym</c> may change the file from another process.
/// </summary>
internal sealed class MemberCache
{
    private readonly Dictionary<string, (string Stored, Member Member)> _members = [];

    /// <summary>The member that the stored text holds, restored only when it is not the text last seen.</summary>
    public Member Restore(string id, string stored)
    {
        if (_members.TryGetValue(id, out var known) && known.Stored == stored)
        {
            return known.Member;
        }

        var member = Json.Restore<Member>(stored);
        _members[id] = (stored, member);
        return member;
    }

    /// <summary>A member that was changed, or may have been changed by work that was undone, is read afresh next time.</summary>
    public void Forget(string id) => _members.Remove(id);
}
