namespace Corvane.MobileApp;

/// <summary>The dot that marks the tapped point of a measurements graph.</summary>
public sealed class MeasurementGraphViewComtroller : Component
{
    public required View DotView;
    public required SceneObject DotObject;

    /// <param name="info">The point, in the graph window's units from its lower left corner.</param>
    public void OnClick(Vector2 info)
    {
        DotView.Show();
        DotObject.AnchoredPosition = info;
    }

    public Vector2 TranslateToMeasurements(Vector2 info) => info;
}
