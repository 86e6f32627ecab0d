namespace Corvane.MobileApp;

// The upgrade: the prompt, the coin check, the server's level-up with its overlay, and the page afterwards.
public sealed partial class ChampionInfoPageController
{
    public void OnUpgradeButtonSelected()
    {
        if (_cardDataChampion is not { } card || _characterCardCountsAndLevels is not { } counts)
        {
            return;
        }

        battleTeamUpgradeView.ShowView();
        battleTeamUpgradeView.Initialize(card, counts, _upgradeCost);
    }

    public void OnConfirmUpgradeButtonSelected()
    {
        if (_cardDataChampion is not { } card || CardData.Required.ChampionUpgradeIsUnanswered(_shortCode))
        {
            return;
        }

        var currencies = CurrencyManager.Required;
        if (currencies.GetCurrencyValue(StoreCurrencyType.Coins) < _upgradeCost)
        {
            battleTeamUpgradeView.ShowInsufficientCoins();
            return;
        }

        var (code, cost, cards) = (_shortCode, _upgradeCost, CardData.Required);
        battleTeamUpgradeView.HideView();
        currencies.AddCurrencyValue(-cost, StoreCurrencyType.Coins, sendToServer: false);

        // The button says that the upgrade waits for the server from the press on, on this page and on any opened
        // again meanwhile, until its outcome is known: the coins are lowered already. Once it is known, the overlay's
        // card shows the level that it granted, not the wait.
        var answered = cards.ChampionUpgradeSent(code);
        SetUpgradeButton(card);
        cardsViewPopUpInfoViewController.UserPressedUpgradeButton(code, false, succeeded =>
        {
            answered();
            if (!succeeded)
            {
                // The level-up's reply may be what was lost: the server's balance, not a refund, says what it kept,
                // and the member may try again once the counts read back say which level the card has.
                currencies.UpdateCurrencyValuesFromServer();
                if (Object.IsActive && _shortCode == code && _cardDataChampion is { } shown)
                {
                    SetUpgradeButton(shown);
                }

                return;
            }

            cards.LogPurchase(code, cost, StoreCurrencyType.Coins, -1, -1);
            if (cards.GetCardDataChampion(code, LaneSide.None) is { } card)
            {
                var roster = ChampionRosterCacheSystemController.Required;
                card.upgradeCardsNeededForNextUpgrade = roster.GetUpgradeCardsNeededForNextUpgrade(card.level);
                card.upgradeCardsProgressForNextUpgrade = roster.GetUpgradeCardsProgressForNextUpgrade(card);
            }

            cards.ReloadSystem();
            if (Object.IsActive)
            {
                Initialize(code);
            }
        }, outcomeKnown: answered);
    }
}
