/*
 * Builds the models, lamps and cameras of the 3D set and wires them to the controllers that light
 * and switch them. Build makes the avatar pair first, then the tree around it, and finally the
 * controllers that need references to both. The same pair builder also serves the offscreen
 * portraits, with a camera and picture of their own. Screens reach the set by camera name alone:
 * View and Lens place a link that looks the camera up when it starts.
 */
namespace Corvane.MobileApp;

/// <summary>The 3D set behind the home tab: a platform on which the avatar, the villain or the guide stands.</summary>
public static class Stage
{
    /// <summary>
    /// Given to the camera in Build and used by View as its default, so both sides of the lookup
    /// stay equal.
    /// </summary>
    public const string MainCameraName = "Main Model Camera (1)";

    /// <summary>
    /// Width and height of a portrait's picture, which is therefore square.
    /// </summary>
    private const int PortraitSide = 512;
    private const float FillIntensity = 0.3f;
    /// <summary>
    /// Applies to the model inside its holder, so the holder itself keeps a plain scale and
    /// position for whoever moves it.
    /// </summary>
    private const float VeylaScale = 2.7f;
    private const float VeylaHeight = 2.25f;
    private const float AvatarFieldOfView = 36;

    /// <summary>
    /// Used on the rotators and on their parent, where the two turns cancel out: 180 + 180 = 360
    /// degrees.
    /// </summary>
    private static readonly Vector3 HalfTurn = new(0, 180, 0);

    public static SceneObject Build()
    {
        // Made ahead of the tree because the floor, the height manipulator and the "MainAvatars"
        // node all take this one object.
        var avatars = AvatarPair(out var pair);
        // Marks the stage's own pair; the pairs made for portraits are left without this mark.
        pair.mainAvatarController = true;
        // Grolm and Veyla's holder start hidden, so the avatars have the platform at first. The
        // achievements lamp is hidden and also has intensity 0, so showing it gives no light until
        // its intensity is raised. The portrait renderer receives the builder method itself, not a
        // finished pair.
        var stage = Node("Stage",
            Node("Floor",
                    Podium.Platform(),
                    GrolmModel.Build().As(out GrolmModelController grolm).Scaled(Podium.CharacterScale).Hidden(),
                    Node("VeylaHolder",
                        VeylaModel.Build().As(out VeylaModelController veyla).Scaled(VeylaScale).Offset(0, VeylaHeight))
                        .Ref(out var veylaHolder).Hidden())
                .With(new StageFloor(avatars)),
            Node("MainAvatars", avatars).With(new AvatarHeightManipulator { avatar = avatars }).Ref(out var avatarsHolder),
            Lamp("GeneralLight", new Vector3(32, 35, 0), Color.White,
                App3DRenderingLightingController.kAppGeneralLightItensity, out var general),
            Lamp("AchievementsLight", new Vector3(20, -20, 0), Color.Hex(0xFFEFD0), 0, out var achievements).Hidden(),
            Lamp("ON", new Vector3(-10, -60, 0), Color.Hex(0xB070FF), FillIntensity, out var mainFill),
            Lamp("OFF", new Vector3(-10, -60, 0), Color.Hex(0x7090FF), FillIntensity, out var secondaryFill),
            Podium.Camera(MainCameraName, out _),
            Podium.Camera("AvatarCamera", out var avatarCamera),
            Node("Minions", Podium.Camera("MinionCamera", out var minionCamera)).With(new ModelSpace()).Ref(out var minions),
            Node("Portraits").With(new Avatar3DModelsOffscreenRenderer { avatarModelsControllerTemplate = new(PortraitPair) },
                out var portraits));

        (avatarCamera.Object.Tag, avatarCamera.Enabled) = (App3DRenderingLightingController.AvatarCameraTag, false);

        // The performance page shows the avatar large, on the right of its upper part.
        (avatarCamera.FieldOfView, avatarCamera.Viewport) = (AvatarFieldOfView, new Rect(0.35f, 0, 1, 1));
        // The two fill lamps share direction and strength and differ in colour; the stage starts
        // with the one named "ON" alone.
        secondaryFill.Enabled = false;
        // Needs the references gathered while the tree was built, so it cannot move above it. It
        // is kept in a variable because the light management below takes it.
        var lighting = stage.Add(new App3DRenderingLightingController
        {
            appGeneralLight = general,
            achievementsLight = achievements,
            minionRenderer = minions,
            avatar3DModelsOffscreenRenderer = portraits,
            mainAvatarsHolderTransform = avatarsHolder,
            veylaModelController = veyla,
            veylaHolderTransform = veylaHolder,
            grolmModelController = grolm,
            minionRenderCamera = minionCamera,
            avatarRendererCamera = avatarCamera,
        });
        // Shares its camera with the lighting controller above, so a change to that camera affects
        // both.
        stage.Add(new MinionModelController { minionModelCamera = minionCamera });
        return stage.With(new ModelSpace { UsesStudioLight = false }).With(new LightManagement
        {
            mainLight = mainFill,
            lightSecondary = secondaryFill,
            appLightController = lighting,
            avatarPerformanceScreenCamera = avatarCamera.Object,
        });
    }

