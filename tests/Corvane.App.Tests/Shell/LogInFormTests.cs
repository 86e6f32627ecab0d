/*
 * Drives the log-in form against a scripted back end and checks what the user sees after a failed
 * login, an error text or a stored password. The constructor builds the modal manager before the
 * form, which needs it, shows both and resets the form. Each test then acts on the form and, where
 * an answer or a stored value is awaited, settles before it asserts.
 */
namespace Corvane.App.Tests;

public sealed class LogInFormTests : ManagerTest
{
    private readonly LogInScreenViewController _form;
    private readonly ModalPopUpManager _modals;

    public LogInFormTests()
    {
        var modals = ModalPopUpLayout.Build(out _modals);
        _form = LogInScreenLayout.Build(_modals);
        World.Show(PopUpOverlayLayout.Build(out _), modals, _form.Object);
        _form.ResetLoginView();
        World.Step();
    }

    /// <summary>
    /// Both rows end without a login. A refusal shows "Oops!", while a success that carries nothing
    /// but a user id shows the general message. Either way the button works again and no login
    /// response is stored.
    /// </summary>
    [Theory]
    [InlineData(false, "Oops!")]
    [InlineData(true, "Something went wrong")]
    public void OnlyARefusalBlamesTheCredentials(bool success, string message)
    {
        BackEnd.Answer("login", _ => new { success, userId = Ava });
        World.Enter();
        _form.Login(Ava, "pass123");
        Settle();

        Assert.Contains(message, _modals.CurrentModalViewController().mainDescriptionText.Text);
        Assert.True(_form.logInButton.Interactable);
        Assert.False(DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioLoginResponse));
    }

    /// <summary>
    /// Only the exact text LOCKED gets its own title. The JSON row contains the word too, which
    /// shows that a partial match is not enough.
    /// </summary>
    [Theory]
    [InlineData("LOCKED", "YOUR ACCOUNT HAS TEMPORARILY BEEN LOCKED.")]
    [InlineData("{\"error\":\"locked\"}", "UNKNOWN ERROR. PLEASE CONTACT SUPPORT")]
    [InlineData(null, "UNKNOWN ERROR. PLEASE CONTACT SUPPORT")]
    public void AnErrorIsKnownOnlyAsAWhole(string? error, string title)
    {
        _form.SetupForLogInError(error);
        Assert.StartsWith(title, _form.upperTitleText.Text);
    }

    [Fact]
    public void AStoredPasswordIsSentBehindItsPlaceholderUntilAnEdit()
    {
        // The name and the password are stored apart, both encrypted, and both must be in place
        // before the fields change below.
        DataStorageManager.SaveString(DataStorageManager.kNonBioAuthUserName, Ava, encrypted: true);
        CRVNDevicePluginInterface.Required.SaveBioAuthedStringWithKey(
            DataStorageManager.EncryptText("abcd") ?? "", DataStorageManager.kBioAuthPasscodeString, requireBioAuth: false, null);
        BackEnd.Answer("login", _ => new { success = false });
        var (userName, password) = (Field("UserName"), Field("Password"));

        // Typing and then clearing the name is what brings the stored pair into the fields.
        userName.Text = "x";
        userName.Text = "";
        Settle();
        Assert.Equal((Ava, "****"), (userName.Text, password.Text));
        _form.logInButton.Click();
        Settle();
        Assert.Equal("abcd", (string?)BackEnd.Received("login").Single()["password"]);

        // Another name must not be sent with the stored password, so the edit empties the password
        // and disables the button.
        userName.Text = "ben";
        Assert.Equal(("", false), (password.Text, _form.logInButton.Interactable));
    }

    private TextField Field(string name) => _form.Object.GetAllInChildren<TextField>().Single(field => field.Object.Name == name);
}
