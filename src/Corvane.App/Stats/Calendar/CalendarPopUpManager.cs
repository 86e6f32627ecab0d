using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A month calendar that slides up, on which the member picks a day.</summary>
public sealed class CalendarPopUpManager : Component
{
    // TODO: the measurement calendar's marks of recorded days; the scheduler uses the plain calendar below.
    public required View view;
    public required Label monthLabel;
    public required List<Button> dayButtons;
    public required List<Label> dayLabels;

    private DateTime _month;
    private Action<DateTime>? _picked;

    public bool IsShown => view.IsShown;

    public void AnimateInWithInitialSelectedDate(DateTime date, Action<DateTime> picked)
    {
        (_month, _picked) = (new DateTime(date.Year, date.Month, 1), picked);
        Fill();
        view.Show();
    }

    public void ShowMonth(int step)
    {
        _month = _month.AddMonths(step);
        Fill();
    }

    public void Pick(int cell)
    {
        var day = FirstCell().AddDays(cell);
        view.Hide();
        _picked?.Invoke(day);
    }

    public void Close() => view.Hide();

    private DateTime FirstCell() => _month.AddDays(-(int)_month.DayOfWeek);

    private void Fill()
    {
        monthLabel.Text = _month.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        var first = FirstCell();
        for (int cell = 0; cell < dayButtons.Count; cell++)
        {
            var day = first.AddDays(cell);
            dayLabels[cell].Text = day.Day.ToString(CultureInfo.InvariantCulture);
            bool inMonth = day.Month == _month.Month;
            bool past = day.Date < Time.LocalNow.Date;
            dayButtons[cell].Interactable = inMonth && !past;
            dayLabels[cell].Color = !inMonth ? Color.Clear : past ? Theme.Colors.Muted.WithAlpha(0.4f)
                : day.Date == Time.LocalNow.Date ? Theme.Colors.Gold : Theme.Colors.Text;
        }
    }
}

public static class CalendarPopUpLayout
{
    public static SceneObject Build(out CalendarPopUpManager calendar)
    {
        var view = new View { Category = "Popups", Name = "Calendar", Transition = ViewTransition.SlideFromBottom };
        CalendarPopUpManager? manager = null;
        List<Button> buttons = [];
        List<Label> labels = [];
        var grid = Grid("Days", 7, 40, 4);
        for (int cell = 0; cell < 42; cell++)
        {
            int index = cell;
            grid.Containing(Node($"Day{cell}", Label("", Theme.Text.Strong, Align.Center).Stretch().As(out Label label))
                .OnTap(() => manager!.Pick(index)).As(out Button button));
            buttons.Add(button);
            labels.Add(label);
        }

        var tree = Node("Calendar",
                Backdrop(() => manager!.Close()),
                Column("Sheet",
                        Row("Month",
                                IconButton("Earlier", MaterialIconKind.ChevronLeft, () => manager!.ShowMonth(-1)),
                                Label("", Theme.Text.Heading, Align.Center).FillWidth().As(out Label month),
                                IconButton("Later", MaterialIconKind.ChevronRight, () => manager!.ShowMonth(1))),
                        Row("Weekdays", [.. "SMTWTFS".Select(letter => Label(letter.ToString(), Theme.Text.Caption, Align.Center).FillWidth())]),
                        grid.FillWidth())
                    .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, Theme.Space.Wide))
                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line).AlongBottom())
            .Stretch().OnBack(() => manager!.Close()).With(view).Hidden();
        tree.With(new CalendarPopUpManager { view = view, monthLabel = month, dayButtons = buttons, dayLabels = labels }, out calendar);
        manager = calendar;
        return tree;
    }
}
