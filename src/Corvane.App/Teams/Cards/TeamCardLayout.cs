/*
 * Builds the two team tiles and wires each to its component: the full card for leaderboards and
 * team search, and the small tile for recommendations. Each builder lays out empty labels and
 * images, collects them through out variables, hands them to the component and connects the taps.
 * The texts and icons are filled in later by the component's Initialize. Both builders share Badge
 * for the team's picture.
 */
namespace Corvane.MobileApp;

/// <summary>The list card of a team, and the small tile of a recommended one.</summary>
public static class TeamCardLayout
{
    private static readonly TextStyle Rank = Theme.Text.Figure with { Size = 18 };
    private static readonly TextStyle Points = Theme.Text.Figure with { Color = Theme.Colors.Gold };
    /// <summary>
    /// Used both as the text size and as the smallest size allowed in Fact, which leaves a long
    /// fact no room to shrink.
    /// </summary>
    private const float FactSize = 11;

    /// <summary>
    /// The usual card, whose description takes at most two lines.
    /// </summary>
    public static LeaderboardsTeamCard Card() => Card(descriptionLines: 2);

    /// <param name="descriptionLines">The description's lines before it ends in an ellipsis; 0 shows it whole.</param>
    public static LeaderboardsTeamCard Card(int descriptionLines)
    {
        // The left padding of 44 on the facts row belongs to a card with a rank. Initialize sets
        // it again for a leaderboard entry and removes it for a search result, where the rank is
        // hidden, so a change here must be made there too. The member fact's holder is discarded
        // because ShowDetails leaves that fact visible, whereas the leader and location holders
        // are kept so that their icons hide along with their texts. The button sits on the row
        // that has the border, since SetupTeamButtonState recolours the border of the image on the
        // button's own object.
        var card = Column("TeamCard",
                Row("Top",
                        Label("#1", Rank, Align.Center).Literal().OneLine(minSize: 11).Width(36).As(out Label rank).Ref(out var rankObject),
                        Badge(56, out var icon, out var color),
                        Column("Names",
                                Label("", Theme.Text.Heading).Literal().OneLine(minSize: 12).As(out Label name),
                                Label("", Theme.Text.Muted with { Size = 13 }).Literal().Set<Label>(label => label.MaxLines = descriptionLines)
                                    .As(out Label description))
                            .Gap(2).FillWidth(),
                        Column("Points",
                                Label("0", Points, Align.End).OneLine(minSize: 12).As(out Label points),
                                Label("RAID PTS", Theme.Text.Caption, Align.End).OneLine(minSize: 8).As(out Label period))
                            .Aligned(Align.End).Width(64))
                    .Gap(Theme.Space.Small),
                Row("Facts",
                        Fact(MaterialIconKind.AccountGroup, out var members, out _),
                        Fact(MaterialIconKind.Crown, out var leader, out var leaderObject).FillWidth(),
                        Fact(MaterialIconKind.MapMarker, out var location, out var locationObject))
                    .Gap(Theme.Space.Medium).Padding(new Insets(44, 0, 0, 0)).Ref(out var facts),
                Row("Action", Label("", Theme.Text.Strong, Align.Center).OneLine(minSize: 10).As(out Label action))
                    .Centered().Height(38).Background(Color.White.WithAlpha(0.05f), Theme.Radius.Control)
                    .Border(Theme.Colors.Outline, 1.5f).With(new Button(), out var button))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnPanel();

        // The card needs the facts row's LayoutGroup rather than its object, as Initialize changes
        // the padding through it.
        var controller = card.Add(new LeaderboardsTeamCard
        {
            rankText = rank,
            rankObject = rankObject,
            teamIcon = icon,
            teamColor = color,
            memberCountText = members,
            nameText = name,
            descriptionText = description,
            leaderText = leader,
            leaderObject = leaderObject,
            locationText = location,
            locationObject = locationObject,
            raidPointsText = points,
            raidPointsPeriodText = period,
            factsRow = facts.Get<LayoutGroup>(),
            contextButton = button,
            contextButtonText = action,
        });
        // The button acts on the membership, by the card's current state, while a tap on the card
        // opens the team's page. That tap does nothing until Initialize has found an entry with
        // team details.
        button.Clicked += controller.OnClickJoinButton;
        card.OnTap(controller.OnClickCard);
        return controller;
    }

    /// <summary>A recommended team: its badge over its name.</summary>
    public static AdvertisedTeamCard Advertised()
    {
        // The invitation label starts hidden, and the component shows it only when the member's
        // received requests include this team. Badge scales with its size: at 52 the halo is 78
        // and the face is inset by 6.24, against 84 and 6.72 for the card's 56.
        var tile = Column("AdvertisedTeam",
                Badge(52, out var icon, out var color),
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.Center).Literal()
                    .Set<Label>(label => label.MaxLines = 2).As(out Label name),
                Label(AdvertisedTeamCard.InvitedText, Theme.Text.Overline with { Color = Theme.Colors.Gold, Size = 9 }, Align.Center)
                    .OneLine(minSize: 8).Hidden().Ref(out var invited))
            .Aligned(Align.Center).Gap(6).Padding(Theme.Space.Small).Width(92).OnPanel(Theme.Radius.Control);
        var controller = tile.Add(new AdvertisedTeamCard { teamIcon = icon, teamColor = color, teamNameText = name, invitedMark = invited });
        // Opens the team's page on its first tab, once Initialize has supplied a team with
        // details.
        tile.OnTap(controller.OnClick);
        return controller;
    }

    /// <summary>A team's icon on a lit disc.</summary>
    public static SceneObject Badge(float size, out Image icon, out Image disc) =>
        Node("Badge",
                Halo(Theme.Colors.Action.WithAlpha(0.35f), size * 1.5f),
                Box("Disc", Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Outline).Stretch().As(out disc),
                Node("Face", Image(null).Stretch().As(out icon)).Masked(Mask.Round).Stretch(size * 0.12f))
            .Size(size);

    /// <summary>
    /// One fact of the row under a card's names. The facts keep one size on every card: a long one ends in an ellipsis
    /// rather than set itself smaller than its neighbours.
    /// </summary>
    private static SceneObject Fact(MaterialIconKind kind, out Label text, out SceneObject holder) =>
        Row(kind.ToString(),
                Icon(kind, 14, Theme.Colors.Muted),
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Muted, Size = FactSize }).Literal().OneLine(minSize: FactSize).As(out text))
            .Gap(4).Ref(out holder);
}
