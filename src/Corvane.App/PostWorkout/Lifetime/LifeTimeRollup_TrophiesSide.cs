/*
 * Turns a trophy change into an animated climb or fall through the leagues. OnShow takes the final
 * count and the league table and forgets the league and arena last drawn; Play writes the change,
 * then draws once or starts a count that has Draw as its callback. Draw compares each total with
 * the state left by the call before it, so headers are rewritten on a change and a burst can mark
 * a rise into a new stage. OnShow has to come first, because Draw and LeagueOf read the table it
 * loads.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>How the workout moved the member's trophies within the leagues and their arenas.</summary>
public sealed class LifeTimeRollup_TrophiesSide : Component
{
    public required Label textHeader_NextLeague;
    public required Image imageHeader_NextLeague;
    public required SceneObject rectTransfrom_NextLeague;
    public required Label textHeader_TrophyPoints;
    public required Label textTick_TrophyPoints;
    public required Label textTick_Footer;
    public required Label textTick_DeltaPoint;
    public required Label textFooter;
    public required ProgressTickAndBar progressTickAndBar;
    public required SceneObject hiddenWhenMaxedOut;
    public required RollupParticles particles;
    public float animationDuration = 3;
    public Ease easeInOutCurve = Ease.InOutSine;
    public Color colorText_Addition = Theme.Colors.Gold;
    public Color colorText_Subtraction = Theme.Colors.Alert;

    public float trophyCount;
    public LeagueArenaDetailsSet? leagueArenaDetailsSet;
    public int currentLeague = -1;
    /// <summary>
    /// The share of the bar that one threshold takes in the current league; a negative value means
    /// it has to be worked out again.
    /// </summary>
    public float eachPercentageOnTick = -1;
    public bool isInMaxLeague;
    public int currentArena = -1;
    public int currentPoints;
    public bool isInFullMax;

    private Routine? _running;

    /// <summary>Counts up (or down) by the change to the count after the workout: the one given, or else the profile's.</summary>
    public void OnShow(int trophyChangeCount, int? trophiesAfter = null)
    {
        trophyCount = trophiesAfter ?? ServerDataManager.Required.currentUserProfile?.displayTrophyCount ?? 0;
        leagueArenaDetailsSet = ServerDataManager.Required.LeagueArenaDetails();
        (currentLeague, currentArena) = (-1, -1);
        var now = (int)trophyCount;
        // The start is worked back from the end: 430 trophies after a change of +30 play from 400
        // up to 430, after -20 from 450 down.
        Play(now, now - trophyChangeCount);
    }

    /// <summary>The largest league from 1 whose start the total has reached; never below 1.</summary>
    public int LeagueOf(int total)
    {
        var leagues = leagueArenaDetailsSet?.leagues ?? [];
        var league = 1;
        // The scan starts at entry 1 and stops at the first start not yet reached, so the starts
        // must ascend. With starts 0, 0, 400 and 800, a total of 450 passes entries 1 and 2, stops
        // at 3 and gives 2. An empty table gives 1, so check the length before indexing with the
        // result.
        for (var index = 1; index < leagues.Length && leagues[index].startLeagueTrophies <= total; index++)
        {
            league = index;
        }

        return league;
    }

    protected override void OnDisable() => particles.Destroy();

    private void Play(int now, int before)
    {
        var change = now - before;
        textTick_DeltaPoint.Text = change switch
        {
            >= 1 => "+" + change.ToString("N0", CultureInfo.CurrentCulture),
            < 0 => change.ToString("N0", CultureInfo.CurrentCulture),
            _ => "",
        };
        if (change != 0)
        {
            textTick_DeltaPoint.Color = change > 0 ? colorText_Addition : colorText_Subtraction;
        }

        // An earlier count still running would write to the same labels as the new one.
        StopRoutine(_running);
        if (change == 0)
        {
            Draw(now, particlesAllowed: false);
            return;
        }

        _running = StartRoutine(RollupCount.Between(before, now, animationDuration, easeInOutCurve, Draw));
    }

    private void Draw(int total, bool particlesAllowed)
    {
        var previous = currentPoints;
        currentPoints = total;
        // With fewer than two entries there is no league 1 to look up, so the bare number is shown
        // and the bar stays as it was.
        if (leagueArenaDetailsSet?.leagues is not { Length: > 1 } leagues)
        {
            textTick_TrophyPoints.Text = total.ToString("N0", CultureInfo.CurrentCulture);
            return;
        }

        var cards = CardViewDataManager.Required;
        var league = Math.Min(LeagueOf(total), leagues.Length - 1);
        var details = leagues[league];
        var leagueChanged = league != currentLeague;
        if (leagueChanged)
        {
            (currentLeague, eachPercentageOnTick) = (league, -1);
            textFooter.Text = $"Current league:\n<b>{CardViewDataManager.NameForLeagueIndex(league)}</b>";
            if (cards.IsIndexPassedFinalLeague(league + 1))
            {
                textHeader_NextLeague.Text = "Maximum League Reached";
                rectTransfrom_NextLeague.SetActive(false);
                isInMaxLeague = true;
            }
            else
            {
                textHeader_NextLeague.Text = CardViewDataManager.NameForLeagueIndex(league + 1);
                var icon = cards.LeagueIconForLeagueIndex(league + 1);
                imageHeader_NextLeague.Picture = icon;
                rectTransfrom_NextLeague.SetActive(icon is not null);
                isInMaxLeague = false;
            }

            // Thresholds count from the league's start: a start of 400 with a last threshold of
            // 300 shows a goal of 700.
            textHeader_TrophyPoints.Text = (details.startLeagueTrophies + details.Thresholds.LastOrDefault())
                .ToString("N0", CultureInfo.CurrentCulture);
        }

        // Four thresholds give 0.25 each; a league without any counts as one.
        if (eachPercentageOnTick < 0)
        {
            eachPercentageOnTick = 1f / Math.Max(1, details.Thresholds.Length);
        }

        var fraction = details.GetFullBarPercentage(total, eachPercentageOnTick);
        // The -1 makes the bar draw at once, as the running count already supplies the motion.
        progressTickAndBar.SetValue(fraction, -1);
        var full = fraction >= 1 && isInMaxLeague;
        hiddenWhenMaxedOut.SetActive(!full);
        var fullChanged = full != isInFullMax;
        isInFullMax = full;

        // The arena is looked up by the trophies won inside the league, and its index counts from
        // 0, hence the + 1 in the label.
        details.GetArenaIndexWithInbetweenLarp(total - details.startLeagueTrophies, out var arena, out _);
        var changed = leagueChanged || fullChanged;
        if (arena != currentArena)
        {
            textTick_Footer.Text = CardViewDataManager.ArenaWithinLeague(arena + 1, league);
            currentArena = arena;
            changed = true;
        }

        textTick_TrophyPoints.Text = total.ToString("N0", CultureInfo.CurrentCulture);
        if (previous < total && particlesAllowed && changed)
        {
            particles.Play();
        }
    }
}
