namespace Corvane.Engine;

/// <summary>
/// On a top-level object: makes it a UI root as large as the screen. Further down: lifts its subtree out of its
/// ancestors' masks and draws it by <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component, ISelfSizing
{
    /// <summary>Higher orders are drawn over lower ones; equal ones keep the order of the tree.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            if (field != value && IsRunning)
            {
                World.RequestRedraw();
            }

            field = value;
        }
    }

    /// <summary>Whether it was drawn behind a shade in the last picture, and so is kept in the <see cref="Underlay"/>.</summary>
    internal bool LiesUnderShade { get; set; }

    bool ISelfSizing.SizeSelf() => FitScreen();

    protected override void OnCreate() => FitScreen();

    protected override void OnEnable() => DrawOrder.Add(this);

    protected override void OnDisable() => DrawOrder.Remove(this);

    private bool FitScreen()
    {
        if (Object.Parent is not null)
        {
            return false;
        }

        Object.Place(0, Screen.CanvasSize.X);
        Object.Place(1, Screen.CanvasSize.Y);
        Object.Scale = UICamera.WorldPerUnit;
        return true;
    }
}
