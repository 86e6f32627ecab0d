using System.Globalization;
using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// The member's and the team's figures, wherever a screen on the stack shows them.
public static partial class Audit
{
    /// <summary>A figure as a screen shows it, and as the server holds it.</summary>
    private sealed record Figure(string Name, Label Shown, Func<JObject, long?> Stored);

    private static IEnumerable<string> Figures(JObject stored) =>
        from figure in ShownFigures()
        let expected = figure.Stored(stored)
        where expected is not null
        let shown = Digits(figure.Shown.PlainText)
        where shown != expected
        select $"{figure.Name} shows as {figure.Shown.PlainText.Trim()}, stored {expected:N0}";

    private static IEnumerable<Figure> ShownFigures()
    {
        foreach (var tag in Scenes.FindAll<PlayerLifetimeXPTag>().Where(Showing))
        {
            yield return new Figure("lifetime XP", tag.lifeTimeXPLabel, stored => (long?)stored["lifetimeXp"]);
        }

        foreach (var tag in Scenes.FindAll<PlayerSeasonalXPTag>().Where(Showing))
        {
            yield return new Figure("season XP", tag.seasonalXPLabel, stored => (long?)stored["seasonXp"]);
        }

        foreach (var box in Scenes.FindAll<HomeScreenInfoBox>().Where(Showing))
        {
            if (box.homeScreenInfoBoxType == HomeScreenInfoBoxType.Streak)
            {
                yield return new Figure("the streak", box.valueText.Label, stored => (long?)stored["currentStreak"]);
            }
            else if (box.homeScreenInfoBoxType == HomeScreenInfoBoxType.LifetimeXp)
            {
                // Home shows the tier being climbed: the tiers the server counts as reached, and one more.
                yield return new Figure(
                    "the XP tier", box.valueText.Label, stored => (stored["tracks"]?["LifetimeXPRewardTracks"]?["reached"] as JObject)?.Count + 1);
            }
        }

        // The battle log's header counts the workouts the server holds, however the member came back to the open tab.
        foreach (var log in Scenes.FindAll<StatsBattleLogViewController>().Where(log => Showing(log) && Showing(log.sessionCountText)))
        {
            yield return new Figure("the battle log's sessions completed", log.sessionCountText, stored => (long?)stored["workoutCount"]);
        }

        // A workout's coins page counts to the member's balance: the one the server holds now, also when results play
        // again after their chest paid. A zero balance reads as an empty text.
        foreach (var coins in Scenes.FindAll<PostBattleCoinsView>().Where(coins => coins.view.IsShown && Showing(coins.allCoinsText)))
        {
            yield return new Figure(
                "the coins page's balance", coins.allCoinsText,
                stored => (long?)stored["balances"]?["coins"] is { } held && (held != 0 || coins.allCoinsText.PlainText.Length > 0) ? held : null);
        }

        foreach (var team in Scenes.FindAll<HomeScreenTitle_TeamSection>().Where(Showing))
        {
            if (team.teamDetailsGroup.Alpha > 0)
            {
                yield return new Figure("the team's season raid points", team.teamTrophyCount, stored => (long?)stored["team"]?["seasonRaidPoints"]);
            }
        }
    }

    /// <summary>
    /// The XP inside the present tier beside each XP total: the total past the last trigger value the server holds as
    /// reached on that track (the running season's, for the season's), and never past what the tier spans. A tier
    /// counted from tracks read before a credit read "153,000 / 150,000" with its bar full.
    /// </summary>
    private static IEnumerable<string> TierFigures(JObject stored)
    {
        var tracks = stored["tracks"] as JObject;
        var season = tracks?.Properties().Where(track => track.Name.StartsWith("SeasonalXPRewardTracks ", StringComparison.Ordinal))
            .MaxBy(track => int.TryParse(track.Name.AsSpan("SeasonalXPRewardTracks ".Length), out var number) ? number : -1)?.Value;
        var tags = Scenes.FindAll<PlayerSeasonalXPTag>().Select(tag => ("season", (PlayerXPTag)tag, season))
            .Concat(Scenes.FindAll<PlayerLifetimeXPTag>().Select(tag => ("lifetime", (PlayerXPTag)tag, tracks?["LifetimeXPRewardTracks"])));
        foreach (var (name, tag, track) in tags.Where(entry => Showing(entry.Item2) && Showing(entry.Item2.nextTierProgressLabel)))
        {
            var inTier = Digits(tag.nextTierProgressLabel.PlainText);
            var span = Digits(tag.tierSpanLabel.PlainText);
            var shown = $"{tag.nextTierProgressLabel.PlainText.Trim()} {tag.tierSpanLabel.PlainText.Trim()}".Trim();
            if (inTier > span)
            {
                yield return $"the {name} XP tier reads \"{shown}\", past its tier's top";
            }

            if ((long?)track?["value"] is not { } total)
            {
                continue;
            }

            var reached = (track["reached"] as JObject)?.Properties()
                .Select(tier => long.TryParse(tier.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var trigger) ? trigger : 0)
                .DefaultIfEmpty(0).Max() ?? 0;
            if (inTier is not null && inTier != total - reached)
            {
                yield return $"the {name} XP tier reads \"{shown}\", stored {total - reached:N0} past the tier reached at {reached:N0}";
            }
        }
    }

