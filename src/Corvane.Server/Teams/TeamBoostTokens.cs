namespace Corvane.Server;

/// <summary>The boost tokens that members buy for their team in the store.</summary>
internal static class TeamBoostTokens
{
    public const string ShortCode = "TB001";
    public const int TokensPerPurchase = 250;

    /// <summary>A purchase of "TB001" lets the team's token request add its 250 tokens once.</summary>
    public static void Bought(World world, Member buyer, string code)
    {
        if (code != ShortCode)
        {
            return;
        }

        var team = buyer.TeamId is { } id ? world.Teams.Find(id) : null;
        RefusalException.Unless(team is not null, "You must be in a team to buy Team Boost Tokens.");
        team!.BoostTokensBought += TokensPerPurchase;
        world.Teams.Save(team);
    }

    /// <summary>Adds tokens that were bought, never more.</summary>
    [Action("addToATeamsBoostTokens")]
    public static object Add(Call call)
    {
        var team = call.World.Teams.Get(call.Body.Text("teamId"));
        var tokens = call.Body.Whole("tokensToAdd");
        RefusalException.Unless(tokens > 0 && tokens <= team.BoostTokensBought, "These tokens have not been bought.");
        team.BoostTokensBought -= tokens;
        var season = GymCalendar.SeasonNumber(call.Now);
        team.BoostTokens[season] = team.BoostTokens.GetValueOrDefault(season) + tokens;
        call.World.Teams.Save(team);
        return true;
    }

    [Action("getTeamData")]
    public static object Get(Call call)
    {
        var team = call.World.Teams.Get(call.Body.Text("teamId"));
        var captain = call.World.Members.Get(team.CaptainId);
        var season = GymCalendar.SeasonNumber(call.Now);
        return new Verrick.TeamDetailsResponse
        {
            teamName = team.Name,
            teamDescription = team.Description,
            captainUserId = captain.Id,
            captainUsername = captain.UserName,
            memberCount = team.Members.Count,
            teamRaidPoints = team.SeasonRaidPoints(season),
            allTimeBoostTokens = team.BoostTokens.Values.Sum(),
            currentSeasonBoostTokens = team.BoostTokens.GetValueOrDefault(season),
            seasonNumber = season,
            teamMembers = [.. team.Members.Keys],
        };
    }
}
