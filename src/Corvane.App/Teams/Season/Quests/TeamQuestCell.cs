/*
 * Fills a team quest card from its data and keeps a special event's countdown running. Create
 * filters out quests, reuses or instantiates a card, and calls SetTeamQuest, which sets the texts,
 * progress and icon and picks a box state. For special events SetTime picks that state and starts
 * a one-second routine, which calls SetTeamQuest again once the time runs out. SetBox applies a
 * state's look and records the state, so it has to run before the wide card's footer and
 * contributors are filled, as both depend on it.
 */
using System.Globalization;
using TeamQuestCellStateDataNameSpace;
using BoxState = TeamQuestCellStateDataNameSpace.TeamQuestCellStateData.enumBoxState;
using BottomText = TeamQuestCellStateDataNameSpace.TeamQuestCellStateData.enumBottomTextState;

namespace Corvane.MobileApp;

/// <summary>
/// One team quest: its title, milestone, the team's progress to the next milestone, a special event's countdown in
/// Mountain time and, on the wide card, the top contributor and the member's own points.
/// </summary>
public sealed class TeamQuestCell : Component
{
    /// <summary>
    /// SetTeamQuest logs an error for None, while SetBox and UpdateTimeRemaining treat whatever is
    /// not Wide as small.
    /// </summary>
    public enum VersionType { None, Small, Wide }

    public required Label title;
    public required Label progressText;
    public required Image progressFill;
    public TeamQuestCell_UsersContributionText? TeamQuestCell_UsersContributionText;
    public VersionType version = VersionType.Small;
    public required TeamQuestCellStateData teamQuestCellStateData;

    public Image? imageBackground;
    public Label? textMileStone;
    public Label? textTeamPoint;
    public SceneObject? goSpecialEvent;
    public Label? textSpecialEventStatus;
    public Label? textSpecialEventTimer;
    public TeamQuestIconController? teamQuestIconController;
    public ChampionTeamQuestAchievementIconController? championTeamQuestAchievementIconController;
    public CanvasGroup? canvasGroupMain;
    public Button? button;

    // The wide card's own parts.
    public SceneObject? headerFull;
    public Label? textHeaderTitle;
    public Label? textHeaderDate;
    public Label? textFooterLeftSingle;
    public Label? textFooterRightSingle;
    public Label? textFooterCenterSingle;
    public SceneObject? progressBarObject;
    public SceneObject? contributorsBlock;
    public SceneObject? leaderBlock;
    public ProfileImage? profileImageLeader;
    public Label? textLeaderPoints;
    public SceneObject? youBlock;
    public ProfileImage? profileImageYou;
    public Label? textYouPoints;
    public SceneObject? viewAllButton;

    public event Action<TeamQuestCell>? OnButtonPressedEvent;
    /// <summary>
    /// Raised at the end of each SetTeamQuest, including the one the countdown makes when its time
    /// runs out, so a handler can be called repeatedly for the same quest.
    /// </summary>
    public event Action<TeamQuestCell>? OnSetTeamQuestDone;

    private TeamQuestDataModel? _quest;
    /// <summary>
    /// Set only by SetBox. The footer text and OnEnable read it later, so a look applied by other
    /// means would leave them working from the old state.
    /// </summary>
    private BoxState _currentBoxState;
    /// <summary>
    /// The words before the wide countdown, copied from the state's look by SetBox.
    /// </summary>
    private string preTimeText = "";
    /// <summary>
    /// Time to the event's start while it is coming soon, and to its end once it runs. SetTime
    /// computes it from the clock and UpdateTimer then lowers it by a second at a time.
    /// </summary>
    private TimeSpan timeLeft;
    /// <summary>
    /// Null means that no countdown is running. SetTime and OnEnable test it to avoid starting a
    /// second one, and UpdateTimer reads it to learn that the event has expired.
    /// </summary>
    private Routine? _countdown;

    public TeamQuestDataModel? Quest => _quest;

    public BoxState GetEnumBoxState() => _currentBoxState;

