namespace Corvane.MobileApp;

/// <summary>One entry of the gear icon table.</summary>
public sealed record GearIcon(string iconShortCode, Picture gearSprite);
