/*
 * Turns a tutorial asset into one item on screen and closes it again on a button press. OnCreate
 * connects the two close buttons; SetupWithInfoAsset then stores the asset and the element, fits
 * the box, fills in the text, chooses what shows and ends by preparing the entry. The stored asset
 * and element are the state that the rest reads: Highlight, Dims and ShowsHand derive from them,
 * and so does the work in OnUpdate, which keeps the effect and the hand on the element.
 * finishedAnimatingIn holds back closing until the entry is over.
 */
namespace Corvane.MobileApp;

/// <summary>One tutorial item on screen: its message, its dimming, and the shared focus effect and hand on its element.</summary>
public sealed partial class TutorialOnboardingItemController : Component
{
    private const float LeagueIconY = -140;

    /// <summary>How much lower the large guide stands in her cage, whose roof would cover the message.</summary>
    private const float CageHeadroom = 62;

    /// <summary>
    /// Laid on both background gradients when the item has neither a guide model nor an element to
    /// point at.
    /// </summary>
    private static readonly Color UnfocusedTint = new(0.4622642f, 0.4622642f, 0.4622642f);

    public required TutorialOnboardingHandController handControllerTemplate;
    public required TutorialOnboardingFocusEffectController focusEffectController;

    /// <summary>The message box.</summary>
    public required SceneObject rectTransform;

    public required CanvasGroup canvasGroup;
    public required CanvasGroup mainContent;
    public required Image largeDarkBackground;
    public required GraidentEffectController bgLeftGradientEffectController;
    public required GraidentEffectController bgRightGradientEffectController;
    public required GraidentEffectController borderGradientEffectController;
    public required SceneObject backgroundHolder;
    public required Image veylaIcon;
    public required Label mainText;
    public required Button closeButton;
    public required Button wholeModalCloseButton;

    /// <summary>Says that a tap anywhere goes on.</summary>
    public required CanvasGroup continueHint;

    /// <summary>The pointer from the message down to the large guide.</summary>
    public required SceneObject veylaSpeechBubbleRectTransform;

    /// <summary>Where the large guide stands.</summary>
    public required SceneObject veylaBelowMessageRefTransform;

    public Image? leagueIcon;
    public Image? leagueIconHighlight;
    /// <summary>
    /// Can only force the dimming on: while it is false, the asset's blackOutBackground decides.
    /// </summary>
    public bool overrideBlackOutBackgroundToTrue;

    public Action<TutorialOnboardingItemController>? willBeginAnimatingOutCallback;
    public Action<TutorialOnboardingItemController>? finishedAnimatingOutCallback;

    private Vector2 mainRectFullSize;
    private Vector2 mainRectStartAnchorPos;
    private Vector2 mainTextStartFullSize;

    public TutorialOnboardingItemAsset onboardingItemInfoAsset { get; private set; } = new();

    /// <summary>The element that the item points at.</summary>
    public SceneObject? originalUIFocusRectTransform { get; private set; }

    /// <summary>Taps close the item only from then on.</summary>
    public bool finishedAnimatingIn { get; private set; }

    public bool isAnimatingOut { get; private set; }

    /// <summary>Where the small guide stands.</summary>
    public SceneObject veylaLeftSideRefTransform => veylaIcon.Object;

    /// <summary>
    /// Tests only that an element was given, not that it still exists; UpdateFocusPositioning
    /// checks IsAlive before it measures the element.
    /// </summary>
    private bool shouldShouldFocusIndicator => originalUIFocusRectTransform is not null;

    private bool ShowsHand => shouldShouldFocusIndicator && !Highlight.disableFocusHandPointer;

    private bool Dims => onboardingItemInfoAsset.blackOutBackground || overrideBlackOutBackgroundToTrue;

    private TutorialOnboardingItemAsset.FocusHighlightAttributes Highlight => onboardingItemInfoAsset.focusHighlightAttributes;

    private static CardViewDataManager? cardDataManager => CardViewDataManager.SharedInstance;

    /// <summary>
    /// Call it once for an item: the line height and the large guide's place change relative to
    /// their present values, so a second call would add to the first. With a spacing of 1.2, a line
    /// height of 1 becomes 1.2, then 1.44.
    /// </summary>
    public void SetupWithInfoAsset(
        TutorialOnboardingItemAsset infoAsset, TutorialOnboardingMainTextRectMarker? textRectMarker,
        SceneObject? focusRectTransform)
    {
        (onboardingItemInfoAsset, originalUIFocusRectTransform) = (infoAsset, focusRectTransform);
        // Only the drill-down item lifts the manager's card lock; the other types leave it as they
        // find it.
        if (infoAsset.tutorialItemType == OnboardingTutorialItemType.ArenaThreeCardDrillDown)
        {
            Log.Info("DRILLDOWN");
            TutorialOnboardingManager.Required.lockedOutOfCards = false;
        }

        mainText.Style = mainText.Style with { LineHeight = mainText.Style.LineHeight * infoAsset.mainTextLineSpacing };
        mainText.HorizontalAlign = infoAsset.mainTextAlignment;
        mainText.Text = FillTokens(infoAsset);
        // Without a marker the box keeps the place and size it already has.
        if (textRectMarker is not null)
        {
            FitBoxTo(textRectMarker.Object);
        }

        closeButton.Object.SetActive(infoAsset.showCloseButton);
        wholeModalCloseButton.Object.SetActive(infoAsset.enableWholeModalCloseButton);
        continueHint.Object.SetActive(infoAsset.enableWholeModalCloseButton);
        // With neither button showing, the item lets the pointer through, so that a tap can reach
        // the element beneath while CloseOnTapInFocus polls for it.
        canvasGroup.BlocksPointer = infoAsset.showCloseButton || infoAsset.enableWholeModalCloseButton;
        SetupLeagueIcon(infoAsset);
        SetupGuide(infoAsset);
        // Comes last, so that the entry starts from the final text, box and choice of visible
        // parts.
        PrepareToAnimateIn();
    }

