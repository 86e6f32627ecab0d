namespace Corvane.MobileApp;

/// <summary>What the account forms do to their fields and titles.</summary>
internal static class FormExtensions
{
    private const float FlashSeconds = 0.3f;

    extension(QuestionnaireInputField input)
    {
        public string Entry
        {
            get => input.textEntryField.Text;
            set => input.textEntryField.Text = value;
        }

        /// <summary>Shows a faint text for as long as the field is empty.</summary>
        public void ShowPlaceholder(string text)
        {
            var display = input.textEntryField.Display;
            input.textEntryField.Placeholder =
                Label(text, display.Style with { Color = Theme.Colors.Muted }).Stretch().Require<Label>();
            input.textEntryField.Placeholder.Object.SetParent(display.Object.Parent);
        }

        /// <summary>Hands the keyboard to the field: to its text, or to the button that opens its picker.</summary>
        public void TakeFocus()
        {
            input.Object.GetInParents<ScrollView>()?.Reveal(input.Object);
            if (input.isUIPickerField)
            {
                Input.Focus(input.overlayButton, byKeyboard: true);
            }
            else
            {
                input.SelectInputField();
            }
        }
    }

    /// <summary>Presses the button, as Enter does, unless it is disabled.</summary>
    public static void ClickIfAllowed(this Button button)
    {
        if (button.CanInteract)
        {
            button.Click();
        }
    }

    public static void FlashRed(this Label label, Color restingColor) => label.Flash(Color.Red, restingColor, FlashSeconds, times: 1);

    /// <summary>Runs a label's colour to another and back; <paramref name="seconds"/> is the length of each way.</summary>
    public static void Flash(this Label label, Color color, Color restingColor, float seconds, int times)
    {
        label.KillTweens();
        label.Color = restingColor;
        label.TweenColor(color, seconds).WithLoops(2 * times, yoyo: true);
    }
}
