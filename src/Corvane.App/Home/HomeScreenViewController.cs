namespace Corvane.MobileApp;

/// <summary>The home tab.</summary>
public sealed class HomeScreenViewController : AppMainSectionController
{
    // TODO: show the member's data.
    public void UserDataDidUpdate(ServerDataType dataType) { }

    // TODO: bring the screen in.
    public void AnimateInUI() { }
}
