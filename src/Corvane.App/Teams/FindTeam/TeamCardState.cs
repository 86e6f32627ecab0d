namespace Corvane.MobileApp;

/// <summary>What a team card offers the member, from the member's place and the team's.</summary>
public enum TeamCardState
{
    CanRequestToJoin = 0,
    UserHadRequestToJoin = 1,
    FullMembers = 2,
    TeamGymIsNotUserHomeGym = 3,
    TeamEmpty = 4,
    UserInTeamOther = 5,
    UserInTeamThis = 6,
    InvitedByOther = 7,
    NotOnATeam = 8,
}
