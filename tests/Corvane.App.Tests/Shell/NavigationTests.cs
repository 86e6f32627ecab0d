/*
 * Exercises the navigation stack, the tab sections and the upper tab bar in a test world whose
 * time moves only when a test steps or runs it. Pages made by NewPage write their appear and
 * disappear hooks into one shared list, so a test can compare the exact order of calls. Push lets
 * the slide finish before it returns; tests about a slide in progress call the stack directly
 * instead. Runs of 0.4 seconds outlast a slide, and the world is disposed after each test.
 */
using System.Numerics;
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Shared by the pages of one test, so its order is the order of hooks across pages, not within
    /// one.
    /// </summary>
    private readonly List<string> _hooks = [];
    private readonly NavigationStackViewController _stack = NavigationStackLayout.Build();

    public NavigationTests() => _world.Show(_stack.Object);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void PagesHearTheirHooksAndOnlyTheTopOneStaysActive()
    {
        (Page first, Page second) = (Push("first"), Push("second"));
        // The hook hears animated as False although the pushes are animated, and the covered page
        // hears no disappear hook.
        Assert.Equal(["first appears False True", "second appears False True"], _hooks);
        // The index counts from zero and is fractional during a slide: 1 means that the second
        // page is fully in place.
        Assert.Equal((false, true, 1f), (first.Shows, second.Shows, _stack.CurrentNavStackAnimatedIndex()));
        Assert.Equal("second", _stack.navBarController?.titleLabel.Text);

        _hooks.Clear();
        _stack.PopViewController(animated: true);
        _world.Run(0.4f);
        // The popped page hears its disappear hook twice, first as animated and last as not
        // animated, with the appear hook of the page below in between.
        Assert.Equal(["second disappears True", "first appears True False", "second disappears False"], _hooks);
        Assert.Equal((true, false, 0f), (first.Shows, second.Shows, _stack.CurrentNavStackAnimatedIndex()));
        Assert.Null(second.navController);
    }

    /// <summary>
    /// Second is still sliding in when third is pushed and when the animated pop is asked for. Both
    /// requests are refused, which leaves a count of 2 and a log entry for the push.
    /// </summary>
    [Fact]
    public void DuringASlideAPushIsRefusedAndAnUnanimatedPopStillEndsOnThePageBelow()
    {
        Page first = Push("first");
        _stack.PushViewController(NewPage("second"), animated: true);
        _stack.PushViewController(NewPage("third"), animated: true);
        _stack.PopViewController(animated: true);
        Assert.Equal(2, _stack.stackCount);
        Assert.Contains(_world.Logged, entry => entry.Message == "Attempt to push view: third while animating different view");

        // A pop without animation is accepted even now. The unfinished slide must not bring second
        // back or leave the index between pages, so time runs on before the check.
        _stack.PopViewController(animated: false);
        _world.Run(0.4f);
        Assert.Equal((1, true, 0f), (_stack.stackCount, first.Shows, _stack.CurrentNavStackAnimatedIndex()));
    }

    /// <summary>
    /// PopAllViewControllers has to give up once a page refuses, since a loop that waited for the
    /// count to fall would never return.
    /// </summary>
    [Fact]
    public void APageThatRefusesToBePoppedStaysAndHangsNothing()
    {
        Push("first");
        Push("second").Stays = true;
        _stack.PopAllViewControllers();
        Assert.Equal(2, _stack.stackCount);
    }

    [Fact]
    public void RemovingAMiddlePageKeepsTheTopOneInView()
    {
        Push("first");
        Push("second");
        Page top = Push("third");
        _stack.PopImmeadiatelyMiddleViewControllerAtIndex(1);
        Assert.Equal(2, _stack.stackCount);
        // The holder's place in the stack and the stack's own offset must cancel out. If the
        // offset were not corrected when a page below goes, the top page would sit off screen. A
        // missing holder gives null here and fails too.
        Assert.Equal(0, top.viewHolderController?.Object.X + _stack.stackRectTransform.X);
    }

    [Fact]
    public void TheBarFollowsThePageOnTop()
    {
        Push("first");
        Page bare = NewPage("bare");
        bare.navBarShouldBeHidden = true;
        _stack.PushViewController(bare, animated: true);
        _world.Run(0.4f);
        Assert.False(_stack.navBarController?.IsVisible);

        _stack.PopViewController(animated: false);
        // The bar has to come back to height 0 as well as be visible, even though the pop itself
        // is not animated.
        _world.Run(0.4f);
        Assert.Equal((true, 0f), (_stack.navBarController?.IsVisible, _stack.navBarController?.Object.Y));
    }

    [Fact]
    public void TheBackKeyPopsAndOnTheLastPageCloses()
    {
        int closed = 0;
        _stack.userPressedCloseCallback = () => closed++;
        Push("first");
        Push("second");
        // The first Escape pops second, leaving one page and no close. The next finds only the
        // last page, which stays on the stack while the callback runs once.
        foreach (int closings in (int[])[0, 1])
        {
            Input.SendKey(new KeyStroke(Key.Escape));
            _world.Run(0.4f);
            Assert.Equal((1, closings), (_stack.stackCount, closed));
        }
    }

    /// <summary>
    /// The switch-off belongs to the page it was asked on. If it outlived the push, Escape would
    /// leave two pages here.
    /// </summary>
    [Fact]
    public void ABackButtonThatAnEarlierPageSwitchedOffWorksForTheNextPush()
    {
        Push("first");
        _stack.ForceHideBackButton();
        Push("second");
        Input.SendKey(new KeyStroke(Key.Escape));
        _world.Run(0.4f);
        Assert.Equal(1, _stack.stackCount);
    }

    /// <summary>
    /// The dismissal is 0.1 seconds into its slide when the view is shown again. Its end must no
    /// longer hide the view or leave it displaced, so the check waits until both movements would be
    /// over.
    /// </summary>
    [Fact]
    public void AViewShownWhileItSlidesAwayStays()
    {
        _world.Show(PopUpOverlayLayout.Build(out var popUps));
        popUps.DismissViewController(_stack, animated: true);
        _world.Run(0.1f);
        popUps.ShowViewController(_stack, reparentToOverlay: true);
        _world.Run(0.4f);
        Assert.Equal((true, 0f), (_stack.Object.IsActive, _stack.Object.Y));
    }

    /// <summary>
    /// Columns are the start point, the distance moved right and the pages left. From x 10, a
    /// travel of 70 goes back and 50 does not. A start at x 40 or at y 100 fails even with a travel
    /// of 200.
    /// </summary>
    [Theory]
    [InlineData(10, 400, 70, 1)]
    [InlineData(10, 400, 50, 2)]
    [InlineData(40, 400, 200, 2)]
    [InlineData(10, 100, 200, 2)]
    public void OnlyALongSwipeFromTheLeftEdgeGoesBack(float x, float y, float travel, int pagesLeft)
    {
        Page first = Push("first");
        Push("second");
        Input.SendPointerDown(new Vector2(x, y));
        // The press gets a frame of its own, so that the move is seen as a drag that began at the
        // start point.
        _world.Step();
        Input.SendPointerMove(new Vector2(x + travel, y));
        _world.Run(0.2f);
        Input.SendPointerUp(new Vector2(x + travel, y));
        _world.Run(0.5f);
        // A swipe that falls short must slide back fully: with two pages left the index is exactly
        // 1 again and the first page is hidden.
        Assert.Equal((pagesLeft, pagesLeft - 1f), (_stack.stackCount, _stack.CurrentNavStackAnimatedIndex()));
        Assert.Equal(pagesLeft == 1, first.Shows);
    }

    [Fact]
    public void TabSectionsAreToldInListOrderAndOnlyWhenTheyChange()
    {
        TabNavigationController tabs = _world.Add(new TabNavigationController
        {
            tabMainSectionsParent = _stack.Object,
            sectionDetails =
            [
                new() { sectionName = "Home", sectionPrefabNavController = new(() => NewPage("home")) },
                new() { sectionName = "Stats", sectionPrefabNavController = new(() => NewPage("stats")) },
            ],
        });
        tabs.InitializeNavControllerSections();
        Assert.Null(tabs.SectionMadeAt(1));
        tabs.SwitchToStats();
        tabs.SwitchToStats();
        tabs.SwitchToHome();
        // The second switch to Stats adds nothing. On a change, the new section hears that it
        // appears before the old one hears that it disappears.
        Assert.Equal(["stats appears False False", "home appears False False", "stats disappears False"], _hooks);

        // Each is made when first selected, and takes its place in the list's order.
        var (home, stats) = (tabs.GetNavigationViewController("home")!, tabs.GetNavigationViewController("stats")!);
        Assert.True(home.Object.SiblingIndex < stats.Object.SiblingIndex);
    }

    [Fact]
    public void SectionsNotOpenedYetAreMadeOneAFrameOnceHomeIsUpAndHearNothingUntilShown()
    {
        // Home already exists and sits in the middle of the list, so the sections made later must
        // be placed on both sides of it.
        var home = NewPage("home");
        home.Object.SetParent(_stack.Object);
        TabNavigationController tabs = _world.Add(new TabNavigationController
        {
            tabMainSectionsParent = _stack.Object,
            sectionDetails =
            [
                new() { sectionName = "Cards", sectionPrefabNavController = new(() => NewPage("cards")) },
                new() { sectionName = "Home", navController = home },
                new() { sectionName = "Stats", sectionPrefabNavController = new(() => NewPage("stats")) },
            ],
        });
        // The call itself makes nothing. The first step makes Cards at index 0 and the second
        // makes Stats at index 2, so the cost is spread over frames.
        tabs.MakeOtherSectionsOnceHomeIsUp();
        Assert.Null(tabs.SectionMadeAt(0));
        _world.Step();
        Assert.NotNull(tabs.SectionMadeAt(0));
        Assert.Null(tabs.SectionMadeAt(2));
        _world.Step();
        Assert.False(tabs.SectionMadeAt(2)!.Object.IsActive);
        Assert.True(tabs.SectionMadeAt(0)!.Object.SiblingIndex < tabs.SectionMadeAt(1)!.Object.SiblingIndex);
        Assert.Empty(_hooks);
    }

    [Fact]
    public void TheUpperBarTellsItsOwnerAndSlidesUnderTheChosenSection()
    {
        MultiSectionUpperTabNavBarController bar = UpperTabBarLayout.Build("One", "Two", "Three");
        _world.Show(bar.Object);
        int chosen = -1;
        // The callback turns the button back into its index, so the third button reports 2.
        bar.userPressedNavigationBarButtonCallback = (button, _) => chosen = bar.IndexForButton(button);
        bar.InvokeThirdButton();
        // The owner is told at once, while the slide is still at 0; it does not wait for the bar
        // to arrive.
        Assert.Equal((2, 0f), (chosen, bar.barSlideAnimationPercentage));

        _world.Run(0.3f);
        Assert.Equal((bar.navSectionButtons[2].Object.X, 1f), (bar.selectedSectionBar.Object.X, bar.barSlideAnimationPercentage));
        Assert.Equal([false, false, true], bar.navSectionButtonTextLabels.Select(label => label.Weight == FontWeight.Bold));
    }

    /// <summary>
    /// The page starts hidden and unpushed, so nothing appears until the stack or a tab shows it.
    /// The stack's own object also serves as the holding parent for inactive pages.
    /// </summary>
    private Page NewPage(string name) => Node(name).Hidden().Add(new Page(_hooks)
    {
        navViewTitle = name,
        contentRectTransformForScrolling = Node("Content").Height(900).AlongTop(),
        inactiveHoldingParentTransform = _stack.Object,
    });

    /// <summary>
    /// Waiting here matters: a second push during the slide would be refused.
    /// </summary>
    private Page Push(string name)
    {
        Page page = NewPage(name);
        _stack.PushViewController(page, animated: true);
        _world.Run(0.4f);
        return page;
    }

    private sealed class Page(List<string> hooks) : NavigationStackableViewController
    {
        public bool Stays { get; set; }

        /// <summary>
        /// Asks about the content, not the page object, and counts it as shown only if everything
        /// above it is active too. Without content the answer is false.
        /// </summary>
        public bool Shows => contentRectTransformForScrolling is { IsActiveInHierarchy: true };

        public override void ViewWillAppear(bool animated, bool fromNavPush) =>
            hooks.Add($"{navViewTitle} appears {animated} {fromNavPush}");

        public override void ViewWillDisappear(bool animated, bool fromNavPush) =>
            hooks.Add($"{navViewTitle} disappears {animated}");

        public override bool CanBePoppedFromNavController() => !Stays;
    }
}
