/*
 * Deciding, filling and animating are separate stages. CheckForWhatToDo also subscribes to the
 * quest timer, PostShow fills the labels and works out where the progress bar starts and ends, and
 * Flight carries the battle's points to the bar's tick before the bar grows. _progressBarStart and
 * _progressBarEnd pass PostShow's result on to Flight, so they must be set before Fly starts it.
 * OnDisable ends the timer subscription and destroys the particles.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>After an arena-raid battle: its points fly onto the team's raid-points bar.</summary>
public sealed class PostBattleRaidPointView : PostBattleLogRollupView
{
    public required Label text_Season;
    public required TeamSeasonQuestTimer teamSeasonQuestTimer;
    public required Label text_ArenaRaidOver;
    public required Label text_RaidPoint_Battle;
    public required Label text_RaidPoint_Month;
    public required Label text_RaidPoint_Season;
    public required Label text_RaidPoint_TeamSeason;
    public required TokenProgressBar tokenProgressBar;
    public required HomeScreenTitle_TeamSection teamSection;
    public required Template[] particlePrefabs;
    public required SceneObject rectTransform_Animation_ToMove;
    public required SceneObject rectTransform_Animation_Start;
    public SceneObject? rectTransform_Animation_End;
    public required Label text_ThisBattle_Mover;
    public required SceneObject rectTransform_vfx_FinishMoving;

    public string string_RaidPoint_TeamSeason = "Team's Raid Points Earned\nThis Season: {0}";
    public float animationMove_duration = 1;
    public float animationMove_delay = 1;
    public float debug_percentage;
    /// <summary>
    /// Both ends are kept between 0 and the bar's highest trigger value.
    /// </summary>
    public int _progressBarStart;
    public int _progressBarEnd;
    /// <summary>
    /// Held so that Fly can stop an earlier flight first; two at once would both move the same
    /// object.
    /// </summary>
    public Routine? corutine_movingThisBattleToTick;

    private readonly SceneObject?[] _particleInstances = new SceneObject?[2];

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager)
    {
        if (!TeamViewController.Required.CurrentlyOnATeam() || !manager.battleLogIsArenaRaid)
        {
            return ActionState.Skip;
        }

        // Removing the handler first keeps it subscribed once when this check runs again before
        // OnDisable; removing one that is absent does nothing.
        teamSeasonQuestTimer.OnArenaRaidStateChanged -= RaidStateChanged;
        teamSeasonQuestTimer.OnArenaRaidStateChanged += RaidStateChanged;
        return ActionState.Show;
    }

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        // Scrolling stays off until the bar's own animation reports its end, in the callback at
        // the close of Flight.
        tokenProgressBar.SetEnableUserScrolling(false);
        if (manager.battleLogSessionID is not { } id || !RaidHistoryManager.GetTeamAndRaidSessionData(id, out _, out var raid))
        {
            Log.Error("Cannot get raid history, really you shouldn't be getting to here. Did you not see the arena raid?");
            return;
        }

        text_Season.Text = string.Format(CultureInfo.CurrentCulture, "Season {0}", raid.seasonNumber);
        // A raid from another season, or one that is not active now, has no countdown to show. A
        // change while the view is open arrives through RaidStateChanged instead.
        if (RewardTrackManagerV2.GetSeasonDetails().Season != raid.seasonNumber
            || teamSeasonQuestTimer.ArenaRaidState != TeamSeasonQuestTimer.ArenaRaidStates.Active)
        {
            TimerOver();
        }

        text_RaidPoint_Battle.Text = text_ThisBattle_Mover.Text = Signed(raid.pointsDelta);
        var team = TeamViewController.Required.myTeam;
        team.GetRaidPoint_MonthSession(raid.monthNumber, raid.seasonNumber, out var month, out var season,
            ServerDataManager.Required.LoggedInUserId);
        (text_RaidPoint_Month.Text, text_RaidPoint_Season.Text) = (Signed(month), Signed(season));

        var teamPoints = team.GetTeamRaidPoints();
        text_RaidPoint_TeamSeason.Text = string.Format(CultureInfo.CurrentCulture, string_RaidPoint_TeamSeason, teamPoints.ToString("N0", CultureInfo.CurrentCulture));
        // The team's total is taken to include this battle, so the bar starts at the total less
        // the battle's points. With a total of 1,200, a battle of 300 and a highest trigger of
        // 1,000, it runs from 900 to 1,000; with a total of 1,300 or more, both ends are 1,000.
        var most = tokenProgressBar.GetMaxTriggerValue();
        (_progressBarEnd, _progressBarStart) = (Math.Clamp(teamPoints, 0, most), Math.Clamp(teamPoints - raid.pointsDelta, 0, most));
        tokenProgressBar.SetBar(_progressBarEnd, true, float.MaxValue, false);
        tokenProgressBar.SetBar(_progressBarStart, false, float.MinValue, true);
        teamSection.UpdateTeamDetails(team);
        Fly();
    }

    public void MovingAnimation_SetToStartPosition() => rectTransform_Animation_ToMove.Position = rectTransform_Animation_Start.Position;

    public void MovingAnimation_Lerp()
    {
        // This places the mover by hand, with debug_percentage 0 at the start and 1 at the end
        // object. Flight does not use that object: it heads for the bar's tick.
        if (rectTransform_Animation_End is { } end)
        {
            rectTransform_Animation_ToMove.Position =
                Vector3.Lerp(rectTransform_Animation_Start.Position, end.Position, debug_percentage);
        }
    }

    protected override void OnDisable()
    {
        teamSeasonQuestTimer.OnArenaRaidStateChanged -= RaidStateChanged;
        DestroyParticles(_particleInstances);
    }

    /// <summary>"+" before a gain; 0 has no sign.</summary>
    private static string Signed(int points) => (points > 0 ? "+" : "") + points.ToString("N0", CultureInfo.CurrentCulture);

    private void RaidStateChanged(TeamSeasonQuestTimer.ArenaRaidStates state)
    {
        if (state == TeamSeasonQuestTimer.ArenaRaidStates.Preparation)
        {
            TimerOver();
        }
    }

    private void TimerOver()
    {
        teamSeasonQuestTimer.Object.SetActive(false);
        text_ArenaRaidOver.Object.SetActive(true);
    }

    private void Fly()
    {
        // Without a tick the flight has no destination, so neither the mover nor the bar is
        // animated.
        if (tokenProgressBar.GetTick() is not { } tick)
        {
            Log.Error("MissingTickObject");
            return;
        }

        StopRoutine(corutine_movingThisBattleToTick);
        corutine_movingThisBattleToTick = StartRoutine(Flight(tick.Object));
    }

    private IEnumerator<Wait> Flight(SceneObject tick)
    {
        var mover = rectTransform_Animation_ToMove;
        mover.Position = rectTransform_Animation_Start.Position;
        yield return Wait.Seconds(animationMove_delay);
        mover.SetActive(true);
        var (from, elapsed) = (mover.Position, 0f);
        while (elapsed < animationMove_duration)
        {
            elapsed += Time.Delta;
            // The clamp makes the last step land exactly on the tick: with a duration of 1 and
            // frames of 0.3 seconds, the fractions are 0.3, 0.6, 0.9 and then 1 rather than 1.2. A
            // duration of 0 skips the loop, so nothing is divided by it.
            var t = Ease.InOutQuad.At(Math.Clamp(elapsed / animationMove_duration, 0, 1));
            // The tick's position is read anew each frame, so the flight still ends on it if the
            // bar moves meanwhile.
            mover.Position = Vector3.Lerp(from, tick.Position, t);
            yield return Wait.NextFrame;
        }

        mover.SetActive(false);
        rectTransform_vfx_FinishMoving.Position = mover.Position;
        // Switched off before the particles are made and on afterwards, so the effect is activated
        // afresh even if an earlier flight left it on.
        rectTransform_vfx_FinishMoving.SetActive(false);
        MakeParticles(rectTransform_vfx_FinishMoving, particlePrefabs, _particleInstances);
        rectTransform_vfx_FinishMoving.SetActive(true);
        tokenProgressBar.SetBarAnimate(_progressBarEnd, _progressBarStart, () => tokenProgressBar.SetEnableUserScrolling(true));
    }
}
