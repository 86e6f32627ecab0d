namespace Corvane.Server;

/// <summary>
/// Which gear slots a member has opened. A champion's slots open with its card level; the others with lifetime XP, at
/// the tier of the lifetime track that names the slot. A slot that no tier names is open from the start.
/// </summary>
internal static class GearSlots
{
    private static readonly int[] ChampionLevels = [0, 5, 10];

    /// <summary>The avatar's first two slots are always open.</summary>
    private const int OpenAvatarSlots = 2;

    public static bool IsOpen(Member member, GearKind kind, string holder, int slot, DateTimeOffset now)
    {
        if (kind == GearKind.Champion)
        {
            return CardCollection.LevelOf(member, holder) >= ChampionLevels[Math.Min(slot, ChampionLevels.Length - 1)];
        }

        return CodeOf(kind, holder, slot) is not { } code
            || Track.LifetimeXp.Tiers.FirstOrDefault(tier => tier.Value == code) is not { } tier
            || Track.LifetimeXp.ProgressOf(member, now).Value >= tier.Trigger;
    }

    /// <summary>The code under which the lifetime track opens the slot: a prefix, the holder's number and the slot's letter.</summary>
    private static string? CodeOf(GearKind kind, string holder, int slot)
    {
        var letter = (char)('A' + slot);
        if (kind == GearKind.Avatar)
        {
            return slot < OpenAvatarSlots ? null : FormattableString.Invariant($"AS{slot - OpenAvatarSlots + 1:000}");
        }

        if (kind == GearKind.Gate)
        {
            // Even slots lie in the left lane, odd ones in the right; each lane has its own two.
            return $"GS0{1 + (slot % 2)}{(char)('A' + (slot / 2))}";
        }

        return holder.Length < 4 ? null : kind == GearKind.Tower ? $"TS{holder[2..4]}{letter}" : $"ES{holder[2..4]}{letter}";
    }
}
