namespace Corvane.Server;

/// <summary>Logging in, signing up and changing the password.</summary>
internal static class AccountHandlers
{
    private const string InviteSuffix = "-invite";
    private const int MinNameLength = 3;
    private const int MaxNameLength = 16;

    [Action("login")]
    public static object LogIn(Call call)
    {
        var name = call.Body.Text("userName");
        var password = call.Body.Text("password");
        var member = call.World.Members.FindByEmail(name) ?? call.World.Members.FindByName(name);
        if (member is null || !Passwords.Verify(call.World, member, password))
        {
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
        Inviter(call.World, call.Body.Nested("data").Text("inviteCode")) is { } inviter
            ? new { Valid = true, TimeSpan = "7 days", InviterUserName = inviter.UserName }
            : new { Valid = false };

    [Action("registerNewPlayer")]
    public static object Register(Call call)
    {
        var form = call.Body;
        var name = form.Text("displayName").Trim();
        var email = form.Text("email").Trim();
        var inviteCode = form.TextOrEmpty("inviteCode").Trim();
        var inviter = Inviter(call.World, inviteCode);
        CheckIdentity(call.World.Members, name, email);
        RefusalException.Unless(inviteCode.Length == 0 || inviter is not null, "INVITE CODE INVALID");

        var member = new Member
        {
            Id = Enrolment.IdFor(name),
            UserName = name,
            Email = email,
            JoinedAt = call.Now,
            Gym = Chain.Settings.GymNamed(form.TextOrEmpty("gymName")),
            FirstName = form.TextOrEmpty("firstName"),
            LastName = form.TextOrEmpty("lastName"),
            Birthdate = form.TextOrEmpty("birthdate"),
            Country = form.TextOrEmpty("country"),
            WantsEmails = form.Flag("signUpForEmails"),
            InvitedBy = inviter?.Id,
        };
        Enrolment.Admit(call.World, member, form.TextOrEmpty("gender"));
        Passwords.Set(call.World, member, form.Text("password"));
        return new { userId = member.Id, success = "true" };
    }

    [Event("ChangePassword")]
    public static object ChangePassword(Call call)
    {
        Passwords.Set(call.World, call.Player, call.Body.Text("newPassword"));
        return Call.Done;
    }

    // The sign-up form recognises the two "taken" errors by their exact JSON.
    private static void CheckIdentity(MemberStore members, string name, string email)
    {
        RefusalException.Unless(name.Length is >= MinNameLength and <= MaxNameLength, "A user name has 3 to 16 characters.");
        RefusalException.Unless(!name.Any(char.IsControl) && !name.Contains('@'), "A user name cannot hold these characters.");
        RefusalException.Unless(email.LastIndexOf('@') > 0 && !email.Any(char.IsControl), "This is not an email address.");
        if (members.FindByName(name) is not null)
        {
            throw new RefusalException("The user name is taken.") { Error = new { USERNAME = "TAKEN" } };
        }

        RefusalException.Unless(members.FindByEmail(email) is null, "EMAIL TAKEN");
    }

    /// <summary>Every member's invite code is their name followed by "-invite".</summary>
    private static Member? Inviter(World world, string code) =>
        code.Trim() is var trimmed && trimmed.EndsWith(InviteSuffix, StringComparison.OrdinalIgnoreCase)
            ? world.Members.FindByName(trimmed[..^InviteSuffix.Length])
            : null;
}
