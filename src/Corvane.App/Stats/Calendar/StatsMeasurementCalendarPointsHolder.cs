namespace Corvane.MobileApp;

/// <summary>The dots under a calendar day, one for each measurement of the day, up to as many as it has.</summary>
public sealed class StatsMeasurementCalendarPointsHolder : Component
{
    public required List<SceneObject> points;

    public void TurnOnPoints(int count)
    {
        for (var i = 0; i < Math.Min(count, points.Count); i++)
        {
            points[i].SetActive(true);
        }
    }

    public void TurnOffPoints() => points.ForEach(point => point.SetActive(false));
}
