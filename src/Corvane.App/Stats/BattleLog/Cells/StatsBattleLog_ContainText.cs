namespace Corvane.MobileApp;

/// <summary>One line of a battle-log side's totals, highlighted when it is a personal best.</summary>
public sealed class StatsBattleLog_ContainText : Component
{
    public required Image imageHighlight;
    public required Label textStats;

    public void Set(string? message, bool isBest)
    {
        if (string.IsNullOrEmpty(message))
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        textStats.Text = message.TrimEnd('\n');
        imageHighlight.Enabled = isBest;
    }
}