    /// <summary>
    /// The card for the quest: the one already made for its short code when <paramref name="reuseOldCell"/>, else a new
    /// one. None for a quest that the flags leave out. <paramref name="boostTokenTotal"/> is what the quest has earned.
    /// </summary>
    public static TeamQuestCell? Create(
        Template<TeamQuestCell>? template, SceneObject? teamQuestCellParent, TeamQuestDataModel teamQuestData,
        Action<TeamQuestCell>? TeamQuestCell_OnButtonPressed, out int boostTokenTotal,
        Dictionary<string, TeamQuestCell>? teamQuestCells, Dictionary<string, TeamQuestDataModel>? teamQuests,
        List<string>? teamQuestShortcodes, bool excludeIsHiddenUntilAvailable, bool excludeSpecialEvent_NotStarted,
        bool excludeSpecialEvent_Expired, bool reuseOldCell)
    {
        // Set first so that the early returns, for a missing template or parent and for a filtered
        // quest, report zero tokens.
        boostTokenTotal = 0;
        if (template is null)
        {
            Log.Error("There is no team quest card template.");
            return null;
        }

        if (teamQuestCellParent is null)
        {
            Log.Error("we do not have parent rect to put this in.");
            return null;
        }

        var time = TimeManager.Required;
        var now = time.GetNowInMountainTime();
        var (start, end) = (time.ConvertToMountainTime(teamQuestData.eventStartDate), time.ConvertToMountainTime(teamQuestData.eventEndDate));
        // The hidden-until-available rule applies to ordinary quests too, while the other two
        // concern special events only. An event whose end is exactly now is still kept, because
        // only a later time counts as expired.
        if ((excludeIsHiddenUntilAvailable && teamQuestData.isHiddenUntilAvailable && now <= start)
            || (teamQuestData.isSpecialEvent && excludeSpecialEvent_NotStarted && now <= start)
            || (teamQuestData.isSpecialEvent && excludeSpecialEvent_Expired && now > end))
        {
            return null;
        }

        var code = teamQuestData.shortCode;
        // A card already destroyed does not qualify for reuse; it falls through to the code below,
        // which replaces its entry.
        if (reuseOldCell && teamQuestCells?.GetValueOrDefault(code) is { IsDestroyed: false } old)
        {
            old.SetTeamQuest(teamQuestData);
            // Cleared before adding, so that a card reused several times calls the handler once
            // per press and not once per reuse.
            old.OnButtonPressedEvent = null;
            old.OnButtonPressedEvent += TeamQuestCell_OnButtonPressed;
            teamQuests?[code] = teamQuestData;
            boostTokenTotal = teamQuestData.TokensEarned;
            return old;
        }

        var cell = template.Instantiate(teamQuestCellParent);
        cell.SetTeamQuest(teamQuestData);
        cell.OnButtonPressedEvent += TeamQuestCell_OnButtonPressed;
        // Only one card is kept per short code. The previous one loses its handler and is
        // destroyed before the new card takes its place in the dictionary.
        if (teamQuestCells?.GetValueOrDefault(code) is { } replaced)
        {
            replaced.OnButtonPressedEvent = null;
            teamQuestCells.Remove(code);
            replaced.Object.Destroy();
        }

        teamQuestCells?[code] = cell;
        teamQuests?[code] = teamQuestData;
        teamQuestShortcodes?.Add(code);
        boostTokenTotal = teamQuestData.TokensEarned;
        return cell;
    }

    /// <summary>The fraction of the way from the previous milestone to the next.</summary>
    public static float BarFill(int count, int previous, int next) =>
        next <= previous ? (count >= next ? 1 : 0) : Math.Clamp((count - previous) / (float)(next - previous), 0, 1);

