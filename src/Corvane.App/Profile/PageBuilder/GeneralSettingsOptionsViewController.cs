/*
 * Builds a page by stacking headers and rows at a running height. AddHeaderTitle and
 * AddSettingsOption first ask ItemsCanBeAdded for the templates, then make the item and let Stack
 * place it and add its height to currentPlacementHeightSums. That sum also sets the scroll height,
 * so code that moves or resizes an item has to keep it in step. The templates must be set before
 * the first item is added; NewSettingsOptionsViewController does this for a page that it makes.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The base of every settings-style page: headers and rows that the page stacks in code, downward from y = 0.</summary>
public partial class GeneralSettingsOptionsViewController : NavigationStackableViewController
{
    private const float RoomBelowRows = 300;

    public GeneralSettingsOptionUIObjectReferences? settingsObjectReferences;

    /// <summary>The parent of the headers and rows; the page's own object when unset.</summary>
    public SceneObject? settingsItemsParentTransform;

    private Button? backgroundButton;

    public List<GeneralSettingsOptionHeaderController> addedHeaders { get; } = [];

    public List<GeneralSettingsOptionItemController> addedSettingsItems { get; } = [];

    /// <summary>The height that the headers, rows and gaps have used so far.</summary>
    public float currentPlacementHeightSums { get; private set; }

    /// <summary>
    /// Null while the page has no holder or no scroll view; callers then skip the scrolling part.
    /// </summary>
    private SceneObject? ScrollContent => viewHolderController.OrNull()?.scrollView?.Content;

    public static Color SettingsDefaultBackgroundColor() => new(0.945f, 0.945f, 0.945f);

    /// <summary>A concrete page adds its headers and rows here.</summary>
    public virtual void AddSettingItems() { }

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        base.ViewWillAppear(animated, fromNavPush);
        viewHolderController?.Object.Background(SettingsDefaultBackgroundColor());
        // Rows added while there was no holder had no scroll content to size, so the height is
        // applied again here.
        UpdateContentHeight();
    }

    public GeneralSettingsOptionHeaderController? AddHeaderTitle(string? headerTitle, float extraHeightBuffer = 0)
    {
        if (ItemsCanBeAdded() is not { } references)
        {
            return null;
        }

        var header = references.headerTitleTemplate.Instantiate(settingsItemsParentTransform);
        header.headerTitleLabel.Text = headerTitle?.ToUpperInvariant() ?? "";
        // Added before the header is placed, so the gap lies above it.
        AddSpace(extraHeightBuffer);
        Stack(header.Object);
        addedHeaders.Add(header);
        return header;
    }

    /// <summary>Radio dots and toggles start unselected.</summary>
    public GeneralSettingsOptionItemController? AddSettingsOption(
        SettingsOptionType optionType, string? titleText, SettingsInteraction? interactionCallback = null, float extraHeight = 0)
    {
        if (ItemsCanBeAdded() is not { } references)
        {
            return null;
        }

        var row = references.settingsItemTemplate.Instantiate(settingsItemsParentTransform);
        // Has to precede Stack, which counts the height as it stands: a row of 58 with 20 extra
        // moves the next item down by 78.
        row.Object.Height += extraHeight;
        Stack(row.Object);
        UpdateContentHeight();
        // Corrects one misspelled word in titles that are passed in; a null title becomes empty
        // text.
        row.mainTitle.Text = titleText?.Replace("Annoucement", "Announcement") ?? "";
        row.interactionCallback = interactionCallback;
        // The row finds its templates through its owner, so this must be set before the page can
        // decorate the row.
        row.generalOptionsSettingsViewOwner = this;
        row.SetupAs(optionType, references);
        addedSettingsItems.Add(row);
        return row;
    }

    /// <summary>A negative gap pulls the next row up.</summary>
    public void AddSpace(float spacing) => currentPlacementHeightSums += spacing;

    public void RemoveAllSettingsAndHeaderItems()
    {
        // StackedObjects reads the two lists as it goes, so they may be cleared only after this
        // loop.
        foreach (var item in StackedObjects())
        {
            item.Destroy();
        }

        addedHeaders.Clear();
        addedSettingsItems.Clear();
        currentPlacementHeightSums = 0;
    }

    public void ResetHeightOfSettingItemAndUpdateLayout(GeneralSettingsOptionItemController settingsItem, float newHeight)
    {
        // If a row grows from 58 to 98, growth is 40: an item below at -100 goes to -140 and the
        // running sum rises by 40. A smaller height gives a negative growth and pulls the items
        // up.
        var growth = newHeight - settingsItem.Object.Height;
        settingsItem.Object.Height = newHeight;
        // Lower on the page means a smaller Y; the strict comparison leaves out the row itself.
        foreach (var below in StackedObjects().Where(item => item.Y < settingsItem.Object.Y))
        {
            below.Y -= growth;
        }

        AddSpace(growth);
    }

    public void SetAllSettingsAndNavigationUIEnabled(bool toEnable)
    {
        addedSettingsItems.ForEach(row => row.SetAllInteractableUIEnabled(toEnable));
        navController?.SetNavBarButtonsEnabled(toEnable);
    }

    /// <summary>The overlay stays put while the rows scroll. It starts with its button and text hidden.</summary>
    public GeneralSettingsLowerBigButtonOverlayController? CreateLowerBigButtonOverlay()
    {
        var overlay = ItemsCanBeAdded()?.lowerBigButtonOverlayTemplate.Instantiate(Object);
        // When no overlay could be made, the content set earlier stays in place.
        contentRectTransformForNonScrolling = overlay?.Object ?? contentRectTransformForNonScrolling;
        overlay?.HideUI();
        return overlay;
    }

    public WebpageElementController? CreateWebPageElement()
    {
        // Goes straight to the templates, without ItemsCanBeAdded, because the element hangs on
        // the page and not in the stack. Missing templates and an unset web template both end in
        // null and a warning.
        var element = settingsObjectReferences?.webPageElement?.Instantiate(Object);
        if (element is null)
        {
            Log.Warning("Can't setting objs null");
        }

        return element;
    }

    /// <summary>A page that shares this one's templates, has added its items, and is destroyed when it is popped.</summary>
    public T? NewSettingsOptionsViewController<T>() where T : GeneralSettingsOptionsViewController, new()
    {
        if (ItemsCanBeAdded() is not { } references)
        {
            return null;
        }

        var content = references.genericEmptyViewController.InstantiateObject().Named(typeof(T).Name);
        // The templates are set in the initializer because AddSettingItems, called next, can add
        // nothing without them.
        var page = content.Add(new T
        {
            settingsObjectReferences = references,
            contentRectTransformForScrolling = content,
            destroyAfterPop = true,
        });
        page.AddSettingItems();
        return page;
    }

    /// <summary>Null, with nothing made, while the stack is sliding and would refuse the page.</summary>
    public T? PushSettingsOptionsViewController<T>(bool animated) where T : GeneralSettingsOptionsViewController, new()
    {
        // The stack is tested first, so no page is built that could not be pushed. A page outside
        // a navigation stack gets null as well.
        if (navController is not { isAnimateViewInOrOut: false } stack || NewSettingsOptionsViewController<T>() is not { } page)
        {
            return null;
        }

        stack.PushViewController(page, animated);
        return page;
    }

    /// <summary>
    /// Gives headers first and then rows, not their order on the page; position has to be read from
    /// Y.
    /// </summary>
    private IEnumerable<SceneObject> StackedObjects() =>
        addedHeaders.Select(header => header.Object).Concat(addedSettingsItems.Select(row => row.Object));

    /// <summary>
    /// After a header of 42 at y = 0, a row of 58 goes to -42 and the sum becomes 100.
    /// </summary>
    private void Stack(SceneObject item)
    {
        item.AnchoredPosition = new Vector2(0, -currentPlacementHeightSums);
        AddSpace(item.Height);
    }

    private void UpdateContentHeight()
    {
        if (contentRectTransformForScrolling is not null)
        {
            settingsItemsParentTransform?.Height = currentPlacementHeightSums + RoomBelowRows;
        }

        ScrollContent?.Height = currentPlacementHeightSums;
    }

    /// <summary>Readies the rows' parent and answers the templates; null when nothing can be added.</summary>
    private GeneralSettingsOptionUIObjectReferences? ItemsCanBeAdded()
    {
        if (IsDestroyed)
        {
            return null;
        }

        settingsItemsParentTransform ??= Object;
        // Made once and kept when the items are removed, so taps on the background do not get a
        // second handler.
        if (backgroundButton is null)
        {
            backgroundButton = settingsItemsParentTransform.Add(new Button { ShowsFeedback = false });
            backgroundButton.Clicked += UserTappedSettingsViewBackground;
        }

        if (settingsObjectReferences is null)
        {
            Log.Error($"settingsObjectReferences is null on: {Object.Name}");
        }

        return settingsObjectReferences;
    }
}
