namespace Corvane.MobileApp.UI;

/// <summary>
/// Switches between the stage's main and secondary light. Its object is the root of the home screen's 3D world.
/// </summary>
public sealed class LightManagement : Singleton<LightManagement>
{
    public required Light mainLight;
    public required Light lightSecondary;
    public App3DRenderingLightingController? appLightController;
    public SceneObject? avatarPerformanceScreenCamera;

    public LightManagement GetSelf() => this;

    public void ShowLight() => Switch(main: true);

    public void HideLight() => Switch(main: false);

    protected override void OnCreate() => Switchboard.Instance?.Get3DLightManager += GetSelf;

    protected override void OnDestroy() => Switchboard.Instance?.Get3DLightManager -= GetSelf;

    private void Switch(bool main)
    {
        mainLight.Object.SetActive(main);
        (mainLight.Enabled, lightSecondary.Enabled) = (main, !main);
        (mainLight.Object.Name, lightSecondary.Object.Name) = main ? ("ON", "OFF") : ("OFF", "ON");
    }
}
