using System.Collections.Concurrent;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// The wire between the app and its servers, which the driver can cut, or spoil for chosen or for random requests.
/// Requests cross it between two frames, one at a time and in order, so that a run can be played again.
/// A request's name is its event key or its action, or else its file's name, such as "catalog.json".
/// </summary>
public sealed class Network(HttpMessageHandler transport) : DelegatingHandler(transport)
{
    private readonly List<HeldRequest> _held = [];

    public bool IsDown { get; set; }

    /// <summary>Says, by its name, whether a request finds no connection.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    /// <summary>Says, by its name, for how many of the app's seconds a request is held back. The app runs on meanwhile.</summary>
    public Func<string, float>? Delay { get; set; }

    public Faults Faults { get; } = new();

    /// <summary>The same write sent many times over in a few seconds, which <see cref="Audit"/> fails on.</summary>
    public WriteStorms Storms { get; } = new();

    /// <summary>A write that pays or charges, sent again while the same one waits for its answer, which <see cref="Audit"/> fails on.</summary>
    public WritesSentTwice SentTwice { get; } = new();

    /// <summary>A write refused by the server that went while another on the same record waited, which <see cref="Audit"/> fails on.</summary>
    public RefusedWhileOut RefusedWhileOut { get; } = new();

    /// <summary>Reads whose answer never came and which the app waited on past its give-up time, which <see cref="Audit"/> fails on.</summary>
    public OverdueReads Overdue { get; } = new();

    /// <summary>Reads that a fault spoilt and that no whole answer has followed since, which <see cref="Audit"/> holds the screens to.</summary>
    public LostReads Lost { get; } = new();

    /// <summary>The names of all the requests that the app has tried to send.</summary>
    public ConcurrentQueue<string> Requested { get; } = [];

    /// <summary>
    /// The requests that the app has tried to send as faults aim at them: by name, with the call type after it where the
    /// request has one ("TeamMethods 5").
    /// </summary>
    public ConcurrentQueue<string> RequestedCalls { get; } = [];

    /// <summary>
    /// The reads of the app's table that the app has tried to send, each by its words (name and body, as
    /// <see cref="WriteStorms"/> tells them apart) with the app's seconds (<see cref="Time.RealNow"/>) at which it went.
    /// </summary>
    public ConcurrentQueue<(string Words, float At)> ReadsSent { get; } = [];

    /// <summary>
    /// The app's seconds at which the latest read of that name went out, whose body holds <paramref name="holding"/>
    /// where one is given; minus infinity for none.
    /// </summary>
    public float LastReadOf(string name, string? holding = null) =>
        ReadsSent.Where(read => read.Words.StartsWith(name + " ", StringComparison.Ordinal)
                && (holding is null || read.Words.Contains(holding, StringComparison.Ordinal)))
            .Select(read => read.At).DefaultIfEmpty(float.NegativeInfinity).Max();

    /// <summary>How many requests have gone out as faults aim at one: by its name, or by its name and call type.</summary>
    public int SentOf(string request) => request.Contains(' ', StringComparison.Ordinal)
        ? RequestedCalls.Count(sent => sent == request)
        : Requested.Count(sent => sent == request);

    /// <summary>By name, the app's seconds (<see cref="Time.RealNow"/>) at which the last request of it ended, answered or not.</summary>
    public ConcurrentDictionary<string, float> LastEnded { get; } = [];

    /// <summary>The app's seconds (<see cref="Time.RealNow"/>) at which the last request ended without its answer, or with a failure's status.</summary>
    public float LastFailedAt { get; private set; } = float.NegativeInfinity;

    /// <summary>Whether nothing spoils or cuts requests now, and none has failed for <paramref name="seconds"/> of the app's time.</summary>
    public bool SoundFor(float seconds) => Faults.Rate == 0 && !IsDown && Time.RealNow - LastFailedAt >= seconds;

    /// <summary>Whether a request is sent and not yet answered, held back for the app's clock or not.</summary>
    public bool AnyOnItsWay => !_onTheirWay.IsEmpty;

    private readonly ConcurrentDictionary<long, string> _onTheirWay = [];
    private long _sent;

    /// <summary>The writes of the app's table that change what a screen shows, sent and not yet answered, by their number among all requests.</summary>
    private readonly ConcurrentDictionary<long, string> _writesOnTheirWay = [];

    /// <summary>The number of the latest request sent: those sent after a moment number higher than it was then.</summary>
    public long LatestSent => Interlocked.Read(ref _sent);

    /// <summary>The writes sent after the request of that number, and not yet answered.</summary>
    internal IReadOnlyList<(long Number, string Name)> WritesOnTheirWaySince(long number) =>
        [.. _writesOnTheirWay.Where(write => write.Key > number).OrderBy(write => write.Key).Select(write => (write.Key, write.Value))];

