namespace Corvane.MobileApp;

public partial class NavigationStackViewController
{
    private const int MostPopAttempts = 999;

    private Tween? _slide;

    /// <summary>
    /// The back key of a tab that shows this stack: a page pushed over the first goes back, through the bar where there is
    /// one, even while a notice covers it. Answers whether there was such a page; from the first page the tab decides.
    /// </summary>
    public bool GoBackFromPushedPage()
    {
        if (stackCount <= 1)
        {
            return false;
        }

        if (navBarController is { } bar)
        {
            bar.UserPressedBackButton();
        }
        else
        {
            PopViewController(animated: true);
        }

        return true;
    }

    /// <summary>An animated pop is ignored while a page slides; an unanimated one ends that slide first.</summary>
    public void PopViewController(bool animated)
    {
        if (isAnimateViewInOrOut && animated)
        {
            return;
        }

        // Left running, the slide would carry the strip on to a page that is no longer there.
        _slide?.Complete();
        if (TopPage is not { } top)
        {
            Log.Error("Nav stack empty, no view controllers to pop");
            return;
        }

        if (!CanPopCurrentViewControler())
        {
            return;
        }

        willPopViewControllerCallback?.Invoke(this, top);
        top.ViewWillDisappear(animated, fromNavPush: false);
        if (stackCount == 1)
        {
            stackRectTransform.AnchoredPosition = Vector2.Zero;
            RemoveLastViewControllerFromStack();
        }
        else
        {
            RevealPageBelow(animated);
        }
    }

    /// <summary>Gives up on a page that refuses to be popped.</summary>
    public void PopAllViewControllers()
    {
        for (var attempt = 0; stackCount > 0 && attempt < MostPopAttempts; attempt++)
        {
            PopViewController(animated: false);
        }
    }

    public void PopImmeadiatelyMiddleViewControllerAtIndex(int index)
    {
        if (index >= stackCount)
        {
            Log.Error($"Couldn't remove view controller at index: {index} is at count: {stackCount}");
            return;
        }

        RemoveViewController(_navigationStack[index]);
        RepositionAllViewControllers();
    }

    private void RevealPageBelow(bool animated)
    {
        var below = _navigationStack[^2];
        below.ViewWillAppear(animated, fromNavPush: false);
        ShowBarOfRevealedPage(below, animated);
        ShowPageBelowTop(true);
        if (animated)
        {
            SlideTo(stackCount - 1, animationDuration, RemoveLastViewControllerFromStack);
        }
        else
        {
            stackRectTransform.AnchoredPosition = StackRectTransformPositionForStackCount(stackCount - 1);
            RemoveLastViewControllerFromStack();
        }
    }

    private void ShowBarOfRevealedPage(NavigationStackableViewController page, bool animated)
    {
        if (navBarController is not { } bar)
        {
            return;
        }

        if (animated)
        {
            bar.SetTitleAnimated(page.navViewTitle, isPush: false, animationDuration, TitleSideMovement);
        }
        else
        {
            bar.SetTitle(page.navViewTitle);
        }

        if (stackCount == 2)
        {
            bar.HideBackButton(animated ? animationDuration : 0);
        }

        if (bar.IsVisible == page.navBarShouldBeHidden)
        {
            bar.SetToVisible(!page.navBarShouldBeHidden, animationDuration);
        }
    }

    private void RemoveLastViewControllerFromStack()
    {
        if (TopPage is { } top)
        {
            RemoveViewController(top);
        }
    }

    private void RemoveViewController(NavigationStackableViewController page)
    {
        page.ViewWillDisappear(animated: false, fromNavPush: false);
        page.navController = null;
        page.Object.SetActive(false);
        page.viewHolderController?.Object.SetActive(false);
        page.contentRectTransformForScrolling?.SetActive(false);
        page.contentRectTransformForScrolling?.SetParent(page.inactiveHoldingParentTransform);
        _navigationStack.Remove(page);
        if (page.destroyAfterPop)
        {
            page.contentRectTransformForScrolling?.Destroy();
            page.Object.Destroy();
            page.viewHolderController?.Object.Destroy();
        }
    }

    private void RepositionAllViewControllers()
    {
        for (var index = 0; index < stackCount; index++)
        {
            _navigationStack[index].viewHolderController?.Object.X = PageWidth * index;
        }

        stackRectTransform.AnchoredPosition = StackRectTransformPositionForStackCount(Math.Max(1, stackCount));
    }
}
