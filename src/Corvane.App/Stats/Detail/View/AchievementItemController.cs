namespace Corvane.MobileApp;

/// <summary>One achievement earned in a session: its 3D icon, title, description and reward.</summary>
public sealed class AchievementItemController : Component
{
    public Vector3 _defaultIconPos = Vector3.Zero;
    public float _defaultIconScale = 30;
    public Label? AchievementTitleTextBox;
    public Label? AchievementDescriptionTextBox;
    public Label? AchievementCostTextBox;
    public required SceneObject IconHolder;

    /// <summary>The reward line names the currency that the server pays for the level: its higher levels pay gems.</summary>
    public void SetValuesInTextBoxes(string? title, string? description, int cost, bool paysGems = false)
    {
        AchievementTitleTextBox?.Text = title ?? "";
        AchievementDescriptionTextBox?.Text = description ?? "";
        AchievementCostTextBox?.Text = "Reward: +" + cost + (paysGems ? " Gems" : " Coins");
    }

    public void SetIconDefaultTransform(SceneObject icon)
    {
        icon.SetParent(IconHolder);
        icon.LocalPosition = _defaultIconPos;
        icon.Scale = _defaultIconScale;
    }

    protected override void OnCreate()
    {
        if (AchievementTitleTextBox is null || AchievementDescriptionTextBox is null || AchievementCostTextBox is null)
        {
            Log.Error("On AchievementItem with name : " + Object.Name + " one or more Text values are null.");
        }
    }
}