    /// <summary>
    /// Shows the quest from scratch and may be called again for the same one. The box state is
    /// chosen before the progress section, because the wide card's footer and contributors are
    /// filled according to that state.
    /// </summary>
    public void SetTeamQuest(TeamQuestDataModel teamQuest)
    {
        _quest = teamQuest;
        var count = teamQuest.triggerValues.Count;
        // An index equal to the number of milestones means that all are reached, and -1 makes the
        // label read "Completed". Otherwise the index counts from zero, so 0 reads "milestone 1".
        SetMileStone(teamQuest.triggerIndex == count ? -1 : teamQuest.triggerIndex);
        title.Text = teamQuest.title;
        SetAchievementIcon();
        if (teamQuest.isSpecialEvent)
        {
            // On a small card this is provisional: SetTime calls SetBox, which sets the same
            // object from the look's enableBottomBox.
            goSpecialEvent?.SetActive(true);
            SetTime(teamQuest.eventStartDate, teamQuest.eventEndDate);
        }
        else
        {
            SetBox(BoxState.Normal);
        }

        // A complete quest counts up to its last milestone, the quest's own target, as its title names it.
        var to = teamQuest.IsComplete ? teamQuest.triggerValues.LastOrDefault() : teamQuest.NextMilestone;
        // Grouped by the user's culture, unlike the card's other numbers, which are formatted with
        // the invariant culture or KiloFormat.
        progressText.Text = string.Create(CultureInfo.CurrentCulture, $"{teamQuest.currentCount:N0} / {to:N0}");
        if (teamQuest.IsComplete)
        {
            progressFill.FillAmount = 1;
            if (version == VersionType.Wide)
            {
                SetTeamPointV1(teamQuest.triggerIndex, count);
                // Overrides the state chosen above, even Expired, and must come before the footer
                // is built, which takes its layout from the current state. A small card keeps the
                // earlier state and shows completion through its points label.
                SetBox(BoxState.Completed);
                BuildAndSetTextForWideBox();
            }
            else if (version == VersionType.Small)
            {
                SetTeamPoint(-1);
            }
            else
            {
                InvalidVersion();
            }
        }
        else
        {
            // Progress is measured within the current step and not from zero: a count of 150
            // between milestones 100 and 300 fills (150 - 100) / 200, a quarter of the bar.
            progressFill.FillAmount = BarFill(teamQuest.currentCount, teamQuest.PreviousMilestone, teamQuest.NextMilestone);
            if (version == VersionType.Wide)
            {
                // The index counts from zero, so the milestone being worked on is one higher:
                // index 1 of 5 passes 2 and 5.
                SetTeamPointV1(teamQuest.triggerIndex + 1, count);
                BuildAndSetTextForWideBox();
                // Picks the single highest entry, skipping nulls. The comparison is strict, so the
                // first of equal scores wins: with 40, 70 and 70 it is the second entry. An empty
                // list gives null and then an empty ID.
                var leader = teamQuest.allUserPoint.Where(point => point is not null)
                    .Aggregate((TeamQuestDataModel.UserPoint?)null, (best, point) => best is null || point.point > best.point ? point : best);
                SetTheOwnerAndYouPoints(teamQuest.allUserPoint, leader?.playerID ?? "", (ServerDataManager.SharedInstance?.LoggedInUserId ?? ""));
            }
            else if (version == VersionType.Small)
            {
                SetTeamPoint(teamQuest.NextTokenReward);
            }
            else
            {
                InvalidVersion();
            }
        }

        OnSetTeamQuestDone?.Invoke(this);
    }

    /// <summary>
    /// Chooses the box state of a special event from the clock, shows the time left and makes sure
    /// that one countdown runs. Calling it again is how the card moves from coming soon to running
    /// to expired.
    /// </summary>
    public void SetTime(long startTimestamp, long endTimestamp)
    {
        var time = TimeManager.Required;
        var now = time.GetNowInMountainTime();
        var (start, end) = (time.ConvertToMountainTime(startTimestamp), time.ConvertToMountainTime(endTimestamp));
        // Strictly later, so at the exact end the event still counts as running with zero time
        // left.
        if (now > end)
        {
            textSpecialEventTimer?.Text = "Expired";
            textHeaderDate?.Text = "Expired";
            SetBox(BoxState.Expired);

            // Nothing is left to count down to.
            StopRoutine(_countdown);
            // Also the signal to UpdateTimer: when the routine itself led here through
            // SetTeamQuest, it finds the field null and ends.
            _countdown = null;
            return;
        }

        var comingSoon = now < start;
        // An event that starts in 2 hours and ends in 3 days counts down 2 hours first. When those
        // are used up, this runs again and counts to the end.
        timeLeft = (comingSoon ? start : end) - now;
        // Has to precede the time update, which on the wide card puts the prefix from this state's
        // look before the countdown.
        SetBox(comingSoon ? BoxState.ComingSoon : BoxState.Special);
        UpdateTimeRemaining();
        // While the card is inactive the routine is not started; OnEnable does that once the card
        // is shown.
        if (_countdown is null && Object.IsActiveInHierarchy)
        {
            _countdown = StartRoutine(UpdateTimer());
        }
    }

