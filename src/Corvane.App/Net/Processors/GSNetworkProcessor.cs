using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Posts a packet to the game back end two frames after dispatch and completes it a frame after the reply.
/// Option 0 is the packet's <see cref="GSClassEvent"/>. Nothing is ever resent.
/// </summary>
public sealed class GSNetworkProcessor : NetworkProcessor
{
    /// <summary>The one event that is sent before anybody is logged in.</summary>
    internal const string InviteCheckEvent = "IsValidInvite";

    private const string AuthenticationRequest = "AuthenticationRequest";
    private const string RegistrationRequest = "RegistrationRequest";
    private const string LogEventRequest = "LogEventRequest";

    private const double AnswerLife = 2;

    /// <summary>
    /// The reads on their way, by address and body, each with the packets that asked the same meanwhile: those are not
    /// sent again but answered from the one reply, each reading the text afresh. A read goes to the server again once
    /// anything that may change it has been sent or answered since, through this door or the game data's, since the
    /// server may have read the first before that write.
    /// </summary>
    private readonly Dictionary<string, (List<QuePacket> Riders, float SentAt)> _readsOnTheirWay = [];

    /// <summary>
    /// How long a read on its way takes the same read asked meanwhile along. One unanswered for longer may wait for its
    /// time-out, half a minute, though the server answers again meanwhile: the same read asked later goes on its own,
    /// and those asked after it ride on it.
    /// </summary>
    private const float RideSeconds = ServerDataManager.ReadBackRetrySeconds / 2;

    /// <summary>
    /// The replies to reads lately answered, by the same keys, while the start overlay shows: a read asked again within
    /// <see cref="AnswerLife"/>, with nothing that may change the server sent or answered since, takes the same reply.
    /// The start asks some reads several times over, each after the last was answered, as one screen after another fills
    /// in; later, a read asked again is the member's or a timer's wish to see the server anew. Regaining focus, when the
    /// app asks again because the world may have moved on, forgets them, here and in the game data's door, as does a
    /// write through this door.
    /// </summary>
    private readonly Dictionary<string, (HttpReply Reply, double At)> _answers = [];

    /// <summary>
    /// The get-or-set events answered in this log-in, by address and body. The first sets what the member lacked, such as
    /// an initial onboarding state, and no event of the app takes it away again, so the same one asked again only reads.
    /// </summary>
    private readonly HashSet<string> _settled = [];
    private int _answersForgotten;
    private int _writesSent;
    private int _writesAnswered;

    internal static string? LoggedInUserId => ServerDataManager.SharedInstance?.LoggedInUserId;

    /// <summary>Events that change nothing on the server: the "Get" events, and the gear calls that list or describe.</summary>
    internal static bool IsRead(JObject doc) => doc.Text("eventKey") switch
    {
        "GearCalls" => doc.Text("callType") is "0" or "4",
        { } key => key.StartsWith("Get", StringComparison.Ordinal) && !key.StartsWith("GetOrSet", StringComparison.Ordinal),
        null => false,
    };

    private static bool IsGetOrSet(JObject doc) => doc.Text("eventKey")?.StartsWith("GetOrSet", StringComparison.Ordinal) == true;

    protected override void OnDisable() => Forget();

    private static bool Starting => LoadingScreenController.Instance is { isLoaded: false };

    protected override void OnLateUpdate()
    {
        if (Verrick.KeepAnswers != Starting)
        {
            Verrick.KeepAnswers = Starting;
            _answers.Clear();
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            ForgetAnswers();
        }
    }

    protected override void Forget()
    {
        _readsOnTheirWay.Clear();
        _settled.Clear();
        ForgetAnswers();
    }

    private void ForgetAnswers()
    {
        _answersForgotten++;
        _answers.Clear();
        Verrick.ForgetAnswers();
    }

    public override void BeginProcess(QuePacket packet) => StartRoutine(GameSparksRest(packet, packet.Option(0) switch
    {
        GSClassEvent.Auth => AuthenticationRequest,
        GSClassEvent.Reg => RegistrationRequest,
        _ => LogEventRequest,
    }));

    private static bool TryAddPlayerId(QuePacket packet)
    {
        var playerId = packet.EventKey == InviteCheckEvent ? AppSettings.InviteCheckPlayerId : LoggedInUserId;
        packet.doc["playerId"] = playerId;
        return packet.EventKey == InviteCheckEvent || !string.IsNullOrEmpty(playerId);
    }

