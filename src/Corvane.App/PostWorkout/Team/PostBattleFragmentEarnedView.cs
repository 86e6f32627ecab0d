namespace Corvane.MobileApp;

/// <summary>After an arena-raid battle: the fragments box opens with what the battle earned; closing it ends the view.</summary>
public sealed class PostBattleFragmentEarnedView : PostBattleLogRollupView
{
    public required FragmentsBoxView fragmentsBox;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        TeamViewController.Required.CurrentlyOnATeam() && manager.battleLogIsArenaRaid
        && fragmentsBox.NewFragmentsAvailable(manager.battleLogSessionID)
            ? ActionState.Show
            : ActionState.Skip;

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        // Set first: a box that cannot open closes at once, and that hides the view.
        fragmentsBox.actionOnClose = HideView;
        fragmentsBox.ReadyFragmentBoxes();
        fragmentsBox.OnClickFragmentsBox(null);
    }

    public override void HideView()
    {
        fragmentsBox.actionOnClose = null;
        base.HideView();
    }
}
