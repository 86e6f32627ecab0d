/*
 * Turns a reward's short code into a title, a description and a picture. SetUp tries the
 * currencies by exact code first, then a switch that looks for letters in the code, and nearly
 * every branch ends in Fill. Names and descriptions come from the gear, avatar, banner and config
 * singletons; where one of them has no answer, the panel mostly keeps what it showed. For a
 * cosmetic just claimed, SetUp also stores the code and shows the equip button, which
 * OnClickEquipNow then acts on.
 */
namespace Corvane.MobileApp;

/// <summary>Explains a reward from its short code, and after a cosmetic was claimed offers to equip it.</summary>
public class RewardInfoPanel : FadingPanel
{
    /// <summary>
    /// Has only its two capitals apart from each other, so none of the two-letter cases tested
    /// before it matches this code.
    /// </summary>
    private const string GearCreditCode = "GearCredit";
    private const string CoinsCode = "COINS";
    private const string GemsCode = "GEMS";
    private const string CareCode = "CarePoints";
    /// <summary>
    /// Capitalised on purpose of the match: "Rare" in a code means a chest, while the exact
    /// lower-case code "rare" is taken earlier as fragments.
    /// </summary>
    private static readonly string[] ChestWords = ["Common", "Uncommon", "Rare", "Heroic"];

    public required Label HeaderTitleText;
    public required Label DescriptionText;
    public required Label SubheadingText;
    public required Image RewardImage;
    public required EquipNowButton equipNowButton;
    public Image[] allImageToTurnOffForBanner = [];

    /// <summary>
    /// Stored only for a claimed cosmetic, the one case in which SetUp shows the equip button that
    /// reads it.
    /// </summary>
    private string _shortCode = "";

