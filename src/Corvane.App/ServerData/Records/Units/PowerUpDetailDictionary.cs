namespace Corvane.MobileApp.ServerData;

/// <summary>A power-up set that finds its entries by short code and by name.</summary>
public sealed class PowerUpDetailDictionary : PowerUpDetailSet
{
    private ILookup<string?, PowerUpDetails>? shortCodeToPowerUp;
    private ILookup<string?, PowerUpDetails>? nameToUnit;

    public PowerUpDetailDictionary(PowerUpDetailSet? set) => PowerUps = set?.PowerUps;

    public PowerUpDetails? GetPowerUp(string? shortCode) => Find(ref shortCodeToPowerUp, powerUp => powerUp.shortCode, shortCode);

    public PowerUpDetails? GetUnitByName(string? name) => Find(ref nameToUnit, powerUp => powerUp.name, name);

    private PowerUpDetails? Find(ref ILookup<string?, PowerUpDetails>? index, Func<PowerUpDetails, string?> keyOf, string? key)
    {
        index ??= (PowerUps ?? []).ToLookup(keyOf);
        return key is null ? null : index[key].FirstOrDefault();
    }
}
