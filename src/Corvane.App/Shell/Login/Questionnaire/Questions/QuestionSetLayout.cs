/*
 * Builds the two multiple-choice pages of the questionnaire. Experience and Activity supply the
 * wording, Option makes each answer row with its button and its two looks, and Page collects the
 * controllers of those rows into the page's controller in the order given.
 */
namespace Corvane.MobileApp;

/// <summary>The two multiple-choice pages and their answers.</summary>
internal static class QuestionSetLayout
{
    /// <summary>
    /// The order of the options counts: a draft keeps the position of the chosen one, so "Beginner"
    /// is stored as "1".
    /// </summary>
    public static OnboardingQuestionSetViewController Experience() => Page(
        "How much have you lifted?", "Every hero starts somewhere.",
        Option("leagues/1", "Brand New", "I'm new to lifting weights."),
        Option("leagues/6", "Beginner", "I know the basics."),
        Option("leagues/12", "Experienced", "I've trained for a year or more."),
        Option("leagues/19", "Veteran", "The gym is my second home."));

    /// <summary>
    /// Stored by position as well: "Active" is "2".
    /// </summary>
    public static OnboardingQuestionSetViewController Activity() => Page(
        "How active are you?", "Think of an ordinary week.",
        Option("elements/water", "Taking It Easy", "Mostly sitting, little exercise."),
        Option("elements/air", "Lightly Active", "One or two workouts a week."),
        Option("icons/xp", "Active", "Three or four workouts a week."),
        Option("icons/streak", "Unstoppable", "Training hard almost every day."));

    /// <summary>
    /// The page starts hidden, and the questionnaire's update activates it when it comes into
    /// sight. Every row passed in must carry an option controller, since the page finds its options
    /// through them.
    /// </summary>
    private static OnboardingQuestionSetViewController Page(string question, string hint, params SceneObject[] options) =>
        Column("QuestionPage",
                FormParts.Question(question, hint, out _),
                Column("Answers", options).Gap(Theme.Space.Medium).Justified(Align.Center).Fill())
            .Padding(OnboardingScreenLayout.PageInsets).Stretch().Hidden()
            .Add(new OnboardingQuestionSetViewController
            {
                buttonOptions = [.. options.Select(option => option.Require<OnboardingButtonOptionController>())],
            });

    /// <summary>
    /// The row holds two faces, an empty ring and a highlighted panel with a check mark, and
    /// SetAsSelected shows one or the other. The highlighted one starts hidden, which agrees with
    /// isSelected being false at first. The right padding of 50 leaves room for the mark.
    /// </summary>
    private static SceneObject Option(string art, string title, string description) =>
        Row(title,
                Face(Node("Ring").Size(24).Background(Theme.Colors.Night, Theme.Radius.Round).Border(Theme.Colors.Outline, 1.5f))
                    .OnPanel().Ref(out var unselected),
                Face(Icon(MaterialIconKind.CheckCircle, 28, Theme.Colors.Energy))
                    .Background(Gradient.Horizontal(Color.Hex(0x1B3C9A), Color.Hex(0x14245E)), Theme.Radius.Panel)
                    .Border(Theme.Colors.Energy, 2).Glow(Theme.Colors.Action.WithAlpha(0.6f), 16).Hidden().Ref(out var selected),
                Art(art, 56),
                Column("Texts", Label(title, Theme.Text.Heading), Label(description, FormParts.Lead with { Size = 13 }))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Medium, 0, 50, 0)).Height(86).With(new Button(), out var button)
            .With(new OnboardingButtonOptionController { button = button, selectedSprite = selected, unselectedSprite = unselected });

    /// <summary>
    /// Stretches over the row with the mark held at its right edge, 28 inwards. Both looks use it,
    /// so the ring and the check mark share one spot.
    /// </summary>
    private static SceneObject Face(SceneObject mark) =>
        Node("Face", mark.Anchors(Anchor.Right, Anchor.Right).Offset(-28, 0)).Stretch();
}
