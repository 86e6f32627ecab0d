/*
 * Builds the tutorial's layer once for the given lessons and attaches the
 * TutorialOnboardingManager that runs it. Build sorts the lessons' item types by place, with
 * PlaceOf choosing from the element that an item points at, and gives each place a marker that
 * lists its types. The focus effect and the hand are made once and shared, while messages and the
 * guide's model come from templates that build them on demand. The remaining helpers draw the
 * shade, the frame with its rings, and the walls around the focused area.
 */
using static Corvane.MobileApp.OnboardingAssocaitedUIItemType;

namespace Corvane.MobileApp;

/// <summary>The tutorial's layer over the app: the places of the messages, the focus frame, the guide and the hand.</summary>
public static class TutorialLayout
{
    /// <summary>
    /// Taken from the controller, so that the border and the walls built here keep the width that
    /// the controller uses.
    /// </summary>
    private const float FrameWidth = TutorialOnboardingFocusEffectController.FrameWidth;
    /// <summary>
    /// Radius of the clear middle. The frame's outer radius is this plus FrameWidth, which leaves
    /// exactly this radius inside the border.
    /// </summary>
    private const float FocusRadius = Theme.Radius.Control;

    /// <summary>The models stand in front of every message and its dimming.</summary>
    private const int ModelLayer = Theme.Layer.Tutorial + 1;

    /// <summary>
    /// Each place needs its own marker in Build. Types sorted into a place without one would be
    /// listed by no marker.
    /// </summary>
    private enum Place
    {
        AboveGuide,
        Top,
        /// <summary>
        /// Also the manager's default marker.
        /// </summary>
        Middle,
        AboveTiles,
        /// <summary>
        /// The fallback of PlaceOf, for a target that no other case names.
        /// </summary>
        Low,
        AboveTabBar,
    }

    /// <summary>
    /// The lessons are read here and their types copied into the markers, so items added to the
    /// list afterwards get no place.
    /// </summary>
    public static SceneObject Build(
        List<TutorialOnboardingItemsSetAsset> lessons, HomeScreenViewController home, RewardPopUpViewController chestPopUp)
    {
        // A lookup gives an empty sequence for a missing key, so a place that no item uses still
        // gets a marker, with no types.
        var types = lessons.SelectMany(set => set.onboardingItems).ToLookup(PlaceOf, item => item.tutorialItemType);
        // Later children lie in front, so the hidden input blocker comes last to cover the layer
        // once it is shown. GuideRest lies 220 below the lower screen edge, out of sight.
        return Node("Tutorial",
                Node("Markers",
                        // A box that grows upwards is placed by its lower right corner.
                        Marker(types[Place.AboveGuide]).Size(320, 128).Pivot(Anchor.BottomRight).Offset(160, 96),
                        BesideGuide(types[Place.Top], Anchor.Top, -110),
                        BesideGuide(types[Place.Middle], Anchor.Center, 20).As(out TutorialOnboardingMainTextRectMarker middle),
                        BesideGuide(types[Place.AboveTiles], Anchor.Bottom, 440),
                        BesideGuide(types[Place.Low], Anchor.Bottom, 170),
                        BesideGuide(types[Place.AboveTabBar], Anchor.Bottom, 262))
                    .Stretch().Ref(out var markers),
                Shade(),
                FocusEffect(out var focus),
                Hand(out var hand).Sorted(ModelLayer),
                Node("GuideRest").At(Anchor.Bottom, 0, -220).Size(0).Ref(out var guideRest),
                Box("InputBlocker", Color.Clear).Stretch().Hidden().Ref(out var blocker))
            .Stretch().Sorted(Theme.Layer.Tutorial)
            .With(new TutorialOnboardingManager
            {
                onboardingItemSetAssets = lessons,
                tutorialItemTemplate = new(() => TutorialItemLayout.Build(hand, focus)),
                focusEffectTemplate = focus,
                tutorialHandTemplate = hand,
                mainTextRectHolderTransform = markers,
                defaultMarker = middle,
                hiddenInputBlocker = blocker,
                veylaModelPrefab = new(() => Models.Veyla().Sorted(ModelLayer)),
                veylaLowerOffscreenRefTransform = guideRest,
                homeScreenViewController = home,
                rewardPopUpViewViewController = chestPopUp,
            });
    }

