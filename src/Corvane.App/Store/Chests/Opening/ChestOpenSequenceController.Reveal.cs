/*
 * Plays a chest's contents from the closed lid up to the summary, as routines that wait on taps.
 * PresentContents builds the items, waits for the tap that moves currentOpenState on, opens the
 * lid, then runs Advance once per item and one time more. Advance starts a Reveal for the new item
 * and a PutAway for the one before it, side by side; the two are kept in order through
 * item.Animation. Taps reach the loop through _shouldRevealNextChestContentItem, which holds one
 * pending request.
 */
namespace Corvane.MobileApp;

// The cards come out one at a time.
public sealed partial class ChestOpenSequenceController
{
    private const float RevealSeconds = 0.3f;
    private const float PreviewX = 70;

    public required SceneObject revealsRemainingCounter;
    public required Label revealsRemainingLabel;

    /// <summary>Where the title goes when the cards need its place.</summary>
    public required SceneObject titleRestingPlace;

    private IEnumerator<Wait> PresentContents(ChestOpenContents contents)
    {
        CreateAllCardContentsItems(contents);
        CardsViewController.Instance?.UserReceivedChestContents(contents);
        Units.UserReceivedChestContents(contents);
        yield return Wait.NextFrame;

        if (_currentCardViewItem is null)
        {
            // Minus one skips nothing, so this is the full total: items with a containsCount of 12
            // and 0 and a pile of coins give 12 + 1 + 1 = 14.
            revealsRemainingLabel.Text = $"{CardsLeftAfter(-1)}";
            revealsRemainingCounter.FadeIn(fromScale: 0.5f, 0.3f).TweenScale(1, 0.3f);
        }

        yield return Wait.Seconds(EntranceSeconds / 2);
        currentOpenState = ChestOpenState.WaitingForTapToOpenChest;
        fanfare.AwaitOpening();
        yield return Wait.While(() => currentOpenState == ChestOpenState.WaitingForTapToOpenChest);

        OpenLid();
        yield return Wait.Seconds(0.15f);

        // The tap after the last card leads to the summary.
        for (int index = 0; index <= _addedChestItems.Count; index++)
        {
            yield return Wait.Until(() => _shouldRevealNextChestContentItem);
            // Cleared before Advance and not after it, so a tap made while a card is still coming
            // out is kept and brings the next step at once. Several such taps count as one.
            _shouldRevealNextChestContentItem = false;
            yield return Wait.For(Advance(index));
        }

        yield return Wait.For(Summarise());
    }

    private void OpenLid()
    {
        _chestModelController?.AnimateOpenChest(RevealSeconds);
        // Takes the place of a tap, so that the first card follows the lid without another one.
        _shouldRevealNextChestContentItem = true;
        LidOpened?.Invoke();
        fanfare.BurstOpen();
        mainTitle.Object.KillTweens();
        mainTitle.Object.TweenScale(titleRestingPlace.Scale, RevealSeconds);
        mainTitle.Object.TweenLocalPosition(titleRestingPlace.LocalPosition, RevealSeconds);
    }

    private IEnumerator<Wait> Advance(int index)
    {
        // With two items, index 0 reveals the first, 1 reveals the second and puts the first away,
        // and 2 finds nothing here and puts the second away. An empty chest passes through once
        // and does neither.
        if (_addedChestItems.ElementAtOrDefault(index) is { } item)
        {
            item.Animation = Run(Reveal(item, delay: index == 0 ? 0 : 0.2f));
            if (_addedChestItems is [{ iconModelTransform: not null }])
            {
                // A lone item with an icon holds the sequence here until a press clears this flag.
                // The state is OpeningContents by now, so the same press also sets the flag that
                // the loop in PresentContents waits for.
                _achievementVisualIsWaitingOnButtonPress = true;
                yield return Wait.Seconds(0.3f);
                yield return Wait.While(() => _achievementVisualIsWaitingOnButtonPress);
                yield return Wait.For(CollectBonusCoins(item));
            }
        }

        if (_addedChestItems.ElementAtOrDefault(index - 1) is { } previous)
        {
            // Its reveal runs to the end by itself: that is where its cards are counted.
            Run(PutAway(previous));
        }

        ShowRemaining(CardsLeftAfter(index));
        yield return Wait.Seconds(0.4f);
    }

