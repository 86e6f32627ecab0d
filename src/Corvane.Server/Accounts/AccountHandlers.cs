/*
 * Answers the account calls of clients: login, name and invite checks, registration and password
 * change. Registration resolves the invite code, checks the name, email and code, and only then
 * admits the member, sets the password and redeems the invite, so a refusal by those checks leaves
 * no member behind. An invite code is looked up first as an open invite and then as a member's
 * personal code, both here and in the check that precedes registration.
 */
using System.Text;

namespace Corvane.Server;

/// <summary>Logging in, signing up and changing the password.</summary>
internal static class AccountHandlers
{
    /// <summary>
    /// Matched without regard to case: "Ann-INVITE" leads to a lookup of the name "Ann".
    /// </summary>
    private const string InviteSuffix = "-invite";
    private const int MinNameLength = 3;
    private const int MaxNameLength = 16;

    // As long as the sign-up form's fields show; a country's longest common name has 56 characters.
    private const int MaxPersonalNameLength = 32;
    private const int MaxCountryLength = 56;
    private const int MaxBirthdateLength = 32;
    private const int MaxEmailLength = 254;

    [Action("login")]
    public static object LogIn(Call call)
    {
        var name = call.Body.Text("userName");
        var password = call.Body.Text("password");
        // One field takes either an email or a name, and the email is tried first. CheckIdentity
        // bars "@" from names, which keeps a new name from passing for an address.
        var member = call.World.Members.FindByEmail(name) ?? call.World.Members.FindByName(name);
        if (member is null || !Passwords.Verify(call.World, member, password))
        {
            // An unknown member and a wrong password get the same answer, so the reply does not
            // tell which it was.
            return new { success = false, message = "unrecognised" };
        }

        return new
        {
            userId = member.Id,
            success = true,
            message = "",
            token = Tokens.Issue(call.World, member),
            amityToken = call.World.Social.Issue(SocialAppDoor.AuthKind, member.Id),
        };
    }

    [Action("checkDuplicateUserName")]
    public static object CountNamesakes(Call call) => call.World.Members.FindByName(call.Body.Text("userName")) is null ? 0 : 1;

    /// <summary>Sent before anyone is logged in, so its player id names nobody.</summary>
    [Event("IsValidInvite")]
    public static object CheckInvite(Call call) =>
        (InviteHandlers.OpenInvite(call.World, call.Body.Nested("data").Text("inviteCode"))?.Owner
            ?? Inviter(call.World, call.Body.Nested("data").Text("inviteCode"))) is { } inviter
            ? new { Valid = true, TimeSpan = "7 days", InviterUserName = inviter.UserName }
            : new { Valid = false };

    [Action("registerNewPlayer")]
    public static object Register(Call call)
    {
        var form = call.Body;
        var name = form.Text("displayName").Trim();
        var email = form.Text("email").Trim();
        var inviteCode = form.TextOrEmpty("inviteCode").Trim();
        var vip = InviteHandlers.OpenInvite(call.World, inviteCode);
        // The owner of an open invite takes precedence over a member whose name the code spells.
        var inviter = vip?.Owner ?? Inviter(call.World, inviteCode);
        CheckIdentity(call.World.Members, name, email);
        // An empty code is accepted, and the member then has no inviter; a code that was given
        // must lead to someone.
        RefusalException.Unless(inviteCode.Length == 0 || inviter is not null, "INVITE CODE INVALID");

        var member = new Member
        {
            Id = Enrolment.IdFor(name),
            UserName = name,
            Email = email,
            JoinedAt = call.Now,
            Gym = Chain.Settings.GymNamed(form.TextOrEmpty("gymName")),
            FirstName = form.TextOrEmpty("firstName", MaxPersonalNameLength),
            LastName = form.TextOrEmpty("lastName", MaxPersonalNameLength),
            Birthdate = form.TextOrEmpty("birthdate", MaxBirthdateLength),
            Country = form.TextOrEmpty("country", MaxCountryLength),
            WantsEmails = form.Flag("signUpForEmails"),
            InvitedBy = inviter?.Id,
        };
        // Admission comes first because the password and the invite are then recorded for this
        // member.
        Enrolment.Admit(call.World, member, form.TextOrEmpty("gender"));
        Passwords.Set(call.World, member, form.Text("password"));
        // Matches only when an open invite was found. A personal "-invite" code sets InvitedBy but
        // redeems nothing here, so this step does not use it up.
        if (vip is var (_, invite))
        {
            InviteHandlers.RedeemBy(call.World, invite, member);
        }

        // Here success is the text "true", while LogIn sends a boolean; changing either alters the
        // JSON that clients read.
        return new { userId = member.Id, success = "true" };
    }

    [Event("ChangePassword")]
    public static object ChangePassword(Call call)
    {
        // The member comes from the call, not from the body, so the form cannot name another
        // account.
        Passwords.Set(call.World, call.Player, call.Body.Text("newPassword"));
        return Call.Done;
    }

    // The sign-up form recognises the two "taken" errors by their exact JSON.
    private static void CheckIdentity(MemberStore members, string name, string email)
    {
        // Both bounds are included. Length counts UTF-16 units, so a character outside the basic
        // plane counts as two and eight of them fill a name. The message spells the limits out and
        // must change with the constants.
        RefusalException.Unless(name.Length is >= MinNameLength and <= MaxNameLength, "A user name has 3 to 16 characters.");
        RefusalException.Unless(name.EnumerateRunes().All(Shows) && !name.Contains('@'), "A user name cannot hold these characters.");
        RefusalException.Unless(
            email.Length <= MaxEmailLength && EmailAddress.IsWellFormed(email),
            "This is not an email address.");
        if (members.FindByName(name) is not null)
        {
            // Thrown by hand because this error carries an object, { USERNAME: "TAKEN" }, where
            // the email's is given as plain text.
            throw new RefusalException("The user name is taken.") { Error = new { USERNAME = "TAKEN" } };
        }

        RefusalException.Unless(members.FindByEmail(email) is null, "EMAIL TAKEN");
    }

    /// <summary>
    /// Whether a character of a name is seen where it stands: control, format and blank characters would let two
    /// names that read alike belong to two members.
    /// </summary>
    private static bool Shows(Rune character) =>
        character.Value is not (0x115F or 0x1160 or 0x2800 or 0x3164 or 0xFFA0 or 0xFFFD)
        && (character.Value == ' ' || !Rune.IsWhiteSpace(character))
        && Rune.GetUnicodeCategory(character) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    /// <summary>Every member's invite code is their name followed by "-invite".</summary>
    private static Member? Inviter(World world, string code) =>
        code.Trim() is var trimmed && trimmed.EndsWith(InviteSuffix, StringComparison.OrdinalIgnoreCase)
            ? world.Members.FindByName(trimmed[..^InviteSuffix.Length])
            : null;
}
