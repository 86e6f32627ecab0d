/*
 * Runs the picker as a birthdate wheel on the first three columns: month, day and year. Setup
 * fills the columns from a default text, and SelectedBirthdate then turns what they show back into
 * text whenever the late update asks. On the way it refits the day column to the length of the
 * chosen month, remembering a day that had to be cut.
 */
using System.Globalization;

namespace Corvane.MobileApp.UI;

public sealed partial class UIPickerController
{
    private const int DateColumns = 3;
    private const int EarliestYear = 1900;
    private const int LongestMonth = 31;

    private static readonly string[] Months =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    /// <summary>The day that a short month has cut back, and to what; it returns with a month that has it.</summary>
    private (int Chosen, int Shown) _cutDay;

    /// <summary>The default and the reports read like "March 7, 1988".</summary>
    public void SetupForBirthdateWithCallback(
        Action<string>? selectedItemCallback, string? defaultOption, bool setupAsDark, bool showDarkFadedCancelBackground)
    {
        Prepare(selectedItemCallback, birthday: true, setupAsDark);
        // The backdrop stays hidden in this mode; showDarkFadedCancelBackground decides about the
        // close button instead.
        darkFadedBackgroundButton.Object.SetActive(false);
        ShowCloseButton(showDarkFadedCancelBackground, setupAsDark ? Theme.Colors.Link : Theme.Colors.Action);

        var (month, day, year) = ParseBirthdate(defaultOption ?? "");
        if (sectionControllers.Count < DateColumns)
        {
            Log.Error("Need 3 section controllers");
            // Without a callback the late update returns early and never reads the missing
            // columns.
            didSelectItemCallback = null;
            return;
        }

        // 0 is no day on the wheel, so a cut from an earlier setup cannot match the new one.
        _cutDay = default;
        sectionControllers[0].PopulateWithTextOptions(Months, month);
        sectionControllers[1].PopulateWithTextOptions(Numbers(1, LongestMonth), day);
        // Newest first, ending with last year; an empty or unknown year therefore falls back to
        // last year, at index 0.
        sectionControllers[2].PopulateWithTextOptions(
            [.. Enumerable.Reverse(Numbers(EarliestYear, Time.LocalNow.Year - 1))], year);
        ShowColumns(index => index < DateColumns);
    }

    private static string[] Numbers(int first, int last) => [.. Enumerable.Range(first, last - first + 1).Select(Text)];

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static (string Month, string Day, string Year) ParseBirthdate(string text)
    {
        // A text without ", " gives empty parts and no warning here; each wheel then falls back to
        // its first option.
        if (text.Split(", ") is not [var monthAndDay, _, ..] parts)
        {
            return ("", "", "");
        }

        var words = monthAndDay.Split(' ');
        if (parts.Length == 2 && words.Length == 2)
        {
            return (words[0], words[1], parts[1]);
        }

        Log.Warning(parts.Length == 2
            && words.Length > 2 ? $"firstPartSplit.Length {words.Length}" : "default birthdate didn't incldue space");
        return ("", "", "");
    }

    private string SelectedBirthdate()
    {
        var (month, day, year) = (sectionControllers[0], sectionControllers[1], sectionControllers[2]);
        // Prepare clears lastSelectedItemString, so the first call after a setup always builds the
        // text, even for an unchanged date.
        if (lastSelectedItemString is not null
            && _reportedDate == (month.currentlySelectedString, day.currentlySelectedString, year.currentlySelectedString))
        {
            return lastSelectedItemString;
        }

        // This comes before the date is recorded because it can change the day that the column
        // shows.
        LimitDays(day, DateTime.DaysInMonth(
            int.Parse(year.currentlySelectedString, CultureInfo.InvariantCulture), month.lastClosestIndex + 1));
        _reportedDate = (month.currentlySelectedString, day.currentlySelectedString, year.currentlySelectedString);
        return $"{_reportedDate.Month} {_reportedDate.Day}, {_reportedDate.Year}";
    }

    private void LimitDays(UIPickerScrollSectionController column, int daysInMonth)
    {
        if (column.OptionCount != daysInMonth)
        {
            var shown = column.lastClosestIndex + 1;
            // Day 31 becomes (31, 30) in April and (31, 28) in a 28-day February, and March brings
            // back 31. If the member turns to 12 in between, 12 no longer equals Shown and becomes
            // the new choice.
            var chosen = shown == _cutDay.Shown ? _cutDay.Chosen : shown;
            _cutDay = (chosen, Math.Min(chosen, daysInMonth));
            column.PopulateWithTextOptions(Numbers(1, daysInMonth), Text(_cutDay.Shown));
        }
    }
}
