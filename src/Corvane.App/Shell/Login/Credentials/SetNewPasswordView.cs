namespace Corvane.MobileApp;

/// <summary>Changes the member's password.</summary>
public sealed class SetNewPasswordView : TypeTwiceView
{
    private const string ShortcutUserName = "tester";

    public required Graphic privacyImageA;
    public required Graphic privacyImageB;

    /// <summary>The tints of a show-or-hide button while its entry is hidden, and while it is readable.</summary>
    public required Color privacyColorOriginal;
    public required Color privacyColorOn;

    protected override string SavingText => "Saving New Password";

    protected override string MismatchText => "Passwords do not match.";

    /// <summary>Hands out the first entry of the last hide, once.</summary>
    public string GetTemporaryPassword()
    {
        var newPassword = LastEntry;
        LastEntry = "";
        return newPassword;
    }

    public bool MatchPasswordCriteria() => firstField.Text.AsSpan().ContainsAnyInRange('0', '9');

    /// <param name="index">0 for the first entry, 1 for the second.</param>
    public void SwitchPrivacyMode(int index)
    {
        var (entry, image) = index == 0 ? (firstField, privacyImageA) : (secondField, privacyImageB);
        entry.IsPassword = !entry.IsPassword;
        image.Color = entry.IsPassword ? privacyColorOriginal : privacyColorOn;
    }

    public void SetPasswordClicked()
    {
        SetLoading();
        var password = firstField.Text;
        APIManager.Required.SetNewPassword(password, reply =>
        {
            if (!reply.hasError)
            {
                Hide();
            }

            Setting?.Invoke(reply.hasError ? null : password);
            HideLoading();
        });
    }

    protected override bool HasAllowedLength(string entry) => entry.Length >= AccountRules.ShortestPassword;

    // The number rule is only a hint: the button does not wait for it.
    protected override string? BrokenRule(string entry) =>
        !HasAllowedLength(entry) ? "Passwords must be at least 7 characters."
        : !MatchPasswordCriteria() ? "Password must contain at least one number or special character."
        : null;

    protected override void OnUpdate()
    {
        // For developers only, because the change asks for no current password.
        if (Input.WasPressed(Key.A) && Input.Focused is not TextField && AppSettings.DeveloperShortcuts)
        {
            Show(ShortcutUserName, null);
        }

        base.OnUpdate();
    }
}
