namespace VerrickIntegration;

/// <summary>A least-squares fit of y = a + b·x. A data point is the array [y, x1, ..., xm].</summary>
public sealed class MultiVariateLinearRegression
{
    public float a;
    public float[]? bCoefficients;

    /// <summary>The root-mean-square residual of the fit.</summary>
    public float e;
}
