namespace Corvane.MobileApp;

/// <summary>The level-ups that the loading screen queued, unit id and level in step, until their pop-ups show.</summary>
public sealed class LevelUpPopupStatHolder : Singleton<LevelUpPopupStatHolder>
{
    public List<string> cardID = [];
    public List<int> cardLevel = [];
    public required LevelUpPopupView levelUpPopupView;

    /// <summary>Fills the pop-up with the queued level-up of that unit, and takes it off the queue.</summary>
    public void RefreshLevelupStats(string ddID)
    {
        var index = cardID.IndexOf(ddID);
        if (index < 0)
        {
            return;
        }

        levelUpPopupView.UpdateCardWithIDandLevel(ddID, cardLevel[index]);
        Forget(ddID);
    }

    public void Forget(string unitId)
    {
        var index = cardID.IndexOf(unitId);
        if (index >= 0)
        {
            cardID.RemoveAt(index);
            cardLevel.RemoveAt(index);
        }
    }
}
