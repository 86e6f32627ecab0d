/*
 * Checks the boost token track of the season page and some widgets around it. Single stops come
 * from Stop, and whole sections from Preview, which builds boosts from a list of thresholds and
 * initializes the section with a token count. The remaining tests build small node trees of their
 * own for the scrolling motes, the value mark and the achievement picture. World.Step or World.Run
 * lets the widgets update before their state is read.
 */
using Corvane.App.Tests.UI;
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests.Teams;

public sealed class BoostTokenTests : WidgetTest
{
    /// <summary>
    /// Shared by the arrow checks, which vary it through a with-copy and so leave this instance as
    /// it is.
    /// </summary>
    private static readonly TeamBoostDataManagerItem RedMinion = new("MinionChallenger", "Minion Challenger", null, TeamBoostDataManagerItemState.RedArrowDown);

    // The final raid's stops wear their corner in place of the collected mark, and only once reached.
    [Theory]
    [InlineData(99, false, false, false, false)]
    [InlineData(100, false, true, true, false)]
    [InlineData(100, true, true, false, true)]
    [InlineData(40, true, false, false, false)]
    public void AStopIsReachedAtItsTokens(int tokens, bool exclusive, bool reached, bool collected, bool corner)
    {
        var item = Stop();
        item.SetTargetXp(100);
        item.SetExclusiveValue(exclusive);

        item.CheckAndSetXPReached(tokens);

        Assert.Equal("100", item.xpText!.Text);
        Assert.Equal((reached, collected, corner), (item.IsReached, item.collectedNotifier!.IsActive, item.imageExclusiveCorner!.IsActive));
        // A stop that is not reached has its icon box dimmed to the inactive opacity, compared to
        // three decimals.
        Assert.Equal(reached ? 1 : TeamBoostTokenTrackItem.spriteIconBox_InActive_Opacity, item.imageIconBox!.Color.A, 3);
    }

    [Fact]
    public void OnlyAMinionBoostShowsItsArrowAndAnEmptyNameFallsBackToTheBoosts()
    {
        var item = Stop();
        item.SetRewardText("kept");

        // With both texts empty, the name comes from the boost's own title and the reward text set
        // before stays.
        item.SetWithTeamBoostData(RedMinion, "", "");
        Assert.Equal((true, false), (item.circleRedImage!.Object.IsActive, item.circleBlueImage!.Object.IsActive));
        Assert.Equal("Minion Challenger", item.BoostName);
        Assert.Equal("kept", item.rewardIntText!.Text);

        // The copy keeps the red arrow state and changes only the short code, so it is the code
        // that decides whether the arrow shows.
        item.SetWithTeamBoostData(RedMinion with { shortCode = "ChampionPlayer" }, "Champion's Call", "Strikes harder");
        Assert.False(item.circleRedImage.Object.IsActive);
        Assert.Equal(("Champion's Call", "Strikes harder"), (item.textName!.Text, item.rewardIntText.Text));
    }

    [Fact]
    public void WithNoBoostUnlockedTheLockedCardStandsForAllWithTheFirstBoostsToken()
    {
        // With 0 tokens, even the first threshold of 100 is out of reach.
        var (section, _) = Preview(0, 100, 200);
        Assert.True(section.fullLockedCard.IsActive);
        Assert.Null(section.GreyCard);
        Assert.All(section.Items, item => Assert.False(item.Object.IsActive));
        // The first boost has the first value of TeamBoostType, and this is the picture that
        // belongs to it.
        Assert.Same(Pictures.Find("boosts/ExercisePlayer"), section.fullLockedIcon.Picture);

        // The raid version has a locked card of its own, which takes over when nothing is
        // unlocked.
        section.SetArenaRaidVersion(true);
        Assert.True(section.fullLockedArenaRaidCard.IsActive);
    }

    [Fact]
    public void OneGreyStopWithItsTokenCountsTheLockedAndOnlyTheLastLevelOfABoostStays()
    {
        // Ten boosts of which three are unlocked; the first and third are two levels of one boost.
        var (section, boosts) = Preview(300, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000);
        // Hidden stops remain in Items, so only the active ones tell what the member sees.
        var shown = section.Items.Where(item => item.Object.IsActive).ToList();

        Assert.Equal(3, section.Unlocked);
        // The boosts at index 0 and 2 share a short code, so level 2 at index 2 stands for both.
        // That leaves two reached stops and the grey one.
        Assert.Equal([boosts[1].title, boosts[2].title, "Locked"], shown.Select(item => item.IsReached ? item.BoostName : "Locked"));
        var grey = Assert.IsType<TeamBoostTokenTrackItem>(section.GreyCard);
        // 300 tokens reach the thresholds 100, 200 and 300, which leaves 10 - 3 = 7 locked.
        Assert.Equal("7 more to unlock", grey.unownedCardText!.Text);
        Assert.NotNull(grey.GetIconSprite());
        Assert.True(grey.lockedCardHolder!.IsActive);
        Assert.False(grey.cardHolder!.IsActive);

        section.SetArenaRaidVersion(true);
        Assert.False(grey.Object.IsActive);
        // The count goes by levels, so both levels of the shared boost are in the 3, although only
        // one of them has a visible stop.
        Assert.Equal(" unlocked 3 levels of 10 this month", section.unlockedTextObject.Text);
    }

