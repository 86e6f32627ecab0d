namespace Corvane.MobileApp;

/// <summary>Where screens find the UI services that they all share.</summary>
public sealed class UIServicesManager : BaseSingleton<UIServicesManager>
{
    public required ModalPopUpManager modalPopUpManager;
    public required ActionListModalManager actionListModalManager;

    /// <summary>The stack for pages that slide up over the main screen.</summary>
    public required NavigationStackViewController generalNavStackController;
    public required SettingsViewController settingsViewController;

    public ModalPopUpManager ModalPopUpManager() => modalPopUpManager;

    public ActionListModalManager ActionListModalManager() => actionListModalManager;

    public NavigationStackViewController GeneralNavStackController() => generalNavStackController;

    public SettingsViewController SettingsViewController() => settingsViewController;

    public ShareScreenshotImageManager? ScreenshotImageManager() => ShareScreenshotImageManager.Instance;

    public TextureFromUIExportManager? UITextureExportManager() => Scenes.Find<TextureFromUIExportManager>(includeInactive: true);
}
