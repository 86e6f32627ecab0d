namespace Corvane.MobileApp;

// What becomes of a change whose upload failed after all its attempts: the server may have taken it all the same, so the
// profile read back decides. A change that the server holds stays; one that it does not hold is told, and the page shows
// the deck that it holds; until the profile can be read, the member reads that the answer was lost.
public sealed partial class CardsViewUnitSelectionViewController
{
    private const string NotSaved = "Your deck could not be saved. It is as it was before.";

    private void WatchDeck(CardViewDataDeckManagementController? deck)
    {
        _watchedDeck?.DeckStored -= OnDeckStored;
        _watchedDeck = deck;
        _watchedDeck?.DeckStored += OnDeckStored;
    }

    private void OnDeckStored(bool stored, IReadOnlyList<string> sent)
    {
        if (stored || _watchedDeck is not { } deck)
        {
            return;
        }

        List<string> Held() => deck.GetAllActiveSelectedUnits();
        var waited = false;
        ServerDataManager.Required.DecideAfterReadBack(
            ServerHoldings.Profile, () => Held().SequenceEqual(sent, StringComparer.OrdinalIgnoreCase), outcome =>
            {
                if (deck != _watchedDeck)
                {
                    return;
                }

                switch (outcome)
                {
                    case WriteOutcome.NotKnownYet:
                        waited = true;
                        UIServicesManager.Required.modalPopUpManager.ShowPopUpModal(
                            CardPageInventoryViewController.SwapAnswerLostText, null, ["Done"]);
                        break;
                    case WriteOutcome.Done:
                        ShowStoredDeck();
                        if (waited)
                        {
                            Toast.Show(MaterialIconKind.CheckCircleOutline, CardPageInventoryViewController.SwapWentThroughText);
                        }

                        break;
                    default:
                        (deck as PowerUpsDataDeckController)?.TakeBack(sent, Held());
                        ShowStoredDeck();
                        UIServicesManager.Required.modalPopUpManager.ShowPopUpModal(NotSaved, null, ["Done"]);
                        break;
                }
            }, this);
    }

    private void ShowStoredDeck()
    {
        if (IsDestroyed || dataController is null || swapCardAnimationIsInProgress)
        {
            return;
        }

        LeaveModes();
        Deck.ClearAllUserSpecificCachedData();
        RefreshCardsView(false);
    }
}
