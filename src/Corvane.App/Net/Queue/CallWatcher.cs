namespace Corvane.MobileApp.ServerData;

/// <summary>A development aid: which calls the queue has dispatched, how often, and which are still unanswered.</summary>
public sealed class CallWatcher
{
    private readonly Dictionary<QuePacket, float> watcher = [];
    private readonly Dictionary<string, int> overallCallDict = [];

    /// <summary>The number of dispatched packets that name an event.</summary>
    public int callCount { get; private set; }

    public float callPerSecond { get; private set; }

    /// <summary>The unanswered calls, youngest first.</summary>
    public IReadOnlyList<(string Call, float Seconds)> topCalls =>
        [.. watcher.OrderBy(entry => entry.Value).Select(entry => (CallKey(entry.Key), entry.Value))];

    /// <summary>Every call dispatched so far, rarest first.</summary>
    public IReadOnlyList<(string Call, int Count)> allCalls =>
        [.. overallCallDict.OrderBy(entry => entry.Value).Select(entry => (entry.Key, entry.Value))];

    internal void Count(QuePacket packet)
    {
        watcher[packet] = 0;
        var key = CallKey(packet);
        overallCallDict[key] = overallCallDict.GetValueOrDefault(key) + 1;
        if (packet.EventKey.Length > 0)
        {
            callCount++;
            callPerSecond = callCount / Time.Now;
        }
    }

    internal void Age(float seconds)
    {
        foreach (var packet in watcher.Keys)
        {
            watcher[packet] += seconds;
        }
    }

    internal void Forget(QuePacket packet) => watcher.Remove(packet);

    private static string CallKey(QuePacket packet) =>
        packet.EventKey is not ("" or "{}") ? packet.EventKey
        : packet.doc.HasValues ? LogSafe.Text(packet.doc)
        : string.Concat((packet.options ?? []).Select(option => $"{option} "));
}
