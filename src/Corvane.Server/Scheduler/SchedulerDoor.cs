using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// The scheduler web app: one page, which the app hands the member's REST token through the page's bridge, and the
/// list of the member's classes, which only that token opens.
/// </summary>
internal sealed class SchedulerDoor(Database database) : IDoor
{
    private const string Scheme = "Bearer ";

    public Reply Answer(Request request) => request.Path switch
    {
        [] => Reply.File("text/html; charset=utf-8", Encoding.UTF8.GetBytes(ContentFile.Text("scheduler.html"))),
        ["api", "sessions"] => database.Transact(world => Sessions(world, request)),
        _ => throw RefusalException.NotFound("No such page of the scheduler."),
    };

    private static Reply Sessions(World world, Request request)
    {
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.Ordinal) ? header[Scheme.Length..] : "";
        var member = world.Members.Find(Tokens.MemberOf(world, token))
            ?? throw new RefusalException("AuthFailed", StatusCodes.Status401Unauthorized);
        var bookings = member.Portal.Bookings.OrderBy(booking => booking.At).Select(booking => new
        {
            id = booking.Id,
            name = booking.Class,
            at = booking.At.ToUnixTimeMilliseconds(),
            upcoming = booking.At > world.Now,
        });
        return Reply.Json(new
        {
            member = member.UserName,
            gym = new { name = $"Corvane Gym {member.Gym}", address = $"{member.Gym} Arena Way, Denver, CO", locationId = member.Gym },
            sessions = bookings,
        });
    }
}
