/*
 * Drives the picker through the mouse, wheel and keyboard, and checks both where its list rests
 * and what it reports. OpenList sets up a plain list of options and OpenBirthdate the month, day
 * and year columns; each then animates the picker in and runs half a second before a test looks up
 * positions. The choices arrive in _reports, whose last entry is the current one.
 */
namespace Corvane.App.Tests.UI;

public sealed class PickerTests : WidgetTest
{
    /// <summary>
    /// Each text equals its index, so a resting offset divided by the row height of 40 gives the
    /// text that should be reported.
    /// </summary>
    private static readonly string[] Hundred = [.. Enumerable.Range(0, 100).Select(number => $"{number}")];

    private readonly UIPickerController _picker;
    private readonly List<string> _reports = [];

    public PickerTests() => World.Show(UIPickerLayout.Build(out _picker));

    private float ListOffset => _picker.sectionControllers[3].scrollView.Content.Y;

    [Fact]
    public void AFlickCoastsAndComesToRestOnAnOption()
    {
        OpenList(Hundred, "10");
        Assert.Equal(["10"], _reports);

        Drag(Middle(Find("Options")), new Vector2(0, 100));
        // Option 10 starts at offset 400 and the finger adds 100. The range leaves a little room
        // for the frame that follows the release.
        Assert.InRange(ListOffset, 500, 520);
        World.Run(3);

        Assert.True(ListOffset > 600, "The list did not coast.");
        Assert.Equal(0, ListOffset % 40);
        Assert.Equal($"{ListOffset / 40}", _reports[^1]);
    }

    /// <summary>
    /// The list opens on option 1, at offset 40. A travel of 55 ends at 95, nearer to 80 than to
    /// 120, so option 2 wins; 65 ends at 105 and gives 3. Travel past either end settles on the
    /// first or last option.
    /// </summary>
    [Theory]
    [InlineData(100, 55, 2)]
    [InlineData(100, 65, 3)]
    [InlineData(3, 15, 1)]
    [InlineData(3, -25, 0)]
    [InlineData(3, 120, 2)]
    [InlineData(100, -120, 0)]
    public void ASlowDragSnapsToTheNearestOption(int options, float travel, int expected)
    {
        OpenList(Hundred[..options], "1");
        // Holding still before the release takes the speed out of the drag, so the list snaps
        // without coasting.
        Drag(Middle(Find("Options")), new Vector2(0, travel), holdSeconds: 0.5f);
        World.Run(2);

        Assert.Equal(40 * expected, ListOffset, 0.1f);
        Assert.Equal($"{expected}", _reports[^1]);
    }

    [Fact]
    public void TheWheelATapAndTheKeysChooseAndTheBackdropCloses()
    {
        var closed = false;
        _picker.closeButtonCall = () => closed = true;
        OpenList(Hundred, "10");
        var band = Middle(Find("Options"));

        Wheel(band, 3);
        Assert.Equal("13", _reports[^1]);
        // Screen y grows upwards, so this point is two rows of 40 above the middle: 13 becomes 11.
        Tap(band + new Vector2(0, 80));
        World.Run(1);
        Assert.Equal("11", _reports[^1]);
        Input.SendKey(new KeyStroke(Key.Down));
        World.Run(1);
        Assert.Equal("12", _reports[^1]);

        Tap(new Vector2(180, 600));
        World.Run(1);
        Assert.True(closed);
        Assert.False(_picker.IsBeingDisplayed());
    }

    [Theory]
    [InlineData("March 7, 1988", "March 7, 1988")]
    [InlineData("February 31, 1988", "February 29, 1988")]
    [InlineData("1988-03-07", "January 1, 2025")]
    [InlineData("March, 1988", "January 1, 2025")]
    [InlineData("7 March 1988, 12", "January 1, 2025")]
    [InlineData(null, "January 1, 2025")]
    public void ABirthDateStartsOnItsDefault(string? given, string expected)
    {
        OpenBirthdate(given);
        Assert.Equal([expected], _reports);
    }

    [Fact]
    public void OnlyDaysThatTheMonthHasAreReported()
    {
        // February 1988 ends at 29, so turning the day adds no report. One notch on the year goes
        // back to 1987, and March gives 31 again because the shorter months did not move the day
        // column.
        OpenBirthdate("January 31, 1988");
        Wheel(Middle(Find("Month")), 1);
        Wheel(Middle(Find("Day")), 5);
        Wheel(Middle(Find("Year")), 1);
        Wheel(Middle(Find("Month")), 1);

        Assert.Equal(["January 31, 1988", "February 29, 1988", "February 28, 1987", "March 31, 1987"], _reports);
    }

    private void OpenList(string[] options, string first)
    {
        _picker.SetupWithCallbackAndTextOptions(
            _reports.Add, options, first, setupAsDark: true, showDarkFadedCancelBackground: true);
        _picker.AnimateIn();
        World.Run(0.5f);
    }

    private void OpenBirthdate(string? first)
    {
        _picker.SetupForBirthdateWithCallback(_reports.Add, first, setupAsDark: true, showDarkFadedCancelBackground: false);
        _picker.AnimateIn();
        World.Run(0.5f);
    }
}
