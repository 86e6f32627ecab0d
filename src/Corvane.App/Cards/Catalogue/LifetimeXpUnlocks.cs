/*
 * Holds the default XP thresholds and lets a reward track overwrite them. Apply walks the track's
 * rewards, and the prefix of each unlock's code decides whether it sets the towers, a champion or
 * a gear slot, the last found through FindSlot. Whatever the track does not name keeps its
 * default. The arrays and dictionaries are handed out as they are, not copied, so a caller that
 * writes to them changes the thresholds.
 */
namespace Corvane.MobileApp;

/// <summary>The lifetime XP at which the towers, each champion and each gear slot open.</summary>
public sealed class LifetimeXpUnlocks
{
    public int Towers { get; private set; } = 1_247_000;

    public int[] FlameTowerSlots { get; } = [0, 11_000_000, 14_250_000];

    public int[] TeslaCoilSlots { get; } = [0, 13_000_000, 17_000_000];

    public int[] AvatarSlots { get; } = [0, 0, 8_000_000, 12_000_000, 16_000_000, 24_000_000];

    public int[] LeftGateSlots { get; } = [7_600_000, 15_250_000];

    public int[] RightGateSlots { get; } = [8_150_000, 21_000_000];

    /// <summary>
    /// Keyed by the attack's full code, which FindSlot puts together from the attack prefix and the
    /// two holder characters of the slot's code.
    /// </summary>
    public Dictionary<string, int[]> ExerciseSlots { get; } = new()
    {
        [CardData.ChestPressShortCode] = [6_000_000, 12_350_000, 16_750_000],
        [CardData.StandingCableRowShortCode] = [6_500_000, 13_250_000, 17_250_000],
        [CardData.OverheadPressShortCode] = [7_500_000, 15_500_000, 18_500_000],
        [CardData.StiffLegDeadliftShortCode] = [7_250_000, 15_000_000, 18_250_000],
        [CardData.CableSquatShortCode] = [7_000_000, 13_750_000, 17_750_000],
        [CardData.LatPullDownShortCode] = [5_250_000, 11_500_000, 16_250_000],
    };

    public Dictionary<string, int> Champions { get; } = new()
    {
        [CardData.WindjaShortCode] = 0,
        [CardData.DivoduShortCode] = 0,
        [CardData.AquafistShortCode] = 0,
        [CardData.SpearnadoShortCode] = 6_414_000,
        [CardData.TorcherShortCode] = 0,
        [CardData.SkadiShortCode] = 0,
        [CardData.LightingTigerShortCode] = 891_000,
        [CardData.HammerTimeShortCode] = 5_879_000,
        [CardData.KimpaleShortCode] = 7_305_000,
        [CardData.ArchieSparksShortCode] = 6_770_000,
        [CardData.HotRocksShortCode] = 1_425_000,
        [CardData.ChillBillShortCode] = 7_661_000,
        [CardData.BigTszuShortCode] = 1_782_000,
        [CardData.RockDudeShortCode] = 2_316_000,
        [CardData.ShieldMaidenShortCode] = 2_851_000,
        [CardData.SparkCrowsShortCode] = 5_167_000,
        [CardData.SunbirdShortCode] = 713_000,
        [CardData.WaterOwlShortCode] = 3_920_000,
        [CardData.WhirlwindShortCode] = 3_385_000,
        [CardData.EmberShortCode] = 4_632_000,
        [CardData.BoulderBelleShortCode] = 5_523_000,
        [CardData.TidalShortCode] = 0,
        [CardData.MinionCrewShortCode] = 3_741_000,
    };

    /// <summary>Takes the threshold of every reward whose first item is an unlock. Of two alike, the earlier wins.</summary>
    public void Apply(RewardTracks track)
    {
        // Zip pairs each reward with the trigger value at its place and stops at the shorter list;
        // without trigger values nothing changes. Going backwards lets the earlier reward write
        // last: for one code at 500 and again at 900, 900 is written first and 500 stays.
        foreach (var (reward, threshold) in track.rewards.Zip(track.triggerValues ?? []).Reverse())
        {
            if (reward?.item is [{ shortCode: { } shortCode }, ..])
            {
                Apply(shortCode, threshold);
            }
        }
    }

    private void Apply(string shortCode, int threshold)
    {
        if (shortCode.HasPrefix(CardData.TowerShortCodePrefix))
        {
            // The towers share one threshold, so among rewards for different towers the earliest
            // in the track decides it.
            Towers = threshold;
        }
        else if (shortCode.HasPrefix(CardData.ChampionShortCodePrefix))
        {
            // A champion missing from the defaults is added here.
            Champions[shortCode] = threshold;
        }
        else if (FindSlot(shortCode) is ({ } slots, var slot))
        {
            slots[slot] = threshold;
        }
    }

    // A slot's code is a prefix, the holder's number and the slot's letter; the avatar's slots are just numbered.
    private (int[]? Slots, int Slot) FindSlot(string shortCode)
    {
        // The mark is the fifth character, so a shorter code cannot name a slot.
        if (shortCode.Length < 5)
        {
            return default;
        }

        var (prefix, holder, mark) = (shortCode[..2], shortCode[2..4], shortCode[4]);
        // The letter gives the index: 'A' is 0, 'B' is 1, 'C' is 2. Tower slots accept only 'B'
        // and 'C', so their first slot keeps its 0.
        var slot = mark - 'A';
        // A code that fits no case, or an exercise slot whose holder is unknown, gives null slots,
        // and Apply then writes nothing. For the avatar, '4' gives index 5, the last of its six
        // slots.
        return (prefix, holder, mark) switch
        {
            (CardData.TowerSlotShortCodePrefix, "01", 'B' or 'C') => (FlameTowerSlots, slot),
            (CardData.TowerSlotShortCodePrefix, "02", 'B' or 'C') => (TeslaCoilSlots, slot),
            (CardData.GateSlotShortCodePrefix, "01", 'A' or 'B') => (LeftGateSlots, slot),
            (CardData.GateSlotShortCodePrefix, "02", 'A' or 'B') => (RightGateSlots, slot),
            (CardData.ExerciseSlotShortCodePrefix, _, >= 'A' and <= 'C') =>
                (ExerciseSlots.GetValueOrDefault(CardData.DirectAttackShortCodePrefix + holder), slot),

            // The avatar's first two slots are always open, so number 1 is its third.
            (CardData.AvatarSlotShortCodePrefix, "00", >= '1' and <= '4') when shortCode.Length == 5 =>
                (AvatarSlots, mark - '1' + 2),
            _ => default,
        };
    }
}
