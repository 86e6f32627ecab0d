/*
 * Builds a card with a heading, a centred row of places and a note, and wires the row and the note
 * into the controller that it hands out through section.
 */
namespace Corvane.MobileApp;

/// <summary>The recent-achievements section: three places side by side, or a note while there is nothing to show.</summary>
public static class StatsAchievementsRecentLayout
{
    /// <summary>
    /// Both the size of a place and the height of the row, so the two change together.
    /// </summary>
    private const float Place = 90;

    public static SceneObject Build(out StatsAchievementsRecentController section)
    {
        // Made once and used twice, as the row's children and as targetTransforms, so an index
        // means the same place in both.
        SceneObject[] places = [.. Enumerable.Range(0, StatsAchievementsRecentController.ACHIEVEMENTS_TO_SHOW)
            .Select(index => Node($"Place {index}").Size(Place).Background(Theme.Colors.LightPage, Theme.Radius.Control))];
        return StatsLooks.Card("RecentAchievements",
                Label("RECENT ACHIEVEMENTS", StatsLooks.Overline with { Size = 12 }).Height(22),
                Row("Places", places).Gap(Theme.Space.Medium).Justified(Align.Center).Height(Place)
                    .With(new RecentAchievementsHoldersManager { targetTransforms = [.. places] }, out var holders),
                Node("Note", Label("", StatsLooks.Muted, Align.Center).Stretch()).Height(72).Ref(out var note))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Large)
            .With(new StatsAchievementsRecentController { holdersManager = holders, noAchievementsNote = note }, out section);
    }
}
