/*
 * Fills one team card from a directory entry and shows the button that fits the member's standing
 * with that team. Initialize stores the entry and writes the labels, then DetermineCardState asks
 * FindTeamData for the state and DisplayButton switches the buttons. The press handlers only raise
 * events, two of them carrying the stored entry, so subscribers do the actual work.
 * OnJoinButtonsPressed is the exception: it changes the card itself, ahead of any new state from
 * FindTeamData.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A team card whose one button follows the card's state.</summary>
public sealed class FindTeamTeamCardController : Component
{
    public TeamCardState teamCardState;
    public required Image teamImage;
    public required Image teamColor;
    public required Label teamCountText;
    public required Label locationText;
    public required Label teamNameText;
    public required Label teamDescriptionText;
    public required Label raidPointsValueText;
    public required Label leaderNameText;
    public required Button requestJoinTeamButton;
    public required Button joinRequestSentButton;
    public required Button teamFullButton;
    public required Button teamNotAtYourHomeGymButton;
    public bool useNewButtonVersion;
    /// <summary>
    /// Indexed by the numeric value of TeamCardState, so the order must follow the enum; a null
    /// slot or a short array means no button for that state.
    /// </summary>
    public Button?[] buttonsBaseOnStates = [];
    public TeamCardState debugTeamCardState;

    private FindTeamDataEntry? _findTeamDataEntry;

    public event Action<FindTeamDataEntry?>? RequestJoinTeamButtonPressed;
    public event Action? TeamFullButtonPressed;
    public event Action? TeamNotAtYourHomeGymButtonPressed;
    public event Action<FindTeamDataEntry?>? MainTeamInfoButtonPressed;

    /// <summary>
    /// The entry is stored first because DetermineCardState, called last, reads the field and takes
    /// no argument.
    /// </summary>
    public void Initialize(FindTeamDataEntry findTeamDataEntry)
    {
        _findTeamDataEntry = findTeamDataEntry;
        var packet = findTeamDataEntry.teamPacket;
        TeamViewController.Required.teamCustomIcons.SetIcons_64(packet.teamDetails, teamColor, teamImage);
        leaderNameText.Text = "Leader: " + findTeamDataEntry.teamLeaderUserProfile?.username;
        teamCountText.Text = $"{packet.members.Length}/{FindTeamData.MaxTeamMemberCount}";
        locationText.Text = $"{findTeamDataEntry.gymLocationInfo?.city}, {findTeamDataEntry.gymLocationInfo?.state}";
        teamNameText.Text = packet.teamName ?? "";
        teamDescriptionText.Text = packet.teamDetails?.teamData.TeamDescription ?? "";

        // The team's own figure, as the directory read it, which the search's cards show too: the captain's profile is
        // read for the name and gym only.
        raidPointsValueText.Text = packet.seasonRaidPoints.ToString("N0", CultureInfo.InvariantCulture);
        DetermineCardState();
    }

    public void DetermineCardState() => DisplayButton(FindTeamData.Required.GetCardState(_findTeamDataEntry));

    public void DisplayButton(TeamCardState cardState)
    {
        teamCardState = cardState;
        if (useNewButtonVersion)
        {
            // Hiding all before showing one lets two states share a button: the shared one ends up
            // visible.
            foreach (var button in buttonsBaseOnStates)
            {
                button?.Object.SetActive(false);
            }

            buttonsBaseOnStates.ElementAtOrDefault((int)cardState)?.Object.SetActive(true);
            return;
        }

        // These four buttons cover states 0 to 3; for states 4 to 8 all four end up hidden.
        requestJoinTeamButton.Object.SetActive(cardState == TeamCardState.CanRequestToJoin);
        joinRequestSentButton.Object.SetActive(cardState == TeamCardState.UserHadRequestToJoin);
        teamFullButton.Object.SetActive(cardState == TeamCardState.FullMembers);
        teamNotAtYourHomeGymButton.Object.SetActive(cardState == TeamCardState.TeamGymIsNotUserHomeGym);
    }

    public void OnRequestJoinTeamButtonPressed() => RequestJoinTeamButtonPressed?.Invoke(_findTeamDataEntry);

    public void OnJoinRequestSentButtonPressed() { }

    public void OnTeamFullButtonPressed() => TeamFullButtonPressed?.Invoke();

    public void OnTeamNotAtYourHomeGymButtonPressed() => TeamNotAtYourHomeGymButtonPressed?.Invoke();

    public void OnMainTeamInfoButtonPressed() => MainTeamInfoButtonPressed?.Invoke(_findTeamDataEntry);

    /// <summary>
    /// The argument is a TeamCardState number. 0 moves the card to state 1, request sent; 7 keeps
    /// the state but disables the button in slot 7 and relabels it; other values do nothing.
    /// </summary>
    public void OnJoinButtonsPressed(int indexOfAction)
    {
        if (indexOfAction == (int)TeamCardState.CanRequestToJoin)
        {
            DisplayButton(TeamCardState.UserHadRequestToJoin);
        }
        else if (indexOfAction == (int)TeamCardState.InvitedByOther && buttonsBaseOnStates.ElementAtOrDefault(indexOfAction) is { } accept)
        {
            accept.Interactable = false;
            accept.Object.GetInChildren<Label>()?.Text = "Accepting";
        }
    }

    public void DebugSetCardState() => DisplayButton(debugTeamCardState);
}
