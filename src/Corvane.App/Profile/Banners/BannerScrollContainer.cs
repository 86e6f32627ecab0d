/*
 * Init loads the banners, and Show rebuilds the cells and the page dots from them. Drags and wheel
 * notches both end in TurnPages, which lets Select limit the page number and then slides the row
 * to PagePosition. currentPageIndex is the state they share: the row's resting place and the lit
 * dot both follow from it, so it must be updated before PagePosition is read.
 */
namespace Corvane.MobileApp;

/// <summary>The banners in a row that is swiped a page at a time.</summary>
public sealed class BannerScrollContainer : Component, IDragHandler, IWheelHandler
{
    public required Template<PlayerBannerCellView> bannerCellTemplate;
    public required Template<BannerViewPage> pageDotTemplate;
    public required SceneObject ScrollContent;
    public required SceneObject Pagination;
    public required SceneObject promptObject;
    public required Label promptText;

    /// <summary>The width of a page.</summary>
    public required float scrollPositionSnapDistance;

    public required int numberOfItemsPerPage;
    public float scrollDragDistanceThreshold = 30;
    public float snappingAnimationDuration = 0.3f;

    private readonly List<BannerViewPage> BannerViewPages = [];

    public int currentPageIndex { get; private set; }

    public int maxPages => BannerViewPages.Count;

    /// <summary>
    /// Later pages lie to the right, so the row moves left: with a page distance of 330, page 2
    /// rests at -660.
    /// </summary>
    private float PagePosition => -currentPageIndex * scrollPositionSnapDistance;

    public void Init() => BannerCards.LoadBanners(Show, _ => ScrollContent.DestroyChildren());

    public bool WantsDrag(PointerEvent pointer) => pointer.IsMostlyHorizontal;

    public void OnDragStart(PointerEvent pointer) => ScrollContent.KillTweens();

    public void OnDrag(PointerEvent pointer) => ScrollContent.X = PagePosition + (pointer.Travel.X / Screen.Density);

    public void OnDragEnd(PointerEvent pointer)
    {
        // Pointer travel is divided by the density to match layout units. At density 2, a drag of
        // -80 gives 40, which passes the threshold of 30 and turns one page forward; exactly 30
        // slides back to the same page.
        float leftwards = -pointer.Travel.X / Screen.Density;
        TurnPages(MathF.Abs(leftwards) > scrollDragDistanceThreshold ? MathF.Sign(leftwards) : 0);
    }

    public bool OnWheel(Vector2 notches)
    {
        // Notches that arrive during a slide are ignored, so a burst of them does not skip pages,
        // but they are still reported as handled. Purely vertical ones are not.
        if (notches.X != 0 && !Tween.IsAnimating(ScrollContent))
        {
            TurnPages(MathF.Sign(notches.X));
        }

        return notches.X != 0;
    }

    private void Show(List<PlayerBannerCellData> banners)
    {
        // The reply can arrive after this component has been destroyed.
        if (IsDestroyed)
        {
            return;
        }

        ScrollContent.DestroyChildren();
        banners.ForEach(banner => bannerCellTemplate.Instantiate(ScrollContent).SetData(banner));

        Pagination.DestroyChildren();
        BannerViewPages.Clear();
        // One dot per started page: 7 banners at 3 a page give 3 dots. Chunk throws if
        // numberOfItemsPerPage is below 1.
        BannerViewPages.AddRange(banners.Chunk(numberOfItemsPerPage).Select(_ => pageDotTemplate.Instantiate(Pagination)));
        Select(currentPageIndex, tween: false);
        ScrollContent.X = PagePosition;
    }

    private void TurnPages(int steps)
    {
        Select(currentPageIndex + steps, tween: true);
        ScrollContent.TweenX(PagePosition, snappingAnimationDuration);
    }

    private void Select(int page, bool tween)
    {
        // The inner Max keeps the upper limit at 0 when there are no pages, as Clamp throws if it
        // falls below the lower one.
        currentPageIndex = Math.Clamp(page, 0, Math.Max(0, maxPages - 1));
        foreach (var (index, dot) in BannerViewPages.Index())
        {
            dot.SetState(index == currentPageIndex, tween);
        }
    }
}

/// <summary>One page's dot.</summary>
public sealed class BannerViewPage : Component
{
    private const float RestingAlpha = 0.3f;
    private const float FadeSeconds = 0.2f;

    private Image WhiteCircleImage => Object.Require<Image>();

    public void SetState(bool active, bool tween)
    {
        // An older fade must end first, or it would go on changing the same alpha.
        WhiteCircleImage.KillTweens();
        Tween fade = WhiteCircleImage.TweenAlpha(active ? 1 : RestingAlpha, FadeSeconds);
        if (!tween)
        {
            fade.Complete();
        }
    }
}
