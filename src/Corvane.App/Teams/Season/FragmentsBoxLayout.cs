/*
 * Builds the fragments box as a hidden scene tree under its own canvas and wires the components
 * that run it. Build first makes the two sets of rarity cells, then the tree around them, catching
 * the nodes it needs later in out variables, and last the animator, the member's panel and the
 * view, which receive those nodes. The view and the animator refer to each other, so one link is
 * set after both exist. At run time Initialize on the view shows the tree, and the animator's
 * clips and the next button lead through the givers.
 */
using static Corvane.Engine.ParticleShape;

namespace Corvane.MobileApp;

/// <summary>The fragments box over every screen: lid and chest, the giver's name tag, four counters and the member's panel.</summary>
public static class FragmentsBoxLayout
{
    /// <summary>
    /// The position is the rarity: Counter and OwnCounter cast it to FragmentRarity, and the view
    /// and the panel index labels, emitters and fragment counts by it. The order must therefore
    /// follow the enum, and a rarity without an entry here would leave those arrays too short. The
    /// words themselves only name the nodes; captions come from the controller's table.
    /// </summary>
    private static readonly string[] Rarities = ["common", "uncommon", "rare", "heroic"];

    public static SceneObject Build(GeneralAppUIController appUI)
    {
        var counters = new Label[Rarities.Length];
        var particles = new ParticleEmitter[Rarities.Length];
        var own = new Label[Rarities.Length];
        var ownParticles = new ParticleEmitter[Rarities.Length];
        // Declared ahead of the tree because the next button's handler captures the variable, not
        // its value: it is null while the tree is built and set before Build returns, so a press
        // finds the view.
        FragmentsBoxView? box = null;
        // ToArray runs the lambdas now, once each, and that fills the label and emitter arrays.
        // Left lazy, the arrays could still hold nulls, and each further pass would build new
        // cells and overwrite the slots.
        var cells = Rarities.Select((rarity, index) => Counter(rarity, index, out counters[index], out particles[index])).ToArray();
        var ownCells = Rarities.Select((rarity, index) => OwnCounter(rarity, index, out own[index], out ownParticles[index])).ToArray();
        var view = Node("FragmentsBox",
                Box("Scrim", Theme.Colors.Night).Stretch().With(new Button()),
                Column("Stage",
                        Spacer(),
                        Column("Giver",
                                ProfileWidgets.NameTag(out var tag, height: 76).FillWidth(),
                                Label("", Theme.Text.Heading, Align.Center).FillWidth().As(out Label header).Group(out var headerGroup))
                            .Gap(Theme.Space.Small).FillWidth().Group(out var tagGroup),
                        Node("Chest",
                                Halo(Theme.Colors.Energy.WithAlpha(0.45f), 260).At(Anchor.Center),
                                Art("chests/team", 150).At(Anchor.Center, 0, -18),
                                Box("Lid", Theme.Fills.Gold, 8).Size(132, 26).At(Anchor.Center, 0, 44).Border(Color.Hex(0x8A5A00), 2).Ref(out var lid),
                                Node("Burst", Icon(MaterialIconKind.DiamondStone, 56, Theme.Colors.Energy).At(Anchor.Center)).At(Anchor.Center, 0, 40)
                                    .Size(56).Ref(out var icon))
                            .Height(190).FillWidth().Ref(out var chest),
                        Row("Counters", cells).Gap(Theme.Space.Small).FillWidth().Ref(out var container),
                        Node("YourFragments",
                                Column("Panel",
                                        Label("Already in your upgrade fragments", Theme.Text.Overline, Align.Center).FillWidth(),
                                        Row("Counts", ownCells).Gap(Theme.Space.Small).FillWidth())
                                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel().Stretch().Group(out var panelGroup).Ref(out var panel))
                            .FillWidth().Masked().KeepsRoomOf(panel),
                        // The button's place is kept while it is hidden, so that the stage does not move when it shows.
                        Node("NextPlace",
                                RewardButton("Collect", () => box!.OnClickNextButton()).Caption(out var nextText).Stretch().OnBack().Ref(out var next))
                            .Height(Theme.Heights.Button).FillWidth(),
                        Spacer())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large).Stretch())
            .Stretch().Hidden();
        var animator = view.Add(new FragmentsBoxAnimator { lid = lid, chest = chest });
        // The panel moves inside its masked parent, whose height sets how far down it starts. With
        // a balance of 120, a giver's share of 15 and 5 still to come, its label counts from 100
        // to 115.
        var yours = panel.Add(new YourUpgradeFragmentsBox
        {
            rectTransform_MainBox = panel,
            mainBoxGroup = panelGroup,
            texts_YourUpgrade_Fragment = own,
            particleSystems_YourUpgrade_Rarity = ownParticles,
        });
        // The view picks from allTypeData by the Type's number, so the entries must stay in the
        // enum's order. In a message {0} becomes the fragments and {1} the battles, as in "3
        // fragments" and "1 battle". The flag decides whether the member's panel and its place
        // appear.
        box = view.Add(new FragmentsBoxView
        {
            view = view,
            profileTag = tag,
            profileTagCanvas = tagGroup,
            topText = header,
            topTextCanvas = headerGroup,
            fragmentIcon = icon,
            fragmentsContainer = container,
            fragmentsAnimator = animator,
            nextButton = next,
            nextButtonText = nextText,
            rarityLabels = counters,
            rarityParticles = particles,
            yourUpgradeFragmentBox = yours,
            allTypeData =
            [
                new("Normal", "Your teammate won {0} for the team in {1}!", true, []),
                new("PostBattleRollup", "You won {0} for your team in this battle!", false, []),
                new("RaidRewardsTrack", "Your team's raid rewards: {0}!", true, []),
                new("BoughtByOtherTeamMember", "A teammate bought {0} for the whole team!", true, []),
            ],
        });
        // Until this is set, the launch clip would end without showing a giver and the user clip
        // would stop at once.
        animator.box = box;
        appUI.fragmentsBoxView = box;
        return RootCanvas("FragmentsBox", Theme.Layer.Interstitials + 5, view).Stretch();
    }

    private static SceneObject Counter(string rarity, int index, out Label count, out ParticleEmitter flying)
    {
        var look = FragmentsBoxController.FragmentTypes[(FragmentRarity)index];
        // The view sets the emitter's rate to four times the giver's fragments, so 5 give 20, and
        // stops it when all counters are full, after about 1.25 seconds at the default speed,
        // whatever the amounts.
        var cell = Column(rarity,
                Node("Icon", Halo(look.color.WithAlpha(0.35f), 64).At(Anchor.Center), Art(look.picture, 46).At(Anchor.Center),
                        Sparks(look.color).At(Anchor.Center).As(out flying))
                    .Size(56),
                Label("0", Theme.Text.Figure with { Color = look.color }, Align.Center).OneLine(minSize: 12).FillWidth().As(out count),
                Label(look.typeName, Theme.Text.Overline, Align.Center).OneLine(minSize: 8).FillWidth())
            .Gap(2).FillWidth();
        return cell;
    }

    private static SceneObject OwnCounter(string rarity, int index, out Label count, out ParticleEmitter flying)
    {
        var look = FragmentsBoxController.FragmentTypes[(FragmentRarity)index];
        return Row(rarity,
                Node("Icon", Art(look.picture, 24), Sparks(look.color).At(Anchor.Center).As(out flying)).Size(24),
                Label("0", Theme.Text.Strong with { Color = look.color }).OneLine(minSize: 9).FillWidth().As(out count))
            .Gap(Theme.Space.Tight).FillWidth();
    }

    /// <summary>
    /// Each cell needs an emitter of its own, as rates differ by rarity; none is set here, since
    /// the view and the panel set it just before they call Play.
    /// </summary>
    private static SceneObject Sparks(Color color) => Node("Sparks").With(new ParticleEmitter
    {
        Shapes = [Shard, Dot, Spark],
        StartColor = color,
        OtherStartColor = Color.White,
        Glint = 0.6f,
        Area = new Vector2(0.3f),
        StartSpeed = 3.5f,
        StartLifetime = 0.8f,
        StartSize = 0.18f,
        Direction = 90,
        Spread = 70,
        Gravity = 1.5f,
        Spin = 200,
        EndScale = 0.3f,
    });
}
