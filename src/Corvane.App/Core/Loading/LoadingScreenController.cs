namespace Corvane.Core.General;

/// <summary>
/// The overlay shown during log-in. Start-up steps announce and finish themselves on its bar; it hides when a long start-up
/// has filled the bar, when it is told to, or after ten seconds. Its own object must stay active while its views are hidden.
/// </summary>
public sealed partial class LoadingScreenController : Singleton<LoadingScreenController>
{
    /// <summary>With no more steps than this, a full bar only means that the others have not been announced yet.</summary>
    private const int EarlySteps = 10;
    private const float FallbackSeconds = 10;
    private const float StepSeconds = 0.15f;
    private const float FinalFillSeconds = 0.5f;

    public required View uIView;
    public required Image loadingImage;

    private Action<bool>? _finalCompletion;
    private Tween? _finalFill;
    private Routine? _fallback;
    private int loadingMax;
    private int loadingCurrent;
    private bool hasShown;

    public float currentPercent { get; private set; }

    /// <summary>The latest show has ended.</summary>
    public bool isLoaded { get; private set; }

    public bool showing { get; private set; }

    private bool IsGone => !showing && !uIView.Object.IsActive;

    /// <summary>
    /// Holds back what no part of home needs, such as the team directory or the gym portal, until the overlay has gone,
    /// its fade too, so that it neither holds home up nor loads the first frames in which home takes taps. It runs at
    /// once when no overlay shows. The wait runs on the overlay's own object, which stays active, so a caller on a page
    /// that is hidden meanwhile is still served.
    /// </summary>
    public static void WhenGone(Action work)
    {
        if (Instance is { } overlay && !overlay.IsGone)
        {
            overlay.StartRoutine(Steps.After(Wait.Until(() => overlay.IsGone), work));
        }
        else
        {
            work();
        }
    }

    public void AddToLoadingMax(int max) => Count(finished: 0, announced: max);

    public void AddToLoadingCurrent(int current) => Count(finished: current, announced: 0);

    /// <summary>The bar never moves back.</summary>
    public void SetLoadingToPercent(int current, int max)
    {
        // A late step must not cut off the final fill, which is what hides the overlay.
        if (_finalFill is { IsActive: true } || max <= 0)
        {
            return;
        }

        currentPercent = Math.Max(currentPercent, (float)current / max);

        // The bar may be full from the first few steps alone, so it does not decide.
        bool finished = current >= max && max > EarlySteps;
        FillTo(currentPercent, StepSeconds).OnComplete(finished ? HideLoadingScreenCompletely : null);
    }

    public void ShowLoadingScreen()
    {
        if (showing)
        {
            return;
        }

        Guard.Invoke(Switchboard.Instance?.OnShowLoadingScreen);
        (showing, hasShown, isLoaded) = (true, true, false);
        loadingImage.FillAmount = currentPercent;
        LetsTapsThrough(false);
        uIView.Show();
        StartTips();
        _fallback = StartRoutine(Steps.After(Wait.Seconds(FallbackSeconds), FillAndHide));
    }

    /// <summary>Fills the bar, hides the overlay and then calls back, once.</summary>
    public void HideLoadScreen(Action<bool>? completedLoading = null)
    {
        _finalCompletion = completedLoading;
        FillAndHide();
        StopRoutine(_cycle);
        currentPercent = 0;
    }

    protected override void OnCreate()
    {
        Switchboard.Instance?.AllObjectLoadedForMainScene += ChangeBackground;
        ChooseNextBackground();
    }

    protected override void OnDestroy() => Switchboard.Instance?.AllObjectLoadedForMainScene -= ChangeBackground;

    private void Count(int finished, int announced)
    {
        if (showing || !hasShown)
        {
            SetLoadingToPercent(loadingCurrent += finished, loadingMax += announced);
        }
    }

    private Tween FillTo(float amount, float seconds)
    {
        loadingImage.KillTweens();
        return loadingImage.TweenFill(amount, seconds);
    }

    private void LetsTapsThrough(bool through) => uIView.Object.GetOrAdd<CanvasGroup>().BlocksPointer = !through;

    private void FillAndHide() => _finalFill = FillTo(1, FinalFillSeconds).OnComplete(HideLoadingScreenCompletely);

    private void HideLoadingScreenCompletely()
    {
        (showing, isLoaded) = (false, true);
        StopRoutine(_fallback);
        StopRoutine(_cycle);

        // Home is ready under the overlay as its fade begins, so the fade must not hold the member's first tap.
        LetsTapsThrough(true);
        uIView.Hide();

        // The start's leftovers are handed back after the fade, once the loop goes still, not in home's first frame.
        StartRoutine(Steps.After(Wait.Until(() => IsGone), Memory.Tidy));

        Action<bool>? completion = _finalCompletion;
        _finalCompletion = null;
        Guard.Invoke(completion, true);

        InterstitialDataController.Instance?.Initialize();
        SeasonalInterstitialManager.Instance?.CheckForSeasonalInterstitial();
        QueueLevelUpPopups();
    }

    /// <summary>Queues a pop-up for each attack of the deck whose level the member has not been shown yet.</summary>
    private static void QueueLevelUpPopups()
    {
        if (CardViewDataManager.SharedInstance is not { } cards)
        {
            return;
        }

        foreach (string unitId in ServerDataManager.SharedInstance?.currentUserProfile?.ddDeck ?? [])
        {
            if (cards.CurrentCardLevelForUnitId(unitId) is var level and >= 1)
            {
                Log.Info("Checking for popup");
                ShowPopup(unitId, InterstitialNetworkController.LevelUpKey(unitId, level), level);
            }
        }

        InterstitialNetworkController.Instance?.PresentWhenHomeSettles();
    }

    private static void ShowPopup(string unitId, string ourKey, int cardLevel)
    {
        if (LevelUpPopupStatHolder.Instance is { } queue
            && !queue.cardID.Contains(unitId)
            && InterstitialNetworkController.Instance?.CheckTutorialCompleted(ourKey) != true)
        {
            queue.cardID.Add(unitId);
            queue.cardLevel.Add(cardLevel);
        }
    }
}
