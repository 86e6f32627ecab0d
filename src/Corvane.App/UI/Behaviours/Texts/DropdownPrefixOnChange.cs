/*
 * Listens to the drop-down only while enabled, and writes the label through the same callback for
 * the first text and for later choices.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Writes the choice of the drop-down beside it into a label, after a prefix.</summary>
public sealed class DropdownPrefixOnChange : Component
{
    public Label? label;
    public string prefix = "Filter Gear By: ";

    private Dropdown? myDropdown => Object.Get<Dropdown>();

    public void DropdownOnValueChange_Callback(int index)
    {
        if (label is null || myDropdown is null)
        {
            Log.Error(label is null ? "Missing Label" : "Miss Dropdown");
            return;
        }

        // An index outside the options yields null, which leaves the prefix alone.
        label.Text = prefix + myDropdown.Options.ElementAtOrDefault(index);
    }

    protected override void OnEnable()
    {
        myDropdown?.Changed += DropdownOnValueChange_Callback;
        // Waits for the frame's end, so options filled earlier in this frame can be read.
        StartRoutine(Steps.After(Wait.EndOfFrame, () => DropdownOnValueChange_Callback(0)));
    }

    protected override void OnDisable() => myDropdown?.Changed -= DropdownOnValueChange_Callback;
}
