namespace Corvane.Server;

/// <summary>The boost tokens that members buy for their team in the store.</summary>
internal static class TeamBoostTokens
{
    public const string ShortCode = "TB001";
    public const int TokensPerPurchase = 250;

    /// <summary>
    /// A purchase of "TB001" adds its 250 tokens to the team at once, in the transaction that takes their price, and
    /// lets the team's token request that follows it find them there.
    /// </summary>
    public static void Bought(World world, Member buyer, string code)
    {
        if (code != ShortCode)
        {
            return;
        }

        var team = buyer.TeamId is { } id ? world.Teams.Find(id) : null;
        RefusalException.Unless(team is not null, "You must be in a team to buy Team Boost Tokens.");
        var season = GymCalendar.SeasonNumber(world.Now);
        team!.BoostTokens[season] = team.BoostTokens.GetValueOrDefault(season) + TokensPerPurchase;
        team.BoostTokensAddedAtSale += TokensPerPurchase;
        world.Teams.Save(team);
        world.Ledger.Note(buyer, $"boost tokens of team {team.Id}", TokensPerPurchase);
    }

    /// <summary>
    /// Answers for tokens that were bought, never more: those that their sale added already are only counted off, so
    /// that a request sent again, or one whose sale's reply was lost, adds nothing twice.
    /// </summary>
    [Action("addToATeamsBoostTokens")]
    public static object Add(Call call)
    {
        var team = call.World.Teams.Get(call.Body.Text("teamId"));
        var tokens = call.Body.Whole("tokensToAdd");
        RefusalException.Unless(tokens > 0, "These tokens have not been bought.");
        if (team.BoostTokensAddedAtSale >= tokens)
        {
            team.BoostTokensAddedAtSale -= tokens;
        }
        else if (team.BoostTokensBought >= tokens)
        {
            team.BoostTokensBought -= tokens;
            var season = GymCalendar.SeasonNumber(call.Now);
            team.BoostTokens[season] = team.BoostTokens.GetValueOrDefault(season) + tokens;
        }
        else if (team.BoostTokens.Values.Sum() < tokens)
        {
            throw new RefusalException("These tokens have not been bought.");
        }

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
