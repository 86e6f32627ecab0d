/*
 * Builds the scene tree of the gem page, then hands the parts that change to the components that
 * run it; no data is loaded here. Build puts together the invite boxes, the scrolled content, the
 * invite card and the pop-up, and gathers through out and Ref what GemPageControllerV2 has to
 * fill, show or hide. Controls come into being before the component they call, so their handlers
 * capture a variable that is set only later. The pop-up is run by GemPointsCollectionPopup, which
 * reaches the controller through its static Instance, not through anything wired here. Invitee
 * cards and pop-up rows are handed over as templates, since their number depends on the data.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The gem page over the main screen: the balance with the way to the store, the invite boxes, the inner circle and the
/// gym's gem box; the card that shares a code; and the pages of gems to collect.
/// </summary>
public static class GemPageLayout
{
    /// <summary>
    /// A third of what the canvas leaves after the content column's two Large side paddings and the
    /// two Small gaps between three boxes. With a canvas of 400, Large 20 and Small 8, for
    /// instance, it would be (400 - 40 - 16) / 3, about 114.7. A change to that padding, to the gap
    /// of the Boxes row or to the number of boxes has to be made here too, or the row no longer
    /// fills the width.
    /// </summary>
    private const float BoxWidth = (Screen.CanvasWidth - 2 * Theme.Space.Large - 2 * Theme.Space.Small) / 3;

    public static SceneObject Build()
    {
        // The handlers below capture this variable, not its present value: they see the controller
        // once it is assigned near the end of the method. Until then the ?. turns a click into
        // nothing.
        GemPageControllerV2? page = null;
        var boxes = new GemCellA_RedeemBox[3];
        // The Boxes row below names the three elements one by one and BoxWidth divides by three,
        // so another array length alone would not change what the page shows.
        for (var index = 0; index < boxes.Length; index++)
        {
            var box = boxes[index] = RedeemBox(index);
            // A for loop has one index variable for all its rounds, and a handler reads it only
            // when clicked, by which time it is 3. The copy belongs to its own round, so the
            // second box reports 1.
            var at = index;
            box.button.Clicked += () => page?.GemCell_InsiderInvitation_OnClick(at);
        }

        // The failure state, the line about invites not read again, the spinner and the empty
        // circle state start hidden, while the boxes, headings, circle and gym box start shown;
        // the controller gets each of them to switch. The top padding adds the bar's height
        // because the bar lies over the scroll area, and without it the balance would start
        // underneath the bar. The balance reads 0 until it is filled.
        var content = Column("Content",
                Column("Balance",
                        Node("Gem", Halo(Theme.Colors.Violet.WithAlpha(0.5f), 170), Art("currencies/gems", 84)).Size(110),
                        Label("0", Theme.Text.Figure with { Size = 34 }, Align.Center).OneLine().Height(40).As(out Label balance),
                        Label("Gems", Theme.Text.Muted, Align.Center),
                        SecondaryButton("Spend in the Store", () => page?.GotoGemStore()).Width(220).Height(40))
                    .Aligned(Align.Center).Gap(Theme.Space.Tight).FillWidth(),
                Heading("VIP Insider Invitations", () => page?.OnClick_Question_InsiderInvitations()),
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold }).As(out Label expiry),
                ReadingFailedState(InvitesNotLoaded, () => page?.Reload(), "Invites not loaded").FillWidth().Ref(out var failed).Hidden(),
                Label(InvitesNotReadAgain, Theme.Text.Muted).Literal().FillWidth()
                    .With(new ReadAgainWhileShown { readAgain = () => page?.Reload() }).Ref(out var notReadAgain).Hidden(),
                Spinner(30).Ref(out var spinner).Hidden(),
                Row("Boxes", boxes[0].Object, boxes[1].Object, boxes[2].Object).Gap(Theme.Space.Small).Height(150).Ref(out var boxRow),
                Heading("Your Inner Circle", () => page?.OnClick_Question_AreaOfEffect()).Ref(out var circleHeading),
                Column("InnerCircle").Gap(Theme.Space.Small).FillWidth().Ref(out var circle),
                EmptyState(MaterialIconKind.AccountMultiplePlusOutline, "Nobody has joined with your codes yet",
                        "Share a code: each friend who joins earns you gems as they train.")
                    .FillWidth().Ref(out var nobody).Hidden(),
                Heading("Gym Gem Box", null).Ref(out var gymHeading),
                GymBox(() => page?.OnClick_GymGemBox(), out var waiting, out var empty, out var collecting).Ref(out var gymBox))
            .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, TopBarLayout.Height + Theme.Space.Medium, Theme.Space.Large, 40))
            .Width(Screen.CanvasWidth);

        // Made ahead of the root because it goes in as its last child, over the scroll area and
        // the bar. Its code label comes out here so that the controller can write the code being
        // shared.
        var info = InviteCard(() => page?.InfoPage_ShairButton_OnClick(), out var code);
        // Children are listed from back to front: the ground, the scrolled content, the bar, then
        // the invite card. The root starts hidden and is shown through its View. The bar's back
        // button and the system's back action both go to CloseMainPage, so that leaving the page
        // takes one path.
        var root = Node("GemPage",
                Box("Ground", Gradient.Vertical(Theme.Colors.Night, Theme.Colors.Night, Color.Hex(0x1A1240))).Stretch(),
                VerticalScroll("Scroll", content).Stretch(new Insets(0, 0, 0, 0)),
                Row("Bar",
                        BackButton(() => page?.CloseMainPage()),
                        Label("Gems", Theme.Text.Title).OneLine().FillWidth(),
                        IconButton("Help", MaterialIconKind.HelpCircleOutline, () => page?.OnClick_Question_Main(), Theme.Colors.Muted))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(TopBarLayout.Height).AlongTop()
                    .Background(Theme.Colors.Night),
                info)
            .Stretch().With(new View { Category = "Store", Name = "GemPage" }, out var view).Hidden()
            .OnBack(() => page?.CloseMainPage());

        // The pop-up stands beside the page's root on the canvas, not inside it, so it has a View
        // of its own and does not depend on the page being shown.
        var canvas = RootCanvas("GemPageCanvas", Theme.Layer.Sheets, root, GemPointsPopup());
        // This assignment brings the handlers above to life, so it has to come after the parts are
        // built and before the page is used. gymGemBox is told apart by position: waiting, empty,
        // collecting. invitesContent holds the sections that depend on the invites being read; the
        // balance is left out of it, and the empty circle state is passed separately because it
        // depends on whether anyone has joined.
        page = canvas.Add(new GemPageControllerV2
        {
            mainPage = view,
            gemBalanceText = balance,
            textExpired = expiry,
            allRedeemBoxes = boxes,
            gymGemBox = [waiting, empty, collecting],
            innerCircleSection = circle,
            containerNoInvitedFriends = nobody,
            innerCircleCellTemplate = new Template<GemCellB_AreaOfEffect>(InnerCircleCell),
            infoPage = info.Require<View>(),
            infoPageCode = code,
            loadingIndicator = spinner,
            invitesFailed = failed,
            invitesContent = [boxRow, circleHeading, circle, gymHeading, gymBox],
            invitesNotReadAgain = notReadAgain,
        });
        return canvas;
    }

    /// <summary>
    /// The row is named after its title without the spaces, so "Your Inner Circle" gives
    /// "YourInnerCircle"; rewording a title therefore renames its node. Without a help action, as
    /// for the gym's box, an empty node takes the place of the info button.
    /// </summary>
    private static SceneObject Heading(string title, Action? help) =>
        Row(title.Replace(" ", "", StringComparison.Ordinal),
                Label(title, Theme.Text.Heading).OneLine(minSize: 12).FillWidth(),
                help is null ? Node("NoHelp") : IconButton("Info", MaterialIconKind.InformationOutline, help, Theme.Colors.Muted))
            .Height(36).FillWidth();

    /// <summary>
    /// One invite box with its three states laid over each other, each stretched to the full box.
    /// None of them starts hidden, so whoever holds the box has to choose one before it is seen.
    /// The index serves only to name the node; the click is wired by the caller, as Build does.
    /// </summary>
    public static GemCellA_RedeemBox RedeemBox(int index)
    {
        // The button sits on the root and not on one state, so a click is reported whichever state
        // shows, and the handler has to tell them apart. The code and the unlock text start blank
        // and are filled through the cell.
        var root = Node("RedeemBox" + index,
                Column("Unredeemed",
                        Node("Art", Halo(Theme.Colors.Gold.WithAlpha(0.45f), 110), Art("rewards/invitation", 58)).Size(72),
                        Label("", Theme.Text.Strong with { Size = 12, Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 8).As(out Label code),
                        Label("TAP TO SHARE", Theme.Text.Badge with { Size = 9 }, Align.Center))
                    .Centered().Gap(3).Padding(6, Theme.Space.Small).Stretch().Background(Theme.Fills.Panel, Theme.Radius.Control)
                    .Border(Theme.Colors.Gold.WithAlpha(0.7f), 1.5f).Ref(out var open),
                Column("Redeemed",
                        Node("Art", Art("rewards/invitation", 52).Set<Image>(image => image.Greyscale = true)).Size(72),
                        Label("REDEEMED", Theme.Text.Badge with { Size = 10, Color = Theme.Colors.Success }, Align.Center))
                    .Centered().Gap(4).Padding(6, Theme.Space.Small).Stretch().Background(Theme.Fills.Panel, Theme.Radius.Control)
                    .Border(Theme.Colors.Line).Ref(out var used),
                Column("Locked",
                        Icon(MaterialIconKind.Lock, 32, Theme.Colors.Muted),
                        Label("", Theme.Text.Caption with { Size = 11 }, Align.Center).Set<Label>(label => label.MaxLines = 2).As(out Label unlock))
                    .Aligned(Align.Center).Justified(Align.Center).Gap(6).Padding(6, Theme.Space.Small).Stretch()
                    .Background(Theme.Colors.Night, Theme.Radius.Control).Border(Theme.Colors.Line).Ref(out var locked))
            .Size(BoxWidth, 150).With(new Button(), out var button);
        // The order of stateObjects is its meaning: 0 is open to share, 1 is redeemed, 2 is
        // locked. Reordering the list would show the wrong face for a state.
        var box = root.Add(new GemCellA_RedeemBox { stateObjects = [open, used, locked], UnlockText = unlock, codeText = code, button = button });
        return box;
    }

    /// <summary>
    /// Makes the card of one invitee. Build passes this method itself to the Template instead of
    /// calling it, so it must depend on nothing from the page.
    /// </summary>
    private static GemCellB_AreaOfEffect InnerCircleCell()
    {
        // Each run of the method has its own variable, so a Collect button reaches the cell made
        // in the same run and not another invitee's.
        GemCellB_AreaOfEffect? cell = null;
        // The Collect slot has a fixed size and holds three alternatives on top of each other: the
        // button, "Nothing yet" and the collecting words. Only the button starts shown, and the
        // row keeps its widths when they are switched.
        var root = Column("InnerCircleCell",
                ProfileWidgets.NameTag(out var tag, height: 64).FillWidth(),
                Row("Facts",
                        Column("Next", Label("NEXT MILESTONE", Theme.Text.Overline with { Size = 9 }),
                                Label("", Theme.Text.Strong with { Size = 12 }).Set<Label>(label => label.MaxLines = 2).As(out Label next))
                            .Gap(2).FillWidth(),
                        Column("Last", Label("LAST WORKOUT", Theme.Text.Overline with { Size = 9 }),
                                Label("", Theme.Text.Strong with { Size = 12 }).OneLine(minSize: 9).As(out Label last))
                            .Gap(2).FillWidth(),
                        Node("Collect",
                                RewardButton("Collect", () => cell?.OnClick_GemBox()).Stretch().Ref(out var active),
                                Label("Nothing yet", Theme.Text.Caption, Align.Center).Stretch().Ref(out var inactive).Hidden(),
                                Label(Collecting, Theme.Text.Caption with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 9).Stretch()
                                    .Ref(out var collecting).Hidden())
                            .Size(96, 40))
                    .Gap(Theme.Space.Small).FillWidth())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Medium).FillWidth().OnPanel(Theme.Radius.Panel);
        // Assigns and returns in one step: without the assignment the Collect button's cell?.
        // would stay null and a tap would do nothing.
        return cell = root.Add(new GemCellB_AreaOfEffect
        {
            playerProfileTag = tag,
            nextMilestoneText = next,
            lastWorkoutText = last,
            activeButton = active,
            inactiveButton = inactive,
            collectingButton = collecting,
        });
    }

    /// <summary>The page's words when its invites could not be read and none were read before.</summary>
    public const string InvitesNotLoaded = "Your invites and gems could not be loaded. Check your connection and try again.";

    /// <summary>The page's words when its invites could not be read again: those shown are the last read.</summary>
    public const string InvitesNotReadAgain = "Your invites could not be read again just now: they show as last read.";

    /// <summary>The words of a collect whose outcome is not known yet, on the gym's box and on an invitee's card.</summary>
    public const string Collecting = "Collecting...";

    /// <summary>The gym box's heading while its collect's outcome is not known.</summary>
    public const string CollectingGems = "Collecting your gems...";

    /// <summary>
    /// Three rows share one fixed height, and only the waiting one starts shown. The tap is on that
    /// row alone, so while the box is empty or a collect is under way, touching it starts no
    /// further collect. The rows go back to Build as out parameters, which hands them on in the
    /// same order.
    /// </summary>
    private static SceneObject GymBox(Action collect, out SceneObject waiting, out SceneObject empty, out SceneObject collecting) =>
        Node("GymGemBox",
                Row("Waiting",
                        Node("Art", Halo(Theme.Colors.Violet.WithAlpha(0.5f), 100), Art("currencies/gems", 48)).Size(64),
                        Column("Texts", Label("Your gym sent you gems", Theme.Text.Strong), Label("Tap to collect them.", Theme.Text.Muted))
                            .Gap(2).FillWidth(),
                        Icon(MaterialIconKind.ChevronRight, 24, Theme.Colors.Gold))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Stretch().Background(Theme.Fills.Panel, Theme.Radius.Panel)
                    .Border(Theme.Colors.Gold.WithAlpha(0.7f), 1.5f).OnTap(collect).Ref(out waiting),
                Row("Empty",
                        Node("Art", Art("currencies/gems", 40).Set<Image>(image => image.Greyscale = true)).Size(64),
                        Column("Texts", Label("Nothing to collect", Theme.Text.Strong), Label("Gems from your gym show up here.", Theme.Text.Muted))
                            .Gap(2).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Stretch().Background(Theme.Fills.Panel, Theme.Radius.Panel)
                    .Border(Theme.Colors.Line).Ref(out empty).Hidden(),
                Row("Collecting",
                        Node("Art", Halo(Theme.Colors.Violet.WithAlpha(0.3f), 100), Art("currencies/gems", 48)).Size(64),
                        Column("Texts", Label(CollectingGems, Theme.Text.Strong), Label(WriteWords.Waiting, Theme.Text.Muted))
                            .Gap(2).FillWidth(),
                        Spinner(24))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Stretch().Background(Theme.Fills.Panel, Theme.Radius.Panel)
                    .Border(Theme.Colors.Line).Ref(out collecting).Hidden())
            .Height(84).FillWidth();

    private static SceneObject InviteCard(Action share, out Label code)
    {
        // The card needs its close action before its View exists, so the action captures this
        // variable, which is filled once the card is built; a close before that does nothing.
        View? view = null;
        var root = ProfileSettingsLayout.VipInviteCard("InviteCard", () => view?.Hide(), share, out var parts)
            .With(new View { Category = "Store", Name = "InviteCard" }, out var shown).Hidden();
        view = shown;
        code = parts.Code;
        return root;
    }

    /// <summary>
    /// Builds the pages of gems on the layout that the care points use, with the same row and
    /// loading screen, since GemPointsCollectionPopup derives from the view that pages through team
    /// care points.
    /// </summary>
    private static SceneObject GemPointsPopup()
    {
        var cells = new Template<TeamCarePointCell>(CarePointsLayout.CareRow);
        var loading = new Template<TeamRewardLoadingScreen>(CarePointsLayout.LoadingScreen);
        // PointsPage gets a function that reads this variable, not the pop-up itself. The ! only
        // quiets the compiler, so the function must not be called before the assignment below, or
        // it gives null.
        GemPointsCollectionPopup? popup = null;
        var heads = Theme.Text.Overline with { Size = 10 };
        // The words of the two flavor labels are more than placeholders: the pop-up reads them in
        // OnCreate, with the first one's colour, replaces them while a collect is out, and puts
        // them back once it is paid. Rows starts empty and is filled for each page. Beyond the row
        // limit, rewards fold into one line but still count in the total: with a limit of 2,
        // awards of 50, 30 and 20 give two rows, "+ 1 MORE" with 20, and "100 GEMS!".
        var root = CarePointsLayout.PointsPage("GemPoints", "Store", Theme.Colors.Violet, () => popup!, out var page, out var view, out var tap,
            Node("Gem", Halo(Theme.Colors.Violet.WithAlpha(0.5f), 170), Art("currencies/gems", 64)).Size(90),
            Label("GEMS EARNED", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).As(out Label flavor1),
            Label("Milestones reached by your inner circle", Theme.Text.Muted, Align.Center).As(out Label flavor2),
            ProfileWidgets.NameTag(out var top, height: 64).FillWidth(),
            Row("Columns", Label("DATE", heads).Width(78), Label("AWARD", heads, Align.Center).FillWidth(), Label("GEMS", heads, Align.End).FillWidth())
                .Padding(Theme.Space.Medium, 0).FillWidth(),
            Column("Rows").Gap(Theme.Space.Tight).FillWidth().Ref(out var rows),
            Label("0 GEMS!", Theme.Text.Title with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 14).As(out Label total),
            Label("INVITED BY", Theme.Text.Overline with { Size = 9 }, Align.Center).Ref(out var invitedBy),
            ProfileWidgets.NameTag(out var inviter, height: 56).FillWidth().Ref(out var inviterTag),
            Spinner(24).Ref(out var spinner).Hidden());
        // inviterParts groups the "INVITED BY" heading with the tag under it, so that both vanish
        // together for a gift of the gym, which nobody was invited for. Once a page is ready the
        // pop-up shows uiView and hides viewParent, so swapping these two would leave the wrong
        // one in sight.
        popup = root.Add(new GemPointsCollectionPopup
        {
            cellTemaplate = cells,
            cellContainer = rows,
            grandTotalText = total,
            playerProfileTag = top,
            viewParent = page,
            uiView = view,
            tapButton = tap,
            teamRewardLoadingScreenPrefab = loading,
            playerProfileTag_Inviter = inviter,
            flavorText1 = flavor1,
            flavorText2 = flavor2,
            spinner = spinner,
            inviterParts = [invitedBy, inviterTag],
        });
        // Both templates are placed under the pop-up's root, so they belong to the same tree as
        // the component that makes rows and the loading screen from them.
        return root.Containing(cells.Place(), loading.Place());
    }
}
