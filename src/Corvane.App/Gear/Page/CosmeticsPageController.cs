/*
 * Runs the cosmetics tab, which borrows the avatar's camera while it is open and shows one
 * category of options at a time. OnEnable checks the lock, takes the camera, opens the outfits and
 * loads the banners. After that the side bar's items call Setup, which clears the badge, arranges
 * message, camera and picture area, and has the option handler or the banner list show the
 * choices. A tapped option comes back through the handler's event and picks the picture. The
 * camera's first pose is saved when it is taken and restored on closing or disabling.
 */
namespace Corvane.MobileApp;

/// <summary>
/// None stands for no category shown: SetupFirst starts from it and CloseFromMain ends on it. A
/// value needs an entry in allCosmeticsPageSetups and a case in Fill before Setup can show it.
/// </summary>
public enum CosmeticsPageType
{
    None,
    Outfit,
    Helmet,
    CrystalExp,
    Gloves,
    Gates,
    Banners,
    Coach,
    Sportscaster,
    MAX,
}

/// <summary>
/// The cosmetics tab of the gear page: a side bar of categories, each with its badge of unseen rewards, and the chosen
/// category's options beside the 3D avatar, which the avatar's camera shows here, or beside a picture of an arena visual.
/// </summary>
public sealed class CosmeticsPageController : Component
{
    /// <summary>
    /// Distances from the left edge of the picture area, because the layout anchors the large
    /// picture by its left edge; the second one is for gloves.
    /// </summary>
    public const int FULL_IMAGE_POSX_DEFAULT = 30;
    public const int FULL_IMAGE_POSX_SKINHAND = 185;

    private const float GloveMargin = 8;

    private static readonly Gradient GhostGround = Gradient.Vertical(Theme.Colors.Night.WithAlpha(0.55f), Theme.Colors.Night.WithAlpha(0.85f));
    private static readonly Gradient CoveringGround = Gradient.Vertical(Color.Hex(0x141A3C), Theme.Colors.Night);

    /// <summary>
    /// The large picture's size before a glove first shrank it, kept so that other options get it
    /// back.
    /// </summary>
    private Vector2? _fullPictureSize;

    private const float CameraMoveSeconds = 1;

    public required SceneObject gameObjectOptionBar;
    public required SceneObject gameObjectMessageBoxShort;
    public required SceneObject gameObjectMessageBoxLong;
    public required Label textMessageShort;
    public required Label textMessageLong;
    public required SceneObject bottomCaptionBox;
    public required Label bottomCaptionText;
    public required Toggle[] allToggleInCosmeticsSideBar;
    public required CanvasGroup CanvasGroupFadeInOutBlackOut;
    public required SceneObject gameobject2DImage;
    public required Image imageFullArea;
    public required Image imageFullIcon;
    public required CosmeticsBannersController cosmeticsBannersController;
    public required CustomizationOptionHandler customizationOptionHandler;
    public required CosmeticsPageSetups[] allCosmeticsPageSetups;

    /// <summary>What the tab shows instead while customisation is locked.</summary>
    public required SceneObject lockedNotice;
    public required SceneObject cosmeticsContent;

    /// <summary>The backdrop of the avatar while this tab borrows its camera.</summary>
    public required Image cameraBackground;
    public required Picture spriteForCameraBackground;

    public Vector3 _cameraSettingCustomizationEulerAngle = new(4.5f, 0, 0);
    public Vector3 _cameraSettingFullBodyPosition = new(-0.585f, 2.7f, 0);
    public float _cameraSettingFullBodySize = 3;
    /// <summary>Our avatar's head stands higher than the whole body's middle by more than the original stage's did.</summary>
    public Vector3 _cameraSettingHeadPosition = new(-0.3f, 4.6f, 0);
    public float _cameraSettingHeadSize = 1.5f;

    /// <summary>
    /// True from ShowAvatarCamera to HideAvatarCamera, the span in which _cameraOriginal holds a
    /// pose to give back.
    /// </summary>
    public bool isCameraActive;

    private CosmeticsPageType _cosmeticsPageTypeCurrent;
    private Camera? _renderCamera;
    private Routine? _cameraMove;
    private CameraPose _cameraOriginal;

