using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The season's raid rewards of the settings file, each at its raid-point threshold, filled to the team's points.</summary>
public sealed class SeasonViewRewardsBar : Component
{
    public enum Type { Normal, PostBattle }

    /// <summary>Texts and a picture that the season gives a reward in place of its own.</summary>
    public sealed record ShortCodeOverride(
        string shortCode, string name, string popupName, string description, Picture? sprite, string claimed);

    public Type type;
    public Picture? spriteBlurFragment;
    public Picture? spriteBlurSquare;
    public required TokenProgressBar tokenProgressBar;
    public required SceneObject gameObjectLoadingSpinner;
    public required Template tokenTemplate;

    /// <summary>On the season page, the word under its title while the ranks could not be read again: the mark is as last read.</summary>
    public Label? notReadAgainText;

    public const string NotReadAgainText = "Your team's raid points could not be read just now: the mark shows them as last read, and they are read again in a moment.";
    public Picture?[] fragmentsIcon = [.. new[] { "common", "uncommon", "rare", "heroic" }.Select(rarity => Pictures.Find("currencies/" + rarity))];
    public List<ShortCodeOverride> shortCodeOverrides = [];

    private RaidRewardSeasonData? _data;
    private string _teamId = "";

    public RaidRewardSeasonData? Data => _data;

    /// <summary>The fragment icon of a configured rarity, any case and blanks allowed; common for another text.</summary>
    public int FragmentIconIndex(string rarity)
    {
        switch (rarity.Trim().ToLowerInvariant())
        {
            case "common": return 0;
            case "uncommon": return 1;
            case "rare": return 2;
            case "heroic": return 3;
            default:
                Log.Error("invald Switch: " + rarity);
                return 0;
        }
    }

    public bool GetData()
    {
        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        if (season == 0 || ConfigManager.Instance?.configData?.RaidRewardsTrack is not { } track)
        {
            return false;
        }

        _data = track.GetSeasonRaidReward(season);
        return true;
    }

    public void CreateTokens()
    {
        tokenProgressBar.Clear(false);
        if (_data is null)
        {
            return;
        }

        var milestones = _data.rewards;
        var triggers = _data.triggerValues;
        if (milestones is not { Count: > 0 })
        {
            Log.Error("rewardData is null");
            return;
        }

        if (triggers is not { Count: > 0 })
        {
            Log.Error("triggerData is null");
            return;
        }

        // The settings file gives each milestone its rewards, some more than one: they share its threshold.
        if (milestones.Count != triggers.Count)
        {
            Log.Error($"reward({milestones.Count}) and trigger({triggers.Count}) count did not match");
            return;
        }

        // The track runs from the top down, the highest threshold first.
        for (var index = milestones.Count - 1; index >= 0; index--)
        {
            foreach (var (kind, key, amount) in RewardsOf(milestones[index]))
            {
                if (kind is "fragment" or "currency" && IsRarity(key))
                {
                    SpawnTokenFragment(amount, key, triggers[index]);
                }
                else if (kind == "item")
                {
                    SpawnTokenItem(key, triggers[index]);
                }
            }
        }
    }

