namespace Corvane.MobileApp;

/// <summary>What a boost-token track item carries besides its looks.</summary>
public class TeamBoostTokenTrackItem_Data_Base : Component
{
}

/// <summary>The boost behind a token of the team-boost window, with its icon and its level and effect lines.</summary>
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

    public void SetText(string stringLevel, string stringEffect)
    {
        textLevel?.Text = stringLevel;
        textEffect?.Text = stringEffect;
    }
}
