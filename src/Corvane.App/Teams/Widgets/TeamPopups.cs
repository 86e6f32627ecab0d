namespace Corvane.MobileApp;

/// <summary>The two-button question of the team screens, whose first, confirming button is tinted as a warning.</summary>
public static class TeamPopups
{
    public static Popup? AskToConfirm(
        string? title, string message, Action yes, string yesText = "Yes", string noText = "No", Action? no = null)
    {
        var popup = SimplePopupManager.Instance?.ShowPopupTwoButton(
            SimplePopupManager.TwoButtonsVertical, title, message, yesText, noText, yes, no);
        if ((popup?.Buttons is [var first, ..] ? first : null)?.Object.Get<Image>() is { } confirm)
        {
            (confirm.Gradient, confirm.Color) = (null, Theme.Colors.Alert);
        }

        return popup;
    }
}