    public void OnButtonPressCallBack() => OnButtonPressedEvent?.Invoke(this);

    /// <summary>The key of the quest's 2D icon: its short code without a leading digit, and the target's.</summary>
    public static string IconKey(TeamQuestDataModel quest)
    {
        // Only one leading digit is dropped, so a code starting with "12" keeps the "2". An empty
        // code is left as it is.
        var code = quest.shortCode.Length > 0 && char.IsDigit(quest.shortCode[0]) ? quest.shortCode[1..] : quest.shortCode;
        return quest.hasSpecificTarget ? code + quest.targetShortcode : code;
    }

    public static string WideCountdown(string prefix, TimeSpan left)
    {
        // Zero takes the singular as well: 0 gives "0 HOUR", 1 gives "1 HOUR" and 2 gives "2
        // HOURS".
        static string Part(int value, string unit) =>
            string.Create(CultureInfo.InvariantCulture, $"{value} {unit}{(value < 2 ? "" : "S")}");

        // Shows the largest unit that is not zero and the one below it, dropping the rest: 1 day,
        // 5 hours and 30 minutes gives "1 DAY, 5 HOURS". A negative time has no positive parts, so
        // it reaches the last arm and is raised to "0 SECOND".
        var parts = left switch
        {
            { Days: >= 1 } => [Part(left.Days, "DAY"), Part(left.Hours, "HOUR")],
            { Hours: >= 1 } => [Part(left.Hours, "HOUR"), Part(left.Minutes, "MINUTE")],
            { Minutes: >= 1 } => [Part(left.Minutes, "MINUTE"), Part(left.Seconds, "SECOND")],
            _ => new[] { Part(Math.Max(left.Seconds, 0), "SECOND") },
        };
        return prefix + " " + string.Join(", ", parts);
    }

