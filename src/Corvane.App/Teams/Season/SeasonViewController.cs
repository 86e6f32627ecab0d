using System.Globalization;
using Newtonsoft.Json;
using ArenaRaidStates = Corvane.MobileApp.TeamSeasonQuestTimer.ArenaRaidStates;
using BoxState = TeamQuestCellStateDataNameSpace.TeamQuestCellStateData.enumBoxState;
using FooterState = Corvane.MobileApp.SeasonView_FooterPanelLeft.enumFooterState;

namespace Corvane.MobileApp;

/// <summary>
/// A team's season page. In the quest weeks it lists the team quests and the boost tokens that they earned; in the
/// month's arena-raid week it shows the season's boss, the raids left and the team's raid points.
/// </summary>
public sealed class SeasonViewController : Singleton<SeasonViewController>
{
    public const int RaidsPerWeek = 3;
    private const int RaidLadderStep = 100;
    private const int RaidLadderTop = 1000;

    public required TeamHomeView teamHomeView;

    /// <summary>The tokens that members bought for the team in the store this season, which the quests' count leaves out.</summary>
    public Label? textBoughtBoostTokens;
    public required SceneObject teamQuestCellParent;
    public required Template<TeamQuestCell> teamQuestCellTemplate;
    public required SeasonView_FooterPanelLeft leftPanel;
    public required TeamSeasonQuestTimer teamSeasonQuestTimer;
    public required Label headerText;
    public required Label scheduleButtonText;
    public required Button scheduleButton;
    public required Label seasonText;
    public required Label bossNameText;
    public required Label bossDescriptionText;
    public required Label bubbleText;
    public required Image bossImage;

    /// <summary>The season's picture of the boss, beside the taunt.</summary>
    public required Image bossIconImage;

    /// <summary>The boss banner over the raid week, as wide as the page and as high as the picture's shape asks.</summary>
    public required Image seasonBanner;
    public required SceneObject tabGroupTeamSeasonView;
    public required SceneObject arenaRaidWeekActiveView;
    public required SceneObject backgroundNonRaidWeek;
    public required SceneObject rectTransformBoostsForArenaRaids_SmallIconContainer;
    public required Label textBoostsForArenaRaids_NoActiveBoost;
    public required Template<BoostsIcon> smallBoostIconTemplate;
    public required BoostItemsSection boostTokensPreview;
    public required SeasonViewArenaWeekRaidPointsSection seasonViewArenaWeekRaidPointsSection;
    public required SceneObject questsLoading;

    /// <summary>
    /// Said at the page's top in the quest weeks when the quests' read failed and none are in hand; it reads them again
    /// while shown. The list's place says only that they are not loaded.
    /// </summary>
    public required SceneObject questsFailed;
    public required Label questsNotLoaded;

    /// <summary>At the quests' heading while their read is lost with quests in hand: the cards show them as last read.</summary>
    public Label? questsNotReadAgain;

    public const string NoActiveBoostText = "No active boost yet";

    /// <summary>What the row of active boosts says while their read is lost and none were read before.</summary>
    public const string ActiveBoostsNotReadText = "Active boosts could not be read";

    public const string QuestsNotReadAgainText = "The team quests could not be read just now: they show as last read, and are read again in a moment.";

    /// <summary>
    /// Said at the page's top in the raid week while the boss information could not be read and none is in hand; it reads
    /// it again while shown. The team's raid points box and the footer's ladder show with the raid, so it names them too.
    /// </summary>
    public required SceneObject raidFailed;

    public const string RaidNotLoadedText = "The arena raid, with the team's raid points and gym rank, could not be loaded. Check your connection.";
    public required SeasonViewMembersSection membersSection;
    public required SeasonViewHeaderInScrollSection headerInScrollSection;
    public SceneObject[] gameObjectsRaidWeekToTurnOff = [];
    public SceneObject[] gameObjectsRaidWeekToTurnOn = [];
    public Label? text_RaidPoints;

    // What the developer command Debug_LeftFooter shows in the footer.
    public FooterState debugFootLeft_State = FooterState.TeamBoostTokens;
    public int debugFootLeft_currentPoints;
    public int debugFootLeft_pointsToNext = -1;

    public string settingsPreRaidHeaderText = "pre-raid training now underway";
    public string settingsArenaRaidWeekHeaderText = "IT’S ARENA RAID WEEK!";

    private static int _seasonNumber;
    private static string _bossName = "";

