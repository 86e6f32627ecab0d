namespace Corvane.Core.General;

/// <summary>Shows the ready-made pop-ups with a title, a message and one or two buttons, one at a time.</summary>
/// <remarks>
/// Both operations return the pop-up, so that its buttons can be restyled, or null when no template has that key.
/// </remarks>
public sealed class SimplePopupManager : Singleton<SimplePopupManager>
{
    public const string OneButton = "SimplePopupOneButton";
    public const string TwoButtonsVertical = "SimplePopupTwoButtonVertical";

    private Popup? m_popup;

    public Popup? ShowPopupOneButton(
        string key, string? title, string? message, string buttonOneText, Action? buttonOneCallback = null) =>
        Show(key, [title, message], [(buttonOneText, buttonOneCallback)]);

    public Popup? ShowPopupTwoButton(
        string key, string? title, string? message, string buttonOneText, string buttonTwoText,
        Action? buttonOneCallback = null, Action? buttonTwoCallback = null) =>
        Show(key, [title, message], [(buttonOneText, buttonOneCallback), (buttonTwoText, buttonTwoCallback)]);

    public void ClosePopup() => m_popup.OrNull()?.Hide();

    protected override void OnCreate() => SimplePopupLayout.Register();

    private Popup? Show(string key, string?[] texts, (string Text, Action? Callback)[] options)
    {
        ClosePopup();
        if (Popup.Create(key) is not { } popup)
        {
            return null;
        }

        foreach ((Label label, string? text) in popup.Labels.Zip(texts))
        {
            label.Text = text;
            label.Object.SetActive(!string.IsNullOrEmpty(text));
        }

        foreach ((Button button, (string text, Action? callback)) in popup.Buttons.Zip(options))
        {
            button.Object.GetInChildren<Label>(includeInactive: true)?.Text = text;
            button.Clicked += callback;

            // This pop-up, not the latest: the callback may have opened another.
            button.Clicked += () => popup.OrNull()?.Hide();
        }

        popup.Show();
        return m_popup = popup;
    }
}
