using System.Globalization;

namespace Corvane.MobileApp;

// What gear gives at each level, and the guard against paying for one upgrade twice.
public sealed partial class CardData
{
    private const float UpgradePendingSeconds = 10;
    private const float Percent = 100;

    private Routine? _upgradePendingTimeout;

    /// <summary>The item's first bonus at a level: a percentage, or an amount of damage per second.</summary>
    public static float GetModifierValue(GearItem gearItem, float level, Rarity rarity, bool damagePerSecond = false) =>
        gearItem.bonuses is [{ modFactor: [var slope, var start, var cap, ..] }, ..]
            ? RarityBoost(gearItem, rarity) * (damagePerSecond ? 1 : Percent) * Capped(start + ((level - 1) * slope), cap)
            : 0;

    /// <summary>The chance of the item's first bonus at a level, as a percentage.</summary>
    public static float GetChanceValue(GearItem gearItem, float level, Rarity rarity) =>
        gearItem.bonuses is [{ chanceFactor: [var slope, _, var cap, ..] }, ..]
            ? RarityBoost(gearItem, rarity) * Percent * Capped(slope * level, cap)
            : 0;

    /// <summary>Whether screens show the item's chance rather than its modifier.</summary>
    public static bool CheckForUseChanceFactor(string? shortCode) => GetShortCodeTypeWithShortCode(shortCode) switch
    {
        ShortCodeType.AvatarGear => LastTwoDigits(shortCode) is >= 1 and <= 18,
        ShortCodeType.ExerciseGear => LastTwoDigits(shortCode) is >= 11 and <= 20,
        _ => shortCode
            is ExplodeOnDeathShortCode or HypnotizeOnDeathShortCode or FreezeOnDeathShortCode or BerserkOnDeathShortCode,
    };

    /// <summary>
    /// Whether the item has a next level and the member can pay for it, from the balances that her screens show and
    /// that the upgrade pop-up charges: the profile's own fields may be older or newer than those, as a profile reload
    /// replaces them and leaves the balances alone.
    /// </summary>
    public bool IsUpgradable(GearItem gearItem)
    {
        var cost = gearItem.GetGearCost();
        return (int)gearItem.level < (int)gearItem.maxLevel
            && CurrencyManager.Instance is { } balances
            && balances.GetCurrencyValue(StoreCurrencyType.Care) >= cost.carePointCost
            && (CurrencyManager.FragmentCurrency(gearItem.rarity) is not { } fragments
                || balances.GetCurrencyValue(fragments) >= cost.fragmentCost);
    }

    /// <summary>The upgrades sent so far, so that the wait of one is not taken for another's.</summary>
    private int _upgradesSent;

    /// <summary>
    /// Whether an upgrade sent has had no answer yet. The server may be making it all that time, so no pop-up offers
    /// another: the request's own time-out, not the pending guard, ends the wait, and the read-back then decides.
    /// </summary>
    public bool UpgradeIsUnanswered { get; private set; }

    /// <summary>Whether the unanswered upgrade has waited past the moment a reply usually comes, and its pop-up says so.</summary>
    public bool UpgradeAnswerIsOverdue { get; private set; }

    /// <summary>Releases the upgrade button by itself, should the server never answer.</summary>
    public void StartUpgradePendingTimeout()
    {
        var sent = ++_upgradesSent;
        (UpgradeIsUnanswered, UpgradeAnswerIsOverdue) = (true, false);
        WriteWords.SayWhileWaiting(this, () => !UpgradeIsUnanswered || sent != _upgradesSent, _ =>
        {
            UpgradeAnswerIsOverdue = true;
            Scenes.Find<GearItemUpgradePopup>()?.CheckToSeeIfUpgradeButtonShouldBeActive();
        });
        _upgradePendingTimeout = StartRoutine(UpgradePendingTimeout());
    }

    public void StopUpgradePendingTimeout()
    {
        StopRoutine(_upgradePendingTimeout);
        (UpgradeIsUnanswered, UpgradeAnswerIsOverdue) = (false, false);
    }

    private static IEnumerator<Wait> UpgradePendingTimeout()
    {
        yield return Wait.Seconds(UpgradePendingSeconds);
        ClearUpgradePending();
        Scenes.Find<GearItemUpgradePopup>()?.CheckToSeeIfUpgradeButtonShouldBeActive();
        Log.Error("ERROR: Upgrade Pending Timeout Occurred.");
    }

    private static void ClearUpgradePending()
    {
        Platform.Preferences.Delete(PlayerPrefKeyUpgradePending);
        Platform.Preferences.Save();
    }

    private static float RarityBoost(GearItem gearItem, Rarity rarity) => gearItem.rarityBoost.ElementAtOrDefault((int)rarity);

    /// <summary>A cap of 0 is no cap.</summary>
    private static float Capped(float value, float cap) => Math.Max(0, cap == 0 ? value : Math.Min(value, cap));

    private static int? LastTwoDigits(string? shortCode) =>
        int.TryParse(shortCode?[^2..], CultureInfo.InvariantCulture, out var number) ? number : null;
}
