/*
 * Turns the session summary held by the manager into one battle-log card and plays effects around
 * it. CheckForWhatToDo skips the page when there is no summary; otherwise PostShow calls Fill,
 * which makes the effects, hands the row its data and ends in SetStateRect. PostShow then copies
 * the session id, the trophy change and the raid state to the manager. HideView takes the effects
 * down before the base class does its own hiding. The fields sessionID, trophyChangeCount and
 * currentState are results of Fill, so they describe this session only after PostShow.
 */
namespace Corvane.MobileApp;

/// <summary>The finished session as the stats tab's battle-log row, with celebration; it hands the session on to the later views.</summary>
public sealed class PostBattleBattleLogView : PostBattleLogRollupView
{
    /// <summary>The card's frame for a duel; a raid battle's card is shorter, as its part has no decks to line up.</summary>
    public const float FrameHeight = StatsViewBattleLogSessionItemController.RowHeight - 64;

    private const float ShareSeconds = 0.3f;

    /// <summary>The personal bests of one session.</summary>
    [Flags]
    public enum EnumPersonalBest
    {
        /// <summary>
        /// Apart from None, the member names double as field names of the summary, since Fill looks
        /// them up by their ToString. Renaming one changes which field is read, and a new one needs
        /// a free bit: 1 and 4 together give 5.
        /// </summary>
        None = 0,
        is_caloriesburnedPersonalBest = 1,
        is_repcountPersonalBest = 2,
        is_setcountPersonalBest = 4,
        is_totalchampionsdeployedPersonalBest = 8,
        is_totalcoinsearnedPersonalBest = 16,
        is_totalcrystalsdestroyedPersonalBest = 32,
        is_totalpointsPersonalBest = 64,
        is_totalpunchesandslicesPersonalBest = 128,
        is_totalroundsPersonalBest = 256,
        is_totaltrophiesearnedPersonalBest = 512,
        is_totalvolumePersonalBest = 1024,
        is_totalworkPersonalBest = 2048,
    }

    /// <summary>
    /// Normal (0) and ArenaRaid (1) are also positions in stateRectTransform, so they must keep the
    /// order of the array the layout passes.
    /// </summary>
    public enum enumState { Normal, ArenaRaid, Max }

    public required SceneObject[] textPrompts;
    public required SceneObject screenShotTrans;
    public required StatsViewBattleLogSessionItemController uiStatsBattleLog;
    public required SceneObject[] stateRectTransform;
    public required SceneObject particleFX;
    public required Template[] particlePrefabs;

    public string? sessionID;
    public int trophyChangeCount;
    public enumState currentState;

    /// <summary>
    /// Four places, as many as the templates in the layout's Celebration.
    /// </summary>
    private readonly SceneObject?[] _particleInstances = new SceneObject?[4];

