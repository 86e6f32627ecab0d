using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json.Linq;

namespace VerrickIntegration;

public static partial class Verrick
{
    private const string ACTION_KEY = "action";
    private const string APIKEY_KEY = "x-api-key";

    private static int generation;

    /// <summary>
    /// Reads that change nothing and answer the same to every caller. One asked again while the same is on its way is not
    /// sent again: it takes the same reply text, which each caller reads afresh. The member's profile is not one of them:
    /// its cache has rules of its own, which send every call that the cache does not answer, even one asked again while
    /// the first is on its way.
    /// </summary>
    private static readonly HashSet<string> SharedReads =
    [
        "getUserProfile", "getAllMessagesThatApplyToAUser", "getUserRewardTrack", "getAllUserItems",
        "getGameStartingConfig", "getTeamData", "getMembersOfATeamData",
    ];

    private static readonly ConcurrentDictionary<string, SharedRead> ReadsOnTheirWay = new();

    /// <summary>
    /// The replies to shared reads lately answered, by the same keys: one asked again within <see cref="AnswerLife"/>,
    /// with nothing that may change the server sent or answered since, takes the same reply text. The app's start asks
    /// some reads several times over, each after the last was answered, as one screen after another fills in.
    /// </summary>
    private static readonly ConcurrentDictionary<string, (int Status, string Text, DateTimeOffset At)> Answers = new();

    private static readonly TimeSpan AnswerLife = TimeSpan.FromSeconds(2);

    private const string StartingUserDataAction = "getStartingUserData";

    /// <summary>Counts the calls of <see cref="ForgetAnswers"/>: a reply to a read asked before one is kept for none after.</summary>
    private static int answersForgotten;

    private static volatile bool keepAnswers;

    /// <summary>The actions sent and answered that may change something. A read joins another only while both stand still.</summary>
    private static int writesSent;
    private static int writesAnswered;

    /// <summary>
    /// Hears, on the caller's context and before the caller's own failure callback, the name of each action that may
    /// change the server and did not succeed: it may have been done all the same, so the host can read again what it
    /// could have changed.
    /// </summary>
    public static Action<string>? WriteFailed { get; set; }

    /// <summary>Sends an action whose reply nobody reads.</summary>
    private static void SendRequest(string action, object data) => SendRequest<string>(action, data, onSuccess: null);

    /// <summary>How many actions that may change the server have been sent, and answered: another door's reads compare them.</summary>
    public static (int Sent, int Answered) Writes => (Volatile.Read(ref writesSent), Volatile.Read(ref writesAnswered));

    /// <summary>
    /// Whether replies are kept for reads asked again (see <see cref="Answers"/>): the host keeps them while it starts,
    /// when the same reads come one after another. Turning it off forgets them.
    /// </summary>
    public static bool KeepAnswers
    {
        get => keepAnswers;
        set
        {
            keepAnswers = value;
            if (!value)
            {
                ForgetAnswers();
            }
        }
    }

    /// <summary>
    /// Forgets the replies kept for reads asked again. The host calls it when something that this library does not see
    /// may have changed the server: a write through another door, or the app coming back to the front.
    /// </summary>
    public static void ForgetAnswers()
    {
        Interlocked.Increment(ref answersForgotten);
        Answers.Clear();
    }

    /// <summary>Drops the answers to all the requests sent so far: neither of their callbacks will be called.</summary>
    public static void AbandonRequests() => Interlocked.Increment(ref generation);

