namespace Corvane.Server;

/// <summary>All that is stored of one member, but the password and the workouts. Events and actions both work on this.</summary>
internal sealed class Member
{
    public required string Id { get; init; }
    public required string UserName { get; init; }
    public required string Email { get; set; }
    public required DateTimeOffset JoinedAt { get; init; }
    public required int Gym { get; init; }
    public string FirstName { get; init; } = "";
    public string LastName { get; init; } = "";
    public string Birthdate { get; init; } = "";
    public string Country { get; init; } = "";
    public bool WantsEmails { get; init; }
    public string? InvitedBy { get; init; }

    public bool IsStaff { get; set; }

    public string MainGoal { get; set; } = "";
    public float HeightInches { get; set; }
    public float WeightPounds { get; set; }

    /// <summary>Picks the drawn portrait that stands in until a picture is uploaded.</summary>
    public int? Portrait { get; set; }

    public PlayerPreferences Preferences { get; set; } = new();

    /// <summary>The app's own notes (tutorial progress, last-seen values), kept as it sent them.</summary>
    public JObject? AppProfile { get; set; }

    public int OnboardingState { get; set; } = Onboarding.NotStarted;
    public HashSet<int> OnboardingCardsGiven { get; } = [];

    public Wallet Balances { get; } = [];

    /// <summary>Running totals by champion: levelling up takes no cards away.</summary>
    public Dictionary<string, int> Cards { get; } = [];

    public Dictionary<string, int> CardLevels { get; } = [];
    public Dictionary<string, int> PowerUps { get; set; } = [];
    public List<string> ChampionDeck { get; set; } = [];
    public List<string> PowerUpDeck { get; set; } = [];
    public List<OwnedGear> Gear { get; } = [];
    public HashSet<string> Cosmetics { get; } = [];

    /// <summary>The chosen cosmetic of each slot.</summary>
    public Dictionary<string, string> Wearing { get; } = [];

    public int WorkoutCount { get; set; }

    /// <summary>The total across all leagues; league and arena follow from it.</summary>
    public int Trophies { get; set; }

    public int WinStreak { get; set; }
    public Dictionary<ExerciseDefinitionRSS, float> ExerciseLevels { get; } = [];
    public Streak Streak { get; } = new();
    public Rarity? WorkoutChest { get; set; }

    /// <summary>The workout chests given so far: the one waiting, when there is one, is the last of them.</summary>
    public int WorkoutChestsGiven { get; set; }

    /// <summary>The last workout chest taken off, by number, and the opening whose roster holds its cards once one did.</summary>
    public TakenWorkoutChest? LastWorkoutChestTaken { get; set; }

    /// <summary>The chests claimed from a track or a streak tile and not opened yet, oldest first.</summary>
    public List<ClaimedChest> UnopenedChests { get; } = [];
    public string? WorkoutAwaitingSurvey { get; set; }
    public DailyGift DailyGift { get; } = new();
    public DailyDeals? DailyDeals { get; set; }

    public Dictionary<string, Progress> Tracks { get; } = [];

    /// <summary>Real-life rewards claimed in the app, in order, for the front desk to hand out.</summary>
    public List<string> FrontDesk { get; } = [];

    /// <summary>What a track unlocked that is neither a card nor a cosmetic: the music player, invitations.</summary>
    public HashSet<string> Unlocked { get; } = [];

    /// <summary>The last season whose recap the member has been sent.</summary>
    public int RecapSentForSeason { get; set; }
    public Dictionary<string, Progress> Achievements { get; } = [];
    public Dictionary<string, QuestRecord> Quests { get; } = [];

    /// <summary>The XP of redeemed quests that the app credits itself and has not credited yet, oldest first.</summary>
    public List<OwedQuestXp> QuestXpOwed { get; } = [];

    public string? TeamId { get; set; }

    /// <summary>The newest teammate raid, in Unix seconds, whose fragments the member has been shown.</summary>
    public long TeamFragmentsSeen { get; set; }

    public BeatenBosses BossesBeaten { get; set; } = new();

    /// <summary>The app's record of the pop-ups that the member has seen, each item once, as it sent them.</summary>
    public List<JObject> SeenPopups { get; } = [];

    /// <summary>Every counter that the app has reported, with its total.</summary>
    public SortedDictionary<string, int> Counters { get; } = [];

    /// <summary>What teammates' workouts earned this member, not yet shown to them. The points are already theirs.</summary>
    public List<TeamCareItem> TeamCareUnseen { get; } = [];

    /// <summary>
    /// The payments made once only whose request names them: a team-chat post's care points ("post " and its id), a
    /// store chest's price ("chest " and the app's id of the opening), a sale of the store ("sale " and the app's id of the
    /// purchase). One named again is answered as it stands.
    /// </summary>
    public HashSet<string> PaymentsTaken { get; } = [];

    /// <summary>Whether the booth films the member's workouts for replay pages.</summary>
    public bool RecordsReplays { get; set; }
    public List<Notice> Notices { get; } = [];
    public List<InboxMessage> Messages { get; } = [];
    public PortalAccount Portal { get; } = new();

    /// <summary>The VIP insider invites of this and past seasons.</summary>
    public List<Invite> Invites { get; init; } = [];

    /// <summary>Gems earned through invitees or given by the gym, waiting on the gem page.</summary>
    public List<UserProfile.PendingRewards> PendingRewards { get; set; } = [];

    /// <summary>Notices of what teammates bought for the whole team, until the app has shown them.</summary>
    public List<TeamBoxNotification> TeamBoxNotifications { get; set; } = [];

    public float HeroLevel() => ExerciseLevels.Values.Average();
}
