namespace Corvane.MobileApp;

public sealed class PostBattleInterstitialManager : Singleton<PostBattleInterstitialManager>
{
    // TODO: set while the results roll out.
    public bool rollOutStarted;

    // TODO: tell the listeners when the results begin and end.
    public void AddListener_Enable(Action<bool> listener) { }
    public void RemoveListener_Enable(Action<bool> listener) { }

    // TODO: present the results of the survey's workout.
    public void GetSessionID(RateMyWorkoutSurveyInfo info) { }
}