    /// <summary>The rewards of one milestone: its kind, what it names and how many.</summary>
    public static IEnumerable<(string Kind, string Key, int Amount)> RewardsOf(Dictionary<string, Newtonsoft.Json.Linq.JToken?>? milestone)
    {
        foreach (var (kind, value) in milestone ?? [])
        {
            foreach (var entry in (value as Newtonsoft.Json.Linq.JObject)?.Properties() ?? [])
            {
                if (int.TryParse(entry.Value.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                {
                    yield return (kind, entry.Name, amount);
                }
            }
        }
    }

    private static bool IsRarity(string key) => key.Trim().ToLowerInvariant() is "common" or "uncommon" or "rare" or "heroic";

    public void SetBar()
    {
        tokenProgressBar.SetBar(0, true, RewardTrackItem.NoFloatValue, true);
        FillTo();
    }

    protected override void OnCreate()
    {
        if (type == Type.Normal)
        {
            ClaimManager.Instance?.seasonViewRewardsBar ??= this;
        }
    }

    protected override void OnEnable()
    {
        GetData();
        CreateTokens();

        // A claim from home's team chest reaches an open page, the season's or a raid's results.
        RewardTrackDataManager.Instance?.DataWasUpdated += ShowClaims;
        if (type != Type.Normal)
        {
            return;
        }

        // Until the board comes the bar waits beside the spinner, unfilled and without its mark: a board not read is no
        // team at 0 points that claimed nothing. The board reads itself again until it lands.
        if (TeamLeaderboardsView.Instance?.IsLoaded == true)
        {
            SetBar();
        }
        else
        {
            gameObjectLoadingSpinner.SetActive(true);
            StartRoutine(Steps.After(Wait.Until(() => TeamLeaderboardsView.Instance?.IsLoaded == true), SetBar));
        }

        // A teammate's raid reaches an open page: the board brings the points.
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish += Follow;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFailed += ShowWhetherReadAgain;
    }

    protected override void OnDisable()
    {
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish -= Follow;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFailed -= ShowWhetherReadAgain;
        RewardTrackDataManager.Instance?.DataWasUpdated -= ShowClaims;
    }

    /// <summary>Fills the bar to the shown team's points of the season on the board, and marks what the member claimed.</summary>
    private void FillTo()
    {
        // The team that the page shows is known as it opens; its members' record, which names it too, comes after.
        _teamId = ShownTeam();
        var points = TeamLeaderboardsView.Instance?.GetRankAndScore(_teamId, out var score, out _, "currentSeason") == true ? score : 0;
        var own = _teamId.Length > 0 && _teamId == TeamViewController.Instance?.GetMyTeamID();
        foreach (var token in tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>())
        {
            token.showsOwnTeam = own;
        }

        tokenProgressBar.SetBar(points, false, RewardTrackItem.NoFloatValue, true);
        gameObjectLoadingSpinner.SetActive(false);
        ShowWhetherReadAgain();
    }

    /// <summary>The word shows only beside a mark once set, while the last read of the ranks is lost.</summary>
    private void ShowWhetherReadAgain() =>
        notReadAgainText?.Object.SetActive(TeamLeaderboardsView.Instance is { IsLoaded: true, RanksNotReadAgain: true } && !gameObjectLoadingSpinner.IsActive);

    private static string ShownTeam() => TeamHomeView.Instance?.teamDetails?.teamId ?? "";

    /// <summary>A page that opens on another team, or learns its team after the board came, fills to that team.</summary>
    protected override void OnUpdate()
    {
        if (type == Type.Normal && ShownTeam() != _teamId)
        {
            Follow();
        }
    }

    private void Follow()
    {
        if (TeamLeaderboardsView.Instance?.IsLoaded == true)
        {
            FillTo();
        }
    }

    private void ShowClaims()
    {
        foreach (var token in tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>())
        {
            token.ShowClaim();
        }
    }

    private void SpawnTokenFragment(int amount, string rarity, int trigger)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{amount} {rarity}\nFRAGMENTS");
        SpawnToken(trigger, name, fragmentsIcon.ElementAtOrDefault(FragmentIconIndex(rarity)), RewardTrackItem_RaidWeek.RewardType.Fragment, name,
            spriteBlurFragment)?.SetFragmentRarity(rarity);
    }

    private void SpawnTokenItem(string shortCode, int trigger)
    {
        if (shortCodeOverrides.Find(entry => entry.shortCode.Trim() == shortCode.Trim()) is { } entry)
        {
            var token = SpawnToken(trigger, entry.name, entry.sprite, RewardTrackItem_RaidWeek.RewardType.ShortCodeOverride, shortCode, spriteBlurSquare);
            token?.SetShortCodeOverride(entry);
            return;
        }

        var (name, icon) = ItemFace(shortCode.Trim());
        SpawnToken(trigger, name, icon, RewardTrackItem_RaidWeek.RewardType.Items, shortCode, icon is null ? null : spriteBlurSquare);
    }

    /// <summary>
    /// The name and picture that the collection gives an item reward: a suit or helmet, gear, or an arena visual. The
    /// short code itself only when the collection does not know the item.
    /// </summary>
    private static (string Name, Picture? Icon) ItemFace(string shortCode)
    {
        string name = "";
        Picture? icon = null;
        var known = CosmeticRewardTrackItem.GetItemNameAndSprite_AC_AH(shortCode, out name, out icon)
            || CosmeticRewardTrackItem.GetItemNameAndSprite_AG_CG(shortCode, out name, out icon)
            || CosmeticRewardTrackItem.GetItemNameAndSprite_CR_GA_CO_SC(shortCode, out name, out icon);
        return known && name.Length > 0 ? (name, icon) : (shortCode, icon);
    }

    private RewardTrackItem_RaidWeek? SpawnToken(
        int value, string name, Picture? icon, RewardTrackItem_RaidWeek.RewardType kind, string extraData, Picture? shadow)
    {
        if (tokenProgressBar.SpawnToken(tokenTemplate) is not RewardTrackItem_RaidWeek token)
        {
            Log.Error("Not a RewardTrackItem_RaidWeek. Nothing is set.");
            return null;
        }

        token.SetTargetXp(value);
        token.SetNameText(name);
        token.SetIcon(icon);
        token.SetExtraData(extraData);
        token.SetType(kind);
        token.SetShadowSprite(shadow);

        // A raid's results show the member's own team; the season page says whose team it shows once the board is read.
        token.showsOwnTeam = type == Type.PostBattle;
        return token;
    }
}

/// <summary>The whole gym's season raid points against the gym-wide reward, counted up once it scrolls into sight.</summary>
public sealed class FullGymGoalView : Component
{
    private const float SnapWithin = 20;

