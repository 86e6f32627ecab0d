namespace Corvane.MobileApp;

/// <summary>What every info page but the champion's does: it rebuilds on a catalogue reload while it shows, and closes.</summary>
public abstract class InfoPageBase : Component
{
    protected string ShortCodeShown { get; set; } = "";

    public abstract void Initialize(string shortCode);

    public void Reload()
    {
        if (Object.IsActive)
        {
            Initialize(ShortCodeShown);
        }
    }

    public void Close()
    {
        Object.SetActive(false);
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedCardCharacterUnitStats);
    }

    protected override void OnCreate() => CardData.Required.OnCardDataReloaded += Reload;

    protected override void OnDestroy()
    {
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Reload;
        }
    }
}
