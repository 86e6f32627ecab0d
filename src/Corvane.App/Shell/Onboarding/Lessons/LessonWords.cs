using Event = Corvane.MobileApp.OnboardingResponseEventType;
using Item = Corvane.MobileApp.OnboardingTutorialItemType;
using Target = Corvane.MobileApp.OnboardingAssocaitedUIItemType;

namespace Corvane.MobileApp;

/// <summary>The words in which the lessons are written. Between asterisks, a text is set in gold.</summary>
public static class LessonWords
{
    /// <summary>Lets the home screen arrive before the guide does.</summary>
    private const float GreetingDelay = 1.2f;

    public static TutorialOnboardingItemsSetAsset Lesson(
        UserOnboardingPhaseType phase, params List<TutorialOnboardingItemAsset> items)
    {
        var set = new TutorialOnboardingItemsSetAsset { name = phase.ToString(), userPhaseType = phase, onboardingItems = items };
        set.UpdateUserPhaseTypes();
        return set;
    }

    /// <summary>The guide speaks, large, under her words. A tap anywhere goes on.</summary>
    public static TutorialOnboardingItemAsset Speech(Item type, string text) => Note(type, text).Change(item =>
    {
        item.blackOutBackgroundPercentage = 0.3f;
        item.presentUponPriorStartAnimateOut = true;
        item.veylaAttributes = new()
        {
            presentationMode = TutorialItemVeylaPresentationMode.LargeLower3DPresentation,
            entranceType = TutorialItemVeylaEntranceType.AnimateInFromBelow,
        };
    });

    /// <summary>The speech that opens a lesson. Nothing can be pointed at yet when the home screen is entered.</summary>
    public static TutorialOnboardingItemAsset Greeting(Item type, string text) =>
        Speech(type, text).When(Event.UserLoggedIntoHomeScreen).Delayed(GreetingDelay);

    /// <summary>A word from the guide's portrait over the dimmed screen. A tap anywhere goes on.</summary>
    public static TutorialOnboardingItemAsset Note(Item type, string text) => new()
    {
        tutorialItemType = type,
        mainText = Emphasise(text),
        enableWholeModalCloseButton = true,
        blackOutBackground = true,
        blackOutBackgroundPercentage = 0.8f,
    };

    /// <summary>The hand points at an element, which is all that the member can tap.</summary>
    public static TutorialOnboardingItemAsset Prompt(Item type, Target target, string text) => new()
    {
        tutorialItemType = type,
        mainText = Emphasise(text),
        focusAssociatedUIItem = target,
        handWorldPostionOffset = new Vector3(0, 0.34f, 0),
        focusHighlightAttributes = new() { skipEveryOtherPulse = false, timeScalar = 0.7f },
    };

    /// <summary>Shows an element without opening it. A tap anywhere goes on.</summary>
    public static TutorialOnboardingItemAsset Showcase(Item type, Target target, string text) =>
        Prompt(type, target, text).Change(item =>
        {
            item.enableWholeModalCloseButton = true;
            item.focusHighlightAttributes = new() { disableFocusHandPointer = true };
        });

    /// <summary>
    /// The last item of most lessons: it points at the schedule, but the member may put that off. It waits behind the
    /// schedule's page, since opening the schedule is not yet booking.
    /// </summary>
    public static TutorialOnboardingItemAsset Booking(Item type, string text) =>
        Prompt(type, Target.TabBarSchedulerButton, text)
            .Change(item => (item.showCloseButton, item.waitsBehindThePageItOpens) = (true, true)).Completes();

    private static string Emphasise(string text) => string.Concat(text.Split('*').Select(
        (part, index) => index % 2 == 0 ? part : $"<b><color=#{Theme.Colors.Gold.ToHex()}>{part}</color></b>"));

    extension(TutorialOnboardingItemAsset asset)
    {
        public TutorialOnboardingItemAsset When(Event trigger, params List<Item> after) =>
            asset.Change(item => (item.responseEvent, item.requiredCompletedTutorialItems) = (trigger, after));

        public TutorialOnboardingItemAsset Until(params List<Event> events) =>
            asset.Change(item => item.closeResponseEvents = events);

        public TutorialOnboardingItemAsset Then(Item next) =>
            asset.Change(item => item.tutorialItemTypeToShowUponCompletion = next);

        public TutorialOnboardingItemAsset Completes() => asset.Change(item => item.marksUserPhaseCompletedOnShow = true);

        public TutorialOnboardingItemAsset Delayed(float seconds) => asset.Change(item => item.animateInDelay = seconds);

        public TutorialOnboardingItemAsset WithLeagueIcon() => asset.Change(item => item.includeLeagueIcon = true);

        /// <summary>For a tile or a card, whose picture the hand would cover.</summary>
        public TutorialOnboardingItemAsset FromHigher() => asset.Change(item => item.handWorldPostionOffset *= 2);

        /// <summary>For an element at the left edge of the screen, beyond which the upright hand would reach.</summary>
        public TutorialOnboardingItemAsset FromTheRight() => asset.Change(item => item.focusHighlightAttributes.zRotation = -28);

        /// <summary>For an element near the top of the screen, above which the hand has no room.</summary>
        public TutorialOnboardingItemAsset FromBelow() => asset.Change(item =>
            (item.focusHighlightAttributes.zRotation, item.handWorldPostionOffset) = (180, -item.handWorldPostionOffset));

        /// <summary>The guide herself takes the place of her portrait, and leaves afterwards.</summary>
        public TutorialOnboardingItemAsset InPerson(
            TutorialItemVeylaEntranceType entrance = TutorialItemVeylaEntranceType.MoveToWithoutRotation) =>
            asset.Change(item => item.veylaAttributes = new()
            {
                presentationMode = TutorialItemVeylaPresentationMode.SmallLeft3DPresentation,
                entranceType = entrance,
                exitType = TutorialItemVeylaExitType.AnimateExitLeft,
            });

        public TutorialOnboardingItemAsset Caged() => asset.Change(item => item.veylaAttributes?.showEnergyCage = true);

        public TutorialOnboardingItemAsset Leaves(TutorialItemVeylaExitType exit = TutorialItemVeylaExitType.AnimateExitBelow) =>
            asset.Change(item => item.veylaAttributes?.exitType = exit);

        private TutorialOnboardingItemAsset Change(Action<TutorialOnboardingItemAsset> change)
        {
            change(asset);
            return asset;
        }
    }
}
