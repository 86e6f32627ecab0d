/*
 * Builds the component trees of four modal windows, each offered as a template whose factory is
 * one of the private builders. A builder lays out a column of mostly empty labels and containers,
 * catches the parts through out variables, and then adds the window's view component with those
 * parts assigned. The out variables are filled while the column expression runs, so the component
 * has to be created after it. Texts left empty here wait for values from elsewhere; this class
 * only decides structure, style and which part goes into which field.
 */
namespace Corvane.MobileApp;

/// <summary>The season page's windows: a shared quest, the boost tokens, the raid's boosts and the raid ladder.</summary>
public static class SeasonWindowsLayout
{
    public static Template SharedQuest { get; } = new Template<ModalWindowView_TeamSeason_SharedTeamQuest>(BuildSharedQuest);

    public static Template BoostTokens { get; } = new Template<ModalWindowView_TeamSeason_TeamBoostToken>(BuildBoostTokens);

    public static Template RaidBoosts { get; } = new Template<ModalWindowView_TeamSeason_BoostsForArenaRaids>(BuildRaidBoosts);

    public static Template RaidLadder { get; } = new Template<ModalWindowView_TeamSeason_TeamArenaRaidPoints>(BuildRaidLadder);

    private static ModalWindowView_TeamSeason_SharedTeamQuest BuildSharedQuest()
    {
        var card = SeasonLayout.WideCard();
        // Rows for the two lists come from templates, so both list columns start empty. The
        // templates are themselves placed at the end of this window's column, after the lists.
        var milestones = new Template<MilestoneRow>(Milestone);
        // The contribution row is the team home layout's own, so a change to ContributionRow
        // alters this window as well.
        var rows = new Template<SharedQuest_TeamContributionsToken>(TeamHomeLayout.ContributionRow);
        var view = Column("SharedTeamQuest",
                card.Object,
                Label("", Theme.Text.Heading).Literal().FillWidth().As(out Label name),
                Label("", Theme.Text.Muted).Literal().FillWidth().As(out Label description),
                Label("", Theme.Text.Strong).FillWidth().As(out Label limit),
                Row("Totals",
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).FillWidth().As(out Label total),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Energy }, Align.End).FillWidth().As(out Label next)),
                SectionTitle("Milestones"),
                Column("Milestones").Gap(2).Ref(out var milestoneList),
                SectionTitle("Contributions"),
                Column("Contributions").Gap(Theme.Space.Tight).Ref(out var contributions),
                milestones.Place(), rows.Place())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).FillWidth();
        return view.Add(new ModalWindowView_TeamSeason_SharedTeamQuest
        {
            quest = card,
            textQuestName = name,
            textQuestDescription = description,
            currentCount = total,
            nextUnlock = next,
            textLimit = limit,
            milestones = milestoneList,
            milestoneTemplate = milestones,
            contentView_Contribution = contributions,
            contributionTemplate = rows,
        });
    }

    /// <summary>
    /// Makes one milestone row. The token amount has a fixed width of 110 and the text takes what
    /// remains, so right-aligned amounts line up from row to row. The icon starts as a lock and is
    /// handed over as mark, which lets its holder change it.
    /// </summary>
    private static MilestoneRow Milestone()
    {
        var row = Row("Milestone",
                Icon(MaterialIconKind.LockOutline, 18).As(out Icon mark),
                Label("", Theme.Text.Strong).OneLine(minSize: 9).FillWidth().As(out Label text),
                Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.End).OneLine(minSize: 9).Width(110).As(out Label tokens))
            .Gap(Theme.Space.Small).Height(28);
        return row.Add(new MilestoneRow { text = text, tokens = tokens, mark = mark });
    }

    private static ModalWindowView_TeamSeason_TeamBoostToken BuildBoostTokens()
    {
        var items = BoostTokenLayout.Boost();
        var track = Column("Boosts").Ref(out var tokens);
        // The progress bar component sits on the Boosts column and also receives that column as
        // its content. It has to exist before the window's component below, which takes it as
        // tokenProgressBar_Rewards.
        var bar = track.Add(new TokenProgressBar { contentRewardScrollViewContent = tokens });
        var view = Column("TeamBoostTokens",
                Label("", Theme.Text.Heading with { Color = Theme.Colors.Gold }).FillWidth().As(out Label total),
                Label("", Theme.Text.Strong).FillWidth().As(out Label next),
                Label("Earn Boost Tokens by reaching shared Quest milestones as a team. The more Boost Tokens you earn, the more Boosts your whole team will get for the next Arena Raid!",
                    Theme.Text.Muted).FillWidth(),
                track,
                items.Place())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).FillWidth();
        // The info panel comes from RewardPanelsLayout and is only referenced here; it isn't among
        // the children of this window's column.
        return view.Add(new ModalWindowView_TeamSeason_TeamBoostToken
        {
            textTeamBoostTokenTotal = total,
            textTeamBoostTokenNextUnlock = next,
            tokenProgressBar_Rewards = bar,
            itemTemplate = items,
            rewardInfoPanel = RewardPanelsLayout.InfoPanel(),
        });
    }

    private static ModalWindowView_TeamSeason_BoostsForArenaRaids BuildRaidBoosts()
    {
        var view = Column("BoostsForArenaRaids",
                SectionTitle("Next Arena Raid"),
                Label("", Theme.Text.Body).FillWidth().As(out Label next),
                SectionTitle("End Of Season"),
                Label("", Theme.Text.Body).FillWidth().As(out Label final))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).FillWidth();
        return view.Add(new ModalWindowView_TeamSeason_BoostsForArenaRaids { nextRaid = next, endOfSeason = final });
    }

    /// <summary>
    /// Builds the two figures and a ladder of ten bars. The array is shared: the loop fills each
    /// slot through an out argument, and the view then receives the same array.
    /// </summary>
    private static ModalWindowView_TeamSeason_TeamArenaRaidPoints BuildRaidLadder()
    {
        var steps = new Image[10];
        var ladder = Column("Ladder").Gap(3);
        // Counts down so that the highest rung is added first, while the array index still rises
        // with the points: step 9 is labelled 1000 and step 0 is labelled 100. Code that fills the
        // bars can therefore treat steps[0] as the lowest rung.
        for (var step = 9; step >= 0; step--)
        {
            ladder.Containing(Row("Step",
                    Label(((step + 1) * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Text.Strong, Align.End).Width(48),
                    Bar(out steps[step], 10).FillWidth())
                .Gap(Theme.Space.Small).Height(22));
        }

        var view = Column("TeamArenaRaidPoints",
                Row("Numbers",
                        Column("Points", Label("Team Raid Points", Theme.Text.Caption), Label("", Theme.Text.Figure).As(out Label points)).FillWidth(),
                        Column("Average", Label("Average a member", Theme.Text.Caption), Label("", Theme.Text.Figure).As(out Label average)).FillWidth()),
                ladder)
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium).FillWidth();
        // The field names differ from what the labels show: textTeamBoostTokenTotalNumber gets the
        // figure under "Team Raid Points", and textAverageChallengerLevelReachedNumber gets the
        // one under "Average a member".
        return view.Add(new ModalWindowView_TeamSeason_TeamArenaRaidPoints
        {
            textTeamBoostTokenTotalNumber = points,
            textAverageChallengerLevelReachedNumber = average,
            steps = steps,
        });
    }
}
