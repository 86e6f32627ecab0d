namespace Corvane.MobileApp;

/// <summary>The colours of a member's name, and the pill beside it, for each league tier.</summary>
public sealed class ArenaLeagueColorRepository(ArenaLeagueColorRepository.LeagueColors[] leagueColors)
{
    /// <summary>The app's own table. Its colours are light enough to read on the night-blue shell.</summary>
    public static ArenaLeagueColorRepository Shipped => field ??= new(
    [
        Tier(CardTier.Onboarding, 0xFFFFFF, 0xC3CCE8),
        Tier(CardTier.Bronze, 0xFFC79A, 0xD98645),
        Tier(CardTier.Silver, 0xF4F7FF, 0xA9B4CF),
        Tier(CardTier.Gold, 0xFFE58A, 0xFFB21E),
        Tier(CardTier.Platinum, 0xD8FFF6, 0x5FD6C4),
        Tier(CardTier.Diamond, 0xC9F3FF, 0xA98BFF),
    ]);

    /// <summary>White for a tier that the table lacks.</summary>
    public Gradient GetTextColorGradientByCardTier(CardTier cardTier) =>
        Find(cardTier)?.textGradient ?? Gradient.Vertical(Color.White, Color.White);

    /// <summary>The first tier's pill for a tier that the table lacks.</summary>
    public Picture? GetPillSpriteByCardTier(CardTier cardTier) => (Find(cardTier) ?? leagueColors.FirstOrDefault())?.pillSprite;

    // A tier has the number of its first league.
    private static LeagueColors Tier(CardTier tier, uint top, uint bottom) =>
        new(tier, Gradient.Vertical(Color.Hex(top), Color.Hex(bottom)), Pictures.Find($"leagues/{(int)tier}"));

    private LeagueColors? Find(CardTier cardTier) => Array.Find(leagueColors, entry => entry.cardTier == cardTier);

    public sealed record LeagueColors(CardTier cardTier, Gradient textGradient, Picture? pillSprite);
}
