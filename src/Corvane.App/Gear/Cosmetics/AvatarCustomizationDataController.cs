namespace Corvane.MobileApp;

/// <summary>
/// The signed-in member's cosmetics: what is owned, selected and on offer in each category. They are read only once the
/// member has finished the VR game's onboarding.
/// </summary>
public sealed class AvatarCustomizationDataController : Singleton<AvatarCustomizationDataController>
{
    public const int NumberOfReties = 5;

    private const string SaveKey = "AvatarCustomizationModel";

    /// <summary>Null until the local save or the server has answered for the signed-in member.</summary>
    public AvatarCustomizationModel? model;

    public required AvatarCustomizationGraphicsModel graphicsModel;
    public required ArenaVisualsAssetModel arenaVisualsAssetModel;
    public required CustomizationOptionHandler customizationOptionHandler;

    /// <summary>The root of the customisation screen.</summary>
    public SceneObject? mainCanvas;

    public bool customizationLocked;

    /// <summary>The last locked option that the member tapped.</summary>
    public string? itemToPurchase;

    private string? _memberId;

    private Routine? _waitForOnboardingState;
    private string _readFor = "";
    private string _readForGender = "";

    private static string LoggedInUserId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public void LoadAvatarCustomizationData()
    {
        mainCanvas?.SetActive(true);
        GetCosmeticStatus();
    }

    /// <summary>Loads the cosmetics and the store's prices, or locks customisation while onboarding is unfinished.</summary>
    /// <remarks>
    /// The profile, which starts this, may come before the onboarding state; customisation stays shut until that is in.
    /// </remarks>
    public void GetCosmeticStatus()
    {
        ForgetPreviousMember();
        _waitForOnboardingState?.Stop();
        var hub = ServerDataManager.Required;
        bool unlocked = hub.OnboardingStateIsKnown
            && hub.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted;

        // The last member may have been locked out of it.
        customizationLocked = !unlocked;
        // Home is still hidden behind the splash screen when this runs, and a hidden button is found only by a search.
        Scenes.Find<AvatarCustomizationMainButton>(includeInactive: true)?.Object.SetActive(unlocked);
        if (!hub.OnboardingStateIsKnown)
        {
            _waitForOnboardingState = StartRoutine(GetCosmeticStatusOnceOnboardingStateIsKnown());
        }

        if (unlocked)
        {
            GetInventory(LoggedInUserId, friendGender: "");
            customizationOptionHandler.StorePurchaseData();
        }
    }

    /// <summary>Reads the cosmetics from the local save and then from the server, dressing the avatar after each.</summary>
    public void GetInventory(string idToUse, string friendGender)
    {
        ForgetPreviousMember();
        if (customizationLocked)
        {
            return;
        }

        (_readFor, _readForGender) = (idToUse, friendGender);
        LoadingScreenController.Instance?.AddToLoadingMax(1);
        if (LocalSaveManager.Instance is { } save && save.HasKey(SaveKey))
        {
            save.LoadAvatarCustomizationData();
            customizationOptionHandler.SetAvatarOutfit(friendGender);
        }

        // A step of the loading bar, which home waits for.
        using var urgently = NetworkQue.Urgently();
        Read(idToUse, retries: 0, onRead: () => customizationOptionHandler.SetAvatarOutfit(friendGender), onEnd: _ =>
            LoadingScreenController.Instance?.AddToLoadingCurrent(1));
    }

    /// <summary>The gender of the avatar that the cosmetics were last read for: the member's own, or a friend's.</summary>
    public string ReadForGender => _readForGender;

    /// <summary>Reads the cosmetics again after a reward was claimed, and selects the new item.</summary>
    public void GetInventoryAfterPurchase(string idToUse, string itemID, Action? onSuccess = null)
    {
        if (customizationLocked)
        {
            return;
        }

        Read(idToUse, retries: 0, onRead: () =>
        {
            SelectNewItem(itemID);
            onSuccess?.Invoke();
        });
    }

