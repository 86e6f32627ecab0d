namespace Corvane.Server;

/// <summary>The app's record of the pop-ups between screens that a member has seen.</summary>
internal static class SeenPopups
{
    private const int MaxItems = 2000;
    private const int MaxItemLength = 4000;

    /// <summary>Each item is kept once, by its identity; the reply is the whole record.</summary>
    [Event("SetTutorialCompleted")]
    public static object Save(Call call)
    {
        var member = OwnRecord(call);
        foreach (var item in call.Body.NestedList("TutorialNumber"))
        {
            var identity = item.Text("tutorialNumber", MaxItemLength);
            item.Text("tutorialJSON", MaxItemLength);
            if (!member.SeenPopups.Exists(seen => (string?)seen["tutorialNumber"] == identity))
            {
                RefusalException.Unless(member.SeenPopups.Count < MaxItems, "The record of pop-ups is full.");
                member.SeenPopups.Add(item.Json);
            }
        }

        return Record(member);
    }

    [Event("GetCompletedTutorials")]
    public static object Read(Call call) => Record(OwnRecord(call));

    /// <summary>The requests name the member twice; a record is only ever its owner's.</summary>
    private static Member OwnRecord(Call call)
    {
        var member = call.Player;
        RefusalException.Unless(
            !call.Body.Has("userId") || call.Body.Text("userId") == member.Id, "The record is another member's.");
        return member;
    }

    private static object Record(Member member) => new { CompletedTutorials = new { tutorials = member.SeenPopups } };
}
