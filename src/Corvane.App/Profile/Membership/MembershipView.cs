namespace Corvane.MobileApp;

// TODO: the screen; it destroys itself when it is closed.
public sealed class MembershipView : Component
{
    protected override void OnCreate() => NotBuiltPage.Show("Membership", () => Object.Destroy());
}

public static class MembershipLayout
{
    public static Template<MembershipView> Template() => new(() => Node("Membership").With(new MembershipView()));
}
