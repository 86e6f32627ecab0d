/*
 * Builds a numbered list of the current user's team, ordered by raid points in the running season.
 * OnEnable and the first-load event of FindTeamData both lead to LoadData, which draws rows only
 * once the initialized flag is set, by OnCreate if the data is ready or else by Initialize.
 * LoadData rebuilds the rows from scratch and takes their order from Rank.
 */
namespace Corvane.MobileApp;

/// <summary>The season's ranking of the shown team's members by the raid points each contributed.</summary>
public sealed class TeamMembersContributionView : Component
{
    public readonly record struct MemberRank(string userId, float raidPoints);

    public required Template<SharedQuest_TeamContributionsToken> teamMemberCardPrefab;
    public required SceneObject memberCardContainer;
    public FindTeamDataEntry? teamDataEntry;
    public List<MemberRank> membersRanked = [];
    public List<SharedQuest_TeamContributionsToken> memberCards = [];

    private bool initialized;

    /// <summary>Each member once, with the sum of this season's raids; highest first, members without raids at 0.</summary>
    public static List<MemberRank> Rank(IEnumerable<string> members, TeamPacket? packet, int season)
    {
        var ranked = new List<MemberRank>();
        foreach (var member in members.Distinct())
        {
            // A missing packet or member entry gives 0. For season 3, raids of 40 and 25 points in
            // that season and one of 100 in season 2 give 65.
            var points = packet?.raidData.GetValueOrDefault(member)?.specificRaids
                .Where(raid => raid.seasonNumber == season).Sum(raid => raid.raidData.raidPointsContributed) ?? 0;
            ranked.Add(new MemberRank(member, points));
        }

        // This sort is stable, so members with equal points keep the order in which they were
        // given.
        return [.. ranked.OrderByDescending(rank => rank.raidPoints)];
    }

    public void Initialize()
    {
        initialized = true;
        LoadData();
    }

    public void LoadData()
    {
        // Clearing comes before the checks, so an early return leaves the list empty instead of
        // showing rows from an earlier load.
        memberCardContainer.DestroyChildren();
        membersRanked.Clear();
        memberCards.Clear();
        if (TeamViewController.Instance is null || !initialized
            || TeamHomeView.Instance?.GetCurrentUserTeamDetails()?.teamDetails is not { } team)
        {
            return;
        }

        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        teamDataEntry = FindTeamData.Instance?.GetFindTeamDataEntry(team.teamId);
        membersRanked = Rank(team.members ?? [], teamDataEntry?.teamPacket, season);
        foreach (var (index, rank) in membersRanked.Index())
        {
            var token = teamMemberCardPrefab.Instantiate(memberCardContainer);
            // The index starts at 0 and places at 1; tied members get successive places, and the
            // cast drops any fraction, so 12.9 is passed as 12.
            token.SetupV2(index + 1, rank.userId, (int)rank.raidPoints);
            memberCards.Add(token);
        }
    }

    protected override void OnCreate()
    {
        if (FindTeamData.Instance is { } data)
        {
            if (data.ReadyToUse())
            {
                initialized = true;
            }

            data.ActionGettingDataFirstInitialize += Initialize;
        }
    }

    protected override void OnDestroy() => FindTeamData.Instance?.ActionGettingDataFirstInitialize -= Initialize;

    protected override void OnEnable() => LoadData();
}
