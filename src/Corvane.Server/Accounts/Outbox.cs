namespace Corvane.Server;

internal sealed record Mail(DateTimeOffset SentAt, string To, string Subject, string Text);

/// <summary>The mail that the server would send; <c>gym mail</c> reads it.</summary>
internal static class Outbox
{
    public static void Send(World world, Member to, string subject, string text) =>
        world.Sql.Execute($"INSERT INTO mail (state) VALUES ({Json.Store(new Mail(world.Now, to.Email, subject, text))})");

    public static List<Mail> Read(World world) => world.Sql.Documents<Mail>($"SELECT state FROM mail ORDER BY number");
}
