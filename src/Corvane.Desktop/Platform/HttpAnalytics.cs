using Corvane.Core.General;
using Newtonsoft.Json;

namespace Corvane.Desktop;

/// <summary>Posts each event to the analytics address. One that is lost is not sent again.</summary>
internal sealed class HttpAnalytics : IAnalytics
{
    public void Send(string eventName, IReadOnlyDictionary<string, object?>? values = null)
    {
        if (AppSettings.IsReady && AppSettings.AnalyticsUrl is { Length: > 0 } address)
        {
            Platform.Http.Send(HttpRequest.Post(address, JsonConvert.SerializeObject(new { name = eventName, values })));
        }
    }
}