    /// <summary>Fills the panel from the code's letters; the picture of <paramref name="image"/> shows where it fits.</summary>
    public async Task SetUp(string shortCode, Image? image, bool afterClaimed)
    {
        // Both are hidden first, since only some branches show them again and a panel set up a
        // second time would keep the old ones.
        equipNowButton.Object.SetActive(false);
        SubheadingText.Object.SetActive(false);
        var cosmetic = GearPageController.NotificationAreaCosmeticMapping.Any(entry => shortCode.Contains(entry.Key, StringComparison.Ordinal));
        if (afterClaimed && cosmetic)
        {
            _shortCode = shortCode;
            equipNowButton.Object.SetActive(true);
            // The button takes no press until the inventory has been read again; SetUp does not
            // wait for that and goes on to fill the texts.
            equipNowButton.SetReady(false);
            AvatarCustomizationDataController.Instance?.GetInventoryAfterPurchase(
                ServerDataManager.Required.LoggedInUserId, "", () => equipNowButton.SetReady(true));
        }

        var picture = image?.Picture;
        // For example, "COINS" contains "CO" and would be looked up as a coach if it reached the
        // switch.
        if (CurrencyName(shortCode) is { } currency)
        {
            Fill(currency.Title, currency.Text, picture);
            return;
        }

        // The first match wins, and most cases match their letters anywhere in the code, with case
        // respected. A code such as "CRGA1" is a crystal explosion, because "CR" is tested before
        // "GA". Check a new case against the ones above it, and its letters against the codes of
        // those below.
        switch (shortCode)
        {
            case var code when code.Contains("CG"):
                if (Gear(code) is { } championGear)
                {
                    Fill(championGear.title, championGear.description, picture);
                }

                break;
            case var code when ChestWords.Any(code.Contains):
                Fill("Chest Reward", "Chests contain Champion cards. Collect enough cards per Champion and you can level them up!", picture);
                break;
            case var code when code.Contains("FL"):
                Fill(
                    "Flag Reward",
                    "Earn new flags and show them off in your mobile app and behind your platform in the Arenas. A little bragging never hurt anyone!",
                    picture);
                // The subheading appears only when the flag has a name; the general text above is
                // shown either way.
                if (CosmeticRewardTrackItem.FlagName(code) is { } flag)
                {
                    SubheadingText.Text = flag;
                    SubheadingText.Object.SetActive(true);
                }

                break;
            case var code when code.Contains("CR"):
                ArenaVisual("Crystal Explosion: ", Options()?.GetCrystalExplosions(), code, picture);
                break;
            case var code when code.Contains("GA"):
                ArenaVisual("Gate Skin: ", Options()?.GetGateSkins(), code, picture);
                break;
            case var code when code.Contains("CO"):
                ArenaVisual("Coach: ", Options()?.GetCoaches(), code, picture);
                break;
            case var code when code.Contains("SC"):
                ArenaVisual("Sportscaster: ", Options()?.GetSportscasters(), code, picture);
                break;
            case var code when code.Contains("AG"):
                if (Gear(code) is { } avatarGear)
                {
                    // The picture is the gear's own icon here, not the one the caller passed.
                    Fill(avatarGear.title, "Equip this Gear item to your Avatar for additional benefits in battle!",
                        Switchboard.Instance?.GetGearViewController?.Invoke().GetGearIcon(code));
                }

                break;
            case var code when code.Contains(GearCreditCode):
                Fill("Gear Credit!", "Exchange this Gear Credit for an equippable Gear Item in the store!", picture);
                break;
            case var code when code.Contains("IC"):
                Fill(
                    "Insider VIP Invitation",
                    "Invite a friend and they’ll get a 4-week free trial! Earn Gems as they hit game milestones. Find your Invites in the Direv Eva area of the app.",
                    picture);
                break;
            case var code when code.Contains("IRL"):
                // The only branch that waits for anything; the others finish before SetUp returns
                // its task.
                await RealLifeItem(code);
                break;
            case var code when code.Contains("AH"):
                Fill(CosmeticName(code), "Customize and style your avatar with cool cosmetic gear to show off during battles!", picture);
                break;
            case var code when code.Contains("AC"):
                Fill(CosmeticName(code), GetCosmeticItemDescription(code), picture);
                break;
            case var code when code.Contains("TS"):
                (this as RewardInfoPanel_GearSlot)?.SetIconTitle("Tower");
                break;
            case var code when code.StartsWith("GS", StringComparison.Ordinal):
                (this as RewardInfoPanel_GearSlot)?.SetIconTitle("Gate");
                break;
            case var code when code.StartsWith("ES", StringComparison.Ordinal):
                (this as RewardInfoPanel_GearSlot)?.SetIconTitle("Exercise");
                break;
            case var code when code.StartsWith("PT", StringComparison.Ordinal):
                // Keeps what follows the first hyphen, trimmed: "Level 5 - Iron-Will" becomes
                // "Iron-Will". A title without a hyphen is shown whole.
                var title = TitleRewardTrackItem.GetTitleName(code);
                Fill($"XP Title:\n{(title.Contains('-') ? title[(title.IndexOf('-') + 1)..].Trim() : title)}",
                    "Earn XP and we’ll bestow you with better and better titles for your account! Titles showcase your mastery and expertise in the Corvane arena.",
                    picture);
                break;
            case var code when code.StartsWith("PB", StringComparison.Ordinal):
                // The banner brings its own picture, so the caller's is not used. When the lookup
                // fails, the texts stay as they were and the decorations stay on.
                if (!BannerRewardTrackItem.GetTextAndImage(code, out var banner, out var bannerSprite))
                {
                    Log.Error($"Cannot find text and image for {code}");
                    break;
                }

                Fill($"Profile Banner:\n{banner}",
                    "This new banner will let you show off your dedication on your public profile and in the community areas. View your Inventory page in the app to equip it!",
                    bannerSprite);
                foreach (var decoration in allImageToTurnOffForBanner)
                {
                    decoration.Enabled = false;
                }

                break;
            default:
                // An unknown code leaves texts and picture untouched.
                Log.Error($"Cannot set this shortcode {shortCode}");
                break;
        }
    }

    /// <summary>
    /// Takes finished texts instead of a code, and leaves the equip button and the subheading as
    /// they are.
    /// </summary>
    public void SetUp(string title, string description, Picture? sprite) => Fill(title, description, sprite);

    public void Show() => FadeIn();

