/*
 * Fills and opens a page that celebrates one unlocked item, chosen by its short code.
 * SetCardDetails hides the five picture groups, lets Fill pick one by the prefix in the code and
 * write its texts, then animates that group and shows the view. Names and pictures come from the
 * card data, the avatar customisation model, the banner repository or the gear view. The caller's
 * callback is kept until OnClickDone closes the page and runs it.
 */
namespace Corvane.MobileApp;

/// <summary>The celebration page of one newly unlocked item: its picture and name on a turning shine.</summary>
public sealed class SeasonInterstitialManager : Component
{
    /// <summary>
    /// Parsed once and reused; Texts puts the kind of item, such as "power up", in the placeholder.
    /// </summary>
    private static readonly System.Text.CompositeFormat Sentence = System.Text.CompositeFormat.Parse(
        "For your hardwork earning XP in battle and through Quests, you've unlocked this new {0}. Use them in battle and get ready to dominate.");

    public required View thisView;
    public required Label titleText;
    public required Label descriptionText;
    public required SceneObject characterGO;
    public required SceneObject characterShineBackground;
    public required Label characterName;
    public required Image characterIamge;
    public required SceneObject powerUpGO;
    public required SceneObject powerUpShineBackground;
    public required Label powerUpName;
    public required Image powerUpIcon;
    public required SceneObject cosmeticGO;
    public required SceneObject cosmeticShineBackground;
    public required Label cosmeticName;
    public required Image cosmeticIcon;
    public required SceneObject chestGO;
    public required SceneObject chestShineBackground;

    /// <summary>Common, uncommon, rare and heroic.</summary>
    public required Picture?[] chestImages;

    public required Image chestIcon;
    public required Label chestName;
    public required SceneObject tagCosmeticGO;
    public required SceneObject tagCosmeticShineBackground;
    public required Image tagCosmeticIcon;
    public required Label tagCosmeticName;
    public required SceneObject tagCosmeticNameHeader;
    public required Label tagCosmeticNameValue;
    public Picture? titleBackgroundSprite;
    public float duration = 0.5f;
    public float scaleAmount = 1.25f;
    public float elasticity = 1;
    public int vibrato = 10;
    public float rotationAmount = 90;

    /// <summary>
    /// Set by each SetCardDetails call, replacing the one before, and run by OnClickDone.
    /// </summary>
    private Action? _callback;

    public void SetCardDetails(string unitName, Action? callback)
    {
        _callback = callback;
        // The groups share one place on the page, so the one left active by an earlier item must
        // go before the next is shown.
        foreach (var group in new[] { characterGO, powerUpGO, cosmeticGO, chestGO, tagCosmeticGO })
        {
            group.SetActive(false);
        }

        var (group2, shine) = Fill(unitName);
        group2.SetActive(true);
        // A punch still running from an earlier call would leave the group at an in-between scale.
        // Stopping it and resetting the scale makes each punch start from normal size.
        group2.KillTweens();
        group2.LocalScale = Vector3.One;
        group2.PunchScale(new Vector3(scaleAmount), duration, vibrato, elasticity);
        shine.KillTweens();
        // Reuses the Spin already on the shine when the same group is shown again. At 90 degrees a
        // second a full turn takes four seconds.
        shine.GetOrAdd<Spin>().degreesPerSecond = rotationAmount;
        // An empty code, or one containing "IRL", still fills a group but does not open the page.
        if (!string.IsNullOrEmpty(unitName) && !unitName.Contains("IRL"))
        {
            thisView.Show();
        }
    }

    public void OnClickDone()
    {
        // Hides before the callback runs, so a callback that calls SetCardDetails for a next item
        // keeps its page open; the other order would hide it again.
        thisView.Hide();
        _callback?.Invoke();
    }

    /// <summary>The title of a helmet or suit, the shown-as-locked ones first.</summary>
    public static string GetItemName(string itemID)
    {
        var cosmetics = AvatarCustomizationDataController.Instance?.model?.items?.avatarCosmetics;
        // The search goes through locked helmets, owned helmets, locked suits, then owned suits,
        // and the first match wins.
        CosmeticPropertyModel[]?[] lists =
        [
            cosmetics?.displayLocked?.helmets, cosmetics?.inventory?.helmets, cosmetics?.displayLocked?.suits, cosmetics?.inventory?.suits,
        ];
        // Lists that are not loaded count as empty. No match, or a match without a title, gives
        // "No Name".
        return lists.SelectMany(list => list ?? []).FirstOrDefault(item => item.shortCode == itemID)?.title ?? "No Name";
    }

