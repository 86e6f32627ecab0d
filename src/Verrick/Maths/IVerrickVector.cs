namespace VerrickIntegration;

/// <summary>
/// What a vector of the plane or of space knows of its own components; everything else that both do is written once,
/// over this, in <see cref="VerrickVectors"/>.
/// </summary>
public interface IVerrickVector<TVector> where TVector : struct, IVerrickVector<TVector>
{
    static abstract TVector operator +(TVector left, TVector right);

    static abstract TVector operator -(TVector left, TVector right);

    static abstract TVector operator *(TVector left, TVector right);

    static abstract TVector operator /(TVector left, TVector right);

    static abstract float Dot(TVector value1, TVector value2);

    /// <summary>Every component set to <paramref name="value"/>.</summary>
    static abstract TVector Uniform(float value);

    /// <summary>Pairs the components of two vectors.</summary>
    static abstract TVector Zip(TVector a, TVector b, Func<float, float, float> pick);
}
