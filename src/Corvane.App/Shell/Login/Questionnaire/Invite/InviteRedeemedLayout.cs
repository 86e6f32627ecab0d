/*
 * Stacks the gift line, the picture, the trial line and a card on a hidden page. The three labels
 * start empty and are filled through the controller's setters.
 */
namespace Corvane.MobileApp;

/// <summary>The page that presents an invite's trial as a gift.</summary>
internal static class InviteRedeemedLayout
{
    /// <summary>
    /// The gift line, unlike the other two labels, is not Literal, so an inviter's name must be
    /// escaped, as SetGiftFromInviterText does.
    /// </summary>
    public static OnboardingInviteCodeRedeemedController Build() =>
        Column("InvitePage",
                Label("", Theme.Text.Title, Align.Center).Shadowed().OneLine(minSize: 14).As(out Label gift),
                Node("Gift", Halo(Theme.Colors.Gold.WithAlpha(0.6f), 340), Effects.FloatingDots(), Art("icons/gift", 170)).Height(210),
                Label("", Theme.Text.Display with { Color = Theme.Colors.Gold, Uppercase = true }, Align.Center)
                    .Shadowed().Literal().As(out Label trial),
                FormParts.Card(Label("", FormParts.Lead, Align.Center).Literal().As(out Label description)))
            .Gap(Theme.Space.Large).Justified(Align.Center).Padding(OnboardingScreenLayout.PageInsets).Stretch().Hidden()
            .Add(new OnboardingInviteCodeRedeemedController
            {
                trialUnlockedText = trial,
                giftFromInviterText = gift,
                descriptionText = description,
            });
}
