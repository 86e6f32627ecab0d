namespace Corvane.Core.General;

/// <summary>Posts diagnostics to the developers' chat channels. Nothing is retried, and the caller is not told.</summary>
public sealed class SlackController : Singleton<SlackController>
{
    public void SendSlackMessage(string text, string channelName, string asUsername)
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
            if (!reply.IsSuccess)
            {
                Log.Error($"Slack Error sending message: {reply.Error}");
            }
        });
    }
}
