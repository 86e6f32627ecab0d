using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The four figures of an exercise card's level-up, as both of its views hold them: the damage per second at the three
/// intensities, then the one-rep max.
/// </summary>
public static class LevelUpStats
{
    private const int Intensities = 3;

    extension(LevelUpStat[] stats)
    {
        private LevelUpStat RepMax => stats[Intensities];

        /// <summary>Each intensity's figure before the level, and what the level adds to it.</summary>
        public void ShowLevel(int level, Func<int, int, int> dpsAt)
        {
            for (var intensity = 0; intensity < Intensities; intensity++)
            {
                var (before, after) = (dpsAt(level - 1, intensity), dpsAt(level, intensity));
                stats[intensity].Show(before, after - before);
            }
        }

        public void ShowValues(Func<int, int> valueAt)
        {
            for (var intensity = 0; intensity < Intensities; intensity++)
            {
                stats[intensity].value.Text = valueAt(intensity).ToString(CultureInfo.InvariantCulture);
            }
        }

        public void ShowIncreases(Func<int, int> increaseAt)
        {
            for (var intensity = 0; intensity < Intensities; intensity++)
            {
                stats[intensity].add.Text = "+" + increaseAt(intensity).ToString("N0", CultureInfo.InvariantCulture);
            }
        }

        /// <summary>A champion's card has no one-rep max.</summary>
        public void ShowRepMax(bool shown)
        {
            foreach (var part in new[] { stats.RepMax.label.Object, stats.RepMax.icon.Object, stats.RepMax.value.Object, stats.RepMax.add.Object })
            {
                part.SetActive(shown);
            }
        }

        /// <summary>Where the layout put the increases, to slide them back to.</summary>
        public void KeepRestPositions()
        {
            foreach (var stat in stats)
            {
                stat.restX = stat.add.Object.X;
            }
        }

        /// <summary>Back to rest, then each figure counts in after its delay.</summary>
        public void CountIn(Component host, IReadOnlyList<float> delays, float slideDelay)
        {
            foreach (var stat in stats)
            {
                stat.Reset();
            }

            foreach (var (index, stat) in stats.Index())
            {
                stat.CountIn(host, delays[index], slideDelay);
            }
        }
    }
}
