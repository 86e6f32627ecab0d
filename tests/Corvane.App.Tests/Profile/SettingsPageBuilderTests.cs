/*
 * Exercises a settings page that places items by a running height and lets rows grow, take input,
 * flash and be removed. Each test gets its own world and page, because xUnit builds the class anew
 * for each test and disposes it afterwards. The constructor shows the page on a navigation stack
 * before a test adds items.
 */
using static Corvane.MobileApp.UI.SettingsOptionInteractionType;
using static Corvane.MobileApp.UI.SettingsPageLayout;

namespace Corvane.App.Tests;

public sealed class SettingsPageBuilderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly GeneralSettingsOptionsViewController _page = new();

    public SettingsPageBuilderTests()
    {
        var stack = NavigationStackLayout.Build();
        stack.PushViewController(Kept(_page, _world.Show(stack.Object), References()), animated: false);
    }

    private SceneObject Scrolled => _page.viewHolderController?.scrollView?.Content ?? _page.Object;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ItemsStackDownwardAndMakeRoomForARowThatGrows()
    {
        var header = _page.AddHeaderTitle("Top", extraHeightBuffer: 20);
        var first = Add(SettingsOptionType.Text, extraHeight: 10);
        // A negative space pulls the next row up. The second row starts at 20 + HeaderHeight +
        // RowHeight + 10 - 20, so the first row's extra height and this space both count.
        _page.AddSpace(-20);
        var second = Add(SettingsOptionType.Toggle);
        var secondTop = 20 + HeaderHeight + RowHeight + 10 - 20;
        Assert.Equal((-20, -20 - HeaderHeight, -secondTop), (header?.Object.Y, first.Object.Y, second.Object.Y));

        // Growing a row by 40 moves only what lies below it, so the header and the row itself keep
        // their Y.
        _page.ResetHeightOfSettingItemAndUpdateLayout(first, first.Object.Height + 40);
        Assert.Equal((-20, -20 - HeaderHeight, -secondTop - 40), (header?.Object.Y, first.Object.Y, second.Object.Y));

        _page.RemoveAllSettingsAndHeaderItems();
        Assert.Equal(0, Add(SettingsOptionType.RadioDot).Object.Y);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(300, 100)]
    public void AFieldIsEditedInSight(float depth, float scrolled)
    {
        var heard = new List<SettingsOptionInteractionType>();
        // The depth decides whether the page must scroll: rows at 0 and 100 stay put, while one at
        // 300 scrolls by 100.
        _page.AddSpace(depth);
        var row = Add(SettingsOptionType.InputField);
        row.interactionCallback = (_, interaction) => heard.Add(interaction);
        // Space below the row leaves the content long enough to scroll.
        _page.AddSpace(600);
        _world.Step();

        row.mainButton.Click();
        Input.SendText("Ava");
        _world.Run(1);
        Assert.Equal(scrolled, Scrolled.Y, 1f);
        Input.Focus(null);
        _world.Run(1);

        Assert.Equal([BeganEditingInputField, EditedInputField, FinishedEditingInputField], heard);
        Assert.Equal(_page.currentPlacementHeightSums, Scrolled.Height);
    }

    [Fact]
    public void ASecondFlashDoesNotLeaveTheRowRed()
    {
        var row = Add(SettingsOptionType.NormalButton);
        var before = row.backgroundImage.Color;
        row.FlashRedBackground();
        _world.Run(0.15f);
        Assert.NotEqual(before, row.backgroundImage.Color);
        // This second flash starts while the row is still off its own colour, so taking the
        // current colour as the one to restore would leave the row tinted.
        row.FlashRedBackground();
        _world.Run(1);

        Assert.Equal(before, row.backgroundImage.Color);
    }

    [Fact]
    public void APageWithoutTemplatesAddsNothingAndSaysSo()
    {
        _page.settingsObjectReferences = null;

        Assert.Null(_page.AddHeaderTitle("Top"));
        Assert.Null(_page.AddSettingsOption(SettingsOptionType.Text, "Row"));
        Assert.Equal(2, _world.Logged.Count(entry => entry.Level == LogLevel.Error));
    }

    private GeneralSettingsOptionItemController Add(SettingsOptionType type, float extraHeight = 0) =>
        Assert.IsType<GeneralSettingsOptionItemController>(_page.AddSettingsOption(type, "Row", null, extraHeight));
}
