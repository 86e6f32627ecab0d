using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// What the store's season-list sections share: the header with its optional line, the grid of cells three to a row
/// in its clipping mask, the loading and failed states, and the button that expands a long section. Every section is
/// built on one <see cref="StoreSectionFrame"/>, whose parts it takes whole.
/// </summary>
public abstract class StoreItemsSectionController(StoreSectionFrame frame) : Component
{
    public const float RowHeight = 266;
    public const float RowItems = 3;
    public const float ErrorHeight = 307.5f;

    /// <summary>Below the header while its items are on their way: the loading state and its margins.</summary>
    private const float LoadingRoom = 160;
    public const int MostItemsExpanded = 6;

    private const float CollapsedGridHeight = 399;
    private const float CollapsedSoftEdge = 180;
    private const float EmptyGridHeight = 19;
    private const float HeaderWithLine = 52.5f;
    private const float HeaderWithoutLine = 32.5f;

    public string sectionTitle = "";
    public string timeRemaining = "";
    public SceneObject? popupTargetTransform;

    public Label sectionTitleText = frame.Title;
    public SceneObject timeRemainingObject = frame.Line;
    public Label timeRemainingText = frame.LineText;
    public SceneObject contentObject = frame.Grid;
    public SceneObject loadingObject = frame.Loading;
    public SceneObject loadingError = frame.Error;
    public CanvasGroup mainCanvasGroup = frame.Group;
    public SceneObject collapseButtonRectTransform = frame.Collapse;
    public Label collapseButtonText = frame.CollapseText;
    public SceneObject buttonContainer = frame.Buttons;
    public Mask contentRectMask2D = frame.Mask;

    public readonly List<SceneObject> storeGearItems = [];

    protected StoreMainSectionViewController? _storeMainSectionViewController;
    private bool _collapsed;

    /// <summary>What the expanded section adds below its last row.</summary>
    protected abstract float ExpandedFoot { get; }

    private bool ShowsLine => timeRemainingObject.IsActive;

    private float Rows => MathF.Ceiling(storeGearItems.Count / RowItems);

    protected override void OnCreate() => mainCanvasGroup.Alpha = 0;

    public virtual void Init()
    {
        _storeMainSectionViewController = CardData.Instance?.storeMainSectionViewController;
        sectionTitleText.Text = sectionTitle;
        timeRemainingText.Text = timeRemaining;
        var showLine = timeRemaining.Length > 0;
        timeRemainingObject.SetActive(showLine);
        if (!showLine)
        {
            var lift = HeaderWithLine - HeaderWithoutLine;
            contentRectMask2D.Object.AnchoredPosition += new Vector2(0, lift);
            buttonContainer.AnchoredPosition += new Vector2(0, lift);
        }

        ClearItems();
        loadingObject.SetActive(true);
    }

    public void ClearItems()
    {
        foreach (var cell in storeGearItems)
        {
            cell.Destroy();
        }

        storeGearItems.Clear();
        contentObject.Height = EmptyGridHeight;
        loadingObject.SetActive(true);
    }

    public void DisplayError()
    {
        loadingObject.SetActive(false);
        loadingError.SetActive(true);
    }

    public void CollapseButtonSelected()
    {
        if (storeGearItems.Count <= MostItemsExpanded)
        {
            return;
        }

        SetCollapsedState(!_collapsed);
        _storeMainSectionViewController?.CalculateHeightsAndAnchors();
    }

    /// <summary>A collapsed section shows a row and a half: the mask cuts the rest off below and fades its edge.</summary>
    public void SetCollapsedState(bool collapsed)
    {
        _collapsed = collapsed;
        contentRectMask2D.Object.Height = Math.Max(1, Rows) * RowHeight;
        contentObject.Height = Rows * RowHeight;
        if (collapsed)
        {
            contentRectMask2D.Padding = new Insets(0, -100, 0, (Rows * RowHeight) - CollapsedGridHeight + 30);
            contentRectMask2D.Softness = new Vector2(0, CollapsedSoftEdge);
        }
        else
        {
            contentRectMask2D.Padding = default;
            contentRectMask2D.Softness = Vector2.Zero;
        }

        collapseButtonText.Text = collapsed ? ExpandText() : "Show Less";
        buttonContainer.SetActive(storeGearItems.Count > MostItemsExpanded);
        buttonContainer.AnchoredPosition = buttonContainer.AnchoredPosition with
        {
            Y = contentRectMask2D.Object.AnchoredPosition.Y - (collapsed ? CollapsedGridHeight - 30 : Rows * RowHeight),
        };
    }

    public float GetHeight()
    {
        var header = ShowsLine ? HeaderWithLine : HeaderWithoutLine;
        if (_collapsed)
        {
            return header + CollapsedGridHeight + 20;
        }

        if (loadingObject.IsActive)
        {
            return header + LoadingRoom;
        }

        return loadingError.IsActive ? ErrorHeight : header + (Rows * RowHeight) + ExpandedFoot + (buttonContainer.IsActive ? 50 : 0);
    }

    public bool GetCollapsedState() => _collapsed;

    /// <summary>The button's text while collapsed, such as "View All 7 Gear Items".</summary>
    protected abstract string ExpandText();

    /// <summary>Starts a long section collapsed, once its cells are in.</summary>
    public void ApplyCollapseRule() => SetCollapsedState(storeGearItems.Count > MostItemsExpanded);

    protected string CountText(string format) => string.Format(CultureInfo.InvariantCulture, format, storeGearItems.Count);
}

/// <summary>The parts of a store section's frame that its controller holds.</summary>
public sealed record StoreSectionFrame(
    Label Title, SceneObject Line, Label LineText, SceneObject Grid, SceneObject Loading, SceneObject Error, CanvasGroup Group,
    SceneObject Collapse, Label CollapseText, SceneObject Buttons, Mask Mask);
