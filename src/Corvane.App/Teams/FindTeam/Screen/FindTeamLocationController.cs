namespace Corvane.MobileApp;

/// <summary>One row of the gym chooser.</summary>
public sealed class FindTeamLocationController : Component
{
    public string locationName = "";
    public GymLocationInfo? gymLocationInfo;
    public required Label locationText;
    public required Toggle locationToggle;
}
