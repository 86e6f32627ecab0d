/*
 * Builds the scene tree of the care-point pop-up in code, along with the row and the loading
 * overlay that the pop-up instantiates from templates. Build lays out the card through PointsPage,
 * which adds the scrim, the tap area and the two views, and then attaches the component that
 * drives them. The tree has to exist first, because the component takes its labels and containers
 * as required members. Taps and the back key therefore reach the pop-up through a delegate that is
 * read when they happen.
 */
namespace Corvane.MobileApp;

/// <summary>The team chest's pages of care points, one a teammate, and the overlay while they load.</summary>
public static class CarePointsLayout
{
    private static readonly TextStyle Heads = Theme.Text.Overline with { Size = 10 };
    private static readonly TextStyle Cell = Theme.Text.Strong with { Size = 13.5f };

    public static SceneObject Build()
    {
        var cells = new Template<TeamCarePointCell>(CareRow);
        var loading = new Template<TeamRewardLoadingScreen>(LoadingScreen);
        // Stays null while the tree is built and is assigned below. The lambda captures the
        // variable, not its value, so a tap or back press after Build finds the component; calling
        // it earlier would hand on null.
        CarePointsCollectionPopup? popup = null;
        var root = PointsPage("CarePoints", "Teams", Theme.Colors.Pink, () => popup!, out var page, out var view, out var tap,
            Node("Heart", Halo(Theme.Colors.Pink.WithAlpha(0.5f), 190), Icon(MaterialIconKind.HeartPulse, 64, Theme.Colors.Pink)).Size(96),
            Label("TEAM REWARD", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
            Label("Your teammates' workouts earned you care points", Theme.Text.Muted, Align.Center),
            ProfileWidgets.NameTag(out var tag, height: 76).FillWidth(),
            Row("Columns",
                    Label("DATE", Heads).Width(78), Label("STREAK", Heads, Align.Center).FillWidth(),
                    Label("BASE", Heads, Align.Center).FillWidth(), Label("TOTAL", Heads, Align.End).FillWidth())
                .Padding(Theme.Space.Medium, 0).FillWidth(),
            Column("Rows").Gap(Theme.Space.Tight).FillWidth().Ref(out var rows),
            Label("0 CARE POINTS!", Theme.Text.Title with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 14).Shadowed().As(out Label total));
        popup = root.Add(new CarePointsCollectionPopup
        {
            cellTemaplate = cells,
            cellContainer = rows,
            grandTotalText = total,
            playerProfileTag = tag,
            viewParent = page,
            uiView = view,
            tapButton = tap,
            teamRewardLoadingScreenPrefab = loading,
        });
        return root.Containing(cells.Place(), loading.Place());
    }

    /// <summary>
    /// A page of points, a member at a time, as the team chest and the gems box show them: the card's children over
    /// the scrim, framed in the accent, and a tap anywhere that moves on to the next member. The card lies within the
    /// tap it asks for, so that its "Tap to continue" is the control that it names.
    /// </summary>
    internal static SceneObject PointsPage(string name, string category, Color accent, Func<TeamCarePointsInterstitialView> popup,
        out View page, out View view, out Button tap, params ReadOnlySpan<SceneObject> card)
    {
        // Two views are nested: view is the whole screen with its scrim, page just the card's
        // layer. Both start hidden. Turning a page hides and shows page alone, so the scrim stays
        // while the next card is built.
        var root = Node(name,
                Box("Scrim", Theme.Colors.Scrim).Stretch(),
                Node("Tap",
                        Node("Page",
                                Column("Card", [.. card, Label("Tap to continue", Theme.Text.Caption, Align.Center)])
                                    .Aligned(Align.Center).Gap(Theme.Space.Small).Padding(Theme.Space.Wide).Width(335)
                                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(accent.WithAlpha(0.6f), 1.5f)
                                    .Glow(accent.WithAlpha(0.35f), 24).At(Anchor.Center))
                            .Stretch().With(new View { Category = category, Name = name + "Page" }, out page).Hidden())
                    .Stretch().With(new Button { ShowsFeedback = false }, out var button))
            .Stretch().With(new View { Category = category, Name = name }, out view).Hidden()
            .OnBack(() => popup().UserPressedBack());
        button.Clicked += () =>
        {
            // The pop-up turns Interactable off as it opens and closes, and on once a page is
            // shown; a click while it is off is dropped here.
            if (button.Interactable)
            {
                popup().ShowNextUserCarePoints();
            }
        };
        // A lambda can't capture an out parameter, so the handler uses the local button and the
        // parameter is set from it.
        tap = button;
        return root;
    }

    internal static TeamCarePointCell CareRow()
    {
        // The widths repeat those of the Columns heads in Build, 78 for the date and fill for the
        // other three, with the same side padding; change both together or the numbers drift from
        // their heads.
        var row = Row("CareRow",
                Label("", Cell).OneLine(minSize: 9).Width(78).As(out Label date),
                Label("", Cell, Align.Center).OneLine(minSize: 9).FillWidth().As(out Label streak),
                Label("", Cell, Align.Center).OneLine(minSize: 9).FillWidth().As(out Label basePoints),
                Label("", Cell with { Color = Theme.Colors.Gold }, Align.End).OneLine(minSize: 9).FillWidth().As(out Label total))
            .Padding(Theme.Space.Medium, 0).Height(34).FillWidth().Background(Color.White.WithAlpha(0.05f), Theme.Radius.Small);
        return row.Add(new TeamCarePointCell { dateText = date, streakText = streak, baseCarePointText = basePoints, totalText = total });
    }

    /// <summary>
    /// Both emblems are built and handed to the component, since ShowLoadingScreen uses the same
    /// overlay for care points and for gems and tells them apart by the flag it passes to
    /// Initialize.
    /// </summary>
    internal static TeamRewardLoadingScreen LoadingScreen()
    {
        // Assigned in the return statement, after the tap handler has captured it; the handler
        // reads it when tapped, by which time it is set.
        TeamRewardLoadingScreen? screen = null;
        var overlay = Node("TeamRewardLoading",
                Box("Scrim", Theme.Colors.Scrim).Stretch(),
                Column("Middle",
                        Node("Care", Halo(Theme.Colors.Pink.WithAlpha(0.45f), 200), Icon(MaterialIconKind.HeartPulse, 72, Theme.Colors.Pink))
                            .Size(110).Ref(out var care),
                        Node("Gems", Halo(Theme.Colors.Violet.WithAlpha(0.45f), 200), Art("currencies/gems", 72)).Size(110).Ref(out var gems),
                        Label("Loading", Theme.Text.Heading, Align.Center).Set<Label>(label => label.MaxLines = 5).Width(280).As(out Label text))
                    .Aligned(Align.Center).Gap(Theme.Space.Medium).At(Anchor.Center))
            .Stretch().OnTap(() => screen!.TimeoutCloseButtonSelection());
        return screen = overlay.Add(new TeamRewardLoadingScreen { loadingText = text, carePointBackground = care, gemPointBackground = gems });
    }
}