    [Fact]
    public void TheSummaryCountsTokensUpToTheHighestThresholdAndTheBoostsTheyUnlock()
    {
        var section = new SeasonViewBoostTokenSection
        {
            textBoostTokensEarned2 = Label("", Theme.Text.Body).Require<Label>(),
            textBoostItemsUnlocked2 = Label("", Theme.Text.Body).Require<Label>(),
            horizontalLayoutGroup = Row("Summary").Require<StackLayout>(),
        };
        var track = new TeamBoostsDataModel { boosts = [new() { tokens = 100 }, new() { tokens = 500 }, new() { tokens = 1000 }] };
        // Tokens above the last threshold are capped, so 1200 show as 1000 of 1000. With 120, only
        // the boost at 100 is unlocked.
        Assert.Equal(("Boost Tokens Earned:\n1000 / 1000", "Boost Items Unlocked:\n3 / 3"), section.Texts(track, 1200));
        Assert.Equal(("Boost Tokens Earned:\n120 / 1000", "Boost Items Unlocked:\n1 / 3"), section.Texts(track, 120));
    }

    [Fact]
    public void TheSeasonMotesPlayNearTheTopOfThePageAndStopAndClearFurtherDown()
    {
        var motes = Effects.FloatingDots(90, 70);
        // The motes play while the vertical scroll position, which is 1 at the top, is near the
        // top; 0.5 lies below the threshold of 0.9.
        var controller = new ParticlePlayerController { showThreshold = 0.9f };
        // The tall second node gives the page enough length to scroll.
        var content = Column("Content", Node("Banner", motes).Size(64).With(controller), Node("Rest").Height(3000));
        var page = VerticalScroll("Page", content).Stretch();
        World.Show(page);
        World.Run(1);
        var emitter = motes.Require<ParticleEmitter>();
        Assert.True(emitter.IsPlaying);

        page.Require<ScrollView>().NormalizedPosition = new Vector2(0, 0.5f);
        World.Step();
        // Stopping alone would let the dots already emitted fade out, so the count must be 0 after
        // a single step.
        Assert.Equal((false, 0), (emitter.IsPlaying, emitter.ParticleCount));

        page.Require<ScrollView>().NormalizedPosition = new Vector2(0, 1);
        World.Step();
        Assert.True(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(1f, true, 80f)]
    [InlineData(0.5f, true, 40f)]
    [InlineData(0f, false, 0f)]
    public void TheValueMarkSitsAtTheFillOfItsStop(float fill, bool placed, float y)
    {
        var slider = new Slider();
        // The stop is 80 high, so a fill of 0.5 puts the mark at 0.5 * 80 = 40.
        var stop = Node("Stop", Node("Bar").With(slider)).Height(80);
        var tick = Node("Tick").With(new TeamBoostTokenTrackItem_Tick { textValue = null, imageIcon = null });
        World.Show(Node("Track", stop, tick).Stretch());
        slider.Value = fill;

        // At a fill of 0 the method returns false and the mark is not placed on this stop.
        Assert.Equal(placed, tick.Require<TeamBoostTokenTrackItem_Tick>().SetValue(250, stop, null, -1));
        Assert.Equal(placed ? stop : tick.Parent, tick.Parent);
        Assert.Equal(y, placed ? tick.AnchoredPosition.Y : 0, 2);
    }

    [Fact]
    public void TheAchievementPictureMovesOverItsNewSiblingsAfterTheFirstFrameWhereItStood()
    {
        // The target already has two children, so the picture must land at index 2 to be drawn
        // over them.
        var target = Node("Target", Node("First").Size(10), Node("Second").Size(10)).Size(200).At(Anchor.TopLeft, 100, -100);
        var picture = Node("Picture").Size(40).At(Anchor.TopLeft, 20, -30).With(new AchievementsRenderTextureHolder { rectTransformToParent = target });
        World.Show(Node("Page", Node("Card", picture).Size(100).At(Anchor.TopLeft), target).Stretch());
        // Measured on the screen, because the position relative to the parent changes when the
        // picture moves to another one.
        var before = UICamera.ScreenRect(picture);

        World.Run(2);

        Assert.Same(target, picture.Parent);
        Assert.Equal(2, picture.SiblingIndex);
        Assert.Equal(before.Center.X, UICamera.ScreenRect(picture).Center.X, 1);
        Assert.Equal(before.Center.Y, UICamera.ScreenRect(picture).Center.Y, 1);
    }

    /// <summary>
    /// Makes a stop from the boost template under a loose node that is not shown in the world,
    /// which is enough for tests that only read its fields.
    /// </summary>
    private static TeamBoostTokenTrackItem Stop() => BoostTokenLayout.Boost().Instantiate(Node("Track"));

    /// <summary>
    /// Thresholds must be given in ascending order for the unlocked boosts to be the first ones.
    /// With fewer than three of them, no boost has a second level.
    /// </summary>
    private (BoostItemsSection Section, List<TeamBoostDataModel> Boosts) Preview(int tokens, params int[] thresholds)
    {
        var types = Enum.GetValues<TeamBoostType>();
        // The third boost repeats the code and title of the first at level 2, and the types start
        // over when there are more boosts than types.
        var boosts = thresholds.Select((threshold, index) => new TeamBoostDataModel
        {
            shortCode = "B" + (index == 2 ? 0 : index),
            title = "Boost " + (index == 2 ? 0 : index),
            type = types[index % types.Length].ToString(),
            tokens = threshold,
            level = index == 2 ? 2 : 1,
            effectType = "Multiplier",
            effectValue = 1.1f,
        }).ToList();
        // The manager with the shipped boost items enters the world together with the section,
        // before Initialize fills the section.
        World.Show(Node("Boosts", Node("Manager").With(new TeamBoostDataManager { teamBoostDataItems = TeamBoostDataManager.Shipped() }),
            SeasonLayout.Boosts(BoostTokenLayout.Boost(), out var section, out _, out _, out _)).Stretch());
        section.Initialize(tokens, 0, new TeamBoostsDataModel { boosts = boosts });
        // One frame lets the section take effect before the test reads it.
        World.Step();
        return (section, boosts);
    }
}
