namespace Corvane.MobileApp;

/// <summary>Equips an item that the member has just won or bought.</summary>
public sealed class EquipNowButton : Component
{
    public void SetReady(bool isReady)
    {
        // TODO: enable the button.
    }

    public void SetError()
    {
        // TODO: show the time-out on the button.
    }
}
