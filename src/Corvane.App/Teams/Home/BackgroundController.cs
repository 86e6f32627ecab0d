/*
 * Holds two small components of the team home. One picks the background from the quest timer's
 * arena-raid state, and the other shifts a panel once, on creation, by the phone's top inset.
 */
namespace Corvane.MobileApp;

/// <summary>The team home's background, which changes for the arena-raid week.</summary>
public sealed class BackgroundController : Component
{
    public required Image background;
    public Picture? defaultBackground;
    public Picture? arenaRaidWeekActiveBackground;
    public required TeamSeasonQuestTimer teamSeasonQuestTimer;

    protected override void OnCreate()
    {
        // The present state is applied by hand, since the subscription below only brings later
        // changes.
        Apply(teamSeasonQuestTimer.ArenaRaidState);
        teamSeasonQuestTimer.OnArenaRaidStateChanged += Apply;
    }

    /// <summary>
    /// Without this the timer would go on calling Apply on a destroyed component.
    /// </summary>
    protected override void OnDestroy() => teamSeasonQuestTimer.OnArenaRaidStateChanged -= Apply;

    private void Apply(TeamSeasonQuestTimer.ArenaRaidStates state) => background.Picture = state switch
    {
        TeamSeasonQuestTimer.ArenaRaidStates.Active => arenaRaidWeekActiveBackground,
        TeamSeasonQuestTimer.ArenaRaidStates.Preparation => defaultBackground,
        _ => throw new ArgumentOutOfRangeException(nameof(state)),
    };
}

/// <summary>Lowers the three-dots panel below the phone's safe-area top.</summary>
public sealed class ThreeDotsPanelLayoutPositionSetup : Component
{
    public required SceneObject myRectTransform;

    /// <summary>
    /// With no UIHelperManager the shift is 0.
    /// </summary>
    protected override void OnCreate() => myRectTransform.Y -= UIHelperManager.Instance?.GetSafeAreaTop() ?? 0;
}