    /// <summary>
    /// Picks the group by the first prefix found anywhere in the code, case-sensitively, so the
    /// order of the tests decides for a code that holds several. A code that matches none falls
    /// through to the chest. Returns the group with its shine, which SetCardDetails then activates
    /// and spins.
    /// </summary>
    private (SceneObject Group, SceneObject Shine) Fill(string code)
    {
        var cards = CardViewDataManager.SharedInstance;
        if (code.Contains(CardData.ChampionShortCodePrefix) || code.Contains(CardData.DirectAttackShortCodePrefix)
            || code.Contains(CardData.TowerShortCodePrefix))
        {
            Texts("New Champion Unlocked!", "champion");
            (characterIamge.Picture, characterName.Text) = (cards?.ArtImageForUnitId(code), cards?.NameForUnitId(code) ?? "");
            return (characterGO, characterShineBackground);
        }

        if (code.Contains(CardData.PowerUpShortCodePrefix))
        {
            Texts("New Power Up Unlocked!", "power up");
            (powerUpIcon.Picture, powerUpName.Text) = (cards?.ArtImageForUnitId(code), cards?.NameForUnitId(code) ?? "");
            return (powerUpGO, powerUpShineBackground);
        }

        var bannerCards = AvatarCustomizationDataController.Instance?.model?.items?.bannerCards;
        if (code.Contains(CardData.TitleShortCodePrefix))
        {
            Texts("New Title Unlocked!", "title");
            // Titles and banners share the tag group, and a banner switches this header off, so a
            // title has to switch it on again.
            tagCosmeticNameHeader.SetActive(true);
            // Each match overwrites the last, and locked items come after owned ones, so the
            // locked entry's text stays when a code is in both lists.
            foreach (var title in Matching(bannerCards?.inventory?.profiletitles, bannerCards?.displayLocked?.profiletitles, code))
            {
                (tagCosmeticName.Text, tagCosmeticNameValue.Text) = ($"Profile Title - {title.title}", title.title ?? "");
            }

            tagCosmeticIcon.Picture = titleBackgroundSprite;
            return (tagCosmeticGO, tagCosmeticShineBackground);
        }

        if (code.Contains(CardData.BannerShortCodePrefix))
        {
            Texts("New Banner Unlocked!", "banner");
            // The header and the value line belong to titles only; a banner hides the one and
            // empties the other.
            tagCosmeticNameHeader.SetActive(false);
            foreach (var banner in Matching(bannerCards?.inventory?.profilebackgrounds, bannerCards?.displayLocked?.profilebackgrounds, code))
            {
                (tagCosmeticName.Text, tagCosmeticNameValue.Text) = ($"Profile Banner - {banner.title}", "");
                tagCosmeticIcon.Picture = PlayerBannerDataRepositoryService.Instance?.GetPlayerBannerSpriteByShortCode(banner.shortCode);
            }

            return (tagCosmeticGO, tagCosmeticShineBackground);
        }

        if (code.Contains(CardData.SuitShortCodePrefix) || code.Contains(CardData.HelmetShortCodePrefix))
        {
            // A code that holds both prefixes is treated as a suit.
            var isSuit = code.Contains(CardData.SuitShortCodePrefix);
            Texts(isSuit ? "New Suit Unlocked!" : "New Helmet Unlocked!", isSuit ? "suit" : "helmet");
            // The picture comes from the card asset, in the variant for the player's avatar
            // choice, while the name comes from the cosmetics lists through GetItemName.
            var asset = cards?.DeckManagerForUnitId(code).CardViewAssetForUnitId(code);
            cosmeticIcon.Picture = ServerDataManager.Required.CurrentAvatarChoiceIsMale() ? asset?.characterArt : asset?.characterArtAlt;
            cosmeticName.Text = GetItemName(code);
            return (cosmeticGO, cosmeticShineBackground);
        }

        if (code.Contains(CardData.AvatarGearShortCodePrefix))
        {
            Texts("New Gear Unlocked!", "gear");
            // Gear details are reached through a delegate on the switchboard; without it the
            // picture is null and the name empty.
            var gear = Switchboard.Instance?.GetGearViewController?.Invoke();
            (cosmeticIcon.Picture, cosmeticName.Text) = (gear?.GetGearIcon(code), gear?.GetGearDetials(code)?.title ?? "");
            return (cosmeticGO, cosmeticShineBackground);
        }

        Texts("New Chest Unlocked!", "chest");
        var lower = code.ToLowerInvariant();
        // "uncommon" also contains "common", so such a code matches index 0 and then 1, and the
        // later match overwrites the first to give "Uncommon Chest". Keep "common" ahead of
        // "uncommon", and the order in step with chestImages.
        foreach (var (index, rarity) in new[] { "common", "uncommon", "rare", "heroic" }.Index().Where(entry => lower.Contains(entry.Item)))
        {
            (chestName.Text, chestIcon.Picture) = ($"{char.ToUpperInvariant(rarity[0])}{rarity[1..]} Chest", chestImages[index]);
        }

        return (chestGO, chestShineBackground);
    }

    private void Texts(string title, string kind) =>
        (titleText.Text, descriptionText.Text) = (title, string.Format(System.Globalization.CultureInfo.InvariantCulture, Sentence, kind));

    /// <summary>
    /// Compares whole codes, unlike the prefix tests in Fill, and yields owned items before locked
    /// ones; a null list counts as empty.
    /// </summary>
    private static IEnumerable<CosmeticPropertyModel> Matching(CosmeticPropertyModel[]? owned, CosmeticPropertyModel[]? locked, string code) =>
        (owned ?? []).Concat(locked ?? []).Where(item => item.shortCode == code);
}
