namespace Corvane.MobileApp.ServerData;

/// <summary>Which of a day's demo slots are free.</summary>
public sealed class AvailableSchedulerDemoTimes
{
    public List<bool>? AvailableTimes;
}
