namespace Corvane.Server;

/// <summary>Who lives in the demo world (<c>demo-world.json</c>).</summary>
/// <param name="Regulars">The rest of the gym. They have no password.</param>
internal sealed record DemoPlan(Biography[] Veterans, Biography Newcomer, Biography[] Regulars, TeamPlan[] Teams);

/// <param name="Members">By user name, the captain first.</param>
internal sealed record TeamPlan(string Name, string Description, int Gym, string[] Members)
{
    /// <summary>Who asked to join, by user name, and how many days ago.</summary>
    public Dictionary<string, int> Requests { get; init; } = [];

    /// <summary>Whom the team invited, by user name, and how many days ago.</summary>
    public Dictionary<string, int> Invitations { get; init; } = [];

    /// <summary>The team shows an uploaded picture rather than a preset icon.</summary>
    public bool Picture { get; init; }
}

/// <summary>Where a demo member's history of workouts has to lead.</summary>
internal sealed record Biography(string UserName, string FullName, string Gender)
{
    public int Gym { get; init; } = 1;
    public float HeightInches { get; init; }
    public float WeightPounds { get; init; }
    public float StartingLevel { get; init; } = 1;
    public int Workouts { get; init; }
    public int HoursSinceWorkout { get; init; }

    /// <summary>The length of the last run of workouts, whether or not it has lapsed since.</summary>
    public int Streak { get; init; }

    /// <summary>Reached to within ten.</summary>
    public int Trophies { get; init; }

    /// <summary>If set, only the rewards of the streak's first so many sessions are taken; otherwise all but the last.</summary>
    public int? StreakRewardsTaken { get; init; }

    public int StreakPasses { get; init; }

    /// <summary>Quest rewards of today, of this week and of the periods before are waiting to be claimed.</summary>
    public bool QuestsWaiting { get; init; }

    public bool ChestWaiting { get; init; }

    /// <summary>The member has beaten the bosses of arenas 1 to this of the current league.</summary>
    public int BossesBeaten { get; init; }
    public bool RecordsReplays { get; init; }
    public Dictionary<string, int> Balances { get; init; } = [];
    public string[] Wears { get; init; } = [];
    public string[] AlsoOwns { get; init; } = [];
    public OwnedGear[] Gear { get; init; } = [];

    /// <summary>How many of the owned power-ups stand in the deck.</summary>
    public int PowerUpsInDeck { get; init; } = 2;

    /// <summary>Every power-up has been spent in battles.</summary>
    public bool PowerUpsUsedUp { get; init; }

    /// <summary>If set, the champions that can still level up beyond so many are levelled up.</summary>
    public int? ChampionsToUpgrade { get; init; }

    /// <summary>By track, how many of the last tiers reached are still to be claimed; other tracks keep the recent ones.</summary>
    public Dictionary<string, int> WaitingRewards { get; init; } = [];

    /// <summary>Whether the recap of the season before this one is still to be shown.</summary>
    public bool RecapWaiting { get; init; }

    /// <summary>Those who joined with the member's VIP invites this season, each with the milestones reached.</summary>
    public InviteePlan[] Invitees { get; init; } = [];

    /// <summary>VIP invites of this season that nobody has used yet.</summary>
    public int OpenInvites { get; init; }

    /// <summary>Gems that the gym has awarded and the member has not collected.</summary>
    public int GymAward { get; init; }
}

/// <param name="Collected">Whether the inviter has already collected what the milestones earned.</param>
internal sealed record InviteePlan(string Name, int Milestones, bool Collected);
