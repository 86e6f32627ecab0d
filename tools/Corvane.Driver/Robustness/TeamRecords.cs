using Corvane.MobileApp;
using ArenaRaidStates = Corvane.MobileApp.TeamSeasonQuestTimer.ArenaRaidStates;

namespace Corvane.Driver;

/// <summary>
/// The records of the member's own team that the app took, each with what its open team page was then bound to follow:
/// the member cards of her team's page, which read their members again with a record once in
/// <see cref="CardFollowSeconds"/> at most, and the season tab's shared quests, which are read again with every record.
/// A record that came while the page was away, or showed another team, binds nothing.
/// </summary>
public sealed class TeamRecords : IDisposable
{
    /// <summary>How often a member card follows the team's records at most, with a second for the two clocks.</summary>
    public const float CardFollowSeconds = 11;

    /// <summary>The app's seconds given to what a record starts before its reads are looked for on the wire.</summary>
    public const float SendingSeconds = 3;

    private readonly List<Taken> _taken = [];

    public TeamRecords() => TeamViewController.onMyTeamDetailsUpdated += Took;

    public void Dispose() => TeamViewController.onMyTeamDetailsUpdated -= Took;

    /// <summary>
    /// The moment of a record that bound the card, standing for its member then, to read him again, as it came
    /// <see cref="CardFollowSeconds"/> or more after his profile was last asked for (<paramref name="lastRead"/>);
    /// none when no record did.
    /// </summary>
    public float? CardFollowDue(TeamMemberCard card, float lastRead) =>
        Due(taken => taken.At >= lastRead + CardFollowSeconds && taken.Cards.Contains((card, card.UserId)));

    /// <summary>The moment of a record that bound the season tab to read its quests again after <paramref name="lastRead"/>.</summary>
    public float? QuestsDue(float lastRead) => Due(taken => taken.Quests && taken.At > lastRead);

    private float? Due(Func<Taken, bool> binds)
    {
        lock (_taken)
        {
            return _taken.LastOrDefault(taken => taken.At <= Time.RealNow - SendingSeconds && binds(taken))?.At;
        }
    }

    // Heard before the team page hears it, as the driver listens from the start: the cards are those the record finds.
    private void Took(UserTeamDetails record)
    {
        var home = TeamHomeView.Instance;
        var own = home is { IsDestroyed: false } page && page.uiView.IsShown && page.IsOwnTeam;
        var list = TeamMembersView.Instance;
        var cards = own && list is { IsDestroyed: false } && list.TeamDetails?.teamId == record.teamDetails?.teamId
            ? list.Cards.Where(card => !card.IsDestroyed && card.UserId.Length > 0).Select(card => (card, card.UserId)).ToHashSet()
            : [];
        var quests = own && SeasonViewController.Instance is { IsDestroyed: false } season && season.Object.IsActiveInHierarchy
            && season.ShownState == ArenaRaidStates.Preparation;
        lock (_taken)
        {
            _taken.Add(new Taken(Time.RealNow, cards, quests));
            if (_taken.Count > 200)
            {
                _taken.RemoveAt(0);
            }
        }
    }

    private sealed record Taken(float At, HashSet<(TeamMemberCard Card, string UserId)> Cards, bool Quests);
}
