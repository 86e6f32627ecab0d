namespace Corvane.Core.General;

/// <summary>A game-event listener that knows which step of which payment module it stands for.</summary>
public sealed class UIModuleEventListener : GameEventListener
{
    public required UIModuleEvent eventModule;
    public required UIModuleEventType eventType;
}
