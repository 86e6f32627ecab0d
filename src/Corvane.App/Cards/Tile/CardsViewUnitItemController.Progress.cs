/*
 * Draws the upgrade cards a champion has against those it needs, and pulses the bar while it is
 * full. UpdateProgressBar, IncreaseProgressBar and UpdateProgressBarAfterUpgrade differ in where
 * they take the counts; all end in SetProgressBarValues, which sets text, fill, colours and arrow
 * and starts or stops the pulse. The pulse is a routine that starts only on an active tile, so
 * OnEnable asks for it again when the tile is shown.
 */
namespace Corvane.MobileApp;

/// <remarks>The bar's operations answer whether it is full and the card can still level up.</remarks>
public sealed partial class CardsViewUnitItemController
{
    public const float kProgressBarPulseDuration = 0.5f;

    private const float FillSeconds = 0.5f;

    public required ProgressBarController progressBar;
    public required Graphic progressUpArrow;
    public required Image progressUpArrowBackground;
    public required Image progressBarFadingOverlayImage;
    public required Image progressBarBrightOverlayImage;

    /// <summary>Paints the bar and the arrow's ground until the bar is full.</summary>
    public required Gradient progressBarSpriteBarBlackAndWhite;
    public required Gradient progressBarSpriteBarColored;

    /// <summary>Keeps the pulse from starting again when the tile is shown. A unit set-up clears it.</summary>
    public bool preventProgressBarAnimation;
    public Action<float>? willPulseProgressBarForDurationCallback;

    private Routine? _pulse;

    /// <summary>The count last drawn; -1 before the first.</summary>
    public int currentProgressBarCardCount { get; private set; } = -1;

    /// <summary>Kept for the caller that handed them in; the bar always draws the champion's own counts.</summary>
    public (int Count, int Total) progressBarCountOverrides { get; private set; }

    private CardDataChampion? Champion => CardData.Required.GetCardDataChampion(unitId);

    private bool IsMaxedOut => Units.CharacterUnitIdIsMaxedOutOnCardsAndLevel(unitId);

    public bool SetProgressBarValues(int value, int total, bool animated)
    {
        var maxedOut = IsMaxedOut;
        // A maxed-out card counts as 0 against a total of at least 1, so it is never full and
        // shows no arrow. Otherwise 12 of 10 is full, 3 of 10 is not, and 0 of 0 is drawn as 0 of
        // 1.
        currentProgressBarCardCount = maxedOut ? 0 : Math.Max(0, value);
        progressBar.integerMultiplier = Math.Max(1, total);
        progressBar.suffixString = $"/{progressBar.integerMultiplier}";
        // While an upgrade of the champion waits for the server, the bar says so, as the card page's cards do.
        var upgrading = CardData.Instance?.ChampionUpgradeIsUnanswered(unitId) == true;
        // Waiting for the server goes before MAXED.
        progressBar.SetOutputLabelOverrideText(upgrading ? ChampionIconController.UpgradingText : maxedOut ? "MAXED" : null);
        progressBar.KillTweens();
        if (animated && !maxedOut)
        {
            progressBar.AnimateToIntegerValue(currentProgressBarCardCount, FillSeconds);
        }
        else
        {
            progressBar.SetToIntegerValue(currentProgressBarCardCount);
        }

        // Judged by the target count, so colour and arrow change at once while the fill may still
        // be moving.
        var full = currentProgressBarCardCount >= progressBar.integerMultiplier;
        progressBar.foreground.Gradient = progressUpArrowBackground.Gradient =
            full ? progressBarSpriteBarColored : progressBarSpriteBarBlackAndWhite;
        progressUpArrow.Object.SetActive(full);
        if (full)
        {
            AnimateProgressBarRelatedUpgradeAvailableVisuals();
        }
        else
        {
            CancelAnimateProgressBarRelatedUpgradeAvailableVisuals();
        }

        return full;
    }

    /// <summary>Whether the bar's words say that the champion's upgrade waits for the server.</summary>
    public bool ReadsUpgrading => progressBar.outputLabel?.Text == ChampionIconController.UpgradingText;

    public bool UpdateProgressBar(bool animated) => Champion is { } champion
        && SetProgressBarValues(champion.upgradeCardsProgressForNextUpgrade, champion.upgradeCardsNeededForNextUpgrade, animated);

