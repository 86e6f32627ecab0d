namespace Corvane.MobileApp;

/// <summary>The game settings' definitions by short code. Null until the settings are in, and for an unknown code.</summary>
public static class UnitDefinitions
{
    public static CharacterDetails? Character(string? shortCode) =>
        ServerDataLookup.GetDataByShortCode<CharacterDetails>(shortCode);

    /// <summary>The figure whose values stand for the whole unit on its card.</summary>
    public static SubUnitDetails? FirstSubUnit(string? shortCode) => Character(shortCode)?.subUnitDetails?.FirstOrDefault();

    public static ExerciseProperties? Exercise(string? shortCode) =>
        ServerDataLookup.GetDataByShortCode<ExerciseProperties>(shortCode);

    public static PowerUpDetails? PowerUp(string? shortCode) => ServerDataLookup.GetDataByShortCode<PowerUpDetails>(shortCode);
}
