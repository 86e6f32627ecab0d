/*
 * Chooses which of four avatar models is visible and moves it. SetupForMaleAvatar picks by sex and
 * by main or dab, and the other methods build on that choice. Main models play gestures in turn
 * from OnUpdate, which also eases them back to their base place once a gesture has had time to
 * finish. Dab models are posed by hand: their speed is set to 0 and SetDabToPercentage picks the
 * point in the clip. The pair marked as main also registers itself with the switchboard.
 */
namespace Corvane.MobileApp;

/// <summary>Drives a male and a female avatar, each as a main model that gestures and as a dab model that holds a pose.</summary>
public sealed class Avatar3DModelsController : Component
{
    /// <summary>
    /// Measured from the start of a gesture. For 4 seconds the model moves freely, after that it is
    /// eased back, and after 10 seconds the next gesture may start.
    /// </summary>
    private const float SecondsStillAfterGesture = 4;
    private const float SecondsBetweenGestures = 10;
    private const float PullBackShare = 0.05f;
    private const float GestureFade = 0.05f;
    private const float DegreesPerScrolledUnit = 1.5f;
    private const string DabClip = "Dab";

    /// <summary>
    /// Name endings shared by both sexes; PlayNextAvatarGesture puts AV01_ before them for the male
    /// model and AV02_ for the female.
    /// </summary>
    private static readonly string[] Gestures = ["Emote7", "Emote8", "Emote12"];

    /// <summary>Whether this is the pair that the rest of the app finds through the switchboard.</summary>
    public bool mainAvatarController;

    public required Animator dabMaleAvatarAnimator;
    public required Animator dabFemaleAvatarAnimator;
    public Animator? mainMaleAvatarAnimator;
    public Animator? mainFemaleAvatarAnimator;
    public required Solid avatarShadowMeshRenderer;
    public SceneObject? mainModelsRotatorTransform;
    public SceneObject? dabModelsRotatorTransform;
    public required SkinnedSolid maleSkin;
    public required SkinnedSolid femaleSkin;
    public required SkinnedSolid flagSkin;
    public required SceneObject maleHead;
    public required SceneObject femaleHead;
    public required SceneObject maleHelmetSocket;
    public required SceneObject femaleHelmetSocket;
    public required SceneObject minionSpawnArea;
    public SceneObject? streakMinionObj;
    public Camera? offscreenRenderTexCamera;
    public Vector3 shadowRotationOffset;
    public Vector3 mainAvatarBasePosition;
    public bool shouldShowFemaleAvatar;

    /// <summary>
    /// Starts a full interval in the past, so the first automatic gesture need not wait 10 seconds.
    /// </summary>
    private float lastPlayGestureTime = -SecondsBetweenGestures;
    /// <summary>
    /// Raised before use, so -1 makes the first gesture entry 0; the fourth wraps round to entry 0
    /// again.
    /// </summary>
    private int playedGestureCount = -1;

    public bool disableAutomaticAvatarGestures { get; set; }

    /// <summary>Degrees added to the dab models' turn.</summary>
    public float avatarYRotationOffset { get; set; }

    public bool shouldShowMaleAvatar => !shouldShowFemaleAvatar;

    private Animator[] DabAnimators => [dabMaleAvatarAnimator, dabFemaleAvatarAnimator];

    public void SetupForAvatarShortCode(string? avatarShortCode, bool dabAvatar) =>
        SetupForMaleAvatar(ServerDataManager.Required.AvatarShortCodeIsMale(avatarShortCode), dabAvatar);

    /// <summary>
    /// Shows one model of the four: true and false, for example, leave just the main male one on.
    /// The flag is a single object, so it moves to the flag bone of the chosen sex's skin.
    /// </summary>
    public void SetupForMaleAvatar(bool maleAvatar, bool dabAvatars)
    {
        shouldShowFemaleAvatar = !maleAvatar;
        dabMaleAvatarAnimator.Object.SetActive(maleAvatar && dabAvatars);
        dabFemaleAvatarAnimator.Object.SetActive(!maleAvatar && dabAvatars);
        mainMaleAvatarAnimator?.Object.SetActive(maleAvatar && !dabAvatars);
        mainFemaleAvatarAnimator?.Object.SetActive(!maleAvatar && !dabAvatars);
        flagSkin.Object.SetParent((maleAvatar ? maleSkin : femaleSkin).Object.BoneNamed(Skeleton.FlagSocket));
    }

    public void PlayNextAvatarGesture()
    {
        // Also restarts the timer when other code asks for the gesture, so an automatic one does
        // not follow straight after.
        lastPlayGestureTime = Time.Now;
        var gesture = Gestures[++playedGestureCount % Gestures.Length];
        PlayIfShown(mainMaleAvatarAnimator, $"AV01_{gesture}");
        PlayIfShown(mainFemaleAvatarAnimator, $"AV02_{gesture}");
        avatarYRotationOffset = 0;
    }

