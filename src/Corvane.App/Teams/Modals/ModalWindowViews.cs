/*
 * Two views for the modal window: one sets a single label, the other pages through help, its
 * arrows following the tab group whenever the page changes.
 */
namespace Corvane.MobileApp;

/// <summary>A plain message in the modal window.</summary>
public sealed class ModalWindowView_Message : Component
{
    public required Label textTitle;
    public float paddingHeight = 50;

    public void SetMessage(string message) => textTitle.Text = message;
}

/// <summary>The team help, a page at a time.</summary>
public sealed class ModalWindowView_TeamHelp : Component
{
    public required Button buttonPrev;
    public required Button buttonNext;
    public required TabGroup tabGroup;
    public required Label textMessage;

    public void SetTextMessage(string text) => textMessage.Text = text;

    public void SetPrevNextButton(TabGroup group)
    {
        buttonPrev.Interactable = !group.IsInFirstView();
        buttonNext.Interactable = !group.IsInLastView();
    }

    protected override void OnStart()
    {
        tabGroup.OnValueChanged += SetPrevNextButton;
        // The event covers later changes; this call sets the arrows for the page shown at the
        // start.
        SetPrevNextButton(tabGroup);
    }
}
