namespace Corvane.MobileApp.ServerData;

/// <summary>The failure of an operation that the app itself turns down.</summary>
internal static class Refusal
{
    public static ModelDataResponse<T> Of<T>(string reason) =>
        ModelDataResponse<T>.Failure(ModelError.RequestFailed, "Request refused", reason);

    /// <summary>Logs a caller's mistake and answers the caller with it.</summary>
    public static void Report<T>(string reason, Action<ModelDataResponse<T>>? response)
    {
        Log.Error(reason);
        response?.Invoke(Of<T>(reason));
    }
}
