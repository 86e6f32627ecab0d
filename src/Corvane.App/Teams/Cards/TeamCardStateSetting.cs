namespace Corvane.MobileApp;

/// <summary>The look and the action of one card state, on every kind of team card.</summary>
public class TeamCardStateSetting
{
    public string leaderboardSearch_buttonText = "Join";
    public Color leaderboardSearch_buttonColor = Color.White;

    /// <summary>Shown when the state allows no joining; for the gym state {0} is the team's gym, {1} the member's.</summary>
    public string leaderboardSearch_unavailableMessage = "";

    public string teamHomeView_buttonText = "";
    public bool teamHomeView_buttonInteractable;
    public bool teamHomeView_button2Enable;
    public string teamHomeView_button2Text = "";
    public bool teamCreatedMemberCard_includeInSearch = true;
    public string teamCreatedMemberCard_buttonText = "Join";
    public Color teamCreatedMemberCard_buttonColor = Color.White;
    public bool teamCreatedMemberCard_buttonInteractable = true;

    protected static string SignedInId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public virtual void OnButtonClick_LeaderBoardSearch_JoinButton(FindTeamDataEntry teamData, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        TeamLeaderboardsView.Instance?.DisplayMessage(leaderboardSearch_unavailableMessage);

    public virtual void OnButtonClick_LeaderBoardSearch_JoinButton(
        Verrick.TeamRaidPointsLeaderboardResponse.Entry teamData, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        TeamLeaderboardsView.Instance?.DisplayMessage(leaderboardSearch_unavailableMessage);

    public virtual void OnButtonClick_LeaderBoardSearch_JoinButton(string teamId, string teamName, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        TeamLeaderboardsView.Instance?.DisplayMessage(leaderboardSearch_unavailableMessage);

    public virtual void OnButtonClick_TeamHomeView_JoinButton(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView) =>
        Log.Error("Not Implemented");

    public virtual void OnButtonClick_TeamHomeView_JoinButton2(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView) =>
        Log.Error("Not Implemented");

    public virtual void OnButtonClick_TeamCreatedMemberCard_JoinButton(TeamCreatedMemberCard teamCreatedMember) { }

    /// <summary>Finds the team's details by its name, then by its id among the answers.</summary>
    public static void LoadInTeamDetails(string teamId, string teamName, Action<TeamDetails> onSuccess, Action? onFailed)
    {
        APIManager.Required.QueryTeamsByName(teamName, 0, 50, reply =>
        {
            if (reply.hasError)
            {
                TeamLeaderboardsView.Instance?.DisplayMessage("Error 01, Server: " + reply.Error.Words);
                onFailed?.Invoke();
            }
            else if (reply.Data?.teams.FirstOrDefault(team => team.teamId == teamId) is { } found)
            {
                onSuccess(found);
            }
            else
            {
                TeamLeaderboardsView.Instance?.DisplayMessage("Error 02, Unable to find Team Data");
                onFailed?.Invoke();
            }
        });
    }

    public static void LoadInTeamDetails(
        Verrick.TeamRaidPointsLeaderboardResponse.Entry entry, Action<TeamDetails> onSuccess, Action? onFailed) =>
        LoadInTeamDetails(entry.teamId ?? "", entry.teamName ?? "", onSuccess, onFailed);

    protected static Popup? AskToConfirm(string title, string message, Action yes) => TeamPopups.AskToConfirm(title, message, yes);

    /// <summary>Sends the request; the card shows it as pending at once, and again as it was if the server refuses.</summary>
    /// <param name="say">Where the member reads a refusal: the screen that sent it; the team ranks without one.</param>
    /// <param name="sentText">What the member reads once the request is known made, from its answer or the team read
    /// back; until then, past the moment an answer usually comes, that it waits for the server.</param>
    /// <param name="onAnswered">Called once the request is over, however it ended, before the outcome is said.</param>
    protected static void SendJoinRequest(
        string teamId, Action? onRefused = null, Action<string>? say = null, string? sentText = null, Action? onAnswered = null)
    {
        Log.Info("SendJoinRequest teamId = " + teamId);
        say ??= words => TeamLeaderboardsView.Instance?.DisplayMessage(words);
        FindTeamData.Instance?.UserRequestToJoin(SignedInId, teamId);
        var teams = TeamViewController.Required;
        var answered = false;
        if (sentText is not null)
        {
            // Said in a note where the ranks' line is not in sight: it names the team.
            var waiting = TeamViewController.OnItsWayText(FindTeamData.Instance?.GetTeamName(teamId) ?? "the team", answer: false);
            WriteWords.SayWhileWaiting(teams, () => answered, _ => say(waiting));
        }

        teams.SendJoinRequest(teamId, ok =>
        {
            answered = true;
            if (ok)
            {
                if (sentText is not null)
                {
                    say(sentText);
                }

                return;
            }

            Log.Error("SendJoinRequest - Data error.");
            FindTeamData.Instance?.UserRequestToJoinRevoke(SignedInId, teamId);
            say("Your join request could not be sent. Please try again.");
            onRefused?.Invoke();
        }, onAnswered);
    }
}
