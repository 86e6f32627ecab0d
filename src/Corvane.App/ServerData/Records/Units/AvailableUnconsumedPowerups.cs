namespace Corvane.MobileApp.ServerData;

/// <summary>The power-ups that the member holds.</summary>
public sealed class AvailableUnconsumedPowerups
{
    public List<AvailablePowerUpItem>? PowerUps;
}

public sealed class AvailablePowerUpItem
{
    public string? shortCode;
    public float? count;
}
