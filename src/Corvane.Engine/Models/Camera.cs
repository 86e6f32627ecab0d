namespace Corvane.Engine;

/// <summary>Looks along its object's z axis at the <see cref="ModelSpace"/> that it stands in.</summary>
/// <remarks>It costs nothing until a <see cref="CameraView"/> or its <see cref="Target"/> is drawn or read.</remarks>
public sealed class Camera : Component
{
    /// <summary>From the bottom edge to the top edge, in degrees.</summary>
    public float FieldOfView { get; set => SetAndRedraw(ref field, value); } = 60;

    /// <summary>When above 0 there is no perspective, and this is half the height of what it sees.</summary>
    public float OrthographicSize { get; set => SetAndRedraw(ref field, value); }

    /// <summary>
    /// The part of a view that it draws into, as shares of the view's width and height from its lower left corner. What
    /// lies outside the view is cut off first, and the picture fills what is left.
    /// </summary>
    public Rect Viewport { get; set => SetAndRedraw(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>What its <see cref="Target"/> shows where there is no model.</summary>
    public Color Background { get; set => SetAndRedraw(ref field, value); } = Color.Clear;

    /// <summary>The picture that it draws into. One that is taken away gives up its texture.</summary>
    public CameraPicture? Target
    {
        get;
        set
        {
            field?.Attach(null);
            (field = value)?.Attach(this);
        }
    }

    /// <summary>Fills the list with what it sees; false while it is off.</summary>
    internal bool Gather(DrawList list, ModelLayers layers)
    {
        var space = Object.GetInParents<ModelSpace>();
        space?.NoteWatched();
        if (space is null || !IsRunning || !Matrix4x4.Invert(Object.LocalToWorld, out var view))
        {
            return false;
        }

        list.Gather(space.Object, view, space.UsesStudioLight, layers);
        return true;
    }

    /// <summary>From the camera's space to a frame of that centre and height, y down.</summary>
    internal Matrix4x4 ProjectionOnto(Vector2 centre, float height) => OrthographicSize > 0
        ? Lens.Orthographic(centre, height / 2 / OrthographicSize)
        : Lens.Perspective(centre, height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    protected override void OnDestroy() => Target = null;
}
