namespace Corvane.MobileApp.UI;

/// <summary>
/// A page whose row of tabs chooses what one list beneath it holds. Answers may land in any order after the member has
/// chosen another tab, and the list they build must be the lit tab's: the page says which tab is lit, and to which tab
/// what the list holds belongs, read from the list's own records.
/// </summary>
public interface ITabbedList
{
    /// <summary>The tab lit in the row, by the words it shows.</summary>
    string LitTab { get; }

    /// <summary>
    /// The tab whose records the list shows, by the same words: the lit one, or another whose records the list holds.
    /// Null while the list is hidden, as while it loads.
    /// </summary>
    string? ListedTab { get; }
}
