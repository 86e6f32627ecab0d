/*
 * Puts a team's boosts on the inherited token track, each at its token cost, with the bar set to
 * the tokens the team holds. SetTeamBoostToken runs the fill, and the spawn methods narrow down to
 * SpawnToken, which makes a token, hooks up its tap and lists it. The boost is then stored in the
 * token's data, where Item_OnButtonPressed reads it back to fill the panel.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The team's boost tokens, how many the next unlock needs, and a token per boost of the month; a token's tap explains
/// its boost in a panel.
/// </summary>
public class ModalWindowView_TeamSeason_TeamBoostToken : ModalWindowView_TeamSeason_SharedTeamQuest
{
    public Label? textTeamBoostTokenTotal;
    public Label? textTeamBoostTokenNextUnlock;
    public Template<RewardInfoPanel>? rewardPanelTemplate;
    public SceneObject? canvasModalWindowManager;
    public RewardInfoPanel? spawnedRewardInfoPanel;

    /// <summary>A unit whose art stands for a combined boost type.</summary>
    public static string ChooseIconShortcode(TeamBoostCombinedType type) => type switch
    {
        TeamBoostCombinedType.ExercisePlayerMultiplier => "KickRocks",
        TeamBoostCombinedType.ExerciseChallengerReduction => "Shocker",
        TeamBoostCombinedType.ChampionPlayerMultiplier => "CrossBow",
        TeamBoostCombinedType.ChampionPlayerReduction => "Head",
        TeamBoostCombinedType.ChampionChallengerMultiplier => "Bow",
        TeamBoostCombinedType.ChampionChallengerReduction => "Head",
        TeamBoostCombinedType.MinionPlayerMultiplier => "Screamo",
        TeamBoostCombinedType.MinionPlayerLevelUp => "Arrow",
        TeamBoostCombinedType.MinionChallengerMultiplier => "Bow",
        TeamBoostCombinedType.MinionChallengerLevelUp => "Arrow",
        TeamBoostCombinedType.PowerupPlayerMultiplier => "CrossBow",
        TeamBoostCombinedType.SidekickPlayerLevelUp => "DragonFire",
        _ => "Halppp",
    };

    /// <summary>
    /// A max of -1 stands for no known highest level: level 2 then reads "Level 2", while with a
    /// max of 3 it reads "Level 2 of 3".
    /// </summary>
    public static string LevelText(int level, int max) => max == -1
        ? string.Format(CultureInfo.InvariantCulture, "Level {0}", level)
        : string.Format(CultureInfo.InvariantCulture, "Level {0} of {1}", level, max);

    public virtual void SetTeamBoostToken(
        int teamBoostTokenCount, int teamBoostTokensToNextLevel, TeamBoostsDataModel? teamBoostsDataModel, SceneObject? canvas)
    {
        textTeamBoostTokenTotal?.Text = "TEAM BOOST TOKENS: " + teamBoostTokenCount.ToString(CultureInfo.InvariantCulture);
        textTeamBoostTokenNextUnlock?.Text = teamBoostTokensToNextLevel.ToString(CultureInfo.InvariantCulture) + " NEEDED FOR NEXT UNLOCK";
        // A null canvas keeps the one set before; with none at all, the panel hangs from this
        // window.
        if (canvas is not null)
        {
            canvasModalWindowManager = canvas;
        }

        // Adds to what the track already holds, so a second fill needs ClearItems first.
        foreach (var boost in teamBoostsDataModel?.boosts ?? [])
        {
            if (boost is not null)
            {
                SpawnTeamBoostToken(boost);
            }
        }

        // A window without the total label does not get its bar set here.
        if (textTeamBoostTokenTotal is not null)
        {
            SetBar(teamBoostTokenCount);
        }
    }

    public TeamBoostTokenTrackItem? SpawnTeamBoostToken(TeamBoostDataModel boost)
    {
        // The boost's type names its picture; a type the app does not know keeps the template's.
        var token = Enum.TryParse<TeamBoostType>(boost.type, out var type)
            ? SpawnTeamBoostToken(type, boost.tokens, boost.isFinalRaid, boost.title, boost.description)
            : SpawnToken(boost.type, boost.title, boost.description);
        if (token is null)
        {
            Log.Error("Null reference error");
            return null;
        }

        // Repeats what was done for a known type, but an unknown one came straight from SpawnToken
        // and has neither target nor exclusive flag yet.
        token.SetTargetXp(boost.tokens);
        token._isExclusive = boost.isFinalRaid;
        if (token.GetData() is TeamBoostTokenTrackItem_Data_TeamBoostToken data)
        {
            data.SetData(boost);
            // The icon is read back from the token after SpawnToken has set it up, so the panel
            // shows the picture that is on the track.
            data.SetIcon(token.GetIconSprite());
            // Without a season controller the highest level is unknown, and the text gives the
            // level alone.
            var max = SeasonViewController.Instance?.GetMaxLevelFromTeamBoostData(boost.shortCode) ?? -1;
            data.SetText(LevelText(boost.level, max), string.Format(CultureInfo.InvariantCulture, "Effect: {0}", boost.GetEffectString(false)));
        }

        return token;
    }

    public TeamBoostTokenTrackItem? SpawnTeamBoostToken(
        TeamBoostType type, int targetXP, bool exclusive, string nameOverride, string descriptionOverride)
    {
        var token = SpawnToken(type.ToString(), nameOverride, descriptionOverride);
        if (token is not null)
        {
            token.SetTargetXp(targetXP);
            token._isExclusive = exclusive;
        }

        return token;
    }

    public TeamBoostTokenTrackItem? SpawnToken(string shortCode, string nameOverride, string description)
    {
        // Null when the track yields another kind of item; nothing is then listed or listened to,
        // and callers have to check.
        if (tokenProgressBar_Rewards.SpawnToken(boostTokenTemplate) is not TeamBoostTokenTrackItem token)
        {
            return null;
        }

        token.SetWithTeamBoostData(shortCode, nameOverride, description);
        token.OnButtonPressedEvent.AddListener(Item_OnButtonPressed);
        listTrackItem.Add(token);
        return token;
    }

    public void Item_OnButtonPressed(TeamBoostTokenTrackItem token)
    {
        if (rewardPanelTemplate is null)
        {
            Log.Error("Missing Reward Panel Prefab");
            return;
        }

        // The panel's texts come from the boost stored in the token's data; a token without one
        // opens nothing.
        if (token.GetData() is not TeamBoostTokenTrackItem_Data_TeamBoostToken { data: { } boost } data)
        {
            Log.Error("Missing Data");
            return;
        }

        // One panel at a time: a tap while one is open is only logged.
        if (spawnedRewardInfoPanel.IsAlive())
        {
            Log.Error("Already spawn a panel");
            return;
        }

        spawnedRewardInfoPanel = rewardPanelTemplate.Instantiate(canvasModalWindowManager ?? Object);
        spawnedRewardInfoPanel.SetUp(boost.title, boost.description, data.getIcon());
        spawnedRewardInfoPanel.Show();
        Log.Info("TeamQuestCell_OnButtonPressed");
    }
}