    /// <summary>
    /// A share of 1 covers the whole way in one step.
    /// </summary>
    public void ResetMainAvatarPosition() => PullMainModelsBack(1);

    public void ResetToIdleAnimation()
    {
        // Undoes the speed of 0 that posing a dab leaves behind; without it the idle clips would
        // stand still.
        SetDabModelsSpeed(1);
        dabMaleAvatarAnimator.Play("Take 001");
        dabFemaleAvatarAnimator.Play("Take 001 0");
        SetupForMaleAvatar(shouldShowMaleAvatar, false);
    }

    /// <summary>Turns the avatar as the customisation screen is dragged sideways.</summary>
    public void UpdateAvatarRotationForAC(ScrollView scrollRect)
    {
        // At X = 0 the avatar is turned 180 degrees; at X = 40 the angle is 180 - 60 = 120. The
        // shadow gets the negated angle on its Z axis because it is tipped 90 degrees about X.
        var angle = 180 - (DegreesPerScrolledUnit * scrollRect.Content.X);
        dabModelsRotatorTransform?.LocalEulerAngles = new Vector3(0, avatarYRotationOffset + angle, 0);
        mainModelsRotatorTransform?.LocalEulerAngles = new Vector3(0, angle, 0);
        avatarShadowMeshRenderer.Object.LocalEulerAngles = shadowRotationOffset + new Vector3(90, -180, -angle);
    }

    public void ResetForNewDab()
    {
        SetupForMaleAvatar(shouldShowMaleAvatar, true);
        TurnDabModels(new Vector3(0, 180, 0));
        // With the clip stopped, the pose changes only as SetDabToPercentage is called.
        SetDabModelsSpeed(0);
    }

    public void SetDabModelsSpeed(float newSpeed) => Array.ForEach(DabAnimators, animator => animator.Speed = newSpeed);

    public void SetDabToPercentage(float percentage) => Array.ForEach(DabAnimators, animator => animator.Play(DabClip, percentage));

    /// <summary>
    /// When a tween ends it sets both models to zero rotation, not just its own.
    /// </summary>
    public void AnimateOutRotationForDab(float moveAvatarOutDuration) => Array.ForEach(DabAnimators, animator =>
        animator.Object.TweenRotation(new Vector3(0, -10, 0), moveAvatarOutDuration).OnComplete(() => TurnDabModels(Vector3.Zero)));

    public void ForceToDabbedStillPose()
    {
        // Stopped first, so the clip cannot run on from the halfway point chosen next.
        SetDabModelsSpeed(0);
        SetDabToPercentage(0.5f);
        TurnDabModels(new Vector3(-20.294f, 329.35f, 22.059f));
    }

    public Avatar3DModelsController GetSelf() => this;

    protected override void OnCreate()
    {
        if (mainAvatarController)
        {
            Switchboard.Instance?.GetAvatar3DModelsController += GetSelf;
        }
    }

    /// <summary>
    /// Runs for pairs that never registered too; removing a handler that is not there does nothing.
    /// </summary>
    protected override void OnDestroy() => Switchboard.Instance?.GetAvatar3DModelsController -= GetSelf;

    protected override void OnUpdate()
    {
        var sinceGesture = Time.Now - lastPlayGestureTime;
        // Both main models must be set and at least one of them active. Turning automatic gestures
        // off therefore also turns off the easing back.
        if (disableAutomaticAvatarGestures || sinceGesture <= SecondsStillAfterGesture
            || mainMaleAvatarAnimator is null || mainFemaleAvatarAnimator is null
            || !(mainMaleAvatarAnimator.Object.IsActive || mainFemaleAvatarAnimator.Object.IsActive))
        {
            return;
        }

        // Covers 5% of the remaining distance each frame: 1 becomes 0.95, then 0.9025. Resting
        // holds back only the gesture below, not this.
        PullMainModelsBack(PullBackShare);
        if (sinceGesture > SecondsBetweenGestures && !Ambient.IsResting)
        {
            PlayNextAvatarGesture();
        }
    }

    private static void PlayIfShown(Animator? animator, string clip)
    {
        if (animator is { Object.IsActive: true })
        {
            animator.CrossFade(clip, GestureFade);
        }
    }

    private void PullMainModelsBack(float share)
    {
        foreach (var animator in (ReadOnlySpan<Animator?>)[mainMaleAvatarAnimator, mainFemaleAvatarAnimator])
        {
            if (animator?.Object is { } model)
            {
                model.LocalPosition = Vector3.Lerp(model.LocalPosition, mainAvatarBasePosition, share);
                model.LocalRotation = Quaternion.Lerp(model.LocalRotation, Quaternion.Identity, share);
            }
        }
    }

    private void TurnDabModels(Vector3 angles) =>
        Array.ForEach(DabAnimators, animator => animator.Object.LocalEulerAngles = angles);
}
