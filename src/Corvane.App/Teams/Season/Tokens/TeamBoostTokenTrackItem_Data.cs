using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>What a boost stop carries besides its looks.</summary>
public abstract class TeamBoostTokenTrackItem_Data_Base : Component
{
}

/// <summary>The boost behind a stop of the boost-token window, with its icon, level and effect lines.</summary>
public sealed class TeamBoostTokenTrackItem_Data_TeamBoostToken : TeamBoostTokenTrackItem_Data_Base
{
    public TeamBoostDataModel? data;
    public Picture? icon;
    public Label? textLevel;
    public Label? textEffect;

    public void SetData(TeamBoostDataModel? inData) => data = inData;

    public TeamBoostDataModel? GetData() => data;

    public void SetIcon(Picture? inIcon) => icon = inIcon;

    public Picture? getIcon() => icon;

    public void SetText(string? stringLevel, string? stringEffect)
    {
        if (stringLevel is not null)
        {
            textLevel?.Text = stringLevel;
        }

        if (stringEffect is not null)
        {
            textEffect?.Text = stringEffect;
        }
    }

    /// <summary>"Level 2", or "Level 2 of 3" when the month's track knows the boost's top level.</summary>
    public static string LevelText(int level, int maxLevel) => maxLevel == -1
        ? string.Format(CultureInfo.InvariantCulture, "Level {0}", level)
        : string.Format(CultureInfo.InvariantCulture, "Level {0} of {1}", level, maxLevel);

    public static string EffectText(TeamBoostDataModel boost) =>
        string.Format(CultureInfo.InvariantCulture, "Effect: {0}", boost.GetEffectString(false));

    /// <summary>
    /// Dresses a stop for one boost of the month: the token and name from the boost icons under the boost's type, the
    /// tokens that unlock it, whether it is the final raid's, and its level and effect.
    /// </summary>
    public static TeamBoostTokenTrackItem Fill(TeamBoostTokenTrackItem item, TeamBoostDataModel boost)
    {
        item.SetWithTeamBoostData(boost.type, boost.title, boost.description);
        item.SetTargetXp(boost.tokens);
        item.SetExclusiveValue(boost.isFinalRaid);
        if ((item.GetData() ?? item.Object.Get<TeamBoostTokenTrackItem_Data_TeamBoostToken>()) is TeamBoostTokenTrackItem_Data_TeamBoostToken data)
        {
            item.SetData(data);
            data.SetData(boost);
            data.SetIcon(item.GetIconSprite());
            data.SetText(LevelText(boost.level, SeasonViewController.Instance?.GetMaxLevelFromTeamBoostData(boost.shortCode) ?? -1), EffectText(boost));
        }

        return item;
    }
}

/// <summary>Explains the boost tokens when a stop of a shared quest's track is pressed.</summary>
public sealed class TeamBoostTokenTrackItem_Data_SharedTeamQuest : TeamBoostTokenTrackItem_Data_Base
{
    public const string MessageBox_Title = "Team Boost Tokens";

    public const string MessageBox_Message =
        "Earn Boost Tokens by reaching shared Quest milestones as a team. The more Boost Tokens you earn, the more Boosts your whole team will get for the next Arena Raid!\n\nBoosts will help you take down more Challengers and get more loot! Your team will be at the top of the gym leaderboards before you know it.\n\nMaximize your rewards and compete for glory!";

    public TeamBoostTokenTrackItem? myTeamBoostTokenTrackItem;

    public void ButtonOnClick_Callback(TeamBoostTokenTrackItem inTeamBoostTokenTrackItem) =>
        ModalWindowManager.Required.ShowMessage(MessageBox_Title, MessageBox_Message);

    protected override void OnStart()
    {
        myTeamBoostTokenTrackItem = Object.Get<TeamBoostTokenTrackItem>();
        myTeamBoostTokenTrackItem?.OnButtonPressedEvent.RemoveListener(ButtonOnClick_Callback);
        myTeamBoostTokenTrackItem?.OnButtonPressedEvent.AddListener(ButtonOnClick_Callback);
    }

    protected override void OnDestroy() => myTeamBoostTokenTrackItem?.OnButtonPressedEvent.RemoveListener(ButtonOnClick_Callback);
}
