using System.Text;
using Newtonsoft.Json.Linq;

namespace VerrickIntegration;

public static partial class Verrick
{
    private const string ACTION_KEY = "action";
    private const string APIKEY_KEY = "x-api-key";

    private static int generation;

    /// <summary>Sends an action whose reply nobody reads.</summary>
    private static void SendRequest(string action, object data) => SendRequest<string>(action, data, onSuccess: null);

    /// <summary>Drops the answers to all the requests sent so far: neither of their callbacks will be called.</summary>
    public static void AbandonRequests() => Interlocked.Increment(ref generation);

    /// <summary>
    /// Sends the members of <paramref name="data"/> (an anonymous object or a dictionary) in order, then the action's name.
    /// <paramref name="complete"/> may finish the reply, off the main thread; if it throws, the request has failed.
    /// </summary>
    private static void SendRequest<T>(
        string action, object? data, Action<T?>? onSuccess, Action<string>? onFail = null, Action<T>? complete = null)
    {
        var request = new Request<T>(action, data, onSuccess, onFail, complete);

        // The base context posts to the thread pool.
        var context = (ensureMainThreadResponse ? SynchronizationContext.Current : null) ?? new SynchronizationContext();
        _ = ensureMainThreadResponse ? request.RunAsync(context) : Task.Run(() => request.RunAsync(context));
    }

    /// <summary>One action: fetched and read in the background, then reported on the caller's context.</summary>
    private sealed class Request<T>(
        string action, object? data, Action<T?>? onSuccess, Action<string>? onFail, Action<T>? complete)
    {
        private readonly int sentIn = generation;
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
                await ExchangeAsync().ConfigureAwait(false);
                context.Post(_ => Report(), null);
            }
            finally
            {
                context.OperationCompleted();
            }
        }

        private async Task ExchangeAsync()
        {
            try
            {
                var settings = options ?? throw new InvalidOperationException("The library has not been configured.");
                using var message = BuildMessage(devMode ? settings.Development : settings.Production);
                using var response = await settings.Client.SendAsync(message).ConfigureAwait(false);
                replyText = await response.Content.ReadAsStringAsync().ConfigureAwait(false);

                if (!response.IsSuccessStatusCode)
                {
                    failure = $"Request for {action} failed: {replyText}";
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

        private HttpRequestMessage BuildMessage(VerrickEndpoint endpoint)
        {
            var body = data is null ? [] : JObject.FromObject(data);
            body.Add(ACTION_KEY, action);
            var json = VerrickJson.Write(body);

            log?.Invoke($"Sending {HttpMethod.Post} to {endpoint.Uri}\nContent: {(SendsSecret ? "" : json)}");
            return new HttpRequestMessage(HttpMethod.Post, endpoint.Uri)
            {
                Content = new StringContent(json, Encoding.UTF8),
                Headers = { { APIKEY_KEY, endpoint.ApiKey } },
            };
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
                onFail?.Invoke(failure);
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

        private string CriticalError(Exception exception) => $"Critical error during Verrick call {action}. {exception.Message}";
    }
}
