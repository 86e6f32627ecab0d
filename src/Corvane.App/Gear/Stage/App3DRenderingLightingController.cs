/*
 * Controls what the 3D stage shows and how brightly it is lit. A lighting set-up maps to one key
 * light and its full intensity through KeyLightOf; SetLightingSetup fades that light in and the
 * rest of allLights out, while the override writes an intensity directly. ShowOnly switches
 * between the avatars, Grolm and Veyla by activating one holder and hiding the other two. Other
 * code reaches the controller through the shared instance or through the switchboard, where it is
 * registered from creation until destruction.
 */
namespace Corvane.MobileApp;

public enum AppLightingSetupType
{
    General,
    Achievements,
}

/// <summary>Owns the stage's key lights and the avatar's camera, and shows one group of characters at a time.</summary>
public sealed class App3DRenderingLightingController : BaseSingleton<App3DRenderingLightingController>
{
    public const float kAppGeneralLightItensity = 1.21f;
    public const float kAchievementsLightItensity = 1.22f;
    public const string AvatarCameraTag = "AvatarRenderCam";

    private const float LightsOutSeconds = 0.25f;
    private const float CameraRetrySeconds = 0.25f;

    public required Light appGeneralLight;
    public required Light achievementsLight;
    public required SceneObject minionRenderer;
    public required Avatar3DModelsOffscreenRenderer avatar3DModelsOffscreenRenderer;
    public required SceneObject mainAvatarsHolderTransform;
    public required VeylaModelController veylaModelController;
    public required SceneObject veylaHolderTransform;
    public required GrolmModelController grolmModelController;
    public required Camera minionRenderCamera;

    /// <summary>Found by its tag when it is not set.</summary>
    public Camera? avatarRendererCamera;

    /// <summary>
    /// The lights that SetLightingSetup and DisableAllLights act on. OnEnable adds the two key
    /// lights to whatever is already listed.
    /// </summary>
    public List<Light> allLights = [];
    public AppLightingSetupType currentLighting;

    /// <summary>The backdrop of the avatar on the cosmetics page, which sets it.</summary>
    public Image? spriteBackGroundFill;

    public SceneObject grolmHolderTransform => grolmModelController.Object;

    /// <summary>Fades a set-up's key light in and every other light out.</summary>
    public void SetLightingSetup(AppLightingSetupType appLightingType, float animationDuration, float intensityAddition = 0)
    {
        // Recorded before the lookup, so it changes even when the set-up has no key light and no
        // light is faded.
        currentLighting = appLightingType;
        if (KeyLightOf(appLightingType) is not var (keyLight, fullIntensity))
        {
            return;
        }

        foreach (var light in allLights)
        {
            if (light == keyLight)
            {
                // The addition goes on top of the full value: General with 0.1 extra fades to
                // 1.31.
                FadeIn(light, fullIntensity + intensityAddition, animationDuration);
            }
            else
            {
                FadeOut(light, animationDuration);
            }
        }
    }

    public void OverrideLightingToPercentageOfType(float percentage, AppLightingSetupType appLightingType)
    {
        if (KeyLightOf(appLightingType) is var (keyLight, fullIntensity))
        {
            // Takes effect at once, whatever the current set-up. The percentage is a share, not 0
            // to 100: 0.5 of General gives 0.605. The light's object is not activated, so one that
            // was faded out stays dark.
            keyLight.Intensity = percentage * fullIntensity;
        }
    }

    public void DisableAllLights() => allLights.ForEach(light => FadeOut(light, LightsOutSeconds));

    /// <summary>While the camera is unknown it is searched for, and then enabled whatever was asked.</summary>
    public void SetAvatarRendererEnabled(bool toEnabled)
    {
        if (avatarRendererCamera.IsAlive())
        {
            avatarRendererCamera.Enabled = toEnabled;
            return;
        }

        // The result is not used in this call. Even when the camera is found here, it is enabled
        // by the retry 0.25 seconds later, and while it is missing each retry schedules the next.
        avatarRendererCamera = Scenes.FindByTag(AvatarCameraTag)?.Get<Camera>();
        Log.Error("Avatar Render cam is DISABLED");
        HelpWait.Required.WaitForTime(CameraRetrySeconds, _ =>
        {
            SetAvatarRendererEnabled(true);
            Log.Error("TRYING AGAIN~");
        });
    }

    public void ShowMainAvatars() => ShowOnly(mainAvatarsHolderTransform);

    public void ShowGrolm() => ShowOnly(grolmHolderTransform);

    public void ShowVeyla(bool withCage)
    {
        ShowOnly(veylaHolderTransform);
        veylaModelController.SetEnergyCageEnabled(withCage);
    }

    public SceneObject MinionRenderingTransform() => minionRenderer;

    public Avatar3DModelsOffscreenRenderer Avatar3DModelsOffscreenRenderer() => avatar3DModelsOffscreenRenderer;

    public GrolmModelController GetGrolmModelController() => grolmModelController;

    public VeylaModelController GetVeylaModelController() => veylaModelController;

    public App3DRenderingLightingController GetSelf() => this;

    protected override void OnCreate() => Switchboard.Instance?.GetApp3DRenderingLightingController += GetSelf;

    /// <summary>
    /// Union drops duplicates, so enabling the object again does not list a key light twice.
    /// </summary>
    protected override void OnEnable() => allLights = [.. allLights.Union([appGeneralLight, achievementsLight])];

    protected override void OnDestroy() => Switchboard.Instance?.GetApp3DRenderingLightingController -= GetSelf;

    private static void FadeIn(Light light, float intensity, float duration)
    {
        // An inactive light may still hold an old intensity, so it starts from dark; one that is
        // already on carries on from its present value.
        if (!light.Object.IsActiveInHierarchy)
        {
            light.Intensity = 0;
        }

        light.Object.SetActive(true);
        // Stops a running fade-out, whose last step would otherwise switch off the light that is
        // now coming up.
        light.KillTweens();
        light.TweenIntensity(intensity, duration).OnComplete(() => light.Object.SetActive(true));
    }

    private static void FadeOut(Light light, float duration)
    {
        light.KillTweens();
        // The object is switched off only once the light is dark, and FadeIn reads that inactive
        // state as a start from zero.
        light.TweenIntensity(0, duration).OnComplete(() => light.Object.SetActive(false));
    }

    /// <summary>
    /// Each set-up needs a case here. An unknown one is logged and gives null, which makes both
    /// callers leave the lights alone.
    /// </summary>
    private (Light Light, float FullIntensity)? KeyLightOf(AppLightingSetupType setup)
    {
        switch (setup)
        {
            case AppLightingSetupType.General:
                return (appGeneralLight, kAppGeneralLightItensity);
            case AppLightingSetupType.Achievements:
                return (achievementsLight, kAchievementsLightItensity);
            default:
                Log.Error($"Unknown light setup: {setup}");
                return null;
        }
    }

    /// <summary>
    /// Compares by reference, so the argument must be one of the three holders; anything else would
    /// hide them all. The minion renderer is not in the group and keeps its state.
    /// </summary>
    private void ShowOnly(SceneObject shown)
    {
        foreach (var holder in (SceneObject[])[mainAvatarsHolderTransform, grolmHolderTransform, veylaHolderTransform])
        {
            holder.SetActive(holder == shown);
        }
    }
}
