/*
 * Takes the daily gift from the tap to the answered claim. The tap opens the reward pop-up with an
 * estimate and three callbacks: one draws the contents, one claims them and one ends a gift left
 * unclaimed. The view's isOpenning flag blocks further taps meanwhile.
 */
namespace Corvane.MobileApp;

// Opening and claiming the daily free gift.
public sealed partial class BottomBoxesViewController
{
    public const string GiftUnavailableText = "The gift cannot be opened while we can't reach the server. Please check your connection and try again.";

    /// <summary>
    /// True from sending the claim until its reply, so that EndUnclaimedGift cannot release the
    /// tile in between.
    /// </summary>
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
            rewardPopUpViewViewController.AnimateIn(estimate, EndUnclaimedGift, ClaimGift, DrawGift);
        }
        else
        {
            // What the gift may hold comes with the game's settings, which have not come: the member is told, and they
            // are asked for again.
            Log.Error($"estimatedChestInfo is null for rarity: {Rarity.Common}");
            Toast.Keep(MaterialIconKind.CloudOffOutline, GiftUnavailableText);
            Hub.RetryStartingLoads();
        }

        rewardPopUpViewViewController.SetRewardCost(giftView.rewardGemCost, 0);
    }

    private static ServerDataLoader<ChestOpenContents> DrawGift()
    {
        // Noted in the journal before the draw; the gift tile consults the same journal and does
        // not offer a gift whose claim is still owed.
        ChestRewardJournal.Instance?.WillOpen(ChestClaim.DailyGift);
        return RewardPopUpViewController.DrawContents(Rarity.Common);
    }

    private void ClaimGift(bool opened)
    {
        if (!opened)
        {
            EndUnclaimedGift();
            return;
        }

        giftView.isOpenning = _claimIsSent = true;
        ChestRewardJournal.Required.ClaimGift(reply =>
        {
            giftView.isOpenning = _claimIsSent = false;
            // The tile stops being claimable whatever the reply; after an error the server is then
            // asked for the gift's real state.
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
