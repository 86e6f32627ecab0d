namespace Corvane.MobileApp;

/// <summary>The quest weeks' part of the season page: its question mark opens the shared quests' rules.</summary>
public sealed class TabGroup_TeamSeasonView_Controller : Component
{
    public void OnClick_SharedQuestRules_QuestionButton() => ModalWindowManager.Required.ShowSharedQuestsRules();
}
