/*
 * Drives the loading screen and the simple pop-ups through a simulated world, in which World.Run
 * lets a stated number of seconds pass. The constructor builds one controller with two background
 * pictures for each test. Tests call its show, progress and hide methods, run the clock, and then
 * read the fill, the callback count and whether the view is still shown.
 */
namespace Corvane.App.Tests.Core;

public sealed class OverlayTests : CoreTest
{
    private readonly LoadingScreenController _screen;

    public OverlayTests() => _screen = World.Add(new LoadingScreenController
    {
        uIView = World.Add(new View()),
        backgroundImage = World.Add(new Image()).Object.Add(new View()),
        images = [Picture.Paint(1, 1, _ => { }), Picture.Paint(1, 1, _ => { })],
        loadingImage = World.Add(new Image()),
        tooltipImage = World.Add(new Image()),
        tipHeader = World.Add(new Label()),
        tipText = World.Add(new Label()),
        timeToChange = 1,
    });

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void A_full_bar_hides_the_loading_screen_only_after_more_than_ten_steps(int steps, bool stillShown)
    {
        // Maximum and progress get the same count, so the bar reads 1 in both cases and only the
        // number of steps can decide whether the screen hides.
        _screen.AddToLoadingMax(steps);
        _screen.ShowLoadingScreen();
        _screen.AddToLoadingCurrent(steps);
        World.Run(0.2f);

        Assert.Equal((1, stillShown), (_screen.loadingImage.FillAmount, _screen.uIView.IsShown));
    }

    [Fact]
    public void A_second_show_has_its_own_fallback_and_does_not_repeat_the_first_callback()
    {
        int callbacks = 0;
        _screen.ShowLoadingScreen();
        _screen.AddToLoadingMax(3);
        _screen.HideLoadScreen(_ => callbacks++);
        // One of three steps leaves the bar short of full, so the callback has to come from the
        // hide request.
        _screen.AddToLoadingCurrent(1);
        World.Run(5);
        Assert.Equal((1, false), (callbacks, _screen.showing));

        _screen.ShowLoadingScreen();
        // The second show is never told to hide. It must still stand after 9.9 seconds and be gone
        // by 10.6, with the callback count left at 1.
        World.Run(9.9f);
        Assert.True(_screen.uIView.IsShown);
        World.Run(0.7f);

        Assert.Equal((1, false), (callbacks, _screen.uIView.IsShown));
    }

    [Fact]
    public void Two_backgrounds_alternate_with_the_tips()
    {
        _screen.ShowLoadingScreen();
        Image background = _screen.backgroundImage.Object.Require<Image>();
        for (int change = 0; change < 4; change++)
        {
            Picture? before = background.Picture;
            World.Run(2.05f);
            Assert.NotSame(before, background.Picture);
            Assert.Contains(
                _screen.tipText.Text, LoadingTips.All.Single(category => category.Title == _screen.tipHeader.Text).Texts);
        }
    }

    [Fact]
    public void A_pop_up_opened_by_a_button_replaces_the_one_that_holds_the_button()
    {
        SimplePopupManager popups = World.Add(new SimplePopupManager());
        Popup? second = null;
        // The second pop-up opens inside the first one's click handler, so closing the first must
        // not take the new one with it.
        Popup? first = popups.ShowPopupTwoButton(
            SimplePopupManager.TwoButtonsVertical, "Leave Team?", "Are you sure you want to leave the current team?", "Yes", "No",
            () => second = popups.ShowPopupOneButton(SimplePopupManager.OneButton, "Error", "Try again", "Close"));
        World.Step();

        first?.Buttons[0].Click();
        World.Run(1);

        Assert.False(first.IsAlive());
        Assert.Equal((true, "Error"), (second?.IsShown, second?.Labels[0].Text));
        Assert.Null(popups.ShowPopupOneButton("Unknown", "", "", ""));
    }
}
