/*
 * Builds the object tree of the performance page and hands its parts to a
 * StatsPerformanceViewController, which arranges them at run time. The tree holds one prototype
 * section and one prototype level item; the controller copies both, takes their positions as
 * starting points and sets the page's height anew once the sections are stacked. The stage
 * backdrop starts as a child of the page and is later moved behind the scroll view by the
 * controller. Positions are measured from the top, so a lower place has a more negative y.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The performance page: the member's avatar on a night-blue stage with the four levels beside it, the eight exercise
/// sections, which the controller stacks itself, and the achievements area under them.
/// </summary>
public static class StatsPerformanceLayout
{
    public const float StageHeight = 300;
    /// <summary>
    /// The prototype section's y, from which the controller stacks the sections downwards, so a
    /// change of the stage's height moves them all.
    /// </summary>
    public const float FirstSectionY = -(StageHeight + Theme.Space.Medium);

    /// <summary>
    /// With the controller's offsets the levels form a rectangle: hero at (-130, -64), water at
    /// (-45, -64), fire at (-130, -177) and air at (-45, -177). The two lines, at y -140, join the
    /// upper pair to the lower one, so these numbers and those offsets have to change together.
    /// </summary>
    private const float HeroX = -130;
    private const float HeroY = -64;

    /// <summary>Where the avatar camera's height is taken from, so that the avatar stands on the stage.</summary>
    private const float AvatarTargetY = -266;

    public static SceneObject Build(out StatsPerformanceViewController page)
    {
        // The button actions are made before the page's controller exists, and a lambda cannot
        // capture an out parameter. They read this variable when pressed, by which time it is set.
        StatsPerformanceViewController? built = null;
        var sections = StatsPerformanceSectionLayout.Template();
        var levelItem = new Template<IconTextItemUIController>(() => IconTextItemLayout.Build("HERO LEVEL", Pictures.Get("icons/trophy"), out _));
        var content = Node("Performance",
                Node("Levels",
                        Line(HeroX, HeroY - 76, 2, 37).As(out Image toFire),
                        Line(HeroX + 85, HeroY - 76, 2, 37).As(out Image toAir),
                        levelItem.Place())
                    .Height(StageHeight).AlongTop().Ref(out var levels),
                Node("AvatarTarget").Size(1).At(Anchor.Top, 0, AvatarTargetY).Ref(out var avatarTarget),
                Label("Finish a workout in the arena to see your strength grow here: one graph for each exercise, with your best lifts, sets, reps and volume.",
                        StatsLooks.Muted, Align.Center)
                    .Size(300, 60).At(Anchor.Top, 0, FirstSectionY - 40).As(out Label noSessions),
                ActivityIndicator(36).At(Anchor.Top, 0, FirstSectionY - 40).As(out LoadingIndicatoriOS spinner),
                sections.Place().Offset(0, FirstSectionY),
                Achievements(() => built?.UserPressedViewAllAchievementsButton()).At(Anchor.Top, 0, FirstSectionY).Ref(out var achievements),
                Node("Failed", FailedState("Your performance could not be loaded.", () => built?.statsViewController?.Retry()).Stretch()).OnPanel()
                    .Size(BattleLogRowLayout.Width, StageHeight + 40).At(Anchor.Top, 0, 0).Ref(out var failed).Hidden())
            .Width(Screen.CanvasWidth).Height(1200).AlongTop();

        // The hero item is the placed prototype itself, not a copy, so it is taken only after the
        // tree above has been built.
        var hero = levelItem.PrototypeObject!;
        hero.Named("HeroLevel").At(Anchor.Top, HeroX, HeroY).SetActive(true);
        var heroItem = hero.Require<IconTextItemUIController>();
        var backdrop = Node("AvatarBackdrop",
                Node("Ground",
                        Box("Stage", Gradient.Vertical(Color.Hex(0x1B2448), Theme.Colors.Night), Theme.Radius.Sheet).Height(StageHeight + 40).AlongTop(),
                        Box("Glow", Gradient.Radial(Theme.Colors.Action.WithAlpha(0.45f), Theme.Colors.Action.WithAlpha(0)))
                            .Size(300).At(Anchor.Top, 70, -10))
                    .Stretch().Ref(out var ground),
                Stage.Lens("AvatarCamera", out _).Stretch())
            .Stretch().PassThrough();
        content.Containing(backdrop);

        // The controller picks an element's picture by the element's number, so the three pictures
        // must keep the order of ElementType. With no lighter background given, the copies keep
        // their own.
        page = content.Add(new StatsPerformanceViewController
        {
            exerciseSectionTemplate = sections,
            achievementsSection = achievements,
            noSessionsFoundText = noSessions,
            levelsArea = levels,
            failedState = failed,
            loadingIndicator = spinner,
            levelItemLines = [toFire, toAir],
            levelItemLighterBgSprite = null,
            levelItemElementSprites = [Pictures.Get("elements/air"), Pictures.Get("elements/water"), Pictures.Get("elements/fire")],
            heroLevelItem = heroItem,
            levelItemTemplate = levelItem,
            avatarTarget = avatarTarget,
            avatarBackdrop = backdrop,
            avatarStage = ground,
            contentRectTransformForScrolling = content,
            navBarShouldBeHidden = true,
            navViewTitle = "Performance",
        });
        built = page;
        return content;
    }

    private static SceneObject Line(float x, float y, float width, float height) =>
        Box("Line", Theme.Colors.Line).Size(width, height).At(Anchor.Top, x, y);

    /// <summary>
    /// The height is fixed, and the controller adds it to the page's height when it places this
    /// area under the last section.
    /// </summary>
    private static SceneObject Achievements(Action viewAll) =>
        Column("AchievementsArea",
                StatsAchievementsRecentLayout.Build(out _).FillWidth(),
                PrimaryButton("View All", viewAll).Height(46).Width(220))
            .Aligned(Align.Center).Gap(Theme.Space.Medium).Width(BattleLogRowLayout.Width).Height(220);
}
