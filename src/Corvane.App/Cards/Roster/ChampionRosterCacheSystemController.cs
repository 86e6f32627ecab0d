using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>Keeps a champion's level and cards from ever going down, and knows how many cards each level takes.</summary>
public sealed class ChampionRosterCacheSystemController : Singleton<ChampionRosterCacheSystemController>
{
    public const string ChampionRosterCacheFileName = "ChampionRosterCache.json";

    private const int FirstUpgradeLevel = 2;

    /// <summary>The total of cards that each level takes, from level 2 on.</summary>
    private static readonly int[] _cardCountToLevelArray =
        [2, 5, 9, 14, 21, 31, 46, 66, 96, 136, 196, 276, 376, 526, 726, 1026, 1426, 2026, 2826];

    private static readonly JsonSerializerSettings FileFormat = new() { NullValueHandling = NullValueHandling.Ignore };

    private ChampionRosterCache? _championRosterCache;
    private bool _rosterChanged;

    private static int HighestLevel => _cardCountToLevelArray.Length + FirstUpgradeLevel - 1;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public int GetMinimumUpgradeCardsRequired(int level) =>
        _cardCountToLevelArray[Math.Clamp(level, FirstUpgradeLevel, HighestLevel) - FirstUpgradeLevel];

    /// <summary>Level 2 asks for as many as level 1, and the last step holds for every level beyond it.</summary>
    public int GetUpgradeCardsNeededForNextUpgrade(int level)
    {
        if (level <= FirstUpgradeLevel)
        {
            return _cardCountToLevelArray[0];
        }

        var next = Math.Min(level, HighestLevel - 1) + 1;
        return GetMinimumUpgradeCardsRequired(next) - GetMinimumUpgradeCardsRequired(next - 1);
    }

    public int GetUpgradeCardsProgressForNextUpgrade(CardDataChampion card) =>
        card.upgradeCardCount - (card.level < FirstUpgradeLevel ? 0 : GetMinimumUpgradeCardsRequired(card.level));

    /// <summary>Merges the server's counts with the cache; a difference is saved, and uploaded in the profile's roster.</summary>
    /// <remarks>Counts that arrive before the member's profile pass through: the cache may still be another member's.</remarks>
    public List<CharacterCardCountItem> ProcessCharacterCardCountItems(List<CharacterCardCountItem> characterCardCountItems)
    {
        if (_championRosterCache is not { } cache || cache.userId != Hub.LoggedInUserId)
        {
            return characterCardCountItems;
        }

        _rosterChanged = false;
        var merged = characterCardCountItems.ConvertAll(item =>
        {
            var (level, count) = ((int)(item.cardLevel ?? 1), (int)(item.totalCardCount ?? 1));
            var entry = AddChampionToRoster(cache.champions, item.unitID, level, count);
            return new CharacterCardCountItem
            {
                unitID = item.unitID,
                totalCardCount = entry.upgradeCardCount,
                inRangeCardCount = item.inRangeCardCount,
                countTarget = GetUpgradeCardsNeededForNextUpgrade(entry.level),
                cardLevel = entry.level,
            };
        });
        if (_rosterChanged)
        {
            SaveRosterCacheFile(cache);
        }

        return merged;
    }

    /// <summary>Deletes the member's roster from the device when she logs out; her next log-in starts it again.</summary>
    public void ForgetRoster()
    {
        _championRosterCache = null;
        Platform.Files.Delete(ChampionRosterCacheFileName);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CardData.Required.OnCardDataUserProfileReceived += ReadRosterCacheFile;
    }

    private static void SaveRosterCacheFile(ChampionRosterCache cache)
    {
        Platform.Files.WriteText(ChampionRosterCacheFileName, JsonConvert.SerializeObject(cache, FileFormat));
        var roster = Hub.currentUserProfile.FindCurrentRoster();
        foreach (var entry in cache.champions)
        {
            if (roster?.Find(record => record.unitShortCode == entry.shortCode) is { } record)
            {
                (record.unitLevel, record.unitCardCount) = (entry.level, entry.upgradeCardCount);
            }
        }

        Hub.UploadCurrentRoster();
    }

    private static ChampionRosterCache? ReadStoredCache()
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<ChampionRosterCache>(
                Platform.Files.ReadText(ChampionRosterCacheFileName) ?? "", FileFormat);
            stored?.champions.RemoveAll(entry => entry is null);
            return stored;
        }
        catch (JsonException exception)
        {
            Log.Warning($"{ChampionRosterCacheFileName} is damaged and will be rebuilt: {exception.Message}");
            return null;
        }
    }

    private void ReadRosterCacheFile() =>
        _championRosterCache = ReadStoredCache() is { } stored && stored.userId == Hub.LoggedInUserId
            ? stored
            : new ChampionRosterCache { userId = Hub.LoggedInUserId };

    private ChampionRosterCacheEntry AddChampionToRoster(
        List<ChampionRosterCacheEntry> champions, string? shortCode, int level, int upgradeCardCount)
    {
        var reported =
            new ChampionRosterCacheEntry(shortCode, level, upgradeCardCount, GetUpgradeCardsNeededForNextUpgrade(level));
        var index = champions.FindIndex(entry => entry.shortCode == shortCode);
        if (index < 0)
        {
            champions.Add(reported);
            _rosterChanged = true;
            return reported;
        }

        var cached = champions[index];
        var fewestCards = level < FirstUpgradeLevel ? 1 : GetMinimumUpgradeCardsRequired(level);
        champions[index] = reported with
        {
            level = Math.Max(level, cached.level),
            upgradeCardCount = Math.Max(fewestCards, Math.Max(upgradeCardCount, cached.upgradeCardCount)),
        };

        // A report below the cache counts as a change too, so that the server is told again.
        _rosterChanged |= reported != cached || champions[index] != cached;
        return champions[index];
    }
}