    /// <summary>
    /// Reads the cosmetics again after a purchase and readies the pop-up's equip button. The item is not put on here:
    /// the pop-up offers Equip now, and Done keeps what the member wears.
    /// </summary>
    public void GetInventoryAfterPurchaseWithRetries(
        string idToUse, string itemID, StoreCosmeticItemPurchaseConfirmationPopup? storeConfirmationPopup) =>
        Read(idToUse, NumberOfReties, onRead: customizationOptionHandler.SpawnSuitOptions, onEnd: succeeded =>
        {
            if (succeeded)
            {
                storeConfirmationPopup?.equipNowButton.SetReady(true);
            }
            else
            {
                storeConfirmationPopup?.equipNowButton.SetError();
            }
        });

    /// <summary>Reads the member's cosmetics again, for a write whose outcome is not known; <paramref name="landed"/> hears whether they came.</summary>
    public void ReadInventoryAgain(Action<bool> landed)
    {
        if (customizationLocked)
        {
            landed(true);
            return;
        }

        Read(LoggedInUserId, retries: 0, onRead: customizationOptionHandler.SpawnOpenOptions, onEnd: landed);
    }

    /// <summary>Counts a suit as owned until the server's own answer arrives.</summary>
    public void AddSuitToInventory(string suitId)
    {
        if (model?.items?.avatarCosmetics?.inventory is { } owned)
        {
            owned.suits = [.. owned.suits ?? [], new CosmeticPropertyModel { shortCode = suitId }];
        }
    }

    public string GetCosmeticItemName(string shortCode)
    {
        var cosmetics = model?.items?.avatarCosmetics;
        return NameIn(cosmetics?.displayLocked?.helmets, "Helmet")
            ?? NameIn(cosmetics?.inventory?.helmets, "Helmet")
            ?? NameIn(cosmetics?.displayLocked?.suits, "Suit")
            ?? NameIn(cosmetics?.inventory?.suits, "Suit")
            ?? "No Name";

        string? NameIn(CosmeticPropertyModel[]? items, string kind) =>
            items?.FirstOrDefault(item => item.shortCode == shortCode) is { } match ? $"{match.title} {kind}" : null;
    }

    public Picture? GetArenaVisualSprite(string avID) => FindArenaVisual(avID)?.Sprite;

    public Picture? GetArenaVisualAdditionalSprite(string avID) => FindArenaVisual(avID)?.AdditionalSprite;

    protected override void OnCreate() => Switchboard.Instance?.LoadAvatarCustomizationData += LoadAvatarCustomizationData;

    protected override void OnDestroy() => Switchboard.Instance?.LoadAvatarCustomizationData -= LoadAvatarCustomizationData;

    private IEnumerator<Wait> GetCosmeticStatusOnceOnboardingStateIsKnown()
    {
        yield return Wait.Until(() => ServerDataManager.Required.OnboardingStateIsKnown);
        GetCosmeticStatus();
    }

    private ArenaVisualsAssetItem? FindArenaVisual(string shortCode) =>
        arenaVisualsAssetModel.ArenaVisualItems.Find(item => item.ShortCode == shortCode);

    private void ForgetPreviousMember()
    {
        if (_memberId == LoggedInUserId)
        {
            return;
        }

        _memberId = LoggedInUserId;
        model = null;
        customizationOptionHandler.ResetAvatarOutfit();
        customizationLocked = false;
    }

    private void SelectNewItem(string itemID)
    {
        customizationOptionHandler.SaveSelectedItem(itemID);
        customizationOptionHandler.SpawnSuitOptions();
    }

    /// <summary>Replaces the model with the server's. A reply that outlives the member who asked is dropped.</summary>
    private void Read(string userId, int retries, Action onRead, Action<bool>? onEnd = null)
    {
        var asker = LoggedInUserId;
        Verrick.GetUserItems(userId, OnItems, OnFailure);

        void OnItems(AvatarCustomizationModel? items)
        {
            var isCurrent = asker == LoggedInUserId && !IsDestroyed;
            if (isCurrent)
            {
                model = items ?? model;
                onRead();
            }

            onEnd?.Invoke(isCurrent);
        }

        void OnFailure(string message)
        {
            if (retries > 0)
            {
                Read(userId, retries - 1, onRead, onEnd);
                return;
            }

            Log.Error($"Inventory: Response Has Errors: {message}");
            onEnd?.Invoke(false);
        }
    }
}
