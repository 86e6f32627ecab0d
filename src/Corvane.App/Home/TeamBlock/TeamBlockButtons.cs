namespace Corvane.MobileApp;

/// <summary>Opens the team chat, and remembers the opening so that only newer messages count as unread.</summary>
public sealed class ButtonToOpenTeamChat : Component
{
    public void OnClick()
    {
        TeamChatSettingsController.StampChatOpened();
        WebViewManager.Required.OpenTeamChatView();
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(0, NotificationArea.TeamChats);
    }
}

public sealed class ButtonToTeamHomePage : Component
{
    public void OnClick()
    {
        if (TeamViewController.Instance is { } teams && teams.CurrentlyOnATeam())
        {
            teams.ShowTeamHomeView();
        }
    }
}

public sealed class ButtonToTeamLeaderboard : Component
{
    public void OnClick()
    {
        TeamViewController.Required.ShowLeaderboardsView();
        HomeScreenController.Required.currentScreen = HomeScreenMenuButtons.none;
        HomeScreenController.Required.SelectAndHide();
    }
}
