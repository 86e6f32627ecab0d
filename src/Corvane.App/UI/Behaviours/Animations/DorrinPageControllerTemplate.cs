/*
 * Shows a page by activating its object and then fading it in, and closes it in the reverse order:
 * the object goes inactive only once the fade-out reports its end through the event subscribed in
 * OnCreate.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A page that fades in and out over the home tab. Its own object stays active.</summary>
public sealed class DorrinPageControllerTemplate : Singleton<DorrinPageControllerTemplate>
{
    public required Canvas mainCanvas;
    public required SceneObject mainPage;
    public required CanvasGroupFadeInOut myCanvasGroupFadeInOut;

    public void SetupCanvasSettings() => mainCanvas.SortingOrder = Theme.Layer.Pages;

    public void ShowMainPage()
    {
        SetupCanvasSettings();
        mainPage.SetActive(true);
        myCanvasGroupFadeInOut.FadeIN();
    }

    public void ShowSubpageMain() => ShowMainPage();

    public void CloseMainPage() => myCanvasGroupFadeInOut.FadeOUT();

    public void CloseAll() => CloseMainPage();

    /// <summary>
    /// Hides the page within this call instead of waiting for a fade to finish, which is how
    /// OnStart begins with it hidden.
    /// </summary>
    public void CloseMainPage_Fast()
    {
        mainPage.SetActive(false);
        HomeScreenController.Instance?.SelectAndHide();
    }

    /// <summary>
    /// A finished fade-in arrives here too, and must leave the page active.
    /// </summary>
    public void CanvasGroupFadeInOut_FadeFinish(CanvasGroupFadeInOut.states state)
    {
        if (state == CanvasGroupFadeInOut.states.FadeOut)
        {
            mainPage.SetActive(false);
        }
    }

    protected override void OnCreate() => myCanvasGroupFadeInOut.onFadeFinish += CanvasGroupFadeInOut_FadeFinish;

    protected override void OnStart()
    {
        SetupCanvasSettings();
        CloseMainPage_Fast();
    }
}