    /// <summary>The numbers of the latest writes of the app's table that change what a screen shows, answered or not.</summary>
    private readonly ConcurrentQueue<long> _writesSent = [];

    /// <summary>The number of the first such write sent after the request of that number; none when none was.</summary>
    internal long? FirstWriteAfter(long number) => _writesSent.Where(write => write > number).Select(write => (long?)write).FirstOrDefault();

    /// <summary>Whether a request sent after the request of that number, a read too, still waits for its answer.</summary>
    internal bool AnyOnItsWaySince(long number) => _onTheirWay.Keys.Any(sent => sent > number);

    /// <summary>Whether the write of that number still waits for its answer.</summary>
    internal bool IsOnItsWay(long number) => _writesOnTheirWay.ContainsKey(number);

    /// <summary>The name and whole body of each such write on its way: a later send of the same one can answer it.</summary>
    private readonly ConcurrentDictionary<long, string> _writeBodies = [];

    /// <summary>
    /// A write sent again whole, as a chest's roster is until it lands, that the server did and answered: the earlier
    /// sends of the very same write, still out, wait for nothing any more, since what they carry is saved.
    /// </summary>
    private void AnsweredAgain(long number)
    {
        if (_writeBodies.TryGetValue(number, out var sent))
        {
            foreach (var earlier in _writeBodies.Where(write => write.Key < number && write.Value == sent).Select(write => write.Key).ToList())
            {
                _writesOnTheirWay.TryRemove(earlier, out _);
            }
        }
    }

    /// <summary>
    /// The requests sent and not yet answered, by name, oldest first, but those held back for the app's clock: they
    /// do not keep it waiting.
    /// </summary>
    public IReadOnlyList<string> OnTheirWay
    {
        get
        {
            List<string> held;
            lock (_held)
            {
                held = [.. _held.Select(request => request.Name)];
            }

            List<string> sent = [.. _onTheirWay.OrderBy(request => request.Key).Select(request => request.Value)];
            held.ForEach(name => sent.Remove(name));
            return sent;
        }
    }

