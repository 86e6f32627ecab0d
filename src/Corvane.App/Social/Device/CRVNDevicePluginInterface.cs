namespace Corvane.MobileApp;

public sealed class CRVNDevicePluginInterface : Singleton<CRVNDevicePluginInterface>
{
    // TODO: the long form, with the build number.
    public string BundleVersion(bool longVersion) => Platform.Device.AppVersion;
}
