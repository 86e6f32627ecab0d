namespace Corvane.MobileApp;

/// <summary>A power-up's display name on the inventory page.</summary>
public sealed record CardPageInventoryPowerUpShortCodeName(string shortCode, string name);
