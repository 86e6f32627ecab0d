namespace Corvane.MobileApp.UI;

/// <summary>Starts and ends the editing of the text field beside it.</summary>
public sealed class FocusInputField : Component
{
    public void OnSelect()
    {
        Log.Info("Overrides InputField.OnSelect");
        Object.Require<TextField>().BeginEditing();
    }

    public void OnDeselect()
    {
        Log.Info("Overrides InputField.Deselect");
        ForceDesactivate();
    }

    public void ForceDesactivate() => Object.Require<TextField>().EndEditing();
}
