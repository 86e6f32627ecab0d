/*
 * Starts an endless routine when the switchboard signals that the main scene has loaded, and that
 * routine counts seconds and raises the events, shorter intervals first.
 */
namespace Corvane.Core.General;

/// <summary>Ticks every one, five and ten seconds once the main scene is complete.</summary>
public sealed class GlobalClock : Singleton<GlobalClock>
{
    private int currentTicker = 1;

    public event Action? oneSecondRegister;

    public event Action? fiveSecondRegister;

    public event Action? tenSecondRegister;

    protected override void OnStart() => Switchboard.Instance?.AllObjectLoadedForMainScene += StartTicking;

    protected override void OnDestroy() => Switchboard.Instance?.AllObjectLoadedForMainScene -= StartTicking;

    private void StartTicking() => StartRoutine(Tick());

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // The count starts at 1, so the first five-second tick comes after four seconds (at 5)
            // and the first ten-second one after nine (at 0); full intervals follow.
            currentTicker = (currentTicker + 1) % 10;
            Guard.Invoke(oneSecondRegister);
            if (currentTicker % 5 == 0)
            {
                Guard.Invoke(fiveSecondRegister);
            }

            if (currentTicker == 0)
            {
                Guard.Invoke(tenSecondRegister);
            }
        }
    }
}
