namespace Corvane.MobileApp;

/// <summary>What both forms of an authored tutorial item have: when it shows, what it points at and how it closes.</summary>
public abstract class TutorialItemDefinition
{
    public OnboardingTutorialItemType tutorialItemType;
    public UserOnboardingPhaseType userPhaseType;

    /// <summary>The event that presents it; none for a follow-up or an item shown on demand.</summary>
    public OnboardingResponseEventType responseEvent;

    public List<OnboardingResponseEventType> closeResponseEvents = [];
    public OnboardingAssocaitedUIItemType focusAssociatedUIItem;

    /// <summary>Only what was completed since the app started counts.</summary>
    public List<OnboardingTutorialItemType> requiredCompletedTutorialItems = [];

    public Vector3 handWorldPostionOffset;
    public float animateInDelay;
    public bool showCloseButton;

    /// <summary>A tap anywhere closes it, and reaches nothing behind it.</summary>
    public bool enableWholeModalCloseButton;

    public bool blackOutBackground;
    public bool marksUserPhaseCompletedOnShow;
    public bool preventInputAtEndUntilNextTutorial;
    public string mainText = "";

    public bool CanBePresentedWithCurrentlyCompletedSessions(
        IEnumerable<OnboardingTutorialItemType> appSessionCompletedOnboardingItems)
    {
        var missing = requiredCompletedTutorialItems.Except(appSessionCompletedOnboardingItems).ToList();
        missing.ForEach(type => TutorialLog.Note(
            $"TutorialOnboardingItemInfoAsset: {tutorialItemType}, won't show due to completed items doesn't contain: {type}"));
        return missing.Count == 0;
    }
}

/// <summary>The older, standalone form of an item, which names its follow-up directly. The manager does not read it.</summary>
public sealed class TutorialOnboardingItemInfoAsset : TutorialItemDefinition
{
    public TutorialOnboardingItemInfoAsset? triggerUponCompletionAsset;
}