    private int _teamBoostTokenTotal;
    private int _waitingForRequestsToUpdateTeamBoostTokens;
    private ArenaRaidStates _arenaRaidState;
    private TeamRaidBossInformationPacket? _arenaBossInformationPacket;
    private string _bossTaunt = "";
    private TeamQuestsDataModel? _teamQuestsDataModel;
    private readonly Dictionary<string, TeamQuestCell> _teamQuestCells = [];
    private readonly Dictionary<string, TeamQuestDataModel> _teamQuests = [];
    private readonly List<string> _teamQuestShortcodes = [];
    private string _playerID = "";
    private TeamBoostsDataModel? _teamBoostsDataModel;
    private TeamBoostsDataModel? _unlockedTeamBoostsDataModel;
    private int _tokensToNextLevel;
    private readonly Dictionary<string, int> _dictionaryShortCodeMaxLevel = [];
    private BoostsIcon? _boostsIconLast;
    private Picture? _downloadBossImage;
    private Picture? _downloadBossBanner;
    private bool _bossImageAsked;
    private bool _bossBannerAsked;
    private Routine? _heightUpdate;
    private Routine? _boostTrackReread;
    private Routine? _questsReread;

    /// <summary>The last read of the quests failed; with none in hand the page says so.</summary>
    private bool _questsReadFailed;
    private bool _boostTrackReadFailed;

    /// <summary>The season of the boss information; until it came, the season calendar's.</summary>
    public static int SeasonNumber => _seasonNumber > 0 ? _seasonNumber : TimeManager.Instance?.GetCurrentSeasonNumber() ?? 0;

    public static string BossName => _bossName.Length > 0 ? _bossName : RewardTrackManagerV2.GetSeasonDetails()?.Name ?? "";

    public ArenaRaidStates ShownState => _arenaRaidState;

    public IReadOnlyDictionary<string, TeamQuestCell> Cells => _teamQuestCells;

    public TeamHomeView GetTeamHomeViewScript() => teamHomeView;

    public TeamBoostsDataModel? GetTeamBoostsDataModel() => _teamBoostsDataModel;

    public int GetTeamBoostTokenTotal() => _teamBoostTokenTotal;

    public int TokensToNextLevel => _tokensToNextLevel;

    /// <summary>The player whose team quests and boosts the page asks for; empty for the signed-in member.</summary>
    public void SetPlayerID(string playerID)
    {
        var changed = playerID != _playerID;
        _playerID = playerID;

        // Another team's page asks again for that team's quests and boosts.
        if (changed && Object.IsActiveInHierarchy)
        {
            Reload();
        }
    }

    public void SetValue_RaidPoints(int inValue) => text_RaidPoints?.Text = inValue.ToString(CultureInfo.InvariantCulture);

    public int GetMaxLevelFromTeamBoostData(string shortCode) => _dictionaryShortCodeMaxLevel.GetValueOrDefault(shortCode, -1);

    /// <summary>The raid ladder's next step and fill: to the next hundred, and nothing more from a thousand on.</summary>
    public static (int Next, float Bar) RaidLadder(int points) => points < RaidLadderTop
        ? (RaidLadderStep - points % RaidLadderStep, points % RaidLadderStep / (float)RaidLadderStep)
        : (0, 0);

    /// <summary>The tokens still needed for the next boost, and the thresholds on either side of the total.</summary>
    public static (int ToNext, int Previous, int Next) NextBoostLevel(IEnumerable<TeamBoostDataModel> boosts, int total)
    {
        var (previous, next) = (0, 0);
        foreach (var boost in boosts)
        {
            (previous, next) = (next, boost.tokens);
            if (boost.tokens > total)
            {
                return (boost.tokens - total, previous, next);
            }
        }

        return (0, previous, next);
    }

    /// <summary>Pairs the rewards with the milestones by position and orders the pairs by milestone.</summary>
    public static void SortTokenRewardsAndTriggerValues(TeamQuestDataModel quest)
    {
        var pairs = quest.tokenRewards.Zip(quest.triggerValues).ToList();
        var sorted = pairs.OrderBy(pair => pair.Second).ToList();
        if (!pairs.SequenceEqual(sorted))
        {
            Log.Warning("Out of order rewardTracks triggerValue found. Sort now");
            quest.tokenRewards = [.. sorted.Select(pair => pair.First)];
            quest.triggerValues = [.. sorted.Select(pair => pair.Second)];
        }
    }

    public void WaitTilEndAndUpdateHeightForScroll()
    {
        if (_heightUpdate is null && Object.IsActiveInHierarchy)
        {
            _heightUpdate = StartRoutine(Steps.After(Wait.EndOfFrame, () =>
            {
                _heightUpdate = null;
                Object.RebuildLayout();
            }));
        }
    }

