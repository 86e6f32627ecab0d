using System.Text.RegularExpressions;
using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// Holds each write that the member confirmed in a pop-up's question to what the question said. A write whose outcome on
/// the server reaches past what she was asked, ending her team, passing its captaincy, taking another member off it,
/// taking her off it or withdrawing her join request, where the words she accepted tell nothing of it, is found, as a
/// last member's leave once ended the team under "Are you sure you want to leave the current team?" alone.
/// </summary>
/// <remarks>
/// The question is read as her press lands, before the write it sends has crossed, and the team as the server held it
/// then; the server's outcome once the writes sent since have been answered, or a while after, or before a gym command
/// changes the world, or at the audit.
/// </remarks>
public sealed partial class ConfirmedWrites(AppDriver app)
{
    /// <summary>The app's seconds after the press by which the server has done what the press sent, even were its answer late.</summary>
    private const float JudgedWithin = 10;

    private readonly HashSet<Button> _watched = [];
    private readonly List<string> _found = [];
    private Confirmed? _pending;

    /// <summary>The latest request sent as the last frame ended: what the press of this frame sends comes after it.</summary>
    private long _sentByLastFrame;

    private sealed record Confirmed(string Words, string Member, TeamSeen Before, long SentBefore, float At);

    /// <summary>A member's team as the server holds it: none has no id.</summary>
    private sealed record TeamSeen(string? Id, string? Name, string? Captain, IReadOnlyList<string> Members, string? Request);

    /// <summary>Watches the buttons of every pop-up that asks, and judges a confirmed write once the server has had it. Each frame.</summary>
    public void Look()
    {
        _watched.RemoveWhere(button => button.IsDestroyed);
        foreach (var popup in Scenes.FindAll<Popup>())
        {
            if (popup.Buttons.Count < 2 || !popup.Object.IsActiveInHierarchy)
            {
                continue;
            }

            foreach (var button in popup.Buttons.Where(_watched.Add))
            {
                button.Clicked += () => Pressed(popup, button);
            }
        }

        if (_pending is { } pending && (Time.RealNow - pending.At > JudgedWithin
            || (app.Network.FirstWriteAfter(pending.SentBefore) is not null && app.Network.WritesOnTheirWaySince(pending.SentBefore).Count == 0)))
        {
            Judge();
        }

        _sentByLastFrame = app.Network.LatestSent;
    }

    /// <summary>What the confirmed writes did that their questions did not say, since the last time; null when nothing.</summary>
    public string? Take()
    {
        Judge();
        var found = _found.Count > 0 ? string.Join("; ", _found.Distinct()) : null;
        _found.Clear();
        return found;
    }

    /// <summary>Judges the write confirmed last by what the server holds now, and lets it go.</summary>
    public void Judge()
    {
        if (_pending is not { } pending)
        {
            return;
        }

        _pending = null;
        if (app.Network.FirstWriteAfter(pending.SentBefore) is null)
        {
            return;
        }

        var words = pending.Words.ToLowerInvariant();
        foreach (var (outcome, told) in Outcomes(pending))
        {
            if (!told(words))
            {
                _found.Add($"\"{OneLine(pending.Words)}\", confirmed by {pending.Member}, was followed on the server by {outcome}, which it does not tell");
            }
        }
    }

    private void Pressed(Popup popup, Button button)
    {
        Judge();
        if (Whereabouts.Member is not { } member || popup.IsDestroyed)
        {
            return;
        }

        var shown = popup.Labels.Where(label => label.Object.IsActiveInHierarchy).Select(label => label.PlainText)
            .Append(button.Object.GetInChildren<Label>()?.PlainText ?? "");
        var words = string.Join(' ', shown.Where(text => text.Length > 0));
        _pending = new(words, member, Seen(app.Stored(member)["team"]), _sentByLastFrame, Time.RealNow);
    }

    /// <summary>What the server did beyond the member's question's reach, each with how its words would tell it.</summary>
    private IEnumerable<(string Outcome, Func<string, bool> Told)> Outcomes(Confirmed pending)
    {
        var (before, member) = (pending.Before, pending.Member);
        var now = Seen(app.Stored(member)["team"]);
        if (before.Request is { } request && now.Request != request)
        {
            var name = Plain(request).ToLowerInvariant();
            yield return ($"the withdrawal of her request to join {request}", words => name.Length > 0 && words.Contains(name, StringComparison.Ordinal));
        }

        if (before.Id is not { } id || now.Id == id)
        {
            foreach (var change in ChangesOfTheTeam(before, now, member))
            {
                yield return change;
            }

            yield break;
        }

        yield return ($"her leaving {before.Name}", words => words.Contains("leav", StringComparison.Ordinal));
        var team = before.Members.Where(other => other != member).Select(other => Seen(app.Stored(other)["team"])).FirstOrDefault(seen => seen.Id == id);
        if (team is null)
        {
            yield return ($"the end of {before.Name}", words => Ending().IsMatch(words));
            yield break;
        }

        foreach (var change in ChangesOfTheTeam(before, team, member))
        {
            yield return change;
        }
    }

    /// <summary>The team, still standing, under another captain or without a member other than her.</summary>
    private static IEnumerable<(string Outcome, Func<string, bool> Told)> ChangesOfTheTeam(TeamSeen before, TeamSeen now, string member)
    {
        if (before.Id is null || now.Id != before.Id)
        {
            yield break;
        }

        if (now.Captain != before.Captain)
        {
            yield return ($"the captaincy of {before.Name} passing from {before.Captain} to {now.Captain}",
                words => words.Contains("captain", StringComparison.Ordinal));
        }

        foreach (var gone in before.Members.Where(other => other != member && !now.Members.Contains(other)))
        {
            var name = gone.ToLowerInvariant();
            yield return ($"{gone} taken off {before.Name}",
                words => words.Contains(name, StringComparison.Ordinal) || words.Contains("this member", StringComparison.Ordinal));
        }
    }

    private static TeamSeen Seen(JToken? team) => new(
        (string?)team?["id"], (string?)team?["name"], (string?)team?["captain"],
        team?["members"]?.Values<string>().OfType<string>().ToList() ?? [], (string?)team?["request"]);

    private static string Plain(string name) => TeamViewController.RemoveEmojis(name).Trim();

    private static string OneLine(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Words that tell of a team's end.</summary>
    [GeneratedRegex(@"\b(end|ends|ended|disband\w*|delete\w*)\b", RegexOptions.CultureInvariant)]
    private static partial Regex Ending();
}
