namespace Corvane.MobileApp;

// What the 3D avatar wears.
public sealed partial class CustomizationOptionHandler
{
    private const string NoHelmet = "AH001";
    private const string NoFlag = "FL001";
    private const string FlagPrefix = "FL";
    private const string MaleAvatar = "AV01";

    /// <summary>Shared by all handlers, since they dress the same avatar.</summary>
    private static SceneObject? _currentHelmet;

    public bool flagsDisabled;

    private static AvatarCustomizationDataController dataController => AvatarCustomizationDataController.Required;

    private static Avatar3DModelsController? avatar3DModelsController =>
        Switchboard.Instance?.GetAvatar3DModelsController?.Invoke();

    /// <summary>Fails when no flag has that code.</summary>
    public static Task<Picture> GetFlagSprite(string shortCode) => GlobalAddressablesManager.GetImageByShortCode(shortCode);

    /// <summary>Dresses the avatar in the selected helmet, suit and flag.</summary>
    /// <param name="friendGender">The short code of the body to dress; empty for the member's own choice.</param>
    public void SetAvatarOutfit(string? friendGender) => Dress(friendGender, chooseMissingFlag: true).Forget();

    /// <summary>
    /// Dresses the avatar in what the cosmetics read back hold, and sends nothing: a member without a flag keeps none
    /// until a read that is not a read-back chooses one.
    /// </summary>
    private void DressAsRead() => Dress(dataController.ReadForGender, chooseMissingFlag: false).Forget();

    /// <summary>Takes off whatever the last member wore.</summary>
    public void ResetAvatarOutfit()
    {
        SetHelmet(isMale: true, NoHelmet);
        if (avatar3DModelsController is { } avatar && dataController.graphicsModel.items is [var first, ..])
        {
            (avatar.maleSkin.Skin, avatar.femaleSkin.Skin) = (first.material, first.materialAlt);
            avatar.flagSkin.Object.SetActive(false);
        }
    }

    public void SetHelmet(bool isMale, string? shortCode)
    {
        if (_currentHelmet.IsAlive())
        {
            _currentHelmet.DestroyNow();
        }

        _currentHelmet = null;
        ResetHeadScaleForHelmet();
        if (string.IsNullOrEmpty(shortCode) || shortCode == NoHelmet || avatar3DModelsController is not { } avatar)
        {
            return;
        }

        var helmets = dataController.graphicsModel.avatarHelmetDataRepository;
        if (helmets.GetHelmetPrefabByShortCode(shortCode, isMale) is not { } template)
        {
            Log.Error("No helmetprefab found");
            return;
        }

        var (head, socket) = isMale ? (avatar.maleHead, avatar.maleHelmetSocket) : (avatar.femaleHead, avatar.femaleHelmetSocket);
        _currentHelmet = Helmets.PutOn(template, head, socket);
    }

    public void ResetHeadScaleForHelmet()
    {
        if (avatar3DModelsController is { } avatar)
        {
            avatar.maleHead.Scale = avatar.femaleHead.Scale = 1;
        }
    }

    private async Task Dress(string? friendGender, bool chooseMissingFlag)
    {
        LoadingScreenController.Instance?.AddToLoadingMax(1);
        var isMale = string.IsNullOrEmpty(friendGender)
            ? ServerDataManager.Required.CurrentAvatarChoiceIsMale() : friendGender == MaleAvatar;
        var items = dataController.model?.items;
        var selection = items?.avatarCosmetics?.selection;
        SetHelmet(isMale, selection?.helmets?.FirstOrDefault()?.shortCode);
        WearSuit(isMale, selection?.suits?.FirstOrDefault()?.shortCode);
        if (!flagsDisabled)
        {
            await CarrySelectedFlag(items?.flags, chooseMissingFlag);
        }

        LoadingScreenController.Instance?.AddToLoadingCurrent(1);
    }

    private static void WearSuit(bool isMale, string? shortCode)
    {
        if (avatar3DModelsController is { } avatar
            && dataController.graphicsModel.items.FindLast(item => item.itemID == shortCode) is { } suit)
        {
            (isMale ? avatar.maleSkin : avatar.femaleSkin).Skin = isMale ? suit.material : suit.materialAlt;
        }
    }

    /// <summary>A member who has never chosen a flag gets the last one owned, which is saved as the choice.</summary>
    private async Task CarrySelectedFlag(FlagCosmeticModel? flags, bool chooseMissing)
    {
        if (flags?.selection?.wholeflags?.FirstOrDefault()?.shortCode is { } selected)
        {
            await CarryFlag(selected);
        }
        else if (chooseMissing && flags?.inventory?.wholeflags?.LastOrDefault()?.shortCode is { } last && await CarryFlag(last))
        {
            SaveSelectedItem(last);
        }
    }

    /// <summary>Answers whether the avatar now shows this flag.</summary>
    private static async Task<bool> CarryFlag(string shortCode)
    {
        Picture? cloth;
        try
        {
            cloth = shortCode == NoFlag ? null : await GetFlagSprite(shortCode);
        }
        catch (KeyNotFoundException)
        {
            cloth = null;
        }

        var flag = avatar3DModelsController?.flagSkin;
        flag?.Object.SetActive(cloth is not null);
        if (flag is null || cloth is null || !cloth.Name.Contains(FlagPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        flag.Texture = cloth;
        return true;
    }
}