    /// <summary>
    /// The member's own performance page: its hero level beside the avatar is the one that the server holds, and in each
    /// exercise's section, the towers' too, its card's level and its next level (or the level it is held at) are the
    /// whole level that the server holds for that exercise.
    /// </summary>
    private static IEnumerable<string> PerformanceLevels(JObject stored)
    {
        var pages = Scenes.FindAll<StatsPerformanceViewController>().Where(page => !page.isFriendsSection && Showing(page)).ToList();
        foreach (var hero in pages.Select(page => page.heroLevelItem.valueText).Where(Showing))
        {
            // The server holds the mean of the exercise levels, which the page shows cut to a whole level.
            if ((double?)stored["heroLevel"] is { } heroHeld && Digits(hero.PlainText) is { } heroShown && heroShown != (long)heroHeld)
            {
                yield return $"the performance page's hero level shows {hero.PlainText.Trim()}, stored {heroHeld.ToString(CultureInfo.InvariantCulture)}";
            }
        }

        if (stored["exerciseLevels"] is not JObject levels)
        {
            yield break;
        }

        var sections = pages.SelectMany(page => page.Sections).Where(section => !section.IsDestroyed && Showing(section));
        foreach (var section in sections)
        {
            var exercise = CardData.GetExerciseEnumWithShortCode(section.directAttackId).ToString();
            if ((float?)levels[exercise] is not { } held)
            {
                continue;
            }

            var level = (int)held;
            if (section.cardLevelCaption is { } caption && Showing(caption) && Digits(caption.PlainText) is { } shown && shown != level)
            {
                yield return $"the performance page's {exercise} card shows {caption.PlainText.Trim()}, stored {held.ToString(CultureInfo.InvariantCulture)}";
            }

            var next = section.nextLevelORMLabel.PlainText;
            var expected = section.maxLevelToolTipButton.Object.IsActive ? level : level + 1;
            if (Showing(section.nextLevelORMLabel) && Number(next) is { } nextShown && (int)nextShown != expected)
            {
                yield return $"the performance page's {exercise} reads \"{next.Trim()}\", stored {held.ToString(CultureInfo.InvariantCulture)}";
            }
        }
    }

    /// <summary>
    /// The member's own card among a team's members: the season XP that the server holds now, and its share of the
    /// running season's track as home counts it.
    /// </summary>
    private static IEnumerable<string> OwnMemberCard(JObject stored)
    {
        if ((long?)stored["seasonXp"] is not { } seasonXp)
        {
            yield break;
        }

        var expected = $"Season XP: {Utilities.Formatted(seasonXp)} ({RewardTrackDataManager.SeasonXpShare(seasonXp)}%)";
        foreach (var card in Scenes.FindAll<TeamMemberCard>().Where(Showing))
        {
            var line = card.memberStatsText.PlainText.Split('|').LastOrDefault("").Trim();
            if (card.UserId == ServerDataManager.Required.LoggedInUserId && card.SeasonXP >= 0 && line != expected)
            {
                yield return $"the member's team card shows {line}, stored {expected}";
            }
        }
    }

    /// <summary>
    /// A teammate's card may lag behind his workouts, as it reads his profile once, but it never shows more season XP than
    /// the server holds: a season XP can only grow within a season, so more is the season before's, kept past its turn.
    /// </summary>
    private static IEnumerable<string> TeammatesSeasonXp(AppDriver app)
    {
        var own = ServerDataManager.Required.LoggedInUserId;
        foreach (var card in Scenes.FindAll<TeamMemberCard>().Where(card => Showing(card) && card.UserId != own && card.SeasonXP >= 0
            && card.Username.Length > 0))
        {
            if ((long?)app.Stored(card.Username)["seasonXp"] is { } held && card.SeasonXP > held)
            {
                yield return $"{card.Username}'s team card shows season XP {card.SeasonXP.ToString(CultureInfo.InvariantCulture)}, more than the "
                    + $"{held.ToString(CultureInfo.InvariantCulture)} stored";
            }
        }
    }

