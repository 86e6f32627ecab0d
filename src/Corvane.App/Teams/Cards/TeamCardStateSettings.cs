/*
 * Supplies the texts, colours and button flags for each state of a team card, paired with the
 * class that answers a press in that state. All() builds one setting per state and fills its
 * public fields; the press handlers are virtual methods of TeamCardStateSetting. A class with an
 * empty body takes them all from that base, so a press on a ranks card shows
 * leaderboardSearch_unavailableMessage. States that do more override the handlers they need.
 */
namespace Corvane.MobileApp;

/// <summary>The states that only show a look and a message, and the eight settings in state order.</summary>
public sealed class TeamCardStateSetting_FullMembers : TeamCardStateSetting;

/// <summary>
/// Overrides nothing, and its entry leaves the team home's button text and flags at the base
/// defaults: no text, not interactable.
/// </summary>
public sealed class TeamCardStateSetting_TeamEmpty : TeamCardStateSetting;

/// <summary>
/// A press on the team home's button would reach the base handler, which only logs an error; the
/// button stays off because teamHomeView_buttonInteractable defaults to false and the entry does
/// not set it.
/// </summary>
public sealed class TeamCardStateSetting_UserInTeamOther : TeamCardStateSetting;

/// <summary>The member's own team: its home's button opens the invitations.</summary>
public sealed class TeamCardStateSetting_UserInTeamThis : TeamCardStateSetting
{
    /// <summary>
    /// Both arguments go unused, as the invitations belong to the member's own team. The entry must
    /// keep teamHomeView_buttonInteractable true for the button to take a press.
    /// </summary>
    public override void OnButtonClick_TeamHomeView_JoinButton(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView) =>
        TeamViewController.Required.ShowFriendInviteView();
}

/// <summary>
/// A new state needs an entry here, and a subclass with overrides only if a press must do more than
/// show the message.
/// </summary>
public static class TeamCardStateSettings
{
    /// <summary>
    /// Each call builds new objects, so a changed field, or the pop-up that the request setting
    /// remembers, is not shared between two calls' arrays. No entry stores its state, so code that
    /// picks by position depends on this order. In the gym entry, {0} and {1} are filled by
    /// string.Format with two values; a {2} there would throw.
    /// </summary>
    public static TeamCardStateSetting[] All() =>
    [
        new TeamCardStateSetting_CanRequestToJoin
        {
            // The same state is worded from two sides: the first two groups speak of a team to the
            // member, the teamCreatedMemberCard group of a person to a team. So this state reads
            // "Request to Join" on a team and "Invite" on a person, and the next one "Cancel
            // Request" and "Accept Request".
            leaderboardSearch_buttonText = "Request to Join",
            leaderboardSearch_buttonColor = Theme.Colors.Link,
            teamHomeView_buttonText = "Request to Join",
            teamHomeView_buttonInteractable = true,
            teamCreatedMemberCard_buttonText = "Invite",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Link,
        },
        new TeamCardStateSetting_UserHadRequestToJoin
        {
            leaderboardSearch_buttonText = "Request Pending",
            leaderboardSearch_buttonColor = Theme.Colors.Gold,
            leaderboardSearch_unavailableMessage = "You've asked to join this team. Its captain will answer.",
            teamHomeView_buttonText = "Cancel Request",
            teamHomeView_buttonInteractable = true,
            teamCreatedMemberCard_buttonText = "Accept Request",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Success,
        },
        new TeamCardStateSetting_FullMembers
        {
            leaderboardSearch_buttonText = "Team Full",
            leaderboardSearch_buttonColor = Theme.Colors.Muted,
            leaderboardSearch_unavailableMessage = "This team is full. Ask its captain to make room for you.",
            teamHomeView_buttonText = "Team Full",
            teamCreatedMemberCard_buttonText = "On a Full Team",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Muted,
            teamCreatedMemberCard_buttonInteractable = false,
        },
        new TeamCardStateSetting_TeamGymIsNotUserHomeGym
        {
            leaderboardSearch_buttonText = "Another Gym",
            leaderboardSearch_buttonColor = Theme.Colors.Muted,
            leaderboardSearch_unavailableMessage = "This team trains at {0}. You can join the teams of {1}.",
            teamHomeView_buttonText = "Another Gym",
            teamCreatedMemberCard_buttonText = "Another Gym",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Muted,
            teamCreatedMemberCard_includeInSearch = false,
            teamCreatedMemberCard_buttonInteractable = false,
        },
        new TeamCardStateSetting_TeamEmpty
        {
            leaderboardSearch_buttonText = "Empty",
            leaderboardSearch_buttonColor = Theme.Colors.Muted,
            leaderboardSearch_unavailableMessage = "This team has no members yet.",
            teamCreatedMemberCard_buttonText = "Empty",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Muted,
            teamCreatedMemberCard_buttonInteractable = false,
        },
        new TeamCardStateSetting_UserInTeamOther
        {
            leaderboardSearch_buttonText = "On a Team",
            leaderboardSearch_buttonColor = Theme.Colors.Muted,
            leaderboardSearch_unavailableMessage = "You're already on a team. Leave it first to join this one.",
            teamHomeView_buttonText = "On a Team",
            teamCreatedMemberCard_buttonText = "On a Team",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Muted,
            teamCreatedMemberCard_buttonInteractable = false,
        },
        new TeamCardStateSetting_UserInTeamThis
        {
            leaderboardSearch_buttonText = "Your Team",
            leaderboardSearch_buttonColor = Theme.Colors.Gold,
            leaderboardSearch_unavailableMessage = "You're on this team.",
            teamHomeView_buttonText = "Invite Members",
            teamHomeView_buttonInteractable = true,
            teamCreatedMemberCard_buttonText = "Teammate",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Gold,
            teamCreatedMemberCard_buttonInteractable = false,
        },
        new TeamCardStateSetting_InvitedByOther
        {
            leaderboardSearch_buttonText = "See Invitation",
            leaderboardSearch_buttonColor = Theme.Colors.Gold,
            teamHomeView_buttonText = "Accept",
            teamHomeView_buttonInteractable = true,
            teamHomeView_button2Enable = true,
            teamHomeView_button2Text = "Decline",
            teamCreatedMemberCard_buttonText = "Invited",
            teamCreatedMemberCard_buttonColor = Theme.Colors.Gold,
            teamCreatedMemberCard_buttonInteractable = false,
        },
    ];
}
