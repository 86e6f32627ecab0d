namespace Corvane.Core.General;

/// <summary>Sends a named game event later.</summary>
public sealed class FutureGameEventMessage : Singleton<FutureGameEventMessage>
{
    public void SendEventLater(string message, float seconds) => SendAfter(Wait.Seconds(seconds), message);

    /// <summary>Sends it at the end of this frame.</summary>
    public void SendEventLater(string message) => SendAfter(Wait.EndOfFrame, message);

    private void SendAfter(Wait wait, string message) => StartRoutine(Steps.After(wait, () => GameEvents.Send(message)));
}
