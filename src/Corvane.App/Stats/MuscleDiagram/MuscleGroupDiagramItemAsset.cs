namespace Corvane.MobileApp;

/// <summary>The fixed settings of one region of the body diagram.</summary>
public sealed class MuscleGroupDiagramItemAsset
{
    public MuscleDiagramGroupType muscleType;

    /// <summary>The flat colour in which the body pictures paint this region.</summary>
    public Color diagramSearchColor = Color.White;

    public float gradientShift;
    public float gradientRotation = 120;
}
