/*
 * Shows a cosmetic reward, claims it and applies what the claim grants. SetUp tests the tier's
 * first short code for letter groups, and the static GetItemNameAndSprite methods each answer for
 * their own groups with a name and a picture. The base set-up makes the claim record, without
 * which ClaimReward does nothing, so a press while a flag's picture is still loading is ignored.
 * Once the server confirms, Claimed refreshes the balance or puts the flag on, updates the gear
 * badge, and then shows the reward or a toast.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// Suits, helmets, flags, arena visuals, gear, gear credits and the VIP invitation. After a claim it dresses the avatar
/// in a flag, counts the new item on the gear page's badge and offers to equip it.
/// </summary>
public sealed class CosmeticRewardTrackItem : RewardTrackItem
{
    private const float DelayBeforeSavingFlag = 0.5f;
    /// <summary>
    /// FlagName counts from this number. FL182 is 5 past it: 5 / 4 = 1 season after season 9, and 5
    /// % 4 + 1 = 2, which gives "Season 10 Flag - Level 2".
    /// </summary>
    private const int FirstSeasonFlag = 177;
    private const int FlagsPerSeason = 4;
    private const int FirstFlagSeason = 9;

    public required Image cosmeticImage;
    public required Label cosmeticNameText;

    public static bool GetItemNameAndSprite_AC_AH(string shortCode, out string name, out Picture? sprite)
    {
        (name, sprite) = ("", null);
        // The result tells whether the code belongs to these groups, not whether the item was
        // found: a suit that is in no list still returns true, with "No Name" as its name.
        if (!shortCode.Contains("AC") && !shortCode.Contains("AH"))
        {
            return false;
        }

        name = GetItemName(shortCode);
        var asset = CardViewDataManager.SharedInstance?.DeckManagerForUnitId(shortCode)?.CardViewAssetForUnitId(shortCode);
        sprite = ServerDataManager.Required.CurrentAvatarChoiceIsMale() ? asset?.characterArt : asset?.characterArtAlt;
        return true;
    }

    public static bool GetItemNameAndSprite_CR_GA_CO_SC(string shortCode, out string name, out Picture? sprite)
    {
        (name, sprite) = ("", null);
        // The first group in this order that the code contains decides which list is searched for
        // the title. The picture is looked up by the code alone, so it does not depend on that
        // list.
        var category = Array.Find(["CR", "GA", "CO", "SC"], shortCode.Contains);
        if (category is null)
        {
            return false;
        }

        var cosmetics = AvatarCustomizationDataController.Instance;
        var options = cosmetics?.customizationOptionHandler is not { } handler ? [] : category switch
        {
            "CR" => handler.GetCrystalExplosions(),
            "GA" => handler.GetGateSkins(),
            "CO" => handler.GetCoaches(),
            _ => handler.GetSportscasters(),
        };
        sprite = cosmetics?.GetArenaVisualSprite(shortCode);
        name = options.Find(item => item.shortCode == shortCode)?.title ?? "";
        return true;
    }

    public static bool GetItemNameAndSprite_AG_CG(string shortCode, out string name, out Picture? sprite)
    {
        (name, sprite) = ("", null);
        if (!shortCode.Contains("CG") && !shortCode.Contains("AG"))
        {
            return false;
        }

        // The gear screen is reached through the Switchboard. While there is none, the name is
        // empty and the picture null, yet the answer is still true because the code matched.
        var gear = Switchboard.Instance?.GetGearViewController?.Invoke();
        name = gear?.GetGearDetials(shortCode)?.title ?? "";
        sprite = gear?.GetGearIcon(shortCode);
        return true;
    }

    /// <summary>"Season 9 Flag - Level 1" for FL177; four levels a season from season 9 on. Null when the code has no number.</summary>
    public static string? FlagName(string shortCode) =>
        int.TryParse(shortCode.AsSpan(Math.Min(2, shortCode.Length)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? string.Format(
                CultureInfo.InvariantCulture, "Season {0} Flag - Level {1}", FirstFlagSeason + ((number - FirstSeasonFlag) / FlagsPerSeason),
                ((number - FirstSeasonFlag) % FlagsPerSeason) + 1)
            : null;

    public override void SetupReward() => SetUp().Forget();

    public override void ClaimReward()
    {
        if (RewardToClaim is null)
        {
            return;
        }

        claimParticleFX?.SetActive(true);
        var value = RewardToClaim.rewardValue ?? "";
        try
        {
            RewardTrackManagerV2.RedeemReward(
                ServerDataManager.Required.LoggedInUserId, RewardToClaim,
                () =>
                {
                    if (FirstHearingOfClaim())
                    {
                        ShowClaimed();
                        Claimed(value);
                    }
                },
                error => ClaimFailed(error), trackType);
        }
        catch (InvalidOperationException failure)
        {
            // A request that throws has not been shown as sent, so the button is restored and
            // ShowClaimSent below is skipped.
            Log.Error($"CosmeticRewardTrackItem: Error claiming reward: {failure.Message}");
            RestoreClaim();
            return;
        }

        ShowClaimSent();
    }

    private static string GetItemName(string shortCode)
    {
        var cosmetics = AvatarCustomizationDataController.Instance?.model?.items?.avatarCosmetics;
        CosmeticPropertyModel[]?[] lists =
        [
            cosmetics?.displayLocked?.helmets, cosmetics?.inventory?.helmets, cosmetics?.displayLocked?.suits,
            cosmetics?.inventory?.suits,
        ];
        // Locked items come before owned ones and helmets before suits; the first match names the
        // item. A list that is not loaded counts as empty.
        return lists.SelectMany(list => list ?? []).FirstOrDefault(item => item.shortCode == shortCode)?.title ?? "No Name";
    }

    private void Claimed(string value)
    {
        Celebrate();
        var flagApplied = false;
        if (value.Contains("GearCredit"))
        {
            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        }
        else if (value.Contains("FL") && AvatarCustomizationViewController.Instance is { } avatarScreen)
        {
            // The flag takes two steps: it is chosen on the avatar here, and IUpdateFlagVisual
            // saves the choice half a second later. Without an avatar screen neither step runs.
            avatarScreen.customizationOptionHandler.UserPressedOutfitOption(value, false).Forget();
            flagApplied = true;
        }

        if (flagApplied)
        {
            RunWhereItRuns(IUpdateFlagVisual());
        }

        claimParticleFX?.SetActive(false);
        GearPageController.Instance?.UpdateRedBadgeForCosmeticReward(value);

        // Only a reward that the server has granted can be equipped. An answer that comes once the member has left the
        // track is told where she is.
        if (Object.IsActiveInHierarchy)
        {
            StartRoutine(IDelayedShowReward());
        }
        else
        {
            Toast.Show(MaterialIconKind.CheckCircle, ClaimedText(cosmeticNameText.PlainText));
        }
    }

    /// <summary>What a claim whose answer came after the member left the track says: "Claimed Sovereign".</summary>
    public static string ClaimedText(string name) => $"Claimed {name}";

    private IEnumerator<Wait> IUpdateFlagVisual()
    {
        yield return Wait.Seconds(DelayBeforeSavingFlag);
        AvatarCustomizationViewController.Instance?.customizationOptionHandler.SaveSelectedItem(shortCodes[0]);
    }

    /// <summary>
    /// The tests below do not exclude each other. Each one that matches overwrites the name and the
    /// picture, so the last match stands, and their order matters for a code that holds several
    /// letter groups.
    /// </summary>
    private async Task SetUp()
    {
        var code = shortCodes[0];
        if (GetItemNameAndSprite_AC_AH(code, out var name, out var sprite))
        {
            (cosmeticNameText.Text, cosmeticImage.Picture) = (name, sprite);
        }

        if (code.Contains("IC"))
        {
            (cosmeticNameText.Text, cosmeticImage.Picture) = ("Insider VIP Invitation", inviteCodeSprite);
        }

        if (GetItemNameAndSprite_AG_CG(code, out name, out sprite))
        {
            (cosmeticNameText.Text, cosmeticImage.Picture) = (name, sprite);
        }

        if (code.Contains("FL"))
        {
            try
            {
                cosmeticImage.Picture = await GlobalAddressablesManager.GetImageByShortCode(code);
            }
            catch (KeyNotFoundException)
            {
                // The template's picture stays.
            }

            if (FlagName(code) is not { } flag)
            {
                return;
            }

            cosmeticNameText.Text = flag;
        }

        if (GetItemNameAndSprite_CR_GA_CO_SC(code, out name, out sprite))
        {
            (cosmeticNameText.Text, cosmeticImage.Picture) = (name, sprite);
        }

        // The base call makes RewardToClaim, so the gear credit's claim type can be set only after
        // it.
        base.SetupReward();
        if (code.Contains("GearCredit"))
        {
            (cosmeticImage.Picture, cosmeticNameText.Text, RewardToClaim!.rewardType) = (gearCreditSprite, "Gear Credit", "currency");
        }

        RewardButtonImage = cosmeticImage;
    }
}
