namespace Corvane.MobileApp;

/// <summary>Asks whether a new weight far from the last one is meant; the answer goes to whoever asked.</summary>
public sealed class WeightDiscrepencyPopup : Singleton<WeightDiscrepencyPopup>
{
    public required View ourView;
    public required Label text;

    public Action<bool>? returns;

    public void Popup(string discrepency, Action<bool> success)
    {
        text.Text = discrepency;
        returns = success;
        ourView.Show();
    }

    public void Accept()
    {
        HideView();
        returns?.Invoke(true);
    }

    public void Decline()
    {
        HideView();
        returns?.Invoke(false);
    }

    public void HideView() => ourView.Hide();
}
