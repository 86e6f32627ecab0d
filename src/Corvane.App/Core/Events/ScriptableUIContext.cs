namespace Corvane.Core.General;

/// <summary>Names the game events of the payment modules.</summary>
public sealed class ScriptableUIContext
{
    private const string NoEvent = "Null";

    public List<UIModuleData> uiModuleDatas = [];

    /// <summary>Such as "Payment Loading"; "Null" for a module without an entry. Of several entries the last counts.</summary>
    public string GetEventString(UIModuleEvent module, UIModuleEventType type) =>
        (uiModuleDatas.FindLast(data => data.moduleEvent == module)?.moduleName, type) switch
        {
            ({ } name, UIModuleEventType.start) => $"{name} Start",
            ({ } name, UIModuleEventType.end) => $"{name} End",
            ({ } name, UIModuleEventType.loadAction) => $"{name} Load",
            ({ } name, UIModuleEventType.loading) => $"{name} Loading",
            ({ } name, UIModuleEventType.loaded) => $"{name} Loaded",
            _ => NoEvent,
        };
}

/// <summary>What a payment module is called, in events and while it loads.</summary>
public sealed record UIModuleData(UIModuleEvent moduleEvent, string moduleName, string moduleLoadingText);

public enum UIModuleEvent
{
    payment,
    currentSubscription,
    subscriptions,
    checkout,
    stripe,
}

public enum UIModuleEventType
{
    start,
    end,
    loadAction,
    loading,
    loaded,
}
