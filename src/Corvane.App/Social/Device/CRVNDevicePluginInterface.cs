namespace Corvane.MobileApp;

public sealed class CRVNDevicePluginInterface : Singleton<CRVNDevicePluginInterface>
{
    // TODO: the long form, with the build number.
    public string BundleVersion(bool longVersion) => Platform.Device.AppVersion;

    // TODO: whether a fingerprint is enrolled.
    public bool BiometricAuthIsAvailable() => false;

    public string NameForBiometricAuth(bool includeYourIfAppropriate) =>
        includeYourIfAppropriate ? "your Fingerprint Scanner" : "Fingerprint Scanner";

    // TODO: read the secure store.
    public void GetBioAuthedSavedValueForKey(string key, bool requireBioAuth, Action<bool, string?> responseCallback) =>
        responseCallback(false, null);

    // TODO: remove the entry from the secure store.
    public void RemoveSavedValueForKey(string key) { }
}
