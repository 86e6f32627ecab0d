namespace Corvane.Server;

/// <summary>A push notification that its member has tapped.</summary>
/// <param name="Link">The notification's "deepLink" data, if it has any.</param>
public sealed record TappedPush(string MemberId, string UserName, string Text, string? Link);

/// <summary>
/// Stands in for the push service. Pushes wait in the database, so the app need not be running when one is sent.
/// </summary>
internal static class Pushes
{
    public static void Send(World world, Member member, string text, string? link)
    {
        Tray.Add(member, text, link ?? "", world.Now);
        world.Sql.Execute(
            $"INSERT INTO pushes (state) VALUES ({Json.Store(new TappedPush(member.Id, member.UserName, text, link))})");
    }

    public static List<TappedPush> Take(World world)
    {
        var pushes = world.Sql.Documents<TappedPush>($"SELECT state FROM pushes ORDER BY number");
        if (pushes.Count > 0)
        {
            world.Sql.Execute($"DELETE FROM pushes");
        }

        return pushes;
    }
}
