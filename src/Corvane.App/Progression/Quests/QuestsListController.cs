namespace Corvane.MobileApp;

/// <summary>The quests screen and its data.</summary>
public sealed class QuestsListController : Singleton<QuestsListController>
{
    // TODO: load the quests of every duration, and redraw the list when asked to.
    public void GetAllQuestsViaNetworkCall(bool shouldLoadList) { }
}
