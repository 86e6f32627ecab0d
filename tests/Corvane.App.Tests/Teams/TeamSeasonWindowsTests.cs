/*
 * Checks the team season screens: quest icons, unlock captions, boost cards and the two boost
 * windows. Some tests hand a data model to a static helper and compare what it returns; others
 * build a layout, add it to a TestWorld and step that world before they touch the view. The window
 * tests also put a TeamBoostDataManager, filled from Shipped(), into the world ahead of the view.
 * Where a test clears a tab, presses a token or destroys a panel, it steps the world again before
 * it reads the scene.
 */
using IconState = Corvane.MobileApp.ChampionTeamQuestAchievementIconState;
using TeamQuestDataModel = Corvane.MobileApp.TeamQuestDataModel;

namespace Corvane.App.Tests.Teams;

public sealed class TeamSeasonWindowsTests
{
    /// <summary>
    /// The short code wins over the category: DeployChampionGeneral stays Deployed under Battles,
    /// and the category decides only for a code that says nothing, as Anything does under Towers.
    /// Codes match by case, so the lower-case deploychampiongeneral falls through to its category
    /// and ends as None. A category written as a number, such as 3, gives None as well, and so do
    /// Chests and Gates.
    /// </summary>
    [Theory]
    [InlineData("DeployChampionGeneral", "Battles", IconState.Deployed)]
    [InlineData("4DeployChampionCheap", "", IconState.Deployed)]
    [InlineData("BuildTowersSpecific", "Champions", IconState.Build)]
    [InlineData("TowersInBattleSpecific", "", IconState.Build)]
    [InlineData("UseChampionSpecific", "Towers", IconState.Use)]
    [InlineData("EarnCoins", "", IconState.Coins)]
    [InlineData("CommentPosts", "Social", IconState.CommentPosts)]
    [InlineData("CompletePatterns", "", IconState.CompletePatterns)]
    [InlineData("SetsInBattleSpecific", "Exercises", IconState.ExerciseSets)]
    [InlineData("UsePowerupSpecific", "", IconState.PowerUps)]
    [InlineData("CompleteBattle", "Battles", IconState.Battles)]
    [InlineData("Anything", "Towers", IconState.Build)]
    [InlineData("DestroyCrystals", "Crystals", IconState.Crystals)]
    [InlineData("CompleteReps", "Exercises", IconState.Exercises)]
    [InlineData("Volume", "WorkoutStats", IconState.WorkoutStats)]
    [InlineData("DailyChest", "Chests", IconState.None)]
    [InlineData("DestroyGates", "Gates", IconState.None)]
    [InlineData("deploychampiongeneral", "NoSuchCategory", IconState.None)]
    [InlineData("Anything", "3", IconState.None)]
    public void AQuestsIconFollowsItsShortCodeThenItsCategory(string code, string category, IconState state)
    {
        Assert.Equal(state, ChampionTeamQuestAchievementIconController.StateOf(
            new TeamQuestDataModel { shortCode = code, categoryType = category }, out var towers));
        // The out flag marks a Build icon that was reached through the category alone. Of the rows
        // above just Anything with Towers sets it: UseChampionSpecific has the same category but
        // ends as Use, and BuildTowersSpecific reaches Build through its code.
        Assert.Equal(category == "Towers" && state == IconState.Build && !code.Contains("Towers", StringComparison.Ordinal), towers);
    }

    [Fact]
    public void TheIconShowsOneMedalAndTakesTheTargetOnlyOfATargetedQuest()
    {
        using var world = new TestWorld();
        var icon = QuestIconLayout.Build(52);
        world.Add(icon.Object);
        world.Step();
        SceneObject[] all =
        [
            icon.deployedContainer, icon.buildContainer, icon.useContainer, icon.coinsContainer, icon.commentPostsContainer,
            icon.completePatternsContainer, icon.battlesContainer, icon.crystalsContainer, icon.exercisesContainer,
            icon.workoutStatsContainer, icon.exerciseSetsContainer, icon.powerUpsContainer,
        ];
        // Before a quest is given no medal may show, so an icon that is never initialized stays
        // blank.
        Assert.DoesNotContain(all, container => container.IsActive);

        // The target is filled in here but hasSpecificTarget is left false, so AA05 must not come
        // through as the icon's ShortCode.
        icon.Initialize(new TeamQuestDataModel { shortCode = "CompleteBattle", categoryType = "Battles", targetShortcode = "AA05" });
        // Comparing the whole filtered list with one container checks two things at once: the
        // right medal is on, and the other eleven are off.
        Assert.Equal([icon.battlesContainer], all.Where(container => container.IsActive));
        Assert.Equal("", icon.ShortCode);

        // A category-only tower quest names the kind in the caption; there is no tower to picture.
        icon.Initialize(new TeamQuestDataModel { shortCode = "x", categoryType = "Towers" });
        Assert.Equal([icon.buildContainer], all.Where(container => container.IsActive));
        Assert.Equal(ChampionTeamQuestAchievementIconController.TowersText, icon.buildTowerText.Text);
        Assert.False(icon.buildTowerImage.Object.IsActive);

        // No category is set, so the short code alone has to choose Deployed, and
        // hasSpecificTarget now lets the target code through.
        icon.Initialize(new TeamQuestDataModel { shortCode = "DeployChampionGeneral", hasSpecificTarget = true, targetShortcode = "AA05" });
        Assert.Equal(("AA05", IconState.Deployed), (icon.ShortCode, icon.State));

        // The same icon object is reused for each quest, so a quest without a medal must also
        // switch off the container that the previous one lit.
        icon.Initialize(new TeamQuestDataModel { shortCode = "DailyChest", categoryType = "Chests" });
        Assert.DoesNotContain(all, container => container.IsActive);
    }

