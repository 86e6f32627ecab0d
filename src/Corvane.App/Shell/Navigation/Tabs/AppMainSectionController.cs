namespace Corvane.MobileApp;

/// <summary>A section of the main screen. It hears of the member's comings and goings also while it is inactive.</summary>
public class AppMainSectionController : NavigationViewController
{
    public Template<NavigationStackViewController>? navStackControllerTemplate;

    public virtual void UserDidLogIn() { }

    public virtual void UserDidLogOut() { }

    public virtual void ApplicationDidFocus() { }

    /// <summary>
    /// Makes a page stack for a part of this section: without a background of its own and without a close button.
    /// </summary>
    public NavigationStackViewController? CreateAppSubSectionNavStackController(SceneObject parentTransform, Vector2 anchorPos)
    {
        if (navStackControllerTemplate is null)
        {
            Log.Error("Can't CreateAppSubSectionNavStackController, navStackControllerTemplate is null");
            return null;
        }

        var stack = navStackControllerTemplate.Instantiate(parentTransform, active: false);
        stack.Object.Get<DeviceSpecificLayoutAdjuster>()?.Remove();
        stack.SetupForIntegrationIntoAppSubSection(solidBackgroundEnabled: false, Color.Black);
        stack.Object.AnchoredPosition = anchorPos;
        stack.Object.SetActive(true);
        return stack;
    }
}
