/*
 * Tests how the pop-up manager queues, replaces and dismisses modals, and how their buttons
 * report. The constructor shows the layout, and since xUnit creates the class anew for each test,
 * _modals and _pressed start fresh every time. Record is the callback that fills _pressed, Show
 * also waits for the entrance to finish, and Shown reads the visible text.
 */
namespace Corvane.App.Tests.UI;

public sealed class ModalTests : WidgetTest
{
    private readonly ModalPopUpManager _modals;
    private readonly List<(int Index, string Title)> _pressed = [];

    public ModalTests() => World.Show(ModalPopUpLayout.Build(out _modals));

    /// <summary>
    /// Looked up on each use, because the current controller may change when one modal follows
    /// another.
    /// </summary>
    private ModalPopUpViewController View => _modals.CurrentModalViewController();

    private string? Shown => _modals.AnyModalIsVisible() ? View.mainDescriptionText.Text : null;

    [Fact]
    public void RequestsDuringAnAnimationWaitAndShowOneADismissalInOrder()
    {
        Array.ForEach(["first", "second", "third"], text => _modals.ShowPopUpModal(text, null, []));
        World.Run(1);
        Assert.Equal("first", Shown);

        // With others waiting, even a request to an idle modal joins the queue.
        _modals.ShowPopUpModal("fourth", null, []);
        // Sampled while the first modal is up and compared on every frame below, so the background
        // may not flicker as one modal gives way to the next.
        var darkness = View.blackBackground.Alpha;
        foreach (var expected in new[] { "second", "third", "fourth" })
        {
            Tap("Close");
            for (var frame = 0; frame < 60; frame++)
            {
                World.Step();
                Assert.Equal(darkness, View.blackBackground.Alpha);
            }

            Assert.Equal(expected, Shown);
        }

        Input.SendKey(new KeyStroke(Key.Escape));
        World.Run(1);
        Assert.Null(Shown);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARequestReplacesAnIdleModal()
    {
        // The callback fails the test if it runs, so replacing a modal must not count as a press
        // on it.
        Show(new("old", (_, _, _) => Assert.Fail("The replaced modal was heard."), ["A", "B"]));
        _modals.ShowPopUpModal("new", Record, ["OK"]);
        Assert.Equal("new", Shown);

        World.Run(1);
        Tap("Close");
        World.Run(1);
        Assert.Null(Shown);
        Assert.Equal([(-1, "X")], _pressed);
    }

    [Fact]
    public void ButtonsReportOnlyOnceTheModalIsInAndLeaveItUp()
    {
        _modals.ShowPopUpModal(new("choose", Record, ["A", "B", "C"]) { preventAutoDismissOnXCloseButtonPress = true });
        World.Step(3);
        // Only three steps in, the modal is still arriving, so this tap must be lost; the list
        // below starts with C.
        Tap("A");
        World.Run(1);
        Array.ForEach(["C", "A", "B", "Close"], Tap);
        World.Run(1);

        Assert.Equal([(2, "C"), (0, "A"), (1, "B"), (-1, "X")], _pressed);
        // Buttons stack downwards in steps of 72, with the first one at the highest Y.
        Assert.Equal([208, 136, 64], new[] { Find("A").Y, Find("B").Y, Find("C").Y });
        Assert.Equal("choose", Shown);
    }

    [Fact]
    public void AnUntickedLiabilityBoxWarnsInsteadOfReporting()
    {
        Show(new("battle", Record, ["Start"]) { showLiabilityToggle = true });
        Tap("Start");
        World.Run(1);
        Assert.Empty(_pressed);
        Assert.Equal(276 + 117, View.modalHolderRectTransform.Height);

        Tap("Box");
        Tap("Start");
        Assert.Equal([(0, "Start")], _pressed);
    }

    [Fact]
    public void DismissingAllDropsTheQueue()
    {
        Array.ForEach(["first", "second", "third"], text => _modals.ShowPopUpModal(text, null, []));
        World.Run(1);
        _modals.DismissAllModalViewsImmeadiately();
        World.Run(1);
        Assert.Null(Shown);
    }

    [Fact]
    public void ACallbackThatDismissesOnXLosesNoWaitingModal()
    {
        // Close dismisses the modal and so does this callback. The two together must take only one
        // modal off, or "second" would be skipped.
        _modals.ShowPopUpModal("first", (view, _, _) => _modals.DismissModalView(view), []);
        _modals.ShowPopUpModal("second", null, []);
        World.Run(1);
        Tap("Close");
        World.Run(1);
        Assert.Equal("second", Shown);
    }

    [Fact]
    public void StoppedAnimationsDoNotJamTheQueue()
    {
        _modals.ShowPopUpModal("first", null, []);
        _modals.ShowPopUpModal("second", null, []);
        // Killed tweens never reach their normal end, so the queue must move on and isAnimating
        // must clear without it.
        Tween.KillAll();
        World.Run(1);
        Tap("Close");
        Tween.KillAll();
        World.Run(1.5f);

        Assert.Equal("second", Shown);
        Assert.False(View.isAnimating);
    }

    private void Record(ModalPopUpViewController view, int index, string title) => _pressed.Add((index, title));

    private void Show(ModalPopUpInstanceProperties properties)
    {
        _modals.ShowPopUpModal(properties);
        World.Run(1);
    }
}
