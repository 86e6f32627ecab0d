/*
 * Builds the hidden items that show a chest's drops, merging repeated cards into one item with a
 * higher count. TakeNextDrops does the work in steps and remembers its place in _dropsTaken, so
 * ReadyItems can spread the steps over frames and CreateAllCardContentsItems can finish the rest
 * at once without taking a drop twice. A drop either adds to an item found in _addedChestItems or
 * gets a new one from CreateItem, which then fills in its texts. CaptureCurrentUserState has to
 * run before that, because each item is given the captured state when it is created.
 */
namespace Corvane.MobileApp;

// Turns the drops into items, one for each different card.
public sealed partial class ChestOpenSequenceController
{
    private const float TypeColorShift = 0.25f;
    private const float IconScale = 50;

    public required SceneObject itemsHolder;
    public required Template<ChestOpenSequenceCardItemController> cardItemTemplate;
    public required Template<ChestOpenSequenceCardItemController> exerciseCardItemTemplate;

    private readonly List<ChestOpenSequenceCardItemController> _addedChestItems = [];
    private Dictionary<string, (int Count, int Target)>? _allCharacterCardProgresses;
    private int _countsTakenBeforeOpen;
    private int _userCoinsPriorToChestOpen;
    private int _gemsGemsPriorToChestOpen;
    private Color _itemParticlesColor = Color.White;

    private static CardViewDataManager Units => CardViewDataManager.Required;

    /// <summary>To be called before the contents are awarded: the bars grow from what this finds.</summary>
    public void CaptureCurrentUserState()
    {
        // CreateItem hands both values to the item as they stand at that moment, so a later
        // capture does not replace what existing items were given.
        _allCharacterCardProgresses = Units.GetAllCharacterCardProgresses();
        _countsTakenBeforeOpen = CardData.Required.CountsTaken;
    }

    private static bool IsCurrency(ChestCardDropContents drop) => drop.isDropOfCoins || drop.isDropOfGems;

    /// <summary>
    /// Sets the type line and its colour, and for a valid unit also replaces the title. Referral
    /// codes and burners are tested first and keep the title that CreateItem set. A code that
    /// matches no branch, or a preview champion that is neither of those, leaves both texts as they
    /// were.
    /// </summary>
    private static void DescribeUnit(ChestOpenSequenceCardItemController item, ChestCardDropContents drop)
    {
        string? unitId = drop.shortCode;
        if (ServerDataManager.UnitIdIsReferralCode(unitId))
        {
            SetType("Rare Card", Rarity.Uncommon, toward: null);
        }
        else if (CardViewDataManager.UnitIdIsBurner(unitId))
        {
            SetType("Building Exercise Card", Rarity.Uncommon, Color.Black);
        }
        else if (Units.IsValidUnit(unitId) && !drop.previewChampion)
        {
            item.cardTitle.Text = Units.NameForUnitId(unitId).ToUpperInvariant();
            var (type, rarity, toward) =
                CardViewDataManager.UnitIdIsDirectDamage(unitId) ? ("Direct Attack Card", Rarity.Uncommon, Color.Black)
                : CardViewDataManager.UnitIdIsPowerUp(unitId) ? ("Power-Up Card", Rarity.Common, Color.Black)
                : ($"{Units.RarityForUnitId(unitId)} card", Units.RarityForUnitId(unitId), Color.White);
            SetType(type, rarity, toward);
        }

        void SetType(string type, Rarity rarity, Color? toward)
        {
            item.cardType.Text = type.ToUpperInvariant();
            // A rarity outside ChestLooks.ByRarity gives null here instead of throwing, so the
            // text is still set and only the gradient is left alone. A null toward means the
            // look's own gradient, unshifted.
            if (ChestLooks.ByRarity.ElementAtOrDefault((int)rarity) is { } look)
            {
                item.cardType.Gradient = toward is { } color ? look.Toward(color, TypeColorShift) : look.Gradient;
            }
            else
            {
                Log.Error($"Rarity index was out of bounds: {(int)rarity}");
            }
        }
    }

    /// <summary>The contents whose drops, from the first, are already turned into items, ahead or in the contents' frame.</summary>
    private (ChestOpenContents? Of, int Count) _dropsTaken;

    /// <summary>
    /// Goes on from wherever ReadyItems stopped; when that has taken all the drops, the first call
    /// returns false and nothing is added.
    /// </summary>
    private void CreateAllCardContentsItems(ChestOpenContents contents)
    {
        while (TakeNextDrops(contents))
        {
        }
    }

