namespace Corvane.MobileApp;

/// <summary>The power-up deck. Power-ups are owned in numbers, so one id can be both in the deck and available.</summary>
public sealed class PowerUpsDataDeckController(List<CardViewDataAsset> assets, CardViewDataAsset nullAsset)
    : CardViewDataDeckManagementController(assets, nullAsset)
{
    /// <summary>An entry for each owned power-up that is not in the deck.</summary>
    public readonly List<string> allAvailablePowerups = [];

    public override List<string> GetAllUnlockedUnits() => Hub.UserProfileUnlockedPowerUpUnits() ?? [];

    public override List<string> GetAllActiveSelectedUnits() => Hub.UserProfileActiveSelectedPowerUpUnits();

    public override void SetActiveSelectedUnits(List<string> unitsList) =>
        Hub.SetUserProfileActivePowerUpUnitsDeck(unitsList, ReportStored, 0);

    /// <summary>Always read from the profile, because battles use power-ups up.</summary>
    public override List<string> BattleDeckActiveUnitIds()
    {
        battleDeckActiveUnitIds = null;
        return base.BattleDeckActiveUnitIds();
    }

    public override List<string> BattleDeckAvailableNonActiveUnitIds() =>
        battleDeckAvailableNonActiveUnitIds = allAvailablePowerups;

    /// <summary>Each of the two goes to the end of its new list. The profile's deck changes before the server answers.</summary>
    public override bool BattleDeckSwapActiveUnitIdWithNonActiveUnitId(string activeUnitId, string nonActiveUnitId)
    {
        var active = GetAllActiveSelectedUnits();
        if (!allAvailablePowerups.Contains(nonActiveUnitId) || !active.Contains(activeUnitId))
        {
            Log.Error($"current power ups doesn't contain: {activeUnitId} or all availabld doesn't contain: {nonActiveUnitId}");
            return false;
        }

        allAvailablePowerups.Remove(nonActiveUnitId);
        allAvailablePowerups.Add(activeUnitId);
        active.Remove(activeUnitId);
        active.Add(nonActiveUnitId);
        (battleDeckActiveUnitIds, battleDeckAvailableNonActiveUnitIds) = (active, allAvailablePowerups);
        SetActiveSelectedUnits(active);
        return true;
    }
}
