namespace Corvane.MobileApp;

/// <summary>One highlighted region of the body diagram, and the gradient that fills it.</summary>
public sealed class MuscleGroupViewItem
{
    public MuscleDiagramGroupType muscleGroupType;
    public Color upperGradientColor;
    public Color lowerGradientColor;
    public float gradientRotationAdjustment;
    public float gradientScaleAdjustment;
    public float gradientShiftAdjustment;
    public float femaleGradientShiftAdjustment;
}