    public Toggle firstToggleInCosmeticsSideBar => allToggleInCosmeticsSideBar[0];

    public CosmeticsPageType CurrentCategory => _cosmeticsPageTypeCurrent;

    /// <summary>The camera stands ten units before the avatar, which an orthographic picture does not show.</summary>
    private static float CameraDepth => -10;

    /// <summary>Shows a category and clears its badge.</summary>
    public void Setup(CosmeticsPageType cosmeticsPageType, NotificationArea cosmeticNotificationArea)
    {
        // This also hands the option handler its data controller, so it runs before Fill spawns
        // any options.
        MakeSureOfCamera();
        LocalSaveManager.Instance?.SetField(BadgeKey(cosmeticNotificationArea), 0);
        NotificationAmountRegister.Instance?.ClearNotificationsFor(cosmeticNotificationArea);
        // Kept before it is overwritten, since MoveCamera chooses between a glide and a jump by
        // the category being left.
        var previous = _cosmeticsPageTypeCurrent;
        _cosmeticsPageTypeCurrent = cosmeticsPageType;
        // Without an entry, as for None, the new category is already recorded and the badge
        // cleared, but the view stays as it was. CloseFromMain relies on this to leave the
        // category without redrawing the tab.
        if (Array.Find(allCosmeticsPageSetups, setup => setup.cosmeticsPageType == cosmeticsPageType) is not { } setup)
        {
            Log.Info($"cannot find Setup for {cosmeticsPageType}");
            return;
        }

        // Both labels get the text but at most one box shows: the long one with the flag, the
        // short one without it, and neither for an empty message.
        var extended = setup.flags.HasFlag(SettingsFlags.ExtendTopMessageWidth);
        (textMessageLong.Text, textMessageShort.Text) = (setup.topMessage, setup.topMessage);
        gameObjectMessageBoxLong.SetActive(extended && setup.topMessage.Length > 0);
        gameObjectMessageBoxShort.SetActive(!extended && setup.topMessage.Length > 0);
        bottomCaptionText.Text = "";
        // The caption is emptied first, so a coach's text does not linger under the sportscasters;
        // SetBottomCaptionText fills it again.
        bottomCaptionBox.SetActive(cosmeticsPageType is CosmeticsPageType.Coach or CosmeticsPageType.Sportscaster);
        gameObjectOptionBar.SetActive(!setup.flags.HasFlag(SettingsFlags.HideOptionBar));
        MoveCamera(previous, cosmeticsPageType);
        gameobject2DImage.SetActive(setup.flags.HasFlag(SettingsFlags.Show2DImageArea));
        // Takes away the last category's picture; the next one comes when an option is pressed.
        ShowPictures(null, null);
        cosmeticsBannersController.Object.SetActive(false);
        // The old options go before Fill adds new ones to the same strip; scrolling to the worn
        // option comes last, as it needs the new ones in place.
        customizationOptionHandler.DestroyOptions();
        Fill(cosmeticsPageType);
        customizationOptionHandler.ResetViewPosition();
        customizationOptionHandler.RevealWornOption();
    }

    public void SetupFirst()
    {
        // Coming from None makes the camera jump to the whole body; a Helmet left over from the
        // last visit would make it glide.
        _cosmeticsPageTypeCurrent = CosmeticsPageType.None;
        Setup(CosmeticsPageType.Outfit, NotificationArea.Outfits);
        // Turned on only after Setup, so that the side bar item finds Outfit already current and
        // does not set it up a second time.
        UIHelperManager.Instance?.ToggleAndGroup_SetToIndex(allToggleInCosmeticsSideBar, 0);
    }

    /// <summary>Closes the gear page through a black-out, from this tab.</summary>
    public void CloseFromMain()
    {
        if (!Object.IsActiveInHierarchy)
        {
            return;
        }

        // The category is left at once, but the camera is given back only when the screen is fully
        // black, a quarter of a second later, so the change is not seen.
        StopCameraMove();
        Setup(CosmeticsPageType.None, NotificationArea.None);
        GearPageController.Instance?.ForceInactive();
        CanvasGroupFadeInOutBlackOut.Object.SetActive(true);
        CanvasGroupFadeInOutBlackOut.TweenAlpha(1, 0.25f).OnComplete(() => CanvasGroupFadeInOut_OnFadeComplete(fadedIn: true));
    }

