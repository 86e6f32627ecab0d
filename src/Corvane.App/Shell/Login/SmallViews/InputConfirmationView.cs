namespace Corvane.MobileApp;

/// <summary>Makes the member type a word before something drastic happens.</summary>
public sealed class InputConfirmationView : Singleton<InputConfirmationView>
{
    /// <summary>Stands for the word while nothing is being confirmed; nobody types it.</summary>
    private const string NoWord = "   none   ";

    public required TextField inputField;
    public required Label titleText;
    public required View mainView;
    public required Button button;

    private string passwordToCheck = NoWord;
    private Action<string>? returnAction;
    private bool viewActive;

    /// <summary>The typed text is lowered before it is compared, so <paramref name="passwordToCheck"/> must be lower-case.</summary>
    public void GetInput(string message, string passwordToCheck, Action<string>? returns)
    {
        (this.passwordToCheck, returnAction, titleText.Text) = (passwordToCheck, returns, message);
        Show();
    }

    public void Show()
    {
        viewActive = true;
        mainView.Show();
        inputField.BeginEditing();
    }

    public void Hide()
    {
        viewActive = false;
        mainView.Hide();
    }

    public void Submit()
    {
        returnAction?.Invoke(inputField.Text);
        Close();
    }

    public void Close()
    {
        Hide();
        (passwordToCheck, returnAction, inputField.Text) = (NoWord, null, "");
    }

    protected override void OnUpdate()
    {
        if (viewActive)
        {
            var lowered = inputField.Text.ToLowerInvariant();
            button.Interactable = lowered == passwordToCheck;
        }
    }
}