    /// <summary>
    /// The cards still to come after the item at an index. It counts cards, not items, so that it starts at the number
    /// that the pop-up before it promised; a pile of coins or gems is one.
    /// </summary>
    private int CardsLeftAfter(int index) =>
        _addedChestItems.Skip(index + 1).Sum(item => item.HoldsCurrency ? 1 : Math.Max(1, item.containsCount));

    private void ShowRemaining(int remaining)
    {
        revealsRemainingCounter.KillTweens();
        if (remaining < 1)
        {
            revealsRemainingLabel.Text = "0";
            revealsRemainingCounter.FadeOut(0.2f);
            revealsRemainingCounter.TweenScale(0.1f, 0.2f);
        }
        else
        {
            // The old number stays up until the pulse completes, whereas zero is written at once
            // because the counter is fading away.
            revealsRemainingCounter.ScaleThrough(0.35f, 0.125f, 0.125f)
                .OnComplete(() => revealsRemainingLabel.Text = $"{remaining}");
        }
    }

    private IEnumerator<Wait> Reveal(ChestOpenSequenceCardItemController item, float delay)
    {
        inwardBurstParticles.Emit(50);
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        revealBurstParticles.Emit(200);
        fanfare.Launch(withCoins: item.HoldsCoins);
        Launch(item);
        _willAnimateToNextContentItemCallback?.Invoke();
        yield return Wait.Seconds(0.21f);
        item.Unfold();
        yield return Wait.Seconds(0.14f);
        item.AnimateProgressBarIncrease();
    }

    private static float RevealY(bool shortScreen) => shortScreen ? 160 : 206;

    private void Launch(ChestOpenSequenceCardItemController item)
    {
        _shownCard = item;
        SceneObject card = item.Object;
        item.PrepareForAnimatingIn();
        (card.AnchoredPosition, card.Scale) = (Vector2.Zero, 0.2f);
        card.SetActive(true);
        card.GlideTo(
            new Vector3(IsPreviewingCards ? PreviewX : 0, RevealY(IsShortScreen), ChestSummaryGrid.Depth), RevealSeconds);
        card.TweenScale(0.85f, RevealSeconds);
        item.particles.Play();
        item.cardHolder.LocalEulerAngles = new Vector3(0, -360, -25);
        item.cardHolder.TweenEulerAngles(Vector3.Zero, 0.5f).WithEase(Ease.OutCubic);
        if (IsPreviewingCards)
        {
            item.MoveTitleOntoCard(RevealSeconds);
        }

        if (item.iconModelTransform is { } icon)
        {
            // The value left runs from 1 to 0 and is raised to the fourth power, so the icon
            // starts two full turns away and settles gently: with half left it stands at 720 / 16
            // = 45 degrees.
            Tween.Value(1, 0, 1.9875f, left => icon.LocalEulerAngles = new Vector3(0, 720 * MathF.Pow(left, 4), 0))
                .WithEase(Ease.OutCubic).WithTarget(icon);
        }
    }

    private IEnumerator<Wait> PutAway(ChestOpenSequenceCardItemController item)
    {
        // A reveal after the first takes 0.2 + 0.21 + 0.14 = 0.55 seconds, but Advance pauses for
        // just 0.4, so a quick tap can lead here while the card is still unfolding. Closing it has
        // to wait for that.
        yield return Wait.Until(() => item.Animation is not { IsRunning: true });
        item.Close();
        if (item.iconModelTransform is not null)
        {
            upperCoinHolder.TweenY(UpperCoinsHiddenY, 0.2f).WithDelay(_addedChestItems.Count < 2 ? 0.25f : 0);
        }

        item.Animation =
            Run(Steps.After(Wait.Seconds(0.14f), () => item.Object.TweenX(item.Object.X + Screen.CanvasWidth, 0.2f)));
    }
}
