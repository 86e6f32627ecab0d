namespace Corvane.Engine;

/// <summary>The root of a 3D set that stands outside the canvases and is seen only through its <see cref="Camera"/>s.</summary>
public sealed class ModelSpace : Component
{
    private bool _watched;

    /// <summary>Whether a key light from beside the camera adds to the lights in the space.</summary>
    public bool UsesStudioLight { get; init; } = true;

    internal void NoteWatched() => _watched = true;

    /// <summary>True once after each time it was on screen, so that a set that nobody sees stops asking for frames.</summary>
    internal bool ClaimRedraw()
    {
        var watched = _watched;
        _watched = false;
        return watched;
    }
}
