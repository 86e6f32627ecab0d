namespace Corvane.MobileApp;

/// <summary>One exercise of one session, from the member's exercise history.</summary>
public sealed class InternalExersizeModel
{
    /// <summary>Lower case.</summary>
    public string? exerciseName;

    public float finalOrm;
    public float finalLevel;
    public int setCount;
    public int repCount;
    public int volume;
    public string? UserID;
    public string? SessionID;
    public string? Username;

    /// <summary>The session's start in UTC, written as <see cref="StatsViewDataManager.ExerciseDateText"/> does.</summary>
    public string? DateTime;
}
