/*
 * Writes the current season's number into a format string each time the component is enabled or
 * Setup is called, using 0 when no season is known.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A section title that names the current season.</summary>
public sealed class SeasonViewSectionSeasonHeader : Component
{
    public required Label textDisplay;
    public string displayFormat = "SEASON {0} TEAM RAID POINTS";

    public void Setup() => textDisplay.Text = string.Format(CultureInfo.InvariantCulture, displayFormat,
        RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0);

    protected override void OnEnable() => Setup();
}
