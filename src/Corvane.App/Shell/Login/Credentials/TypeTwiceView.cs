namespace Corvane.MobileApp;

/// <summary>A view in which a new value is typed twice. While it is visible it checks both entries once a frame.</summary>
public abstract class TypeTwiceView : Component
{
    public required TextField firstField;
    public required TextField secondField;
    public required View mainView;
    public required Button mainButton;
    public required Label rulesText;

    private bool visible = true;

    public string username { get; protected set; } = "";

    /// <summary>The opener's callback. It gets the new value, or null when that was not stored.</summary>
    protected Action<string?>? Setting { get; private set; }

    /// <summary>The first entry as it was at the last hide.</summary>
    protected string LastEntry { get; set; } = "";

    protected abstract string SavingText { get; }

    protected abstract string MismatchText { get; }

    public void Show(string username, Action<string?>? callback)
    {
        (this.username, Setting, visible) = (username, callback, true);
        mainView.Show();
        firstField.BeginEditing();
    }

    public void Hide()
    {
        (LastEntry, visible) = (firstField.Text, false);
        mainView.Hide();
        ClearInputFields();
    }

    public void ClearInputFields() => firstField.Text = secondField.Text = rulesText.Text = "";

    public bool criteriaMatches() => HasAllowedLength(firstField.Text) && firstField.Text == secondField.Text;

    public void CheckInputFields()
    {
        mainButton.Interactable = criteriaMatches();
        if (mainButton.Interactable)
        {
            rulesText.Text = "";
        }
        else if (secondField.Text.Length > 0)
        {
            rulesText.Text = BrokenRule(firstField.Text) ?? MismatchText;
        }
    }

    protected static void HideLoading() => LoadingController.Instance?.HideLoading();

    protected void SetLoading() => LoadingController.Instance?.ShowLoading(SavingText);

    protected abstract bool HasAllowedLength(string entry);

    /// <summary>The first rule that the entry breaks by itself, if any.</summary>
    protected abstract string? BrokenRule(string entry);

    protected override void OnUpdate()
    {
        if (visible)
        {
            CheckInputFields();
        }
    }
}
