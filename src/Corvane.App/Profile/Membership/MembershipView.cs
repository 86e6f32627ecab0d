/*
 * Offers two rows that open the membership and payment pages in the web view, each closing the
 * panel afterwards. MembershipLayout builds the sheet and attaches the MembershipView to its root.
 * Once created, the component shows its view, and each way of closing goes through Close, which
 * hides the view; the Hidden event then destroys the object.
 */
namespace Corvane.MobileApp;

/// <summary>A panel that leads to the gym portal's membership and payment pages. It destroys itself when closed.</summary>
public sealed class MembershipView : Component
{
    public required View view;

    public void OnClickMembership()
    {
        WebViewManager.Required.OpenMembershipView();
        Close();
    }

    public void OnClickPayment()
    {
        WebViewManager.Required.OpenPaymentView();
        Close();
    }

    /// <summary>
    /// Only starts the hiding. The object must live until the view reports Hidden, so it is not
    /// destroyed here.
    /// </summary>
    public void Close() => view.Hide();

    protected override void OnCreate()
    {
        // Subscribed before the view is shown, so that no hiding can be missed and leave the
        // object behind.
        view.Hidden += () => Object.Destroy();
        view.Show();
    }
}

public static class MembershipLayout
{
    /// <summary>
    /// Build makes a new view and tree at each call, so two panels share no state.
    /// </summary>
    public static Template<MembershipView> Template() => new(Build);

    private static SceneObject Build()
    {
        var view = new View { Category = "Profile", Name = "Membership", Transition = ViewTransition.SlideFromBottom };
        // The handlers below capture this variable, not its present null. It is set before Build
        // returns, so a tap finds the finished component; that is why they may use the
        // null-forgiving mark.
        MembershipView? panel = null;
        var root = RootCanvas("Membership", Theme.Layer.Sheets,
            Node("Membership",
                    Backdrop(() => panel!.Close()),
                    Column("Sheet",
                            Label("Your Membership", Theme.Text.Heading, Align.Center),
                            Label("Your plan, classes and card are kept by your gym's booking service.", Theme.Text.Muted, Align.Center),
                            RowGroup("Pages",
                                    ListRow(MaterialIconKind.CardAccountDetailsOutline, "Membership").OnTap(() => panel!.OnClickMembership()),
                                    ListRow(MaterialIconKind.CreditCardOutline, "Payment").OnTap(() => panel!.OnClickPayment()))
                                .FillWidth(),
                            SecondaryButton("Close", () => panel!.Close()).FillWidth())
                        .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, Theme.Space.Large, Theme.Space.Large, Theme.Space.Wide))
                        .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line).AlongBottom())
                .Stretch().OnBack(() => panel!.Close()).With(view).Hidden());
        // The component goes on the root, above the view's node, so destroying its object takes
        // the whole canvas with it.
        root.With(new MembershipView { view = view }, out var built);
        panel = built;
        return root;
    }
}
