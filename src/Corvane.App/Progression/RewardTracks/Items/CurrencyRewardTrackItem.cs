using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>Coins, gems, care points and fragments. Its claim names the tier's amount, by which the track finds the tier.</summary>
public class CurrencyRewardTrackItem : RewardTrackItem
{
    public Label? currencyValue;

    public override void SetupReward()
    {
        currencyValue?.Text = quantityValues.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
        base.SetupReward();
        RewardToClaim!.rewardType = "currency";
        RewardToClaim.rewardCount = quantityValues.FirstOrDefault(1);
    }

    public override void ClaimReward() => ClaimOnServer(nameof(CurrencyRewardTrackItem), () =>
    {
        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        // The wallet is not on the track's page, so the claim says what it paid, clear of the tier just claimed.
        if (RewardTokenLook.CurrencyArt(shortCodes.FirstOrDefault() ?? "") is var (_, name))
        {
            Toast.Show(MaterialIconKind.CheckCircle, string.Format(CultureInfo.CurrentCulture, "Claimed {0:N0} {1}", quantityValues.FirstOrDefault(), name.ToLowerInvariant()));
        }
    });
}