    public void TeamQuestCell_OnButtonPressed(TeamQuestCell teamQuestCell)
    {
        if (teamQuestCell.Quest is not { } quest)
        {
            return;
        }

        ModalWindowManager.Required.SetCloseEvent(PopupClosed);
        ModalWindowManager.Required.ShowTeamSeason_SharedTeamQuest(quest, teamHomeView.GetCurrentUserTeamDetails()?.teamDetails);
    }

    public void OnButtonPressedCallback_TeamAreanaRaidPoints()
    {
        if (leftPanel.GetState() == FooterState.TeamArenaRaid)
        {
            OnArenaRaidPointsLadderButtonClicked();
            return;
        }

        ModalWindowManager.Required.ShowTeamSeason_TeamBoostTokens(_teamBoostTokenTotal, _tokensToNextLevel, _teamBoostsDataModel);
    }

    public void OnArenaRaidPointsLadderButtonClicked() => SetAndDisplayArenaRaidPointsLadder();

    public void SetAndDisplayArenaRaidPointsLadder() => ModalWindowManager.Required.ShowTeamArenaRaidPoints();

    public void Debug_LeftFooter() => SetFooterLeft(debugFootLeft_State, debugFootLeft_currentPoints, debugFootLeft_pointsToNext, 0);

    public void Test_SetValue_RaidPoints() => SetValue_RaidPoints(500);

    /// <summary>Lays the quest cards out again at once, after one of them changed its size.</summary>
    public void RefreshCellParentVerticleLayoutGroup()
    {
        if (teamQuestCellParent.IsDestroyed)
        {
            Log.Error("Missing teamQuestCellParent");
            return;
        }

        if (teamQuestCellParent.Get<StackLayout>() is not { } layout)
        {
            Log.Error("Missing vorizontalLayoutGroup");
            return;
        }

        layout.Enabled = false;
        layout.Enabled = true;
        teamQuestCellParent.RebuildLayout();
    }

    /// <summary>The unit whose picture stands for a boost of a kind and an effect.</summary>
    public static string ChooseIconShortcode(TeamBoostCombinedType type) =>
        ModalWindowView_TeamSeason_TeamBoostToken.ChooseIconShortcode(type);

    /// <summary>The raid's panel of the shown team's season, over the whole screen.</summary>
    public void OnArenaRaidTeamsButtonClicked()
    {
        if (ShownTeam() is { } team)
        {
            ModalWindowManager.ShowArenaRaidTeams(
                team, teamHomeView.TeamCarePoints, GeneralAppUIController.SharedInstance?.mainCanvas.Object);
        }
    }

    public void OnButtonPressedCallback_BoostsForArenaRaid() =>
        ModalWindowManager.Required.ShowTeamSeason_BoostsForArenaRaid(_unlockedTeamBoostsDataModel);

    public void OnButtonPressCallback_SeasonQuestionMark() => ModalWindowManager.Required.ShowTeamHelp(
        "Welcome to the Arena Raids",
        "Welcome to a new Season! Every Season is 12 weeks. Weeks 1-3 each month are when you complete Team Quests to build your power against the Arena Raid Battles in week 4 of each month.");