    [Theory]
    [InlineData(ElementType.Fire, 0)]
    [InlineData(ElementType.Water, 1)]
    [InlineData(ElementType.Air, 2)]
    [InlineData(ElementType.None, 3)]
    public void AChampionsFrameTakesTheColourOfItsElement(ElementType element, int index)
    {
        using var world = new TestWorld();
        var icon = QuestIconLayout.Build(52);
        Color[] colors = [icon.fireFrameColor, icon.waterFrameColor, icon.airFrameColor, icon.noneFrameColor];
        // If two elements shared a colour, the lookup below could return the wrong field and still
        // pass, so the four are first shown to differ.
        Assert.Equal(4, colors.Distinct().Count());
        Assert.Equal(colors[index], icon.GetColorForElementType(element));
    }

    /// <summary>
    /// triggerIndex counts the milestones already reached, which makes it the index of the next
    /// one: 2 reached reads tokenRewards[2], which is 40, and 0 reached reads 10. At 3 it equals
    /// the length of the arrays, so there is no next reward and the text is Completed.
    /// </summary>
    [Theory]
    [InlineData(3, "Completed")]
    [InlineData(2, "40 Team Boost Tokens")]
    [InlineData(0, "10 Team Boost Tokens")]
    public void TheNextUnlockIsTheNextMilestonesTokensUntilAllAreReached(int reached, string text) =>
        Assert.Equal(text, ModalWindowView_TeamSeason_SharedTeamQuest.NextUnlockText(
            new TeamQuestDataModel { triggerIndex = reached, triggerValues = [100, 250, 500], tokenRewards = [10, 20, 40] }));

    /// <summary>
    /// A positive maximum adds "of 3" to the level, while -1 means no maximum is known and leaves
    /// that part out. An effect type that is not recognised prints N/A and drops the value,
    /// although 1.5 is set in both rows.
    /// </summary>
    [Theory]
    [InlineData(2, "Multiplier", 3, "<b>Level 2 of 3: Heavy Hitters</b>\nHits harder. Multiplier x1.5.")]
    [InlineData(1, "Sideways", -1, "<b>Level 1: Heavy Hitters</b>\nHits harder. N/A.")]
    public void ARaidBoostsCardReadsItsLevelTitleDescriptionAndEffect(int level, string effect, int max, string text) =>
        Assert.Equal(text, ModalWindowView_TeamSeason_BoostsForArenaRaids.Message(
            new TeamBoostDataModel { level = level, title = "Heavy Hitters", description = "Hits harder.", effectType = effect, effectValue = 1.5f },
            max));

    [Theory]
    [InlineData(TeamBoostCombinedType.ExercisePlayerMultiplier, "KickRocks")]
    [InlineData(TeamBoostCombinedType.ChampionChallengerReduction, "Head")]
    [InlineData(TeamBoostCombinedType.MinionChallengerLevelUp, "Arrow")]
    [InlineData(TeamBoostCombinedType.SidekickPlayerLevelUp, "DragonFire")]
    [InlineData(TeamBoostCombinedType.SidekickChallengerLevelDown, "Halppp")]
    [InlineData(TeamBoostCombinedType.ExercisePlayerReduction, "Halppp")]
    public void ACombinedBoostTypeNamesTheUnitThatStandsForIt(TeamBoostCombinedType type, string code)
    {
        // The inner tabs and the token window each have their own ChooseIconShortcode. Checking
        // both against one expected code means a mapping changed in one place and not in the other
        // fails here.
        Assert.Equal(code, BoostsInnerTabs.ChooseIconShortcode(type));
        Assert.Equal(code, ModalWindowView_TeamSeason_TeamBoostToken.ChooseIconShortcode(type));
    }

