namespace Corvane.MobileApp.UI;

/// <summary>A message for a button to show.</summary>
public sealed class PopupMessage : Component
{
    public string szTitle = "";
    public string szMessage = "";

    public void ShowPopup() => ModalWindowManager.Instance?.ShowMessage(szTitle, szMessage);
}