    /// <summary>Without the session's summary there is no row to show.</summary>
    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        SessionSummary.Item(manager.sessionData) is null ? ActionState.Skip : ActionState.Show;

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        // Fill comes first because it sets the three fields copied below; in the other order the
        // manager would get the values of an earlier showing, or their defaults.
        Fill(manager);
        manager.battleLogSessionID = sessionID;
        manager.battleLogTrophyChangeCount = trophyChangeCount;
        manager.battleLogIsArenaRaid = currentState == enumState.ArenaRaid;
    }

    public override void HideView()
    {
        particleFX.SetActive(false);
        DestroyParticles(_particleInstances);
        base.HideView();
    }

    public void SetStateRect(enumState state)
    {
        currentState = state;
        // Max matches no index below and would hide both captions, so it returns with only
        // currentState changed.
        if (state == enumState.Max)
        {
            return;
        }

        // Worked out from the constant and not from the frame's present height, so repeated calls
        // for a raid do not shrink the card further each time.
        screenShotTrans.Height = FrameHeight - uiStatsBattleLog.FitArenaRaidSection(state == enumState.ArenaRaid);

        foreach (var (index, decoration) in stateRectTransform.Index())
        {
            decoration.SetActive(index == (int)state);
        }
    }

    public void PressedShare()
    {
        // The prompts are hidden before the screenshot animation starts, and the callback handed
        // to it shows them again.
        SetPromptsShown(false);
        Switchboard.Required.GetScreenShotController?.Invoke().AnimateInForReferenceTransform(
            screenShotTrans, [Object], _ => SetPromptsShown(true), ShareSeconds, showLogo: true, shareReward: 0, isPostBattle: true);
    }

    private void SetPromptsShown(bool shown)
    {
        foreach (var prompt in textPrompts)
        {
            prompt.SetActive(shown);
        }
    }

    private void Fill(PostBattleInterstitialManager manager)
    {
        MakeParticles(particleFX, particlePrefabs, _particleInstances);
        particleFX.SetActive(true);

        var item = SessionSummary.Item(manager.sessionData);
        var (playerScore, opponentScore) = (item.Whole("UserScore"), item.Whole("ChalScore"));
        var start = item.Time("StartTime");
        trophyChangeCount = item.Whole("UserEarnedTrophies");
        sessionID = item.Text("SessionID");

        var personalBest = EnumPersonalBest.None;
        foreach (var flag in Enum.GetValues<EnumPersonalBest>().Where(flag => flag != EnumPersonalBest.None))
        {
            if (item.Flag(flag.ToString()))
            {
                personalBest |= flag;
            }
        }

        uiStatsBattleLog.currentSessionIdString = sessionID;
        // The scores decide the outcome: 3 to 3 is a draw and no victory, while 2 to 5 sets
        // neither flag. Levels go in twice, cut to a whole number and with their fraction, so 7.6
        // gives 7 and 7.6. The end time is the start plus a fixed match length, not a measured
        // end.
        uiStatsBattleLog.SetupForBattleLogInfo(new StatsViewBattleLogDataInfo
        {
            canUseStatsDataManager = true,
            amFeedItem = true,
            isOnboarding = false,
            isComingFromStatView = false,
            trophyChangeCount = trophyChangeCount,
            sessionEndDateTime = start.AddMinutes(StatsViewDataManager.LengthOfMatchPerMinutes),
            playerScore = playerScore,
            opponentScore = opponentScore,
            isVictory = playerScore > opponentScore,
            isADraw = playerScore == opponentScore,
            playerName = item.Text("Username"),
            opponentName = item.Text("ChalName"),

            // The challenger's face, from the same address the battle log's row has for this session.
            opponentProfilePicUrl = item.Text("profilePicUrl"),
            playerTrophyCount = item.Whole("UserEndDisplayTroph"),
            // The challenger's own trophies, as the battle log shows them.
            opponentTrophyCount = item.Whole("ChalEndTroph"),
            playerCrystalsDestroyed = item.Whole("UserDestroyedCrystals"),
            opponentCrystalsDestroyed = item.Whole("AIDestroyedCrystals"),
            playerID = ServerDataManager.Required.LoggedInUserId,
            playerHeroLevel = (int)item.Number("UserLevel"),
            playerHeroLevelFloat = (float)item.Number("UserLevel"),
            opponentHeroLevel = (int)item.Number("ChalLevel"),
            opponentHeroLevelFloat = (float)item.Number("ChalLevel"),
            totalSets = (float)item.Number("SetCount"),
            totalReps = (float)item.Number("RepCount"),
            unitsDeployed = (float)item.Number("UserChampionsDeployed"),
            totalSlices = (float)item.Number("SliceCount"),
            totalCalories = (float)item.Number("Calories"),
            totalWeight = (float)item.Number("TotalVolume"),
            totalWork = (float)item.Number("TotalWork"),
            aiSetCount = (float)item.Number("AISetCount"),
            aiRepCount = (float)item.Number("AIRepCount"),
            enemyUnitsDeployed = (float)item.Number("AIChampionsDeployed"),
            personalBest = personalBest,
        });
        // Read only after the row has its data. The row's enum is a different type from this
        // class's, so its raid state is translated here and any other state counts as Normal.
        SetStateRect(uiStatsBattleLog.GetCurrentState() == StatsViewBattleLogSessionItemController.enumState.ArenaRaid
            ? enumState.ArenaRaid
            : enumState.Normal);
    }
}
