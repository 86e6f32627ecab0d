namespace Corvane.MobileApp;

/// <summary>After an arena-raid battle: the fragments box opens with what the battle earned; closing it ends the view.</summary>
public sealed class PostBattleFragmentEarnedView : PostBattleLogRollupView
{
    private static FragmentsBoxController Box => FragmentsBoxController.Required;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        TeamViewController.Required.CurrentlyOnATeam() && manager.battleLogIsArenaRaid
        && Box.NewFragmentsAvailable(manager.battleLogSessionID ?? "")
            ? ActionState.Show
            : ActionState.Skip;

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        Box.ReadyFragmentBoxes();

        // A box that cannot open runs the action at once, and that hides the view.
        Box.OnClickFragmentsBox(HideView);
    }

    public override void HideView()
    {
        Box.SetActionOnClose(null);
        base.HideView();

        // The teammates' box decides again for itself.
        Box.CheckForNewFragmentsAvailableAndUpdate();
    }
}
