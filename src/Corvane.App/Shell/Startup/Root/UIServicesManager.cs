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

    /// <summary>The view that frames the screen and shares it.</summary>
    public ShareScreenshotImageManager? screenshotImageManager => ShareScreenshotImageManager.Instance;

    public TextureFromUIExportManager? textureFromUIExportManager => Scenes.Find<TextureFromUIExportManager>(includeInactive: true);

    public ShareScreenshotImageManager? ScreenshotImageManager() => screenshotImageManager;

    public TextureFromUIExportManager? UITextureExportManager() => textureFromUIExportManager;
}
