/*
 * Opens and closes the developers' console and switches between its pages. ToggleConsoleDisplay
 * slides and fades the console while the small button fades the other way; SetDebugGroup swaps the
 * active group for another, or for the choice of groups at -1. Each DebugGroup gets its panel
 * through Initialize when the panel starts, which lets its Back method return to the choice. A
 * routine refreshes the frame rate.
 */
using static System.FormattableString;

namespace Corvane.MobileApp;

/// <summary>
/// The developers' panel: a choice of groups, the version and the frame rate. Closed, it leaves a small button.
/// </summary>
public sealed class DebugPanel : Component
{
    public const float FadeSeconds = 0.25f;

    private const float FpsInterval = 0.2f;

    public required Label versionText;
    public required Label fpsText;
    public required CanvasGroup panelCanvasGroup;
    public required CanvasGroup showButtonCanvasGroup;
    public required CanvasGroup groupSelectCanvasGroup;
    public required SceneObject panelTransform;
    public required IReadOnlyList<DebugGroup> groups;

    /// <summary>
    /// Where the console stood when it was last opened, and so where closing slides it back to.
    /// </summary>
    private Vector3 panelOriginalPos;

    /// <summary>-1 while the choice of groups shows.</summary>
    public int activeGroup { get; private set; } = -1;

    /// <summary>Fades a group, which takes input only once it is fully in.</summary>
    public static void Fade(CanvasGroup group, bool shown)
    {
        group.KillTweens();
        // Pointer blocking changes at once, so a group on its way out stops catching taps before
        // its fade has ended.
        group.BlocksPointer = shown;
        group.TweenAlpha(shown ? 1 : 0, FadeSeconds).OnComplete(() => group.Interactable = shown);
    }

    public void SetDebugGroup(int index)
    {
        // An index outside the list, such as -1, finds no group and is skipped. Hiding before
        // showing means that choosing the active group again leaves it shown.
        groups.ElementAtOrDefault(activeGroup)?.Hide();
        Fade(groupSelectCanvasGroup, shown: index < 0);
        groups.ElementAtOrDefault(index)?.Show();
        activeGroup = index;
    }

    public void ToggleConsoleDisplay(bool on)
    {
        // Finishes a running slide first, so that the position read below is a resting place.
        // Otherwise, opening halfway through a close would store the halfway point as the closed
        // position.
        panelTransform.KillTweens(complete: true);
        Fade(panelCanvasGroup, on);
        Fade(showButtonCanvasGroup, !on);
        panelOriginalPos = on ? panelTransform.LocalPosition : panelOriginalPos;
        panelTransform.TweenLocalPosition(on ? Vector3.Zero : panelOriginalPos, FadeSeconds);
    }

    protected override void OnStart()
    {
        foreach (var group in groups)
        {
            group.Initialize(this);
        }

        versionText.Text = $"v{Platform.Device.AppVersion}";
    }

    protected override void OnEnable() => StartRoutine(CountFrames());

    private IEnumerator<Wait> CountFrames()
    {
        while (true)
        {
            // The second test writes a first figure even while the panel is hidden.
            if (panelCanvasGroup.Alpha > 0 || fpsText.Text.Length == 0)
            {
                // Taken from one delta, not an average: 0.02 gives "FPS:50.0". The invariant
                // format keeps the decimal point in every culture.
                fpsText.Text = Invariant($"FPS:{1 / Time.RealDelta:F1}");
            }

            yield return Wait.Seconds(FpsInterval);
        }
    }
}

/// <summary>One page of buttons in the <see cref="DebugPanel"/>.</summary>
public class DebugGroup : Component
{
    private DebugPanel? panel;

    public CanvasGroup canvasGroup => Object.GetOrAdd<CanvasGroup>();

    public virtual void Initialize(DebugPanel panel) => this.panel = panel;

    public virtual void Show() => DebugPanel.Fade(canvasGroup, shown: true);

    public virtual void Hide() => DebugPanel.Fade(canvasGroup, shown: false);

    public virtual void Back()
    {
        // This already hides the active group; the Hide after it also covers a group that has no
        // panel yet.
        panel?.SetDebugGroup(-1);
        Hide();
    }
}
