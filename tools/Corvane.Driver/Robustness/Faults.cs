using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>What can happen to a request. The server has acted on it from <see cref="ReplyDropped"/> on.</summary>
public enum Fault
{
    None,
    Dropped,
    ServerError,
    ErrorMember,
    Null,
    ReplyDropped,
    Late,
    CutOff,
}

/// <summary>Spoils a share of the requests, each in a random way.</summary>
public sealed class Faults
{
    private static readonly Fault[] Kinds = [.. Enum.GetValues<Fault>().Where(kind => kind != Fault.None)];

    private Random _dice = new(0);

    /// <summary>From 0, for a sound network, to 1.</summary>
    public float Rate { get; set; }

    /// <summary>The one kind of fault to do, or null for any.</summary>
    public Fault? Only { get; set; }

    /// <summary>
    /// The one request, by its name, whose sendings are spoiled, or null for all: the aim of a fault. A name and a call
    /// type ("TeamMethods 6") aim at one call of a door that takes many.
    /// </summary>
    public string? Aim
    {
        get => _aim;
        set
        {
            lock (_sentWhileAimed)
            {
                (_aim, _aimMet) = (value, false);
                _sentWhileAimed.Clear();
            }
        }
    }

    private string? _aim;

    /// <summary>Whether a request has matched <see cref="Aim"/> since it was set; and, until one does, the names sent meanwhile.</summary>
    private bool _aimMet;

    private readonly List<string> _sentWhileAimed = [];

    /// <summary>How a request is matched by the aim of a fault, as <c>./drive --help</c> tells it.</summary>
    public const string AimRule = "the request's event key or action, exactly, case and all; with a call type, that call of it alone";

    /// <summary>
    /// Said of an aim that no request has matched since it was set, while faults were on: its faults spoilt nothing.
    /// Names the requests sent meanwhile, those most like the aim first. Null when the aim was met, or faults were off.
    /// </summary>
    public string? AimMissed()
    {
        lock (_sentWhileAimed)
        {
            if (_aim is not { } aim || _aimMet || Rate <= 0)
            {
                return null;
            }

            var alike = _sentWhileAimed.Distinct().Index()
                .OrderByDescending(sent => Shared(sent.Item, aim)).ThenBy(sent => sent.Index)
                .Select(sent => sent.Item).Take(12).ToList();
            var sent = alike.Count == 0 ? "no request was sent while it was on" : $"sent while it was on: {string.Join(", ", alike)}";
            return $"faults aimed at \"{aim}\" matched no request, and spoilt nothing ({sent}). A request is matched by {AimRule}.";
        }
    }

    /// <summary>What has been done so far, by the request's name.</summary>
    public ConcurrentQueue<(string Request, Fault Fault)> Spoiled { get; } = [];

    /// <summary>
    /// By name, each spoilt request that reached the server and that the server did, as its whole reply said, though the
    /// app never heard it: a write among them is one whose screen must say that it was made.
    /// </summary>
    public ConcurrentQueue<string> DoneThoughSpoilt { get; } = [];

    /// <summary>
    /// Every request that crossed while faults were on, or while what the screen says is being watched, in order: what
    /// <see cref="FalseFailures"/> reads to tell a write that the server did though its reply was spoilt.
    /// </summary>
    internal ConcurrentQueue<Crossing> Crossings { get; } = [];

    /// <summary>Whether the crossings are kept: while faults are on, and while a spoilt write is being watched.</summary>
    internal bool Keeping { get; set; }

    /// <summary>Whether the server has acted on a request by the time this fault spoils it.</summary>
    /// <remarks>Those before <see cref="Fault.ReplyDropped"/> never reach it: the write was not done.</remarks>
    internal static bool ReachesTheServer(Fault fault) => fault is Fault.ReplyDropped or Fault.Late or Fault.CutOff;

