namespace Corvane.MobileApp;

/// <summary>The photo view: where it stands in the list, the survey begins.</summary>
public sealed class PostBattleSelfieView : PostBattleLogRollupView
{
    public override void ShowView()
    {
        Switchboard.Required.TogglePostBattleView -= CameraLeft;
        Switchboard.Required.TogglePostBattleView += CameraLeft;
        base.ShowView();
    }

    public override bool Debug_FakeData(PostBattleInterstitialManager manager) => false;

    private void CameraLeft()
    {
        Switchboard.Required.TogglePostBattleView -= CameraLeft;
        HideView();
    }
}
