/*
 * Turns GET paths into HTML pages and font files. Page sets a body into the shared frame: the
 * bodies of the fixed pages come from content files, while those of members and replays are built
 * from the world inside a database transaction. A page that is missing or private gives a 404 in
 * that same frame, a missing font the absent reply.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The web site: the pages of <c>Content/Web</c> in one frame, and the members' public pages.</summary>
internal sealed class WebDoor(Addresses addresses, Database database) : IDoor
{
    /// <summary>
    /// Each key is both the address of a page and the name of its HTML content file, so a new page
    /// needs an entry here and a file of the same name. A page name from the request is used for a
    /// file only after it has been found here.
    /// </summary>
    private static readonly Dictionary<string, string> Titles = new()
    {
        ["terms-of-use"] = "Terms of Use",
        ["privacy-policy-mobile-app"] = "Privacy Policy",
        ["liability-release"] = "Release of Liability",
        ["contact"] = "Contact",
        ["blog"] = "News",
        ["update"] = "Update Corvane",
        ["game-guide"] = "Game Guide",
        ["community-chat"] = "Community Chat",
    };

    private static readonly string[] FontFaces = ["Roboto-Regular.ttf", "Roboto-Medium.ttf", "Roboto-Bold.ttf", "Roboto-Black.ttf"];

    public Reply Answer(Request request)
    {
        request.Expect(HttpMethods.Get);
        return request.Path switch
        {
            [var page] when Titles.TryGetValue(page, out var title) => Page(title, ContentFile.Text($"{page}.html")),
            ["member", var name] => database.Transact(world => MemberPage(world.Members.FindByName(name))),
            ["replay", var session] => database.Transact(world => ReplayPage(world.Workouts.Find(session))),
            ["fonts", var file] => Font(file),
            _ => NotFound(),
        };
    }

    private Reply MemberPage(Member? member)
    {
        // Only a stored false hides the page: a member without any public profile settings is
        // shown.
        if (member is null || member.Preferences.publicProfile?.showPublicProfile == false)
        {
            return NotFound();
        }

        // The cast drops any fraction, so a hero level of 7.8 reads 7. Invariant formatting writes
        // 12345 as 12,345 whatever the culture of the server.
        return Page(member.UserName, FormattableString.Invariant($"""
            <img class="portrait" alt="" src="{addresses.ProfilePicture(member.Id)}">
            <p class="lead">Hero level {(int)member.HeroLevel()}, {member.Trophies:N0} trophies,
            {member.WorkoutCount:N0} workouts.</p>
            """));
    }

    private Reply ReplayPage(Workout? workout)
    {
        if (workout is not { Recorded: true })
        {
            return NotFound();
        }

        // The names are encoded in the body below because Page encodes only the title and inserts
        // the body as it stands.
        var (own, challenger) = (workout.Member, workout.Challenger);
        var outcome = own.Score > challenger.Score ? "won" : own.Score < challenger.Score ? "lost" : "tied";
        return Page("Replay", FormattableString.Invariant($"""
            <p class="lead">{WebUtility.HtmlEncode(own.Name)} {outcome} {own.Score:N0} to {challenger.Score:N0} against
            {WebUtility.HtmlEncode(challenger.Name)}, on {workout.StartedAt.UtcDateTime:MMMM d, yyyy}.</p>
            <p>The booth's camera filmed this workout. Its replay plays here once the video has been processed.</p>
            """));
    }

    /// <summary>
    /// The house's type, so that the pages read as the app does. Only the faces that the app ships are served, by their
    /// fixed names: nothing of the request reaches the path.
    /// </summary>
    private static Reply Font(string file)
    {
        var face = FontFaces.FirstOrDefault(known => known == file);
        var path = face is null ? null : Path.Combine(AppContext.BaseDirectory, "fonts", face);
        // A listed face whose file is not installed gives the absent reply, where reading it would
        // throw.
        return path is not null && File.Exists(path) ? Reply.File("font/ttf", File.ReadAllBytes(path)) : Reply.Absent;
    }

    private Reply NotFound() =>
        Page("Not found", "<p class=\"lead\">This page does not exist, or is private.</p>")
            with
        { Status = StatusCodes.Status404NotFound };

    private Reply Page(string title, string body)
    {
        // The order matters. The body goes in first, so that a {site} inside a content file is
        // filled in as well. The title goes in last, so that braces in a member's name used as the
        // title stay as they are.
        var html = ContentFile.Text("frame.html")
            .Replace("{body}", body, StringComparison.Ordinal)
            .Replace("{site}", addresses.Website, StringComparison.Ordinal)
            .Replace("{title}", WebUtility.HtmlEncode(title), StringComparison.Ordinal);
        return Reply.File("text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));
    }
}
