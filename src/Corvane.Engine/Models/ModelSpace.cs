namespace Corvane.Engine;

/// <summary>The root of a 3D set that stands outside the canvases and is seen only through its <see cref="Camera"/>s.</summary>
public sealed class ModelSpace : Component
{
    private int _watchedIn = -1;

    /// <summary>Whether a key light from beside the camera adds to the lights in the space.</summary>
    public bool UsesStudioLight { get; init; } = true;

    /// <summary>Whether it was in the last picture of the screen. A set that nobody sees asks for no frames.</summary>
    internal bool IsWatched => _watchedIn == Renderer.PictureCount;

    internal void NoteWatched() => _watchedIn = Renderer.PictureCount;
}
