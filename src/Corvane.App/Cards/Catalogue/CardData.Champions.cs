namespace Corvane.MobileApp;

// The champions' cards, and the roster that they come from.
public sealed partial class CardData
{
    /// <summary>The roster's champions, then those that lifetime XP has just unlocked.</summary>
    public readonly List<CardDataChampion> championsUnlocked = [];

    /// <summary>The roster with the unlocked champions added; empty when it lacked none.</summary>
    public List<CharacterRosterRecord> ExpectedChampionRoster = [];

    /// <summary>The roster record of a champion that is new to the member.</summary>
    public static CharacterRosterRecord CreateRosterUnitInfo(string shortCode) =>
        new(GetChampionName(shortCode).ToString().Replace('_', ' '), shortCode, unitCardCount: 1, unitLevel: 1);

    public ElementType GetChampionElementType(string? shortCode) =>
        UnitDefinitions.FirstSubUnit(ShortCodes.Normalize(shortCode))?.element ?? ElementType.None;

    /// <summary>How many times the champions have taken the hub's counts: a write that began before the latest take
    /// finds its cards counted by it, or by the read that follows the write.</summary>
    public int CountsTaken { get; private set; }

    /// <summary>
    /// Counts cards that were bought or won. Nothing is sent, and the level stays. Given
    /// <paramref name="countsTakenBefore"/>, the <see cref="CountsTaken"/> seen before the cards were written, nothing is
    /// added once the hub's counts were taken since: those hold the cards, or the read after the write will.
    /// </summary>
    public void AddUpgradeCardCountForChampionShortCode(int upgradeCardsToAdd, string shortCode, int? countsTakenBefore = null)
    {
        if (countsTakenBefore is { } taken && taken != CountsTaken)
        {
            return;
        }

        if (GetCardDataChampion(shortCode) is not { } card)
        {
            Log.Error($"CardDataChampion is null for {shortCode}");
            return;
        }

        if (Hub.tutorialOnboardingActive != TutorialOnboardingState.NotActive)
        {
            return;
        }

        var before = card.upgradeCardCount;
        card.upgradeCardCount += upgradeCardsToAdd;
        UpdateUpgradeProgress(card);
        if (upgradeCardsToAdd >= 1)
        {
            Log.Info($"{card.name} - "
                + $"Progress Bar: {card.upgradeCardsProgressForNextUpgrade} / {card.upgradeCardsNeededForNextUpgrade}"
                + $" - Upgrade Cards: {before} + {upgradeCardsToAdd} = {card.upgradeCardCount} ");
        }
    }

    /// <summary>
    /// The counts read again from the server: each champion's card takes its level and its cards from them, which the
    /// card tab lists. A sale or chest known only from its read-back adds nothing of its own that lasts: the hub hands
    /// its counts here again once such a write is decided. In training the cards stay, as the training's cards are not
    /// counted here. Tells the card screens when a level or a count changed.
    /// </summary>
    public void TakeCardCounts(CharacterCardCountsAndLevels counts)
    {
        _characterCardCountsAndLevels = counts;
        var training = Hub.tutorialOnboardingActive != TutorialOnboardingState.NotActive;
        _countsHeldForTraining = training;
        CountsTaken += training ? 0 : 1;
        var changed = false;
        foreach (var card in championsUnlocked)
        {
            if (counts.CardCountItemForUnitId(card.shortCode) is { cardLevel: { } level } item)
            {
                var cards = !training && item.totalCardCount is { } total ? (int)total : card.upgradeCardCount;
                changed |= card.level != (int)level || card.upgradeCardCount != cards;
                (card.level, card.upgradeCardCount) = ((int)level, cards);
                UpdateUpgradeProgress(card);
            }
        }

        if (changed)
        {
            ReloadSystem();
        }
    }

    /// <summary>Whether the counts last read came while the tutorial ran, which keeps its own: they are taken once it ends.</summary>
    private bool _countsHeldForTraining;

