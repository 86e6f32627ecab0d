/*
 * Builds the hidden reset page, hands its parts to a new LogInPasswordResetViewController and
 * wires three of its buttons to it. The instruction, the button caption and the field holder start
 * empty: the controller fills them when the log-in form calls LogInViewControllerDidStart. The
 * back button only goes out to the caller, which has to wire it.
 */
using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The password reset page. Its fields arrive from the log-in form.</summary>
internal static class PasswordResetLayout
{
    /// <summary>Where the heading ends; the password's rules cover it from here upwards.</summary>
    private const float HeadingBottom = 238;

    /// <summary>Fits the shortest screen, and is centred on taller ones.</summary>
    private const float BlockHeight = 540;

    public static LogInPasswordResetViewController Build(out Button back)
    {
        // Measured from the top of the block, the heading ends at 238 and the card starts one
        // medium space below. The rules end at 238 too, but their bottom pivot makes them grow
        // upwards over the heading, which leaves the fields free.
        var page = Node("PasswordReset",
                Node("Block",
                        Column("Heading",
                                Emblem(MaterialIconKind.LockReset, Theme.Colors.Energy),
                                Label("RESET YOUR PASSWORD", Headline, Align.Center).Shadowed().Height(52),
                                Label("", Lead, Align.Center).Named("Instruction").Shadowed().As(out Label instruction).Height(64)
                                    .Containing(ActivityIndicator().Ref(out var spinner)))
                            .Gap(Theme.Space.Small).Justified(Align.End).Height(HeadingBottom).AlongTop(sideMargin: Margin),
                        Card(
                                Node("Fields").FillWidth().Ref(out var fields),
                                MainButton("", out var action).Named("SubmitReset").Caption(out var actionText),
                                LinkButton("I already have a code").As(out Button toCode),
                                LinkButton("Send me a new code").As(out Button toEmail))
                            .AlongTop(below: HeadingBottom + Theme.Space.Medium, sideMargin: Margin),
                        PasswordRequirements().AlongTop(below: HeadingBottom, sideMargin: Margin)
                            .Pivot(Anchor.Bottom).Ref(out var rules))
                    .Size(Screen.CanvasWidth, BlockHeight),
                BackButton().At(Anchor.TopLeft, Theme.Space.Small, -Theme.Space.Small).As(out back))
            .Stretch().Hidden();

        var reset = page.Add(new LogInPasswordResetViewController
        {
            instructionText = instruction,
            performResetActionButton = action,
            performResetActionText = actionText,
            goToEnterResetCodeButton = toCode,
            goToRequestEmailButton = toEmail,
            fieldsHolderTransform = fields,
            loadingIndicator = spinner,
            passwordRequirementsCanvasGroup = rules,
        });
        // Wired only now, as the handlers need the controller. SetupForModeEnterCode shows toCode
        // and toEmail one at a time, so each leads to the other step.
        action.Clicked += reset.PerformResetActionButtonPressed;
        toCode.Clicked += reset.UserPressedGoToResetCodeButton;
        toEmail.Clicked += reset.SetToRequestEmailMode;
        return reset;
    }
}
