/*
 * Shows one battle as a row, either read from the stats manager by index or taken from a record
 * its caller built. Both ways end in SetupForBattleLogInfo_V2, which prepares the two sides, looks
 * for arena-raid data, picks the state, writes the labels and passes the record on to the sides.
 * SetupUI must have applied a state before a date is written, since the date's wording belongs to
 * that state. The session ID is the key for the raid lookup, so it has to be set before the fill.
 * Separate methods hide parts of the row and animate it for a picture export.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One workout in the battle log, as a duel card: the outcome on its band, the score, the trophies, when it ended,
/// and each side's totals. An arena-raid battle shows the raid's battle, points and the team's fragments instead.
/// </summary>
public sealed partial class StatsViewBattleLogSessionItemController : Component
{
    /// <summary>
    /// The starting value of the resting height, until OnCreate replaces it with the object's real
    /// height.
    /// </summary>
    public const float RowHeight = 458;

    /// <summary>What a row grows by while it is exported as a picture.</summary>
    public const float ExportGrowth = 62;

    private const float ButtonScale = 1;
    private const float ExportButtonScale = 0.3f;
    /// <summary>
    /// Sizes the challenger label by its text: "7" gets 15 and "12" gets 30. From three characters
    /// on it stays at 45.
    /// </summary>
    private const float ChallengerWidthPerCharacter = 15;
    private const int ChallengerWidestCharacters = 3;
    /// <summary>
    /// Stands in when the raid data gives a season below 1; the constant after it does the same for
    /// the number of battles.
    /// </summary>
    private const int DefaultSeason = 8;
    private const int DefaultBattles = 3;

    private static readonly Color NoChange = new(0.7647f, 0.7647f, 0.7647f);
    private static readonly Color Gain = new(1, 0.81f, 0);
    private static readonly Color Loss = new(1, 0, 0.4f);

    /// <summary>
    /// Shared by all rows and only ever raised, so each row's object name gets a different number
    /// at its end.
    /// </summary>
    private static int count;

    public enum enumState
    {
        Victory,
        Defeat,
        Tie,
        ArenaRaid,
        MaxCount,
    }

    /// <summary>
    /// One look per state. If a state occurs twice, the last entry is used.
    /// </summary>
    public required StateData[] stateData;
    /// <summary>
    /// Active in all states but ArenaRaid; the array after this one holds the objects that are
    /// active only there.
    /// </summary>
    public required SceneObject[] gameObjectActive_NonArena;
    public required SceneObject[] gameObjectActive_Arena;
    public required CanvasGroup canvasGroup;
    public SceneObject? renderToTextureCameraRefTransform;
    public required Label victoryLabel;
    public required Label trophyChangeLabel;
    public required Label scoreValuesLabel;
    public required Label sessionDateLabel;
    public required GradientImage victoryGradientBackground;

    /// <summary>Bands of an older row look; the fill no longer switches them.</summary>
    public SceneObject? defeatedGradientBackground;

    public SceneObject? tieGradientBackground;
    public StatsViewBattleLogSessionDeckSubSectionController? leftSideSubSection;
    public StatsViewBattleLogSessionDeckSubSectionController? rightSideSubSection;
    public SceneObject? onboardingSessionMarker;
    public required Button viewDetailsButton;
    public required CanvasGroup viewDetailsButtonCanvasGroup;
    public required Image lowerHorizontalLine;
    public required Button shareButton;
    public required Button cameraButton;
    /// <summary>
    /// May repeat the buttons above, because SharingButtons removes duplicates.
    /// </summary>
    public Button[] allButton_share = [];
    public Button[] allButton_camera = [];
    public required Button replayButton;
    public SceneObject? versusCenterIcon;
    public Label? textArenaRaidInfo;
    public Label? textArenaRaidPointsEarned;
    public Label? textArenaChallengerReachedValue;
    public SceneObject? rectTransformChallengerReachContainer;
    public StatsViewBattleLogRightArenaRaid? rightSideArenaRaid;

    /// <summary>The arena-raid part, which the list keeps as tall as the duel so that its rows stay alike.</summary>
    public SceneObject? arenaRaidSection;

    /// <summary>
    /// The record of the latest fill, which the replay button reads when it is clicked.
    /// </summary>
    public StatsViewBattleLogDataInfo? cachedBattleStats;
    /// <summary>
    /// -1 until a session has been shown by index. Filling from a caller's record leaves it
    /// unchanged, and the sides receive it as it is.
    /// </summary>
    public int currentSessionIndex = -1;
    public string? currentSessionIdString;
    public StateData? currentState;
    public bool hasInitSetupUI;
    public float? trophyChangeLabelOriginalXPos;

    /// <summary>
    /// The height outside an export. Both directions of the export animation are computed from it.
    /// </summary>
    private float _restHeight = RowHeight;

    /// <summary>
    /// Must be set before SetupForSessionIndex, which otherwise logs an error and leaves the row as
    /// it was. The sides get it anew with each fill.
    /// </summary>
    public StatsViewDataManager? statsDataManager { get; set; }

    public SceneObject rectTransform => Object;

    public int sessionIndex => currentSessionIndex;

    public void SetupForSessionIndex(int sessionIndex)
    {
        if (statsDataManager is not { } data)
        {
            Log.Error("Stats data manager null, can't initialize");
            return;
        }

        var hub = ServerDataManager.Required;
        // Looking at one's own stats makes one's own profile the viewed one. This stands before
        // the early return below, so it also happens when the row is already up to date.
        if (data.userIdForStats == hub.LoggedInUserId)
        {
            hub.currentlyViewedProfile = hub.currentUserProfile;
        }

        var id = data.SessionIdForSessionIndex(sessionIndex);
        // Both must match to skip the work: a different session can stand at the same index once
        // the list or the manager has changed.
        if (sessionIndex == currentSessionIndex && id == currentSessionIdString)
        {
            return;
        }

        (currentSessionIdString, currentSessionIndex) = (id, sessionIndex);
        // The totals are left out because the flag lets the sides read them from the manager. The
        // fractional hero levels are filled from the whole ones here, so the sides show them
        // without rounding.
        SetupForBattleLogInfo_V2(new StatsViewBattleLogDataInfo
        {
            canUseStatsDataManager = true,
            isVictory = data.WasVictoryForSessionIndex(sessionIndex),
            isADraw = data.WasADrawForSessionIndex(sessionIndex),
            playerScore = data.PlayerScoreForSessionIndex(sessionIndex),
            opponentScore = data.OpponentScoreForSessionIndex(sessionIndex),
            trophyChangeCount = data.TrophyCountChangeForSessionIndex(sessionIndex),
            sessionEndDateTime = data.EndDateTimeForSessionIndex(sessionIndex),
            isOnboarding = data.SessionIsOnboardingForSessionIndex(sessionIndex),
            playerName = data.PlayerNameForSessionIndex(sessionIndex),
            opponentName = data.OpponentNameForSessionIndex(sessionIndex),
            playerTrophyCount = data.TotalPlayerTrophyCountForSessionIndex(sessionIndex),
            opponentTrophyCount = data.TotalOpponentTrophyCountForSessionIndex(sessionIndex),
            playerHeroLevel = data.PlayerHeroLevelForSessionIndex(sessionIndex),
            playerHeroLevelFloat = data.PlayerHeroLevelForSessionIndex(sessionIndex),
            opponentHeroLevel = data.OpponentHeroLevelForSessionIndex(sessionIndex),
            opponentHeroLevelFloat = data.OpponentHeroLevelForSessionIndex(sessionIndex),
            playerCrystalsDestroyed = data.CrystalsDestroyedForSessionIndexForUser(sessionIndex, true),
            opponentCrystalsDestroyed = data.CrystalsDestroyedForSessionIndexForUser(sessionIndex, false),
            isComingFromStatView = true,
            videoUrl = data.VideoUrlForSessionIndex(sessionIndex),
            opponentProfilePicUrl = data.OpponentProfilePicUrlForSessionIndex(sessionIndex),
        });
    }

    /// <summary>Shows a record that its caller built; set <see cref="currentSessionIdString"/> first for a raid battle.</summary>
    public void SetupForBattleLogInfo(StatsViewBattleLogDataInfo battleLogDataInfo) => SetupForBattleLogInfo_V2(battleLogDataInfo);

    /// <summary>
    /// Answers Victory while no look has been applied, and also when stateData has no entry for the
    /// state.
    /// </summary>
    public enumState GetCurrentState() => currentState?.state ?? enumState.Victory;

    /// <summary>
    /// A new ID also keeps SetupForSessionIndex from treating the row as up to date.
    /// </summary>
    public void SetupSessionID(string sessionID) => currentSessionIdString = sessionID;

    public void HideShareButton()
    {
        foreach (var button in SharingButtons())
        {
            button.Object.SetActive(false);
        }
    }

    public void SetupAsShortHeaderView()
    {
        viewDetailsButton.Object.SetActive(false);
        leftSideSubSection?.SetupAsShortHeaderView();
        rightSideSubSection?.SetupAsShortHeaderView();
    }

    public void HideCrystalIndicators()
    {
        leftSideSubSection?.HideCrystalCountItem();
        rightSideSubSection?.HideCrystalCountItem();
    }

    /// <summary>
    /// Mirrors the sides about the centre: (-90, 10) puts the left one there and the right one at
    /// (90, 10).
    /// </summary>
    public void SetLeftAndRightSidePosition(Vector2 pos)
    {
        InitializeSubSections();
        leftSideSubSection?.Object.AnchoredPosition = pos;
        rightSideSubSection?.Object.AnchoredPosition = pos with { X = -pos.X };
    }

    /// <summary>Shrinks the arena-raid part to its content, or gives it the duel's height back; returns the height given up.</summary>
    public float FitArenaRaidSection(bool fit)
    {
        if (arenaRaidSection is null)
        {
            return 0;
        }

        // Restoring the full height returns 0, so a caller can subtract the result from the row's
        // height in both cases.
        arenaRaidSection.Height = fit ? BattleLogRowLayout.RaidContentHeight : BattleLogRowLayout.RaidHeight;
        return BattleLogRowLayout.RaidHeight - arenaRaidSection.Height;
    }

    public void SetVSIconPosition(Vector2 pos) => versusCenterIcon?.AnchoredPosition = pos;

    /// <summary>Opens the session's replay page; an address of any other scheme is refused.</summary>
    public void OnClickReplayButton()
    {
        Log.Info("OnClickReplayButton");
        if (IsWebAddress(cachedBattleStats?.videoUrl))
        {
            // Neither value can be null here, since IsWebAddress accepts only an address that
            // parsed.
            Platform.Links.Open(cachedBattleStats!.videoUrl!);
        }
        else
        {
            Log.Warning("Refused to open the replay address: " + cachedBattleStats?.videoUrl);
        }
    }

    /// <summary>
    /// False for null, empty and relative addresses, which do not parse as absolute ones. Uri gives
    /// the scheme in lower case, so capitals in the address make no difference.
    /// </summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Fades and shrinks the sharing buttons, fades the details button and the line, and grows the
    /// row; false plays the same steps back.
    /// </summary>
    public void SetupForTextureExport(bool forTextureExport, float animationDuration)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SetupForTextureExport: {0}, {1}", forTextureExport, animationDuration));
        var alpha = forTextureExport ? 0 : 1;
        foreach (var button in SharingButtons())
        {
            button.Object.GetOrAdd<CanvasGroup>().TweenAlpha(alpha, animationDuration);
            button.Object.TweenScale(forTextureExport ? ExportButtonScale : ButtonScale, animationDuration);
        }

        // Starts from a computed height and not the current one, so repeated or interrupted
        // exports cannot add up. With a resting height of 458 it runs from 458 to 520, and back
        // from 520 to 458.
        var (from, to) = forTextureExport ? (_restHeight, _restHeight + ExportGrowth) : (_restHeight + ExportGrowth, _restHeight);
        Object.Height = from;
        Object.TweenHeight(to, animationDuration).WithEase(Ease.OutSine);
        viewDetailsButtonCanvasGroup.TweenAlpha(alpha, animationDuration);
        lowerHorizontalLine.TweenAlpha(alpha, animationDuration);
    }

    /// <summary>
    /// Fills the raid layout with sample figures. The state goes first, because CompletionText
    /// takes its wording from it.
    /// </summary>
    public void DebugSetToArenaRaid()
    {
        SetupUI(enumState.ArenaRaid, false);
        textArenaRaidInfo?.Text = "Season 9 - Month 8 - Battle 7 of 6";
        textArenaRaidPointsEarned?.Text = "+99";
        textArenaChallengerReachedValue?.Text = "9";
        sessionDateLabel.Text = CompletionText(Time.UtcNow);
        rightSideArenaRaid?.SetTeamColor(new Color(1, 0, 0));
        rightSideArenaRaid?.SetTeamName("TestName");
        rightSideArenaRaid?.SetTeamIcon(null);
        rightSideArenaRaid?.SetValues(1, 2, 3, 4);
    }

    /// <summary>
    /// Repeats the fill with the last record, and does nothing before the first one.
    /// </summary>
    public void DebugSetToCachedBattleStats()
    {
        if (cachedBattleStats is not null)
        {
            SetupForBattleLogInfo_V2(cachedBattleStats);
        }
    }

    protected override void OnCreate()
    {
        Object.Name += count++;
        _restHeight = Object.Height;
    }

    /// <summary>
    /// Distinct keeps a button that is both a field and an array entry from being animated twice.
    /// </summary>
    private IEnumerable<Button> SharingButtons() => new[] { shareButton, cameraButton }.Concat(allButton_share).Concat(allButton_camera).Distinct();

    /// <summary>
    /// Hands over the manager on each call, because it can be set or exchanged after the row was
    /// created. Calling this again is cheap, as the sides add only missing tiles.
    /// </summary>
    private void InitializeSubSections()
    {
        foreach (var (side, left) in new[] { (leftSideSubSection, true), (rightSideSubSection, false) })
        {
            if (side is not null)
            {
                side.statsDataManager = statsDataManager;
                side.InitializeForSide(left);
            }
        }
    }

    /// <summary>
    /// The common end of both ways to fill a row. The sides are initialized first, because they
    /// must know which player they show before they receive the record.
    /// </summary>
    private void SetupForBattleLogInfo_V2(StatsViewBattleLogDataInfo record)
    {
        cachedBattleStats = record;
        InitializeSubSections();
        var isRaid = SetupForBattleLogInfo_V2_SetupArenaRaid();
        // Raid data outranks the record's own result, and a draw is tested before a victory, so a
        // record with both flags set is a tie.
        var state = isRaid ? enumState.ArenaRaid : record.isADraw ? enumState.Tie : record.isVictory ? enumState.Victory : enumState.Defeat;
        replayButton.Object.SetActive(!string.IsNullOrEmpty(record.videoUrl));
        // For a raid the lookup has already applied this state, and the call returns without doing
        // anything.
        SetupUI(state, false);

        scoreValuesLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0} - {1:N0}", record.playerScore, record.opponentScore);
        var change = record.trophyChangeCount;
        // Zero gets a plus sign as well, "+0", in the neutral colour. A negative number brings its
        // own minus.
        trophyChangeLabel.Text = change >= 0 ? "+" + change.ToString(CultureInfo.CurrentCulture) : change.ToString(CultureInfo.CurrentCulture);
        trophyChangeLabel.Color = change == 0 ? NoChange : change > 0 ? Gain : Loss;
        // The raid lookup has already written the raid's own date, which the record's date would
        // overwrite here.
        if (!isRaid)
        {
            sessionDateLabel.Text = CompletionText(record.sessionEndDateTime);
        }

        leftSideSubSection?.SetupForSessionIndex(record, currentSessionIndex);
        rightSideSubSection?.SetupForSessionIndex(record, currentSessionIndex);
        // The trophy change gives way to the marker for an onboarding battle. A row without a
        // marker leaves the visibility of both alone.
        if (onboardingSessionMarker is not null)
        {
            onboardingSessionMarker.SetActive(record.isOnboarding);
            trophyChangeLabel.Object.Parent?.SetActive(!record.isOnboarding);
        }
    }

    /// <summary>
    /// Returns false, with the row untouched, when there is no session ID, no raid data for it, or
    /// no team. Otherwise it writes the raid texts and returns true.
    /// </summary>
    private bool SetupForBattleLogInfo_V2_SetupArenaRaid()
    {
        if (currentSessionIdString is not { } id
            || !RaidHistoryManager.GetTeamAndRaidSessionData(id, out var team, out var raid) || team is null)
        {
            return false;
        }

        // Has to come before the date below, whose pattern is taken from the state applied here.
        SetupUI(enumState.ArenaRaid, false);
        var season = raid.seasonNumber < 1 ? DefaultSeason : raid.seasonNumber;
        var battles = raid.maxBattleNumber < 1 ? DefaultBattles : raid.maxBattleNumber;
        textArenaRaidInfo?.Text = string.Format(
            CultureInfo.CurrentCulture, "Season {0} - Month {1} - Battle {2} of {3}", season, raid.monthNumber, raid.battleNumber, battles);

        // The card shows what the server booked for the team: no month of the raid counts double there, so none is
        // halved here, and the raid page and the share card read the same figures.
        var (earned, reached) = (raid.pointsDelta, raid.points);
        textArenaRaidPointsEarned?.Text = earned >= 0 ? "+" + earned.ToString(CultureInfo.CurrentCulture) : earned.ToString(CultureInfo.CurrentCulture);
        if (textArenaChallengerReachedValue is { } reachedLabel)
        {
            reachedLabel.Text = reached.ToString(CultureInfo.CurrentCulture);
            reachedLabel.Object.Width = ChallengerWidthPerCharacter * Math.Min(reachedLabel.Text.Length, ChallengerWidestCharacters);
        }

        // The stored date is in Unix seconds. It is moved to the user's time zone here, so
        // converted tells CompletionText not to shift it a second time.
        sessionDateLabel.Text = CompletionText(UIHelperManager.ConvertToCurrentTimeZone(DateTimeOffset.FromUnixTimeSeconds(raid.sessionDate).UtcDateTime), converted: true);
        if (rightSideArenaRaid is { } panel)
        {
            panel.SetTeamName(team.teamName);
            panel.SetTeamIcon(team.teamData.GetTeamIcon(team.teamId));
            panel.SetTeamColor(new Color(team.teamData.badgeColorR, team.teamData.badgeColorG, team.teamData.badgeColorB));
            panel.SetValues(raid.commonFragments, raid.uncommonFragments, raid.rareFragments, raid.heroicFragments);
        }

        return true;
    }

    /// <summary>
    /// Fills the state's pattern with the date at {0} and the time at {1}. Without a state it falls
    /// back to the default wording.
    /// </summary>
    private string CompletionText(DateTime time, bool converted = false)
    {
        var local = converted ? time : TimeManager.Required.ConvertUtcToUserDeviceTimeZone(time);
        var pattern = currentState?.stringTimer ?? StateData.DefaultTimer;
        return string.Format(
            CultureInfo.CurrentCulture, pattern, local.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture),
            DateTimeGeoUtility.DisplayTimeStringForDateTime(local));
    }

    private void SetupUI(enumState state, bool forceSetIfSame)
    {
        // Until the first run there is no applied look to rely on, so a preset currentState is
        // dropped and the comparison below cannot skip the work.
        if (!hasInitSetupUI || forceSetIfSame)
        {
            currentState = null;
        }

        if (currentState?.state == state)
        {
            return;
        }

        // Null when no entry matches. The object groups below still switch, but header and band
        // keep their earlier look, and the next call with this state runs in full again.
        currentState = stateData.LastOrDefault(look => look.state == state);
        foreach (var item in gameObjectActive_NonArena)
        {
            item.SetActive(state != enumState.ArenaRaid);
        }

        foreach (var item in gameObjectActive_Arena)
        {
            item.SetActive(state == enumState.ArenaRaid);
        }

        if (currentState is { } look)
        {
            victoryLabel.Text = look.stringHeader_NonArena;
            var text = look.colorHeaderText;
            victoryLabel.Gradient = Gradient.FourCorners(text.TopLeft, text.TopRight, text.BottomLeft, text.BottomRight);
            var band = look.colorBackGroundGradiant;
            victoryGradientBackground.upperLeftColor = band.TopLeft;
            victoryGradientBackground.upperRightColor = band.TopRight;
            victoryGradientBackground.lowerLeftColor = band.BottomLeft;
            victoryGradientBackground.lowerRightColor = band.BottomRight;
        }

        // From now on a call with the state already shown returns early unless it is forced.
        hasInitSetupUI = true;
    }

    /// <summary>The look of one outcome.</summary>
    public sealed class StateData
    {
        /// <summary>
        /// A replacement pattern may use {0} for the date and {1} for the time; a higher
        /// placeholder would make string.Format throw.
        /// </summary>
        public const string DefaultTimer = "Workout Battle Completed {0} at {1}";

        public enumState state = enumState.Victory;
        public string stringHeader_NonArena = "";
        public (Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight) colorHeaderText;
        public string stringTimer = DefaultTimer;
        public (Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight) colorBackGroundGradiant;
    }
}
