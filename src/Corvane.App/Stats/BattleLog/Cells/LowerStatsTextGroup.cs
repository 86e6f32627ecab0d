/*
 * Fills one totals line by index and shows its personal-best mark, logging an error and changing
 * nothing when the index is out of range.
 */
namespace Corvane.MobileApp;

/// <summary>The totals lines of a battle-log side, each with its personal-best mark.</summary>
public sealed class LowerStatsTextGroup : Component
{
    public required StatsBattleLog_ContainText[] textLowerExtraDetails;
    public required SceneObject[] textLowerExtraDetailsBests;

    public void SetLowerText(int index, string? stringMessage, bool isPersonalBest)
    {
        if (index < 0)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Invalid Index = {0}", index));
            return;
        }

        // The two arrays are parallel, so an index must fit the shorter one: with 8 and 7 entries,
        // 7 is refused.
        if (index >= textLowerExtraDetails.Length || index >= textLowerExtraDetailsBests.Length)
        {
            Log.Error(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Invalid Index = {0} , textLowerExtraDetails.Length = {1}, textLowerExtraDetailsBests.Length = {2}",
                index, textLowerExtraDetails.Length, textLowerExtraDetailsBests.Length));
            return;
        }

        textLowerExtraDetails[index].Set(stringMessage, isPersonalBest);
        // Set hides the line for an empty message, so the mark must go with it.
        textLowerExtraDetailsBests[index].SetActive(!string.IsNullOrEmpty(stringMessage) && isPersonalBest);
    }
}
