namespace Corvane.MobileApp;

/// <summary>
/// The titled modal window of the team screens: one view at a time, the ones it covers stacked behind it. It offers the
/// preset team icons, which <see cref="TeamIcons"/> holds.
/// </summary>
public sealed partial class ModalWindowManager : Singleton<ModalWindowManager>
{
    private const float LeastViewHeight = 64;

    public required SceneObject viewRect;
    public required SceneObject mainCanvas;
    public required Label textTitle;
    public required SceneObject titleRect;
    public required ScrollView scrollRect;
    public required Template<ModalWindowView_Message> messageView;
    public required Template<ModalWindowView_TeamHelp> teamHelpView;
    public required Template sharedQuestsRulesView;
    public required Template<ModalWindowView_CreateATeam> createATeamView;

    /// <summary>How tall the window may be; the layout sets it from the screen.</summary>
    public Func<float> room = () => Screen.CanvasSize.Y * 0.8f;

    private readonly Stack<TitleView> stackPreviousView = [];
    private Action? _onCloseEvent;
    private bool _isOpen;

    /// <summary>The view's height and the room that the window was last sized for.</summary>
    private (float Content, float Room) _sizedFor;

    public SceneObject? currentView { get; private set; }

    public bool IsOpen => _isOpen;

    public readonly record struct TitleView(string title, SceneObject view);

    protected override void OnCreate() => mainCanvas.SetActive(false);

    /// <summary>The window is sized again once the text is in: it was sized to the empty view.</summary>
    public void ShowMessage(string title, string message)
    {
        Show(title, messageView)?.Get<ModalWindowView_Message>()?.SetMessage(message);
        FinalizedPrefabView();
    }

    public void ShowTeamHelp(string title, string innerMessage)
    {
        Show(title, teamHelpView)?.Get<ModalWindowView_TeamHelp>()?.SetTextMessage(innerMessage);
        FinalizedPrefabView();
    }

    public void ShowCustomPrefab(string title, Template? view)
    {
        if (view is null)
        {
            Log.Error("Missing Prefab to spawn");
            return;
        }

        Show(title, view);
    }

    public void ShowTitleOnly(string title) => SetupTitle(title);

    public void ShowSharedQuestsRules() => Show("Shared Quests Rules", sharedQuestsRulesView);

    public SceneObject? ShowCreateATeam(string title) => Show(title, createATeamView);

    public SceneObject? ShowEditTeam()
    {
        var view = Show("Edit Your Team", createATeamView);
        if (view?.Get<ModalWindowView_CreateATeam>() is { } wizard)
        {
            wizard.subView_main.SetAsEditing();
            wizard.subView_main.PrefillFields();
        }

        return view;
    }

    public void Close()
    {
        currentView?.Destroy();
        currentView = null;
        if (stackPreviousView.Count == 0)
        {
            SetEnable(false);
            var closed = _onCloseEvent;
            _onCloseEvent = null;
            closed?.Invoke();
            return;
        }

        var (title, view) = stackPreviousView.Pop();
        currentView = view;
        view.SetActive(true);
        textTitle.Text = title;
        FinalizedPrefabView();
    }

    /// <summary>Hears the next closing of the last view, once.</summary>
    public void SetCloseEvent(Action action)
    {
        _onCloseEvent -= action;
        _onCloseEvent += action;
    }

    public SceneObject GetCanvas() => mainCanvas;

    /// <summary>Hides the window without closing it, while a step of its view shows elsewhere.</summary>
    public void SetCanvasVisible(bool visible) => mainCanvas.SetActive(visible && _isOpen);

    public Picture? GetCreatATeamIconSprite(int spriteIndex, int defaultToIndex) => TeamIcons.AtIndex(spriteIndex, defaultToIndex);

    public Picture[] GetAllCreateATeamIconSprite() => TeamIcons.Presets;

    public static void Test_ShowEmpty() => Instance?.ShowTitleOnly("Title Only");

    public static void Test_ShowMessage() => Instance?.ShowMessage("Message", "A message of the modal window, to try its sizing.");

    public static void Test_ShowTeamHelp() => Instance?.ShowTeamHelp("TEAM", "");

    public static void Test_ShowSharedQuestsRules() => Instance?.ShowSharedQuestsRules();

    public static void Test_ShowCreateTeam() => Instance?.ShowCreateATeam("Create A Team");

    /// <summary>Sizes the window to its view: at least 64 tall, and scrolling once it does not fit.</summary>
    public void FinalizedPrefabView()
    {
        if (Fit())
        {
            // From its top: a view that fits does not scroll, and the place that a longer view before it was scrolled to
            // would leave it out of sight, as a short message once showed a blank window.
            var scrolls = scrollRect.Vertical;
            scrollRect.Vertical = true;
            scrollRect.NormalizedPosition = new Vector2(0, 1);
            scrollRect.Vertical = scrolls;
            mainCanvas.RebuildLayout();
        }
    }

    /// <summary>
    /// A view that grows while it shows (a line under a field, an error), or a window made shorter, sizes the window
    /// again where the member is: what the view holds at its foot stays in the window, or can be scrolled to.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_isOpen && currentView is not null && (scrollRect.Content.Height, room()) != _sizedFor && Fit())
        {
            mainCanvas.RebuildLayout();
        }
    }

    private bool Fit()
    {
        if (currentView is null)
        {
            return false;
        }

        scrollRect.Content.RebuildLayout();
        var space = room() - titleRect.Height;
        var height = Math.Max(LeastViewHeight, Math.Min(scrollRect.Content.Height, space));
        viewRect.Height = height;
        scrollRect.Vertical = height >= space;
        _sizedFor = (scrollRect.Content.Height, room());
        return true;
    }

    internal SceneObject? Show(string title, Template template)
    {
        if (currentView is not null)
        {
            currentView.SetActive(false);
            stackPreviousView.Push(new TitleView(textTitle.Text, currentView));
        }

        SetupTitle(title);
        currentView = template.InstantiateObject(scrollRect.Content);
        FinalizedPrefabView();
        return currentView;
    }

    private void SetupTitle(string title)
    {
        textTitle.Text = title;
        SetEnable(true);
    }

    private void SetEnable(bool enable) => mainCanvas.SetActive(_isOpen = enable);
}