    /// <summary>Equips the claimed cosmetic on the avatar and stores the choice.</summary>
    public void OnClickEquipNow()
    {
        // If any link of this chain is missing, the press does nothing and the button stays ready.
        if (GearPageController.Instance?.cosmeticsPageController?.customizationOptionHandler is not { } handler)
        {
            return;
        }

        handler.SaveSelectedItem(_shortCode);
        // Not awaited: the button says "Equipped" at once, while the outfit may still be changing.
        handler.UserPressedOutfitOption(_shortCode, isHelmet: false).Forget();
        equipNowButton.SetDone();
    }

    /// <summary>
    /// Searches locked helmets, owned helmets, locked suits and owned suits in that order, and the
    /// first item with exactly this code wins. A missing list counts as empty; no match, or a match
    /// without a description, gives the fallback text.
    /// </summary>
    public string GetCosmeticItemDescription(string shortCode)
    {
        var cosmetics = AvatarCustomizationDataController.Instance?.model?.items?.avatarCosmetics;
        CosmeticPropertyModel[]?[] lists =
        [
            cosmetics?.displayLocked?.helmets, cosmetics?.inventory?.helmets, cosmetics?.displayLocked?.suits,
            cosmetics?.inventory?.suits,
        ];
        return lists.SelectMany(list => list ?? []).FirstOrDefault(item => item.shortCode == shortCode)?.description ?? "No Description";
    }

    /// <summary>A currency is named first: its code would otherwise match the letters of other kinds.</summary>
    private static (string Title, string Text)? CurrencyName(string shortCode) => shortCode switch
    {
        CoinsCode => ("Coins", "Spend coins in the store on chests, deals and cosmetics."),
        GemsCode => ("Gems", "Gems buy the rarest chests and items in the store."),
        CareCode => ("Care Points", "Care points level up your champions once they have collected enough cards."),
        "common" or "uncommon" or "rare" or "heroic" =>
            ($"{char.ToUpperInvariant(shortCode[0])}{shortCode[1..]} Fragments",
                "Fragments upgrade your Gear items. The rarer the gear, the rarer the fragments it takes."),
        _ => null,
    };

    private static CustomizationOptionHandler? Options() => AvatarCustomizationDataController.Instance?.customizationOptionHandler;

    /// <summary>
    /// Null when the switchboard or its gear view is missing, or the code is unknown to it; the
    /// callers then fill nothing.
    /// </summary>
    private static GearItem? Gear(string code) => Switchboard.Instance?.GetGearViewController?.Invoke().GetGearDetials(code);

    private static string CosmeticName(string code) =>
        AvatarCustomizationDataController.Instance?.GetCosmeticItemName(code) ?? "No Name";

    /// <summary>
    /// Needs an exact code, unlike the switch that leads here. Without a list or a match the panel
    /// keeps its content.
    /// </summary>
    private void ArenaVisual(string kind, List<CosmeticPropertyModel>? options, string code, Picture? picture)
    {
        if (options?.Find(item => item.shortCode == code) is { } visual)
        {
            Fill(kind + visual.title, visual.description ?? "", picture);
        }
    }

    private async Task RealLifeItem(string code)
    {
        // Without config data the texts stay, but the picture is still looked for.
        if (ConfigManager.Instance?.GetConfigData()?.GetIRLItemDataByShortCode(code) is { } item)
        {
            (HeaderTitleText.Text, DescriptionText.Text) = (item.title, item.description);
        }

        try
        {
            var picture = await GlobalAddressablesManager.GetImageByShortCode(code);
            // The panel may have been closed and destroyed while the picture was loading.
            if (!IsDestroyed)
            {
                RewardImage.Picture = picture;
            }
        }
        catch (KeyNotFoundException)
        {
            // The template's picture stays.
        }
    }

    /// <summary>
    /// A null text empties its label, whereas a null picture keeps the one already shown.
    /// </summary>
    private void Fill(string? title, string? description, Picture? picture)
    {
        HeaderTitleText.Text = title ?? "";
        DescriptionText.Text = description ?? "";
        if (picture is not null)
        {
            RewardImage.Picture = picture;
        }
    }
}
