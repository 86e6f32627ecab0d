using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One row of a team reward page: a workout's date, streak, base points and total, or a summary of the rest.</summary>
public sealed class TeamCarePointCell : Component
{
    public required Label dateText;
    public required Label streakText;
    public required Label baseCarePointText;
    public required Label totalText;

    public void Init(TeamCarePointItem item)
    {
        var date = TimeManager.Required.ConvertUtcToUserDeviceTimeZone(DateTimeOffset.FromUnixTimeMilliseconds(item.date).UtcDateTime);
        dateText.Text = date.ToString("MMM dd", CultureInfo.CurrentCulture);
        streakText.Text = Number(item.streak);
        totalText.Text = Number(item.carePointsEarned);
        baseCarePointText.Text = Number(item.sessionCarePoints);
        Object.SetActive(true);
    }

    /// <summary>The items past the third, summed in one row.</summary>
    public void Init(int total, int count)
    {
        dateText.Text = "+" + count.ToString(CultureInfo.InvariantCulture) + " MORE";
        (streakText.Text, baseCarePointText.Text) = ("", "");
        totalText.Text = total.ToString(CultureInfo.InvariantCulture);
        Object.SetActive(true);
    }

    /// <summary>
    /// A row of three columns, as the gem page's heads name them: the streak's column leaves the row, so that the middle
    /// one is as wide as its head and its names keep the list's one size.
    /// </summary>
    public void InitV2(string inLeft, string inMiddle, string inRight)
    {
        (dateText.Text, baseCarePointText.Text, totalText.Text) = (inLeft, inMiddle, inRight);
        streakText.Text = "";
        streakText.Object.SetActive(false);
        Object.SetActive(true);
    }

    private static string Number(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
