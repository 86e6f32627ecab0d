namespace Corvane.MobileApp;

/// <summary>The pieces of a graph over time that its layout hands to the graph.</summary>
public sealed record TimeRangeGraphParts(
    ScalablePointGraphController Plot, Image Indicator, Template<Button> SpanButton, Button Left, Button Right, Label NoData,
    Label Month, Label Range, Label RangeCopy, Template<StatsViewPerformanceExerciseGraphToolTipItem> ToolTip, SceneObject Marker);
