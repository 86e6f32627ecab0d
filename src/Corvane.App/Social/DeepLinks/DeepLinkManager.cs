namespace Corvane.MobileApp;

// TODO: receive links and record where they lead.
public sealed class DeepLinkManager : Singleton<DeepLinkManager>
{
    public DeepLinkManagement whereToGo;
    public string? deeplinkURL;
    public bool enabledDL;
    public Action? onAwakeFiredEvent;
}
