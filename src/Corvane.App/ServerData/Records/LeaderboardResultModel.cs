namespace Corvane.MobileApp.ServerData;

/// <summary>One metric's leaderboard over a period, with the member's own place in it.</summary>
public sealed class LeaderboardResultModel
{
    public string? metric;
    public DateTime dateFrom;
    public DateTime dateTo;
    public DateTime resetsOn;
    public PersonalResult? personalResult;
    public List<LeaderBoardResult>? leaderBoardResults;
}

/// <summary>One row of a leaderboard.</summary>
public class LeaderBoardResult
{
    public string? userId;
    public string? userName;
    public string? fullName;
    public int level;
    public DateTime dateTime;
    public double value;
    public int league;
    public int rank;
}

/// <summary>The member's own row.</summary>
public sealed class PersonalResult : LeaderBoardResult;
