namespace Corvane.Driver;

/// <summary>How long the bench measures.</summary>
/// <param name="Rounds">Fresh processes for each reading. The app and the reference take turns, to share the noise.</param>
/// <param name="Seconds">Spent on each screen.</param>
/// <param name="FirstLogIn">Memory growth counts from this log-in...</param>
/// <param name="LastLogIn">...to this one.</param>
internal sealed record Effort(int Rounds, float Seconds, int FirstLogIn, int LastLogIn)
{
    public const string QuickOption = "--quick";

    private static readonly Effort Full = new(Rounds: 5, Seconds: 5, FirstLogIn: 5, LastLogIn: 25);
    private static readonly Effort Quick = new(Rounds: 1, Seconds: 0.5f, FirstLogIn: 1, LastLogIn: 2);

    public string[] Arguments => this == Quick ? [QuickOption] : [];

    public static Effort Of(string[] arguments) => arguments.Contains(QuickOption) ? Quick : Full;
}
