namespace Corvane.MobileApp;

/// <summary>How many days one screen of a graph covers; each graph has its own day counts.</summary>
public enum TimeSpanType
{
    OneWeek,
    OneMonth,
    ThreeMonths,
    SixMonths,
    OneYear,
    All,
}
