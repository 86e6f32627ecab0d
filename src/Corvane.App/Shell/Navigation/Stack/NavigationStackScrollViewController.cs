namespace Corvane.MobileApp;

/// <summary>The holder in which a stack shows one page: a scroll view, and a fixed area over it.</summary>
public sealed class NavigationStackScrollViewController : Component
{
    public required ScrollRectCustomBehaviorController scrollViewBehaviorController;
    public required SceneObject nonScrollRectTransform;

    public SceneObject rectTransform => Object;

    public ScrollRectCustomBehaviorController scrollController => scrollViewBehaviorController;

    public ScrollView? scrollView => scrollController.scrollView;

    public void ScrollToTop(float animationDuration) => ScrollToHeight(0, animationDuration);

    public void ScrollToHeight(float height, float animationDuration) =>
        scrollController.ScrollToHeight(height, animationDuration, Ease.OutQuad);
}
