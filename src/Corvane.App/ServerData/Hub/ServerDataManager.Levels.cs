/*
 * Works out levels, trophies, league and arena afresh at each call from the profiles the class
 * holds, so a reloaded profile shows in the next answer. The feed methods read
 * currentlyViewedProfile, which may be another member's. Two things are kept between calls: the
 * arena trophy table, null until LoadAllArenaTierInfo has brought one, and the league set, built
 * on first demand from the game settings.
 */
namespace Corvane.MobileApp.ServerData;

// Levels, trophies, league and arena. Every figure is 0 without a profile.
public sealed partial class ServerDataManager
{
    public readonly int TotalArenasCount = 10;

    private ArenaTierTrophyCounts? _arenaTierTrophyCounts;
    /// <summary>
    /// While the settings are missing this stays null and the next call tries again; once built,
    /// later settings do not change it.
    /// </summary>
    private LeagueArenaDetailsSet? _leagueArenaDetailsSet;

    /// <summary>
    /// The cast drops the fraction: 12.9 gives 12.
    /// </summary>
    public int HeroLevel() => (int)OverallLevelForCurrentProfile();

    public float OverallLevelForCurrentProfile() => OverallLevelOf(currentUserProfile);

    /// <summary>
    /// Gives 0 without a logged-in member's profile, even when a viewed profile is held.
    /// </summary>
    public float OverallLevelForFeedProfile() => currentUserProfile is null ? 0 : OverallLevelOf(currentlyViewedProfile);

    /// <summary>Each element's level is the mean of its two exercises.</summary>
    public ElementLevels ElementLevelsForFeedProfile()
    {
        if (currentlyViewedProfile is null)
        {
            Log.Error("ElementLevelsForCurrentProfile called when user profile null");
            return default;
        }

        // The position in the list decides the exercise. A null list or one with fewer than six
        // entries fails the match; entries past the sixth are ignored.
        if (currentlyViewedProfile.ddDetails is not [var pulldown, var chest, var row, var overhead, var deadlift, var squat, ..])
        {
            Log.Error($"ddDetails is invalid on user profile: {currentlyViewedProfile.ddDetails}");
            return default;
        }

        return new ElementLevels(
            airLightningLevel: Mean(pulldown, row),
            waterIceLevel: Mean(deadlift, squat),
            earthFireLevel: Mean(chest, overhead));

        // Levels 4 and 5 average 4.5, which the cast cuts to 4.
        static int Mean(DirectDamageDetails first, DirectDamageDetails second) =>
            (int)((first.effectiveDamageLevel + second.effectiveDamageLevel) * 0.5f);
    }

    public int UserTrophiesCount() => currentUserProfile?.displayTrophyCount ?? 0;

    /// <summary>The arena within the league. During the onboarding the first arena counts as arena 0.</summary>
    public int UserArenaTier()
    {
        int arena = (int)(currentUserProfile?.leagueDetails?.arenaInLeague ?? 0);
        // The pattern needs a state to be held: with none loaded, the member does not count as
        // onboarding and arena 1 stays 1.
        bool isOnboarding = onboardingStateInfo is { vrAppStateType: not OnboardingVRAppStateType.AllModulesCompleted };
        return isOnboarding && arena == 1 ? 0 : arena;
    }

    public int UserLeagueIndex() => (int)(currentUserProfile?.leagueDetails?.currentLeague ?? 0);

    /// <summary>
    /// The last case also takes 0, which UserArenaTier gives during the onboarding.
    /// </summary>
    public string NameOfArena(int arenaTier) => arenaTier switch
    {
        1 => "The Caves",
        2 => "Pagoda",
        3 => "Queen's Mountain",
        4 => "Pyramid",
        5 => "Interstellar",
        6 => "Lightning Palace",
        7 => "Elder Forest",
        8 => "Neo Tokyo",
        9 => "The Dunes",
        10 => "The Citadel",
        _ => "The Abyss",
    };

    public void LoadAllArenaTierInfo(int attemptedRetries = 0) => Api.GetArenaTrophyCountLevels(response =>
    {
        if (response.Data is { } table)
        {
            // Only a reply with a table replaces the one held, so a failed reload leaves the
            // earlier one in use.
            _arenaTierTrophyCounts = table;
        }
        else
        {
            Log.Error("Couldn't load arena tiers");
        }
    });

    public bool ArenaInfoHasLoaded() => _arenaTierTrophyCounts is not null;

    public bool TrophiesRequiredForArenaTierHasLoaded() => ArenaInfoHasLoaded();

    /// <summary>Always 0: no screen shows a trophy threshold for an arena.</summary>
    public int TrophiesRequiredForArenaTier(int arenaTier, bool includeBossBattleOffset) => 0;

    /// <summary>The leagues and arenas of the game settings, built once; null until the settings have been loaded.</summary>
    public LeagueArenaDetailsSet? LeagueArenaDetails() =>
        _leagueArenaDetailsSet ??= gameSettings?.seasonArenaDetails is { } details ? new LeagueArenaDetailsSet(details) : null;

    private static float OverallLevelOf(UserProfile? profile) => profile?.userLevelDetails?.averageORMBasedLevel ?? 0;

    public readonly record struct ElementLevels(int airLightningLevel, int waterIceLevel, int earthFireLevel);
}