    public required Label totalValueText;
    public required Label currentValueText;
    public required Image barFill;
    public required Label rewardText;

    public const string UnreadText = "Your gym's raid points could not be read just now. They are read again in a moment.";

    private const string Reading = "…";
    private const string Unread = "–";

    public bool initialized;
    public int rewardTriggerValue;
    public int totalRaidPoints;
    public bool doAnimate;
    public bool animating;

    // Kept as a float: a count-up that adds under one point a frame still moves.
    public float currentValue;

    /// <summary>The last read of the gym's board came back without it.</summary>
    private bool _unread;

    public void Initialize()
    {
        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        var data = season > 0 ? ConfigManager.Instance?.configData?.RaidRewardsTrack?.GetSeasonRaidReward(season) : null;
        rewardTriggerValue = data?.gymWideTriggerValue.FirstOrDefault() ?? 0;
        var config = ConfigManager.Instance?.GetConfigData();
        var rewards = data?.GetRewardDataGymWide().Select(reward => config?.GetIRLItemDataByShortCode(reward.key)?.title ?? reward.key) ?? [];
        var rewardLine = "Reward for the whole gym: " + string.Join(", ", rewards);
        rewardText.Text = rewardLine;
        (_unread, currentValueText.Text, totalValueText.Text) = (false, Reading, rewardTriggerValue.ToString("N0", CultureInfo.CurrentCulture));
        _rewardLine = rewardLine;
        ReadBoard();
    }

    private string _rewardLine = "";
    private bool _reading;
    private Routine? _readAgain;

    /// <summary>Reads the gym's board for its season total; one read at a time.</summary>
    private void ReadBoard()
    {
        if (_reading)
        {
            return;
        }

        _reading = true;
        var rewardLine = _rewardLine;
        Verrick.GetTeamRaidPointsLeaderboard(reply =>
        {
            _reading = false;
            if (IsDestroyed)
            {
                return;
            }

            // An answer without the season's board (a spoilt one) read nothing: the goal shows no total, as with no answer,
            // rather than a gym whose teams have won no points.
            if (reply?.leaderboardByPeriod?.GetValueOrDefault("currentSeason") is not { } board)
            {
                Log.Warning("The gym goal's board came without the season's ranks; it shows no total.");
                Unanswered(rewardLine);
                return;
            }

            var total = board.Sum(entry => entry.raidPoints);
            var again = initialized && total != totalRaidPoints;
            (totalRaidPoints, initialized, _unread, rewardText.Text) = (total, true, false, rewardLine);
            if (again && !animating)
            {
                UpdateBar(totalRaidPoints, rewardTriggerValue);
            }
        }, GoalLocation(), failure =>
        {
            _reading = false;
            if (!IsDestroyed)
            {
                Log.Warning("The gym goal's board could not be read: " + failure);
                Unanswered(rewardLine);
            }
        });
    }

