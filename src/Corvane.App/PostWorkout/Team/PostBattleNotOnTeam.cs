using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>Invites a member without a team, once the VR onboarding is done, to join one for the season.</summary>
public sealed class PostBattleNotOnTeam : PostBattleLogRollupView
{
    public required Label textSeason;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        !TeamViewController.Required.CurrentlyOnATeam() && ServerDataManager.Required.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted
            ? ActionState.Show
            : ActionState.Skip;

    public override void PostShow(PostBattleInterstitialManager manager) =>
        textSeason.Text = string.Format(CultureInfo.CurrentCulture, "Season {0}", PostBattleTeamQuestProgressView.SeasonMonthNow().seasonNumber);
}
