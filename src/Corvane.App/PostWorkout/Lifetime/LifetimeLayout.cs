/*
 * Builds the scene objects of the lifetime roll-up in code and wires them to the components that
 * animate them. SubScreen puts one or two panels into a row; Trophies and Xp each build a panel,
 * catch its labels and boxes through out variables and hand them to their side component. Both get
 * their bar from Track, which also creates the ProgressTickAndBar that moves it, and their
 * particle templates from Bursts. SubScreen returns the root with the screen component attached;
 * the screen's Setup must then be called to fill in the values.
 */
namespace Corvane.MobileApp;

/// <summary>The two sides of the lifetime roll-up: trophies through the leagues, XP toward the next reward.</summary>
public static class LifetimeLayout
{
    /// <summary>
    /// The default height of the track; a raid's XP bar is 30 shorter, 250.
    /// </summary>
    private const float BarHeight = 280;
    private const float TickHalfHeight = 26;

    /// <param name="raid">The arena raid's layout: its XP side stands alone, as a raid wins no trophies.</param>
    public static SceneObject SubScreen(string name, bool raid, out LifeTimeRollup_SubScreen screen)
    {
        // Trophies leaves its component for the caller to attach, whereas Xp attaches its own, so
        // attaching the XP side here as well would add it twice.
        var trophies = raid ? null : Trophies(out var trophiesSide).With(trophiesSide);
        var xp = Xp(raid, out var xpSide);
        var sides = raid ? Row("Sides", xp.FillWidth()) : Row("Sides", trophies!.FillWidth(), xp.FillWidth());
        var root = Column(name,
                raid ? Label("Arena raids win XP for you and points for your team.", Theme.Text.Muted, Align.Center).FillWidth() : Spacer(0),
                sides.Gap(Theme.Space.Medium).Fill())
            .Gap(Theme.Space.Medium);
        // The trophies side is read back from its object because its out variable is assigned in
        // just one arm of the conditional above. In a raid it stays null, which Setup skips.
        screen = new LifeTimeRollup_SubScreen { trophiesSide = raid ? null : trophies!.Get<LifeTimeRollup_TrophiesSide>(), xpSide = xpSide };
        return root.With(screen);
    }

    private static SceneObject Trophies(out LifeTimeRollup_TrophiesSide side)
    {
        var column = Column("Trophies",
            Label("NEXT LEAGUE", Theme.Text.Overline, Align.Center).FillWidth(),
            Node("Icon", Image(null).Size(44).As(out Image leagueIcon)).Size(44).Ref(out var iconBox),
            Label("", Theme.Text.Strong, Align.Center).OneLine(minSize: 10).FillWidth().As(out Label nextLeague),
            Row("Goal", Art("icons/trophy", 16), Label("", Theme.Text.Caption).As(out Label goal)).Centered().Gap(4).Height(18),
            Spacer(24),
            Track(Theme.Colors.Gold, out var bar, out var tick, out var tickCount, out var tickFooter, out var delta, out var maxed, out var vfx),
            // The tick is centred on the fill's top, so at an empty bar its lower half hangs below the track.
            Spacer(TickHalfHeight),
            Label("", Theme.Text.Caption, Align.Center).FillWidth().As(out Label footer));
        // Hands over the pieces caught while the column was built, so the column has to be
        // complete first. The burst holder sits inside the tick box and therefore moves with the
        // top of the fill.
        side = new LifeTimeRollup_TrophiesSide
        {
            textHeader_NextLeague = nextLeague,
            imageHeader_NextLeague = leagueIcon,
            rectTransfrom_NextLeague = iconBox,
            textHeader_TrophyPoints = goal,
            textTick_TrophyPoints = tickCount,
            textTick_Footer = tickFooter,
            textTick_DeltaPoint = delta,
            textFooter = footer,
            progressTickAndBar = bar,
            hiddenWhenMaxedOut = maxed,
            particles = new RollupParticles { holder = vfx, templates = Bursts(), startColor = Theme.Colors.Gold },
        };
        return column.Gap(Theme.Space.Tight).Padding(Theme.Space.Small, Theme.Space.Medium).OnPanel();
    }