    /// <summary>The words of a reply's "error" member, trimmed (see <see cref="ErrorWords"/>); otherwise null.</summary>
    private static string? ErrorText(string reply)
    {
        try
        {
            return JToken.Parse(reply) is JObject { } body ? ErrorWords(body["error"]) : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The words of a refusal's error, trimmed: the error itself when it is a text, or its "message" when it is an
    /// object; null when it says nothing a member could read.
    /// </summary>
    public static string? ErrorWords(JToken? error) =>
        (error is JObject body ? body["message"] : error) is { Type: JTokenType.String } words
            && ((string?)words)?.Trim() is { Length: > 0 } text
            ? text
            : null;

    /// <summary>
    /// Sends the members of <paramref name="data"/> (an anonymous object or a dictionary) in order, then the action's name.
    /// <paramref name="complete"/> may finish the reply, off the main thread; if it throws, the request has failed.
    /// </summary>
    /// <param name="onRefused">Called instead of <paramref name="onFail"/> when the server answered that it will not do
    /// this (an error reply to a request that it read), which sending it again cannot change; a lost reply or a network
    /// failure still goes to <paramref name="onFail"/>.</param>
    private static void SendRequest<T>(
        string action, object? data, Action<T?>? onSuccess, Action<string>? onFail = null, Action<T>? complete = null,
        Action<string>? onRefused = null) =>
        Send(action, data, onSuccess, Failures(onFail, onRefused is { } refused ? failure => refused(failure.Message) : null), complete);

    /// <summary>
    /// One failure callback of two: a refusal goes to <paramref name="onRefused"/> when it is given, and any other
    /// failure's text to <paramref name="onFail"/>.
    /// </summary>
    private static Action<RequestFailure>? Failures(Action<string>? onFail, Action<RequestFailure>? onRefused) =>
        onFail is null && onRefused is null ? null : failure =>
        {
            if (failure.Refused && onRefused is not null)
            {
                onRefused(failure);
            }
            else
            {
                onFail?.Invoke(failure.Message);
            }
        };

    /// <summary>
    /// Sends as <see cref="SendRequest{T}"/> does, and tells the failure callback whether the server refused the request
    /// or its answer was lost, spoilt or late.
    /// </summary>
    private static void Send<T>(
        string action, object? data, Action<T?>? onSuccess, Action<RequestFailure>? onFailure, Action<T>? complete = null)
    {
        var request = new Request<T>(action, data, onSuccess, onFailure, complete);

        // The base context posts to the thread pool.
        var context = (ensureMainThreadResponse ? SynchronizationContext.Current : null) ?? new SynchronizationContext();
        _ = ensureMainThreadResponse ? request.RunAsync(context) : Task.Run(() => request.RunAsync(context));
    }

    /// <summary>
    /// A read asked again while the same one is on its way, in the same log-in, with nothing that may change the server
    /// sent or answered since, joins it: a write answered in between could have come after the server read the first.
    /// </summary>
    /// <param name="context">Hears of the joining read's wait as of no answer outstanding of its own: the one that it waits on
    /// is counted, and a host that steps its clock may have to step for that one to be answered.</param>
    /// <param name="takeTurn">Hears, for a shared read, the turn in which its caller reports, before the reply comes: the
    /// callers of one shared read report in the order in which they asked, whichever of them has read it first.</param>
    private static async Task<(int Status, string Text)> Exchange(
        string action, HttpClient client, VerrickEndpoint endpoint, string json, SynchronizationContext context,
        Action<ReportTurn> takeTurn)
    {
        if (!SharedReads.Contains(action))
        {
            var changes = !action.StartsWith("get", StringComparison.Ordinal);
            if (changes)
            {
                Interlocked.Increment(ref writesSent);
                Answers.Clear();
            }

            try
            {
                return await Post(client, endpoint, json).ConfigureAwait(false);
            }
            finally
            {
                if (changes)
                {
                    Interlocked.Increment(ref writesAnswered);
                }
            }
        }

        var key = $"{Volatile.Read(ref generation)} {Volatile.Read(ref answersForgotten)} {Volatile.Read(ref writesSent)} " +
            $"{Volatile.Read(ref writesAnswered)} {endpoint.Uri} {json}";
        var clock = options?.Clock ?? TimeProvider.System;
        var keeps = keepAnswers;
        if (keeps && Answers.TryGetValue(key, out var kept) && clock.GetUtcNow() - kept.At < AnswerLife)
        {
            return (kept.Status, kept.Text);
        }

        var mine = new SharedRead();
        var shared = ReadsOnTheirWay.GetOrAdd(key, mine);
        if (shared != mine)
        {
            var (answer, turn) = shared.Join(context);
            takeTurn(turn);
            return await answer.ConfigureAwait(false);
        }

        takeTurn(mine.FirstTurn);
        try
        {
            var answer = await Post(client, endpoint, json).ConfigureAwait(false);
            if (keeps && answer.Status is >= 200 and <= 299)
            {
                Keep(key, answer, clock.GetUtcNow());
            }

            ReadsOnTheirWay.TryRemove(new(key, mine));
            mine.Answer(answer);
            return answer;
        }
        catch (Exception exception)
        {
            ReadsOnTheirWay.TryRemove(new(key, mine));
            mine.Fail(exception);
            throw;
        }
    }

    private static void Keep(string key, (int Status, string Text) answer, DateTimeOffset now)
    {
        foreach (var (old, kept) in Answers)
        {
            if (now - kept.At >= AnswerLife)
            {
                Answers.TryRemove(old, out _);
            }
        }

        Answers[key] = (answer.Status, answer.Text, now);
    }

    private static async Task<(int Status, string Text)> Post(HttpClient client, VerrickEndpoint endpoint, string json)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, endpoint.Uri)
        {
            Content = new StringContent(json, Encoding.UTF8),
            Headers = { { APIKEY_KEY, endpoint.ApiKey } },
        };
        var timeout = options?.Timeout ?? System.Threading.Timeout.InfiniteTimeSpan;
        using var patience = new CancellationTokenSource(timeout, Clock);
        try
        {
            using var response = await client.SendAsync(message, patience.Token).ConfigureAwait(false);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(patience.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested)
        {
            throw new TimeoutException($"The request timed out after {timeout.TotalSeconds:0} s.");
        }
    }

    /// <summary>
    /// A shared read on its way, and the contexts of the reads that joined it. A joining read's wait is not counted as an
    /// answer outstanding on its context; it is counted again before the answer is given, so that a host waiting for no
    /// answer outstanding never sees none between the first read's report and the joining one's.
    /// </summary>
    private sealed class SharedRead
    {
        private readonly TaskCompletionSource<(int Status, string Text)> answer =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        private readonly List<SynchronizationContext> waiting = [];
        private bool done;
        private ReportTurn last;

        public SharedRead() => FirstTurn = last = new ReportTurn(Task.CompletedTask);

        /// <summary>The turn of the read that was sent.</summary>
        public ReportTurn FirstTurn { get; }

        public (Task<(int Status, string Text)> Answer, ReportTurn Turn) Join(SynchronizationContext context)
        {
            lock (waiting)
            {
                if (!done)
                {
                    waiting.Add(context);
                    context.OperationCompleted();
                }

                last = new ReportTurn(last.Passed);
                return (answer.Task, last);
            }
        }

        public void Answer((int Status, string Text) reply)
        {
            Finish();
            answer.SetResult(reply);
        }

        public void Fail(Exception exception)
        {
            Finish();
            answer.SetException(exception);
            _ = answer.Task.Exception;
        }

        private void Finish()
        {
            lock (waiting)
            {
                done = true;
                waiting.ForEach(context => context.OperationStarted());
            }
        }
    }

    /// <summary>One action: fetched and read in the background, then reported on the caller's context.</summary>
    private sealed class Request<T>(
        string action, object? data, Action<T?>? onSuccess, Action<RequestFailure>? onFailure, Action<T>? complete)
    {
        private readonly int sentIn = generation;
        private ReportTurn? turn;
        private bool refused;
        private string? reason;
        private string? replyText;
        private string? strictFailure;
        private string? failure;
        private T? result;

        private bool SendsSecret => action is LoginAction or RegisterAction or HeartBeatAction;

        private bool ReceivesSecret => action is LoginAction;

        public async Task RunAsync(SynchronizationContext context)
        {
            // Lets a host that steps its own clock know that an answer is outstanding.
            context.OperationStarted();
            try
            {
                await ExchangeAsync(context).ConfigureAwait(false);
                if (turn is not null)
                {
                    await turn.Before.ConfigureAwait(false);
                }

                context.Post(_ => Report(), null);
            }
            finally
            {
                turn?.Pass();
                context.OperationCompleted();
            }
        }

        private async Task ExchangeAsync(SynchronizationContext context)
        {
            try
            {
                var settings = options ?? throw new InvalidOperationException("The library has not been configured.");
                var endpoint = devMode ? settings.Development : settings.Production;
                var body = data is null ? [] : JObject.FromObject(data);
                body.Add(ACTION_KEY, action);
                var json = VerrickJson.Write(body);
                log?.Invoke($"Sending {HttpMethod.Post} to {endpoint.Uri}\nContent: {(SendsSecret ? "" : json)}");

                var (status, text) = await Exchange(action, settings.Client, endpoint, json, context, taken => turn = taken)
                    .ConfigureAwait(false);
                replyText = text;
                if (status is < 200 or > 299)
                {
                    failure = $"Request for {action} failed: {replyText}";
                    refused = IsRefusal(status, text);
                    reason = refused ? ErrorText(text) : null;
                }
                else if (onSuccess is not null && TryRead(replyText) && result is not null)
                {
                    complete?.Invoke(result);
                }
            }
            catch (Exception exception)
            {
                failure = CriticalError(exception);
            }
        }

        private bool TryRead(string json)
        {
            try
            {
                result = VerrickJson.Read<T>(json, exception => strictFailure = Describe(exception));
                return true;
            }
            catch (Exception exception)
            {
                failure = $"Generous deserialization failed: {Describe(exception)}";
                return false;
            }

            // The reader's messages quote the text that they stumbled on.
            string Describe(Exception exception) => ReceivesSecret ? $"The reply is not a {typeof(T).Name}." : exception.Message;
        }

        private void Report()
        {
            if (sentIn != generation)
            {
                return;
            }

            LogReply();
            try
            {
                if (failure is null)
                {
                    onSuccess?.Invoke(result);
                    return;
                }

                error?.Invoke(failure);
                if (!action.StartsWith("get", StringComparison.Ordinal))
                {
                    WriteFailed?.Invoke(action);
                }

                onFailure?.Invoke(new RequestFailure(failure, refused, reason));
            }
            catch (Exception exception)
            {
                var outcome = failure is null ? "success" : "failure";
                error?.Invoke($"Error while broadcasting {outcome} for {action}: {exception.Message}");
                options?.CallbackThrew?.Invoke(exception);
            }
        }

        private void LogReply()
        {
            try
            {
                if (replyText is not null)
                {
                    log?.Invoke($"Response received for {action}: {(ReceivesSecret ? "" : replyText)}");
                }

                if (strictFailure is not null)
                {
                    warning?.Invoke($"Strict deserialization failed: {strictFailure}");
                }

                if (failure is null && onSuccess is not null)
                {
                    log?.Invoke($"Successfully deserialized response to {action}");
                }
            }
            catch (Exception exception)
            {
                failure = CriticalError(exception);
            }
        }

        /// <summary>
        /// The server's own error reply to a request that it read and turned down. A time-out, a throttle or a failure of
        /// the server itself may pass, and a refused key or log-in says nothing of the request.
        /// </summary>
        private static bool IsRefusal(int status, string text)
        {
            if (status is < 400 or > 499 or 401 or 403 or 407 or 408 or 429)
            {
                return false;
            }

            try
            {
                return JToken.Parse(text) is JObject reply && reply["error"] is { Type: not JTokenType.Null };
            }
            catch (Newtonsoft.Json.JsonException)
            {
                return false;
            }
        }

        private string CriticalError(Exception exception) => $"Critical error during Verrick call {action}. {exception.Message}";
    }

    /// <summary>One caller's place among those of a shared read: it reports once the one before it has.</summary>
    private sealed class ReportTurn(Task before)
    {
        private readonly TaskCompletionSource passed = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Before => before;

        public Task Passed => passed.Task;

        public void Pass() => passed.TrySetResult();
    }
}
