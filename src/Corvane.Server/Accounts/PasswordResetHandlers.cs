namespace Corvane.Server;

/// <summary>Resetting a forgotten password with a mailed code, which works once and for half an hour.</summary>
internal static class PasswordResetHandlers
{
    private const int CodeLength = 8;
    private const int CodeLifetimeMinutes = 30;

    // Upper case, as the app sends it, and without look-alikes.
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>Answers alike whether or not the address has an account.</summary>
    [Authentication("ForgotPassword")]
    public static object SendCode(Call call)
    {
        if (call.World.Members.FindByEmail(call.Body.Text("email")) is { } member)
        {
            var code = Secrets.New(CodeLength, CodeAlphabet);
            var expiry = call.Now.AddMinutes(CodeLifetimeMinutes).ToUnixTimeSeconds();
            call.World.Sql.Execute($"""
                REPLACE INTO reset_codes (member_id, fingerprint, expires_at)
                VALUES ({member.Id}, {Secrets.Fingerprint(code)}, {expiry})
                """);
            Outbox.Send(call.World, member, "Reset your Corvane password", FormattableString.Invariant(
                $"Hello {member.UserName},\nYour reset code is {code}\nIt works once, within {CodeLifetimeMinutes} minutes."));
        }

        return Status("200");
    }

    /// <summary>
    /// A wrong code, like a wrong password, is an ordinary answer and not an error reply. A code works once; until it
    /// lapses it is kept as spent, so that the same reset sent again, after its answer was lost, is answered as done
    /// when the password is the one that it set. That tells nothing the sender does not know.
    /// </summary>
    [Authentication("ResetPassword")]
    public static object Reset(Call call)
    {
        var (world, now) = (call.World, call.Now.ToUnixTimeSeconds());
        var fingerprint = Secrets.Fingerprint(call.Body.Text("token").Trim());
        var password = call.Body.Text("newPassword");
        var owner = world.Sql.Value<string>(
            $"SELECT member_id FROM reset_codes WHERE fingerprint = {fingerprint} AND expires_at > {now}");
        if (world.Members.Find(owner) is not { } member)
        {
            var spentBy = world.Sql.Value<string>(
                $"SELECT member_id FROM reset_codes WHERE fingerprint = {SpentMark + fingerprint} AND expires_at > {now}");
            return world.Members.Find(spentBy) is { } done && Passwords.Verify(world, done, password) ? Status("200") : Status("404");
        }

        Passwords.Set(world, member, password);
        world.Sql.Execute($"UPDATE reset_codes SET fingerprint = {SpentMark + fingerprint} WHERE member_id = {member.Id}");
        Tokens.RevokeAll(world, member);
        return Status("200");
    }

    /// <summary>Marks a spent code's fingerprint, which no code sent can match.</summary>
    private const string SpentMark = "spent:";

    private static object Status(string statusCode) => new { Status = new { statusCode } };
}
