using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Core.General;

/// <summary>
/// Posts diagnostics to the developers' chat channels. Nothing is retried; a caller that tells the member how it went is
/// told whether the chat service took the message.
/// </summary>
public sealed class SlackController : Singleton<SlackController>
{
    public void SendSlackMessage(string text, string channelName, string asUsername, Action<bool>? sent = null)
    {
        KeyValuePair<string, string>[] form =
        [
            new("token", AppSettings.SlackToken),
            new("channel", channelName),
            new("username", asUsername),
            new("icon_url", AppSettings.SlackIconUrl),
            new("text", text),
        ];
        Platform.Http.Send(HttpRequest.PostForm($"{AppSettings.SlackUrl}/api/chat.postMessage", form), reply =>
        {
            // The chat service answers a message it refused with a success status and "ok" false.
            bool taken = reply.IsSuccess && ReplyJson.Parse(reply.Text) is JObject { } body && body.Value<bool?>("ok") == true;
            if (!taken)
            {
                Log.Error($"Slack Error sending message: {reply.Error ?? "the message was refused"}");
            }

            sent?.Invoke(taken);
        });
    }
}
