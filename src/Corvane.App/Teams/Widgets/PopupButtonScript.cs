/*
 * Turns the button on its own object into one that opens the team help, wired once when the
 * component is created; with no button there it logs an error and does nothing more.
 */
namespace Corvane.MobileApp;

/// <summary>A button that opens the team help.</summary>
public sealed class PopupButtonScript : Component
{
    public enum ButtonType
    {
        None = 0,
        Message = 1,
        TeamHelp = 2,
    }

    public ButtonType buttonToShow = ButtonType.TeamHelp;
    public bool removeAllListenersOnAwake = true;

    protected override void OnCreate()
    {
        if (Object.Get<Button>() is not { } button)
        {
            Log.Error("Missing Button");
            return;
        }

        if (removeAllListenersOnAwake)
        {
            // Must come before the handler below is added, or that handler would be removed as
            // well.
            button.RemoveListeners();
        }

        button.Clicked += () =>
        {
            // Read at the press, so a buttonToShow changed after creation still counts.
            if (buttonToShow == ButtonType.TeamHelp)
            {
                ModalWindowManager.Required.ShowTeamHelp(
                    "TEAM",
                    "Not only does joining a Team increase your chances of reaching your fitness goals through additional accountability and motivation but here are some special features you can only earn and unlock with your Team:");
            }
            else
            {
                Log.Error($"Invalid Type = {buttonToShow}");
            }
        };
    }
}
