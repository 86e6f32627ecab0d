namespace Corvane.MobileApp;

/// <summary>The quests screen and its data.</summary>
public sealed partial class QuestsListController : Singleton<QuestsListController>
{
    // TODO: the filter buttons above the list.
    public QuestFilterButtons? questFilterButtons;

    // TODO: load the quests of every duration, and redraw the list when asked to.
    public void GetAllQuestsViaNetworkCall(bool shouldLoadList) { }
}
