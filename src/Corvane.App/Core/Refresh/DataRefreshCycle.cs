namespace Corvane.Core.General;

/// <summary>Spreads background refreshes over time: while a user is logged in, one subscriber has a turn each interval.</summary>
public sealed class DataRefreshCycle : Singleton<DataRefreshCycle>
{
    private const float WarmUpSeconds = 20;
    private const float NoQuickPassBeforeSeconds = 30;
    private const float QuickIntervalSeconds = 0.1f;

    public float UpdateIntervalSeconds = 2;

    private readonly List<Subscriber> subscribers = [];
    private float createdAt;
    private float lastTime;
    private int currentIndex;
    private bool isInitialized;
    private bool isPriorityUpdate;

    /// <summary>
    /// The action runs on one turn, then sits out <paramref name="cycleDelay"/> turns. It starts by sitting out.
    /// </summary>
    public void SubscribeToDataRefresh(Action? newSub, int cycleDelay) => subscribers.Add(new Subscriber(newSub, cycleDelay));

    /// <summary>Runs the subscribers after the first in quick succession, whatever their delays.</summary>
    public void QuickDataRefresh()
    {
        if (Time.Now - createdAt >= NoQuickPassBeforeSeconds)
        {
            currentIndex = 0;
            isPriorityUpdate = true;
        }
    }

    protected override void OnCreate()
    {
        createdAt = Time.Now;
        Switchboard.Instance?.AllObjectLoadedForMainScene += StartWarmUp;
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.AllObjectLoadedForMainScene -= StartWarmUp;
        Switchboard.Instance?.AppGainedFcous -= QuickDataRefresh;
        isInitialized = false;
    }

    protected override void OnUpdate()
    {
        if (!isInitialized || Switchboard.Instance is not { MainSceneLoaded: true }
            || ServerDataManager.SharedInstance?.UserIsLoggedIn() != true)
        {
            return;
        }

        lastTime += Time.Delta;
        if (lastTime > (isPriorityUpdate ? QuickIntervalSeconds : UpdateIntervalSeconds))
        {
            lastTime = 0;
            TakeTurn();
        }
    }

    private void StartWarmUp() => StartRoutine(WarmUp());

    private IEnumerator<Wait> WarmUp()
    {
        Switchboard.Instance?.AppGainedFcous += QuickDataRefresh;
        yield return Wait.Seconds(WarmUpSeconds);
        isInitialized = true;
    }

    private void TakeTurn()
    {
        if (++currentIndex >= subscribers.Count)
        {
            currentIndex = 0;
            isPriorityUpdate = false;
        }

        if (subscribers.Count > 0 && (isPriorityUpdate || subscribers[currentIndex].CountTurn()))
        {
            subscribers[currentIndex].Run();
        }
    }

    private sealed class Subscriber(Action? refresh, int cycleDelay)
    {
        private int _skippedTurns;

        /// <summary>True when this is a turn on which to run.</summary>
        public bool CountTurn()
        {
            _skippedTurns = _skippedTurns < cycleDelay ? _skippedTurns + 1 : 0;
            return _skippedTurns == 0;
        }

        public void Run()
        {
            try
            {
                refresh?.Invoke();
            }
            catch (Exception failure)
            {
                Log.Error($"Data refresh faileld\n{failure}");
            }
        }
    }
}