    public void UserPressedCloseButton()
    {
        // A press during the entry is dropped, not kept for later.
        if (finishedAnimatingIn)
        {
            AnimateOut();
        }
    }

    protected override void OnCreate()
    {
        closeButton.Clicked += UserPressedCloseButton;
        wholeModalCloseButton.Clicked += UserPressedCloseButton;
    }

    /// <summary>
    /// The item type decides on {LEAGUE}, the phase on the other tokens; an item that matches
    /// neither keeps its text as written. Replacing {LEAGUE} leaves {LEAGUE_NAME} alone, since the
    /// closing brace is part of the match. The user name is escaped, or markup characters in it
    /// would be read as formatting.
    /// </summary>
    private static string FillTokens(TutorialOnboardingItemAsset asset)
    {
        var text = asset.mainText;
        if (asset.tutorialItemType == OnboardingTutorialItemType.ArenaThreeBeginningToViewExercises)
        {
            text = text.Replace("{LEAGUE}", LeagueName(), StringComparison.Ordinal);
        }

        var hub = ServerDataManager.Required;
        return asset.userPhaseType switch
        {
            UserOnboardingPhaseType.Rev2PostVRWorkout1 =>
                text.Replace("{INSERT_USER_NAME}", Markup.Escape(hub.UserName()), StringComparison.Ordinal),
            UserOnboardingPhaseType.Rev1PostPlacementBattle6 => text
                .Replace("{LEAGUE_NAME}", LeagueName(), StringComparison.Ordinal)
                .Replace("{ARENA_NUMBER}", $"{hub.UserArenaTier()}", StringComparison.Ordinal),
            _ => text,
        };
    }

    /// <summary>
    /// A missing manager, a null name and an empty name all give "BRONZE".
    /// </summary>
    private static string LeagueName() =>
        (cardDataManager?.NameForCurrentLeagueIndex() is { Length: > 0 } name ? name : "Bronze").ToUpperInvariant();

    /// <summary>
    /// Takes the reference's size times its own LocalScale, so 300 wide at a scale of 0.5 becomes
    /// 150. The scales of parents are not counted, and the changed object keeps its own scale.
    /// </summary>
    private static void SetRectTransformToReferenceRectTransform(SceneObject rectTransToModify, SceneObject referenceRectTrans)
    {
        // The pivot goes first because the position is that of the pivot: only with equal pivots
        // do equal positions make the rectangles coincide.
        rectTransToModify.Pivot = referenceRectTrans.Pivot;
        rectTransToModify.Width = referenceRectTrans.Width * referenceRectTrans.LocalScale.X;
        rectTransToModify.Height = referenceRectTrans.Height * referenceRectTrans.LocalScale.Y;
        rectTransToModify.Position = referenceRectTrans.Position;
    }

    private void FitBoxTo(SceneObject marker)
    {
        SetRectTransformToReferenceRectTransform(rectTransform, marker);
        (mainRectFullSize, mainRectStartAnchorPos) = (rectTransform.Size, rectTransform.AnchoredPosition);
        // Read after the box has its new size, in case the label's size follows it.
        mainTextStartFullSize = mainText.Object.Size;
    }

    private void SetupLeagueIcon(TutorialOnboardingItemAsset asset)
    {
        if (leagueIcon is null)
        {
            return;
        }

        leagueIcon.Object.SetActive(asset.includeLeagueIcon);
        leagueIcon.Object.AnchoredPosition = new Vector2(0, LeagueIconY);
        if (asset.includeLeagueIcon)
        {
            // Looked up only for an icon that shows; without a data manager the picture becomes
            // null.
            leagueIcon.Picture = cardDataManager?.LeagueIconForCurrentLeague();
        }
    }

    /// <summary>
    /// The gradients get one of three looks: white with a shared angle and shift for a guide model,
    /// grey with neither model nor element, and unchanged for an element without a model.
    /// </summary>
    private void SetupGuide(TutorialOnboardingItemAsset asset)
    {
        var (left, right) = (bgLeftGradientEffectController, bgRightGradientEffectController);
        veylaIcon.Object.SetActive(!asset.UsesGuideModel);
        veylaSpeechBubbleRectTransform.SetActive(asset.UsesLargeGuide);
        veylaBelowMessageRefTransform.Y -= asset.showVeylaEnergyCage ? CageHeadroom : 0;
        if (asset.UsesGuideModel)
        {
            (left.imageReference.Color, right.imageReference.Color) = (Color.White, Color.White.WithAlpha(0.8f));
            left.rotationAngle = right.rotationAngle = 330;
            left.shift = right.shift = -0.087f;
        }
        else if (!shouldShouldFocusIndicator)
        {
            left.imageReference.Color = right.imageReference.Color = UnfocusedTint;
        }
    }
}