    /// <summary>
    /// Each measurement as the top panel shows it, against the server's newest of its kind, and against its graph's End
    /// while the graph's range holds that newest entry. The two screens write a figure in their own ways ("38 in" and
    /// "38.0 IN"), so the numbers are compared to the tenth that the graph shows. A tile of a kind never measured must
    /// say so rather than show a 0.
    /// </summary>
    private static IEnumerable<string> Measurements(JObject stored)
    {
        // While the page says that a write's answer is awaited or was lost, a tile may show what was there before it;
        // without that word, a tile that is not the server's is the old value shown in silence.
        if (Scenes.Find<StatsMeasurementsViewController>() is not { } page || !Showing(page) || Showing(page.unsettledNotice))
        {
            yield break;
        }

        var records = stored["measurements"]?.Children<JObject>().ToList() ?? [];
        foreach (var tile in page.statsMeasurementsItems.Where(Showing))
        {
            var kind = StatsMeasurementsItem.MeasurementTypeToString(tile.measurementType);
            var ofKind = records.Where(record => (string?)record["type"] == kind).ToList();
            if (ofKind.Count == 0 && Number(tile.valueTextBox.PlainText) is not null)
            {
                yield return $"the {kind} tile shows {tile.valueTextBox.PlainText.Trim()}, though nothing of it is stored";
            }

            if (tile.statsMeasurementsItem is not { _Value: > 0 } || Number(tile.valueTextBox.PlainText) is not { } shown)
            {
                continue;
            }

            var newestDay = ofKind.Select(Day).DefaultIfEmpty().Max();
            var newest = ofKind.Where(record => Day(record) == newestDay).Select(record => float.Parse((string)record["value"]!, CultureInfo.InvariantCulture)).ToList();
            if (!newest.Any(value => Same(value, shown)))
            {
                yield return $"the {kind} tile shows {tile.valueTextBox.PlainText.Trim()}, stored {string.Join(" or ", newest)}";
            }

            foreach (var graph in page.statsViewMeasurementsGraphControllers.Where(graph => graph.measurementType == tile.measurementType && Showing(graph)))
            {
                var points = graph.dateTimeORMValuesForGraph;
                var end = graph.GraphStatItemForIndex(1).valueLabel.PlainText;
                if (points is [.., var last] && last.dateTime >= graph.timeRangeStart && last.dateTime <= graph.timeRangeEnd
                    && Number(end) is { } drawn && !Same(drawn, shown))
                {
                    yield return $"the {kind} tile shows {tile.valueTextBox.PlainText.Trim()}, its graph's End {end.Trim()}";
                }
            }
        }

        static DateTime Day(JObject record) =>
            DateTime.ParseExact((string)record["date"]!, "MM/dd/yyyy", CultureInfo.InvariantCulture);

        static bool Same(float a, float b) => Math.Abs(a - b) < 0.051f;
    }

    /// <summary>The profile's weight is the server's, fraction and all, as the body weight of the measurements is.</summary>
    private static IEnumerable<string> ProfileWeight(JObject stored)
    {
        if (Scenes.Find<ProfileSettingsView>() is not { } page || !Showing(page) || page.weightLabel.IsEditing
            || Number(page.weightLabel.textLabel.PlainText) is not { } shown || (float?)stored["weightPounds"] is not { } held)
        {
            yield break;
        }

        if (Math.Abs(shown - held) > 0.01f)
        {
            yield return $"the profile's weight shows {page.weightLabel.textLabel.PlainText.Trim()}, stored {held.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    private static bool Showing(Component shown) => shown.Object.IsActiveInHierarchy;

    /// <summary>The first decimal number in a text such as "142.5 lbs." or "1,142.0 LBS."; null when it holds none.</summary>
    private static float? Number(string text) =>
        System.Text.RegularExpressions.Regex.Match(text, @"-?\d[\d,]*(\.\d+)?") is { Success: true } found
            && float.TryParse(found.Value.Replace(",", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <summary>The whole number in a text such as "10,183,612"; null when it holds none.</summary>
    private static long? Digits(string text) =>
        long.TryParse(string.Concat(text.Where(char.IsAsciiDigit)), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
