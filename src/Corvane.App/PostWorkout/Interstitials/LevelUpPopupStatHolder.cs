namespace Corvane.MobileApp;

public sealed class LevelUpPopupStatHolder : Singleton<LevelUpPopupStatHolder>
{
    // TODO: show the queued level-ups.
    public List<string> cardID = [];
    public List<int> cardLevel = [];
}
