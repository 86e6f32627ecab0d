using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>The reply to "GetAllTeamTokenBoosts" and "GetActiveTeamTokenBoosts".</summary>
public sealed class TeamBoostsDataModel
{
    public List<TeamBoostDataModel> boosts = [];
}

/// <summary>
/// A raid advantage that a team unlocks with boost tokens. The three enumeration properties throw when the server's
/// text is not exactly a member's name.
/// </summary>
public sealed class TeamBoostDataModel
{
    public string shortCode = "";
    public string title = "";
    public string description = "";
    public string effectType = "";
    public string type = "";
    public int level;
    public int maxLevel;

    /// <summary>The boost tokens needed to unlock it.</summary>
    public int tokens;

    public bool unlocked;

    /// <summary>The factor of a multiplier, the fraction that a reduction leaves, or the target of a level change.</summary>
    public float effectValue;

    public bool hasSpecificTarget;
    public string targetShortcode = "";

    /// <summary>Whether it belongs to the season's final raid rather than to the next arena raid.</summary>
    public bool isFinalRaid;

    [JsonIgnore]
    public TeamBoostType Type => Enum.Parse<TeamBoostType>(type);

    [JsonIgnore]
    public TeamBoostEffectType EffectType => Enum.Parse<TeamBoostEffectType>(effectType);

    [JsonIgnore]
    public TeamBoostCombinedType CombinedType => Enum.Parse<TeamBoostCombinedType>(type + effectType);

    public static string FormatNumberTrailingZeroTwo(float num) => num.ToString("0.##", CultureInfo.InvariantCulture);

    public bool IsMultiplier() => effectType is nameof(TeamBoostEffectType.Multiplier) or nameof(TeamBoostEffectType.Reduction);

    public bool IsNegative() => effectType is nameof(TeamBoostEffectType.Reduction) or nameof(TeamBoostEffectType.LevelDown);

    /// <summary>The sign shown before the boost's value; none for the boosts that set a level outright.</summary>
    public string GetAddition()
    {
        if (title.Contains("Minion Level") || title.Contains("FireHawk"))
        {
            return "";
        }

        return IsNegative() ? "-" : "+";
    }

    public string GetEffectString(bool getEmptyIfNotfound)
    {
        switch (effectType.Trim().ToLowerInvariant())
        {
            case "multiplier":
                return $"Multiplier x{FormatNumberTrailingZeroTwo(effectValue)}";
            case "reduction":
                return GetEffectString_Reduction();
            case "leveldown":
                return GetEffectString_LevelDown();
            case "levelup":
                return GetEffectString_LevelUp();
            default:
                Log.Error($"MissingEffectType type = {effectType} | value = {effectValue}");
                return getEmptyIfNotfound ? "" : "N/A";
        }
    }

    public string GetEffectString_Reduction() => $"{FormatNumberTrailingZeroTwo((1 - effectValue) * 100)}% Reduction";

    public string GetEffectString_LevelDown() => effectValue <= 0 ? "Level Down" : $"Level Down to {effectValue}";

    public string GetEffectString_LevelUp() => effectValue <= 0 ? "Level Up" : $"Level up to {effectValue}";
}
