/*
 * Plays a message's entrance and exit as chains of tweens. PrepareToAnimateIn must first collapse
 * the box and hide the parts; AnimateIn then starts Enter, which waits, pops up the portrait and
 * goes on to Unfold for the box, text, hand and focus. AnimateOut cuts off whatever still runs,
 * folds the message up and ends in FinishExit, which releases the shared hand and focus effect and
 * reports back. Tweens go through Play, so that StopAnimating can reach them.
 */
namespace Corvane.MobileApp;

// The entrance and the exit.
public sealed partial class TutorialOnboardingItemController
{
    private const float FadeInDuration = 0.25f;
    private const float BoxDuration = 0.35f;
    /// <summary>
    /// 0.2625 seconds. Unfold delays the text by the remaining 0.0875, so that text and box finish
    /// together.
    /// </summary>
    private const float TextDuration = 0.75f * BoxDuration;
    private const float SettleDuration = 0.5f;
    /// <summary>
    /// Counted from the start of the entrance. Unfold begins after about 0.25 seconds and settles
    /// at about 0.75, so the pulse starts while hand and focus are still settling.
    /// </summary>
    private const float PulseStartDelay = 0.575f;
    private const float CollapsedHeight = 50;
    private const float CollapsedTextScale = 0.7f;
    /// <summary>
    /// Used when the asset gives no percentage above 0.
    /// </summary>
    private const float DefaultDimming = 0.5f;
    private const float VanishedHandScale = 0.01f;

    /// <summary>All that runs for this item, also on the shared hand and focus effect, so that it can be cut short.</summary>
    private readonly List<Tween> _tweens = [];

    /// <summary>
    /// Shared with the other items, so a change to it outlasts this message.
    /// </summary>
    private SceneObject Hand => handControllerTemplate.Object;

    public void AnimateIn(float delay)
    {
        Object.SetActive(true);
        if (ShowsHand)
        {
            handControllerTemplate.ResetAnimation();
        }

        StartRoutine(Enter(delay));
    }

    public void AnimateOut()
    {
        // A second call, such as a double tap, must not restart the exit or repeat the callbacks.
        if (isAnimatingOut)
        {
            return;
        }

        isAnimatingOut = true;
        // The entrance may still be running, and its tweens would pull the same values the other
        // way.
        StopAnimating();
        willBeginAnimatingOutCallback?.Invoke(this);

        Play(rectTransform.TweenSizeDelta(new Vector2(0, CollapsedHeight), BoxDuration));
        Play(mainText.TweenAlpha(0, TextDuration));
        Play(mainText.Object.TweenScale(CollapsedTextScale, TextDuration));
        Play(mainContent.TweenAlpha(0, BoxDuration));
        Play(largeDarkBackground.TweenAlpha(0, BoxDuration));
        if (shouldShouldFocusIndicator)
        {
            Play(focusEffectController.canvasGroup.TweenAlpha(0, BoxDuration));
        }

        if (ShowsHand)
        {
            WithdrawHand();
        }

        // The portrait leaves last: 0.15 seconds of waiting, 0.1 of swelling and 0.35 of shrinking
        // make 0.6 in all. The fade of the whole item ends at that point, after the shorter tweens
        // above, so FinishExit can hang on it.
        Play(veylaIcon.Object.TweenScale(1.1f, 0.1f)).WithDelay(0.15f).OnComplete(() =>
        {
            Play(veylaIcon.Object.TweenScale(0.5f, BoxDuration));
            Play(canvasGroup.TweenAlpha(0, BoxDuration)).OnComplete(FinishExit);
        });
    }

    /// <summary>
    /// Tweens on the shared hand and focus effect would otherwise outlive the item.
    /// </summary>
    protected override void OnDestroy() => StopAnimating();

