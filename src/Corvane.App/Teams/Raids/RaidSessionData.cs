using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One workout fought as an arena raid.</summary>
public sealed class RaidSessionData
{
    public int points;

    /// <summary>The points that this session added.</summary>
    public int pointsDelta;

    /// <summary>Unix seconds.</summary>
    public long sessionDate;

    public string sessionId = "";
    public int monthNumber;
    public int battleNumber;
    public int longestRound;
    public int shortestRound;
    public int avgRound;
    public int commonFragments;
    public int uncommonFragments;
    public int rareFragments;
    public int heroicFragments;
    public int maxBattleNumber;
    public int seasonNumber;

    public bool HasFragments() => commonFragments > 0 || uncommonFragments > 0 || rareFragments > 0 || heroicFragments > 0;
}
