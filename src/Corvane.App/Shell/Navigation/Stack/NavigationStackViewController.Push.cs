/*
 * Puts a page on top of the stack and slides the strip to it. PushViewController gives the page a
 * holder on the strip, moves its content in, adds it to the list, and then updates the bar and
 * starts the slide. The holder is placed by the count before the page is added, the bar and the
 * slide by the count after it, so that order must stay. SlideTo also serves animated pops, and
 * keeps isAnimateViewInOrOut true until the strip arrives.
 */
namespace Corvane.MobileApp;

public partial class NavigationStackViewController
{
    private const float TitleSideMovement = 80;
    private const float RoomBelowContent = 200;
    private const float DeviceRatioLift = 30;
    private const float NavBarLift = 41;

    /// <summary>Refused while another page slides. The page that gets covered is not told.</summary>
    public void PushViewController(NavigationStackableViewController viewController, bool animated)
    {
        // Checked before the page is touched, so a refused page keeps its state.
        if (isAnimateViewInOrOut)
        {
            Log.Error($"Attempt to push view: {viewController.Object.Name} while animating different view");
            return;
        }

        // The page's last chance to change its content, ignoreNavBarHeight or
        // noniPhoneXViewVerticalShift, which the next steps read.
        viewController.ViewWillBePushedOntoNavigationController(this);
        var holder = HolderFor(viewController);
        PlaceHolder(holder.Object, viewController);
        PlaceScrollingContent(holder, viewController);
        PlaceFixedContent(holder, viewController);
        ReportMissingContent(viewController);

        // Set before ViewWillAppear, so the page can reach its stack from there.
        viewController.navController = this;
        // The bar's title and navBarShouldBeHidden are read only after this call, so the page may
        // still set them in it.
        viewController.ViewWillAppear(animated: false, fromNavPush: true);
        viewController.Object.SetActive(true);
        holder.Object.SetActive(true);
        _navigationStack.Add(viewController);

        var duration = animated ? animationDuration : 0;
        ShowBarOfPushedPage(viewController, duration);
        // A first page needs no slide, since the strip rests at x 0 for a count of one.
        if (stackCount > 1)
        {
            // The page below stays in view during the slide, so it is switched off only on
            // arrival.
            SlideTo(stackCount, duration, () => ShowPageBelowTop(false));
        }
    }

    private NavigationStackScrollViewController HolderFor(NavigationStackableViewController page)
    {
        // A page that outlived its pop gets its earlier holder back; a new one starts inactive and
        // is shown once it is filled.
        page.viewHolderController =
            page.viewHolderController.OrNull() ?? scrollScreenViewTemplate.Instantiate(stackRectTransform, active: false);

        // A page that was last shown on another stack brings its holder along.
        page.viewHolderController.Object.SetParent(stackRectTransform);
        return page.viewHolderController;
    }

    private void PlaceHolder(SceneObject holder, NavigationStackableViewController page)
    {
        var template = scrollScreenViewTemplate.Prototype.Object;
        // With a shift of 0, the ratio adjustment on and the bar's height ignored, the lift is 0 +
        // 30 + 41 = 71.
        var lift = page.noniPhoneXViewVerticalShift + (autoAdjustForDeviceRatio ? DeviceRatioLift : 0)
            + (page.ignoreNavBarHeight ? NavBarLift : 0);
        // The count does not include this page yet, so a third page lies two page widths along the
        // strip.
        holder.AnchoredPosition = template.AnchoredPosition + new Vector2(PageWidth * stackCount, lift);

        // A lifted holder still reaches the bottom of the stack.
        holder.SizeDelta = template.SizeDelta + new Vector2(0, lift);
    }

