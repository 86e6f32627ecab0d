namespace VerrickIntegration;

public static partial class MathAndStats
{
    /// <summary>Ends that differ less than this in height count as level.</summary>
    private const float LevelTolerance = 0.1f;

    /// <summary>The origin when there are no points.</summary>
    public static VerrickVector3 FindCentroidFromPoints(IReadOnlyCollection<VerrickVector3>? points) =>
        points is { Count: > 0 } ? points.Aggregate(VerrickVector3.Add) / points.Count : VerrickVector3.zero;

    /// <summary>The mean distance from the centroid; NaN when there are no points.</summary>
    public static float FindCentroidDeviation(IReadOnlyCollection<VerrickVector3> points, VerrickVector3 centroid) =>
        points.Sum(point => VerrickVector3.Distance(point, centroid)) / points.Count;

    /// <summary>The two real roots of a·t² + b·t + c, or null.</summary>
    public static float[]? FindQuadraticRoots(float a, float b, float c)
    {
        var discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
        {
            return null;
        }

        var root = MathF.Sqrt(discriminant);
        return [(root - b) / (2 * a), (-b - root) / (2 * a)];
    }

    /// <summary>
    /// A ballistic path from the origin to the height <paramref name="targetY"/>, or null when it never gets there.
    /// If it passes that height twice, <paramref name="shortRun"/> ends it at the first.
    /// </summary>
    public static List<VerrickVector3>? FindKinematicArc(
        int verticesCount, bool shortRun, VerrickVector3 origin, VerrickVector3 launchVelocity, float yAccel, float targetY)
    {
        var halfAccel = 0.5f * yAccel;
        if (FindQuadraticRoots(halfAccel, launchVelocity.y, origin.y - targetY) is not [var first, var second])
        {
            return null;
        }

        var flightTime = (first, second) switch
        {
            ( > 0, > 0) => shortRun ? Math.Min(first, second) : Math.Max(first, second),
            ( > 0, _) => first,
            _ => second,
        };

        // Even steps in time are even steps over the ground, and still make sense for a launch straight up.
        var step = flightTime / Math.Max(1, verticesCount - 1);
        return Sample(verticesCount, step, t => origin + launchVelocity * t + new VerrickVector3(0, halfAccel * t * t, 0));
    }

    /// <summary>At least the two ends of the curve.</summary>
    public static List<VerrickVector3> GetPointsAlongCubicBezierCurve(
        int verticesCount, VerrickVector3 origin, VerrickVector3 orginHandle, VerrickVector3 destination,
        VerrickVector3 destinationHandle)
    {
        var count = verticesCount.Clamp(2, int.MaxValue);
        return Sample(count, 1f / (count - 1), t =>
        {
            var rest = 1 - t;
            return origin * (rest * rest * rest) + orginHandle * (3 * t * rest * rest)
                + destinationHandle * (3 * rest * t * t) + destination * (t * t * t);
        });
    }

    /// <summary>Points of an arch, without its end.</summary>
    public static List<VerrickVector3> GetParabolaBetweenPoints(
        VerrickVector3 start, VerrickVector3 end, float height, int resolution) =>
        Sample(resolution, 1f / resolution, t => GetPointOnParabola(start, end, height, t));

    /// <summary>The point at t, from 0 to 1, of an arch that rises <paramref name="height"/> above its chord.</summary>
    public static VerrickVector3 GetPointOnParabola(VerrickVector3 start, VerrickVector3 end, float height, float t)
    {
        var fromMiddle = 2 * t - 1;
        var chord = end - start;
        return start + chord * t + height * (1 - fromMiddle * fromMiddle) * ArchDirection(chord);
    }

    /// <summary>Expresses a vector in the frame whose x axis is the given unit direction.</summary>
    public static VerrickVector2 ProjectUnitRayOntoRotatedPlane(
        VerrickVector2 projVectorDirection, VerrickVector2 spaceVectorDirection) =>
        ProjectRotatedUnitRayOntoWorldPlane(projVectorDirection, spaceVectorDirection with { y = -spaceVectorDirection.y });

    /// <summary>The inverse of <see cref="ProjectUnitRayOntoRotatedPlane"/>.</summary>
    public static VerrickVector2 ProjectRotatedUnitRayOntoWorldPlane(
        VerrickVector2 projVectorDirection, VerrickVector2 spaceVectorDirection) => new(
        projVectorDirection.x * spaceVectorDirection.x - projVectorDirection.y * spaceVectorDirection.y,
        projVectorDirection.y * spaceVectorDirection.x + projVectorDirection.x * spaceVectorDirection.y);

    /// <summary>Turns a vector toward a unit reference until the cosine between them reaches the minimum.</summary>
    public static VerrickVector2 ClampRotationOfVectorRelativeToAnother(
        float rotRefParallelDotMin, VerrickVector2 refVectorDirection, VerrickVector2 rotatedVector)
    {
        var local = ProjectUnitRayOntoRotatedPlane(rotatedVector, refVectorDirection);
        var cosine = Math.Min(rotRefParallelDotMin, 1);
        if (local.x >= cosine * local.magnitude)
        {
            return rotatedVector;
        }

        var sine = MathF.CopySign(MathF.Sqrt(1 - cosine * cosine), local.y);
        return ProjectRotatedUnitRayOntoWorldPlane(new(cosine, sine), refVectorDirection) * rotatedVector.magnitude;
    }

    /// <summary>
    /// A point on or near the ellipse on the vector's side. Off the axes only its local y is exact; x is y scaled by the radii.
    /// </summary>
    public static VerrickVector2 ProjectVectorOntoEllipse(
        VerrickVector2 vectorToProjectDirection, VerrickVector2 ellipseXAxisDirection, VerrickVector2 ellipseRunAndRiseMagnitudes)
    {
        var local = ProjectUnitRayOntoRotatedPlane(vectorToProjectDirection, ellipseXAxisDirection);
        var reach = local switch
        {
            { y: 0 } => ellipseRunAndRiseMagnitudes with { y = 0 },
            { x: 0 } => ellipseRunAndRiseMagnitudes with { x = 0 },
            _ => ObliqueReach(local.x / local.y, ellipseRunAndRiseMagnitudes.x, ellipseRunAndRiseMagnitudes.y),
        };
        var signs = new VerrickVector2(local.x > 0 ? 1 : -1, local.y > 0 ? 1 : -1);
        return ProjectRotatedUnitRayOntoWorldPlane(reach * signs, ellipseXAxisDirection);
    }

    private static VerrickVector2 ObliqueReach(double runPerRise, double run, double rise)
    {
        var y = (float)Math.Sqrt(run * run * rise * rise / (run * run + runPerRise * runPerRise * rise * rise));
        return new VerrickVector2((float)Math.Abs(run * y / rise), y);
    }

    /// <summary>Square to a sloping chord; straight up for a level one and for a vertical one, which has no top side.</summary>
    private static VerrickVector3 ArchDirection(VerrickVector3 chord)
    {
        var level = chord with { y = 0 };
        if (Math.Abs(chord.y) < LevelTolerance || level == VerrickVector3.zero)
        {
            return VerrickVector3.UnitY;
        }

        var up = VerrickVector3.Cross(VerrickVector3.Cross(chord, level), chord).normalized;
        return chord.y > 0 ? -up : up;
    }

    private static List<VerrickVector3> Sample(int count, float step, Func<float, VerrickVector3> pointAt) =>
        [.. Enumerable.Range(0, Math.Max(0, count)).Select(i => pointAt(i * step))];
}