    /// <summary>
    /// Whether a whole reply says that the server did what was asked: a success, with no error member. Many actions
    /// answer a bare value ("true", a count, a list), which is a success as much as an object is.
    /// </summary>
    internal static async Task<bool> SaysDone(HttpResponseMessage reply)
    {
        if (!reply.IsSuccessStatusCode)
        {
            return false;
        }

        await reply.Content.LoadIntoBufferAsync().ConfigureAwait(false);
        var text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
        try
        {
            return JToken.Parse(text) switch
            {
                JObject body => body["error"] is null && body["scriptData"]?["Error"] is null,
                var value => value.Type != JTokenType.Null,
            };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    internal static async Task<HttpResponseMessage> Apply(Fault fault, Func<Task<HttpResponseMessage>> send)
    {
        switch (fault)
        {
            case Fault.Dropped:
                throw new HttpRequestException("Connection refused");
            case Fault.ServerError:
                return Reply("""{"message":"Internal server error"}""", HttpStatusCode.InternalServerError);
            case Fault.ErrorMember:
                return Reply("""{"error":{"message":"The service is unavailable."}}""");
            case Fault.Null:
                return Reply("null");
            case Fault.ReplyDropped:
                (await send().ConfigureAwait(false)).Dispose();
                throw new HttpRequestException("The response ended prematurely.");
            case Fault.CutOff:
                var reply = await send().ConfigureAwait(false);
                var whole = await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                reply.Content = new ByteArrayContent(whole, 0, whole.Length / 2);
                return reply;
            default:
                return await send().ConfigureAwait(false);
        }
    }

    /// <summary>The length of the longest run of letters that two names share, in any case: how alike they are.</summary>
    private static int Shared(string one, string other)
    {
        var (a, b) = (one.ToUpperInvariant(), other.ToUpperInvariant());
        var longest = 0;
        for (var start = 0; start < a.Length; start++)
        {
            for (var length = longest + 1; start + length <= a.Length && b.Contains(a.AsSpan(start, length), StringComparison.Ordinal); length++)
            {
                longest = length;
            }
        }

        return longest;
    }

    internal void Seed(int seed) => _dice = new Random(seed);

    /// <summary>A kind by its name, in any case and with or without hyphens: "late", "dropped", "server-error".</summary>
    internal static Fault Named(string name) =>
        Enum.TryParse<Fault>(name.Replace("-", "", StringComparison.Ordinal), ignoreCase: true, out var kind) && kind != Fault.None
            ? kind
            : throw new FormatException(
                $"no such fault: {name}; one of {string.Join(", ", Kinds.Select(kind => kind.ToString().ToLowerInvariant()))}.");

    internal Fault Draw(string request, string? callType = null)
    {
        if (_aim is { } aim)
        {
            var met = aim == request || aim == $"{request} {callType}";
            lock (_sentWhileAimed)
            {
                _aimMet |= met;
                if (!_aimMet && Rate > 0)
                {
                    _sentWhileAimed.Add(callType is null ? request : $"{request} {callType}");
                }
            }

            if (!met)
            {
                return Fault.None;
            }
        }

        if (_dice.NextSingle() >= Rate)
        {
            return Fault.None;
        }

        var fault = Only ?? _dice.Pick(Kinds);
        Spoiled.Enqueue((request, fault));
        Log.Info($"[faults] {fault}: {request}");
        return fault;
    }

    private static HttpResponseMessage Reply(string json, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
}

/// <summary>
/// One request as it crossed the wire: whether it was a write of the app's table that may change what a screen shows (a
/// web page's requests are none), how it was spoilt, whether the server did it, and when the app heard how it ended.
/// </summary>
internal sealed record Crossing(string Request, bool IsWrite, Fault Fault)
{
    /// <summary>A post to another service than the game's (a like, a report to the chat service): a write the table does not hold.</summary>
    public bool IsOutsideWrite { get; init; }

    /// <summary>
    /// A write that the app keeps and sends again until the server has it, as a share's reward, or one that only tells
    /// the server of what an earlier write did: the words of its press stay true when it does not get through.
    /// </summary>
    public bool IsKept { get; init; }

    public bool ServerDid { get; set; }

    /// <summary>The app's time at which its reply, or its failure, reached the app; null while it is on its way.</summary>
    public float? EndedAt { get; set; }
}
