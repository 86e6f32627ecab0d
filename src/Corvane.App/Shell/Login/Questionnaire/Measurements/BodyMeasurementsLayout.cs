/*
 * Builds the hidden height and weight page around an empty field holder, which the controller's
 * constructor fills from the FieldWithIcon template. The picker comes from the caller. While a
 * value is being entered, the controller raises the content column and fades the title.
 */
using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The height and weight page. All but the background rises while a field is being entered.</summary>
internal static class BodyMeasurementsLayout
{
    /// <summary>Centres the figure and the fields between the title, as high as on the pages before, and the next button.</summary>
    private const float ContentOffset = -24;

    public static OnboardingBodyMeasurementsViewController Build(UIPickerController picker)
    {
        var page = Node("MeasurementsPage",
                TapCatcher(out var background),
                Question("Tell us about your build", "We tune every battle to fit you.", out var title)
                    .AlongTop(below: OnboardingScreenLayout.PageInsets.Top, sideMargin: Margin),
                Column("Content",
                        Node("Figure", Halo(Theme.Colors.Energy.WithAlpha(0.35f), 300), Art("goals/health", 200).As(out Image figure))
                            .Height(210),
                        Card(
                            Node("Fields").FillWidth().Ref(out var fields),
                            Row("Footer",
                                    Icon(MaterialIconKind.ShieldCheck, 20, Theme.Colors.Success),
                                    Label("You can change these later.", Theme.Text.Muted).FillWidth(),
                                    LinkButton("Done").Named("DoneEntering").Hidden().As(out Button done))
                                .Gap(Theme.Space.Small).Padding(Theme.Space.Tight, 0).Height(28)))
                    .Width(Screen.CanvasWidth - (2 * Margin)).Offset(0, ContentOffset).Ref(out var content))
            .Stretch().Hidden();

        // The constructor already adds the fields, so their holder must exist by now. doneButton
        // takes the object, not the button, as the controller only shows and hides it.
        var measurements = page.Add(new OnboardingBodyMeasurementsViewController(new(FieldWithIcon), fields)
        {
            contentView = content,
            uiPickerReference = picker,
            titleLabel = title,
            doneButton = done.Object,
            goalFigure = figure,
        });
        // A tap on the background and Done do the same: they clear the last focused field, so that
        // the content can come down again.
        background.Clicked += measurements.UserPressedBackgroundButton;
        done.Clicked += measurements.UserPressedBackgroundButton;
        return measurements;
    }

    /// <summary>
    /// The icon is made hidden, and the controller finds it by FieldIconName and shows it in the
    /// fields that its constructor adds. Without that name it would stay hidden.
    /// </summary>
    private static SceneObject FieldWithIcon() =>
        QuestionnaireInputFieldLayout.Build("", out _).Containing(
            Icon(MaterialIconKind.Human, 24, Theme.Colors.Link).Named(OnboardingBodyMeasurementsViewController.FieldIconName)
                .At(Anchor.Right, -44).Hidden());
}
