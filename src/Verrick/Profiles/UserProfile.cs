namespace VerrickIntegration;

/// <summary>A player's whole server profile: identity, body data, league, decks, balances, streaks and team.</summary>
public sealed class UserProfile
{
    public string? username;
    public PlayerPreferences? playerPrefs;
    public UserTypeDetails? userTypeDetails;
    public UserBonusDetails? userBonusDetails;
    public UserBodyProfileMetrics? userBodyMetrics;
    public List<double>? recordedUserheights;
    public float bodyWeightPounds;
    public UserLevelDetails? userLevelDetails;
    private float _averageORMBasedLevel;

    /// <summary>Champion short codes of the active battle deck; a code may repeat.</summary>
    public List<string>? userCharacterDeck;
    public List<string>? powerUpDeck;
    public List<string>? equippedCosmetics;
    public List<CustomExerciseDetails>? customExDetails;
    public List<OnboardingModuleDetails>? onboardingModulesRequired;
    public LeagueDetails? leagueDetails;
    public CharacterRoster? characterRoster;
    public PowerUpRecord[]? powerUpInventory;
    public List<DirectDamageDetails>? ddDetails;
    public List<BurnerExerciseDetails>? burnerDetails;
    public List<ExerciseDefinitionRSS>? exerciseDeck;
    public List<ExerciseDefinitionRSS>? burnerExerciseDeck;
    public List<string>? burnerCharacterDeck;
    public ChallengerMatchProfile? challengerProfile;
    public AsyncRoboProfile? roboProfile;
    public StreakDetails? streakDetails;
    public LeagueUpDetails? leagueUpDetails;
    public SkipToBossDetails? skipToBossDetails;
    public int standardTrophies;
    public int gems;
    public int coins;
    public float minionBoost;
    public int currentStreak;
    public int winStreak;
    public int onboardingRevision;
    public int displayTrophyCount;

    /// <summary>Lifetime XP.</summary>
    public float xp;

    /// <summary>A member of its own on the wire; the season XP that players see is <see cref="seasonXp"/>.</summary>
    public float seasonxp;
    public float seasonXp;
    public float carePoints;
    public float common;
    public float uncommon;
    public float rare;
    public float heroic;
    public float gearCredits;
    public List<string>? sideKick;
    public List<string>? sideKickRoster;
    public List<string>? powerUpRoster;
    public List<string>? suitDeck;
    public List<string>? suitRoster;
    public UserTeamDetails? userTeamDetails;
    public string? gymMasterId;

    /// <summary>The time up to which the player has seen team reward fragments.</summary>
    public long timeStampTeamRewardFragments;
    public List<PendingRewards>? pendingRewards;
    public List<TeamBoxNotification>? teamBoxNotifications;
    public List<UserCharacterDetails>? userCharacterRoster;
    public List<string>? ddDeck;

    /// <summary>The hero level of <see cref="userLevelDetails"/>; without those, the last value read or set.</summary>
    public float averageORMBasedLevel
    {
        get => _averageORMBasedLevel = userLevelDetails?.averageORMBasedLevel ?? _averageORMBasedLevel;
        set
        {
            _averageORMBasedLevel = value;
            userLevelDetails?.averageORMBasedLevel = value;
        }
    }

    public float GetFragmentPointsForRarity(Rarity rarity) => rarity switch
    {
        Rarity.Uncommon => uncommon,
        Rarity.Rare => rare,
        Rarity.Heroic => heroic,
        _ => common,
    };

    /// <summary>Throws when the profile holds no roster for its league.</summary>
    public List<CharacterRosterRecord> GetCurrentRosterInLeague() =>
        Require.Present(characterRoster?.rosterByLeague)[(int)Require.Present(leagueDetails).currentLeague];

    /// <summary>Records a streak reward once; a profile without the array of awards records nothing.</summary>
    public void AddAwardedStreakIndex(int index)
    {
        if (streakDetails?.awardedStreakRewards is { } awarded && !awarded.Contains(index))
        {
            streakDetails.awardedStreakRewards = [.. awarded, index];
        }
    }

    /// <summary>The battle deck in order, without repeats.</summary>
    public List<string> BattleTeamActiveDeckUnits() => [.. userCharacterDeck?.Distinct() ?? []];

    /// <summary>An award waiting to be collected.</summary>
    public sealed class PendingRewards
    {
        public int awardAmount;
        public string? awardingPlayerId;
        public string? awardingUsername;
        public string? eventKey;
        public string? inviterId;
        public string? inviterUsername;
        public long timeAwarded;
    }
}
