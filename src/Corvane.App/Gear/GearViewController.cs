namespace Corvane.MobileApp;

// TODO: the gear screen and its data store; only the unit, icon and detail lookups are used yet.

/// <summary>The member's gear.</summary>
public sealed class GearViewController : Component
{
    /// <summary>The unit whose gear the gear screen shows.</summary>
    public static string currentChampionShortCode = "";

    // TODO: the gear data store's record of the code.
    public GearItem? GetGearDetials(string shortCode) => null;

    /// <summary>The shipped icon of a gear code, or null.</summary>
    public Picture? GetGearIcon(string shortCode) => Pictures.Find($"gear/{shortCode}");

    // TODO: the gear screens of a champion, a gate, an exercise and a tower; until then the page that is not built yet.
    public void ShowChampionGearView(GearCategory category) => NotBuiltPage.Show("Gear");

    public void ShowGateGearView(GearCategory category, LaneSide lane) => NotBuiltPage.Show("Gear");

    public void ShowExerciseGearView(GearCategory category) => NotBuiltPage.Show("Gear");

    public void ShowTowerGearView(GearCategory category) => NotBuiltPage.Show("Gear");

    protected override void OnCreate() => Switchboard.Instance?.GetGearViewController += GetSelf;

    protected override void OnDestroy() => Switchboard.Instance?.GetGearViewController -= GetSelf;

    private GearViewController GetSelf() => this;
}
