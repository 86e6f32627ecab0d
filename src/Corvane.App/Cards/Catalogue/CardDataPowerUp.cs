namespace Corvane.MobileApp;

/// <summary>The card of a power-up, with the number that the member owns.</summary>
public sealed class CardDataPowerUp
{
    public string shortCode = "";
    public string name = "";
    public Picture? mainSprite;
    public required PowerUpDetails powerUpsDetailSetItem;
    public int count;
}
