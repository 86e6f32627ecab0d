/*
 * Builds the profile record from a member's stored state, the current rules and the world's clock.
 * Of gathers the shared values first, then fills the record in one initializer, leaving the card
 * roster, power-ups, exercise strengths and streak to the private helpers. Several values go out
 * under more than one name, such as body weight, heights, season XP and side kicks, so a change to
 * one has to reach its twin. Whatever depends on time, such as the streak and the XP, is worked
 * out for world.Now.
 */
namespace Corvane.Server;

/// <summary>Shows a member as the profile record of the game-data endpoint.</summary>
internal static class ProfileView
{
    /// <param name="withTeam">Whether to work out the team's part, which costs more than all the rest.</param>
    public static UserProfile Of(Member member, World world, bool withTeam = true)
    {
        var standing = Standing.Of(member);
        // Read once, because seasonXp and seasonxp must carry the same number.
        var seasonXp = Track.SeasonXp.ProgressOf(member, world.Now).Value;
        var balances = member.Balances;
        // A height of zero or less counts as not given and yields an empty list, while 70 yields
        // [70]. The same list instance goes into the profile and into its body metrics.
        List<double> heights = member.HeightInches > 0 ? [member.HeightInches] : [];
        // These come from the rules and not from the member, so the profile shows each side kick
        // as both in use and owned, whoever the member is.
        List<string> sideKicks = [.. Rules.Current.SideKicks.Select(sideKick => sideKick.ShortCode)];

        // The roster needs an entry at the index of the member's own league, hence the plus one:
        // league 2 gives three entries, 0 to 2. RosterOf runs once and the entries share its list,
        // so changing one would change them all. The suit roster walks the wardrobe and keeps what
        // the member owns, so it has the wardrobe's order. The team's part is carried over through
        // JSON by property name, so the names in TeamViews and UserTeamDetails have to match;
        // without withTeam it is null.
        return new UserProfile
        {
            username = member.UserName,
            gymMasterId = PortalOffer.MemberNumber(member.Id),
            playerPrefs = member.Preferences,
            userTypeDetails = new UserTypeDetails
            {
                userType = Onboarding.IsRunning(member) ? GameType.OnboShell : GameType.TrophyMatched,
                accessibleGymLocations = [member.Gym.ToString(CultureInfo.InvariantCulture)],
                disableBetaGym = !member.IsStaff,
            },
            onboardingRevision = Onboarding.Revision,

            bodyWeightPounds = member.WeightPounds,
            recordedUserheights = heights,
            userBodyMetrics = new UserBodyProfileMetrics
            {
                bodyWeightPounds = member.WeightPounds,
                recordedUserheights = heights,
            },
            userLevelDetails = new UserLevelDetails
            {
                averageORMBasedLevel = member.HeroLevel(),
                effectiveWinLevel = member.HeroLevel(),
            },
            ddDetails = [.. Exercise.Attacks.Select(exercise => Strength<DirectDamageDetails>(member, exercise))],
            burnerDetails = [.. Exercise.Towers.Select(exercise => Strength<BurnerExerciseDetails>(member, exercise))],
            exerciseDeck = [.. Exercise.Attacks.Select(exercise => exercise.ExerciseIndex)],
            ddDeck = [.. Exercise.Attacks.Select(exercise => exercise.ShortCode)],
            burnerExerciseDeck = [.. Exercise.Towers.Select(exercise => exercise.ExerciseIndex)],
            burnerCharacterDeck = [.. Exercise.Towers.Select(exercise => exercise.ShortCode)],

            leagueDetails = new LeagueDetails
            {
                currentLeague = standing.League,
                arenaInLeague = standing.Arena,
                trophiesInLeague = standing.TrophiesInLeague,
                lastArenaBossWon = ArenaBosses.LastWon(member),
            },
            standardTrophies = member.Trophies,
            displayTrophyCount = member.Trophies,
            winStreak = member.WinStreak,
            currentStreak = member.Streak.LengthAt(world.Now),
            streakDetails = StreakOf(member, world.Now),
            minionBoost = member.Streak.BonusAt(world.Now),
            xp = Track.LifetimeXp.ProgressOf(member, world.Now).Value,
            seasonXp = seasonXp,
            seasonxp = seasonXp,

            coins = balances[Wallet.Coins],
            gems = balances[Wallet.Gems],
            gearCredits = balances[Wallet.GearCredits],
            carePoints = balances[Wallet.CarePoints],
            common = balances[Wallet.Fragments(Rarity.Common)],
            uncommon = balances[Wallet.Fragments(Rarity.Uncommon)],
            rare = balances[Wallet.Fragments(Rarity.Rare)],
            heroic = balances[Wallet.Fragments(Rarity.Heroic)],
            timeStampTeamRewardFragments = member.TeamFragmentsSeen,

            // A member's cards go along into each new league, so every league shows the one collection.
            characterRoster = new CharacterRoster
            {
                rosterByLeague = [.. Enumerable.Repeat(RosterOf(member), standing.League + 1)],
            },
            userCharacterDeck = member.ChampionDeck,
            powerUpInventory = [.. member.PowerUps.Select(RecordOf)],
            powerUpRoster = [.. member.PowerUps.Keys],
            powerUpDeck = member.PowerUpDeck,
            sideKick = sideKicks,
            sideKickRoster = sideKicks,
            suitRoster = [.. Wardrobe.InSlot(Wardrobe.Suits).Select(suit => suit.ShortCode).Where(member.Cosmetics.Contains)],
            suitDeck = [member.Wearing[Wardrobe.Suits]],
            equippedCosmetics = [.. member.Wearing.Values],

            userTeamDetails = withTeam ? JObject.FromObject(TeamViews.MembershipOf(member, world)).ToObject<UserTeamDetails>() : null,
            pendingRewards = member.PendingRewards,
            teamBoxNotifications = member.TeamBoxNotifications,
        };
    }

