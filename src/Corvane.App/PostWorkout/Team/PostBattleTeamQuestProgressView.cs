using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// After an ordinary battle outside the raid week: the team quests, each with what the member has added since the view
/// was last seen this month.
/// </summary>
public sealed class PostBattleTeamQuestProgressView : PostBattleLogRollupView
{
    public required SceneObject teamQuestCellParent;
    public required SceneObject rectTransformAreaView;
    public required Template<TeamQuestCell> teamQuestCellPrefab;
    public required SceneObject loadingState;

    /// <summary>Says what the figures count from: the last result shown this month, or, at the first, the whole month.</summary>
    public required Label addedNote;

    public const string SinceLastText = "What you added since your last result";
    public const string ThisMonthText = "What you added to your team's quests this month";

    public TeamQuestsDataModel? teamQuestsDataModel;
    public Dictionary<string, TeamQuestCell> teamQuestCells = [];
    public Dictionary<string, TeamQuestDataModel> teamQuests = [];
    public List<string> teamQuestShortcodes = [];

    // Kept for each member, under these names, as the local save keys its entries.
    public string playerPrefKey_MonthSeason = "PBTQPV_MonthSeason";
    public string playerPrefKey_ShortkeyToValue = "PBTQPV_ShortToValue";

    // The session whose showing last moved the baseline on, with the baseline it counted from: results that play again
    // after a restart count from there, not from the points that their own first showing saved.
    private const string PlayerPrefKeyShownSession = "PBTQPV_ShownSession";

    public SeasonMonthInfo? seasonMonth_now;
    public Dictionary<string, int> dictionary_ShortCodeToValue_previous = [];
    public Dictionary<string, int> dictionary_ShortCodeToValue_current = [];
    public StringToInt[] debug_Data = [];

    private bool _hasReply;
    private string? _sessionID;

    private static LocalSaveManager Save => LocalSaveManager.Required;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        TeamViewController.Required.CurrentlyOnATeam() && !manager.battleLogIsArenaRaid
        && !IsRaidWeekNow(SeasonViewController.Instance?.teamSeasonQuestTimer)
            ? ActionState.Show
            : ActionState.Skip;

    /// <summary>
    /// Whether the raid week has begun by the gyms' clock. The server turns raid weeks and quest months at midnight in
    /// Mountain time, so the device's own midnight would skip or show the quests for hours around each turn.
    /// </summary>
    public static bool IsRaidWeekNow(TeamSeasonQuestTimer? timer) => timer?.IsArenaRaidWeek(TeamSeasonQuestTimer.MountainNow()) == true;

