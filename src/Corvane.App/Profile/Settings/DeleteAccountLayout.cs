/*
 * Lays out the account-deletion window as one tree: a backdrop, and over it a panel with the
 * warning texts and two buttons. Its taps go to a DeleteAccountController, which opens the contact
 * page or just closes, so no path from here deletes anything.
 */
namespace Corvane.MobileApp;

/// <summary>The account-deletion window.</summary>
public static class DeleteAccountLayout
{
    /// <summary>Said first, since no request exists that deletes an account.</summary>
    public const string CannotDelete = "The app cannot delete accounts: only your gym can. Ask at its front desk, or write to us and we will pass it on.";

    public static SceneObject Build()
    {
        // Made before the tree because the backdrop and both buttons take its methods as handlers;
        // the closing With(window) puts it on the root, whose Object its Close destroys.
        var window = new DeleteAccountController();
        return RootCanvas("DeleteAccountWindow", Theme.Layer.Modals,
                Backdrop(window.Close),
                Panel("Window",
                        Node("Emblem",
                                Halo(Theme.Colors.Alert.WithAlpha(0.4f), 150),
                                Icon(MaterialIconKind.AccountRemove, 52, Theme.Colors.AlertText))
                            .Size(76),
                        Label("Delete your account?", Theme.Text.Title, Align.Center),
                        Label(CannotDelete, Theme.Text.Body, Align.Center),
                        Label("Your champions, gear, trophies and workout history would be gone for good.", Theme.Text.Muted,
                            Align.Center),
                        Spacer(Theme.Space.Tight),
                        PrimaryButton("Contact Us", window.ContactUs),
                        SecondaryButton("Keep My Account", window.Close).OnBack())
                    .Padding(Theme.Space.Wide).Width(320))
            .With(window);
    }
}
