namespace Corvane.MobileApp;

/// <summary>A small care-points label that explains itself when it is pressed.</summary>
public sealed class CareTag : Component
{
    public required Label careAmountLabel;
    public required Template topCarePointsInfoPopupPrefab;

    /// <summary>Shows the care points as every other figure of them does: the cached balance, not the profile's field.</summary>
    public void Refresh() => careAmountLabel.Text = $"{CurrencyManager.Instance?.GetCurrencyValue(StoreCurrencyType.Care) ?? 0:n0}";

    public void OnCarePointsButtonPressed() => topCarePointsInfoPopupPrefab.InstantiateObject(Object.Parent?.Parent);
}
