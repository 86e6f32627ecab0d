/*
 * Packs a finished workout into a string array and shows such an array as an overlay on the camera
 * picture. CreateData writes each value at its DataKey index, and Init reads them back through
 * Entry, choosing the raid or the ordinary layout by looking up the session ID. The camera
 * controller calls Init, then AnimateIn, and on closing AnimateOut followed by Exit. The first
 * AnimateIn records where the sections rest, and Exit slides them back there.
 */
using System.Text;
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The battle-log overlay: the workout's date, result, score and figures, sliding in from the edges.</summary>
public sealed class BattleLogCameraOverlay2 : CameraDataOverlay
{
    /// <summary>
    /// The length of the data array, which must stay one more than the last DataKey: SessionID is
    /// 20, so 21.
    /// </summary>
    public const int MAXCount = 21;
    public const string RAID_CHALLENGER_REACHED = "ARENA RAID CHALLENGER REACHED   <voffset=-.3em><size=200%>{0}</size></voffset>";
    public const string RAID_NEW_CHALLENGERS = "{0} new challengers defeated";

    private const string Empty = "--";

    private static readonly CompositeFormat Reached = CompositeFormat.Parse(RAID_CHALLENGER_REACHED);
    private static readonly CompositeFormat Defeated = CompositeFormat.Parse(RAID_NEW_CHALLENGERS);

    public required SceneObject topSection;
    public required SceneObject lowerSection;
    public required SceneObject backgroundSection;
    public required Label playerNameText;
    public required Label workoutTimeText;
    public required Label scoreText;
    public required Label raidReachedText;
    public required Label raidDefeatedText;
    public required SceneObject raidBackground;
    public required SceneObject victoryBackground;
    public required SceneObject defeatBackground;
    public required SceneObject tieBackground;
    public required Label caloriesText;
    public required Label repsText;
    public required Label setsText;
    public required Label workText;
    public required Label volumeText;
    public required Label locationText;
    public required ProfileImage profileImage;
    public float lowerSectionYPos;
    public float animationTime = 0.5f;
    public float animationExitTime = 2;
    public float animationTimeBackground = 0.7f;
    public Ease easeType = Ease.OutCubic;

    /// <summary>
    /// The sections' Y positions before they first slid in; null until AnimateIn has run once.
    /// </summary>
    private (float Top, float Lower, float Background)? _rest;

    /// <summary>
    /// The values are array indexes, so their order is a contract: BattleLogCameraOverlay fills its
    /// head labels by position from the start of the same array and reads its result and figures by
    /// these keys. The entries marked Discarded keep later indexes in place, and CreateData leaves
    /// them empty.
    /// </summary>
    public enum DataKey
    {
        Player_Name, Player_HeroLevel_Discarded, Player_Trophies_Discarded, Player_Crystals_Discarded, Player_Stats_Discarded,
        Opponent_Name, Opponent_HeroLevel_Discarded, Opponent_Trophies_Discarded, Opponent_Crystals_Discarded, Opponent_Stats_Discarded,
        PlayerOpponentPoints_Discarded, WorkoutTime, EndGameStatus, CaloriesBurned, Reps, Sets, Work, Volume, Player_Points,
        Opponent_Points, SessionID,
    }

    public static string[] CreateData(
        string playerName, string opponentName, DateTime dateTimeEndTime, int playerPoints, int opponentPoints, string caloriesBurned,
        string reps, string sets, string work, string volume, string sessionID)
    {
        // Each slot starts as an empty string, so those that are not filled below read as blank
        // text and not as null.
        var data = Enumerable.Repeat("", MAXCount).ToArray();
        data[(int)DataKey.Player_Name] = playerName;
        data[(int)DataKey.Opponent_Name] = opponentName;
        // A known raid session's own date, in Unix seconds, wins over the end time passed in.
        // ToUniversalTime takes a time of unspecified kind as local. Both branches give UTC, which
        // the next step converts to the app's local zone.
        var date = RaidHistoryManager.GetTeamAndRaidSessionData(sessionID, out _, out var raid)
            ? DateTimeOffset.FromUnixTimeSeconds(raid.sessionDate).UtcDateTime
            : DateTime.SpecifyKind(dateTimeEndTime.ToUniversalTime(), DateTimeKind.Utc);
        data[(int)DataKey.WorkoutTime] = TimeZoneInfo.ConvertTime(date, Time.LocalZone).ToString("M/dd/yy", CultureInfo.InvariantCulture).ToUpperInvariant();
        // Seen from the player's side: 3 points against 5 give "L", 5 against 3 give "W", and 4
        // against 4 give "T".
        data[(int)DataKey.EndGameStatus] = playerPoints < opponentPoints ? "L" : opponentPoints < playerPoints ? "W" : "T";
        data[(int)DataKey.CaloriesBurned] = caloriesBurned;
        data[(int)DataKey.Reps] = reps;
        data[(int)DataKey.Sets] = sets;
        data[(int)DataKey.Work] = work;
        data[(int)DataKey.Volume] = volume;
        data[(int)DataKey.Player_Points] = playerPoints.ToString(CultureInfo.InvariantCulture);
        data[(int)DataKey.Opponent_Points] = opponentPoints.ToString(CultureInfo.InvariantCulture);
        data[(int)DataKey.SessionID] = sessionID;
        return data;
    }

