namespace Corvane.MobileApp;

// TODO: the fragments box of teammates' raid fragments; the team chest only opens it and waits for it to close.

/// <summary>Hands out the raid fragments that teammates earned for the member.</summary>
public sealed class FragmentsBoxController : Singleton<FragmentsBoxController>
{
    // TODO: the box's view, whose sequence a claim ends.
    public FragmentsBoxView? fragmentsBoxView;

    // TODO: open the box with the prepared fragments; until then there are none, and it closes at once.
    public void OnClickFragmentsBox(Action actionOnFinish) => actionOnFinish();

    // TODO: open the box in raid-rewards mode with the fragments summed by rarity; until then it closes at once.
    public void OnClickFragmentsBoxForTeamRaidPoints(List<CurrencyModel> teamRaidRewardsFragments, Action actionOnFinish, bool closeOnClick) =>
        actionOnFinish();
}

// TODO: the fragments box of the team chest, which tells whether teammates' fragments wait.
public sealed class FragmentsBox : Component
{
    // TODO: registered and active while teammates' fragments wait.
    public bool IsOn() => false;
}