    /// <summary>
    /// A read of the board that brought nothing: a total read before stays, with the word that it may be behind; without
    /// one the goal shows none. It reads again in a moment while it shows, and when the page next shows.
    /// </summary>
    private void Unanswered(string rewardLine)
    {
        _unread = true;
        rewardText.Text = rewardLine + "\n" + UnreadText;
        if (!initialized)
        {
            currentValueText.Text = Unread;
        }

        if (IsRunning && _readAgain is null)
        {
            _readAgain = StartRoutine(Steps.After(Wait.Seconds(ReadAgainWhileShown.Seconds), () =>
            {
                _readAgain = null;
                if (_unread)
                {
                    ReadBoard();
                }
            }));
        }
    }

    /// <summary>
    /// The team board is read again when a team's raid points moved, and at a refocus: the gym's total follows it, so
    /// that the goal agrees with the team's figures above it while the page shows.
    /// </summary>
    private void BoardMoved()
    {
        if (initialized || _unread)
        {
            ReadBoard();
        }
    }

    /// <summary>A read of the team board that failed may have followed a raid: the goal reads its own, and says if it cannot.</summary>
    private void BoardNotRead()
    {
        if (initialized)
        {
            ReadBoard();
        }
    }

    /// <summary>
    /// The gym whose teams' points the goal adds up: the member's own. The setting stands in only while her gym is not
    /// known; read for it alone, a member of another gym saw that gym's total as her gym's goal.
    /// </summary>
    private static string GoalLocation()
    {
        var home = LeaderboardLocations.OfHome(ServerDataManager.SharedInstance?.currentUserProfile);
        return home == LocationId.None ? AppSettings.GymGoalLocation : ((int)home).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A threshold of 0 shows an empty bar.</summary>
    public void UpdateBar(int current, int total)
    {
        totalValueText.Text = total.ToString("N0", CultureInfo.CurrentCulture);
        currentValueText.Text = current.ToString("N0", CultureInfo.CurrentCulture);
        barFill.FillAmount = total > 0 ? current / (float)total : 0;
    }

    /// <summary>One frame of the count-up; true once it has reached the total.</summary>
    public static (float Value, bool Done) CountUp(float value, float frameSeconds, int total)
    {
        var next = Math.Clamp(value + frameSeconds * total, 0, total);
        return total - next < SnapWithin ? (total, true) : (next, false);
    }

    protected override void OnStart() => Initialize();

    protected override void OnEnable()
    {
        doAnimate = true;
        if (_unread)
        {
            Initialize();
        }
        else if (initialized)
        {
            // Opened again: the gym's teams may have raided since.
            ReadBoard();
        }

        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish += BoardMoved;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFailed += BoardNotRead;
    }

    protected override void OnDisable()
    {
        doAnimate = false;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish -= BoardMoved;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFailed -= BoardNotRead;
        StopRoutine(_readAgain);
        _readAgain = null;
    }

    protected override void OnUpdate()
    {
        if (!initialized)
        {
            return;
        }

        if (doAnimate && !animating && InSight())
        {
            (animating, currentValue) = (true, 0);
        }

        if (!animating)
        {
            return;
        }

        (currentValue, var done) = CountUp(currentValue, Time.Delta, totalRaidPoints);
        if (done)
        {
            (doAnimate, animating) = (false, false);
        }

        UpdateBar((int)currentValue, rewardTriggerValue);
    }

    /// <summary>Whether any corner of the view lies in the camera's viewport.</summary>
    private bool InSight() => UICamera.ProjectCorners(Object).Any(corner => corner is { X: >= 0 and <= 1, Y: >= 0 and <= 1 });
}
