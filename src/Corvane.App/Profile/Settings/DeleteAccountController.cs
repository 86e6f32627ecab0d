namespace Corvane.MobileApp;

/// <summary>The window that asks whether the account is really to be deleted.</summary>
public sealed class DeleteAccountController : Component
{
    /// <summary>No request exists for a deletion, so the member must not be left believing that it happened.</summary>
    public void DeleteAccount()
    {
        APIManager.Required.DeleteAccount(null);
        Close();
        SimplePopupManager.Required.ShowPopupOneButton(
            SimplePopupManager.OneButton,
            "Account not deleted",
            "Your account was not deleted, because the app cannot do that. Please ask your gym to delete it for you.",
            "Okay");
    }

    public void Close() => Object.Destroy();
}