    /// <summary>
    /// Adds to the champion's count for the drawing only. Nothing is stored there, so outside
    /// onboarding two calls with 1 on a count of 5 both draw 6.
    /// </summary>
    public bool IncreaseProgressBar(int increaseAmount)
    {
        if (Champion is not { upgradeCardsProgressForNextUpgrade: var current, upgradeCardsNeededForNextUpgrade: var needed })
        {
            return false;
        }

        if (ServerDataManager.Required.tutorialOnboardingActive == TutorialOnboardingState.Active)
        {
            // During active onboarding one card comes off first: 5 with an increase of 1 draws 5.
            current--;
        }
        else if (current < 0)
        {
            // A count below zero is drawn as 0 and counted from there, so -2 with an increase of 3
            // ends at 3, not 1.
            UpdateProgressBar(animated: false);
            current = 0;
        }

        return SetProgressBarValues(current + increaseAmount, needed, animated: true);
    }

    public void OverrideProgressBarCounts((int Count, int Total) progressBarCountOverridesIn)
    {
        if (progressBarCountOverridesIn.Total == 0)
        {
            Log.Warning("Setting progressBarCountOverridesIn.Item2 as 0 will have no effect");
        }

        progressBarCountOverrides = (progressBarCountOverridesIn.Count, Math.Max(2, progressBarCountOverridesIn.Total));
        UpdateProgressBar(animated: false);
    }

    public void UpdateProgressBarAfterUpgrade()
    {
        var (count, total) = Units.CardCountRemainingAndNeededForNextLabelForUnitId(unitId);
        // Puts the fill straight at the new share, 3 of 12 being 0.25, so that it does not run
        // down from the old one. The cast keeps the fraction, and the minimum of 1 avoids dividing
        // by zero.
        progressBar.SetToPercentage(count / (float)Math.Max(1, total));
        SetProgressBarValues(count, total, animated: true);
    }

    public void AnimateProgressBarRelatedUpgradeAvailableVisuals()
    {
        CancelAnimateProgressBarRelatedUpgradeAvailableVisuals();
        _pulse = Object.IsActiveInHierarchy ? StartRoutine(PulseTwiceAtIntervals()) : null;
    }

    public void AnimateProgressBarRelatedUpgradeAvailableVisualsIfFull()
    {
        // The flag is tested only here: a full count passed to SetProgressBarValues starts the
        // pulse regardless.
        if (!preventProgressBarAnimation && progressBar.IsFull() && !IsMaxedOut)
        {
            AnimateProgressBarRelatedUpgradeAvailableVisuals();
        }
    }

    /// <summary>
    /// Ends the routine only; a pulse already under way plays out.
    /// </summary>
    public void CancelAnimateProgressBarRelatedUpgradeAvailableVisuals() => StopRoutine(_pulse);

    public void DoPulseAnimateOfProgressBar()
    {
        willPulseProgressBarForDurationCallback?.Invoke(kProgressBarPulseDuration);
        // A pulse leaves the ripple transparent and enlarged, so the next has to start again from
        // white at scale 1.
        var (ripple, flash) = (progressBarFadingOverlayImage, progressBarBrightOverlayImage);
        (ripple.Color, ripple.Object.Scale, flash.Alpha) = (Color.White, 1, 0);
        SetShown(true, ripple.Object, flash.Object);
        ripple.TweenAlpha(0, kProgressBarPulseDuration)
            .OnComplete(() => SetShown(progressBar.IsFull(), ripple.Object, flash.Object));
        ripple.Object.TweenScale(new Vector3(1.155f, 1.47f, 1.05f), kProgressBarPulseDuration);
        flash.TweenAlpha(1, kProgressBarPulseDuration / 2).WithLoops(2, yoyo: true);
        DoPulseAnimateOfProgressBarUpArrow();
    }

    public void DoPulseAnimateOfProgressBarUpArrow()
    {
        // Completing a running pulse puts the arrow back at its resting scale, which the new one
        // returns to.
        progressUpArrow.Object.KillTweens(complete: true);
        progressUpArrow.Object.TweenScale(new Vector3(0.85f, 1.33f, 1), kProgressBarPulseDuration / 2).WithLoops(2, yoyo: true);
    }

    private IEnumerator<Wait> PulseTwiceAtIntervals()
    {
        var beat = Wait.Seconds(kProgressBarPulseDuration);
        while (true)
        {
            // From the start, pulses come at 1 and 1.5 seconds, then at 2.5 and 3, so each round
            // takes 1.5. The first comes after the 0.5 seconds of an animated fill.
            yield return beat;
            yield return beat;
            DoPulseAnimateOfProgressBar();
            yield return beat;
            DoPulseAnimateOfProgressBar();
        }
    }
}
