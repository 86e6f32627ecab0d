using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team home's name block: badge, name, description, member count, points, and the options menu.</summary>
public sealed class TeamHome_NameSection : Component
{
    public const string LastMemberLeavesText = "You are its last member: the team, its name and its points end when you leave.";
    public const string CaptainLeavesText = "You are its captain: the team passes to its longest-standing member.";

    public required Label teamName;
    public required Label teamName2;
    public required Label teamDescription;
    public required Label memberCount;
    public required Image teamBadge;
    public required Image teamBadgeColor;
    public required Button optionButton;
    public required SceneObject optionMenu;
    public required SceneObject editTeamButton;
    public required DraggablePullupMenuGrabBar grabBarMenu;
    public Label? text_RaidPoints;
    public Label? text_CarePoints;
    public Label? text_Fragments;

    private bool _isContextMenuOpen;

    public bool IsContextMenuOpen => _isContextMenuOpen;

    /// <summary>The names and words are the members' own, so the labels show them literally.</summary>
    public void UpdateUI(TeamDetails teamDetails)
    {
        var teams = TeamViewController.Required;
        var own = IsThisMyTeam(teamDetails);
        optionButton.Object.SetActive(own);
        optionButton.Interactable = own;
        // The page reads the team again every few seconds: an open menu stays until she picks or closes it, unless
        // the team is no longer hers.
        if (!own)
        {
            _isContextMenuOpen = false;
            optionMenu.SetActive(false);
        }

        editTeamButton.SetActive(own && teams.myTeam.teamDetails?.GetOwnerId() == ServerDataManager.Required.LoggedInUserId);
        SetupTeamIcon(teamDetails, own);
        teamName.Text = teamName2.Text = teamDetails.teamName;
        teamDescription.Text = teamDetails.teamData.TeamDescription;
        memberCount.Text = string.Format(
            CultureInfo.InvariantCulture, "{0} / {1} MEMBERS", teamDetails.GetTeamMembersCount(), TeamViewController.MAX_TEAM_SIZE);
    }

    public void SetValue_RaidPoints(int value) => text_RaidPoints?.Text = Figure(value);

    /// <summary>Null stands for a sum still on its way, or one that could not be made.</summary>
    public void SetValue_CarePoints(int? value) => text_CarePoints?.Text = value is { } shown ? Figure(shown) : "—";

    public void SetValue_Fragments(int value) => text_Fragments?.Text = Figure(value);

    public void ResetPointsValues()
    {
        SetValue_RaidPoints(0);
        SetValue_Fragments(0);
    }

    public void OnClickOption()
    {
        _isContextMenuOpen = true;
        optionMenu.SetActive(true);
    }

    public void OnClickEditTeam()
    {
        OnTapToClose();
        ModalWindowManager.Required.ShowEditTeam();
    }

    public void OnClickManageInvites()
    {
        OnTapToClose();
        TeamViewController.Required.ShowInviteManagerView();
    }

    public void OnClickHelp()
    {
        OnTapToClose();
        TeamHomeView.Required.InfoButtonSelected();
    }

    public void OnClickLeaveTeam()
    {
        optionButton.Interactable = false;
        grabBarMenu.Close();
        TeamPopups.AskToConfirm("Leave Team?", "Are you sure you want to leave the current team?" + WhatTheLeaveEnds(), Leave, no: () =>
        {
            optionButton.Interactable = true;
            optionMenu.SetActive(false);
        });
    }

    /// <summary>
    /// What a leave does beyond her own place, which the question does not say: the last member's leave ends the team, and
    /// a captain's hands it to its longest-standing member, as the server rules.
    /// </summary>
    private static string WhatTheLeaveEnds()
    {
        var team = TeamViewController.Required.myTeam.teamDetails;
        var me = ServerDataManager.Required.LoggedInUserId;
        return team?.GetMembers() is not { } members || !members.Contains(me) ? ""
            : members.Length == 1 ? "\n" + LastMemberLeavesText
            : team.GetOwnerId() == me ? "\n" + CaptainLeavesText
            : "";
    }

    public void OnTapToClose()
    {
        _isContextMenuOpen = false;
        optionButton.Interactable = true;
        if (optionMenu.IsActive)
        {
            grabBarMenu.Close();
        }
    }

    protected override void OnDisable() => optionMenu.SetActive(false);

    /// <summary>Grouped as the leaderboards and the home's block show the same figures.</summary>
    private static string Figure(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static bool IsThisMyTeam(TeamDetails team) =>
        TeamViewController.Required is { } teams && teams.CurrentlyOnATeam() && team.teamId == teams.myTeam.currentTeam;

    /// <summary>
    /// The leave is sent from the team's page, which stays until its outcome is known, and holds its options meanwhile:
    /// they take presses again once she is known to be still on the team.
    /// </summary>
    private void Leave()
    {
        optionButton.Interactable = true;
        var teams = TeamViewController.Required;
        teams.ForceLeaveTeam(left =>
        {
            if (left)
            {
                teams.findTeamsView?.OnCloseButtonPressed();
            }
        });
    }

    private void SetupTeamIcon(TeamDetails team, bool own)
    {
        if (!int.TryParse(team.teamData.badgeIcon, CultureInfo.InvariantCulture, out var index))
        {
            index = TeamIcons.DefaultIndex;
        }

        teamBadgeColor.Color = Color.White;
        if (index != TeamIcons.UploadedIndex || own)
        {
            teamBadge.Picture = ModalWindowManager.Required.GetCreatATeamIconSprite(index, TeamIcons.DefaultIndex);
            return;
        }

        teamBadge.Picture = null;
        if (string.IsNullOrEmpty(team.teamId))
        {
            return;
        }

        if (TeamIcons.Cached(team.teamId) is { } cached)
        {
            teamBadge.Picture = cached;
            return;
        }

        var teamId = team.teamId;
        ServerDataManager.Required.DownloadTexture_TeamIcon(teamId, "128", (_, picture) =>
        {
            if (picture is null)
            {
                return;
            }

            LocalFileCachingSystemController.Instance?.AddTeamImageToCache(teamId, picture);
            if (TeamHomeView.Instance?.teamDetails?.teamId == teamId)
            {
                teamBadge.Picture = picture;
            }
        });
    }
}
