/*
 * Builds the training card: a heading with a progress label, one bar for each workout and a button
 * that sends the event for the scheduler. The label and the marks are handed to a TrainingCard,
 * whose Refresh fills them in.
 */
namespace Corvane.MobileApp;

/// <summary>What stands in place of the rewards until a new member has finished training.</summary>
public static class TrainingCardLayout
{
    public static SceneObject Build()
    {
        // A finished list, not a lazy query, because the row and the TrainingCard must hold the
        // same mark objects, in workout order.
        List<SceneObject> marks =
        [
            .. Enumerable.Range(0, TrainingCard.Workouts)
            .Select(_ => Box("Done", Theme.Fills.Gold, Theme.Radius.Round).Stretch()),
        ];
        var card = Panel("Training",
                Row("Heading",
                    Label("Your Training", Theme.Text.Heading).FillWidth(),
                    Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).As(out Label progress)),
                Row("Workouts", [.. marks.Select(mark =>
                    Box("Workout", Theme.Colors.Line, Theme.Radius.Round).Height(8).FillWidth().Containing(mark))])
                    .Gap(Theme.Space.Tight),
                PrimaryButton("Book a Workout", () => GameEvents.Send(ScreenEvents.ShowScheduler)).Height(42))
            .Gap(10).Padding(14).With(new TrainingCard { Progress = progress, DoneMarks = marks }, out var training);
        return card.With(new GameEventListener { EventName = ScreenEvents.UserDataRefreshed, Heard = _ => training.Refresh() });
    }
}
