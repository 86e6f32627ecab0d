/*
 * Builds the scene tree of the cosmetics tab and hands its parts to the components that run it.
 * Build puts together the side bar, the avatar's lens, the stage with its overlays and the option
 * strip, then adds the option handler and the CosmeticsPageController to the root. The helpers
 * make one side bar item, message box, banner list or banner cell each, passing the pieces the
 * controllers need out through out parameters. Parts that depend on the category start hidden, and
 * the controller's Setup turns them on.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The cosmetics tab: the categories down the left, and beside them the chosen one's message, the avatar or a picture of
/// the arena visual, its caption and the strip of options; banners fill the area instead.
/// </summary>
public static class CosmeticsPageLayout
{
    private const float SideBarWidth = 78;
    private const float FullPictureSize = 240;
    /// <summary>
    /// One option with the strip's padding above and below; the avatar's area ends this far from
    /// the bottom, so both change together.
    /// </summary>
    private const float StripHeight = AvatarCustomizationLayout.OptionHeight + (2 * Theme.Space.Small);

    /// <summary>
    /// The order is that of the side bar and of its toggles. Outfit must stay first, because the
    /// page controller opens Outfit and turns on the toggle at index 0.
    /// </summary>
    private static readonly (CosmeticsPageType Type, NotificationArea Area, string Name, MaterialIconKind Icon)[] Categories =
    [
        (CosmeticsPageType.Outfit, NotificationArea.Outfits, "Outfits", MaterialIconKind.TshirtCrew),
        (CosmeticsPageType.Helmet, NotificationArea.Helmets, "Helmets", MaterialIconKind.Helmet),
        (CosmeticsPageType.CrystalExp, NotificationArea.CrystalExplosions, "Crystals", MaterialIconKind.DiamondStone),
        (CosmeticsPageType.Gloves, NotificationArea.Gloves, "Gloves", MaterialIconKind.BoxingGlove),
        (CosmeticsPageType.Gates, NotificationArea.Gates, "Gates", MaterialIconKind.Gate),
        (CosmeticsPageType.Banners, NotificationArea.Banners, "Banners", MaterialIconKind.Panorama),
        (CosmeticsPageType.Coach, NotificationArea.Coaches, "Coaches", MaterialIconKind.Whistle),
        (CosmeticsPageType.Sportscaster, NotificationArea.Sportscasters, "Casters", MaterialIconKind.Microphone),
    ];

    /// <summary>
    /// Looked up by category, so the order is free, but each entry of Categories needs one here or
    /// its tab cannot be shown. Outfit and Helmet have no picture area, which leaves the avatar in
    /// view.
    /// </summary>
    private static readonly CosmeticsPageSetups[] Setups =
    [
        new(CosmeticsPageType.Outfit, "Suit up. Your Avatar wears this in every battle.", SettingsFlags.None),
        new(CosmeticsPageType.Helmet, "Top it off with a helmet.", SettingsFlags.None),
        new(CosmeticsPageType.CrystalExp, "How a crystal bursts when you break it in the arena.",
            SettingsFlags.ExtendTopMessageWidth | SettingsFlags.Show2DImageArea),
        new(CosmeticsPageType.Gloves, "The gloves on your hands in the VR arena.", SettingsFlags.ExtendTopMessageWidth | SettingsFlags.Show2DImageArea),
        new(CosmeticsPageType.Gates, "The gate that your towers guard.", SettingsFlags.ExtendTopMessageWidth | SettingsFlags.Show2DImageArea),
        new(CosmeticsPageType.Banners, "The banner behind your name on your profile and in the leaderboards.",
            SettingsFlags.ExtendTopMessageWidth | SettingsFlags.HideOptionBar | SettingsFlags.Show2DImageArea),
        new(CosmeticsPageType.Coach, "Who cheers you on between rounds.", SettingsFlags.ExtendTopMessageWidth | SettingsFlags.Show2DImageArea),
        new(CosmeticsPageType.Sportscaster, "Who calls your battles from the booth.",
            SettingsFlags.ExtendTopMessageWidth | SettingsFlags.Show2DImageArea),
    ];

    public static SceneObject Build()
    {
        var group = new ToggleGroup();
        // Filled by SideBarItem while the column below is built, and copied into the page
        // controller at the end, so the side bar has to be built before that.
        var toggles = new List<Toggle>();
        var sideBar = VerticalScroll("SideBar",
                Column("Categories", [.. Categories.Select(category => SideBarItem(category, group, toggles))])
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Tight, Theme.Space.Small))
            .Width(SideBarWidth).FillHeight().Background(Theme.Colors.Glass);

        // The large picture's position is its left edge's, from the area's left: a glove stands beside the avatar's hand.
        var picture = Node("Picture2D",
                Box("Ground", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0.55f), Theme.Colors.Night.WithAlpha(0.85f))).Stretch(),
                Halo(Theme.Colors.Action.WithAlpha(0.3f), 320).At(Anchor.Center),
                Image(null).Size(FullPictureSize).Anchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Pivot(new Vector2(0, 0.5f)).As(out Image full),
                Image(null).Size(150).At(Anchor.Center).As(out Image icon))
            .Stretch();
        var handler = new CustomizationOptionHandler { doNotSpawnLocked = false };
        // The avatar stands behind the side bar too, as the camera's settings expect.
        var avatar = Node("Avatar",
                Image(Pictures.Get("backgrounds/cosmetics"), PictureFit.Cover).Named("CameraBackground").Stretch().As(out Image cameraBackground),
                Stage.Lens("AvatarCamera", out _).Stretch())
            .Stretch(new Insets(0, 0, 0, StripHeight)).Masked();
        // The message boxes and the caption come after the picture and the banners, so they lie
        // over them. The short box has a width of 200, while the long one passes 0 and is
        // stretched along the top.
        var stage = Node("Stage",
                picture.Hidden(),
                Banners(out var banners).Stretch().Hidden(),
                MessageBox("MessageShort", 200, out var shortText).At(Anchor.TopLeft, Theme.Space.Small, -Theme.Space.Small).Hidden(),
                MessageBox("MessageLong", 0, out var longText).AlongTop(Theme.Space.Small, Theme.Space.Small).Hidden(),
                Column("Caption", Label("", Theme.Text.Muted with { Size = 13 }, Align.Center).Set<Label>(label => label.MaxLines = 3)
                        .FillWidth().As(out Label captionText))
                    .Padding(Theme.Space.Medium, Theme.Space.Small).OnGlass(Theme.Radius.Control)
                    .AlongBottom(Theme.Space.Small, Theme.Space.Small).Ref(out var caption).Hidden())
            .Fill().Masked();
        // The inner row is the list the handler fills with options; the scroll view around it
        // moves sideways only.
        var strip = HorizontalScroll("Options",
                Row("OptionList").Gap(Theme.Space.Small).Padding(Theme.Space.Small, Theme.Space.Small).Ref(out var list))
            .Height(StripHeight).FillWidth().Background(Theme.Colors.Bar).As(out ScrollView optionScroll);
        (optionScroll.Horizontal, optionScroll.Vertical) = (true, false);

        // The avatar is a layer beneath the row of bars and not a part of the stage, which lets it
        // reach behind the side bar. Only this node is switched off while the tab is locked.
        var content = Node("Cosmetics", avatar, Row("Bars", sideBar, Column("Main", stage, strip.Ref(out var optionBar)).Fill()).Stretch()).Fill();
        // Its group lets the page controller fade it in on closing; it starts hidden, so it does
        // not cover the tab.
        var blackOut = Box("BlackOut", Color.Black).Stretch().Group(out var blackOutGroup).Hidden();
        // Stands beside the content and not inside it, because the controller shows the one
        // exactly when it hides the other.
        var locked = Kit.EmptyState(MaterialIconKind.Lock, "Dressing up comes soon",
                "Finish your first lessons in the VR arena, and your Avatar's outfits, helmets and arena looks open here.")
            .Stretch().Hidden();
        // A locked outfit or helmet answers its tap with its offer, as on the customisation screen.
        var offer = AvatarCustomizationLayout.PurchaseView(out var purchase);
        var root = Node("CosmeticsPage", content.Stretch(), locked, blackOut, offer.Stretch()).Fill();
        // The handler is given its views before the page controller is added, so they are ready
        // when the controller's OnEnable first spawns options.
        root.Add(handler);
        handler.Use(new CustomizationOptionViews(new Template<CustomizationOptionButton>(AvatarCustomizationLayout.OptionButton), list, optionScroll)
        {
            SuitPurchaseView = purchase,
        });
        // The boxes to show and hide are reached as the parents of their labels, which ties this
        // to the way MessageBox nests them.
        root.Add(new CosmeticsPageController
        {
            gameObjectOptionBar = optionBar,
            gameObjectMessageBoxShort = shortText.Object.Parent!,
            gameObjectMessageBoxLong = longText.Object.Parent!,
            textMessageShort = shortText,
            textMessageLong = longText,
            bottomCaptionBox = caption,
            bottomCaptionText = captionText,
            allToggleInCosmeticsSideBar = [.. toggles],
            CanvasGroupFadeInOutBlackOut = blackOutGroup,
            gameobject2DImage = picture,
            imageFullArea = full,
            imageFullIcon = icon,
            cosmeticsBannersController = banners,
            customizationOptionHandler = handler,
            allCosmeticsPageSetups = Setups,
            lockedNotice = locked,
            cosmeticsContent = content,
            cameraBackground = cameraBackground,
            spriteForCameraBackground = Pictures.Get("backgrounds/cosmetics"),
        });
        return root;
    }

    /// <summary>
    /// Makes one category's button and appends its toggle to the shared list. The group is the same
    /// for all items, and the badge is bound to the same area that Setup clears when the item is
    /// chosen.
    /// </summary>
    private static SceneObject SideBarItem(
        (CosmeticsPageType Type, NotificationArea Area, string Name, MaterialIconKind Icon) category, ToggleGroup group, List<Toggle> toggles)
    {
        // The width is the side bar's 78 less the column's tight padding on both sides, so a
        // change to that padding belongs here too.
        var item = Column(category.Name,
                Icon(category.Icon, 24).As(out Icon glyph),
                Label(category.Name, Theme.Text.Caption with { Size = 11, Weight = FontWeight.Bold }, Align.Center).OneLine(minSize: 8).As(out Label name))
            .Centered().Gap(Theme.Space.Tight).Size(SideBarWidth - (2 * Theme.Space.Tight), 62).Background(Color.Clear, Theme.Radius.Control)
            .As(out Image ground)
            .Containing(NoticeLayouts.CountBadge(category.Area, out _).At(new Vector2(1, 1), -4, -4));
        var toggle = item.Add(new Toggle
        {
            Group = group,
            Appearance = on =>
            {
                // Only the ground is set here; the item's controller colours the icon and the
                // name. Turning off needs both steps: the gradient removed and the colour made
                // clear.
                ground.Gradient = on ? Theme.Fills.Action : null;
                ground.Color = on ? Color.White : Color.Clear;
            },
        });
        // Appended in the order of Categories, so an index in the controller's array matches a
        // place in the side bar.
        toggles.Add(toggle);
        // Category and area travel together from one entry, so that choosing an item clears its
        // own badge.
        item.Add(new CosmeticsSideBarItemController
        {
            toggle = toggle,
            icon = glyph,
            nameText = name,
            cosmeticsPageType = category.Type,
            cosmeticNotificationArea = category.Area,
        });
        return item;
    }

    /// <summary>
    /// The label must remain a direct child of the box, since Build takes the label's parent as the
    /// object to show and hide.
    /// </summary>
    private static SceneObject MessageBox(string name, float width, out Label text)
    {
        var box = Column(name, Label("", Theme.Text.Strong with { Size = 13 }).Set<Label>(label => label.MaxLines = 3).FillWidth().As(out text))
            .Padding(Theme.Space.Medium, Theme.Space.Small).OnGlass(Theme.Radius.Control);
        // A width of 0 sets none and leaves the size to the caller's placing.
        return width > 0 ? box.Width(width) : box;
    }

    /// <summary>
    /// A lambda cannot capture an out parameter, so the retry button looks for the controller in
    /// the scenes when it is tapped, and does nothing if there is none.
    /// </summary>
    private static SceneObject Banners(out CosmeticsBannersController banners)
    {
        // The 84 is also the height BannerCell gives its root; change both together.
        var cells = Grid("Cells", 1, 84, Theme.Space.Small).Padding(Theme.Space.Small, Theme.Space.Small).Ref(out var container);
        // The three states lie over the list and start hidden; the controller's Init shows the
        // first of them.
        var root = Node("Banners",
                Box("Ground", Theme.Fills.Page).Stretch(),
                VerticalScroll("List", Column("Content", cells).Padding(new Insets(0, 64, 0, Theme.Space.Large))).Stretch().As(out ScrollView scroll),
                Kit.LoadingState().Stretch().Ref(out var loading).Hidden(),
                Kit.EmptyState(MaterialIconKind.Panorama, "No banners yet", "Win banners on the reward tracks.").Stretch().Ref(out var empty).Hidden(),
                Kit.ReadingFailedState("Couldn't load your banners.", () => Scenes.Find<CosmeticsBannersController>()?.Init()).Stretch().Ref(out var failed).Hidden());
        banners = root.Add(new CosmeticsBannersController
        {
            container = container,
            scroll = scroll,
            cellTemplate = new Template<PlayerBannerCellView_Cosmetics>(BannerCell),
            loading = loading,
            empty = empty,
            failed = failed,
        });
        return root;
    }

    private static PlayerBannerCellView_Cosmetics BannerCell()
    {
        // Declared ahead because the tap handler needs the cell, which can only be added once the
        // root exists. The handler reads the variable when tapped, and by then the return
        // statement has set it.
        PlayerBannerCellView_Cosmetics? cell = null;
        // The shade darkens the left side and fades out to the right. The tick and the padlock
        // take the same place at the right edge, so showing both would lay one over the other.
        var root = Node("Banner",
                Image(null, PictureFit.Cover).Stretch().As(out Image background),
                Box("Shade", Gradient.Horizontal(Theme.Colors.Night.WithAlpha(0.7f), Theme.Colors.Night.WithAlpha(0))).Stretch(),
                Node("Tick", Icon(MaterialIconKind.Check, 16, Theme.Colors.OnGold)).Size(26).Background(Theme.Fills.Gold, Theme.Radius.Round)
                    .At(Anchor.Right, -Theme.Space.Medium).Ref(out var tick).Hidden(),
                Node("Lock", Box("Veil", Theme.Colors.Scrim.WithAlpha(0.5f)).Stretch(),
                        Node("Padlock", Icon(MaterialIconKind.Lock, 16)).Size(28).Background(Theme.Colors.Raised, Theme.Radius.Round)
                            .At(Anchor.Right, -Theme.Space.Medium))
                    .Stretch().Ref(out var padlock).Hidden(),
                ActivityIndicator(26).At(Anchor.Center).Ref(out var spinner).Hidden())
            .FillWidth().Height(84).Masked(Theme.Radius.Control).OnTap(() => cell!.OnTapped());
        return cell = root.Add(new PlayerBannerCellView_Cosmetics
        {
            backgroundImage = background,
            checkmarkIcon = tick,
            lockIcon = padlock,
            loadingSpinner = spinner,
        });
    }
}
