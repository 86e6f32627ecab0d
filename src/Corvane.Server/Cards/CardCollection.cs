namespace Corvane.Server;

/// <summary>A member's champion cards and their levels.</summary>
internal static class CardCollection
{
    public static IEnumerable<Champion> Owned(Member member) =>
        Champion.All.Where(champion => member.Cards.ContainsKey(champion.UnitId));

    /// <summary>The champions that the member's lifetime XP has unlocked, owned or not.</summary>
    public static List<Champion> Unlocked(Member member, DateTimeOffset now)
    {
        var xp = Track.LifetimeXp.ProgressOf(member, now).Value;
        var locked = Track.LifetimeXp.Tiers.Where(tier => tier.Trigger > xp).Select(tier => tier.Value).ToHashSet();
        return [.. Champion.All.Where(champion => !locked.Contains(champion.UnitId))];
    }

    public static int LevelOf(Member member, string code) => member.CardLevels.GetValueOrDefault(code, 1);

    /// <summary>The total of cards that a level needs; past the table, its last entry.</summary>
    public static int CardsFor(int level)
    {
        var table = Rules.Current.CardCountToLevel;
        return level <= 1 ? 0 : table[Math.Min(level - 2, table.Length - 1)];
    }

    /// <summary>
    /// The cards between a level and the next. The app asks for two at level 2 as at level 1, so the server does
    /// too.
    /// </summary>
    public static int CardsToLeave(int level) => level <= 2 ? CardsFor(2) : CardsFor(level + 1) - CardsFor(level);

    public static bool CanLevelUp(Member member, Champion champion)
    {
        var level = LevelOf(member, champion.UnitId);
        return level < Champion.MaxLevel(champion.Rarity)
            && member.Cards.GetValueOrDefault(champion.UnitId) >= CardsFor(level) + CardsToLeave(level);
    }

    /// <summary>
    /// Two cards at level 2 open level 3, which needs five in all, and the app counts a champion as holding at least its
    /// level's total: the server makes up the difference, so that both agree.
    /// </summary>
    public static void LevelUp(Member member, Champion champion, DateTimeOffset now)
    {
        var level = LevelOf(member, champion.UnitId) + 1;
        member.CardLevels[champion.UnitId] = level;
        member.Cards[champion.UnitId] = Math.Max(member.Cards.GetValueOrDefault(champion.UnitId), CardsFor(level));
        Metrics.Count(member, Metrics.ChampionUpgrades, 1, now);
    }

    public static void Add(Member member, string code, int count) =>
        member.Cards[code] = int.CreateSaturating((long)member.Cards.GetValueOrDefault(code) + count);

    /// <summary>Leaves the member with one card of each starter, which also make up the deck.</summary>
    public static void StartOver(Member member)
    {
        member.Cards.Clear();
        member.CardLevels.Clear();
        member.OnboardingCardsGiven.Clear();
        member.ChampionDeck = [.. Rules.Current.StarterChampions];
        foreach (var starter in member.ChampionDeck)
        {
            Add(member, starter, 1);
        }
    }
}
