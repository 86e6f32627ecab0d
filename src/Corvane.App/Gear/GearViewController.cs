namespace Corvane.MobileApp;

// TODO: the gear screen.
public sealed class GearViewController : Component
{
    /// <summary>The unit whose gear the gear screen shows.</summary>
    public static string currentChampionShortCode = "";
}
