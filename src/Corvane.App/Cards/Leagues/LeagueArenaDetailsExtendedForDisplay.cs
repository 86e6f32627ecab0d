namespace Corvane.MobileApp;

/// <summary>A league, placed on the trophy scale that runs through all leagues.</summary>
public sealed class LeagueArenaDetailsExtendedForDisplay : LeagueArenaDetails
{
    /// <summary>The display trophies at which this league starts.</summary>
    public int startLeagueTrophies;

    /// <summary>Each arena's threshold as a share of the league's total.</summary>
    public float[]? leagueTrophiesToArena_Percentage;

    public LeagueArenaDetailsExtendedForDisplay(LeagueArenaDetails source)
    {
        leagueIndex = source.leagueIndex;
        leagueTrophiesToArena = source.leagueTrophiesToArena;
        startingHeroLevelCutoff = source.startingHeroLevelCutoff;
    }

    /// <summary>The arenas' thresholds, counted from the league's start.</summary>
    public int[] Thresholds => leagueTrophiesToArena ?? [];

    public int TotalTrophies => Thresholds.LastOrDefault();

    public void CalculateToPercentage()
    {
        if (leagueTrophiesToArena is not { } thresholds)
        {
            Log.Error("Missing leagueTrophiesToArena");
        }
        else if (TotalTrophies < 1)
        {
            Log.Error(thresholds.Length == 0 ? "leagueTrophiesToArena is size zero" : "avoid divide by zero");
            leagueTrophiesToArena_Percentage = new float[thresholds.Length];
        }
        else
        {
            leagueTrophiesToArena_Percentage = [.. thresholds[..^1].Select(threshold => 1f / TotalTrophies * threshold), 1];
        }
    }

    /// <summary>How far display trophies fill a bar on which every arena takes the same share.</summary>
    public float GetFullBarPercentage(int inTrophiesPoints, float inPercentageOnTick)
    {
        var trophies = inTrophiesPoints - startLeagueTrophies;
        if (trophies < 1)
        {
            return 0;
        }

        if (trophies >= TotalTrophies)
        {
            return 1;
        }

        GetArenaIndexWithInbetweenLarp(trophies, out var arena, out var progress);
        return (progress * inPercentageOnTick) + (arena * inPercentageOnTick);
    }

    /// <summary>The arena that trophies fall into, and how far; outside the league, the end of the last arena.</summary>
    public void GetArenaIndexWithInbetweenLarp(int inTrophiesPointsStartOfLeague, out int outIndex, out float outLarpInbetween)
    {
        var lower = 0;
        foreach (var (arena, upper) in Thresholds.Index())
        {
            if (lower <= inTrophiesPointsStartOfLeague && inTrophiesPointsStartOfLeague < upper)
            {
                (outIndex, outLarpInbetween) = (arena, Maths.InverseLerp(lower, upper, inTrophiesPointsStartOfLeague));
                return;
            }

            lower = upper;
        }

        (outIndex, outLarpInbetween) = (Thresholds.Length - 1, 1);
    }
}