    private IEnumerator<Wait> GameSparksRest(QuePacket packet, string className)
    {
        var endpoints = RemoteConfigHandler.data?.GamesparksConfig;
        yield return Wait.NextFrame;

        packet.doc["@class"] = $".{className}";
        if (className == LogEventRequest && !TryAddPlayerId(packet))
        {
            Drop(packet);
            yield break;
        }

        yield return Wait.NextFrame;

        if (endpoints is not { } backEnd)
        {
            // The back end's address is not known yet: the caller gets a network failure.
            Complete(packet);
            yield break;
        }

        var url = $"{backEnd.restURL}/{backEnd.defaultCredential}/{backEnd.secret}/{className}";
        var settling = className == LogEventRequest && IsGetOrSet(packet.doc) ? $"{url} {packet.RequestText}" : null;
        var isRead = className == LogEventRequest && (IsRead(packet.doc) || (settling is not null && _settled.Contains(settling)));
        var readKey = isRead ? $"{_answersForgotten} {_writesSent} {_writesAnswered} {Verrick.Writes} {url} {packet.RequestText}" : null;
        if (!isRead)
        {
            _writesSent++;
            ForgetAnswers();
        }

        if (readKey is not null && _readsOnTheirWay.TryGetValue(readKey, out var onItsWay) && Time.RealNow - onItsWay.SentAt < RideSeconds)
        {
            onItsWay.Riders.Add(packet);
            yield break;
        }

        if (readKey is not null && Starting && _answers.TryGetValue(readKey, out var answer) && Time.RealNow - answer.At < AnswerLife)
        {
            StartRoutine(ProcessNetwrokData(packet, className, answer.Reply));
            yield break;
        }

        List<QuePacket> riding = [];
        if (readKey is not null)
        {
            _readsOnTheirWay[readKey] = (riding, Time.RealNow);
        }

        var request = HttpRequest.Post(url, packet.RequestText);
        request.Headers["Accept"] = "application/json";
        Send(packet, request, reply =>
        {
            if (settling is not null && reply is { Outcome: HttpOutcome.Replied, Status: GameSparksReply.Ok })
            {
                _settled.Add(settling);
            }

            if (!isRead)
            {
                _writesAnswered++;
                ForgetAnswers();
            }
            else if (readKey is not null && Starting && reply is { Outcome: HttpOutcome.Replied, Status: GameSparksReply.Ok })
            {
                Keep(readKey, reply);
            }

            // The riders of a read sent later on its own are that one's to answer.
            List<QuePacket> answered = [packet, .. riding];
            if (readKey is not null && _readsOnTheirWay.TryGetValue(readKey, out var latest) && ReferenceEquals(latest.Riders, riding))
            {
                _readsOnTheirWay.Remove(readKey);
            }

            answered.ForEach(each => StartRoutine(ProcessNetwrokData(each, className, reply)));
        });
        if (className == LogEventRequest && APIManager.IsVerbose)
        {
            Log.Info($"SENDING {packet.EventKey}: {LogSafe.Text(packet.doc)}");
        }
    }

    private void Keep(string readKey, HttpReply reply)
    {
        foreach (var (key, answer) in _answers)
        {
            if (Time.RealNow - answer.At >= AnswerLife)
            {
                _answers.Remove(key);
            }
        }

        _answers[readKey] = (reply, Time.RealNow);
    }

    private IEnumerator<Wait> ProcessNetwrokData(QuePacket packet, string className, HttpReply reply)
    {
        if (reply.Outcome == HttpOutcome.Replied)
        {
            // Reading the text is plain JSON work, so it is done off the main thread; the reply is applied in a frame.
            // A link of home's chain is short, and is read at once, so that a busy pool cannot hold it.
            var parsing = packet.LeadsHomesEntry
                ? Task.FromResult(ReplyJson.Parse(reply.Text) as JObject)
                : World.Context.RunInBackground(() => ReplyJson.Parse(reply.Text) as JObject);
            yield return parsing.IsCompleted ? Wait.NextFrame : Wait.For(parsing);
            var body = parsing.Result;
            StoreReply(packet, className, reply, body);
            NotifyObserver(packet);
        }

        // Before its caller hears of the failure, so that the caller can wait for what is read again.
        if (className == LogEventRequest && !IsRead(packet.doc) && !Succeeded(packet))
        {
            ServerDataManager.SharedInstance?.ReadBack(WriteEffects.Of(packet.doc));
        }

        Complete(packet);
    }

    /// <summary>A reply that was read, with no error: anything else may or may not have been done.</summary>
    private static bool Succeeded(QuePacket packet) =>
        packet.responseCode == GameSparksReply.Ok && packet.callBackData is JObject reply
        && reply.Member("error") is null && reply.Member("Error") is null;

    private void StoreReply(QuePacket packet, string className, HttpReply reply, JObject? body)
    {
        packet.callBackData = body;
        packet.responseCode = reply.Status;
        if (reply.Status != GameSparksReply.Ok)
        {
            Log.Error($"GameSparks Rest Call failed: {reply.Status} {LogSafe.Text(reply.Text)}");
        }
        else if (className != AuthenticationRequest)
        {
            packet.callBackData = body.Member("scriptData") ?? body;
            if (body is null)
            {
                Log.Error($"NetworkProcessor Exception: the reply to {packet.EventKey} is not a JSON object.");
            }
        }
    }
}
