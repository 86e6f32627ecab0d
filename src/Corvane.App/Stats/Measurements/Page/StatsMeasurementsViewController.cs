/*
 * Drives the page from the shared measurements store. The first OnEnable runs InitializeView,
 * which starts the remote load and subscribes to the store; the load ends in DoAfterDataInit,
 * which spawns the graphs and fills the tiles, or in LoadFailed, which shows the failed state.
 * From then on the store's add, edit and delete callbacks refresh tiles, lean mass and graphs,
 * reading from the store again. Graphs are stacked by a running offset that Place advances, so
 * they must be placed in list order after the offset is reset. Logging out or a failed load clears
 * the initialized flag, and the next OnEnable loads again.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The measurements page of the stats tab: the body figure with the newest value of each kind, the lean mass, and a
/// graph for each kind with its list of entries. It loads the store once for each member and follows its changes.
/// </summary>
public sealed class StatsMeasurementsViewController : NavigationStackableViewController
{
    /// <summary>
    /// LeanMassCalc replaces the four dashes with the number, so they must stay in this text
    /// exactly as they are there.
    /// </summary>
    public const string calculatedMassText = "Calculated Total Lean Mass: ---- Lbs.";
    public const string LoadingText = "Loading...";
    public const string NotLoadedText = "Not loaded";

    /// <summary>
    /// Extra height that SetSizeOfContent adds to the graph holder only; how far the page scrolls
    /// is set in FitPageTo.
    /// </summary>
    private const float ContentRoom = 50 + 300;

    public required Template<StatsViewMeasurementsGraphController> graphTemplate;
    public required SceneObject ContentHolder;
    public required List<StatsMeasurementEditItem> statsMeasurementsItems;
    /// <summary>The body panel and the lean mass, moved down while the failed state shows above them.</summary>
    public required SceneObject topPanel;
    public required SceneObject MaleBody;
    public required SceneObject FemaleBody;
    public required Label calculatedLeanMass;

    /// <summary>Over the lean mass while a write has not been decided: the tiles may still show what was there before.</summary>
    public required Label unsettledNotice;
    public required SceneObject loadingState;
    public required SceneObject failedState;
    public float _overallYStartOffset = Theme.Space.Medium;

    /// <summary>
    /// Held in the order of measurementTypes, which is also the order down the page:
    /// ResizeMeasurementsContent walks this list to stack the graphs again.
    /// </summary>
    public List<StatsViewMeasurementsGraphController> statsViewMeasurementsGraphControllers = [];
    public List<StatsMeasurementsItem.MeasurementType> measurementTypes = [];
    public StatsMeasurementsDataCollection? collection;
    /// <summary>
    /// Set as soon as a load starts, not when it lands, so that enabling the page again meanwhile
    /// does not start a second one.
    /// </summary>
    public bool initialized;

    private float _graphTemplateHight;
    private float _editGraphTemplateHeight;
    /// <summary>
    /// Distance from the first graph's position to where the next graph goes. Place advances it,
    /// and it must be back at zero before the graphs are laid out again.
    /// </summary>
    private float _prevTemplateMaxPosY;
    private float _allGraphsTemplateHeight;
    /// <summary>
    /// The page's own height before any fitting. FitPageTo overwrites Object.Height, so this is
    /// read once and kept for later loads; zero means not read yet.
    /// </summary>
    private float _defaultSizeDeltaY;
    private Vector2 _graphTemplateStartPositionY;
    /// <summary>
    /// Unlike initialized, this stays true after a log-out or a failed load, so a later
    /// InitializeView does not register the same callbacks twice.
    /// </summary>
    private bool _subscribed;

    public void OnShowView() => BaseSingleton<AnalyticsDataManager>.SharedInstance?.SendDidOpenMainSection("Measurements");

    public void InitializeView()
    {
        initialized = true;
        collection = StatsMeasurementsDataCollection.Instance;
        loadingState.SetActive(true);
        // Takes back the shift of the top panel that an earlier failed load left.
        ShowFailed(false);
        statsMeasurementsItems.ForEach(item => item.ShowUnknown(LoadingText));
        collection.allMeasurementEntries = [];
        collection.InitDataFromRemote(DoAfterDataInit, LoadFailed);
        // The graphs appear down the page in this order.
        measurementTypes =
        [
            StatsMeasurementsItem.MeasurementType.BodyWeight, StatsMeasurementsItem.MeasurementType.BodyFat,
            StatsMeasurementsItem.MeasurementType.Shoulders, StatsMeasurementsItem.MeasurementType.Chest,
            StatsMeasurementsItem.MeasurementType.Hip, StatsMeasurementsItem.MeasurementType.Thigh,
            StatsMeasurementsItem.MeasurementType.Waist, StatsMeasurementsItem.MeasurementType.Arms,
        ];
        var template = graphTemplate.Prototype;
        _graphTemplateHight = template.MeasurementsGraphRectTransform.Height;
        _defaultSizeDeltaY = _defaultSizeDeltaY == 0 ? Object.Height : _defaultSizeDeltaY;
        _editGraphTemplateHeight = template.EditTemplateHeight;
        _graphTemplateStartPositionY = template.MeasurementsGraphRectTransform.AnchoredPosition;
        // With no server manager the comparison with true gives false, and the male figure shows.
        var female = ServerDataManager.SharedInstance?.UserGenderIsFemale() == true;
        FemaleBody.SetActive(female);
        MaleBody.SetActive(!female);
        if (!_subscribed)
        {
            _subscribed = true;
            collection.AddOnDeleteCallback(SetInfoIntoMeasurmentsItems);
            collection.AddOnEditCallback(UpdateTopPanel);
            collection.AddOnAddCallback(HandleNewRecordForTopSection);
            collection.AddOnDeleteCallback(GraphDeleteCallbackWrapper);
            collection.AddOnEditCallback(GraphAddEditCallbackWrapper);
            collection.AddOnAddCallback(GraphAddEditCallbackWrapper);
            collection.UnsettledChanged += ShowUnsettled;
            // A single slot, not an event: the store asks it whether the page's own line can be
            // seen, and puts up a note when it cannot.
            collection.LineInSight = UnsettledInSight;
        }

        // A write may already be undecided when the page subscribes, and its earlier event was not
        // heard here, so the state is read once now.
        ShowUnsettled();
    }

    /// <summary>Says that a write's answer is awaited or was lost, in place of the lean mass, until it is decided.</summary>
    public void ShowUnsettled()
    {
        var words = StatsMeasurementsDataCollection.Instance.Unsettled;
        // The notice and the lean mass take turns: null words hide the first and show the second.
        unsettledNotice.Text = words ?? "";
        unsettledNotice.Object.SetActive(words is not null);
        calculatedLeanMass.Object.SetActive(words is null);

        // A listed entry whose change is on its way says so, and takes no tap until it is decided.
        foreach (var graph in statsViewMeasurementsGraphControllers)
        {
            graph.statsMeasurementEditTemplate.UpdateValues();
        }
    }

    /// <summary>Whether the line of <see cref="ShowUnsettled"/> shows: on screen, and covered by nothing solid, as a sheet over the page.</summary>
    private bool UnsettledInSight()
    {
        var line = unsettledNotice.Object;
        // The hit test is made at the centre of the line's unmasked part. It accepts the line
        // itself or an opaque, nearly solid image over that point, so a solid image in front is
        // found first and the answer is false, while a faint or see-through one is passed over.
        return line.IsActiveInHierarchy && DrawOrder.AlphaOf(line) > 0.1f
            && DrawOrder.UnmaskedRect(line, unsettledNotice.TextRect) is { Width: > 1, Height: > 1 } shown
            && HitTest.Topmost(shown.Center, (other, pixel) => other == line
                || (other.Get<Image>() is { Enabled: true, IsOpaque: true } && DrawOrder.AlphaOf(other) > 0.9f && UICamera.Contains(other, pixel))) == line;
    }

    /// <summary>The next member's page loads afresh.</summary>
    public void UserDidLogOut()
    {
        StatsMeasurementsDataCollection.Instance.UserDidLogOut();
        // Done here as well as before a spawn, so that the lists of the member who left stop
        // hearing the store at once.
        RemoveGraphs();
        foreach (var item in statsMeasurementsItems)
        {
            // A zero value dated now replaces the old member's figure while the tile keeps its own
            // type.
            item.SetValuesToEditItem(new StatsMeasurementsItem(0, item.measurementType, Time.LocalNow));
        }

        calculatedLeanMass.Text = calculatedMassText;
        // The subscriptions stay in place; only the load is due again.
        initialized = false;
    }

    /// <summary>
    /// Stacks the graphs afresh, leaving room under those whose edit list is open. With a graph
    /// height of 300, a gap of 10 and an edit list of 200, opening the first puts the second 510
    /// below the start and the third 820.
    /// </summary>
    public void ResizeMeasurementsContent()
    {
        _prevTemplateMaxPosY = 0;
        foreach (var graph in statsViewMeasurementsGraphControllers)
        {
            Place(graph);
            // Added after Place, so an open list pushes down the graphs below it and not its own.
            _prevTemplateMaxPosY += graph.IsEditTemplateOpen ? _editGraphTemplateHeight : 0;
        }

        SetSizeOfContent();
    }

    /// <summary>
    /// The argument is there only to fit the delete callback, and DoAfterDataInit passes an empty
    /// list. The newest values are read from the store, which must give one for each tile's type,
    /// as the dictionary lookup throws on a missing key.
    /// </summary>
    public void SetInfoIntoMeasurmentsItems(List<StatsMeasurementsItem> _)
    {
        var newest = StatsMeasurementsDataCollection.Instance.GetMostRecentData();
        foreach (var item in statsMeasurementsItems)
        {
            item.SetValuesToEditItem(newest[item.measurementType]);
        }

        LeanMassCalc(newest);
    }

    public void UpdateTopPanel(StatsMeasurementsItem record)
    {
        statsMeasurementsItems.ForEach(item => item.UpdateSelf());

        // A corrected weight or body fat changes the lean mass too.
        if (record._MeasurementType is StatsMeasurementsItem.MeasurementType.BodyWeight or StatsMeasurementsItem.MeasurementType.BodyFat)
        {
            LeanMassCalc(StatsMeasurementsDataCollection.Instance.GetMostRecentData());
        }
    }

    public void HandleNewRecordForTopSection(StatsMeasurementsItem newRecord)
    {
        foreach (var item in statsMeasurementsItems)
        {
            // A record entered for an earlier day must not replace a newer value, so the tile's
            // own date is asked first.
            if (item.measurementType == newRecord._MeasurementType && item.IsMyDateLower(newRecord._RecordDate))
            {
                item.SetValuesToEditItem(newRecord);
            }
        }

        if (newRecord._MeasurementType is StatsMeasurementsItem.MeasurementType.BodyWeight or StatsMeasurementsItem.MeasurementType.BodyFat)
        {
            // Worked out from the store's newest records and not from newRecord, which may be
            // older than them.
            LeanMassCalc(StatsMeasurementsDataCollection.Instance.GetMostRecentData());
        }
    }

    /// <summary>
    /// Serves both the add and the edit callback; a null record changes no graph.
    /// </summary>
    public void GraphAddEditCallbackWrapper(StatsMeasurementsItem? record)
    {
        if (record is not null)
        {
            UpdateGraphsOnDataChange(record._MeasurementType);
        }
    }

    /// <summary>
    /// The deleted entries are not looked at: the graphs are all set up again from what the store
    /// now holds.
    /// </summary>
    public void GraphDeleteCallbackWrapper(List<StatsMeasurementsItem> _)
    {
        foreach (var graph in statsViewMeasurementsGraphControllers)
        {
            graph.SetupGraphForMeasurementTypeAndData(graph.measurementType, StatsMeasurementsDataCollection.Instance);
        }
    }

    /// <summary>
    /// Lean mass is the weight less its fat share: 180 with 20 percent fat gives 180 * (-0.2 + 1) =
    /// 144. A zero weight or body fat counts as no value, and the dashes stay. G7 keeps seven
    /// significant digits, which hides float rounding tails.
    /// </summary>
    public void LeanMassCalc(Dictionary<StatsMeasurementsItem.MeasurementType, StatsMeasurementsItem> data)
    {
        var weight = data[StatsMeasurementsItem.MeasurementType.BodyWeight]._Value;
        var fat = data[StatsMeasurementsItem.MeasurementType.BodyFat]._Value;
        calculatedLeanMass.Text = weight != 0 && fat != 0
            ? calculatedMassText.Replace("----", (weight * ((fat / -100) + 1)).ToString("G7", System.Globalization.CultureInfo.CurrentCulture), StringComparison.Ordinal)
            : calculatedMassText;
    }

    protected override void OnEnable()
    {
        // Sent each time the page is enabled, whether or not a load follows.
        OnShowView();
        if (!initialized)
        {
            InitializeView();
        }
    }

    protected override void OnDestroy()
    {
        try
        {
            var store = StatsMeasurementsDataCollection.Instance;
            // These removals mirror the registrations in InitializeView, and a callback added
            // there needs its line here: the store would otherwise go on calling a destroyed page.
            store.RemoveOnDeleteCallback(SetInfoIntoMeasurmentsItems);
            store.RemoveOnEditCallback(UpdateTopPanel);
            store.RemoveOnAddCallback(HandleNewRecordForTopSection);
            store.RemoveOnDeleteCallback(GraphDeleteCallbackWrapper);
            store.RemoveOnEditCallback(GraphAddEditCallbackWrapper);
            store.RemoveOnAddCallback(GraphAddEditCallbackWrapper);
            store.UnsettledChanged -= ShowUnsettled;
            // Cleared only while it is still this page's own check, so that one set by another
            // page since then is kept. Delegates compare equal by target and method.
            if (store.LineInSight == UnsettledInSight)
            {
                store.LineInSight = null;
            }

            RemoveGraphs();
        }
        catch (InvalidOperationException failure)
        {
            Log.Error("Error: " + failure.Message + "// " + failure.StackTrace);
        }
    }

    private void LoadFailed()
    {
        loadingState.SetActive(false);
        ShowFailed(true);
        // Lets the next OnEnable try the load again.
        initialized = false;
        RemoveGraphs();
        foreach (var item in statsMeasurementsItems)
        {
            item.ShowUnknown(NotLoadedText);
        }

        calculatedLeanMass.Text = calculatedMassText;
        // No graphs are left, so the room needed below the panel is just the distance that
        // ShowFailed moved it down.
        FitPageTo(failedState.Height + Theme.Space.Medium);
    }

    /// <summary>
    /// A failed read is said where the page opens, on the shortest screen too: the panel's tiles, each "Not loaded",
    /// go down under it, and a page scrolled down comes back up to it.
    /// </summary>
    private void ShowFailed(bool failed)
    {
        failedState.SetActive(failed);
        topPanel.AnchoredPosition = new Vector2(0, failed ? -(failedState.Height + Theme.Space.Medium) : 0);
        // The scroll view belongs to the holder, so a failure that arrives while this page is
        // hidden leaves the scroll position alone.
        if (failed && Object.IsActiveInHierarchy && viewHolderController?.scrollView is { } scroll)
        {
            scroll.Reveal(failedState);
        }
    }

    private void DoAfterDataInit()
    {
        loadingState.SetActive(false);
        SpawnGraphTemplates();
        SetInfoIntoMeasurmentsItems([]);
    }

    private void SpawnGraphTemplates()
    {
        // Also resets the offset, so a repeated load starts from the top and does not stack a
        // second set of graphs.
        RemoveGraphs();
        var store = StatsMeasurementsDataCollection.Instance;
        foreach (var type in measurementTypes)
        {
            var graph = graphTemplate.Instantiate(ContentHolder);
            graph.statsMeasurementsViewController = this;
            graph.headerItem.measurementType = type;
            graph.SetupGraphForMeasurementTypeAndData(type, store);
            var list = graph.statsMeasurementEditTemplate;
            list.SpawnEditItems(type);
            // The lists hear the store directly, apart from the page's own callbacks; RemoveGraphs
            // must undo these same three.
            store.AddOnDeleteCallback(list.DeleteWrapper);
            store.AddOnEditCallback(list.UpdateValues);
            store.AddOnAddCallback(list.HandleNewValue);
            statsViewMeasurementsGraphControllers.Add(graph);
            Place(graph);
        }

        SetSizeOfContent();
        graphTemplate.PrototypeObject?.SetActive(false);
    }

    /// <summary>
    /// Unregisters the lists before their graphs are destroyed, then empties the list and the
    /// offset for the next layout. With no graphs it only resets the offset.
    /// </summary>
    private void RemoveGraphs()
    {
        var store = StatsMeasurementsDataCollection.Instance;
        foreach (var graph in statsViewMeasurementsGraphControllers)
        {
            var list = graph.statsMeasurementEditTemplate;
            store.RemoveOnDeleteCallback(list.DeleteWrapper);
            store.RemoveOnEditCallback(list.UpdateValues);
            store.RemoveOnAddCallback(list.HandleNewValue);
            graph.Object.Destroy();
        }

        statsViewMeasurementsGraphControllers.Clear();
        _prevTemplateMaxPosY = 0;
    }

    /// <summary>
    /// Puts the graph at the current offset below the template's start, keeping its X, then moves
    /// the offset on by one graph and one gap. A second call for the same graph would therefore
    /// leave a hole in the stack.
    /// </summary>
    private void Place(StatsViewMeasurementsGraphController graph)
    {
        graph.MeasurementsGraphRectTransform.AnchoredPosition = _graphTemplateStartPositionY with
        {
            Y = _graphTemplateStartPositionY.Y - _prevTemplateMaxPosY,
        };
        _prevTemplateMaxPosY += _graphTemplateHight + _overallYStartOffset;
    }

    /// <summary>
    /// Call it after the last Place, when the offset has become the height of the whole stack, open
    /// edit lists included.
    /// </summary>
    private void SetSizeOfContent()
    {
        _allGraphsTemplateHeight = _defaultSizeDeltaY + _prevTemplateMaxPosY + ContentRoom;
        ContentHolder.Height = _allGraphsTemplateHeight;
        FitPageTo(_prevTemplateMaxPosY);
    }

    /// <summary>The page ends under what shows below the panel, so that it scrolls no further than its last graph.</summary>
    private void FitPageTo(float shownBelowPanel)
    {
        // GraphsY is a position, negated here to give the room above the graphs; to that come what
        // shows below and a margin.
        Object.Height = -StatsMeasurementsLayout.GraphsY + shownBelowPanel + Theme.Space.Wide;
        if (viewHolderController?.scrollView is { } scroll)
        {
            scroll.Content.Height = Object.Height + Theme.Space.Wide;
        }
    }

    private void UpdateGraphsOnDataChange(StatsMeasurementsItem.MeasurementType typeToChange)
    {
        // Other types keep their graphs as they are, since an added or edited record touches only
        // its own.
        foreach (var graph in statsViewMeasurementsGraphControllers.Where(graph => graph.measurementType == typeToChange))
        {
            graph.SetupGraphForMeasurementTypeAndData(typeToChange, StatsMeasurementsDataCollection.Instance);
        }
    }
}
