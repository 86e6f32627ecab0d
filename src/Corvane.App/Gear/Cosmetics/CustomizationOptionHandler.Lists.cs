using System.Globalization;

namespace Corvane.MobileApp;

// The option lists of each category, the tabs, and the offer of a locked option.
public sealed partial class CustomizationOptionHandler
{
    private const int LastListedArena = 10;
    private const string DefaultGloves = "HS001";
    private const float OutfitScale = 0.85f;
    private const float HelmetScale = 2.75f;
    private const float HelmetBackgroundScale = 1.5f;
    private const float PanelAway = 1000;

    /// <summary>Counts list builds, so that a flag list that is still loading pictures stops once a newer list replaced it.</summary>
    private int _listBuild;

    /// <summary>Builds the list that shows now again, from the cosmetics as read; null before any list was built.</summary>
    private Action? _respawn;

    private static AvatarItemModel? Items => dataController.model?.items;

    /// <summary>
    /// Builds the list that shows again, the suits if none has shown yet, as the cosmetics read back hold them. It saves
    /// nothing: a coach or a sportscaster never chosen is not chosen here.
    /// </summary>
    public void SpawnOpenOptions() => (_respawn ?? SpawnSuitOptions)();

    public void SpawnSuitOptions()
    {
        _respawn = SpawnSuitOptions;
        var cosmetics = Items?.avatarCosmetics;
        var buttons = Build(cosmetics?.inventory?.suits, Listed(cosmetics?.displayLocked?.suits), ArtImageForUnitId);
        foreach (var button in buttons.Where(button => button.IsLocked))
        {
            foreach (var offer in (purchaseData ?? MainPurchaseData)?.suits?.Where(offer => offer.shortCode == button.optionID) ?? [])
            {
                button.ShowCost(KiloFormatt((long)(offer.cost ?? 0)), offer.currencyType);
            }
        }

        MarkSelected(cosmetics?.selection?.suits?.FirstOrDefault()?.shortCode);
    }

    public void SpawnHelmetOptions()
    {
        _respawn = SpawnHelmetOptions;
        var cosmetics = Items?.avatarCosmetics;
        foreach (var button in Build(cosmetics?.inventory?.helmets, Listed(cosmetics?.displayLocked?.helmets), ArtImageForUnitId))
        {
            button.isHelmet = true;
        }

        MarkSelected(cosmetics?.selection?.helmets?.FirstOrDefault()?.shortCode);
    }

    /// <summary>Each flag's picture is loaded before the next button is made.</summary>
    public async Task SpawnFlagOptions()
    {
        _respawn = () => SpawnFlagOptions().Forget();
        DestroyOptions();
        var build = _listBuild;
        var flags = Items?.flags;
        foreach (var flag in flags?.inventory?.wholeflags ?? [])
        {
            Picture? picture;
            try
            {
                picture = await GetFlagSprite(flag.shortCode ?? "");
            }
            catch (KeyNotFoundException)
            {
                picture = null;
            }

            if (build != _listBuild || IsDestroyed)
            {
                return;
            }

            AddButton(flag, locked: false, picture);
        }

        MarkSelected(flags?.selection?.wholeflags?.FirstOrDefault()?.shortCode);
    }

    public void SpawnExplosionOptions()
    {
        _respawn = SpawnExplosionOptions;
        var visuals = Items?.arenaVisuals;
        Build(visuals?.inventory?.crystals, [], ArenaVisualSprite);
        MarkSelected(visuals?.selection?.crystals?.FirstOrDefault()?.shortCode);
    }

    public void SpawnGateSkinOptions()
    {
        _respawn = SpawnGateSkinOptions;
        var visuals = Items?.arenaVisuals;
        Build(visuals?.inventory?.gates, [], ArenaVisualSprite);
        MarkSelected(visuals?.selection?.gates?.FirstOrDefault()?.shortCode);
    }

    public void SpawnCoachOptions() => SpawnPeople(visuals => visuals.coaches, chooseMissing: true);

    public void SpawnSportscasterOptions() => SpawnPeople(visuals => visuals.sportscasters, chooseMissing: true);

    public void SpawnGloves()
    {
        _respawn = SpawnGloves;
        var cosmetics = Items?.avatarCosmetics;
        if (cosmetics?.inventory?.handskins is null)
        {
            Log.Warning("handskins array is null");
            DestroyOptions();
            return;
        }

        Build(cosmetics.inventory.handskins, [], ArenaVisualSprite);
        MarkSelected(cosmetics.selection?.handskins?.FirstOrDefault()?.shortCode ?? DefaultGloves);
    }

    public void DestroyOptions()
    {
        _listBuild++;
        foreach (var option in options)
        {
            option.Object.Destroy();
        }

        options.Clear();
    }