    private static void PlaceScrollingContent(NavigationStackScrollViewController holder, NavigationStackableViewController page)
    {
        // Set both ways, because a reused holder may have been left in the other state.
        holder.scrollView?.Object.SetActive(page.contentRectTransformForScrolling is not null);
        if (page.contentRectTransformForScrolling is not { } content || holder.scrollView is not { } scroll)
        {
            return;
        }

        // The orders of canvases are absolute, so a page's own must not fall behind the stack's.
        page.Object.Get<Canvas>()?.SortingOrder = holder.Object.GetInParents<Canvas>()?.SortingOrder ?? Theme.Layer.Pages;
        Adopt(content, scroll.Content);
        content.RebuildLayout();
        // Content 1000 high gives 1200 to scroll. The height is right only after the layout has
        // been rebuilt under the new parent.
        scroll.Content.Height = content.Height + RoomBelowContent;
        // A page that left the stack in mid-swipe may still have its scroll view and a button
        // disabled.
        page.EnableAllDisabledActiveInteractions();
        scroll.Content.AnchoredPosition = Vector2.Zero;
    }

    private static void PlaceFixedContent(NavigationStackScrollViewController holder, NavigationStackableViewController page)
    {
        holder.nonScrollRectTransform.SetActive(page.contentRectTransformForNonScrolling is not null);
        if (page.contentRectTransformForNonScrolling is { } content)
        {
            Adopt(content, holder.nonScrollRectTransform);
        }
    }

    private static void Adopt(SceneObject content, SceneObject parent)
    {
        content.SetParent(parent);
        content.AnchoredPosition = Vector2.Zero;
        // Removal from a stack switches the scrolling content off, so a page pushed again needs
        // this.
        content.SetActive(true);
    }

    /// <summary>
    /// Only logs; the push goes on. A page with destroyAfterPop needs no holding parent, as its
    /// scrolling content is destroyed right after removal.
    /// </summary>
    private static void ReportMissingContent(NavigationStackableViewController page)
    {
        if (page is { contentRectTransformForScrolling: null, contentRectTransformForNonScrolling: null })
        {
            Log.Error("NavigationStackableViewController should define either contentRectTransformForNonScrolling "
                + "or contentRectTransformForScrolling");
        }
        else if (page is { inactiveHoldingParentTransform: null, destroyAfterPop: false })
        {
            Log.Error("NavigationStackableViewController should define inactiveHoldingParentTransform");
        }
    }

    private void ShowBarOfPushedPage(NavigationStackableViewController page, float duration)
    {
        if (navBarController is not { } bar)
        {
            return;
        }

        // The new page is already counted, so more than one means there is a page to go back to.
        if (stackCount > 1)
        {
            // A web page that had this stack earlier may have left the button disabled.
            bar.backButton?.Interactable = _navBarButtonsAreEnabled;
            bar.ShowBackButton(duration);
            bar.SetTitleAnimated(page.navViewTitle, isPush: true, duration, TitleSideMovement);
        }
        else
        {
            bar.HideBackButton(duration);
            bar.SetTitle(page.navViewTitle);
        }

        bar.SetToVisible(!page.navBarShouldBeHidden, stackCount > 1 ? duration : 0);
    }

    private void SlideTo(int pageCount, float duration, Action arrived)
    {
        isAnimateViewInOrOut = true;
        // A snap back from a swipe may still be running, and two tweens must not move the strip at
        // once.
        _slide?.Kill();
        _slide = MoveStrip(pageCount, duration).OnComplete(() =>
        {
            // Cleared first, so page code that runs in the arrived step finds the stack ready for
            // another push.
            isAnimateViewInOrOut = false;
            arrived();
        });
    }

    /// <summary>
    /// Three pages put the strip two page widths to the left. The sliding flag is left alone here,
    /// so the swipe's snap back does not block a push.
    /// </summary>
    private Tween MoveStrip(int pageCount, float duration) =>
        stackRectTransform.TweenAnchoredPosition(StackRectTransformPositionForStackCount(pageCount), duration);

    private void ShowPageBelowTop(bool shown)
    {
        if (stackCount > 1)
        {
            _navigationStack[^2].viewHolderController?.Object.SetActive(shown);
        }
    }
}
