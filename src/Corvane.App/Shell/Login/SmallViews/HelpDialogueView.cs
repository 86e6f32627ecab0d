namespace Corvane.MobileApp;

/// <summary>A bubble of help that the next tap, anywhere, closes.</summary>
public sealed class HelpDialogueView : BaseMonoBehavior
{
    public required View view;
    public required Label titleText;
    public required Label orderText;
    public required string titleToDisplay;
    public required string textToDisplay;

    private bool _shown;
    private bool showing;

    public void Clicked()
    {
        if (_shown)
        {
            return;
        }

        _shown = true;
        view.Show();
        (titleText.Text, orderText.Text) = (titleToDisplay, textToDisplay);

        // Later, or the release of the tap that opened it would close it.
        var openedIn = Time.Frame;
        WaitOnBoolMethodToPerformAction(() => Time.Frame > openedIn, () => showing = _shown);
    }

    public void Closed()
    {
        _shown = showing = false;
        view.Hide();
    }

    protected override void OnLateUpdate()
    {
        if (showing && GeneralAppUIController.PositionalInputIsEnded())
        {
            Closed();
        }
    }

    protected override void OnDisable() => Closed();
}
