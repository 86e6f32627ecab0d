/*
 * Charges for the chest on show, obtains its cards and starts the sequence that presents them. A
 * press on the buy button, or the end of the model's entrance on an automatic opening, leads to
 * BeginOpeningChest, which charges through ChestPayment and then calls TryStartSequence.
 * _currentChestOpenSequence is set once the contents loader is in hand; from then on it blocks a
 * second opening and stops the idle spin. SequenceFinished fades the pop-up out and reports the
 * end to the tutorial.
 */
namespace Corvane.MobileApp;

// Paying for the chest and handing it to the opening.
public sealed partial class RewardPopUpViewController
{
    private const float FinishSeconds = 0.75f;

    public required Template<ChestOpenSequenceController> chestOpenSequenceTemplate;

    private ChestOpenSequenceController? _currentChestOpenSequence;

    /// <summary>Draws and awards a chest of that rarity on the phone. The loader is complete when it is returned.</summary>
    public static ServerDataLoader<ChestOpenContents> DrawContents(Rarity rarity)
    {
        var loader = new ServerDataLoader<ChestOpenContents>();
        APIManager.Required.GetNextChestOpenAndAwardedContents(rarity, reply =>
        {
            // A missing reply, an error and a reply without cards end alike: the loader completes
            // with null, so whoever waits on it is still answered.
            if (reply is not { hasError: false, Data.chosenCards: { } cards })
            {
                loader.ObjectDidLoad(null);
                return;
            }

            loader.ObjectDidLoad(new ChestOpenContents { CardDrops = [.. cards] });
            Hub.CheckForDataUpdates(higherPriority: true);
            cards.ForEach(card => UpdateCardDataWithItemPurchase(card.shortCode));
        });
        return loader;
    }

    public static void UpdateCardDataWithItemPurchase(string? shortCode)
    {
        switch (CardData.GetShortCodeTypeWithShortCode(shortCode))
        {
            case ShortCodeType.Champion: CardData.Required.UpdateCardDataWithChampionPurchase(shortCode); break;
            case ShortCodeType.PowerUp: CardData.Required.UpdateCardDataWithPowerUpPurchase(shortCode); break;
            case var kind: Log.Info($"No CardData processing for this item type: {kind}"); break;
        }
    }

    /// <summary>
    /// The callback hears whether an opening began after the charge, not whether the pop-up
    /// appeared. Without an estimate nothing is shown and it is not called.
    /// </summary>
    public void CreateAndOpenChestByRarity(Rarity rarity, Action<bool>? callback)
    {
        if (Hub.GetEstimatedChestContentsForRarity(rarity) is not { } estimate)
        {
            Log.Error($"estimatedChestInfo is null for rarity: {rarity}");
            return;
        }

        // The draw is passed as a function, so cards are awarded only when TryStartSequence calls
        // it, after the charge, and not when the chest is merely shown.
        AnimateIn(estimate, null, Opened, () => DrawContents(rarity));

        void Opened(bool began)
        {
            if (began)
            {
                Switchboard.Required.OnRewardInterstitialToggled?.Invoke(false);
            }

            callback?.Invoke(began);
        }
    }

    public ServerDataLoader<ChestOpenContents>? GetChestOpenResultsLoader() => _currentChestOpenSequence?.chestContentsLoader;

    public void PressedBuyButton() => BeginOpeningChest();

    public void RefreshExternalData() => CardData.Required.ReloadSystem();

    private void BeginOpeningChest()
    {
        // Without the second check, another press during an opening would charge for the chest
        // again.
        if (_showing is not { } showing || _currentChestOpenSequence is not null)
        {
            return;
        }

        Tutorial?.displaying = true;
        var payment = new ChestPayment(showing.Chest);
        // The order matters: contents are requested only after the charge succeeds. When the start
        // fails, TryStartSequence has already called Refund, so the else branch only reports and
        // reloads.
        if (payment.TryCharge() && TryStartSequence(showing, payment))
        {
            showing.OnOpen?.Invoke(true);
            QuestsListController.Instance?.GetAllQuestsViaNetworkCall(false);
        }
        else
        {
            showing.OnOpen?.Invoke(false);
            RefreshExternalData();
        }
    }

    private bool TryStartSequence(Showing showing, ChestPayment payment)
    {
        var sequence = chestOpenSequenceTemplate.Instantiate(Object, active: false);
        // This comes before the contents are fetched, because DrawContents updates the card data
        // while it runs and a later capture would include the new cards.
        sequence.CaptureCurrentUserState();
        if ((showing.GetContents is { } open ? open() : Hub.OpenChestAndGetContents(showing.Chest)) is not { } loader)
        {
            Log.Error("Chest open results are null");
            // The field is still unset here and the button still enabled, so after the refund the
            // member can press again.
            sequence.Object.Destroy();
            payment.Refund();
            return false;
        }

        _currentChestOpenSequence = sequence;
        openButton.Interactable = mainPopUpCanvasGroup.Interactable = false;
        OpenButtonGroup.TweenAlpha(0.2f, OutSeconds);
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.ChestOpenDidBegin);
        // Subscribed before the sequence begins, since a loader from DrawContents is already
        // complete by now, with null if the draw failed.
        sequence.ContentsFailed += payment.Refund;
        sequence.PrepareToAnimateIn();
        sequence.Object.SetActive(true);
        sequence.BeginAnimationSequence(
            showing.Chest, loader, _currentChest, _currentCardViewItem, shinyBackgroundParticles,
            () => SequenceFinished(showing));
        return true;
    }

    private void SequenceFinished(Showing showing)
    {
        // The fade starts first, so that a listener which shows the next chest can call it off.
        MainPanel.SetActive(false);
        FadeAway(FinishSeconds);
        if (showing.AnimatesOutWithSequence)
        {
            showing.WillAnimateOut?.Invoke();
        }

        RefreshExternalData();
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.ChestOpenSequenceDidFinish);
    }
}
