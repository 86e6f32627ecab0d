/*
 * Builds the goal page and hands its parts to an OnboardingSelectGoalViewController. Item turns
 * each goal into a seat on the wheel and a title in the pill below, where all the titles lie on
 * top of one another. Nothing here turns the wheel: swipes and arrows move the pages of the swipe
 * set, and the controller reads its position to rotate the wheel and bring out the front title.
 */
using static Corvane.MobileApp.OnboardingSelectGoalViewController;

namespace Corvane.MobileApp;

/// <summary>The goal page: five figures on a ring that lies in depth, over a lit platform.</summary>
internal static class GoalWheelLayout
{
    private const float Radius = 195;
    private const float IconSize = 210;

    /// <summary>
    /// The order is the order round the ring, and the controller finds the chosen goal by its
    /// index. The title is also the answer sent as MainGoal, and each art name needs a second
    /// picture ending in _female.
    /// </summary>
    private static readonly (string Title, string Art)[] Goals =
    [
        ("Get Stronger", "strength"),
        ("Improve My Health", "health"),
        ("Boost Endurance", "endurance"),
        ("Lose Weight", "weight-loss"),
        ("Build Muscle", "muscle"),
    ];

    public static OnboardingSelectGoalViewController Build()
    {
        // Set back by its radius, so that the front goal shows at its own size.
        var wheel = Node("Wheel").Offset(0, 20);
        wheel.Depth = Radius;
        var titles = Node("Titles").Size(230, 48).OnGlass(Theme.Radius.Round).Border(Theme.Colors.Energy.WithAlpha(0.6f), 1.5f);
        OnboardingWheelGoalItem[] items = [.. Goals.Select((goal, index) => Item(goal.Title, goal.Art, index, wheel, titles))];

        var page = Node("GoalPage",
                FormParts.Question("What's your main goal?", "Spin the wheel and pick your quest.", out _)
                    .AlongTop(below: OnboardingScreenLayout.PageInsets.Top, sideMargin: FormParts.Margin),
                Halo(Theme.Colors.Violet.WithAlpha(0.45f), 380).Offset(0, 20),
                Halo(Theme.Colors.Energy.WithAlpha(0.55f), 300).Height(70).Offset(0, -88),
                wheel,
                PageSwipeSetLayout.Build("WheelSwipe", null, out var swipe).Size(Screen.CanvasWidth, 300).Offset(0, 20),
                Row("Choice",
                        Arrow("Previous Goal", MaterialIconKind.ChevronLeft, out var left, out var leftImage),
                        titles,
                        Arrow("Next Goal", MaterialIconKind.ChevronRight, out var right, out var rightImage))
                    .Gap(Theme.Space.Small).Offset(0, -160))
            .Stretch();

        var goalPage = page.Add(new OnboardingSelectGoalViewController
        {
            pageSwipeSetForWheel = swipe,
            rotatingWheelTransform = wheel,
            wheelGoalItems = items,
            leftButtonImage = leftImage,
            rightButtonImage = rightImage,
        });
        // Makes 201 pages, 0 to 200, with StartPage 100 in the middle. 100 is a multiple of the
        // five goals, so the wheel starts unturned with the first goal in front.
        swipe.SetupForNumberOfPages((2 * StartPage) + 1);
        left.Clicked += goalPage.UserPressedLeftArrow;
        right.Clicked += goalPage.UserPressedRightArrow;
        return goalPage;
    }

    private static OnboardingWheelGoalItem Item(string title, string art, int index, SceneObject wheel, SceneObject titles)
    {
        // Index 0 gets x 0 and depth -195, which the wheel's own depth of 195 brings to 0. Index
        // 1, at 72 degrees, gets x -185 and depth -60: to the left and further back.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(index * DegreesPerGoal));
        var seat = Node(title, Art($"goals/{art}", IconSize).As(out Image icon).Group(out var group)).Offset(-Radius * sin, 0);
        seat.Depth = -Radius * cos;
        wheel.Containing(seat);
        titles.Containing(Label(title, Theme.Text.Title with { Size = 20 }, Align.Center).Stretch().As(out Label label));
        return new OnboardingWheelGoalItem(
            title, icon, Pictures.Get($"goals/{art}"), Pictures.Get($"goals/{art}_female"), label, group);
    }

    private static SceneObject Arrow(string name, MaterialIconKind kind, out Button button, out Icon icon) =>
        Node(name, Icon(kind, 40).As(out icon)).Size(48).With(new Button(), out button);
}