    /// <summary>
    /// Does nothing for a fade the other way; the camera is returned before the page closes.
    /// </summary>
    public void CanvasGroupFadeInOut_OnFadeComplete(bool fadedIn)
    {
        if (fadedIn)
        {
            HideAvatarCamera();
            GearPageController.Instance?.CloseAll();
        }
    }

    /// <summary>
    /// The text is visible only for coaches and sportscasters, the categories for which Setup shows
    /// the caption's box.
    /// </summary>
    public void SetBottomCaptionText(CosmeticPropertyModel item) =>
        bottomCaptionText.Text = $"<b>{item.title}</b><br>{item.description}";

    /// <summary>Shows the picture of an arena visual that was tried on.</summary>
    public void CustomizationOptionHandler_OnUserPressedOutfitOption(string id, bool isHelmet)
    {
        // Position, size and ground are reset on every press, because the glove case below changes
        // all three and would otherwise leave its layout to the next picture.
        imageFullArea.Object.AnchoredPosition = new Vector2(FULL_IMAGE_POSX_DEFAULT, 0);
        imageFullArea.Object.Size = _fullPictureSize ??= imageFullArea.Object.Size;
        ShowAvatarBehindPicture(false);
        var cosmetics = AvatarCustomizationDataController.Instance;
        switch (_cosmeticsPageTypeCurrent)
        {
            case CosmeticsPageType.Outfit or CosmeticsPageType.Helmet:
                ShowPictures(null, null);
                break;
            case CosmeticsPageType.CrystalExp:
                ShowPictures(cosmetics?.GetArenaVisualSprite(id), null);
                break;
            // The guarded case must stand before the plain Gloves case: HS001 falls through to
            // that one and gets the small centred icon, while other gloves get the large picture.
            case CosmeticsPageType.Gloves when id != "HS001":
                ShowPictures(cosmetics?.GetArenaVisualSprite(id), null);
                imageFullArea.Object.AnchoredPosition = new Vector2(FULL_IMAGE_POSX_SKINHAND, 0);

                // The glove stands beside the avatar's hand, so the avatar shows; it keeps within the area's edge.
                var room = Math.Min(imageFullArea.Object.Width, gameobject2DImage.Width - FULL_IMAGE_POSX_SKINHAND - GloveMargin);
                // In an area 360 wide, 360 - 185 - 8 leaves 167, so a picture 240 wide becomes 167
                // by 167; in a wide area it keeps its own width.
                imageFullArea.Object.Size = new Vector2(room, room);
                ShowAvatarBehindPicture(true);
                break;
            case CosmeticsPageType.Gloves or CosmeticsPageType.Gates:
                ShowPictures(null, cosmetics?.GetArenaVisualSprite(id));
                break;
            case CosmeticsPageType.Coach or CosmeticsPageType.Sportscaster:
                ShowPictures(cosmetics?.GetArenaVisualAdditionalSprite(id), null);
                break;
            default:
                ShowPictures(null, null);
                Log.Warning($"No picture for an option of {_cosmeticsPageTypeCurrent}");
                break;
        }
    }

    /// <summary>
    /// The key under which Setup stores 0 for an area: the area's name followed by the register's
    /// suffix.
    /// </summary>
    public static string BadgeKey(NotificationArea area) => area + NotificationAmountRegister.NOTIFICATION_AREA_SUFFIX;

    protected override void OnCreate() => customizationOptionHandler.UserPressedOutfitOptionEvent += CustomizationOptionHandler_OnUserPressedOutfitOption;

    protected override void OnEnable()
    {
        // Without a data controller the tab counts as locked. A locked tab stops here, so it
        // neither takes the camera nor loads banners.
        var locked = AvatarCustomizationDataController.Instance?.customizationLocked ?? true;
        lockedNotice.SetActive(locked);
        cosmeticsContent.SetActive(!locked);
        if (locked)
        {
            return;
        }

        AvatarHeightManipulator.Instance?.SetAvatarZeroPosition();
        // Must come before SetupFirst, because MoveCamera does nothing until the camera is marked
        // active.
        ShowAvatarCamera();
        SetupFirst();
        // CloseFromMain leaves the black-out opaque and active, so it is cleared each time the tab
        // opens.
        CanvasGroupFadeInOutBlackOut.Alpha = 0;
        CanvasGroupFadeInOutBlackOut.Object.SetActive(false);
        cosmeticsBannersController.Init();
    }