    /// <summary>
    /// Builds the items while the chest flies in, one a frame, when the contents are there by then, as those drawn on the
    /// phone are at the tap; the frame that presents them then only finishes what is left. They stay hidden until revealed.
    /// </summary>
    private IEnumerator<Wait> ReadyItems(ServerDataLoader<ChestOpenContents> loader)
    {
        // The tap's frame and the next, which sends the chest on its way, have work enough.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // The loader is checked only once. If the contents are not there yet, or the request
        // failed, this ends without building anything.
        if (loader is { hasLoaded: true, loadedObject: { } contents, webRequestErrorOccured: false })
        {
            while (TakeNextDrops(contents))
            {
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Takes the drops that follow those taken, up to and including the next that needs an item of its own.</summary>
    /// <returns>Whether any drops are left.</returns>
    private bool TakeNextDrops(ChestOpenContents contents)
    {
        var drops = contents.CardDrops ?? [];
        // Other contents start again from their first drop; the same contents go on from the
        // stored count.
        if (_dropsTaken.Of != contents)
        {
            _dropsTaken = (contents, 0);
        }

        // For drops A, A, B the first call creates A and stops with one taken, returning true. The
        // second adds the other A to that item, creates B and returns false. Repeats cost no frame
        // of their own, as only a new item ends the loop.
        while (_dropsTaken.Count < drops.Count)
        {
            // The count moves on before the drop is examined, so a drop skipped for lack of a name
            // is not met again.
            var drop = drops[_dropsTaken.Count++];
            if (string.IsNullOrEmpty(drop.name) && !string.IsNullOrEmpty(drop.shortCode))
            {
                // The name must be filled in before ItemOfSameCard, which matches by it.
                drop.name = Units.NameForUnitId(drop.shortCode);
            }

            if (string.IsNullOrEmpty(drop.name))
            {
                Log.Error(string.IsNullOrEmpty(drop.shortCode) ? "Wtf?" : $"No name for the chest drop {drop.shortCode}");
                continue;
            }

            var item = ItemOfSameCard(drop);
            if (item is not null && IsCurrency(drop))
            {
                Log.Error("No support for multiple cards of coins or gems");
            }

            var created = item is null;
            item ??= CreateItem(drop, drop.name, contents);
            // A currency drop counts as its amount, so 250 coins give 250, and a missing or zero
            // amount gives 1. Any other drop counts as one card.
            int count = IsCurrency(drop) ? Math.Max(1, (int)(drop.amountOfCoinsOrGems ?? 0)) : 1;
            item.IncrementContainsCount(count, (contents.isTutorialPreCreatedContent || contents.cardsHeldAlready) && !IsCurrency(drop));
            if (created)
            {
                break;
            }
        }

        return _dropsTaken.Count < drops.Count;
    }

    /// <summary>
    /// Achievements are never merged, so each gets its own item. Others are matched on
    /// originalCardDropName and not on the title, which DescribeUnit may have replaced.
    /// </summary>
    private ChestOpenSequenceCardItemController? ItemOfSameCard(ChestCardDropContents drop) => drop.isDropOfAchievement
        ? null
        : _addedChestItems.Find(item => string.Equals(item.originalCardDropName, drop.name, StringComparison.OrdinalIgnoreCase));

    private ChestOpenSequenceCardItemController CreateItem(ChestCardDropContents drop, string name, ChestOpenContents contents)
    {
        bool teachesAttacks = ServerDataManager.Required.OnboardingCurrentRevision() == 2;
        // A burner uses the exercise template at any time, a direct damage card only while the
        // onboarding revision is 2.
        bool explainsExercise = CardViewDataManager.UnitIdIsBurner(drop.shortCode)
            || (teachesAttacks && CardViewDataManager.UnitIdIsDirectDamage(drop.shortCode));
        var item = (explainsExercise ? exerciseCardItemTemplate : cardItemTemplate).Instantiate(itemsHolder, active: false);
        _addedChestItems.Add(item);
        item.particles.StartColor = _itemParticlesColor;
        item.countsTakenBeforeOpen = _countsTakenBeforeOpen;
        item.addsToCatalogue = !contents.cardsHeldAlready;
        item.SetupForChestConentItem(drop, _userCoinsPriorToChestOpen, _gemsGemsPriorToChestOpen, _allCharacterCardProgresses);
        // Set before the describing steps below, which may overwrite it.
        item.cardTitle.Text = name.ToUpperInvariant();
        if (!IsCurrency(drop))
        {
            DescribeUnit(item, drop);
        }
        else if (drop.achievementItemInfo is { } achievement)
        {
            DescribeAchievement(item, achievement);
            // The wording depends on the number of all drops in the contents, not on the items
            // made so far.
            summaryLabel.Text = contents.CardDrops?.Count == 1 ? "New achievement you earned:" : "New achievements you earned:";
        }
        else
        {
            item.cardType.Text = "Resource Card";
        }

        return item;
    }

    private static void DescribeAchievement(ChestOpenSequenceCardItemController item, AchievementItemInfo achievement)
    {
        (item.cardTitle.Text, item.cardType.Text) = ("NEW", "ACHIEVEMENT");
        (item.cardType.Style, item.cardType.Object.Height) = (item.cardTitle.Style, item.cardTitle.Object.Height);
        // What is counted for an achievement is its coin or gem amount, not copies of a card.
        item.countBadge.SetActive(false);
        // Without an icon for this code the texts above still stand and only the 3D icon is left
        // out.
        if (AchievementsDataManager.Required.ModelIconControllerForShortCode(achievement.shortCode ?? "") is { } icon)
        {
            icon.SetMainLabelTriggerValue(achievement.triggerValue);
            item.Set3DIcon(icon.Object.Scaled(IconScale));
        }
    }
}