    /// <summary>
    /// Needs the full sizes and the start position of box and text to be known already, since it
    /// overwrites the live ones.
    /// </summary>
    private void PrepareToAnimateIn()
    {
        var asset = onboardingItemInfoAsset;
        // The effect is invisible but already blocks the pointer, which holds back taps on the
        // target until Unfold has faded it in.
        if (shouldShouldFocusIndicator)
        {
            (focusEffectController.canvasGroup.Alpha, focusEffectController.canvasGroup.BlocksPointer) = (0, true);
            focusEffectController.Object.SetActive(true);
            focusEffectController.fence.SetActive(true);
            Hand.SetActive(false);
            UpdateFocusPositioning();
        }

        if (asset.blackOutBackgroundPercentage > 0 && !asset.blackOutBackground)
        {
            Log.Warning("Black out percentage specified but blackOutBackground is false");
        }

        largeDarkBackground.Color = Color.Clear;
        largeDarkBackground.Object.SetActive(Dims);
        mainContent.Object.SetActive(false);
        backgroundHolder.SetActive(false);

        // The box grows out of the guide: from its lower edge when she is below it, else from its left one.
        rectTransform.Pivot = asset.UsesLargeGuide ? Anchor.Bottom : Anchor.Left;
        // Moves from the marker's pivot to the one set above. For a marker beside the guide,
        // centred at 40 and 268 wide, x becomes -94, its left edge. For the large guide's marker,
        // held at its right edge 160 and 320 wide, x becomes 0, its middle.
        rectTransform.AnchoredPosition = mainRectStartAnchorPos - new Vector2(mainRectFullSize.X / 2, 0);
        rectTransform.SizeDelta = new Vector2(0, CollapsedHeight);

        // The text keeps its size, so that its lines do not break anew while the box grows.
        mainText.Object.AnchorMin = mainText.Object.AnchorMax = Anchor.Center;
        mainText.Object.SizeDelta = mainTextStartFullSize;
        canvasGroup.Alpha = 0;
    }

    private IEnumerator<Wait> Enter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (shouldShouldFocusIndicator)
        {
            yield return Wait.NextFrame;
        }

