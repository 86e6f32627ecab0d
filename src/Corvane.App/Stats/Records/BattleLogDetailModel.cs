namespace Corvane.MobileApp;

/// <summary>The summary of one workout session, as the battle log lists it. Members are read by name.</summary>
public sealed class BattleLogDetailModel
{
    public string? SessionID;

    /// <summary>An ISO 8601 text in UTC.</summary>
    public string? StartTime;

    public int UserScore;
    public string? Username;
    public string? UserID;
    public int UserEndTroph;
    public int UserStartTroph;
    public int UserEndDisplayTroph;
    public double UserLevel;
    public int SetCount;
    public int RepCount;
    public int? SliceCount;
    public int Calories;
    public int TotalVolume;
    public int ChalScore;
    public double UserDestroyedCrystals;
    public string? ChalName;
    public double ChalLevel;
    public int AIDestroyedCrystals;
    public int AISetCount;
    public int AIRepCount;
    public int ChalEndTroph;

    /// <summary>"TrophyMatched" for a matched battle; anything else is an onboarding session.</summary>
    public string? SessionType;

    public float TotalWork;
    public float TotalPower;
    public int AIChampionsDeployed;

    /// <summary>The member's own count; a summary without it has only the challenger's.</summary>
    public int? UserChampionsDeployed;
    public string? videoPageUrl;
    public string? profilePicUrl;
}
