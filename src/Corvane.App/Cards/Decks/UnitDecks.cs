namespace Corvane.MobileApp;

/// <summary>The champion deck.</summary>
public sealed class CharacterBattleUnitsDeckController(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    public override List<string> GetAllUnlockedUnits() => Hub.UserProfileUnlockedCharacterUnits();

    public override List<string> GetAllActiveSelectedUnits() => Hub.UserProfileActiveSelectedCharacterUnits();

    public override void SetActiveSelectedUnits(List<string> unitsList) =>
        Hub.SetUserProfileActiveCharacterUnitsDeck(unitsList, ReportStored(unitsList), 0);
}

/// <summary>The exercise attacks. Every member has all six in the deck, and the server keeps no choice of them.</summary>
public sealed class DirectDamageDataDeckController(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    public override List<string> GetAllUnlockedUnits() => Hub.UserProfileUnlockedDirectDamageUnits();

    public override List<string> GetAllActiveSelectedUnits() => Hub.UserProfileActiveSelectedDirectDamageUnits();

    public override void SetActiveSelectedUnits(List<string> unitsList) =>
        Log.Error("Null loader, did not change battle deck direct damage units");
}

/// <summary>The side kicks: the Fire Hawk, once the onboarding has come far enough.</summary>
public sealed class SideKicksDataDeckController(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    public override List<string> GetAllUnlockedUnits() =>
        TutorialOnboardingManager.SharedInstance?.MainSideKickShouldBeEnabled() == true ? [CardData.FireHawkShortCode] : [];

    public override List<string> GetAllActiveSelectedUnits() => GetAllUnlockedUnits();

    public override void SetActiveSelectedUnits(List<string> unitsList) =>
        Log.Warning("This method is disabled, no well defined behavior exists for it yet...");
}

/// <summary>The tower exercises: always both.</summary>
public sealed class BurnerExersizeDeckManager(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    public override List<string> GetAllUnlockedUnits() => [CardData.FlameTowerShortCode, CardData.TeslaCoilShortCode];

    public override List<string> GetAllActiveSelectedUnits() => GetAllUnlockedUnits();

    public override void SetActiveSelectedUnits(List<string> unitsList) { }
}

/// <summary>The suits, which are owned but form no deck.</summary>
public sealed class SuitDataDeckController(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    public override List<string> GetAllUnlockedUnits() => Hub.UserProfileUnlockedSuits() ?? [];

    public override List<string> GetAllActiveSelectedUnits() => [];

    public override void SetActiveSelectedUnits(List<string> unitsList) { }
}

/// <summary>The helmets' art. The profile lists no helmets: which are owned is known to the cosmetics inventory only.</summary>
public sealed class HelmetDataDeckController(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    public override List<string> GetAllUnlockedUnits() => [];

    public override List<string> GetAllActiveSelectedUnits() => [];

    public override void SetActiveSelectedUnits(List<string> unitsList) { }
}
