namespace Corvane.MobileApp;

/// <summary>The team screens' modal window, and the preset team icons.</summary>
// TODO: the window itself.
public sealed class ModalWindowManager : Singleton<ModalWindowManager>
{
    public required Picture[] CreateATeamIconSprite;

    // TODO: show it in the window.
    public void ShowMessage(string title, string message) =>
        SimplePopupManager.Instance?.ShowPopupOneButton(SimplePopupManager.OneButton, title, message, "OK");

    /// <summary>A preset icon, or for the index -1 the uploaded icon of the member's own team.</summary>
    public Picture? GetCreatATeamIconSprite(int spriteIndex, int defaultToIndex)
    {
        if (spriteIndex == TeamIcons.UploadedIndex)
        {
            return TeamViewController.Instance?.myTeam.GetCustomSprite();
        }

        // TODO: log why an icon is missing.
        return CreateATeamIconSprite.ElementAtOrDefault(spriteIndex)
            ?? (defaultToIndex > 0 ? CreateATeamIconSprite.ElementAtOrDefault(defaultToIndex) : null);
    }
}