    /// <summary>
    /// Also runs when the tab is left without CloseFromMain; after that method has returned the
    /// camera, HideAvatarCamera finds it inactive and does nothing.
    /// </summary>
    protected override void OnDisable()
    {
        StopCameraMove();
        HideAvatarCamera();
    }

    private void Fill(CosmeticsPageType type)
    {
        var options = customizationOptionHandler;
        switch (type)
        {
            case CosmeticsPageType.Outfit: options.SpawnSuitOptions(); break;
            case CosmeticsPageType.Helmet: options.SpawnHelmetOptions(); break;
            case CosmeticsPageType.CrystalExp: options.SpawnExplosionOptions(); break;
            case CosmeticsPageType.Gloves: options.SpawnGloves(); break;
            case CosmeticsPageType.Gates: options.SpawnGateSkinOptions(); break;
            case CosmeticsPageType.Coach: options.SpawnCoachOptions(); break;
            case CosmeticsPageType.Sportscaster: options.SpawnSportscasterOptions(); break;
            // The cells are loaded by Init as the tab opens, so here the list is only shown and
            // scrolled to its top.
            case CosmeticsPageType.Banners:
                cosmeticsBannersController.Object.SetActive(true);
                cosmeticsBannersController.ResetViewPosition();
                break;
            default: Log.Info($"invalided type for {type}"); break;
        }
    }

    /// <summary>A preview covers the avatar, rather than sit over a ghost of it; only a glove wants the avatar beside it.</summary>
    private void ShowAvatarBehindPicture(bool shown)
    {
        // Found by the name the layout gives it, so renaming that node would silently stop the
        // ground from changing.
        if (gameobject2DImage.Find("Ground")?.Get<Image>() is { } ground)
        {
            ground.Gradient = shown ? GhostGround : CoveringGround;
        }
    }

    /// <summary>
    /// A null picture hides its image, so passing null for both clears the area.
    /// </summary>
    private void ShowPictures(Picture? full, Picture? icon)
    {
        imageFullArea.Picture = full;
        imageFullArea.Object.SetActive(full is not null);
        imageFullIcon.Picture = icon;
        imageFullIcon.Object.SetActive(icon is not null);
    }

    private void MakeSureOfCamera()
    {
        // The camera is kept once found; while there is none, each call looks again, so a late
        // renderer is still picked up.
        if (_renderCamera is not null)
        {
            return;
        }

        _renderCamera = Switchboard.Instance?.GetApp3DRenderingLightingController?.Invoke().avatarRendererCamera;
        customizationOptionHandler.SetDataController();
    }

    private void ShowAvatarCamera()
    {
        MakeSureOfCamera();
        // A second call while active must stop here, or the borrowed pose would be saved over the
        // original one.
        if (isCameraActive || _renderCamera is not { } camera)
        {
            return;
        }

        _cameraOriginal = CameraPose.Of(camera);
        camera.Target = null;
        camera.Viewport = new Rect(0, 0, 1, 1);
        Place(camera, _cameraSettingFullBodyPosition, _cameraSettingFullBodySize);
        camera.Object.LocalEulerAngles = _cameraSettingCustomizationEulerAngle;
        cameraBackground.Picture = spriteForCameraBackground;
        cameraBackground.Object.SetActive(true);
        Switchboard.Instance?.GetApp3DRenderingLightingController?.Invoke().SetAvatarRendererEnabled(true);
        isCameraActive = true;
    }

    private void HideAvatarCamera()
    {
        // Makes repeated calls harmless: an old pose is not written to a camera that has already
        // been returned.
        if (!isCameraActive || _renderCamera is not { } camera)
        {
            return;
        }

        _cameraOriginal.Restore(camera);
        isCameraActive = false;
    }

