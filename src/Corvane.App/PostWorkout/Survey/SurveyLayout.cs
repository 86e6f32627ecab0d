namespace Corvane.MobileApp;

/// <summary>The rate-your-workout modal over a dim screen: stars, a row for each question, a note, and then the share panel.</summary>
public static class SurveyLayout
{
    public const int Layer = Theme.Layer.Pages + 6;

    public const string OverallQuestion = "How was your workout overall?";

    private const float PanelWidth = 335;

    /// <summary>
    /// Two questions at their pitch of 100 stand whole in the view and the next starts just below its edge, so no
    /// title is ever cut; answering one brings the next up.
    /// </summary>
    private const float QuestionsHeight = 206;

    public static SceneObject Build()
    {
        var modal = default(RateYourWorkoutModalViewController);
        var titleTemplate = new Template<Label>(() =>
            Label("", Theme.Text.Strong, Align.Center).OneLine(minSize: 11).Width(PanelWidth - 40).Height(36)
                .At(Anchor.Top, 0, -10));
        var starsTemplate = new Template<StarRatingSectionController>(() =>
            StarRow(out _).At(Anchor.Top, 0, -10));

        var questions = VerticalScroll("Questions",
                Node("Rows", titleTemplate.Place(), starsTemplate.Place()).AlongTop().Height(QuestionsHeight))
            .Height(QuestionsHeight).FillWidth().Masked().Tuned(out var tuning);

        var rating = Node("Rating",
                Column("Content",
                        Label("Rate Your Workout", Theme.Text.Title, Align.Center).FillWidth(),
                        Label(" ", Theme.Text.Muted, Align.Center).FillWidth().As(out Label date),
                        Label(OverallQuestion, Theme.Text.Strong, Align.Center).FillWidth(),
                        StarRow(out var overall),
                        // The list's own edge, so that a question scrolled up is seen to leave the list, not to slide
                        // under the overall stars.
                        Box("Divider", Theme.Colors.Line).FillWidth().Height(1),
                        questions,
                        Row("Feedback",
                                Label("Add a note", Theme.Text.Strong with { Color = Theme.Colors.Link }),
                                Icon(MaterialIconKind.ChevronDown, 22, Theme.Colors.Link).As(out Graphic arrow))
                            .Centered().Gap(Theme.Space.Tight).Height(40)
                            .OnTap(() => modal!.UserPressedAdditionalFeedbackButton(modal.additionalFeedbackButton))
                            .As(out Button feedbackButton),
                        Column("Note",
                                TextBox("FeedbackField", "Tell us more (optional)", out var field).FillWidth(),
                                CharacterCount(field).FillWidth().As(out Label count))
                            .FillWidth().Height(136.5f).Group(out var noteGroup).Ref(out var note),
                        Spacer(),
                        RewardButton("Submit", () => modal!.UserPressedSubmitButton(modal.submitButton)).FillWidth()
                            .As(out Button submit))
                    .Gap(Theme.Space.Tight).Stretch(new Insets(Theme.Space.Large, Theme.Space.Large)),

                // Leaving without an answer declines the survey, so that its workout's results do not play again.
                CloseButton(() => modal!.UserPressedCloseButton()).At(Anchor.TopRight, -Theme.Space.Small, -Theme.Space.Small))
            .Width(PanelWidth).Height(502).Background(Theme.Fills.Panel, Theme.Radius.Panel).Border(Theme.Colors.Line)
            .At(Anchor.Center).Ref(out var ratingPanel)
            // The panel takes the taps between its controls, as the dim around it does: so a notice counts all of it
            // as the survey's, also where it fills a short screen and leaves no dim in sight, and waits for it to close.
            .With(new Button { ShowsFeedback = false });

        var share = Column("SharePanel",
                Node("Camera", Halo(Theme.Colors.Action, 140), Icon(MaterialIconKind.CameraOutline, 56)).Size(110),
                Label("Share Your Workout", Theme.Text.Title, Align.Center).FillWidth(),
                Label("Take a photo with your results on it.", Theme.Text.Muted, Align.Center).FillWidth(),
                PrimaryButton("Take a photo", () => modal!.UserPressedShareWorkout()).FillWidth().As(out Button camera),
                SecondaryButton("Done", () => modal!.AnimateOut()).FillWidth().OnBack())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Wide).Width(PanelWidth)
            .Background(Theme.Fills.Panel, Theme.Radius.Panel).Border(Theme.Colors.Line).At(Anchor.Center).Hidden()
            .Ref(out var sharePanel);

        field.CharacterLimit = 250;
        var root = RootCanvas("Survey", Layer,
            Node("Modal",
                    Box("Dim", Theme.Colors.Scrim).Stretch().With(new Button { ShowsFeedback = false }),
                    Node("Frame", ratingPanel, sharePanel).Stretch().Ref(out var frame))
                .Stretch().Group(out var group).Hidden()
                .With(new RateYourWorkoutModalViewController
                {
                    rectTransform = frame,
                    canvasGroup = group,
                    starRatingSectionTemplate = starsTemplate,
                    scrollSectionTitleTemplate = titleTemplate,
                    modalRectTransform = ratingPanel,
                    dateLabel = date,
                    additionalFeedBackArrowHead = arrow,
                    feedbackInputField = field,
                    charsRemainingLabel = count,
                    additionalFeedbackSubSectionRectTransform = note,
                    additionalFeedbackSubSectionCanvasGroup = noteGroup,
                    additionalFeedbackButton = feedbackButton,
                    moreQuestionsScrollView = tuning,
                    submitButton = submit,
                    shareWorkoutModal = sharePanel,
                    shareWorkoutButton = camera,
                    _mainStarRatingSection = overall,
                }, out var built));
        modal = built;
        return root.With(new RateYourWorkoutListener { rateYourWorkoutModalViewController = built });
    }
}