    /// <summary>
    /// Lets the oldest request that is due go on. False when there is none. A request whose client gave up on it (its
    /// time-out, a log-out) is due at once, and goes on in its turn too, so that two given up together cannot cross.
    /// </summary>
    internal bool ReleaseNextRequest()
    {
        // A request that queued for a held one's connection would count as outstanding, and stop the clock.
        Platform.Http.MaxConnectionsPerServer = int.MaxValue;
        lock (_held)
        {
            var next = _held.FindIndex(static request => request.Due <= Time.RealNow);
            if (next >= 0)
            {
                _held[next].Release();
                _held.RemoveAt(next);
            }

            return next >= 0;
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = await BodyOf(request, cancellationToken).ConfigureAwait(false);
        var name = (string?)(body["eventKey"] ?? body["action"]) ?? PathName(request.RequestUri?.AbsolutePath ?? "");
        Requested.Enqueue(name);
        RequestedCalls.Enqueue(body["callType"] is { } callType ? $"{name} {callType}" : name);
        Storms.Sent(name, body, Time.RealNow);
        if (WriteEffects.EntryOf(body) is { IsRead: true })
        {
            ReadsSent.Enqueue(($"{name} {body.ToString(Newtonsoft.Json.Formatting.None)}", Time.RealNow));
        }

        var number = Interlocked.Increment(ref _sent);
        _onTheirWay[number] = name;
        SentTwice.Sent(number, name, body);
        var earlier = RefusedWhileOut.Sent(number, name, body);
        if (WriteEffects.EntryOf(body) is { IsRead: false, Parts: not ServerHoldings.None })
        {
            _writesOnTheirWay[number] = name;
            _writeBodies[number] = $"{name} {body.ToString(Newtonsoft.Json.Formatting.None)}";
            _writesSent.Enqueue(number);
            while (_writesSent.Count > 500 && _writesSent.TryDequeue(out _))
            {
            }
        }

        try
        {
            var reply = await Cross(request, name, body, number, earlier, cancellationToken).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
            {
                LastFailedAt = Time.RealNow;
            }

            return reply;
        }
        catch
        {
            LastFailedAt = Time.RealNow;
            throw;
        }
        finally
        {
            _onTheirWay.TryRemove(number, out _);
            _writesOnTheirWay.TryRemove(number, out _);
            _writeBodies.TryRemove(number, out _);
            SentTwice.Ended(number);
            RefusedWhileOut.Ended(number);
            LastEnded[name] = Time.RealNow;
        }
    }

    /// <summary>
    /// Posts to another service that open the member's session there and store nothing of hers: no screen speaks of
    /// them, and a word of a write said after one that was lost is not about it.
    /// </summary>
    private static readonly HashSet<string> SessionOpenings = ["v4/sessions"];

    private static bool OpensASession(string name) => SessionOpenings.Contains(name);

    private async Task<HttpResponseMessage> Cross(
        HttpRequestMessage request, string name, JObject body, long number, IReadOnlyList<string> earlier, CancellationToken cancellationToken)
    {
        await Hold(name, Delay?.Invoke(name) ?? 0, cancellationToken).ConfigureAwait(false);

        // One given up on before it crossed never reaches the server, nor takes a fault of the draw.
        cancellationToken.ThrowIfCancellationRequested();
        var entry = WriteEffects.EntryOf(body);
        if (IsDown || Fails(name))
        {
            if (entry is { IsRead: true })
            {
                Lost.Spoilt(ReadName(name, body));
            }

            throw new HttpRequestException("Connection refused");
        }

        var fault = Faults.Draw(name, body["callType"]?.ToString());
        if (fault != Fault.None && entry is { IsRead: true })
        {
            Lost.Spoilt(ReadName(name, body));
        }

        var crossing = Faults.Keeping || Faults.Rate > 0
            ? new Crossing(name, entry is { Parts: not ServerHoldings.None }, fault) { IsOutsideWrite = entry is null && request.Method == HttpMethod.Post && !OpensASession(name), IsKept = entry is { KeptUntilLanded: true } or { OnlyTells: true } }
            : null;
        if (crossing is not null)
        {
            Faults.Crossings.Enqueue(crossing);
        }

        try
        {
            var reply = await Faults.Apply(fault, async () =>
            {
                var whole = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
                if (crossing is not null && Faults.ReachesTheServer(fault))
                {
                    crossing.ServerDid = await Faults.SaysDone(whole).ConfigureAwait(false);
                    if (crossing.ServerDid)
                    {
                        Faults.DoneThoughSpoilt.Enqueue(name);
                    }
                }

                return whole;
            }).ConfigureAwait(false);
            var done = fault == Fault.None && await Faults.SaysDone(reply).ConfigureAwait(false);
            if (crossing is not null && fault == Fault.None)
            {
                // A write answered in full is done or not as its answer says: words after a later spoilt read speak of it.
                crossing.ServerDid = done;
            }
            if (fault == Fault.None)
            {
                await RefusedWhileOut.Answered(number, earlier, reply).ConfigureAwait(false);
                if (done)
                {
                    AnsweredAgain(number);
                }
            }

            if (done && entry is { IsRead: true })
            {
                Lost.Answered(ReadName(name, body));
            }

            if (fault == Fault.Late)
            {
                reply.Dispose();

                // The reply never comes: the request waits until its client's time-out, which runs on the app's clock, gives up.
                var gaveUp = Overdue.Waiting(name, body, request.Method == HttpMethod.Get, Time.RealNow);
                try
                {
                    await Hold(name, float.PositiveInfinity, cancellationToken).ConfigureAwait(false);
                }
                finally
                {
                    gaveUp();
                }

                throw new OperationCanceledException(cancellationToken);
            }

            return reply;
        }
        finally
        {
            crossing?.EndedAt = Time.RealNow;
        }
    }

    /// <summary>A request by its name and, for a door that takes many calls, its call type, as faults aim at it.</summary>
    private static string ReadName(string name, JObject body) => body["callType"] is { } call ? $"{name} {call}" : name;

    private static async Task<JObject> BodyOf(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.Content is { } content ? await content.ReadAsStringAsync(cancel).ConfigureAwait(false) : "";
        return body.StartsWith('{') ? JObject.Parse(body) : [];
    }

    /// <summary>The app may wait for its remote configuration within a frame, and then nothing could release it.</summary>
    private static bool BlocksTheFrame(string name) => name.StartsWith("app_config", StringComparison.Ordinal);

    /// <summary>A held request does not count as outstanding work, or the stepped clock would wait for it for ever.</summary>
    private Task Hold(string name, float seconds, CancellationToken cancel)
    {
        if (BlocksTheFrame(name))
        {
            return Task.CompletedTask;
        }

        var (context, released) = (World.Context, 0);
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var held = new HeldRequest(Time.RealNow + seconds, Release, name);
        lock (_held)
        {
            _held.Add(held);
            context.OperationCompleted();
        }

        cancel.Register(() =>
        {
            lock (_held)
            {
                held.Due = float.NegativeInfinity;
            }
        });
        return gate.Task;

        void Release()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                context.OperationStarted();
                gate.SetResult();
            }
        }
    }

    /// <summary>A request without a named event is known by the last two steps of its path, such as "v1/login".</summary>
    public static string PathName(string path) => string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries).TakeLast(2));

    private sealed class HeldRequest(float due, Action release, string name)
    {
        public float Due { get; set; } = due;

        public Action Release => release;

        public string Name => name;
    }
}
