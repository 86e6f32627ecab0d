/*
 * Builds the quest icon as one node holding a group of medals, then attaches a controller that
 * receives references to them. Parts are captured while the tree is put together: Ref hands out a
 * medal, and As hands out the image or label on its face. Nothing here chooses which medal shows;
 * that is left to the controller. A new medal therefore has to be added both to the group and to
 * the controller's fields.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A team quest card's 3D icon: one medal for each kind of quest, of which the controller shows one. The unit medals
/// carry the unit's picture, card or hexagon on their face.
/// </summary>
public static class QuestIconLayout
{
    /// <summary>
    /// Read on the first Build and then kept, so the controllers built here all share one array.
    /// The ordinal prefix test narrows the unit art to direct attacks.
    /// </summary>
    private static readonly Lazy<SpriteLookup[]> ExerciseArt = new(() =>
        [.. ShippedCards.Load().UnitArt().Where(art => art.shortCode.StartsWith(CardData.DirectAttackShortCodePrefix, StringComparison.Ordinal))]);

    public static ChampionTeamQuestAchievementIconController Build(float size)
    {
        // These two are made ahead of the tree because each is used twice: its Object becomes a
        // medal's face, and the component itself goes to the controller.
        var useIcon = CardPageIconLayout.BuildChampion();
        var powerUp = CardPageIconLayout.BuildHexagon();
        var medals = Node("Medals",
                QuestMedals.Champion(
                        Box("Frame", Color.White, Theme.Radius.Round).OnFace(74).As(out Image frame),
                        Image(null, PictureFit.Cover).Rounded(Theme.Radius.Round).OnFace(66).As(out Image champion))
                    .Ref(out var deployed),
                QuestMedals.Tower(
                        Image(null, PictureFit.Cover).Rounded(Theme.Radius.Round).Border(Theme.Colors.Gold, 3).OnFace(72).As(out Image tower),
                        Label("", Theme.Text.Badge with { Size = 16 }, Align.Center).Shadowed().OneLine(minSize: 10)
                            .Size(96, 24).Scaled(QuestMedals.FaceScale).Offset(0, -0.62f).As(out Label towerText))
                    .Ref(out var build),
                QuestMedals.Card(useIcon.Object.Scaled(0.0092f)).Ref(out var use),
                QuestMedals.Coins().Ref(out var coins),
                QuestMedals.CommentPosts().Ref(out var comments),
                QuestMedals.CompletePatterns().Ref(out var patterns),
                QuestMedals.Battles().Ref(out var battles),
                QuestMedals.Crystals().Ref(out var crystals),
                QuestMedals.Exercises().Ref(out var exercises),
                QuestMedals.WorkoutStats().Ref(out var stats),
                QuestMedals.ExerciseSet(Image(null, PictureFit.Cover).Rounded(Theme.Radius.Round).Border(Theme.Colors.Energy, 3).OnFace(72).As(out Image exercise)).Ref(out var sets),
                QuestMedals.PowerUp(powerUp.Object.Scaled(0.011f)).Ref(out var powerUps))
            .Scaled(size / 2);
        // The group's scale and the root's size both come from size and must change together: a
        // size of 100 scales the medals by 50 inside a root of 100.
        var root = Node("ChampionQuestIcon", medals.At(Anchor.Center)).Size(size).PassThrough();
        return root.Add(new ChampionTeamQuestAchievementIconController
        {
            deployedContainer = deployed,
            deployedChampionImage = champion,
            deployedFrameImage = frame,
            buildContainer = build,
            buildTowerImage = tower,
            buildTowerText = towerText,
            useContainer = use,
            useChampionIcon = useIcon,
            coinsContainer = coins,
            commentPostsContainer = comments,
            completePatternsContainer = patterns,
            battlesContainer = battles,
            crystalsContainer = crystals,
            exercisesContainer = exercises,
            workoutStatsContainer = stats,
            exerciseSetsContainer = sets,
            exerciseSetsImage = exercise,
            powerUpsContainer = powerUps,
            powerUpsIcon = powerUp,
            spriteLookupTable = ExerciseArt.Value,
        });
    }
}
