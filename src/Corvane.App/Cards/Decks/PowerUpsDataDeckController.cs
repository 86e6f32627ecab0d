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
        Hub.SetUserProfileActivePowerUpUnitsDeck(unitsList, ReportStored(unitsList), 0);

    /// <summary>
    /// After an upload of <paramref name="sent"/> that the server did not take, the deck is what it holds,
    /// <paramref name="stored"/>: a power-up that went into the deck is available again, and one that left it is not.
    /// </summary>
    public void TakeBack(IReadOnlyList<string> sent, IReadOnlyList<string> stored)
    {
        // Beside its own kind, where it was taken from.
        foreach (var code in Without(sent, stored))
        {
            allAvailablePowerups.Insert(allAvailablePowerups.LastIndexOf(code) + 1 is > 0 and var next ? next : allAvailablePowerups.Count, code);
        }

        foreach (var code in Without(stored, sent))
        {
            allAvailablePowerups.Remove(code);
        }
    }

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

    /// <summary>The entries of <paramref name="all"/> left once each entry of <paramref name="taken"/> has taken away one.</summary>
    private static List<string> Without(IReadOnlyList<string> all, IReadOnlyList<string> taken)
    {
        List<string> left = [.. all];
        foreach (var code in taken)
        {
            left.Remove(code);
        }

        return left;
    }
}