    /// <summary>A whole number with thousands separators, as the app's other figures read; any other text as it is.</summary>
    private static string Grouped(string figure) =>
        long.TryParse(figure, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number.ToString("N0", CultureInfo.InvariantCulture)
            : figure;

    /// <summary>
    /// An array too short for the key gives an empty string and a logged error, so Init still fills
    /// the remaining labels.
    /// </summary>
    public static string Entry(string[] data, DataKey key)
    {
        if ((int)key < data.Length)
        {
            return data[(int)key];
        }

        Log.Error($"Size of array is smaller then the key {key}");
        return "";
    }

    public override void Init(string[] data)
    {
        // The figures and the date are overwritten below, even by an empty entry. The dashes last
        // only in the labels of the layout not chosen, whose objects are hidden.
        foreach (var label in new[] { playerNameText, workoutTimeText, scoreText, raidReachedText, raidDefeatedText, caloriesText, repsText, setsText, workText, volumeText })
        {
            label.Text = Empty;
        }

        // The same overlay can be filled again with another result, so all backgrounds go off
        // before one is turned on.
        foreach (var shade in new[] { raidBackground, victoryBackground, defeatBackground, tieBackground, scoreText.Object })
        {
            shade.SetActive(false);
        }

        bool isRaid = RaidHistoryManager.GetTeamAndRaidSessionData(Entry(data, DataKey.SessionID), out _, out _);
        raidReachedText.Object.SetActive(isRaid);
        raidDefeatedText.Object.SetActive(isRaid);
        string name = Entry(data, DataKey.Player_Name);
        // Upper-cased before escaping, so that the change of case cannot touch what Escape adds.
        playerNameText.Text = Markup.Escape(name.ToUpperInvariant());
        profileImage.Initialize(ServerDataManager.SharedInstance?.LoggedInUserId);
        if (RaidHistoryManager.GetTeamAndRaidSessionData(Entry(data, DataKey.SessionID), out _, out var raid))
        {
            workoutTimeText.Text = "ARENA RAID DATE " + Entry(data, DataKey.WorkoutTime);
            raidBackground.SetActive(true);
            // Not passed through Markup.Escape, because the format's own voffset and size tags
            // have to reach the label. The raid's figures come from the session record, not from
            // the data array.
            raidReachedText.Text = string.Format(CultureInfo.InvariantCulture, Reached, raid.points);
            raidDefeatedText.Text = string.Format(CultureInfo.InvariantCulture, Defeated, raid.pointsDelta);
        }
        else
        {
            workoutTimeText.Text = "WORKOUT DATE " + Entry(data, DataKey.WorkoutTime);
            scoreText.Object.SetActive(true);
            // The whole line is escaped after formatting, since both names are free text. Grouped
            // turns "12500" into "12,500" and leaves text that is not a whole number as it is.
            scoreText.Text = Markup.Escape(string.Format(
                CultureInfo.InvariantCulture, "{0}: {1} PTS. VS {2}: {3} PTS.", name, Grouped(Entry(data, DataKey.Player_Points)),
                Entry(data, DataKey.Opponent_Name), Grouped(Entry(data, DataKey.Opponent_Points))));
            // Anything other than a win or a loss, an empty entry included, shows the tie
            // background.
            var result = Entry(data, DataKey.EndGameStatus);
            (result is "W" or "w" ? victoryBackground : result is "L" or "l" ? defeatBackground : tieBackground).SetActive(true);
        }

        caloriesText.Text = Entry(data, DataKey.CaloriesBurned);
        repsText.Text = Entry(data, DataKey.Reps);
        setsText.Text = Entry(data, DataKey.Sets);
        workText.Text = Entry(data, DataKey.Work);
        volumeText.Text = Entry(data, DataKey.Volume);
        var place = ServerDataManager.SharedInstance?.ostrelServerManager.GetCurrentLocationString();
        // A missing hub, a null name and a blank one all end in the general wording.
        locationText.Text = string.IsNullOrWhiteSpace(place) ? "Training Facility" : "CORVANE FITNESS - " + place.ToUpperInvariant();
    }

    public override void AnimateIn(Action? animationComplete)
    {
        // Recorded on the first call only: by a later one the sections may still be in their shown
        // places or on their way back, and those positions would then be taken for the resting
        // ones.
        _rest ??= (topSection.AnchoredPosition.Y, lowerSection.AnchoredPosition.Y, backgroundSection.AnchoredPosition.Y);
        topSection.TweenY(0, animationTime).WithEase(easeType);
        lowerSection.TweenY(lowerSectionYPos, animationTime).WithEase(easeType);
        // Completion hangs on the background alone, by default 0.7 s against 0.5 s for the
        // sections. The camera shows its shutter on this callback, so a background time shorter
        // than animationTime would allow a photo while the sections still move.
        backgroundSection.TweenY(-903.4f, animationTimeBackground).WithEase(easeType).OnComplete(animationComplete);
    }

    /// <summary>
    /// Completes at once, without moving anything: the camera passes its clean-up here, which hides
    /// the overlay and then calls Exit for the way back.
    /// </summary>
    public override void AnimateOut(Action? animationComplete) => animationComplete?.Invoke();

    public override void Exit()
    {
        // An overlay that never slid in has no recorded positions and is already at rest. The
        // camera also calls Exit before it opens the next overlay, so repeated calls must do no
        // harm: they aim at the same positions.
        if (_rest is not var (top, lower, background))
        {
            return;
        }

        topSection.TweenY(top, animationExitTime).WithEase(easeType);
        lowerSection.TweenY(lower, animationExitTime).WithEase(easeType);
        backgroundSection.TweenY(background, animationExitTime).WithEase(easeType);
    }
}
