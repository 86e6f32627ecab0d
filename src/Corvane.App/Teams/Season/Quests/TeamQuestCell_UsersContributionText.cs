/*
 * Writes a member's points into one label and animates them: SetPointWithAnimation colours the
 * label for the final amount, writes zero, then starts a count whose callbacks rewrite the text
 * through SetPoints.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>What the member added to a team quest, counted up from zero, with a plus sign and a colour for none.</summary>
public sealed class TeamQuestCell_UsersContributionText : Component
{
    public required Label textMyContribution;
    public Color colorAboveZero = Color.White;
    public Color colorBelowOrAtZero = Color.White;
    public int debug_ToSetTo;

    private Routine? _count;

    /// <summary>
    /// A negative number brings its own minus from the format, so a sign is added only from zero
    /// up: 0 gives "+0".
    /// </summary>
    public static string PointsText(int points) =>
        (points >= 0 ? "+" : "") + points.ToString("N0", CultureInfo.CurrentCulture);

    public void SetPointWithAnimation(int points)
    {
        Colour(points);
        SetPoints(0, false);
        // A count still running would go on writing its own numbers over those of the new one.
        StopRoutine(_count);
        _count = StartRoutine(UIHelperManager.CountFromTo_Duration(0, points, 1, 0.25f, 0.5f, CountDown_ValueChange, CountDown_ValueChangeFinish));
    }

    public void SetPoints(int points, bool updateColor)
    {
        if (updateColor)
        {
            Colour(points);
        }

        textMyContribution.Text = PointsText(points);
    }

    public void CountDown_ValueChange(int value) => SetPoints(value, false);

    public void CountDown_ValueChangeFinish(int value) => SetPoints(value, false);

    public void Debug_SetValue() => SetPointWithAnimation(debug_ToSetTo);

    private void Colour(int points) => textMyContribution.Color = points >= 1 ? colorAboveZero : colorBelowOrAtZero;
}
