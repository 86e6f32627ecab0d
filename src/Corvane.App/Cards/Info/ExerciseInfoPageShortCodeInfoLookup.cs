namespace Corvane.MobileApp;

/// <summary>An exercise's two example pictures.</summary>
public sealed record ExerciseInfoPageShortCodeInfoLookup(string shortCode, Picture? leftExample, Picture? rightExample);
