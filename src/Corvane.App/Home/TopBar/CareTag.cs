namespace Corvane.MobileApp;

/// <summary>A small care-points label that explains itself when it is pressed.</summary>
public sealed class CareTag : Component
{
    public required Label careAmountLabel;
    public required Template topCarePointsInfoPopupPrefab;

    public void Refresh() => careAmountLabel.Text = $"{ServerDataManager.Required.currentUserProfile?.carePoints ?? 0:n0}";

    public void OnCarePointsButtonPressed() => topCarePointsInfoPopupPrefab.InstantiateObject(Object.Parent?.Parent);
}