        // Set after the delay, so that waiting does not use up the pulse's lead time.
        animationStartTime = Time.Now + PulseStartDelay;
        // Replaces the colour of the label's style: the text appears in white.
        mainText.Color = Color.White.WithAlpha(0);
        continueHint.Alpha = 0;
        leagueIcon?.Alpha = 0;
        leagueIcon?.Object.Scale = 1.2f;
        mainContent.Object.SetActive(true);
        veylaIcon.Object.Scale = 0.5f;
        Play(canvasGroup.TweenAlpha(1, FadeInDuration));
        // Unfold hangs on this tween; if it is killed, the box does not open.
        Play(veylaIcon.Object.TweenScale(1.1f, FadeInDuration)).OnComplete(Unfold);
    }

    private void Unfold()
    {
        Play(veylaIcon.Object.TweenScale(1, 0.1f));
        // Without text the bubble stays hidden, while the portrait, dimming and focus still
        // appear.
        backgroundHolder.SetActive(mainText.Text.Length > 0);
        PresentLeagueIcon();

        Play(rectTransform.TweenSizeDelta(mainRectFullSize, BoxDuration));
        mainText.Object.Scale = CollapsedTextScale;
        Play(mainText.TweenAlpha(1, TextDuration)).WithDelay(BoxDuration - TextDuration);
        Play(mainText.Object.TweenScale(1, TextDuration)).WithDelay(BoxDuration - TextDuration);
        if (ShowsHand)
        {
            PresentHand();
        }

        var dimming = onboardingItemInfoAsset.blackOutBackgroundPercentage;
        // The percentage is used directly as alpha: 0.7 dims to 0.7, while 0 falls back to 0.5.
        Play(largeDarkBackground.TweenAlpha(dimming > 0 ? dimming : DefaultDimming, SettleDuration));
        if (shouldShouldFocusIndicator)
        {
            // Once the frame is fully visible, taps may pass through it to the element. The fence
            // is not part of this group and stays active.
            Play(focusEffectController.canvasGroup.TweenAlpha(1, SettleDuration))
                .OnComplete(() => focusEffectController.canvasGroup.BlocksPointer = false);
        }

        // Set at the moment when the hint to continue begins to fade in.
        Play(Tween.After(SettleDuration, () => finishedAnimatingIn = true));
        Play(continueHint.TweenAlpha(1, FadeInDuration)).WithDelay(SettleDuration);
    }

    private void PresentLeagueIcon()
    {
        // Skips a message that has no emblem, no picture for it, or a hidden one.
        if (leagueIcon is not { Picture: not null, Object.IsActive: true } icon)
        {
            return;
        }

        Play(icon.TweenAlpha(1, 0.7f)).WithDelay(0.2f);
        // Shrinks from the 1.2 set in Enter to 0.85, then springs back to 1 before the flash.
        Play(icon.Object.TweenScale(0.85f, 0.25f)).WithDelay(0.2f)
            .OnComplete(() => Play(icon.Object.TweenScale(1, 0.5f)).OnComplete(Flash));

        void Flash()
        {
            // The glow is built without a picture and borrows the emblem's, so that their shapes
            // match.
            if (leagueIconHighlight is { } glow)
            {
                (glow.Picture, glow.Alpha) = (icon.Picture, 0);
                glow.Object.SetActive(true);
                Play(glow.TweenAlpha(1, 0.4f)).OnComplete(() => Play(glow.TweenAlpha(0, 0.9f)));
            }
        }
    }

    private void PresentHand()
    {
        // Size and rotation are set before the hand is shown, so that it does not flash up in its
        // last pose.
        Hand.Scale = VanishedHandScale;
        Hand.LocalEulerAngles = new Vector3(0, -270, Highlight.zRotation);
        Hand.SetActive(true);
        Play(Hand.TweenScale(1, SettleDuration));
        Play(Hand.TweenRotation(new Vector3(0, 0, Highlight.zRotation), SettleDuration));
        handControllerTemplate.PerformPointAnimation(1.25f);
    }

    private void WithdrawHand()
    {
        Play(Hand.TweenScale(VanishedHandScale, BoxDuration));
        Play(Hand.TweenRotation(new Vector3(0, 180, Highlight.zRotation), BoxDuration));
        // Rises from the base position, not from wherever the last pulse had moved the hand.
        Play(Hand.TweenPosition(handControllerTemplate.baseWorldPostion + new Vector3(0, 0.5f, 0), BoxDuration));
        handControllerTemplate.PerformCloseAnimation(1);
    }

    private void FinishExit()
    {
        var tutorial = TutorialOnboardingManager.Required;
        // If another item that points has become active, it already uses the shared hand and focus
        // effect, and switching them off here would blank it. This item itself does not count as
        // the next one.
        var nextItemPoints = tutorial.currentlyActiveTutorialItem is { shouldShouldFocusIndicator: true } next && next != this;
        if (shouldShouldFocusIndicator && !nextItemPoints)
        {
            focusEffectController.fence.SetActive(false);
            focusEffectController.canvasGroup.BlocksPointer = false;
            focusEffectController.Object.SetActive(tutorial.lockedOut);
            // Can hide the hand or leave it as it is, but does not bring back a hidden one.
            Hand.SetActive(Hand.IsActive && tutorial.lockedOut);
        }

        // Comes last, when the shared parts are already released for whatever the callback starts.
        finishedAnimatingOutCallback?.Invoke(this);
    }

    /// <summary>
    /// Finished tweens stay in the list too, until StopAnimating clears it.
    /// </summary>
    private Tween Play(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private void StopAnimating()
    {
        // During the delay of Enter there is no tween to kill yet, so the routine has to be
        // stopped as well.
        StopAllRoutines();
        _tweens.ForEach(tween => tween.Kill());
        _tweens.Clear();
    }
}
