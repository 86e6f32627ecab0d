using System.Diagnostics.CodeAnalysis;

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

    /// <summary>
    /// The set-up every page shares: the item that <paramref name="lookUp"/> finds for the short code; without one, it logs
    /// why (<paramref name="missing"/> for a code that is not empty) and that the page was not set up, and answers false.
    /// </summary>
    protected static bool SetUp<T>(string shortCode, Func<string, T?> lookUp, string missing, [NotNullWhen(true)] out T? found)
        where T : class
    {
        found = shortCode.Length == 0 ? null : lookUp(shortCode);
        if (found is null)
        {
            Log.Error(shortCode.Length == 0 ? "Short Code is empty" : missing);
            Log.Error(NotSetUp);
        }

        return found is not null;
    }

    /// <summary>A gate's or an exercise's header icon, without its elixir and level, and the gear row of each of its slots.</summary>
    protected static void ShowIconAndGear(
        ChampionIconController championIcon, List<ChampionInfoPageGearSlotController> gearSlotControllers, string shortCode, CardDataChampion card)
    {
        championIcon.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        championIcon.elixirIcon.SetActive(false);
        championIcon.layoutContainer.SetActive(false);
        for (var index = 0; index < gearSlotControllers.Count && index < championIcon.gearSlots.Length; index++)
        {
            gearSlotControllers[index].Initialize(index, card, championIcon.gearSlots[index].GetCardDataGearItem());
        }
    }

    protected const string NotSetUp = "Variables are not setup.";

    protected override void OnCreate() => CardData.Required.OnCardDataReloaded += Reload;

    protected override void OnDestroy()
    {
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Reload;
        }
    }
}
