namespace Corvane.MobileApp;

public sealed class PostBattleInterstitialManager : Singleton<PostBattleInterstitialManager>
{
    // TODO: present the results of the survey's workout.
    public void GetSessionID(RateMyWorkoutSurveyInfo info) { }
}