    /// <summary>The counts read while the tutorial ran are the champions' once it has ended.</summary>
    protected override void OnUpdate()
    {
        if (_countsHeldForTraining && _characterCardCountsAndLevels is { } held
            && ServerDataManager.SharedInstance?.tutorialOnboardingActive == TutorialOnboardingState.NotActive)
        {
            TakeCardCounts(held);
        }
    }

    public void UpdateCardDataWithChampionPurchase(string? shortCode)
    {
        if (IsPurchaseOf(shortCode, ChampionShortCodePrefix, "a champion") && FindCard(championsUnlocked, shortCode) is null)
        {
            championsUnlocked.Add(BuildCardDataChampion(ShortCodes.Normalize(shortCode)));
        }
    }

    /// <summary>Puts the unlocked champions back into a reloaded profile that lacks them, and uploads its roster.</summary>
    public void UpdateUserProfileWithExpectedChampionsRoster()
    {
        if (Hub.currentUserProfile.FindCurrentRoster() is { } roster)
        {
            AddMissingChampions(roster, ExpectedChampionRoster.Select(record => record.unitShortCode).OfType<string>());
            Hub.UploadCurrentRoster();
        }
    }

    private static bool IsPurchaseOf(string? shortCode, string prefix, string kind)
    {
        if (shortCode.HasPrefix(prefix))
        {
            return true;
        }

        Log.Error(string.IsNullOrEmpty(shortCode)
            ? "The shortCode is null or empty."
            : $"The shortCode {shortCode} is not {kind}.");
        return false;
    }

    private static bool AddMissingChampions(List<CharacterRosterRecord> roster, IEnumerable<string> shortCodes)
    {
        var missing = shortCodes.Except(roster.Select(record => record.unitShortCode ?? "")).ToList();
        roster.AddRange(missing.Select(CreateRosterUnitInfo));
        return missing.Count > 0;
    }

    private static void UpdateUpgradeProgress(CardDataChampion card)
    {
        var levels = ChampionRosterCacheSystemController.Required;
        card.upgradeCardsNeededForNextUpgrade = levels.GetUpgradeCardsNeededForNextUpgrade(card.level);
        card.upgradeCardsProgressForNextUpgrade = levels.GetUpgradeCardsProgressForNextUpgrade(card);
    }

    private void ProcessChampions() => championsUnlocked.AddRange(
        UserProfileUnlockedCharacterUnits().Select(ShortCodes.Normalize).Select(BuildCardDataChampion));

    /// <summary>The roster's codes, after the champions that lifetime XP has unlocked were added to it and uploaded.</summary>
    private List<string> UserProfileUnlockedCharacterUnits()
    {
        if (Hub.currentUserProfile.FindCurrentRoster() is not { } roster)
        {
            Log.Error("ServerDataManager.SharedInstance.currentUserProfile is null or "
                + "ServerDataManager.SharedInstance.currentUserProfile.userCharacterRoster is null");
            return [];
        }

        var lifetimeXp = GetLifeTimeXp();
        var unlocked = unlockChampionLifeTimeXp.Where(unlock => unlock.Value <= lifetimeXp).Select(unlock => unlock.Key);
        if (AddMissingChampions(roster, unlocked))
        {
            ExpectedChampionRoster = roster;
            Hub.UploadCurrentRoster();
        }

        return [.. roster.Select(record => record.unitShortCode).OfType<string>()];
    }

    private CardDataChampion BuildCardDataChampion(string shortCode)
    {
        var card = NewCard(shortCode);
        var counts = _characterCardCountsAndLevels?.CardCountItemForUnitId(shortCode);
        card.characterDetails = UnitDefinitions.Character(shortCode);
        card.name = card.characterDetails?.characterName ?? FindArt(shortCode)?.name ?? shortCode;
        card.level = (int)(counts?.cardLevel ?? 1);
        card.upgradeCardCount = (int)(counts?.totalCardCount ?? 1);
        UpdateUpgradeProgress(card);
        return card;
    }
}
