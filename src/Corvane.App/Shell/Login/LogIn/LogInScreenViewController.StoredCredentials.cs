namespace Corvane.MobileApp;

// The state of the log-in button, and credentials that the device has kept.
public sealed partial class LogInScreenViewController
{
    /// <summary>The password to send while its field shows only asterisks; else empty.</summary>
    private string realPasswordForPlaceholder = "";

    private bool FieldsAreEmpty => userNameField.Entry is "" && passwordField.Entry is "";

    public void SetPasswordToUseWithFakePlaceholder(string realPassword)
    {
        // In this order, because filling the field is an edit, and an edit discards the placeholder.
        passwordField.Entry = new string('*', realPassword.Length);
        realPasswordForPlaceholder = realPassword;
    }

    private void DiscardPasswordPlaceholder()
    {
        if (realPasswordForPlaceholder.Length > 0)
        {
            realPasswordForPlaceholder = "";
            passwordField.Entry = "";
        }
    }

    private bool BiometricLoginShouldBeEnabled(CRVNDevicePluginInterface device) =>
        FieldsAreEmpty && device.BiometricAuthIsAvailable()
        && DataStorageManager.StringExistsForKey(DataStorageManager.kBioAuthUserName);

    private bool NonBioMetricStoredLoginShouldBeEnabled() =>
        FieldsAreEmpty && DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioAuthUserName);

    private void SetupLogInButtonForBioAuthIfApplicable()
    {
        var device = CRVNDevicePluginInterface.SharedInstance;
        if (device is not null && BiometricLoginShouldBeEnabled(device))
        {
            ShowButton($"Log In with {device.NameForBiometricAuth(includeYourIfAppropriate: false)}", ready: true);
            return;
        }

        if (NonBioMetricStoredLoginShouldBeEnabled())
        {
            device?.GetBioAuthedSavedValueForKey(
                DataStorageManager.kBioAuthPasscodeString, requireBioAuth: false, FillInStoredCredentials);
        }

        ShowButton("Log In", ready: userNameField.Entry.Length > 0 && passwordField.Entry.Length > 0);
    }

    private void ShowButton(string title, bool ready) =>
        (logInButtonText.Text, logInButton.Interactable) = (title.ToUpperInvariant(), ready && !_isLoggingIn);

    private void FillInStoredCredentials(bool success, string? storedPassword)
    {
        if (!success || string.IsNullOrEmpty(storedPassword))
        {
            Log.Error("Couldn't retreive password from CRVNDevicePlugin");
            return;
        }

        var password = DataStorageManager.DecryptText(storedPassword);
        if (password is "" || password == storedPassword)
        {
            Log.Error("Couldn't decrypt password");
            return;
        }

        userNameField.Entry = DataStorageManager.RetrieveString(DataStorageManager.kNonBioAuthUserName, encrypted: true) ?? "";
        SetPasswordToUseWithFakePlaceholder(password);
    }
}
