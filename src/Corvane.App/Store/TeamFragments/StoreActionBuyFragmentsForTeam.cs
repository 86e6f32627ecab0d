namespace Corvane.MobileApp;

// TODO: the store's fragments that a member buys for the whole team.
public static class StoreActionBuyFragmentsForTeam
{
    // TODO: show the fragments that teammates bought for the team, and hand them out.
    public static void ShowTeamBoughtFragments() { }
}
