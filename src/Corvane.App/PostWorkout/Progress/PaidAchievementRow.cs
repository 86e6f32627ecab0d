using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>An achievement that the results' chest was paid for: its title and its reward.</summary>
public sealed class PaidAchievementRow : Component
{
    public required Label title;
    public required Label reward;

    public void Fill(AchievementItemInfo record)
    {
        title.Text = record.title ?? "";
        reward.Text = "+" + ResultsAchievementClaims.Rewards([record]);
    }

    /// <summary>"10 more achievements", with what they paid together.</summary>
    public void FillMore(List<AchievementItemInfo> records)
    {
        title.Text = $"{records.Count.ToString("N0", CultureInfo.CurrentCulture)} more achievements";
        reward.Text = "+" + ResultsAchievementClaims.Rewards(records);
    }
}
