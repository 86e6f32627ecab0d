/*
 * Resets a forgotten password in two separate requests, one for the email and one that brings the
 * code back with the new password. Both go out as authentication requests whose script data names
 * the action, and ReadPasswordReset judges their replies. ChangePassword is an ordinary event
 * instead and takes the usual reading of replies.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class GSPlayerDataConnector
{
    public void ResetPasswordWithCode(string resetCode, string newPassword, Action<ModelDataResponse<JObject>>? response) =>
        SendPasswordReset(new { action = "ResetPassword", token = resetCode, newPassword }, response);

    public void ChangePassword(string newPassword, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("ChangePassword", new { newPassword }), response);

    public void SendPasswordResetEmail(string email, Action<ModelDataResponse<JObject>>? response) =>
        SendPasswordReset(new { action = "ForgotPassword", email }, response);

    /// <summary>Resets travel as authentication requests, which need nobody to be logged in.</summary>
    private void SendPasswordReset(object scriptData, Action<ModelDataResponse<JObject>>? response) =>
        AddToQue(
            JObject.FromObject(new { userName = "", password = "", scriptData }),
            packet => response?.Invoke(ReadPasswordReset(packet)),
            priority: NetworkPacketPriority.High,
            options: [GSClassEvent.Auth]);

    private static ModelDataResponse<JObject> ReadPasswordReset(QuePacket packet)
    {
        var status = packet.callBackData.Member("scriptData").Member("Status") as JObject;
        var result = new ModelDataResponse<JObject> { Data = status ?? packet.callBackData as JObject };
        // Both codes must be 200: a packet that arrived with 200 but whose Status holds a
        // statusCode of "404" is still a failure.
        if (packet.responseCode != GameSparksReply.Ok || status.Text("statusCode") != "200")
        {
            result.SetError(ModelError.RequestFailed, "Failed to reset password", "No return Data");
        }

        return result;
    }
}