    /// <summary>
    /// Joins each owned champion with two facts about this member, both looked up by unit id: the
    /// entry in member.Cards and the level that CardCollection works out.
    /// </summary>
    private static List<CharacterRosterRecord> RosterOf(Member member) =>
    [
        .. CardCollection.Owned(member).Select(champion => new CharacterRosterRecord(
            champion.CharacterName,
            champion.UnitId,
            member.Cards[champion.UnitId],
            CardCollection.LevelOf(member, champion.UnitId))),
    ];

    /// <summary>
    /// No entry is filtered out, so a power-up with a count of zero would still be listed, here as
    /// in powerUpRoster.
    /// </summary>
    private static PowerUpRecord RecordOf(KeyValuePair<string, int> owned) =>
        new() { puShortCode = owned.Key, puCount = owned.Value };

    /// <summary>
    /// The caller picks T, direct damage for attacks and burner for towers. The constraints let one
    /// body create either and set the fields they inherit from PlayerExerciseDetails.
    /// </summary>
    private static T Strength<T>(Member member, Exercise exercise) where T : PlayerExerciseDetails, new()
    {
        // The level is looked up by exercise index, and both the damage level and the ORM follow
        // from it, so the two agree.
        var level = member.ExerciseLevels[exercise.ExerciseIndex];
        return new T
        {
            exercise = exercise.ExerciseIndex,
            effectiveDamageLevel = level,
            orm = exercise.OrmAt(level),
            aoeFactor = 1,
        };
    }

    /// <summary>
    /// Sends two lengths: currentStreak is judged at the given time, while lastRecordedStreak is
    /// the stored length, so they can differ as time passes without a workout.
    /// </summary>
    private static StreakDetails StreakOf(Member member, DateTimeOffset now)
    {
        var streak = member.Streak;
        // The two optional times treat absence differently: without a workout lastSessionDate is
        // 0, but without a used pass streakPassUsedTimestamp stays null. Both are otherwise Unix
        // milliseconds.
        return new StreakDetails
        {
            currentStreak = streak.LengthAt(now),
            lastRecordedStreak = streak.Length,
            longestStreak = streak.Longest,
            lastSessionDate = streak.LastWorkout?.ToUnixTimeMilliseconds() ?? 0,
            awardedStreakRewards = [.. streak.Awarded.Order()],
            sessionCount = member.WorkoutCount,
            minionBoost = streak.BonusAt(now),
            hoursBetweenSessionForStreak = streak.WindowHours,
            streakPasses = streak.Passes,
            streakGuardianActive = streak.Guardian,
            streakPassUsedTimestamp = streak.PassUsedAt?.ToUnixTimeMilliseconds(),
        };
    }
}
