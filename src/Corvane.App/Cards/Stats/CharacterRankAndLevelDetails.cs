namespace Corvane.MobileApp;

/// <summary>A unit's strength, from which its hit points and damage follow, and the rank that it was worked out for.</summary>
public sealed record CharacterRankAndLevelDetails(float characterMechBasis, int characterUnitLevel);
