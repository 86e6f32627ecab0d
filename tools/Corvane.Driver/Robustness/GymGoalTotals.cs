using Corvane.Core.General;
using Corvane.MobileApp;

namespace Corvane.Driver;

/// <summary>
/// The totals of the season's raid points of her gym's teams that the server has held since each gym goal came on
/// screen. A goal reads its total once, as its page starts, and does not follow a raid that lands while it is open: it
/// may rightly show any of these, and nothing else. The driver looks for goals begun at each of its looks, and before
/// and after each gym command that may change the world, so that a raid which lands between two frames is known too.
/// </summary>
public sealed class GymGoalTotals(AppDriver app)
{
    private readonly Dictionary<FullGymGoalView, Held> _held = [];

    /// <summary>Notes each goal begun since the last look, with the server's total as it stands now.</summary>
    public void Look()
    {
        foreach (var gone in _held.Keys.Where(view => view.IsDestroyed).ToList())
        {
            _held.Remove(gone);
        }

        var fresh = Scenes.FindAll<FullGymGoalView>().Where(view => !_held.ContainsKey(view)).ToList();
        if (fresh.Count == 0 || Whereabouts.Member is not { } member)
        {
            return;
        }

        var season = TimeManager.Required.GetCurrentSeasonNumber();
        var total = TotalOf(member);
        foreach (var view in fresh)
        {
            _held[view] = new Held(member, season, total is { } known ? [known] : null);
        }
    }

    /// <summary>After the world changed beside the app: each goal begun may have read the total as it stands now.</summary>
    public void WorldChanged()
    {
        foreach (var group in _held.Values.Where(held => held.Totals is not null).GroupBy(held => held.Member))
        {
            if (TotalOf(group.Key) is { } total)
            {
                group.ToList().ForEach(held => held.Totals!.Add(total));
            }
        }
    }

    /// <summary>
    /// The totals that the goal may show, with <paramref name="now"/> among them; none where it cannot be judged: begun
    /// for another member or in another season than now, or where the board lists no location for her gym.
    /// </summary>
    public IReadOnlyCollection<long>? HeldSince(FullGymGoalView view, string member, long now)
    {
        Look();
        if (!_held.TryGetValue(view, out var held) || held.Totals is null || held.Member != member
            || held.Season != TimeManager.Required.GetCurrentSeasonNumber())
        {
            return null;
        }

        held.Totals.Add(now);
        return held.Totals;
    }

    private long? TotalOf(string member)
    {
        try
        {
            return (long?)app.Stored(member)["gymSeasonRaidPoints"];
        }
        catch (StepFailedException)
        {
            return null;
        }
    }

    private sealed record Held(string Member, int Season, HashSet<long>? Totals);
}
