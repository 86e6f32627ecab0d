/*
 * Turns a finished gateway packet into a typed result in three steps: judge the status, pick the
 * body, convert it. A failed status does not end the work, so a result can carry both an error and
 * the data of the failed reply. The local function Fail records errors in that one result and
 * raises the shared network error count.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp.ServerData;

/// <summary>The base of connectors that speak to the REST gateway.</summary>
public class OstrelAPIConnectorBase : ConnectorBase
{
    private const string NetworkFail = "Ostrel API Network Fail";

    private static readonly JsonSerializer Serializer = new()
    {
        // A reply must never choose the types that are created.
        TypeNameHandling = TypeNameHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate,
    };

    /// <summary>Converts the whole reply, also that of a failed request; <paramref name="dataKey"/> plays no part.</summary>
    public override ModelDataResponse<TModel> ProcessPacket<TModel>(QuePacket packet, string dataKey = "")
    {
        var result = new ModelDataResponse<TModel>();
        // Any 2xx status passes, so 204 is accepted while 304 and 500 are failures. There is no
        // return here, because the body of a failed request is converted too.
        if (packet.responseCode is < 200 or >= 300)
        {
            Fail(
                packet.responseCode.ToString(CultureInfo.InvariantCulture),
                $"Non-200 Error {LogSafe.Text(packet.doc)}",
                $"{LogSafe.Text(packet.callBackData)} {LogSafe.Text(packet.callBackArray)}");
        }

        if ((packet.callBackData ?? packet.callBackArray) is not { } reply)
        {
            DebugManager.Instance?.ConsoleLog(NetworkFail);
            Fail(ModelError.RequestFailed, NetworkFail, LogSafe.Text(packet.doc));
            return result;
        }

        try
        {
            result.Data = reply.ToObject<TModel>(Serializer);
        }
        catch (Exception) when (result.hasError)
        {
            // Reached when the status had already failed: a 500 with an unreadable body keeps the
            // code "500", and just its name is extended.
            Switchboard.Instance?.NetworkErrorCount += 1;
            result.Error.Name += " FAILLED PARSING";
        }
        catch (Exception exception)
        {
            Fail(ModelError.UnreadableReply, $"Failed trying to Parse Data: {exception.Message}", exception.Message);
        }

        return result;

        void Fail(string code, string name, string message)
        {
            Switchboard.Instance?.NetworkErrorCount += 1;
            result.SetError(code, name, message);
        }
    }
}
