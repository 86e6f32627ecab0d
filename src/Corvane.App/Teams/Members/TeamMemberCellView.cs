/*
 * Fills a row for one team member and lets the team's owner remove that member. Init stores the
 * user and team, sets up the owner-only controls and asks for the profile, whose reply fills the
 * streak, level, trophy and arena figures. The menu methods then act on the stored user and team;
 * before Init they do nothing, since no owner matches. ResetCell only hides the row, so the stored
 * user stays until the next Init.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A compact member row: name tag, captain label, and streak, hero level, trophies and arena in a pill, red when the
/// streak has lapsed. The captain removes another member through its three-dots menu.
/// </summary>
public sealed class TeamMemberCellView : Component
{
    public required PlayerProfileTag profileTag;
    public required Button threeDotsButton;
    public required SceneObject threeDotsPanel;
    public required Label teamLeaderLabel;
    public required Image streakBackgroundImage;
    public required SceneObject zeroStreakBlastImage;
    public List<SceneObject> optionsMenuChildren = [];
    public bool isContextMenuOpen;
    public required SocialProfileHomescreenPillView socialProfileHomescreenPillView;

    private TeamDetails? _teamDetails;
    private string _thisUserId = "";

    private static string SignedIn => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public void Init(string userId, TeamDetails teamDetails)
    {
        profileTag.Init(userId);
        (_thisUserId, _teamDetails) = (userId, teamDetails);
        Verrick.GetUserProfile(
            userId,
            reply =>
            {
                // The reply may arrive after the row has been given to another member; comparing
                // the captured id with the stored one drops it, so one member's figures do not
                // land on another's row.
                if (IsDestroyed || reply?.userProfile is not { } profile || userId != _thisUserId)
                {
                    return;
                }

                var streak = profile.streakDetails?.currentStreak ?? 0;
                // Missing streak details count as a streak of 0, which gives the lapsed look.
                SetStreakLook(streak == 0);
                socialProfileHomescreenPillView.SetStreakValue(streak, waitingForData: false);
                socialProfileHomescreenPillView.SetHeroLevelValue((int)(profile.userLevelDetails?.averageORMBasedLevel ?? 0));
                socialProfileHomescreenPillView.SetTrophiesValue(profile.displayTrophyCount);
                socialProfileHomescreenPillView.SetArenaValues(
                    (int)(profile.leagueDetails?.arenaInLeague ?? 0), (int)(profile.leagueDetails?.currentLeague ?? 0), animated: false);
            },
            error => Log.Error("Couldn't get profile for " + userId + ", " + error),
            useCache: true);

        Object.SetActive(true);
        SetStreakLook(false);
        threeDotsPanel.SetActive(false);
        isContextMenuOpen = false;
        teamLeaderLabel.Object.SetActive(IsCellUserTeamLeader());
        threeDotsButton.Object.SetActive(IsCurrentUserTeamLeader() && userId != SignedIn);
    }

    public void ResetCell() => Object.SetActive(false);

    public bool IsCellUserTeamLeader() => _teamDetails?.GetOwnerId() == _thisUserId;

    public bool IsCurrentUserTeamLeader() => _teamDetails?.GetOwnerId() == SignedIn;

    public void ToggleThreeDotsPanel()
    {
        // Init already hides the button in these cases; the check keeps the menu shut when the
        // method is called another way or the signed-in user has changed since.
        if (!IsCurrentUserTeamLeader() || _thisUserId == SignedIn)
        {
            return;
        }

        isContextMenuOpen = !isContextMenuOpen;
        threeDotsPanel.SetActive(isContextMenuOpen);
    }

    public void KickPlayerPrompt()
    {
        if (!IsCurrentUserTeamLeader() || _thisUserId == SignedIn)
        {
            return;
        }

        (isContextMenuOpen, var leaving) = (false, _thisUserId);
        threeDotsPanel.SetActive(false);
        // The answer comes later, when Init may have moved the row to another member. The id
        // copied into leaving keeps the removal on the member who was asked about.
        TeamPopups.AskToConfirm(
            "", "Are you sure you want to remove this Member from your team?",
            () => APIManager.Required.LeaveTeam(leaving, "", false, _ => TeamViewController.Required.UpdateMyTeamDetails(null)),
            "Yes, Remove From Team", "No");
    }

    private void SetStreakLook(bool lapsed)
    {
        // Red for a lapsed streak, white otherwise, both faint enough for the pill's figures to read on them.
        streakBackgroundImage.Color = (lapsed ? new Color(1, 0, 0, 1) : Color.White).WithAlpha(lapsed ? 0.35f : 0.08f);
        zeroStreakBlastImage.SetActive(lapsed);
    }
}
