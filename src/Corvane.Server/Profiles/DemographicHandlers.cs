/*
 * Reads and updates the personal fields of the calling member, call.Player. Each update checks its
 * value first and writes only when the check passes, so a refused value leaves the old one in
 * place. JoinDate differs: it looks up the member named in the request.
 */
namespace Corvane.Server;

/// <summary>The profile screen's own fields: e-mail, gender, height and weight, and the day the member joined.</summary>
internal static class DemographicHandlers
{
    /// <summary>
    /// Both ends of each range are allowed: 36 and 83 inches pass, 35 and 84 are refused.
    /// </summary>
    public const int ShortestHeight = 36;
    public const int TallestHeight = 83;
    public const int LightestWeight = 80;
    public const int HeaviestWeight = 350;

    /// <summary>
    /// Gender is answered in lower case, so a stored "Male" goes out as "male"; a missing or other
    /// value becomes an empty string.
    /// </summary>
    [Action("getUserDemographicData")]
    public static object Get(Call call) => new
    {
        email = call.Player.Email,
        gender = call.Player.Preferences.Gender?.ToLowerInvariant() is "male" or "female" ? call.Player.Preferences.Gender.ToLowerInvariant() : "",
        height = call.Player.HeightInches,
        weight = call.Player.WeightPounds,
    };

    [Event("GetUserCreationDate")]
    public static object JoinDate(Call call) =>
        new { creationDate = call.World.Members.Get(call.Body.Text("userId")).JoinedAt.ToUnixTimeMilliseconds() };

    [Action("updateUserEmail")]
    public static object UpdateEmail(Call call)
    {
        var email = call.Body.Text("newEmail").Trim();
        RefusalException.Unless(EmailAddress.IsWellFormed(email), "That is not an e-mail address.");
        // The member's own address is no conflict, so sending it again succeeds.
        RefusalException.Unless(
            call.World.Members.FindByEmail(email) is not { } other || other.Id == call.Player.Id, "Another member has that e-mail address.");
        call.Player.Email = email;
        return true;
    }

    [Action("updateGender")]
    public static object UpdateGender(Call call)
    {
        var gender = call.Body.Text("gender");
        RefusalException.Unless(gender is "male" or "female", "The gender is male or female.");
        // Stored capitalised, while the request must use lower case; Get lowers it again.
        call.Player.Preferences.Gender = gender == "male" ? "Male" : "Female";
        return true;
    }

    [Action("updateUserHeight")]
    public static object UpdateHeight(Call call)
    {
        var inches = call.Body.Number("newHeightInches");
        RefusalException.Unless(inches is >= ShortestHeight and <= TallestHeight, $"A height is between {ShortestHeight} and {TallestHeight} inches.");
        // Narrowed to float only after the range check.
        call.Player.HeightInches = (float)inches;
        return true;
    }

    [Action("updateUserWeight")]
    public static object UpdateWeight(Call call)
    {
        var pounds = call.Body.Number("newWeight");
        RefusalException.Unless(pounds is >= LightestWeight and <= HeaviestWeight, $"A weight is between {LightestWeight} and {HeaviestWeight} pounds.");
        call.Player.WeightPounds = (float)pounds;
        return true;
    }
}
