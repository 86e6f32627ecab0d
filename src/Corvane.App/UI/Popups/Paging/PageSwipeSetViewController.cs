namespace Corvane.MobileApp.UI;

/// <summary>A row of full-width pages that snap: a drag, the wheel or code chooses the page, and the row glides there.</summary>
public sealed class PageSwipeSetViewController : Component, IWheelHandler
{
    public const float kScreenWidth = 376;

    private const float TurnDistance = 18;
    private const float GlidePerSecond = 12;
    private const float RestingDistance = 0.05f;

    public required ScrollView scrollView;
    public int totalNumberOfPages = 3;
    public PageSetDotIndicatorController? dotPageIndicator;
    public int currentPageIndex;

    private bool haveInitialized;

    public bool touchIsDownOnScrollView { get; private set; }

    private SceneObject Content => scrollView.Content;

    /// <summary>How far the content is pulled towards the next page.</summary>
    private float Pull => (-kScreenWidth * currentPageIndex) - Content.X;

    public void SetupForNumberOfPages(int numPages)
    {
        totalNumberOfPages = numPages;
        Content.Width = kScreenWidth * numPages;
        dotPageIndicator?.SetupForNumberOfDots(numPages);
        haveInitialized = true;
    }

    /// <summary>0 on the first page, 1 on the second, fractions between.</summary>
    public float CurrentPageIndexPercentage() => Content.X / -kScreenWidth;

    public void GoToPageIndex(int pageIndex, bool animated)
    {
        currentPageIndex = pageIndex;
        if (!animated)
        {
            Content.X = -kScreenWidth * pageIndex;
        }
    }

    public void TapBegan() => touchIsDownOnScrollView = true;

    public void TapEnded()
    {
        touchIsDownOnScrollView = false;
        if (MathF.Abs(Pull) > TurnDistance)
        {
            Turn(MathF.Sign(Pull));
        }
    }

    /// <summary>One page a turn; the rest of a long spin is dropped until the row has all but arrived.</summary>
    public bool OnWheel(Vector2 notches)
    {
        if (scrollView is not { IsRunning: true, Horizontal: true })
        {
            return false;
        }

        if (!touchIsDownOnScrollView && MathF.Abs(Pull) < TurnDistance)
        {
            Turn(MathF.Sign(notches.X - notches.Y));
        }

        return true;
    }

    protected override void OnDisable() => touchIsDownOnScrollView = false;

    protected override void OnUpdate()
    {
        if (!haveInitialized)
        {
            SetupForNumberOfPages(totalNumberOfPages);
        }

        // Beyond the ends the scroll view's own spring acts first.
        var withinPages = Content.X < 1 && -Content.X < (kScreenWidth * (totalNumberOfPages - 1)) + 1 + RestingDistance;
        if (!touchIsDownOnScrollView && withinPages)
        {
            Content.X += Pull * (MathF.Abs(Pull) < RestingDistance ? 1 : Maths.Clamp01(GlidePerSecond * Time.Delta));
        }

        dotPageIndicator?.SetActivePageIndex(ClampToPages((int)(CurrentPageIndexPercentage() + 0.5f)));
    }

    private void Turn(int direction) => currentPageIndex = ClampToPages(currentPageIndex + direction);

    private int ClampToPages(int index) => Math.Max(0, Math.Min(index, totalNumberOfPages - 1));
}
