namespace Corvane.MobileApp;

// TODO: the champion view of the card pop-up.
public sealed class BattleTeamsCardView : Component
{
    public required SceneObject upgradeButton;
    public required SceneObject singleUpgradeButton;

    // TODO: the champion that the view shows.
    public string GetShortCodeForUseButton() => "";
}
