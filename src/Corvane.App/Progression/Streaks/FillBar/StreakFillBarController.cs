namespace Corvane.MobileApp;

/// <summary>
/// Fills the streak's sessions, eleven to a bar, on two bar views that take turns: a full bar slides out to the left
/// as the other comes in with the next eleven, faster the more bars remain.
/// </summary>
public sealed class StreakFillBarController : Component
{
    public const int ColumnsPerBar = 11;

    public required StreakFillBarView ourMainView;
    public required StreakFillBarView ourSecondaryView;

    public StreakFillBarView? currentView;
    public int remainingAmount;
    public bool initialized;

    /// <summary>A development aid: set, it refills the bar to <see cref="testTarget"/>.</summary>
    public bool test;

    public int testTarget;

    private float _duration = 0.5f;

    private StreakFillBarView Current => currentView ??= ourMainView;

    /// <summary>The fill's speed for a streak: the more bars, the faster each.</summary>
    public static float DurationFor(int amount) => amount switch
    {
        <= 22 => 0.5f,
        <= 33 => 0.25f,
        <= 44 => 0.1f,
        _ => 0.05f,
    };

    public static float GetFillAmount(int amount) => amount / (float)ColumnsPerBar;

    public void FillBarToAmount(int amount, bool reset)
    {
        if (reset)
        {
            ResetBars();
        }

        remainingAmount = amount;
        _duration = 0.5f;
        if (amount < ColumnsPerBar + 1)
        {
            Current.FillTo(GetFillAmount(amount), _duration, _ => remainingAmount = 0);
            return;
        }

        _duration = DurationFor(amount);
        Current.FillTo(1, _duration, _ =>
        {
            remainingAmount -= ColumnsPerBar;
            CheckAgainstRemainingAmount();
        });
    }

    public void ResetBars()
    {
        ourMainView.StartNow();
        ourSecondaryView.StartNow();
        ourMainView.Reset();
        ourSecondaryView.Reset();
        currentView = ourMainView;
    }

    public void SetupForStreakPercentageIncreaseData(int rowOffset)
    {
        if (initialized)
        {
            return;
        }

        ourMainView.SetupForStreakPercentageIncreaseData(0);
        ourSecondaryView.SetupForStreakPercentageIncreaseData(0);
        initialized = true;
    }

    public Vector2 GetSecondaryPosition() => ourSecondaryView.startingAnchorPos;

    protected override void OnUpdate()
    {
        // Only a development build lets the space key refill the member's bar.
#if DEBUG
        if (test || Input.WasPressed(Key.Space))
        {
            test = false;
            FillBarToAmount(testTarget, reset: true);
        }
#else
        if (test)
        {
            test = false;
            FillBarToAmount(testTarget, reset: true);
        }
#endif
    }

    private void CheckAgainstRemainingAmount()
    {
        if (remainingAmount < 1)
        {
            return;
        }

        var (main, secondary) = (ourMainView, ourSecondaryView);
        if (Current == main)
        {
            currentView = secondary;
            main.SlideLeft(_duration, _ =>
            {
                main.SetToSecondaryPosition(secondary.startingAnchorPos);
                main.SetupForStreakPercentageIncreaseData(secondary.CurrentOffset + 1 - main.mainIndex);
                FillBarToAmount(remainingAmount, reset: false);
            }, returnToStartingPos: false, applyDoubleSlide: false);
            secondary.SlideLeft(_duration, null, returnToStartingPos: false, applyDoubleSlide: false);
        }
        else
        {
            main.SetupForStreakPercentageIncreaseData(secondary.CurrentOffset + 1 - main.mainIndex);
            currentView = main;
            main.SlideLeft(_duration, null, returnToStartingPos: true, applyDoubleSlide: false);
            secondary.SlideLeft(_duration, _ =>
            {
                secondary.SetToSecondaryPosition(secondary.startingAnchorPos);
                secondary.SetupForStreakPercentageIncreaseData(main.CurrentOffset + 1 - secondary.mainIndex);
                FillBarToAmount(remainingAmount, reset: false);
            }, returnToStartingPos: false, applyDoubleSlide: true);
        }
    }
}
