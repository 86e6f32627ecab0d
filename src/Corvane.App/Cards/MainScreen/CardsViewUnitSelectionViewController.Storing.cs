namespace Corvane.MobileApp;

// What becomes of a change that the server does not take: the member is told, and the page shows the stored deck.
public sealed partial class CardsViewUnitSelectionViewController
{
    private const string NotSaved = "Your deck could not be saved. It is as it was before.";

    private void WatchDeck(CardViewDataDeckManagementController? deck)
    {
        _watchedDeck?.DeckStored -= OnDeckStored;
        _watchedDeck = deck;
        _watchedDeck?.DeckStored += OnDeckStored;
    }

    /// <summary>
    /// The upload failed after all its attempts, though a late one may still have landed: the deck before the change
    /// goes back to the page, the profile and the server, and the server's deck is shown once the profile is read again.
    /// </summary>
    private void OnDeckStored(bool stored)
    {
        if (stored || _watchedDeck is not { } deck)
        {
            return;
        }

        var hub = ServerDataManager.Required;
        List<string> before = [.. _deckBeforeChange];
        if (deck is PowerUpsDataDeckController)
        {
            var profileDeck = hub.UserProfileActiveSelectedPowerUpUnits();
            profileDeck.Clear();
            profileDeck.AddRange(before);
            hub.SetUserProfileActivePowerUpUnitsDeck(before, _ => ReadStoredDeck(), 0);
        }
        else
        {
            hub.SetUserProfileActiveCharacterUnitsDeck(before, _ => ReadStoredDeck(), 0);
        }

        ShowStoredDeck();
        UIServicesManager.Required.modalPopUpManager.ShowPopUpModal(NotSaved, null, ["Done"]);
    }

    private void ReadStoredDeck() => ServerDataManager.Required.UpdateUserProfile(enableAutoRetries: true, ShowStoredDeck);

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
