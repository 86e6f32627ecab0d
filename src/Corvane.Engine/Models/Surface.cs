namespace Corvane.Engine;

/// <summary>How a 3D model takes the light.</summary>
// TODO: its colours and textures.
public sealed class Surface;
