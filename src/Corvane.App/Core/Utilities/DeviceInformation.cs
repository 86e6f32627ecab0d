namespace Corvane.Core.General;

/// <summary>What kind of phone the app believes it runs on.</summary>
public sealed class DeviceInformation : Singleton<DeviceInformation>
{
    public bool debugNotch;

    public bool isAndroid => true;

    public bool isIOS => false;

    public bool isNotch => false;

    public void SetDebugNotch(bool activate) => debugNotch = activate;
}
