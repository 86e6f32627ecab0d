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
        var currencies = CurrencyManager.Required;
        if (currencies.GetCurrencyValue(StoreCurrencyType.Coins) < _upgradeCost)
        {
            battleTeamUpgradeView.ShowInsufficientCoins();
            return;
        }

        var (code, cost) = (_shortCode, _upgradeCost);
        upgradeButton.Interactable = false;
        battleTeamUpgradeView.HideView();
        currencies.AddCurrencyValue(-cost, StoreCurrencyType.Coins, sendToServer: false);
        cardsViewPopUpInfoViewController.UserPressedUpgradeButton(code, false, succeeded =>
        {
            if (!succeeded)
            {
                // The level-up's reply may be what was lost: the server's balance, not a refund, says what it kept,
                // and the member may try again once the counts read back say which level the card has.
                currencies.UpdateCurrencyValuesFromServer();
                upgradeButton.Interactable = Object.IsActive && _shortCode == code
                    && ServerDataManager.SharedInstance?.IsSettling(ServerHoldings.Cards) != true;
                return;
            }

            var cards = CardData.Required;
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
        });
    }
}
