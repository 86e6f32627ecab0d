/*
 * Builds the popup as a hidden, full-size sheet with a backdrop and a card, and hands its
 * controller to the caller. The body label starts empty and goes to that controller as valueText.
 */
namespace Corvane.MobileApp;

/// <summary>Tells a new member how many workouts unlock the section that they asked for.</summary>
public static class UnlockPopupLayout
{
    public static SceneObject Build(out OnboardingUnlockPopupViewController popup)
    {
        // Created ahead of the tree because the backdrop and the button both capture it, to hide
        // the popup when tapped.
        var view = new View { Category = OnboardingManager.UnlockPopupCategory, Name = OnboardingManager.UnlockPopupName };
        return Node("PopupUnlock",
                Backdrop(() => view.Hide()),
                Panel("Card",
                        Node("Emblem", Halo(Theme.Colors.Gold.WithAlpha(0.35f), 170), Art("icons/lock", 80)).Size(92),
                        Label("Keep Training", Theme.Text.Title, Align.Center),
                        Label("", Theme.Text.Body with { Color = Theme.Colors.Muted }, Align.Center).As(out Label text),
                        PrimaryButton("Okay", () => view.Hide()).OnBack())
                    .Padding(Theme.Space.Wide).Width(300))
            .Stretch().Sorted(Theme.Layer.Sheets).With(view).Hidden()
            .With(new OnboardingUnlockPopupViewController { valueText = text }, out popup);
    }
}
