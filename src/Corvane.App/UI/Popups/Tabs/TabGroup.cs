/*
 * Joins the toggles under a tab bar into one group and reports which is on. OnCreate prepares the
 * view area, collects the toggles and listens to them, and OnEnable then selects the start tab.
 * SetToIndex, which the step methods also use, only switches a toggle on; the page text and
 * OnValueChanged follow from that toggle's change event. Tab indexes are positions in allToggle.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A row of tabs, each with its view. It selects its start tab whenever it is enabled.</summary>
public sealed class TabGroup : Component
{
    /// <summary>The tab bar. The toggles under it become the tabs.</summary>
    public required CanvasGroup tabCanvasGroup;
    public required SceneObject rectTransformViewArea;
    public ToggleGroup toggleGroup = new();

    /// <summary>Hides the bar and gives the views the whole group.</summary>
    public bool hideTabsOnAwake;
    public int tabStartIndexOnEnabled;

    /// <summary>The views do not scroll; the group takes the height of the tallest.</summary>
    public bool unscrollableResize;

    /// <summary>Hidden views stay active, but transparent and untouchable.</summary>
    public bool useViewCanvasGroup;
    public Label? textCurrentPageOutOf;

    private ScrollView[] allScrollRect = [];

    public event Action<float>? OnUnscrollableResize;

    public event Action<TabGroup>? OnValueChanged;

    public Toggle[] allToggle { get; private set; } = [];

    /// <summary>As long as <see cref="allToggle"/>; null where a toggle has no look of its own.</summary>
    public TabToggle?[] tabs { get; private set; } = [];

    /// <summary>
    /// Gives -1 without logging, for reads such as the page text where no tab being on is no error.
    /// </summary>
    private int SelectedIndex => Array.FindIndex(allToggle, toggle => toggle.IsOn);

    public void SetToIndex(int index)
    {
        if (allToggle.Length == 0)
        {
            Log.Error("no Toggle Found");
        }
        else if (index < 0 || index >= allToggle.Length)
        {
            Log.Error($"Invalid index: index = {index}, allToggle.Length = {allToggle.Length}");
        }
        else
        {
            allToggle[index].IsOn = true;
        }
    }

    /// <summary>-1, with an error, when no tab is on.</summary>
    public int GetSelectedIndex()
    {
        if (SelectedIndex < 0)
        {
            Log.Error(allToggle.Length == 0 ? "no Toggle Found" : "All is off");
        }

        return SelectedIndex;
    }

    public void GoToPreviousIndex() => Step(-1);

    public void GoToNextIndex() => Step(1);

    public bool IsInFirstView() => GetSelectedIndex() == 0;

    /// <summary>
    /// Without the length check an empty group would count as its last view, since -1 equals 0 - 1.
    /// </summary>
    public bool IsInLastView() => allToggle.Length > 0 && GetSelectedIndex() == allToggle.Length - 1;

    public void SetHeightWithoutTab(float fHeight) =>
        Object.SizeDelta = Object.SizeDelta with { Y = fHeight + (hideTabsOnAwake ? 0 : tabCanvasGroup.Object.SizeDelta.Y) };

    /// <summary>
    /// Both positions are negative below the top, hence the sign: a group at -100 with its area at
    /// -40 gives 140.
    /// </summary>
    public float GetViewPositionFromTop() => -(Object.Y + rectTransformViewArea.Y);

    public void ResizeHeightBaseOnActiveView()
    {
        // Contents in inactive views are left out, but views hidden only by their canvas group
        // stay active and still count towards the tallest.
        var contents = allScrollRect.Select(view => view.Content).Where(content => content.IsActiveInHierarchy).ToList();
        if (unscrollableResize && contents.Count > 0)
        {
            // The layout is rebuilt before the heights are read, so that they reflect the present
            // contents.
            Object.RebuildLayout();
            var tallest = contents.Max(content => content.Height);
            rectTransformViewArea.Height = Object.Height = tallest;
            OnUnscrollableResize?.Invoke(tallest);
        }
    }

    public void ToggleFirst()
    {
        if (allToggle.Length > 0)
        {
            // Everything goes off first so that the start toggle is switched on anew, even if it
            // was on when the group was last disabled.
            toggleGroup.SetAllOff();
            SetToIndex(tabStartIndexOnEnabled);
        }
    }

    /// <summary>
    /// Called for the toggle that goes off as well as the one that goes on; only the latter raises
    /// OnValueChanged.
    /// </summary>
    public void ToggleValueChanged(Toggle toggle)
    {
        SetTextCurrentPageOutOf();
        if (toggle.IsOn)
        {
            OnValueChanged?.Invoke(this);
        }
    }

    /// <summary>
    /// Counts from 1: the third of five tabs reads "3 / 5", and no tab on reads "0 / 5".
    /// </summary>
    public void SetTextCurrentPageOutOf() => textCurrentPageOutOf?.Text = $"{SelectedIndex + 1} / {allToggle.Length}";

    protected override void OnCreate()
    {
        PrepareViewArea();
        allToggle = [.. tabCanvasGroup.Object.GetAllInChildren<Toggle>()];
        tabs = Array.ConvertAll(allToggle, toggle => toggle.Object.Get<TabToggle>());
        foreach (var (toggle, tab) in allToggle.Zip(tabs))
        {
            toggle.Group = toggleGroup;
            toggle.Changed += _ => ToggleValueChanged(toggle);
            tab?.enableWithCanvasGroup = useViewCanvasGroup;
        }
    }

    protected override void OnEnable() => ToggleFirst();

    private void PrepareViewArea()
    {
        if (hideTabsOnAwake)
        {
            tabCanvasGroup.SetShown(false);
            rectTransformViewArea.Stretch();
        }

        allScrollRect = [.. rectTransformViewArea.GetAllInChildren<ScrollView>()];
        if (unscrollableResize)
        {
            Array.ForEach(allScrollRect, view => view.Enabled = false);
            // Keeps the area's gap from the top while its height becomes free to set: an
            // OffsetMax.Y of -40 becomes 40 below. It follows the stretch above, which decides
            // that offset when the bar is hidden.
            rectTransformViewArea.AlongTop(below: -rectTransformViewArea.OffsetMax.Y);
        }
    }

    private void Step(int direction)
    {
        if (GetSelectedIndex() is >= 0 and var index)
        {
            // Wraps at both ends. The added length keeps the sum from going negative: with four
            // tabs, back from 0 is (0 - 1 + 4) % 4 = 3.
            SetToIndex((index + direction + allToggle.Length) % allToggle.Length);
        }
    }
}
