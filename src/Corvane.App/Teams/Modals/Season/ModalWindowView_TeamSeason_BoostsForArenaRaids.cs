using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The boosts the team has unlocked, as cards under two tabs: those for the month's next arena raid and those kept for
/// the season's final raid. Each tab counts down to the end of its raid, and its cards go when that raid is over.
/// </summary>
public sealed class ModalWindowView_TeamSeason_BoostsForArenaRaids : Component
{
    private const int FinalRaidMaxLevel = 3;

    public required BoostsInnerTabs reference_NextArenaRaidBoosts;
    public required BoostsInnerTabs reference_EndOfSeasonBoosts;

    /// <summary>Set on the template; a final-raid boost always counts three levels.</summary>
    public int finalRaid_MaxLevel = FinalRaidMaxLevel;

    public static string Message(TeamBoostDataModel boost, int max)
    {
        var level = max < 0
            ? boost.level.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0} of {1}", boost.level, max);
        var effect = boost.GetEffectString(false);
        if (!string.IsNullOrWhiteSpace(effect))
        {
            effect += ".";
        }

        return string.Format(CultureInfo.InvariantCulture, "<b>Level {0}: {1}</b>\n{2} {3}", level, boost.title, boost.description, effect);
    }

    public void Initalize(TeamBoostsDataModel? unlockedTeamBoostsDataModel)
    {
        foreach (var boost in unlockedTeamBoostsDataModel?.boosts ?? [])
        {
            if (boost is null)
            {
                continue;
            }

            var max = boost.isFinalRaid ? FinalRaidMaxLevel : SeasonViewController.Instance?.GetMaxLevelFromTeamBoostData(boost.shortCode) ?? -1;
            (boost.isFinalRaid ? reference_EndOfSeasonBoosts : reference_NextArenaRaidBoosts).CreateArenaRaidBoost(boost.type, Message(boost, max));
        }
    }

    public void CreateArenaRaidBoost_NextArenaRaidBoosts(TeamBoostType type, string message) =>
        reference_NextArenaRaidBoosts.CreateArenaRaidBoost(type, message);

    public void CreateArenaRaidBoost_EndOfSeason(TeamBoostType type, string message) =>
        reference_EndOfSeasonBoosts.CreateArenaRaidBoost(type, message);

    public void ClearAllIcon_nextArenaRaidBoosts() => reference_NextArenaRaidBoosts.ClearAllIcon();

    public void ClearAllIcon_endOfSeason() => reference_EndOfSeasonBoosts.ClearAllIcon();

    protected override void OnCreate()
    {
        reference_NextArenaRaidBoosts.timer?.OnArenaRaidStateChanged += NextRaidPhase;
        reference_EndOfSeasonBoosts.timer?.OnArenaRaidStateChanged += FinalRaidPhase;
    }

    protected override void OnDestroy()
    {
        reference_NextArenaRaidBoosts.timer?.OnArenaRaidStateChanged -= NextRaidPhase;
        reference_EndOfSeasonBoosts.timer?.OnArenaRaidStateChanged -= FinalRaidPhase;
    }

    // A raid that has ended has used its boosts; the next month's are earned anew.
    private void NextRaidPhase(TeamSeasonQuestTimer.ArenaRaidStates state)
    {
        if (state == TeamSeasonQuestTimer.ArenaRaidStates.Preparation)
        {
            ClearAllIcon_nextArenaRaidBoosts();
        }
    }

    private void FinalRaidPhase(TeamSeasonQuestTimer.ArenaRaidStates state)
    {
        if (state == TeamSeasonQuestTimer.ArenaRaidStates.Preparation)
        {
            ClearAllIcon_endOfSeason();
        }
    }
}

/// <summary>One tab of the raid boosts: its cards, its countdown and the line shown while it has none.</summary>
public sealed class BoostsInnerTabs
{
    public required Template<ArenaRaidBoostItemsScript> itemTemplate;
    public SceneObject? viewPort;
    public List<ArenaRaidBoostItemsScript>? scriptList = [];
    public TeamSeasonQuestTimer? timer;
    public Label? textNoBoostsEarnedYet;

    /// <summary>A unit whose art stands for a combined boost type.</summary>
    public static string ChooseIconShortcode(TeamBoostCombinedType type) => ModalWindowView_TeamSeason_TeamBoostToken.ChooseIconShortcode(type);

    public void CreateArenaRaidBoost(TeamBoostType type, string message) => CreateArenaRaidBoost(type.ToString(), message);

    /// <summary>Adds a card for the boost of that short code (a <see cref="TeamBoostType"/> name).</summary>
    public void CreateArenaRaidBoost(string shortCode, string message)
    {
        if (viewPort is null || scriptList is null)
        {
            Log.Error("No rectParent");
            return;
        }

        var spawned = itemTemplate.InstantiateObject(viewPort);
        if (spawned.Get<ArenaRaidBoostItemsScript>() is not { } item)
        {
            Log.Error("No ArenaRaidBoostItemsScript... Something is wrong.");
            spawned.Destroy();
            return;
        }

        scriptList.Add(item);
        item.SetWithShortCode(shortCode);
        if (!string.IsNullOrEmpty(message))
        {
            item.SetMessage(message);
        }

        textNoBoostsEarnedYet?.Object.SetActive(false);
    }

    public void ClearAllIcon()
    {
        textNoBoostsEarnedYet?.Object.SetActive(true);
        foreach (var item in scriptList ?? [])
        {
            if (item.IsAlive())
            {
                item.Object.Destroy();
            }
        }

        scriptList?.Clear();
    }
}

/// <summary>A card of one unlocked boost: its picture with the arrow of a minion boost, and what it does.</summary>
public sealed class ArenaRaidBoostItemsScript : Component
{
    public required Image icon;
    public required SceneObject circleRedImage;
    public required SceneObject circleBlueImage;
    public required Label textMessage;

    /// <summary>The arrow marks of a boost's picture: only minion boosts carry one, blue up or red down.</summary>
    public static (bool Blue, bool Red) Arrows(TeamBoostDataManagerItem item) =>
        item.shortCode.Contains("minion", StringComparison.OrdinalIgnoreCase)
            ? (item.state == TeamBoostDataManagerItemState.BlueArrowUp, item.state == TeamBoostDataManagerItemState.RedArrowDown)
            : (false, false);

    public void SetWithShortCode(string shortCode)
    {
        if (TeamBoostDataManager.Instance?.GetTeamBoostDataItem(shortCode) is not { } boostData)
        {
            Log.Error("boostData not found");
            return;
        }

        icon.Picture = boostData.sprite;
        var (blue, red) = Arrows(boostData);
        circleBlueImage.SetActive(blue);
        circleRedImage.SetActive(red);
    }

    public void SetMessage(string message) => textMessage.Text = message;
}

/// <summary>Marks the raid boosts window's template; it does nothing.</summary>
public sealed class MWV_TeamSeaon_BoostsForArenaRaids : Component
{
}