    /// <summary>The season month whose quests the server counts now, which keys the points saved between battles.</summary>
    public static SeasonMonthInfo SeasonMonthNow() => SeasonMonthInfo.WhatSeasonMonthIsIt(TeamSeasonQuestTimer.MountainNow());

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        (_hasReply, _sessionID) = (false, manager.battleLogSessionID);
        loadingState.SetActive(true);
        APIManager.Required.GetTeamQuests(Received, forcedTimestamp: -1, playerID: "");
    }

    /// <summary>The baseline moves on only after a reply with data, so a failed request loses no points.</summary>
    public override void HideView()
    {
        base.HideView();
        if (!_hasReply)
        {
            return;
        }

        Save.SetField(playerPrefKey_MonthSeason, JsonConvert.SerializeObject(seasonMonth_now, Formatting.Indented));
        Save.SetField(playerPrefKey_ShortkeyToValue, JsonConvert.SerializeObject(dictionary_ShortCodeToValue_current, Formatting.Indented));
        Save.SetField(PlayerPrefKeyShownSession, _sessionID is null ? ""
            : JsonConvert.SerializeObject(new ShownSession { sessionID = _sessionID, previous = dictionary_ShortCodeToValue_previous }));
    }

    public void Debug_CopyToInspector() =>
        debug_Data = [.. dictionary_ShortCodeToValue_current.Select(entry => new StringToInt { shortCode = entry.Key, value = entry.Value })];

    public void Debug_CopyFromInspector(bool save)
    {
        dictionary_ShortCodeToValue_current = debug_Data.ToDictionary(entry => entry.shortCode, entry => entry.value);
        if (save)
        {
            _hasReply = true;
            seasonMonth_now ??= SeasonMonthNow();
            HideView();
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        teamQuestCells.Values.ToList().ForEach(cell => cell.Object.Destroy());
        (teamQuestCells, teamQuests, teamQuestShortcodes) = ([], [], []);
    }

    private void Received(ModelDataResponse<TeamQuestsDataModel> reply)
    {
        if (!teamQuestCellParent.IsActiveInHierarchy)
        {
            return;
        }

        loadingState.SetActive(false);
        if (reply.Data is not { } data)
        {
            Log.Error($"Error getting team quests: {reply.Error}");
            FitHeight();
            return;
        }

        (teamQuestsDataModel, _hasReply) = (data, true);
        seasonMonth_now = SeasonMonthNow();
        var stored = Save.GetStringField(playerPrefKey_MonthSeason);
        var sameMonth = false;
        try
        {
            sameMonth = stored.Length > 0 && seasonMonth_now == JsonConvert.DeserializeObject<SeasonMonthInfo>(stored);
        }
        catch (JsonException)
        {
            Log.Error($"Cannot read the stored month: {stored}");
        }

        if (!sameMonth)
        {
            Save.SetField(playerPrefKey_MonthSeason, "");
            Save.SetField(playerPrefKey_ShortkeyToValue, "");
            Save.SetField(PlayerPrefKeyShownSession, "");
        }

        dictionary_ShortCodeToValue_previous = ShownBefore() is { } replayed
            ? replayed.previous
            : ReadValues(Save.GetStringField(playerPrefKey_ShortkeyToValue));
        addedNote.Text = dictionary_ShortCodeToValue_previous.Count == 0 ? ThisMonthText : SinceLastText;
        dictionary_ShortCodeToValue_current = [];
        var me = ServerDataManager.Required.LoggedInUserId;
        foreach (var quest in data.quests)
        {
            if (quest.allUserPoint is null)
            {
                Log.Error("Cannot get allUserPoints");
                continue;
            }

            dictionary_ShortCodeToValue_current[quest.shortCode] = quest.allUserPoint.Find(point => point.playerID == me)?.point ?? 0;
        }

        foreach (var quest in data.quests)
        {
            if (TeamQuestCell.Create(teamQuestCellPrefab, teamQuestCellParent, quest, null, out _, teamQuestCells, teamQuests,
                    teamQuestShortcodes, excludeIsHiddenUntilAvailable: true, excludeSpecialEvent_NotStarted: true,
                    excludeSpecialEvent_Expired: true, reuseOldCell: false) is not { } cell)
            {
                continue;
            }

            var added = dictionary_ShortCodeToValue_current.GetValueOrDefault(quest.shortCode)
                - dictionary_ShortCodeToValue_previous.GetValueOrDefault(quest.shortCode);
            cell.TeamQuestCell_UsersContributionText?.SetPointWithAnimation(added);
        }

        FitHeight();
    }

    /// <summary>The record of this session's earlier showing, when these results play again.</summary>
    private ShownSession? ShownBefore()
    {
        var text = Save.GetStringField(PlayerPrefKeyShownSession);
        try
        {
            return _sessionID is not null && text.Length > 0
                && JsonConvert.DeserializeObject<ShownSession>(text) is { } shown && shown.sessionID == _sessionID
                    ? shown
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Dictionary<string, int> ReadValues(string text)
    {
        try
        {
            return text.Length > 0 ? JsonConvert.DeserializeObject<Dictionary<string, int>>(text) ?? [] : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void FitHeight() => StartRoutine(Steps.After(Wait.EndOfFrame, () =>
        rectTransformAreaView.Height = rectTransformAreaView.Children.Where(child => child.IsActive).Sum(child => child.Height)));

    private sealed class ShownSession
    {
        public string sessionID = "";
        public Dictionary<string, int> previous = [];
    }

    public sealed class StringToInt
    {
        public string shortCode = "";
        public int value;
    }
}
