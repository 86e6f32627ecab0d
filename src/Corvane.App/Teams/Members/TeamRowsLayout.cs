/*
 * Builds two pieces of team UI: a member row with a hidden options menu, and a chat bubble beside
 * a portrait. Both methods declare the node tree first, catch the parts that change later through
 * out variables, and hand those references to a component added to the row. Texts start empty or
 * at a fixed value, so it is the component that has to be filled with a member's or message's
 * data. Calls share no state.
 */
namespace Corvane.MobileApp;

/// <summary>The compact member row and the team-chat message cell.</summary>
public static class TeamRowsLayout
{
    public static TeamMemberCellView MemberRow()
    {
        // Declared before the tree because the menu button and the remove entry capture this
        // variable, not its value. It stays null until the component is added below, so neither
        // callback may run while the row is being built.
        TeamMemberCellView? cell = null;
        var row = Column("MemberRow",
                Row("Top",
                        ProfileWidgets.NameTag(out var tag, height: 64).FillWidth(),
                        Column("Side",
                                Label("CAPTAIN", Theme.Text.Badge with { Color = Theme.Colors.Gold }).Hidden().As(out Label leader),
                                IconButton("Member Menu", MaterialIconKind.DotsVertical, () => cell!.ToggleThreeDotsPanel()).As(out Button dots))
                            .Aligned(Align.Center).Gap(2))
                    .Gap(Theme.Space.Small),
                Node("Pill",
                        Box("Streak", Color.White, Theme.Radius.Control).Stretch().Set<Image>(back => back.Alpha = 0.08f).As(out Image streak),
                        Node("Lapsed", Icon(MaterialIconKind.FlashAlert, 18, Theme.Colors.Alert)).Size(22).At(Anchor.TopLeft, 6, -6).Hidden()
                            .Ref(out var blast),
                        ProfileWidgets.StatPill(out var pill).At(Anchor.Center))
                    .Height(84).FillWidth(),
                Column("Menu", ListRow(MaterialIconKind.AccountRemove, "Remove From Team").OnTap(() => cell!.KickPlayerPrompt()))
                    .OnPanel(Theme.Radius.Control).Hidden().Ref(out var menu))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnPanel();
        // Sets the variable that the callbacks captured and returns the same component. The menu
        // is handed over twice, as the panel and inside optionsMenuChildren, and both refer to one
        // object that starts hidden.
        return cell = row.Add(new TeamMemberCellView
        {
            profileTag = tag,
            threeDotsButton = dots,
            threeDotsPanel = menu,
            teamLeaderLabel = leader,
            streakBackgroundImage = streak,
            zeroStreakBlastImage = blast,
            optionsMenuChildren = [menu],
            socialProfileHomescreenPillView = pill,
        });
    }

    public static TeamChatItem ChatItem()
    {
        var row = Row("ChatItem",
                Column("Bubble",
                        Row("Head",
                                Label("", Theme.Text.Strong).Literal().OneLine(minSize: 10).FillWidth().As(out Label sender),
                                Label("", Theme.Text.Caption).OneLine(minSize: 8).As(out Label time)),
                        Label("", Theme.Text.Body).Literal().Set<Label>(label => label.MaxLines = 6).As(out Label body),
                        Row("Likes", Icon(MaterialIconKind.ThumbUpOutline, 14, Theme.Colors.Muted), Label("0", Theme.Text.Caption).As(out Label likes))
                            .Gap(Theme.Space.Tight))
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium).FillWidth().OnPanel(Theme.Radius.Control)
                    .Containing(
                        Box("Left", Theme.Colors.PanelTop).Size(10).At(Anchor.Left, -4).Hidden().Ref(out var left),
                        Box("Right", Theme.Colors.PanelTop).Size(10).At(Anchor.Right, 4).Ref(out var right)),
                ProfileWidgets.Portrait(40, out var picture))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Tight).Group(out var group);
        // The right pointer starts visible and the left one hidden, which matches the portrait
        // standing after the bubble; code that turns the cell round has to switch both. mainLayout
        // is the same row that carries the component.
        return row.Add(new TeamChatItem
        {
            senderText = sender,
            rightPointer = right,
            leftPointer = left,
            bodyText = body,
            timestampText = time,
            likesText = likes,
            canvasGroup = group,
            senderProfileImage = picture,
            mainLayout = row,
        });
    }
}
