namespace Corvane.MobileApp;

/// <summary>
/// The calendar: a white sheet that slides up over a dark backdrop, with the month and its arrows, the weekdays, and a
/// window on the grid of days, which the manager fills and moves.
/// </summary>
public static class CalendarPopUpLayout
{
    private const float FirstColumnX = -144;
    private const float FirstRowY = -27;
    private const float DaySide = 38;
    private const float GridHeight = 250;
    private const float HintHeight = 20;

    private const float RowPitch = 40;

    /// <summary>
    /// How far into the window the row above the month's first reaches: the month's first row stands with its middle
    /// as far below the window's top as the first row of the grid does.
    /// </summary>
    private const float PreviousRowEdge = (DaySide / 2) - (RowPitch + FirstRowY) + 1;
    private const int Dots = 3;

    private static readonly TextStyle Day = StatsLooks.Strong with { Size = 15 };

    /// <param name="name">Each caller has a calendar of its own.</param>
    public static SceneObject Build(string name, out CalendarPopUpManager calendar)
    {
        var indicator = new Template<Image>(() =>
            Box("Selected", Theme.Fills.Action, Theme.Radius.Round).Size(DaySide).At(Anchor.Top).Pivot(Anchor.Center).As(out Image _));
        var weekday = new Template<Label>(() =>
            Label("S", StatsLooks.Overline with { Size = 12 }, Align.Center).Size(DaySide, 18).At(Anchor.Center).As(out Label _));
        var day = new Template<Button>(DayButton);
        CalendarPopUpManager? manager = null;
        var tree = Node(name,
                Box("Backdrop", Color.Black.WithAlpha(0.5f)).Stretch().As(out Image backdrop).OnTap(() => manager?.UserPressedCloseButton(null!)),
                Column("Sheet",
                        Row("Month",
                                IconButton("Earlier", MaterialIconKind.ChevronLeft, color: Theme.Colors.Action).As(out Button previous),
                                Label("", StatsLooks.Heading, Align.Center).FillWidth().As(out Label month),
                                IconButton("Later", MaterialIconKind.ChevronRight, color: Theme.Colors.Action).As(out Button next),
                                IconButton("Close", MaterialIconKind.Close, color: Theme.Colors.InkMuted).As(out Button close))
                            .Height(44).FillWidth(),
                        Node("Weekdays", weekday.Place().Offset(FirstColumnX, 0)).Height(20).FillWidth(),
                        // The month's first row stands with its middle at the window's margin, right under the weekdays;
                        // the edge of the row before it stays under the window's top strip.
                        Node("Days",
                                Node("Grid", indicator.Place(), day.Place().Offset(FirstColumnX, FirstRowY)).Height(GridHeight).AlongTop().Ref(out var grid),
                                Box("TopEdge", Color.White).Height(PreviousRowEdge).AlongTop().PassThrough())
                            .Height(GridHeight).FillWidth().Masked().Ref(out var window),
                        Label("", StatsLooks.Body, Align.Center).Height(HintHeight).FillWidth().Hidden().As(out Label hint))
                    .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, Theme.Space.Wide))
                    .Background(Color.White, Theme.Radius.Sheet).AlongBottom().Ref(out var sheet))
            .Stretch().OnBack(() => manager?.UserPressedCloseButton(null!));
        // Only the arrows move the grid: the months before and after the one in view lie beyond the window.
        window.With(new PagedWindow { Earlier = previous, Later = next });
        weekday.PrototypeObject!.SetActive(true);
        weekday.Prototype.Text = "S";
        tree.With(new CalendarPopUpManager
        {
            darkBackground = backdrop,
            mainCalendarTransform = sheet,
            scrollView = grid,
            selectedIndicator = indicator,
            monthLabel = month,
            dayOfWeekLabel = weekday,
            dayOfMonthButton = day,
            previousMonthButton = previous,
            nextMonthButton = next,
            closeButton = close,
            choiceHint = hint,
        }, out calendar);
        manager = calendar;
        return tree.Hidden();
    }

    private static SceneObject DayButton()
    {
        List<SceneObject> dots = [];
        var holder = Row("Dots").Gap(3).Justified(Align.Center).Size(DaySide, 5).At(Anchor.Bottom, 0, 3);
        for (var i = 0; i < Dots; i++)
        {
            var dot = Box("Dot", Theme.Colors.Action, Theme.Radius.Round).Size(5).Hidden();
            holder.Containing(dot);
            dots.Add(dot);
        }

        holder.With(new StatsMeasurementCalendarPointsHolder { points = dots });
        return Node("Day", Label("", Day, Align.Center).Stretch(), holder).Size(DaySide).At(Anchor.Top).Pivot(Anchor.Center).With(new Button());
    }
}