    public void OnScheduleButtonClicked()
    {
        GameEvents.Send(ScreenEvents.ShowScheduler);
        teamHomeView.ToggleScreenVisibilty(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        teamSeasonQuestTimer.OnArenaRaidStateChanged += GetArenaRaidState;
    }

    protected override void OnEnable()
    {
        Switchboard.Instance?.AppGainedFcous += Refocused;
        Switchboard.Instance?.CalendarTurned += Refocused;
        TeamViewController.onMyTeamDetailsUpdated += TeamRecordRead;
        SetEnableBaseOnArenaRaid(false);
        SetBossImageAndBanner();
        Reload();
    }

    // Back in the app, or at the gyms' midnight, the team's raids and quests may have moved on: the team model first,
    // then the page's data.
    // A read that lands reloads the page through the team's record, as every other one does.
    private void Refocused() => TeamViewController.Instance?.UpdateMyTeamDetails(read =>
    {
        if (!read && Object.IsActiveInHierarchy)
        {
            Reload();
        }
    });

    /// <summary>
    /// Each new record of the member's own team, as the team is read every 30 seconds, may follow a teammate's workout:
    /// the shared quests it shows are read again with it, as the page's header takes the record.
    /// </summary>
    private void TeamRecordRead(UserTeamDetails own)
    {
        if (Object.IsActiveInHierarchy && ReferenceEquals(ShownTeam(), own))
        {
            Reload();
        }
    }

    /// <summary>Reads the quests and boosts again, as the failed state's button does.</summary>
    public void Reload()
    {
        _waitingForRequestsToUpdateTeamBoostTokens = 2;
        ShowQuestsState(failed: false);
        var date = teamSeasonQuestTimer.GetOverrideTimestamp();
        var api = APIManager.Required;
        api.GetTeamQuests(GetTeamQuestFinish, date, _playerID);
        api.GetTeamBoostRewardTrack(GetBoostRewardTrackFinish, date);
        api.GetUnlockedTeamBoosts(GetUnlockedBoostsFinish, date, _playerID);
        ShowBoughtBoostTokens();
        teamSeasonQuestTimer.Init();
        GetArenaRaidState(teamSeasonQuestTimer.ArenaRaidState);
    }

    /// <summary>Reads the raid week's boss information again, as its failed state does while shown.</summary>
    public void ReadRaidAgain() => GetArenaRaidState(teamSeasonQuestTimer.ArenaRaidState);

    protected override void OnDisable()
    {
        Switchboard.Instance?.AppGainedFcous -= Refocused;
        Switchboard.Instance?.CalendarTurned -= Refocused;
        TeamViewController.onMyTeamDetailsUpdated -= TeamRecordRead;
        StopRoutine(_heightUpdate);
        _heightUpdate = null;
        StopRoutine(_boostTrackReread);
        _boostTrackReread = null;
        StopRoutine(_questsReread);
        _questsReread = null;
    }

    protected override void OnDestroy()
    {
        teamSeasonQuestTimer.OnArenaRaidStateChanged -= GetArenaRaidState;
        base.OnDestroy();
    }

    private static void PopupClosed() => Log.Info("PopupClosed");

    /// <summary>
    /// The season's boss picture and banner: from the picture cache, else downloaded once and kept there, each under an
    /// entry of its own. A banner that is the season banner comes from the reward tracks, which already hold it.
    /// </summary>
    private void SetBossImageAndBanner()
    {
        if (RewardTrackDataManager.Instance?.GetCurrentSeasonConfig() is not { } season)
        {
            if (DebugManager.IsVerbose)
            {
                Log.Error("SeasonConfig is null");
            }

            return;
        }

        var id = season.Season.ToString(CultureInfo.InvariantCulture);
        var cache = LocalFileCachingSystemController.Instance;
        if (_downloadBossImage is null && !_bossImageAsked && !string.IsNullOrEmpty(season.BossIconLink))
        {
            if (cache?.GetSeasonBossBannerImageFromCache(id) is { } cached)
            {
                ShowBossIcon(cached);
            }
            else
            {
                _bossImageAsked = true;
                Download(season.BossIconLink, "Downloading boss image from ", "Couldn't load boss image", () => _bossImageAsked = false, picture =>
                {
                    Verbose("Downloaded texture for Boss Image");
                    cache?.AddSeasonBossImageToCache(id, picture);
                    ShowBossIcon(picture);
                });
            }
        }

        if (season.BannerLink == season.BossBannerLink)
        {
            Verbose("Setting banner image from RewardTrackDataManager");
            ShowBanner(RewardTrackDataManager.Instance.GetSeasonBannerSprite());
            return;
        }

        if (_downloadBossBanner is not null || _bossBannerAsked || string.IsNullOrEmpty(season.BossBannerLink))
        {
            return;
        }

        if (cache?.GetSeasonBossWideBannerFromCache(id) is { } banner)
        {
            _downloadBossBanner = banner;
            Verbose("Setting banner image");
            ShowBanner(banner);
            return;
        }

        _bossBannerAsked = true;
        Download(season.BossBannerLink, "Downloading boss banner from ", "Couldn't load boss banner", () => _bossBannerAsked = false, picture =>
        {
            Verbose("Saving banner image");
            _downloadBossBanner = picture;
            cache?.AddSeasonBossWideBannerToCache(id, picture);
            Verbose("Setting banner image");
            ShowBanner(picture);
        });
    }

    private static void Download(string link, string downloading, string failed, Action answered, Action<Picture> received)
    {
        Verbose(downloading + link);
        ServerDataManager.Required.DownloadTextureAtURL(link, (_, picture) =>
        {
            answered();
            if (picture is null)
            {
                Verbose(failed, error: true);
                return;
            }

            received(picture);
        });
    }

    private void ShowBossIcon(Picture picture)
    {
        _downloadBossImage = picture;
        if (!bossIconImage.IsDestroyed)
        {
            bossIconImage.Picture = picture;
            bossIconImage.Object.SetActive(true);
        }
    }

    private void ShowBanner(Picture? picture)
    {
        if (picture is null || seasonBanner.IsDestroyed)
        {
            return;
        }

        seasonBanner.Picture = picture;
        seasonBanner.Object.SetActive(true);
        if (picture.Height > 0 && seasonBanner.Object.Get<AspectFitter>() is { } shape)
        {
            shape.Ratio = (float)picture.Width / picture.Height;
        }
    }

    private static void Verbose(string line, bool error = false)
    {
        if (!DebugManager.IsVerbose)
        {
            return;
        }

        if (error)
        {
            Log.Error(line);
        }
        else
        {
            Log.Info(line);
        }
    }

    private void SetEnableBaseOnArenaRaid(bool raidWeek)
    {
        foreach (var shown in gameObjectsRaidWeekToTurnOff)
        {
            shown.SetActive(!raidWeek);
        }

        foreach (var shown in gameObjectsRaidWeekToTurnOn)
        {
            shown.SetActive(raidWeek);
        }
    }

    private void GetArenaRaidState(ArenaRaidStates state)
    {
        _arenaRaidState = state;
        if (state == ArenaRaidStates.Active)
        {
            // The clock already knows the raid week: until the boss comes, the page is not the quest weeks'.
            headerText.Text = settingsArenaRaidWeekHeaderText;
            if (_arenaBossInformationPacket is null)
            {
                tabGroupTeamSeasonView.SetActive(false);
                ShowQuestsState(failed: _questsReadFailed);
            }

            APIManager.Required.GetRaidBossInformation(reply =>
            {
                if (reply.hasError)
                {
                    Log.Error("Error getting Arena Raid Boss Information: " + reply.Error.Message);

                    // A raid once shown stays as last read, with the team's raid points of its record, read apart
                    // from the boss; without one, a lost read is said, not shown as another week.
                    if (_arenaRaidState == ArenaRaidStates.Active && _arenaBossInformationPacket is null)
                    {
                        raidFailed.SetActive(true);
                        WaitTilEndAndUpdateHeightForScroll();
                    }
                    else if (_arenaRaidState == ArenaRaidStates.Active)
                    {
                        // The page, opened again, put away the raid's own boxes until the raid is read: the raid as last
                        // read keeps them, and its footer follows the team's record as the rest of the page does.
                        DisplayArenaRaidWeek();
                    }

                    return;
                }

                _arenaBossInformationPacket = reply.Data;
                DisplayArenaRaidWeek();
            }, teamSeasonQuestTimer.GetOverrideTimestamp());
            return;
        }

        headerText.Text = settingsPreRaidHeaderText;
        raidFailed.SetActive(false);
        tabGroupTeamSeasonView.SetActive(true);
        arenaRaidWeekActiveView.SetActive(false);
        SetEnableBaseOnArenaRaid(false);
        leftPanel.SetState(FooterState.TeamBoostTokens);
        leftPanel.SetCurrentPointText(_teamBoostTokenTotal);
        boostTokensPreview.SetArenaRaidVersion(false);
        UpdateTeamBoostTokens();
        backgroundNonRaidWeek.SetActive(true);
        ShowQuestsState(failed: _questsReadFailed);
        WaitTilEndAndUpdateHeightForScroll();
    }

    /// <summary>
    /// The quest list's loading or failed state, while no quests are in hand. In the quest weeks the footer and the boost
    /// items count the quests' tokens, so until a reply brings them they are not shown: a lost read is no team with none.
    /// </summary>
    private void ShowQuestsState(bool failed)
    {
        var inHand = _teamQuestsDataModel is not null;
        _questsReadFailed = failed;
        questsLoading.SetActive(!inHand && !failed);
        questsNotLoaded.Object.SetActive(!inHand && failed);
        questsNotReadAgain?.Object.SetActive(inHand && failed && _arenaRaidState != ArenaRaidStates.Active);
        // The raid week shows no quest list: its boosts' line says what the lost quests leave uncounted.
        questsFailed.SetActive(!inHand && failed && _arenaRaidState != ArenaRaidStates.Active);
        // In the raid week they show the raid's figures, which come with the boss.
        var counted = _arenaRaidState == ArenaRaidStates.Active ? _arenaBossInformationPacket is not null : inHand;
        leftPanel.Object.SetActive(counted);
        boostTokensPreview.Object.SetActive(counted);
    }

    private void GetTeamQuestFinish(ModelDataResponse<TeamQuestsDataModel> reply)
    {
        if (reply.hasError)
        {
            Log.Error("Error getting team quests: " + reply.Error.Message);
            ShowQuestsState(failed: true);

            // The quests in hand stay, and their tokens count toward the next boost level as they did.
            if (_teamQuestsDataModel is not null)
            {
                CountReply();
            }
            else
            {
                // Without their tokens the month's boosts are not counted as none. The raid week shows no quest list,
                // whose failed state would read them again: the page does so itself while it shows.
                boostTokensPreview.ShowCountNotLoaded();
                if (_arenaRaidState == ArenaRaidStates.Active && Object.IsActiveInHierarchy)
                {
                    _questsReread ??= StartRoutine(ReadQuestsAgain());
                }
            }

            // The raid points come with the team's record, not with the quests.
            seasonViewArenaWeekRaidPointsSection.SetWithRaidPoints(ShownTeam());
            WaitTilEndAndUpdateHeightForScroll();
            return;
        }

        _teamQuestsDataModel = reply.Data;
        ShowQuestsState(failed: false);
        _teamBoostTokenTotal = 0;
        var used = new HashSet<string>();
        foreach (var quest in reply.Data.quests.OfType<TeamQuestDataModel>())
        {
            SortTokenRewardsAndTriggerValues(quest);
            if (TeamQuestCell.Create(teamQuestCellTemplate, teamQuestCellParent, quest, TeamQuestCell_OnButtonPressed, out var tokens,
                    _teamQuestCells, _teamQuests, _teamQuestShortcodes, excludeIsHiddenUntilAvailable: true,
                    excludeSpecialEvent_NotStarted: false, excludeSpecialEvent_Expired: false, reuseOldCell: true) is { } cell)
            {
                _teamBoostTokenTotal += tokens;
                used.Add(quest.shortCode);
                cell.Object.SiblingIndex = used.Count - 1;
            }
        }

        foreach (var cell in _teamQuestCells.Values.Where(cell => cell.GetEnumBoxState() == BoxState.Expired))
        {
            cell.Object.BringToFront();
        }

        foreach (var code in _teamQuestCells.Keys.Where(code => !used.Contains(code)).ToList())
        {
            _teamQuestCells[code].Object.Destroy();
            _teamQuestCells.Remove(code);
            _teamQuests.Remove(code);
        }

        if (leftPanel.GetState() == FooterState.TeamBoostTokens)
        {
            leftPanel.SetCurrentPointText(_teamBoostTokenTotal);
        }

        CountReply();
        seasonViewArenaWeekRaidPointsSection.SetWithRaidPoints(ShownTeam());
        WaitTilEndAndUpdateHeightForScroll();
    }

    private void GetBoostRewardTrackFinish(ModelDataResponse<TeamBoostsDataModel> reply)
    {
        if (reply.hasError)
        {
            Log.Error("Error getting team boost reward track: " + reply.Error.Message);

            // With a track in hand, the next level is counted from it: the thresholds of the month's track are those
            // last read, where the count waited for a track that was not coming and read "Loading..." until the next read.
            // Without one its boosts are not counted as none: the section says so, and the track is read again while
            // the page shows.
            if (_teamBoostsDataModel is not null)
            {
                CountReply();
            }
            else
            {
                _boostTrackReadFailed = true;
                boostTokensPreview.ShowTrackNotLoaded();
                if (_arenaRaidState == ArenaRaidStates.Preparation)
                {
                    leftPanel.SetNextLevelPoints(NextLevelNotCounted());
                }

                // A page put away meanwhile reads it again as it shows.
                if (Object.IsActiveInHierarchy)
                {
                    _boostTrackReread ??= StartRoutine(ReadBoostTrackAgain());
                }
            }

            return;
        }

        _teamBoostsDataModel = reply.Data;
        _boostTrackReadFailed = false;
        _dictionaryShortCodeMaxLevel.Clear();
        foreach (var boost in reply.Data.boosts.OfType<TeamBoostDataModel>())
        {
            _dictionaryShortCodeMaxLevel[boost.shortCode] = Math.Max(_dictionaryShortCodeMaxLevel.GetValueOrDefault(boost.shortCode), boost.level);
        }

        CountReply();
    }

    private IEnumerator<Wait> ReadQuestsAgain()
    {
        yield return Wait.Seconds(ReadAgainWhileShown.Seconds);
        _questsReread = null;
        if (_teamQuestsDataModel is null)
        {
            APIManager.Required.GetTeamQuests(GetTeamQuestFinish, teamSeasonQuestTimer.GetOverrideTimestamp(), _playerID);
        }
    }

    private IEnumerator<Wait> ReadBoostTrackAgain()
    {
        yield return Wait.Seconds(ReadAgainWhileShown.Seconds);
        _boostTrackReread = null;
        if (_teamBoostsDataModel is null)
        {
            APIManager.Required.GetTeamBoostRewardTrack(GetBoostRewardTrackFinish, teamSeasonQuestTimer.GetOverrideTimestamp());
        }
    }

    // The next boost level needs both the token total of the quests and the thresholds of the boost track.
    private void CountReply()
    {
        if (--_waitingForRequestsToUpdateTeamBoostTokens <= 0)
        {
            UpdateTeamBoostTokens();
        }
        else if (_arenaRaidState == ArenaRaidStates.Preparation)
        {
            leftPanel.SetNextLevelPoints(NextLevelNotCounted());
        }

        boostTokensPreview.SetTeamName(ShownTeam()?.teamDetails?.teamName ?? "");
        boostTokensPreview.Initialize(_teamBoostTokenTotal, _tokensToNextLevel, _teamBoostsDataModel, _teamQuestsDataModel is not null);
    }

    private void GetUnlockedBoostsFinish(ModelDataResponse<TeamBoostsDataModel> reply)
    {
        if (reply.hasError)
        {
            Log.Error("Error getting unlocked team boosts: " + reply.Error.Message);

            // The icons in hand stay as last read; with none, the row says that they could not be read, not that the
            // team has none.
            if (_unlockedTeamBoostsDataModel is null)
            {
                textBoostsForArenaRaids_NoActiveBoost.Text = ActiveBoostsNotReadText;
                textBoostsForArenaRaids_NoActiveBoost.Object.SetActive(true);
            }

            return;
        }

        _unlockedTeamBoostsDataModel = reply.Data;
        BoostForArenaRaids_Clear();
        foreach (var type in reply.Data.boosts.OfType<TeamBoostDataModel>().Select(boost => boost.type).Distinct())
        {
            if (Enum.TryParse<TeamBoostType>(type, out var known))
            {
                BoostForArenaRaids_AddIcon(known);
            }
        }
    }

    private void BoostForArenaRaids_Clear()
    {
        foreach (var child in rectTransformBoostsForArenaRaids_SmallIconContainer.Children.ToList())
        {
            child.Destroy();
        }

        _boostsIconLast = null;
        textBoostsForArenaRaids_NoActiveBoost.Text = NoActiveBoostText;
        textBoostsForArenaRaids_NoActiveBoost.Object.SetActive(true);
    }

    private void BoostForArenaRaids_AddIcon(TeamBoostType type)
    {
        if (TeamBoostDataManager.Instance?.GetTeamBoostDataItem(type.ToString()) is not { } item)
        {
            Log.Error("Cannot Add Icon");
            return;
        }

        var icon = smallBoostIconTemplate.Instantiate(rectTransformBoostsForArenaRaids_SmallIconContainer);
        if (_boostsIconLast is { IsDestroyed: false } previous)
        {
            previous.SetupWhenLastChild(false);
        }

        icon.SetupWhenLastChild(true);
        icon.SetSprite(item.sprite);
        _boostsIconLast = icon;
        textBoostsForArenaRaids_NoActiveBoost.Object.SetActive(false);
    }

    /// <summary>
    /// The next level's place while a read it is counted from is out: with the quests and the track in hand, the level
    /// counted from them, as last read; before they are, loading, or not read while the track's read is lost. A refresh,
    /// which comes with each record of the team, read "Loading..." over a figure in hand until its answers were in.
    /// </summary>
    private int NextLevelNotCounted() =>
        _boostTrackReadFailed && _teamBoostsDataModel is null ? SeasonView_FooterPanelLeft.NotRead
        : _teamBoostsDataModel is { } track && _teamQuestsDataModel is not null
            ? NextBoostLevel(track.boosts.OfType<TeamBoostDataModel>(), _teamBoostTokenTotal).ToNext
            : -1;

    private void UpdateTeamBoostTokens()
    {
        var (toNext, previous, next) = NextBoostLevel(_teamBoostsDataModel?.boosts.OfType<TeamBoostDataModel>() ?? [], _teamBoostTokenTotal);
        _tokensToNextLevel = toNext;
        if (_arenaRaidState != ArenaRaidStates.Preparation)
        {
            return;
        }

        if (_waitingForRequestsToUpdateTeamBoostTokens > 0)
        {
            leftPanel.SetNextLevelPoints(NextLevelNotCounted());
            return;
        }

        leftPanel.SetNextLevelPoints(_tokensToNextLevel);
        leftPanel.SetBar(previous, next, _teamBoostTokenTotal);
    }

    private void DisplayArenaRaidWeek()
    {
        var own = TeamViewController.Required.myTeam;
        var tokens = own.GetPlayerRaidTokens();
        scheduleButtonText.Text = string.Create(CultureInfo.InvariantCulture, $"YOU HAVE {tokens} OF {RaidsPerWeek} ARENA RAIDS REMAINING");
        var shown = ShownTeam();
        var member = shown?.teamDetails?.GetMembers().Contains((ServerDataManager.SharedInstance?.LoggedInUserId ?? "")) == true;
        scheduleButton.Object.SetActive(member);
        scheduleButton.Interactable = tokens > 0;
        headerText.Text = settingsArenaRaidWeekHeaderText;

        var details = ReadArenaDetails(_arenaBossInformationPacket?.ArenaDetails);
        _seasonNumber = SeasonNumberOf(details.SeasonName ?? "") ?? TimeManager.Instance?.GetCurrentSeasonNumber() ?? 0;
        _bossName = details.BossName ?? "";
        _bossTaunt = details.BossTaunt ?? "";
        seasonText.Text = string.Create(CultureInfo.InvariantCulture, $"Season {_seasonNumber} Arena Boss:");
        bossNameText.Text = _bossName;
        bossDescriptionText.Text = "See if you have what it takes in this Arena Raid as this Season's Boss, " + _bossName
            + ", sends all of his Challengers your way. Beat Challengers, earn Arena Raid Rewards!";
        bubbleText.Text = _bossTaunt;
        var figures = BossArt.Keys.Count;
        bossImage.Picture = BossArt.Picture(((Math.Max(details.ArenaID, 1) - 1) % figures + figures) % figures, CardTier.Gold, head: false);

        tabGroupTeamSeasonView.SetActive(false);
        raidFailed.SetActive(false);
        arenaRaidWeekActiveView.SetActive(true);
        ShowQuestsState(failed: false);
        boostTokensPreview.SetArenaRaidVersion(true);
        var points = (shown ?? own).GetTeamRaidPoints();
        var (next, bar) = RaidLadder(points);
        SetFooterLeft(FooterState.TeamArenaRaid, points, next, bar);
        backgroundNonRaidWeek.SetActive(false);
        seasonViewArenaWeekRaidPointsSection.SetWithRaidPoints(shown);
        SetEnableBaseOnArenaRaid(true);
        WaitTilEndAndUpdateHeightForScroll();
    }

    /// <summary>The number of a season name such as "Season 9"; none when it holds no number.</summary>
    public static int? SeasonNumberOf(string seasonName) =>
        int.TryParse(seasonName.ToLowerInvariant().Replace("season", "", StringComparison.Ordinal).Trim(),
            NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    private static TeamRaidBossArenaDetails ReadArenaDetails(string? text)
    {
        try
        {
            return (string.IsNullOrEmpty(text) ? null : JsonConvert.DeserializeObject<TeamRaidBossArenaDetails>(text)) ?? new();
        }
        catch (JsonException exception)
        {
            Log.Error("The arena details could not be read: " + exception.Message);
            return new();
        }
    }

    /// <summary>
    /// The team's bought tokens, from the team's own record: the footer counts what the quests earned, so a member who
    /// bought some finds them here, named as bought.
    /// </summary>
    public void ShowBoughtBoostTokens()
    {
        if (textBoughtBoostTokens is not { } line)
        {
            return;
        }

        var teamId = teamHomeView.teamDetails?.teamId ?? ShownTeam()?.teamDetails?.teamId;
        if (string.IsNullOrEmpty(teamId))
        {
            line.Object.SetActive(false);
            return;
        }

        Verrick.GetTeamData(teamId, team =>
        {
            if (teamHomeView.teamDetails?.teamId is { } shown && shown != teamId)
            {
                return;
            }

            var tokens = team?.currentSeasonBoostTokens ?? 0;
            line.Text = string.Create(CultureInfo.InvariantCulture, $"Boost Tokens bought in the store this season: {tokens:N0} (the count above is what quests earned)");
            line.Object.SetActive(tokens > 0);
        }, failure => Log.Warning("The team's bought boost tokens could not be read: " + failure));
    }

    private void SetFooterLeft(FooterState type, int currentPoints, int nextLevelPoints, float barPercentage)
    {
        leftPanel.SetState(type);
        leftPanel.SetCurrentPointText(currentPoints);
        leftPanel.SetNextLevelPoints(nextLevelPoints);
        leftPanel.SetBar(barPercentage);
    }

    /// <summary>The team on show; the member's own as last loaded, when it is hers.</summary>
    private UserTeamDetails? ShownTeam()
    {
        var own = TeamViewController.Instance?.myTeam;
        var shown = teamHomeView.GetCurrentUserTeamDetails();
        return shown is null || (own?.teamDetails?.teamId is { Length: > 0 } id && shown.teamDetails?.teamId == id) ? own : shown;
    }
}