    /// <summary>Outfit and Helmet glide between the whole body and the head when one follows the other; others jump.</summary>
    private void MoveCamera(CosmeticsPageType from, CosmeticsPageType to)
    {
        if (_renderCamera is not { } camera || !isCameraActive)
        {
            return;
        }

        // Outfit to Helmet glides from body to head and Helmet to Outfit glides back, while Gates
        // to Helmet jumps to the head. Moving to any other category leaves the camera where it is.
        var (body, head) = ((_cameraSettingFullBodyPosition, _cameraSettingFullBodySize), (_cameraSettingHeadPosition, _cameraSettingHeadSize));
        if (to == CosmeticsPageType.Helmet)
        {
            Go(from == CosmeticsPageType.Outfit, body, head);
        }
        else if (to == CosmeticsPageType.Outfit)
        {
            Go(from == CosmeticsPageType.Helmet, head, body);
        }

        void Go(bool glide, (Vector3 Position, float Size) start, (Vector3 Position, float Size) end)
        {
            // A running glide is ended first, or it would go on overwriting the new position each
            // frame.
            StopCameraMove();
            if (glide)
            {
                _cameraMove = StartRoutine(Move(camera, start, end, CameraMoveSeconds));
            }
            else
            {
                Place(camera, end.Position, end.Size);
            }
        }
    }

    /// <summary>
    /// Moves in a straight line at even speed. Halfway from body to head the height is 3.65,
    /// between 2.7 and 4.6, and the size 2.25, between 3 and 1.5.
    /// </summary>
    private IEnumerator<Wait> Move(Camera camera, (Vector3 Position, float Size) start, (Vector3 Position, float Size) end, float duration)
    {
        var speed = 1 / duration;
        var progress = 0f;
        Place(camera, start.Position, start.Size);
        yield return Wait.NextFrame;
        while (progress <= 1)
        {
            // Progress may overshoot: with 0.3 a frame it runs 0.3, 0.6, 0.9, 1.2. Clamping the
            // last to 1 lands the camera exactly on the end pose.
            progress += speed * Time.Delta;
            var share = Math.Clamp(progress, 0, 1);
            Place(camera, Vector3.Lerp(start.Position, end.Position, share), float.Lerp(start.Size, end.Size, share));
            yield return Wait.NextFrame;
        }

        _cameraMove = null;
    }

    private static void Place(Camera camera, Vector3 position, float size)
    {
        // The settings keep Z at 0, so the camera ends at -10; the depth belongs here and not in
        // the settings.
        camera.Object.LocalPosition = position with { Z = position.Z + CameraDepth };
        camera.OrthographicSize = size;
    }

    private void StopCameraMove()
    {
        // Safe to call with no glide running, since the field is null before the first one and
        // after each has ended.
        _cameraMove?.Stop();
        _cameraMove = null;
    }

    /// <summary>What the tab changes of the borrowed camera, to give back when it is done.</summary>
    private readonly record struct CameraPose(CameraPicture? Target, Vector3 Position, Vector3 Angles, float Size, Rect Viewport)
    {
        /// <summary>
        /// Anything more that ShowAvatarCamera or Place comes to change on the camera must be added
        /// here and in Restore, or it stays changed after the tab closes.
        /// </summary>
        public static CameraPose Of(Camera camera) => new(
            camera.Target, camera.Object.Position, camera.Object.LocalEulerAngles, camera.OrthographicSize, camera.Viewport);

        public void Restore(Camera camera)
        {
            camera.Target = Target;
            camera.Object.Position = Position;
            camera.Object.LocalEulerAngles = Angles;
            camera.OrthographicSize = Size;
            camera.Viewport = Viewport;
        }
    }
}

/// <summary>How the cosmetics tab shows one category.</summary>
public sealed record CosmeticsPageSetups(CosmeticsPageType cosmeticsPageType, string topMessage, SettingsFlags flags);

/// <summary>
/// Each value is a bit of its own so that they combine: the banners' 1, 2 and 8 make 11, in which
/// HasFlag finds each of the three.
/// </summary>
[Flags]
public enum SettingsFlags
{
    None = 0,
    ExtendTopMessageWidth = 1,
    HideOptionBar = 2,
    ShowShopButtonInOption = 4,
    Show2DImageArea = 8,
}
