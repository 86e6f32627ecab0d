namespace Corvane.MobileApp;

// Opening and claiming the daily free gift.
public sealed partial class BottomBoxesViewController
{
    private bool _claimIsSent;

    public void OnClickButtonGift()
    {
        if (giftView.rewardItemType != RewardItemType.FreeGiftAvailable || giftView.isOpenning)
        {
            return;
        }

        if (Hub.GetEstimatedChestContentsForRarity(Rarity.Common) is { } estimate)
        {
            giftView.isOpenning = true;
            rewardPopUpViewViewController.AnimateIn(estimate, EndUnclaimedGift, ClaimGift, LoadGiftContents);
        }
        else
        {
            Log.Error($"estimatedChestInfo is null for rarity: {Rarity.Common}");
        }

        rewardPopUpViewViewController.SetRewardCost(giftView.rewardGemCost, 0);
    }

    public void UpdateCardDataWithItemPurchase(string? shortCode)
    {
        switch (CardData.GetShortCodeTypeWithShortCode(shortCode))
        {
            case ShortCodeType.Champion: CardData.Required.UpdateCardDataWithChampionPurchase(shortCode); break;
            case ShortCodeType.PowerUp: CardData.Required.UpdateCardDataWithPowerUpPurchase(shortCode); break;
            case var kind: Log.Info($"No CardData processing for this item type: {kind}"); break;
        }
    }

    private ServerDataLoader<ChestOpenContents> LoadGiftContents()
    {
        var loader = new ServerDataLoader<ChestOpenContents>();
        APIManager.Required.GetNextChestOpenAndAwardedContents(Rarity.Common, reply =>
        {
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

    private void ClaimGift(bool opened)
    {
        if (!opened)
        {
            EndUnclaimedGift();
            return;
        }

        giftView.isOpenning = _claimIsSent = true;
        APIManager.Required.ClaimDailyReward(reply =>
        {
            giftView.isOpenning = _claimIsSent = false;
            giftView.ShowWaiting();
            if (reply.hasError)
            {
                Log.Error($"ERROR: {reply.Error}");
                giftView.RefreshGiftView();
            }
            else
            {
                UpdateBoxesView();
            }
        });
    }

    private void EndUnclaimedGift() => giftView.isOpenning = _claimIsSent;
}
