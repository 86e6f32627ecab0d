namespace Corvane.MobileApp;

/// <summary>One gym of the leaderboard's filter, or all of them at index 0.</summary>
public sealed class GymLocationToggle : Component
{
    public required Label gymText;
    public required Toggle gymToggle;
    public int gymIndex;

    /// <summary>The tick of a gym whose teams show, and the plus of one that a tap adds.</summary>
    public required SceneObject onMark;
    public required SceneObject offMark;

    /// <summary>The gym's whole name; the chip may show a shorter one.</summary>
    public string gymName = "";

    /// <summary>The chip reads as a switch: ticked while its gym's teams show, with a plus while a tap would add them.</summary>
    public void ShowSwitched(bool on)
    {
        onMark.SetActive(on);
        offMark.SetActive(!on);
    }
}