    /// <summary>
    /// Uses the same two-unit rule in short form, so 65 minutes gives "1h 5m". Below one second it
    /// returns null, and the caller then leaves the label's last text standing.
    /// </summary>
    public static string? SmallCountdown(TimeSpan left) => left switch
    {
        { Days: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{left.Days}d {left.Hours}h"),
        { Hours: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{left.Hours}h {left.Minutes}m"),
        { Minutes: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{left.Minutes}m {left.Seconds}s"),
        { Seconds: >= 1 } => string.Create(CultureInfo.InvariantCulture, $"{left.Seconds}s"),
        _ => null,
    };

    /// <summary>
    /// Picks the countdown up again when the card is shown. Before the first SetTeamQuest there is
    /// no quest, so nothing starts, and an expired event has nothing to count.
    /// </summary>
    protected override void OnEnable()
    {
        if (_quest is { isSpecialEvent: true } && _countdown is null && _currentBoxState != BoxState.Expired)
        {
            _countdown = StartRoutine(UpdateTimer());
        }
    }

    /// <summary>
    /// Forgetting the routine lets OnEnable start another, since it does so only when this field is
    /// null.
    /// </summary>
    protected override void OnDisable() => _countdown = null;

    /// <summary>
    /// Waits before its first step because SetTime has already drawn the starting value.
    /// </summary>
    private IEnumerator<Wait> UpdateTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            timeLeft -= TimeSpan.FromSeconds(1);
            // Zero itself is still shown; only a negative rest triggers the refresh. With 0.4
            // seconds left, the next tick gives -0.6 and the state is worked out again from the
            // clock.
            if (timeLeft < TimeSpan.Zero && _quest is { } shown)
            {
                // The field still holds this routine during the call, so SetTime does not start a
                // second one. It either sets a new timeLeft for the running event or marks it
                // expired.
                SetTeamQuest(shown);
                SeasonViewController.Instance?.WaitTilEndAndUpdateHeightForScroll();
                // Ending here also skips the update below, which on a wide card would write a
                // countdown over "Expired".
                if (_countdown is null)
                {
                    yield break;
                }
            }

            UpdateTimeRemaining();
        }
    }

    private void UpdateTimeRemaining()
    {
        if (version == VersionType.Wide)
        {
            textHeaderDate?.Text = WideCountdown(preTimeText, timeLeft);
        }
        else if (SmallCountdown(timeLeft) is { } text)
        {
            textSpecialEventTimer?.Text = text;
        }
    }

    /// <summary>
    /// -1 stands for a complete quest; other values are shown as the tokens to earn.
    /// </summary>
    private void SetTeamPoint(int teamPoint) =>
        textTeamPoint?.Text = teamPoint == -1 ? "Complete" : string.Create(CultureInfo.InvariantCulture, $"earn: {teamPoint}");

    /// <summary>
    /// Despite its name, next receives the total number of milestones from both callers.
    /// </summary>
    private void SetTeamPointV1(int current, int next) =>
        textTeamPoint?.Text = "NEXT MILESTONE: " + CRVNUtilities.KiloFormat(current, 3) + " OF " + CRVNUtilities.KiloFormat(next, 3);

    /// <summary>
    /// Applies one state's look. The wide card takes its header, contributors, progress bar and
    /// icon colour from it, and other versions take opacity, event strip, timer colour and whether
    /// the button works.
    /// </summary>
    private void SetBox(BoxState state)
    {
        _currentBoxState = state;
        var look = teamQuestCellStateData.GetStateData(state);
        // A look without a gradient leaves the background of the previous state in place.
        if (look.boxImage is { } fill)
        {
            imageBackground?.Gradient = fill;
        }

        title.Color = look.colorTitleText;
        if (version == VersionType.Wide)
        {
            // Only the sign of HeaderSideY matters here: 45 shows the header and 0 hides it.
            headerFull?.SetActive(look.HeaderSideY > 0);
            textHeaderTitle?.Text = look.isSingleLinedEndedText ? look.textSingleLine : look.textHeaderTitle;
            textHeaderDate?.Object.SetActive(!look.isSingleLinedEndedText);
            preTimeText = look.stringPreTimer;
            // SetTheOwnerAndYouPoints reads this back: when the look switches the block off, it
            // fills nothing in.
            contributorsBlock?.SetActive(look.showProfileAndPoints);
            viewAllButton?.SetActive(look.showViewAllMilestonesAndContributions);
            progressBarObject?.SetActive(look.showProgressBar);
            textTeamPoint?.Object.SetActive(look.showProgressBar);
            teamQuestIconController?.SetIconColor(look.iconColor);
        }
        else
        {
            canvasGroupMain?.Alpha = look.opacityBox;
            goSpecialEvent?.SetActive(look.enableBottomBox);
            textSpecialEventStatus?.Text = look.stringPreTimer;
            textSpecialEventTimer?.Color = look.colorTimerText;
            button?.Interactable = look.enableButton;
        }
    }

    private void BuildAndSetTextForWideBox()
    {
        if (_quest is not { } shown)
        {
            return;
        }

        var last = shown.triggerValues.LastOrDefault();
        // Measured against the last milestone and cut to a whole number: 250 of 400 is 62.5 and
        // shows 62. Counts beyond the target stay at 100, and a quest without milestones gives 0
        // instead of dividing by zero.
        var percent = last <= 0 ? 0 : (int)(100 * Math.Clamp(shown.currentCount / (float)last, 0, 1));
        var completed = "Completed: " + CRVNUtilities.KiloFormat(shown.currentCount, 3)
            + string.Create(CultureInfo.InvariantCulture, $" ({percent}%)");
        // Takes the first value above the count, so the milestones need to be in ascending order
        // for this to be the next one. When all are passed the result is 0, and the needed amount
        // is then shown as 0.
        var next = shown.triggerValues.FirstOrDefault(value => value > shown.currentCount);
        var needed = "Needed For Next Milestone: " + CRVNUtilities.KiloFormat(next > 0 ? next - shown.currentCount : 0, 3);
        var earned = "Boost Tokens Earned: " + CRVNUtilities.KiloFormat(shown.TokensEarned, 3);
        var reward = "Next Milestone Reward: " + CRVNUtilities.KiloFormat(shown.NextTokenReward, 3);
        // The footer's layout follows the state that SetBox last recorded, which is why callers
        // set the box first.
        var look = teamQuestCellStateData.GetStateData(_currentBoxState);
        (string Left, string Right, string Centre) footer = look.bottomTextState switch
        {
            BottomText.SingleLineCenter => ("", "", look.textSingleLineBottom),
            BottomText.SingleLineSplit => (completed, earned, ""),
            BottomText.DoubleLineSplit => (completed + "\n" + earned, needed + "\n" + reward, ""),
            _ => Unknown(look.bottomTextState),
        };
        textFooterLeftSingle?.Text = footer.Left;
        textFooterRightSingle?.Text = footer.Right;
        textFooterCenterSingle?.Text = footer.Centre;
        textFooterCenterSingle?.Object.SetActive(footer.Centre.Length > 0);
    }

    private void SetTheOwnerAndYouPoints(List<TeamQuestDataModel.UserPoint> points, string leftUserID, string rightUserID)
    {
        if (contributorsBlock is not { IsActive: true })
        {
            return;
        }

        // Adds up all of a player's entries, so 30 and 20 count as 50. Null entries drop out
        // because their missing ID never equals the given one, which is not null.
        var leaderPoints = points.Where(point => point?.playerID == leftUserID).Sum(point => point.point);
        var youPoints = points.Where(point => point?.playerID == rightUserID).Sum(point => point.point);
        // Covers both an empty list and a leader without points; the whole block is hidden,
        // including the member's own part.
        if (leaderPoints < 1)
        {
            contributorsBlock.SetActive(false);
            return;
        }

        leaderBlock?.SetActive(true);
        // The member's own points appear only when the team on screen is the member's team.
        youBlock?.SetActive(IsYourTeamIsThisTeam());
        profileImageLeader?.Initialize(leftUserID);
        profileImageYou?.Initialize(rightUserID);
        textLeaderPoints?.Text = CRVNUtilities.KiloFormat(leaderPoints, 3);
        textYouPoints?.Text = CRVNUtilities.KiloFormat(youPoints, 3);
    }

    /// <summary>"Completed" for -1, else the milestone's number from 1.</summary>
    private void SetMileStone(int triggerIndex) => textMileStone?.Text = triggerIndex < 0
        ? "Completed"
        : string.Create(CultureInfo.InvariantCulture, $"milestone {triggerIndex + 1}");

    /// <summary>The achievement whose art stands for the quest, by what it targets; empty for none.</summary>
    public string DetermineAchievementShortcode() => _quest is { } quest ? DetermineAchievementShortcode(quest) : "";

    /// <summary>
    /// Checks what the quest targets first and turns to its short code only when no target rule
    /// matches. The order matters, as a target that contains several of the markers takes the first
    /// match.
    /// </summary>
    public static string DetermineAchievementShortcode(TeamQuestDataModel quest)
    {
        var target = quest.hasSpecificTarget ? quest.targetShortcode ?? "" : "";
        if (target.Contains(CardData.ChampionShortCodePrefix, StringComparison.Ordinal) || target.Contains(CardData.TowerShortCodePrefix, StringComparison.Ordinal))
        {
            return target + "Created";
        }

        if (target.Contains(CardData.DirectAttackShortCodePrefix, StringComparison.Ordinal))
        {
            // The session or the total achievement is chosen by the word "single" in the title.
            // The match is case-sensitive, so "Single" selects the total.
            return ExerciseAchievement(CardData.GetExerciseEnumWithShortCode(target), quest.title.Contains("single", StringComparison.Ordinal));
        }

        if (target.Contains(CardData.PowerUpShortCodePrefix, StringComparison.Ordinal)
            || target.Contains("Air", StringComparison.Ordinal) || target.Contains("Water", StringComparison.Ordinal) || target.Contains("Fire", StringComparison.Ordinal))
        {
            return "TotalUnitsCreated";
        }

        return quest.shortCode.Contains("Crystals", StringComparison.Ordinal) ? "TotalCrystalsDestroyed"
            : quest.shortCode == "CompleteBattle" ? "TotalWins"
            : "";
    }

    private static string ExerciseAchievement(ExerciseDefinitionRSS exercise, bool single)
    {
        switch (exercise)
        {
            case ExerciseDefinitionRSS.LatPulldown:
                return single ? "LatPulldownSessionReps" : "LatPulldownTotalReps";
            case ExerciseDefinitionRSS.ChestPress:
                return single ? "ChestPressSessionReps" : "ChestPressTotalReps";
            case ExerciseDefinitionRSS.StandingCableRow:
                return single ? "StandingCableRowSessionReps" : "StandingCableRowTotalReps";
            case ExerciseDefinitionRSS.OverheadPress:
                return single ? "OverheadPressSessionReps" : "OverheadPressTotalReps";
            case ExerciseDefinitionRSS.StiffLegDeadlift:
                return single ? "StiffLegDeadliftSessionReps" : "StiffLegDeadliftTotalReps";
            case ExerciseDefinitionRSS.CableSquat:
                return single ? "CableSquatSessionReps" : "CableSquatTotalReps";
            default:
                // An exercise without a case is logged and gets no achievement; a new exercise
                // needs its own case above.
                Log.Error(string.Format(CultureInfo.InvariantCulture, "No case defined for {0}", exercise));
                return "";
        }
    }

    // Developer hooks of the card's looks.
    public void Test_SetSpecialEvent_True()
    {
        goSpecialEvent?.SetActive(true);
        SetBox(BoxState.Special);
    }

    public void Test_SetSpecialEvent_False() => SetBox(BoxState.Normal);

    public void Test_SetMileStone() => SetMileStone(0);

    public void Test_SetTitle_1() => title.Text = "defeat 100 aquafist";

    public void Test_SetTitle_2() => title.Text = "Deploy 400 flame towers";

    public void Test_SetAchievementIcon() => SetAchievementIcon();

    public void Test_SetTeamPoint() => SetTeamPoint(2000);

    public void Test_SetBar() => progressFill.FillAmount = 0.625f;

    public void Test_SetTime() => Log.Error("Need to figure out the data first");

    /// <summary>Cards are destroyed with their page; nothing is kept for them elsewhere.</summary>
    public static void DeleteTeamQuestCells(Dictionary<string, TeamQuestCell>? teamQuestCells)
    {
    }

    /// <summary>
    /// Only logs; SetTeamQuest carries on and still raises OnSetTeamQuestDone.
    /// </summary>
    private void InvalidVersion() => Log.Error(string.Format(CultureInfo.InvariantCulture, "Invalid Version {0}", version));

    /// <summary>
    /// Gives the footer switch a value for a state it does not list, so the card shows blank
    /// footers and an error is logged instead of an exception being thrown.
    /// </summary>
    private static (string, string, string) Unknown(BottomText state)
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, "how do you get here? {0}", state));
        return ("", "", "");
    }

    private static bool IsYourTeamIsThisTeam()
    {
        var mine = TeamViewController.Instance?.myTeam?.teamDetails?.teamId;
        var shown = SeasonViewController.Instance?.GetTeamHomeViewScript()?.GetCurrentUserTeamDetails()?.currentTeam;
        // The empty check keeps two missing IDs from counting as the same team.
        return !string.IsNullOrEmpty(mine) && mine == shown;
    }

    private void SetAchievementIcon()
    {
        if (_quest is { } shown)
        {
            // Runs before State is read below, since the decision to hide the 2D icon concerns the
            // quest just passed in.
            championTeamQuestAchievementIconController?.Initialize(shown);
            teamQuestIconController?.SetIcon(IconKey(shown), TeamQuestIconController.TypeOf(shown));

            // The 2D icon stands in only where the quest has no 3D one.
            if (championTeamQuestAchievementIconController is { State: not ChampionTeamQuestAchievementIconState.None })
            {
                teamQuestIconController?.Object.SetActive(false);
            }
        }
    }
}