    [Fact]
    public void AFinalRaidBoostGoesToTheEndOfSeasonTabAtThreeLevelsAndTheTabsEmptyAgain()
    {
        using var world = new TestWorld();
        world.Add(new TeamBoostDataManager { teamBoostDataItems = TeamBoostDataManager.Shipped() });
        var view = world.Add(SeasonWindowsLayout.RaidBoosts.InstantiateObject()).Require<ModalWindowView_TeamSeason_BoostsForArenaRaids>();
        world.Step();
        // The view splits the boosts by isFinalRaid: the first goes to the end-of-season tab and
        // the other three to the next-raid tab.
        view.Initalize(new TeamBoostsDataModel
        {
            boosts =
            [
                new() { type = "ExercisePlayer", level = 2, title = "Heavy Hitters", effectType = "Multiplier", effectValue = 1.25f, isFinalRaid = true },
                new() { type = "MinionPlayer", level = 1, title = "Minion Level Up", effectType = "LevelUp", effectValue = 2 },
                new() { type = "MinionChallenger", level = 1, title = "Slow Minions", effectType = "LevelDown" },
                new() { type = "NoSuchBoost", level = 1, title = "Unknown", effectType = "LevelUp" },
            ],
        });
        var (next, final) = (view.reference_NextArenaRaidBoosts, view.reference_EndOfSeasonBoosts);
        // The highest level passed in is 2, so the "of 3" cannot come from these boosts' own
        // levels.
        Assert.StartsWith("<b>Level 2 of 3: Heavy Hitters</b>", Assert.Single(final.scriptList!).textMessage.Text);
        // A boost of unknown type still gets its row instead of being dropped. Rows keep the order
        // of the input, which the checks by position below rely on: index 2 is NoSuchBoost.
        Assert.Equal(3, next.scriptList!.Count);
        Assert.False(final.textNoBoostsEarnedYet!.Object.IsActive);

        // Only minion boosts carry their arrow; a boost the app does not know keeps the template's picture.
        Assert.Equal([(true, false), (false, true), (false, false)],
            next.scriptList.Select(item => (item.circleBlueImage.IsActive, item.circleRedImage.IsActive)));
        Assert.Null(next.scriptList[2].icon.Picture);

        // The tabs are cleared separately: this one must empty its list and bring back its "no
        // boosts" text, while the end-of-season tab keeps its single item.
        view.ClearAllIcon_nextArenaRaidBoosts();
        world.Step();
        Assert.Empty(next.scriptList);
        Assert.True(next.textNoBoostsEarnedYet!.Object.IsActive);
        Assert.Single(final.scriptList!);
    }

    [Fact]
    public void ABoostTokenOpensOneExplanationAtATime()
    {
        using var world = new TestWorld();
        world.Add(new TeamBoostDataManager { teamBoostDataItems = TeamBoostDataManager.Shipped() });
        var view = world.Add(SeasonWindowsLayout.BoostTokens.InstantiateObject()).Require<ModalWindowView_TeamSeason_TeamBoostToken>();
        world.Step();
        // With 150 tokens the boost at 100 has been passed and the one at 250 is 100 away, which
        // agrees with the second argument.
        view.SetTeamBoostToken(150, 100, new TeamBoostsDataModel
        {
            boosts =
            [
                new() { type = "ExercisePlayer", level = 1, tokens = 100, title = "Heavy Hitters", description = "Hits harder.", effectType = "Multiplier" },
                new() { type = "ChampionPlayer", level = 1, tokens = 250, title = "Champions", isFinalRaid = true, effectType = "Multiplier" },
            ],
        }, view.Object);
        Assert.Equal("TEAM BOOST TOKENS: 150", view.textTeamBoostTokenTotal!.Text);
        Assert.Equal("100 NEEDED FOR NEXT UNLOCK", view.textTeamBoostTokenNextUnlock!.Text);
        Assert.Equal([100, 250], view.listTrackItem.Select(token => token.GetTargetXp()));
        // The exclusive mark on a track item follows isFinalRaid, which only the second boost
        // sets.
        Assert.Equal([false, true], view.listTrackItem.Select(token => token._isExclusive));
        var data = Assert.IsType<TeamBoostTokenTrackItem_Data_TeamBoostToken>(view.listTrackItem[0].GetData());
        // effectValue is not set for this boost, so it is 0 and is printed as x0 rather than left
        // out.
        Assert.Equal(("Level 1", "Effect: Multiplier x0"), (data.textLevel!.Text, data.textEffect!.Text));

        var token = view.listTrackItem[0];
        // Both presses come before the next step, so the second must notice the panel opened by
        // the first even though no frame has passed.
        token.OnButtonPressCallBack();
        token.OnButtonPressCallBack();
        world.Step();
        var panel = Assert.Single(view.Object.GetAllInChildren<RewardInfoPanel>());
        Assert.Equal("Heavy Hitters", panel.HeaderTitleText.Text);

        // The panel is destroyed directly, not through the token. The token must see that it is
        // gone, because a kept reference to the dead panel would stop it from opening another.
        panel.Object.Destroy();
        world.Step();
        token.OnButtonPressCallBack();
        world.Step();
        Assert.Single(view.Object.GetAllInChildren<RewardInfoPanel>());
    }
}
