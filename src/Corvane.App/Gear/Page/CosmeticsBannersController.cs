/*
 * Fills a scrolling list with one cell for each banner that BannerCards delivers, and shows a
 * loading, empty or failed state in its place. Init empties the list and asks for the banners; the
 * answer builds the cells from the template. Refresh and SetTappableAll then work on whatever
 * cells stand in the container, as no other list of them is kept.
 */
namespace Corvane.MobileApp;

/// <summary>The member's profile banners on the cosmetics tab: owned ones to choose, locked ones after them.</summary>
public sealed class CosmeticsBannersController : Component
{
    public required SceneObject container;
    public required ScrollView scroll;
    public required Template<PlayerBannerCellView_Cosmetics> cellTemplate;

    /// <summary>The list's loading, empty and failed states.</summary>
    public required SceneObject loading;
    public required SceneObject empty;
    public required SceneObject failed;

    /// <summary>
    /// Read anew from the container at each enumeration; children without a cell component are
    /// dropped.
    /// </summary>
    public IEnumerable<PlayerBannerCellView_Cosmetics> Cells =>
        container.Children.Select(child => child.Get<PlayerBannerCellView_Cosmetics>()).OfType<PlayerBannerCellView_Cosmetics>();

    /// <summary>Reads the banners from the server again.</summary>
    public void Init()
    {
        foreach (var child in container.Children.ToList())
        {
            child.Destroy();
        }

        ShowState(loading);
        var asker = ServerDataManager.Required.LoggedInUserId;
        BannerCards.LoadBanners(cells =>
        {
            // The answer comes later, so it is dropped when this object has gone or another member
            // has logged in since the request.
            if (IsDestroyed || asker != ServerDataManager.Required.LoggedInUserId)
            {
                return;
            }

            foreach (var data in cells)
            {
                cellTemplate.Instantiate(container).SetData(data, this);
            }

            ShowState(cells.Count == 0 ? empty : null);
        }, message =>
        {
            Log.Error($"Inventory: Response Has Errors: {message}");
            ShowState(failed);
        });
    }

    /// <summary>Marks the chosen banner; an empty code keeps each cell's selection.</summary>
    public void Refresh(string backgroundShortCodeToEqupped)
    {
        foreach (var cell in Cells)
        {
            if (backgroundShortCodeToEqupped.Length > 0 && cell.GetData() is { } data)
            {
                // With "B2" given, a cell of B1 becomes unselected and the cell of B2 selected,
                // each through a changed copy of its data.
                cell.SetData(data with { selected = data.backgroundShortCode == backgroundShortCodeToEqupped }, this);
            }
            else
            {
                cell.Refresh();
            }
        }
    }

    public void SetTappableAll(bool tappable)
    {
        foreach (var cell in Cells)
        {
            cell.SetTappable(tappable);
        }
    }

    public void ResetViewPosition() => scroll.NormalizedPosition = new Vector2(0, 1);

    /// <summary>
    /// Null matches none of the three, so it hides them all and leaves the cells in view.
    /// </summary>
    private void ShowState(SceneObject? state)
    {
        loading.SetActive(state == loading);
        empty.SetActive(state == empty);
        failed.SetActive(state == failed);
    }
}
