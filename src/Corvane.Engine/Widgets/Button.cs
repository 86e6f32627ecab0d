namespace Corvane.Engine;

public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Raises <see cref="Clicked"/> from code, whatever the button's state.</summary>
    public void Click() => Guard.Invoke(Clicked);

    public void RemoveListeners() => Clicked = null;

    protected override void Activate() => Click();
}
