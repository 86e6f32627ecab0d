namespace Corvane.MobileApp.ServerData;

/// <summary>
/// The queue that every connector request passes through. Once a frame it hands a bounded number of packets,
/// highest priority first, to the processor of each one's call type.
/// </summary>
public sealed class NetworkQue : Singleton<NetworkQue>
{
    /// <summary>Of two processors with one call type, the first is used.</summary>
    public required IReadOnlyList<NetworkProcessor> processorsList;

    public int numberOfCallPerFrame = 20;

    /// <summary>The least number of real seconds between two packets of priority Log.</summary>
    public float intervalLogPriorityPacketProcessTime = 1;

    /// <summary>Keeps <see cref="Watcher"/> up to date.</summary>
    public bool debugMode;

    private static int _urgency;
    private static int _leading;

    private readonly Dictionary<NetworkPacketPriority, Queue<QuePacket>> que =
        Enum.GetValues<NetworkPacketPriority>().ToDictionary(priority => priority, _ => new Queue<QuePacket>());

    private readonly Dictionary<NetworkCallType, NetworkProcessor> processors = [];
    private readonly HashSet<QuePacket> inFlight = [];
    private float lastBeganProcessingLogPriorityPacket;

    /// <summary>True from the first queued packet to the next discard.</summary>
    public bool initializedQue { get; private set; }

    public CallWatcher Watcher { get; } = new();

    /// <summary>
    /// Until the returned scope ends, what is queued at priority Normal goes at High instead: for the loads that home and
    /// the loading bar wait on, which are asked for through calls that know nothing of priorities.
    /// </summary>
    public static UrgentScope Urgently()
    {
        _urgency++;
        return default;
    }

    /// <summary>
    /// As <see cref="Urgently"/>, for the links of home's own chain, which home's entry waits on one after another: the
    /// server is asked to answer them before the other urgent loads, which only the loading bar's last fill waits for,
    /// after home's intro.
    /// </summary>
    public static UrgentScope ForHomesEntry()
    {
        _urgency++;
        _leading++;
        return new UrgentScope(leads: true);
    }

    public void AddToQue(QuePacket packet, NetworkPacketPriority networkPacketPriority)
    {
        InitializeQue();
        if (_urgency > 0 && networkPacketPriority == NetworkPacketPriority.Normal)
        {
            networkPacketPriority = NetworkPacketPriority.High;
        }

        (packet.IsPending, packet.Priority) = (true, networkPacketPriority);
        packet.LeadsHomesEntry = _leading > 0 && networkPacketPriority == NetworkPacketPriority.High;
        que[networkPacketPriority].Enqueue(packet);
    }

    /// <summary>Calls back for a dispatched packet. One that was completed or dropped before is ignored.</summary>
    public void PacketProcessComplete(QuePacket packet)
    {
        if (!inFlight.Remove(packet))
        {
            return;
        }

        if (!packet.shouldDiscard)
        {
            Guard.Invoke(packet.queResponse, packet);
        }

        Drop(packet);
    }

    /// <summary>Drops every queued and in-flight packet; none of their callbacks will be called.</summary>
    public void DiscardQueAndProcessingPackets()
    {
        if (!initializedQue)
        {
            return;
        }

        initializedQue = false;
        processors.Clear();
        foreach (var processor in processorsList)
        {
            processor.Stop();
        }

        inFlight.ToList().ForEach(Drop);
        foreach (var waiting in que.Values)
        {
            while (waiting.TryDequeue(out var packet))
            {
                Drop(packet);
            }
        }
    }

    /// <summary>Forgets a packet without calling it back.</summary>
    internal void Drop(QuePacket packet)
    {
        packet.IsPending = false;
        inFlight.Remove(packet);
        Watcher.Forget(packet);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < numberOfCallPerFrame && TakeNext() is { } packet; i++)
        {
            StartProcessor(packet);
        }

        if (debugMode)
        {
            Watcher.Age(Time.Delta);
        }
    }

    protected override void OnDestroy()
    {
        DiscardQueAndProcessingPackets();
        base.OnDestroy();
    }

    private void InitializeQue()
    {
        if (initializedQue)
        {
            return;
        }

        initializedQue = true;
        lastBeganProcessingLogPriorityPacket = Time.RealNow + intervalLogPriorityPacketProcessTime;
        foreach (var processor in processorsList.DistinctBy(processor => processor.callType))
        {
            processors.Add(processor.callType, processor);
            processor.networkQue = this;
        }
    }

    private QuePacket? TakeNext()
    {
        if (que[NetworkPacketPriority.High].TryDequeue(out var packet)
            || que[NetworkPacketPriority.Normal].TryDequeue(out packet))
        {
            return packet;
        }

        var logIsDue = Time.RealNow - lastBeganProcessingLogPriorityPacket > intervalLogPriorityPacketProcessTime;
        if (logIsDue && que[NetworkPacketPriority.Log].TryDequeue(out packet))
        {
            lastBeganProcessingLogPriorityPacket = Time.RealNow;
        }

        return packet;
    }

    private void StartProcessor(QuePacket packet)
    {
        inFlight.Add(packet);
        if (debugMode)
        {
            Watcher.Count(packet);
        }

        if (processors.TryGetValue(packet.callType, out var processor))
        {
            processor.BeginProcess(packet);
            return;
        }

        Log.Info($"Network Que Error, no network processor loaded for: {packet.callType}");
        packet.responseCode = QuePacket.NoProcessor;
        PacketProcessComplete(packet);
    }

    public readonly struct UrgentScope(bool leads) : IDisposable
    {
        public void Dispose()
        {
            _urgency--;
            if (leads)
            {
                _leading--;
            }
        }
    }
}
