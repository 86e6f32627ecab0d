/*
 * Tries the dialogues that ask a member for typed input, and the help view, by filling in fields
 * and sending key strokes and taps. The password and user name views share TypeTwiceView: TypeInto
 * shows one, fills both fields and steps the world, after which the button and the rule text can
 * be read. Outcomes are collected in one list, where null stands for a change that failed. The
 * confirmation and help tests use their own views but the same world.
 */
namespace Corvane.App.Tests;

public sealed class AccountDialogueTests : ManagerTest
{
    private const string NumberRule = "Password must contain at least one number or special character.";

    private readonly SetNewPasswordView _password;
    private readonly SetNewUsernameView _userName;
    private readonly List<string?> _answers = [];

    public AccountDialogueTests()
    {
        var dialogues = World.Add(SmallViewsLayout.Build());
        // IsWaiting looks this overlay up by category and name, so it has to be in the world for
        // the overlay checks to mean anything.
        World.Add(WaitingOverlayLayout.Build());
        _password = dialogues.GetAllInChildren<SetNewPasswordView>().Single();
        _userName = dialogues.GetAllInChildren<SetNewUsernameView>().Single();
        World.Step();
    }

    /// <summary>
    /// The user name cases sit on the limits: 3 characters are too few, 16 are allowed and 17 are
    /// not. Case counts when the two entries are compared. With the second password field still
    /// empty the button stays off, but no rule is named yet.
    /// </summary>
    [Theory]
    [InlineData(true, "letters", "letters", true, "")]
    [InlineData(true, "letters", "x", false, NumberRule)]
    [InlineData(true, "short1", "short1", false, "Passwords must be at least 7 characters.")]
    [InlineData(true, "letters1", "x", false, "Passwords do not match.")]
    [InlineData(true, "abc", "", false, "")]
    [InlineData(false, "ava", "ava", false, "Username must be at least 4 characters.")]
    [InlineData(false, "sixteen_letters_", "sixteen_letters_", true, "")]
    [InlineData(false, "seventeen_letters", "seventeen_letters", false, "Username must be less than 17 characters.")]
    [InlineData(false, "nova", "Nova", false, "Usernames do not match.")]
    public void TheFirstBrokenRuleIsNamed(bool isPassword, string first, string second, bool canSet, string rule)
    {
        TypeTwiceView view = isPassword ? _password : _userName;
        TypeInto(view, first, second);
        Assert.Equal((canSet, rule), (view.mainButton.Interactable, view.rulesText.Text));
    }

    [Fact]
    public void AChangedPasswordClosesTheViewAndARefusedOneDoesNot()
    {
        BackEnd.Answer("ChangePassword", _ => new { error = "refused" });
        TypeInto(_password, "letters1", "letters1");
        _password.mainButton.Click();
        Settle();
        Assert.True(_password.mainView.IsShown);

        BackEnd.Answer("ChangePassword", _ => new { result = new { } });
        // The fields are not filled in again: after a refusal the view keeps them, and a second
        // click is enough.
        _password.mainButton.Click();
        Settle();
        Assert.Equal([null, "letters1"], _answers);
        Assert.False(_password.mainView.IsShown || IsWaiting());
        // The password can be fetched once only. The first call returns it and clears it, so the
        // second gives an empty text.
        Assert.Equal(["letters1", ""], [_password.GetTemporaryPassword(), _password.GetTemporaryPassword()]);
    }

    [Fact]
    public void SettingAUserNameReportsFailureAndLeavesNoOverlay()
    {
        // The back end has no answer for this change, so it fails: the caller gets null and the
        // view stays open for another try.
        TypeInto(_userName, "nova", "nova");
        _userName.mainButton.Click();
        Settle();
        Assert.Equal([null], _answers);
        Assert.True(_userName.mainView.IsShown && !IsWaiting());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShortcutOpensThePasswordViewOnlyForDevelopers(bool developer)
    {
        // Copies the scripted settings and changes only this switch, so the rest of the app is set
        // up as in the other tests.
        AppSettings.Use(new Dictionary<string, string>(ScriptedBackEnd.Settings) { ["DeveloperShortcuts"] = developer.ToString() });
        Input.SendKey(new KeyStroke(Key.A));
        World.Step();
        Assert.Equal(developer, _password.mainView.IsShown);
    }

    [Fact]
    public void AConfirmationWaitsForItsWordInAnyCase()
    {
        var confirmation = InputConfirmationView.Required;
        confirmation.GetInput("Type delete", "delete", _answers.Add);
        // Enter after "DELET" does not match and must leave the dialogue open with its text,
        // because the next "E" is added to it and completes the word.
        foreach (var typed in new[] { "DELET", "E" })
        {
            Input.SendText(typed);
            World.Step();
            Input.SendKey(new KeyStroke(Key.Enter));
            Settle();
        }

        // One answer only, in the case that was typed and not that of the word asked for.
        Assert.Equal(["DELETE"], _answers);
        Assert.False(confirmation.mainView.IsShown);
    }

    [Fact]
    public void HelpOutlivesTheTapThatOpenedItButNotTheNext()
    {
        // The opener fills the screen, so both taps land on the same spot. The first opens the
        // help and must not also count as the tap that closes it; the second closes it and must
        // not open it again.
        World.Show(SmallViewsLayout.HelpDialogue("Slots", "Level up to unlock it.", out var help),
            Elements.Node("Opener").Stretch().OnTap(help.Clicked));
        foreach (var shown in new[] { true, false })
        {
            Input.SendPointerDown(Screen.Size / 4);
            Input.SendPointerUp(Screen.Size / 4);
            Settle();
            Assert.Equal(shown, help.view.IsShown);
        }
    }

    /// <summary>
    /// An overlay that cannot be found counts as not waiting.
    /// </summary>
    private static bool IsWaiting() => View.Find(LoadingController.ViewCategory, LoadingController.ViewName) is { IsShown: true };

    private void TypeInto(TypeTwiceView view, string first, string second)
    {
        view.Show(Ava, _answers.Add);
        (view.firstField.Text, view.secondField.Text) = (first, second);
        // The step lets the view judge the new texts; until then the button and the rule still
        // reflect the old ones.
        World.Step();
    }
}
