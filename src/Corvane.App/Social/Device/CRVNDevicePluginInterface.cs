namespace Corvane.MobileApp;

/// <summary>
/// The app's one door to the device's own services. It holds one pending callback for each kind of request;
/// a new request replaces the one of its kind.
/// </summary>
public sealed partial class CRVNDevicePluginInterface : BaseSingleton<CRVNDevicePluginInterface>
{
    private Action<bool, string>? applePayResultCallback;

    public static string BundleVersion(bool fullVersion) => Platform.Device.AppVersion;

    public static int ShowOSNativeAppSettings()
    {
        Platform.Permissions.OpenSystemSettings();
        return 0;
    }

    public string VersionInfo() => $"java: {Platform.Device.AppBuild} app.ver: {Platform.Device.AppVersion}";

    /// <summary>The wallet belongs to another platform.</summary>
    public bool ApplePayIsAvailable() => false;

    public void ConfigureApplePayWithStripeId(string stripeId) => ReportMissingWallet();

    public void GetApplePayToken(string paymentItemName, string paymentItemValue, Action<bool, string>? callback)
    {
        applePayResultCallback = callback;
        ReportMissingWallet();
    }

    public void ApplePayGetTokenSuccessful(string token) => AnswerWallet(nameof(ApplePayGetTokenSuccessful), true, token);

    public void ApplePayGetTokenFailed(string tokenError) => AnswerWallet(nameof(ApplePayGetTokenFailed), false, tokenError);

    private static void ReportMissingWallet() => Log.Info("Error, ConfigureApplePayWithStripeId called on non-iOS");

    private void AnswerWallet(string operation, bool success, string text)
    {
        if (applePayResultCallback is null)
        {
            Log.Error($"{operation}, applePayResultCallback is null!");
        }

        applePayResultCallback?.Invoke(success, text);
    }
}
