namespace Corvane.Server;

/// <summary>What the gym-management portal keeps of a member. Of a card only its brand and last four digits.</summary>
internal sealed class PortalAccount
{
    public List<PortalMembership> Memberships { get; init; } = [];
    public List<PortalBooking> Bookings { get; init; } = [];
    public string CardBrand { get; set; } = "";
    public string CardLastFour { get; set; } = "";
}

internal sealed record PortalMembership(string Id, string Plan, DateTimeOffset Since);

internal sealed record PortalBooking(string Id, string Class, DateTimeOffset At);

/// <summary>The plans and classes that the portal offers.</summary>
internal static class PortalOffer
{
    public static readonly IReadOnlyList<(string Id, string Name, string Price)> Plans =
    [
        ("arena-monthly", "Arena Monthly", "$59 a month"),
        ("arena-annual", "Arena Annual", "$590 a year"),
        ("off-peak", "Off-Peak", "$39 a month"),
    ];

    public static readonly IReadOnlyList<(string Name, int Hour)> Classes =
    [
        ("Boss Rush", 7), ("Strength Circuit", 12), ("Team Raid Night", 18),
    ];

    /// <summary>The member's number at the portal, which the app finds in the profile.</summary>
    public static string MemberNumber(string memberId) =>
        (1_000_000 + (Convert.ToInt64(Stable.Id($"portal {memberId}")[..8], 16) % 9_000_000)).ToString(CultureInfo.InvariantCulture);
}