    public void UnmarkOptions() => options.ForEach(option => option.UnMark());

    public void DeSelectOptionType()
    {
        foreach (var tab in optionTypeButtons)
        {
            tab.SetChosen(false, greyedColor);
        }
    }

    public void ChooseOutfit(CustomizationTypeOptionButton buttonToDisable)
    {
        ChooseTab(buttonToDisable);
        Zoom(OutfitScale, outfitY, 1, backgroundScale: 1, backgroundDelay: 0.4f, backgroundSeconds: 0.6f);
        SpawnSuitOptions();
    }

    public void ChooseHelmet(CustomizationTypeOptionButton buttonToDisable)
    {
        ChooseTab(buttonToDisable);

        // The window's height sets the stage's, and the avatar's with it: a fixed drop lost the head off a tall stage.
        helmetY = avatarRender is { } render && _helmetShare != 0 ? _helmetShare * render.Height : helmetY;
        Zoom(HelmetScale, helmetY, 1.5f, backgroundScale: HelmetBackgroundScale, backgroundDelay: 0, backgroundSeconds: 0.5f);
        SpawnHelmetOptions();
    }

    /// <summary>
    /// Draws the backdrop ahead at the size at which the helmet's zoom ends, once it has shown: that zoom starts with its
    /// tab, and its first frame would otherwise wait for the raster. It says whether that is done with.
    /// </summary>
    public bool GetHelmetZoomReady() =>
        backGround is not { } ground || ground.Get<Image>() is not { } image || image.GetReadyToGrow(HelmetBackgroundScale / ground.Scale);

    public void ChooseFlag(CustomizationTypeOptionButton buttonToDisable)
    {
        ChooseTab(buttonToDisable);
        Zoom(OutfitScale, outfitY, 1, backgroundScale: 1, backgroundDelay: 0.4f, backgroundSeconds: 0.6f);
        SpawnFlagOptions().Forget();
    }

    /// <summary>Opens the offer of a locked suit or flag.</summary>
    public async Task UserPressedLockedOutfitOption(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        var catalogue = purchaseData ?? MainPurchaseData;
        if (Items?.avatarCosmetics?.displayLocked?.suits?.Any(suit => suit.shortCode == id) == true)
        {
            var offer = catalogue?.suits?.FirstOrDefault(offer => offer.shortCode == id);
            Offer(id, offer is null ? null : (offer.cost, offer.currencyType));
        }
        else if (Items?.avatarCosmetics?.displayLocked?.helmets?.FirstOrDefault(helmet => helmet.shortCode == id) is { } helmet)
        {
            // A locked helmet answers its tap with its offer too, so that no option of the strip is a dead press.
            var offer = catalogue?.helmets?.FirstOrDefault(offer => offer.shortCode == id);
            Offer(id, offer is null ? null : (offer.cost, offer.currencyType), helmet.description);
        }
        else if (Items?.flags?.displayLocked?.wholeflags?.Any(flag => flag.shortCode == id) == true)
        {
            Picture? picture;
            try
            {
                picture = await GetFlagSprite(id);
            }
            catch (KeyNotFoundException)
            {
                picture = null;
            }

            suitPurchaseView?.ShowView(picture, GetDescriptionForPurchase(id), id, 0);
        }
    }

    /// <summary>The offer at the catalogue's price and currency; with the catalogue loaded but silent, the store does not sell it.</summary>
    private void Offer(string id, (float? Cost, StoreCurrencyType Currency)? price, string? description = null)
    {
        var (picture, title) = (ArtImageForUnitId(id), dataController.GetCosmeticItemName(id));
        description ??= GetDescriptionForPurchase(id);
        if (price is var (cost, currency))
        {
            suitPurchaseView?.ShowOffer(picture, title, description, (long)(cost ?? 0), currency);
        }
        else if ((purchaseData ?? MainPurchaseData) is not null)
        {
            suitPurchaseView?.ShowUnsold(picture, title, description);
        }
    }

    public string GetDescriptionForPurchase(string shortCode) =>
        Items?.avatarCosmetics?.displayLocked?.suits?.FirstOrDefault(suit => suit.shortCode == shortCode)?.description
        ?? Items?.flags?.displayLocked?.wholeflags?.FirstOrDefault(flag => flag.shortCode == shortCode)?.description
        ?? "";