    private static SceneObject Xp(bool alone, out LifeTimeRollup_XPSide side)
    {
        // The points label is stretched over its own "Points" box, whose width the XP side sets
        // from the text each time the number changes.
        var column = Column("Xp",
            Label("NEXT REWARD", Theme.Text.Overline, Align.Center).FillWidth(),
            Node("Picture", Image(null).Size(44).As(out Image picture)).Size(44).Ref(out var pictureBox),
            Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.Center).FillWidth().Height(30).As(out Label description),
            Row("Goal", Art("icons/xp", 16), Node("Points", Label("", Theme.Text.Caption).Stretch().As(out Label points)).Height(18).Ref(out var pointsBox))
                .Centered().Gap(4).Height(18),
            Spacer(24),
            // Alone, the bar leaves room below it for the threshold at its foot.
            Track(Theme.Colors.Energy, out var bar, out _, out var tickCount, out _, out var delta, out var maxed, out var vfx,
                alone ? BarHeight - 30 : BarHeight).Ref(out var track));
        // The chest pictures and descriptions must both run common, uncommon, rare, heroic,
        // because the XP side picks from them with one rarity number from 0 to 3.
        side = new LifeTimeRollup_XPSide
        {
            imageNextReward = picture,
            rectTransfrom_NextImageContainer = pictureBox,
            textNextRewardDescription = description,
            textNextRewardPointsReqired = points,
            rectTransformNextRewardPointsReqired = pointsBox,
            progressTickAndBar = bar,
            textTickCurrentPoints = tickCount,
            textTickDeltaPoints = delta,
            hiddenWhenMaxedOut = maxed,
            particles = new RollupParticles { holder = vfx, templates = Bursts() },
            chestImages = [Pictures.Find("chests/CH001"), Pictures.Find("chests/CH002"), Pictures.Find("chests/CH003"), Pictures.Find("chests/CH004")],
            chestDescription = ["Common Chest", "Uncommon Chest", "Rare Chest", "Heroic Chest"],
            gearCreditImage = Pictures.Find("currencies/gear"),
            inviteCodeImage = Pictures.Find("currencies/gems"),
            musicPlayerImage = Pictures.Find("icons/star"),
        };
        // The figures take a reference to the side, so this step comes after the side is created.
        // The two small labels are anchored to the upper and lower end of the track, 20 units
        // outside it, which is the room the shorter bar leaves.
        if (alone)
        {
            track.Containing(
                Label("", Theme.Text.Caption, Align.Start).OneLine().Size(120, 16).At(new Vector2(0, 1), 12, 20).As(out Label top),
                Label("", Theme.Text.Caption, Align.Start).OneLine().Size(120, 16).At(Vector2.Zero, 12, -20).As(out Label bottom),
                Column("Figures",
                        Label("LIFETIME XP", Theme.Text.Overline, Align.End).FillWidth(),
                        Label("", Theme.Text.Figure, Align.End).OneLine(minSize: 16).FillWidth().As(out Label lifetime),
                        Spacer(Theme.Space.Medium),
                        Label("TO THE NEXT REWARD", Theme.Text.Overline, Align.End).FillWidth(),
                        Label("", Theme.Text.Figure with { Color = Theme.Colors.Energy }, Align.End).OneLine(minSize: 16).FillWidth().As(out Label toGo))
                    .Gap(2).Width(150).At(Anchor.Right, -Theme.Space.Medium, 0));
            column.Containing(Spacer(14)).With(new RollupXpFigures { side = side, railTop = top, railBottom = bottom, lifetime = lifetime, toGo = toGo });
        }

        return column.With(side).Gap(Theme.Space.Tight).Padding(Theme.Space.Small, Theme.Space.Medium).OnPanel();
    }

    /// <summary>
    /// Each call builds fresh templates, so the two sides share none. A template holds a function
    /// that creates its effect, together with the component that makes it emit 60 or 30 particles
    /// when enabled.
    /// </summary>
    private static Template[] Bursts() =>
    [
        new(() => Effects.RevealBurst().With(new EmitsWhenShown(60))),
        new(() => Effects.InwardBurst().With(new EmitsWhenShown(30))),
    ];

    /// <summary>The vertical bar that fills from the bottom, with the tick riding on the fill's top.</summary>
    private static SceneObject Track(
        Color colour, out ProgressTickAndBar bar, out SceneObject tick, out Label count, out Label footer, out Label delta,
        out SceneObject maxed, out SceneObject vfx, float height = BarHeight)
    {
        // The fill keeps its full height and is moved rather than resized. It is anchored to the
        // foot of the rail by its top edge, so at 0 it lies wholly below the mask, and at a
        // quarter of a 280 bar it is raised by 70 and shows 70 units.
        var fill = Box("Fill", Gradient.Vertical(colour, colour.Faded(0.35f)), Theme.Radius.Round)
            .Anchors(Vector2.Zero, new Vector2(1, 0)).Pivot(new Vector2(0.5f, 1)).Height(height);
        // Anchored to the foot like the fill but pivoted at its centre, so the same y places the
        // middle of the tick level with the top of the fill.
        var box = Node("TickBox",
                Column("Tick",
                        Label("", Theme.Text.Strong, Align.Center).OneLine(minSize: 9).FillWidth().As(out Label tickCount),
                        Label("", Theme.Text.Caption, Align.Center).FillWidth().As(out Label tickFooter),
                        Label("", Theme.Text.Badge with { Color = colour }, Align.Center).FillWidth().As(out Label tickDelta))
                    .Width(112).At(Anchor.Left, 28, 0),
                Node("Vfx").At(Anchor.Left, 12, 0).PassThrough().Ref(out var effects))
            .Anchors(Vector2.Zero, new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0.5f)).Height(60);
        // The tick box is a sibling of the rail, not a child of the mask, which would cut off its
        // labels and bursts. The "Maxed" node is empty here; the sides switch it off once their
        // bar is full for good.
        var track = Node("Track",
                Node("Rail",
                        Box("Ground", Theme.Colors.Night, Theme.Radius.Round).Stretch(),
                        Node("Mask", fill).Stretch().Masked(Theme.Radius.Round),
                        Node("Maxed").Stretch().Ref(out var maxedOut))
                    .Width(14).Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(new Vector2(0, 0.5f)).Offset(24, 0),
                box)
            .Height(height).FillWidth();
        // The height given here must equal the fill's, or a full bar would stop short of the top
        // or rise past it. Being positive, it also keeps OnCreate from measuring the fill instead.
        bar = new ProgressTickAndBar { rectTransformProgressBar = fill, rectTransformProgressTickBox = box, maxHeight = height };
        track.Add(bar);
        (tick, count, footer, delta, maxed, vfx) = (box, tickCount, tickFooter, tickDelta, maxedOut, effects);
        return track;
    }

    /// <summary>Throws its burst each time it is shown.</summary>
    private sealed class EmitsWhenShown(int count) : Component
    {
        /// <summary>
        /// Runs on each enabling and needs a ParticleEmitter on the same object, so this component
        /// belongs on an effect that has one.
        /// </summary>
        protected override void OnEnable() => Object.Require<ParticleEmitter>().Emit(count);
    }
}
