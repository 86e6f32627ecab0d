namespace Corvane.MobileApp;

public sealed partial class StatsMeasurementsDataCollection
{
    /// <summary>The reply to the request for all of a member's measurements.</summary>
    public sealed class ResultWrapper
    {
        public CollectionWrapper? result;
    }

    /// <summary>The measurements, in server order.</summary>
    public sealed class CollectionWrapper
    {
        public StatsMeasurementsItem.SerializableStatsMeasurementsItem[]? entriesList;
    }
}
