namespace Corvane.MobileApp;

/// <summary>One message of the tutorial, as it is authored.</summary>
public sealed class TutorialOnboardingItemAsset : TutorialItemDefinition
{
    /// <summary>Presented when this one starts to leave. It is looked up by type, and the first item of that type wins.</summary>
    public OnboardingTutorialItemType tutorialItemTypeToShowUponCompletion;

    /// <summary>When it is next in line, it enters while the item before it is still leaving.</summary>
    public bool presentUponPriorStartAnimateOut;

    public VeylaAttributes? veylaAttributes;

    /// <summary>The opacity of the dimming; 0 stands for a half.</summary>
    public float blackOutBackgroundPercentage;

    public bool includeLeagueIcon;

    /// <summary>
    /// A tap on its element that opens a page over it leaves the lesson waiting behind the page, to come back if the
    /// member returns without doing what it asks; otherwise that tap answers it, as any tap on its element does.
    /// </summary>
    public bool waitsBehindThePageItOpens;
    public FocusHighlightAttributes focusHighlightAttributes = new();
    public float mainTextLineSpacing = 1;
    public Align mainTextAlignment = Align.Center;

    public TutorialItemVeylaPresentationMode veylaPresentationMode =>
        veylaAttributes?.presentationMode ?? TutorialItemVeylaPresentationMode.Sprite2DPresentation;

    public bool showVeylaEnergyCage => veylaAttributes is { showEnergyCage: true };

    public bool UsesGuideModel => veylaPresentationMode != TutorialItemVeylaPresentationMode.Sprite2DPresentation;

    public bool UsesLargeGuide => veylaPresentationMode == TutorialItemVeylaPresentationMode.LargeLower3DPresentation;

    public sealed class VeylaAttributes
    {
        public TutorialItemVeylaPresentationMode presentationMode;
        public bool showEnergyCage;
        public TutorialItemVeylaEntranceType entranceType;
        public TutorialItemVeylaExitType exitType;
    }

    public sealed class FocusHighlightAttributes
    {
        public bool disableFocusHandPointer;
        public bool skipEveryOtherPulse = true;
        public float timeScalar = 1;
        public float brightnessScalar = 1;

        /// <summary>Turns the hand about the screen's axis, in degrees; at 0 it points down.</summary>
        public float zRotation;

        /// <summary>How much further the clear area reaches above the element.</summary>
        public float nonGlowAreaUpperExtension;
    }
}

/// <summary>The items of one phase, in the order in which they answer an event.</summary>
public sealed class TutorialOnboardingItemsSetAsset
{
    public required string name;
    public required UserOnboardingPhaseType userPhaseType;
    public required List<TutorialOnboardingItemAsset> onboardingItems;

    public void UpdateUserPhaseTypes() => onboardingItems.ForEach(item => item.userPhaseType = userPhaseType);
}