    /// <summary>A message keeps clear of the element that it points at, and of the hand.</summary>
    private static Place PlaceOf(TutorialOnboardingItemAsset item) => item.focusAssociatedUIItem switch
    {
        _ when item.UsesLargeGuide => Place.AboveGuide,
        None or HomeScreenArenaStatItem or HomeScreenStreakStatItem => Place.Middle,
        >= TabBarStoreButton and <= TabBarStatsButton => Place.AboveTabBar,
        HomeScreenChestWorkout or HomeScreenChestFreeGift or HomeScreenChestStreakReward => Place.AboveTiles,
        CardsPopUpViewUpgradeButton or CardsSectionMainScreenLastSideKickCard => Place.Top,
        _ => Place.Low,
    };

    /// <summary>
    /// Sets neither anchor nor size; the caller has to place the node.
    /// </summary>
    private static SceneObject Marker(IEnumerable<OnboardingTutorialItemType> types) =>
        Node("Marker").With(new TutorialOnboardingMainTextRectMarker { tutorialItemTypes = [.. types] });

    /// <summary>
    /// Moves the box right by 84 / 2 - 2 = 40 to make room for the portrait. Measured from centres,
    /// the box of 268 spans -94 to 174 and the portrait of 76 spans -174 to -98, so the two
    /// together are centred on the screen.
    /// </summary>
    private static SceneObject BesideGuide(IEnumerable<OnboardingTutorialItemType> types, Vector2 anchor, float y) =>
        Marker(types).Anchors(anchor, anchor).Size(268, 128).Offset((TutorialItemLayout.PortraitRoom / 2) - 2, y);

    /// <summary>
    /// Starts fully transparent and lets taps through, so it has no effect until its group is
    /// changed.
    /// </summary>
    private static SceneObject Shade() =>
        Box("Shade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0.6f), Theme.Colors.Night.WithAlpha(0.92f)))
            .Stretch().With(new CanvasGroup { Alpha = 0, BlocksPointer = false }, out var group)
            .With(new TutorialShade { canvasGroup = group });

    /// <summary>The dark frame is one very wide border, which gives its clear middle round corners.</summary>
    private static SceneObject FocusEffect(out TutorialOnboardingFocusEffectController controller) =>
        Node("FocusEffect",
                Node("Fence", Wall(Anchor.Left), Wall(Anchor.Right), Wall(Anchor.Top), Wall(Anchor.Bottom)).Stretch()
                    .Ref(out var fence),
                Node("Veil",
                        Box("Frame", Color.Clear, FrameWidth + FocusRadius).Border(Theme.Colors.Scrim, FrameWidth)
                            .As(out Image frame),
                        Box("Highlight", Color.Clear, FocusRadius).Stretch().As(out Image highlight),
                        Ring(reach: 9, width: 9, alpha: 0.1f),
                        Ring(reach: 5, width: 5, alpha: 0.22f),
                        Ring(reach: 2, width: 2.5f, alpha: 1))
                    .Stretch().Group(out var veil))
            .With(controller = new TutorialOnboardingFocusEffectController
            {
                canvasGroup = veil,
                blackBackground = frame,
                highlightImage = highlight,
                tappableAreaRectTransform = highlight.Object,
                fence = fence,
            });

    /// <summary>
    /// The pivot is the side mirrored: the left wall hangs by its right edge and so extends
    /// outwards from the fence. At twice FrameWidth it reaches one FrameWidth to either side of the
    /// edge's middle, which closes the corners too.
    /// </summary>
    private static SceneObject Wall(Vector2 side) =>
        Box("Wall", Color.Clear).Size(2 * FrameWidth).At(side).Pivot(Vector2.One - side);

    /// <summary>
    /// The box grows by reach on each side and its radius by as much, so the rings stay concentric
    /// with the highlight. Where width equals reach, as with 9 and 5, the border ends at the
    /// highlight's edge; the overlapping faint rings look like a glow that brightens inwards.
    /// </summary>
    private static SceneObject Ring(float reach, float width, float alpha) =>
        Box("Ring", Color.Clear, FocusRadius + reach).Border(Theme.Colors.Gold.WithAlpha(alpha), width)
            .Stretch(new Insets(-reach, -reach));

    /// <summary>
    /// The peak values set here replace the controller's defaults, for example 1.9 instead of 3.67;
    /// the resting colour stays white.
    /// </summary>
    private static SceneObject Hand(out TutorialOnboardingHandController controller) =>
        Models.Hand(out var animator, out var light).With(controller = new TutorialOnboardingHandController
        {
            handAnimator = animator,
            handDirectionalLight = light,
            highlightColorMax = Color.Hex(0xFFF0C8),
            highlightColorMaxIntensity = 1.9f,
        });
}