    /// <summary>A suit's art for the member's body; a helmet's is always the alternative art.</summary>
    public static Picture? ArtImageForUnitId(string? unitId)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            return null;
        }

        var asset = CardViewDataManager.SharedInstance?.DeckManagerForUnitId(unitId)?.CardViewAssetForUnitId(unitId);
        return unitId.Contains(SuitPrefix, StringComparison.Ordinal) && ServerDataManager.Required.CurrentAvatarChoiceIsMale()
            ? asset?.characterArt : asset?.characterArtAlt;
    }

    /// <summary>A price as the store writes it: 950, 2.5K, 12K, 123K, 1.6M, 123M.</summary>
    public static string KiloFormatt(long num)
    {
        var culture = CultureInfo.InvariantCulture;
        return num switch
        {
            < 1_000 => num.ToString("#,0", culture),
            < 10_000 => (num / 100 / 10.0).ToString("0.#", culture) + "K",
            < 100_000 => (num / 1_000).ToString("0.#", culture) + "K",
            < 1_000_000 => (num / 1_000).ToString("#,0K", culture),
            < 100_000_000 => (num / 1_000_000.0).ToString("0.#", culture) + "M",
            _ => (num / 1_000_000).ToString("#,0M", culture),
        };
    }

    /// <summary>Locked offers in order, up to the first from an arena past the tenth; none when locked ones are not listed.</summary>
    private IEnumerable<CosmeticPropertyModel> Listed(CosmeticPropertyModel[]? locked) =>
        doNotSpawnLocked ? [] : (locked ?? []).TakeWhile(item => item.arena <= LastListedArena);

    private static StorePurchasableItemsData? MainPurchaseData =>
        AvatarCustomizationDataController.Instance?.customizationOptionHandler.purchaseData;

    private static Picture? ArenaVisualSprite(string? shortCode) => dataController.GetArenaVisualSprite(shortCode ?? "");

    /// <param name="chooseMissing">Whether the first one owned is chosen and saved when none is chosen yet.</param>
    private void SpawnPeople(Func<ArenaVisualsSelection, CosmeticPropertyModel[]?> kind, bool chooseMissing)
    {
        _respawn = () => SpawnPeople(kind, chooseMissing: false);
        var visuals = Items?.arenaVisuals;
        var owned = visuals?.inventory is { } inventory ? kind(inventory) : null;
        Build(owned, [], ArenaVisualSprite);
        var page = GearPageController.Instance?.cosmeticsPageController;
        if ((visuals?.selection is { } selection ? kind(selection) : null) is not { } selected)
        {
            if (chooseMissing && options is [var first, ..] && owned is [var firstOwned, ..])
            {
                first.Mark();
                page?.SetBottomCaptionText(firstOwned);
                SaveSelectedItem(first.optionID);
            }

            return;
        }

        MarkSelected(selected.FirstOrDefault()?.shortCode);
        if (selected.FirstOrDefault() is { } chosen)
        {
            page?.SetBottomCaptionText(chosen);
        }
    }

    private void ChooseTab(CustomizationTypeOptionButton chosen)
    {
        DeSelectOptionType();
        chosen.SetChosen(true, activeColor);
        descriptionPanel?.KillTweens();
        descriptionPanel?.TweenY(PanelAway, 1);
    }

    private void Zoom(float scale, float y, float seconds, float backgroundScale, float backgroundDelay, float backgroundSeconds)
    {
        if (avatarRender is { } render)
        {
            render.KillTweens();
            render.TweenScale(scale, seconds);
            render.TweenY(y, seconds);
        }

        if (backGround is { } ground)
        {
            ground.KillTweens();
            ground.Get<Image>()?.GetReadyToGrow(backgroundScale / ground.Scale);
            ground.TweenScale(backgroundScale, backgroundSeconds).WithDelay(backgroundDelay);
        }
    }

    /// <summary>Replaces the list with buttons for the owned entries and then the locked ones.</summary>
    private List<CustomizationOptionButton> Build(
        IEnumerable<CosmeticPropertyModel>? owned, IEnumerable<CosmeticPropertyModel> locked, Func<string?, Picture?> picture)
    {
        DestroyOptions();
        foreach (var item in owned ?? [])
        {
            AddButton(item, locked: false, picture(item.shortCode));
        }

        foreach (var item in locked)
        {
            AddButton(item, locked: true, picture(item.shortCode));
        }

        return options;
    }

    private void AddButton(CosmeticPropertyModel item, bool locked, Picture? picture)
    {
        if (optionButtonPrefab is null || optionParent is null)
        {
            return;
        }

        var button = optionButtonPrefab.Instantiate(optionParent);
        button.handler = this;
        button.Show(item.shortCode ?? "", item.title ?? "", picture, locked);
        options.Add(button);
    }

    /// <summary>Marking tries the selection on again and saves it again.</summary>
    /// <summary>Marks the option worn and names it in the caption; nothing is saved.</summary>
    private void MarkSelected(string? shortCode)
    {
        UnmarkOptions();
        foreach (var option in options.Where(option => option.optionID == shortCode && !option.IsLocked).ToList())
        {
            option.Mark();
            SetDescriptionPanel(option.optionID);
        }
    }
}
