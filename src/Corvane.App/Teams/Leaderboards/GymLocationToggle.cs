namespace Corvane.MobileApp;

/// <summary>One gym of the leaderboard's filter, or all of them at index 0.</summary>
public sealed class GymLocationToggle : Component
{
    public required Label gymText;
    public required Toggle gymToggle;
    public int gymIndex;

    /// <summary>The gym's whole name; the chip may show a shorter one.</summary>
    public string gymName = "";
}