    /// <summary>Shows the stage on a transparent ground; the platform and its character fill the rectangle's height.</summary>
    public static SceneObject View(out CameraView view, string cameraName = MainCameraName) =>
        Podium.Frame("StageView", view = new CameraView()).With(new CameraLink(view, cameraName));

    /// <summary>A view of the named camera that fills its rectangle; the camera's viewport picks its part of it.</summary>
    public static SceneObject Lens(string cameraName, out CameraView view) =>
        Node("CameraView").With(view = new CameraView()).With(new CameraLink(view, cameraName));

    /// <summary>
    /// The direction comes from the turn of the node, in degrees, as the light itself gets only
    /// colour and intensity.
    /// </summary>
    private static SceneObject Lamp(string name, Vector3 angles, Color color, float intensity, out Light light) =>
        Node(name).With(new Light { Color = color, Intensity = intensity }, out light).Turned(angles);

    /// <summary>The rotators rest at a half turn, so their parent makes another to have the avatars face the camera.</summary>
    private static SceneObject AvatarPair(out Avatar3DModelsController controller)
    {
        // Four figures are made, and only the main male one starts visible; whoever switches
        // figure must hide one and show another.
        var (male, female) = (Models.Figure(male: true), Models.Figure(male: false).Hidden());
        var (dabMale, dabFemale) = (Models.Figure(male: true).Hidden(), Models.Figure(male: false).Hidden());
        // The flag hangs on a bone of the main male figure, so it follows that figure's movement
        // and is not seen with the female one.
        AvatarFlag.Build(out var flag).Hidden().SetParent(male.BoneNamed(Skeleton.FlagSocket));
        // Called for its effect on the flag's animator; the returned animator is not needed here.
        _ = Resting(flag.Object.Require<Animator>());
        // At rest a figure's turns add up to 360 degrees, and a rotator set to 90 would give 270.
        // The spawn area stands outside "Facing", so it takes no part in that turn. The main
        // animators are set to rest when idle, the dab ones are not.
        return Node("Avatars",
                Node("Facing",
                        Podium.Shadow().As(out Solid shadow),
                        Node("MainModels", male, female).Scaled(Podium.CharacterScale).Turned(HalfTurn).Ref(out var mainRotator),
                        Node("DabModels", dabMale, dabFemale).Scaled(Podium.CharacterScale)
                            .Turned(HalfTurn).Ref(out var dabRotator))
                    .Turned(HalfTurn),
                Node("MinionSpawnArea").Ref(out var minionSpawnArea))
            .With(controller = new Avatar3DModelsController
            {
                dabMaleAvatarAnimator = dabMale.Require<Animator>(),
                dabFemaleAvatarAnimator = dabFemale.Require<Animator>(),
                mainMaleAvatarAnimator = Resting(male.Require<Animator>()),
                mainFemaleAvatarAnimator = Resting(female.Require<Animator>()),
                avatarShadowMeshRenderer = shadow,
                mainModelsRotatorTransform = mainRotator,
                dabModelsRotatorTransform = dabRotator,
                maleSkin = male.Require<SkinnedSolid>(),
                femaleSkin = female.Require<SkinnedSolid>(),
                flagSkin = flag,
                maleHead = male.BoneNamed(Skeleton.Head),
                femaleHead = female.BoneNamed(Skeleton.Head),
                maleHelmetSocket = male.BoneNamed(Skeleton.HelmetSocket),
                femaleHelmetSocket = female.BoneNamed(Skeleton.HelmetSocket),
                minionSpawnArea = minionSpawnArea,
            });
    }

    /// <summary>The avatars breathe and wave while the member uses the app, and stand still once it is left alone.</summary>
    private static Animator Resting(Animator animator)
    {
        // Returns the animator it was given, so that the call fits inside an initializer.
        animator.RestsWhenIdle = true;
        return animator;
    }

    /// <summary>
    /// Each run makes a separate pair, camera and picture, so portraits do not draw over one
    /// another or touch the avatars on the stage.
    /// </summary>
    private static SceneObject PortraitPair()
    {
        var pair = AvatarPair(out var controller)
            .Containing(Podium.Camera("PortraitCamera", out var camera)).With(new ModelSpace());
        (camera.FieldOfView, camera.Background) = (34, Theme.Colors.Night);
        // With a target of its own, the camera draws into this picture instead of a view.
        camera.Target = new CameraPicture(PortraitSide, PortraitSide);
        // The controller gets the camera here because the shared pair builder knows nothing of
        // portraits.
        controller.offscreenRenderTexCamera = camera;
        return pair;
    }

    /// <summary>Gives a view its camera once both are in the scene; a screen is built apart from the stage.</summary>
    private sealed class CameraLink(CameraView view, string cameraName) : Component
    {
        /// <summary>
        /// Looks once, at the start, so a camera added or renamed afterwards is not picked up.
        /// Inactive cameras are searched too, since parts of the stage may be hidden at that
        /// moment. The name should be unique: "PortraitCamera", for example, occurs once in every
        /// portrait pair.
        /// </summary>
        protected override void OnStart() =>
            view.Camera = Scenes.FindAll<Camera>(includeInactive: true).Find(camera => camera.Object.Name == cameraName);
    }
}
