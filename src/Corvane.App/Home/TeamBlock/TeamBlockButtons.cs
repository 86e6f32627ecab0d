namespace Corvane.MobileApp;

/// <summary>Opens the team chat, which remembers the opening so that only newer messages count as unread.</summary>
public sealed class ButtonToOpenTeamChat : Component
{
    public void OnClick() => WebViewManager.Required.OpenTeamChatView();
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

public sealed class ButtonToEnterGems : Component
{
    public void OnClick()
    {
        if (GemPageControllerV2.Instance is not { } gems)
        {
            Log.Error("Cannot get GemPageControllerV2");
            return;
        }

        gems.ShowSubpageMain();
    }
}

/// <summary>Opens the team's invitations, once the member's profile names a team.</summary>
public sealed class ButtonToInviteFriends : Component
{
    public void OnButtonPress_OpenUserProfile()
    {
        if (ServerDataManager.SharedInstance?.currentUserProfile?.userTeamDetails is not { } details)
        {
            Log.Warning("no user team details detected, userTeamDetails is null");
            SayNoTeamToInviteTo();
            return;
        }

        var team = details.GetCurrentTeam();
        if (string.IsNullOrEmpty(team))
        {
            Log.Warning("myUserProfile.userTeamDetails.GetCurrentTeam() cannot get a Current Team Trying another way");
            team = details.currentTeam;
        }

        // The profile's placeholder for "no team" names none either.
        if (string.IsNullOrEmpty(team) || team == UserTeamDetails.NotSet)
        {
            Log.Warning("no user team details detected, GetCurrentTeam nor myUserProfile.userTeamDetails.currentTeam");
            SayNoTeamToInviteTo();
            return;
        }

        // A team she is leaving, or whose record has her off it already, takes no invitations from her: the page would
        // show it with no members and offer invitations the server refuses.
        var teams = TeamViewController.Required;
        // The page she is on may say that she is leaving already: the press says what it means for an invitation.
        if (teams.LeavingName(team) is { } leaving)
        {
            Toast.Show(MaterialIconKind.ProgressClock, LeavingText(leaving));
            return;
        }

        if (!teams.IsMyTeam(team))
        {
            Toast.Show(MaterialIconKind.InformationOutline, NotOnTheTeamText);
            return;
        }

        teams.ShowFriendInviteView();
    }

    public const string NotOnTheTeamText = "You are no longer on this team, so you cannot invite to it.";

    /// <summary>Said at a press while her leave of the team waits for its answer.</summary>
    public static string LeavingText(string team) => $"You are leaving {team}, so you cannot invite to it.";

    /// <summary>
    /// Her profile, read again while her leave's answer is out, may name no team while the block still shows it: the
    /// press says why it opens nothing, as it does for a team she is leaving.
    /// </summary>
    private static void SayNoTeamToInviteTo()
    {
        if (TeamViewController.Instance?.StandingWriteWords() is { } waiting)
        {
            Toast.Show(MaterialIconKind.ProgressClock, waiting);
            return;
        }

        Toast.Show(MaterialIconKind.InformationOutline, NotOnTheTeamText);
    }
}
