namespace Corvane.MobileApp;

/// <summary>One bar of eleven sessions, numbered by the row it shows, with a mark where the minion levels up.</summary>
public sealed class StreakFillBarView : Component
{
    /// <summary>The sessions at which the minion reaches its next stage, less one.</summary>
    private static readonly int[] LevelUps = [0, 2, 7, 15, 29];

    public required SceneObject coreRect;
    public required Image fillImage;
    public required List<StreakRewardStreakBarSectionController> addedSections;
    public int mainIndex;
    public float widthOfRect = 350;

    public Vector2 startingAnchorPos;
    public Vector2 leftAnchorPos;
    public bool initialized;

    private int _currentOffset;
    private Action<bool>? callback;
    private Action<bool>? slideCompleteCallback;

    public int CurrentOffset => _currentOffset;

    public void FillTo(float amount, float duration, Action<bool>? completedMovement)
    {
        callback = completedMovement;
        fillImage.KillTweens();
        fillImage.TweenFill(amount, duration).OnComplete(() => callback?.Invoke(true));
    }

    public void SlideLeft(float duration, Action<bool>? slidingComplete, bool returnToStartingPos, bool applyDoubleSlide)
    {
        slideCompleteCallback = slidingComplete;
        coreRect.KillTweens();
        var x = (returnToStartingPos ? startingAnchorPos.X : leftAnchorPos.X) - (applyDoubleSlide ? widthOfRect : 0);
        var y = returnToStartingPos ? startingAnchorPos.Y : leftAnchorPos.Y;
        coreRect.TweenAnchoredPosition(new Vector2(x, y), duration).OnComplete(() => slideCompleteCallback?.Invoke(true));
    }

    public void SetToSecondaryPosition(Vector2 position)
    {
        coreRect.KillTweens();
        coreRect.AnchoredPosition = position;
        fillImage.KillTweens();
        fillImage.FillAmount = 0;
    }

    /// <summary>Labels the sections of a row; the level-up marks stand at sessions 1, 3, 8, 16 and 30.</summary>
    public void SetupForStreakPercentageIncreaseData(int rowOffset)
    {
        _currentOffset = rowOffset + mainIndex;
        for (var i = 0; i < addedSections.Count; i++)
        {
            var session = i + (_currentOffset * StreakFillBarController.ColumnsPerBar);
            addedSections[i].upperText.Text = (session + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            addedSections[i].levelUpObject.SetActive(LevelUps.Contains(session));
        }
    }

    public void IncreaseOffset() => SetupForStreakPercentageIncreaseData(_currentOffset + 1 - mainIndex);

    public void Reset()
    {
        if (!initialized)
        {
            Log.Error("Not initialized");
            Start();
        }

        _currentOffset = mainIndex;
        SetupForStreakPercentageIncreaseData(0);
        coreRect.KillTweens();
        coreRect.AnchoredPosition = startingAnchorPos;
        fillImage.KillTweens();
        fillImage.FillAmount = 0;
    }

    protected override void OnStart() => StartNow();

    /// <summary>
    /// Takes the bar's resting place now, as its first frame would: the page resets its bars as it opens, which may come
    /// before that frame.
    /// </summary>
    public void StartNow()
    {
        if (!initialized)
        {
            Start();
        }
    }

    private void Start()
    {
        startingAnchorPos = coreRect.AnchoredPosition;
        leftAnchorPos = new Vector2(startingAnchorPos.X - widthOfRect, startingAnchorPos.Y);
        initialized = true;
    }
}
