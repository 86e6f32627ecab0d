/*
 * Exercises single UI controls in the scene that WidgetTest provides. Tests put a control into
 * World, act on it through Tap, Input or its own methods, and read its state back. Where a control
 * fades or slides, World.Run moves time on before the result is read. Callbacks are gathered in
 * local lists or counters, so the number and order of reports are checked as well as their
 * content.
 */
using Material.Icons;
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests.UI;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void AFieldShowsOneTailAtATimeAndRevealsItsPasswordOnlyOnceItHasOne()
    {
        World.Show(QuestionnaireInputFieldLayout.Build("Password", out var field));
        field.SetupForContentType(InputContentType.Password);
        field.ShowError("short");
        // The second error replaces the first, so the title ends in "weak" alone. A plain suffix
        // then replaces the error and clears isShowingError too.
        field.ShowError("weak");
        Assert.Equal("Password - weak", field.titleLabel.PlainText);
        field.ShowTitleSuffixText("strong");
        Assert.Equal(("Password - strong", false), (field.titleLabel.Text, field.isShowingError));

        World.Step();
        // The field is still empty, so this tap must change nothing. The same button works below
        // once "secret" has been typed.
        Tap("Show Password");
        Assert.False(field.passwordIsVisible);

        Tap("Password");
        Input.SendText("secret");
        Tap("Show Password");
        Assert.Equal("secret", field.textEntryField.Display.Text);
    }

    /// <summary>An off arrow reads as off on a light sheet too: grey and faded, not a lighter tint of its colour.</summary>
    [Fact]
    public void AnIconButtonGreysWhileItCannotBePressedAndTakesItsColourBack()
    {
        var taps = 0;
        var arrow = Kit.IconButton("Earlier", MaterialIconKind.ChevronLeft, () => taps++, Theme.Colors.Action);
        World.Show(Node("Sheet", arrow).Size(200, 60));
        var (button, icon) = (arrow.Require<Button>(), arrow.GetInChildren<Icon>()!);
        World.Step();
        Assert.Equal(Theme.Colors.Action, icon.Color);

        button.Interactable = false;
        World.Step();
        // Equal channels are all that is asked for, so the theme can change the shade of grey
        // without breaking this test.
        Assert.True(icon.Color.R == icon.Color.G && icon.Color.G == icon.Color.B, $"an off arrow is drawn {icon.Color}");
        Tap("Earlier");
        Assert.Equal(0, taps);

        button.Interactable = true;
        World.Step();
        Assert.Equal(Theme.Colors.Action, icon.Color);
        Tap("Earlier");
        Assert.Equal(1, taps);
    }

    [Fact]
    public void AFilterToggleLightsItselfAndDimsTheOthersOfItsGroup()
    {
        var toggles = new[] { "Everyone", "My Gym", "My Team" }.Select((title, index) =>
        {
            var pill = Node(title, Box("Face", Color.Clear).Stretch().As(out Image face), Label(title, Theme.Text.Strong).Stretch().As(out Label text))
                .Size(100, 36).OnTap(() => { });
            return pill.Add(new SocialFilterToogleBehaviour
            {
                text = text,
                ourButton = pill.Require<Button>(),
                ourImage = face,
                toggleOnLaunch = index == 1,
                toggleOnColor = Color.White,
            });
        }).ToList();
        // Each toggle needs the images of the others, so the groups can be joined only when all
        // three exist. The ToList above matters here: a lazy Select would build new toggles at
        // each enumeration.
        toggles.ForEach(toggle => toggle.otherImages = [.. toggles.Where(other => other != toggle)]);
        World.Show(Row("Filters", [.. toggles.Select(toggle => toggle.Object)]));
        World.Run(0.5f);
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsLit));
        Assert.Equal(Color.White, toggles[1].ourImage.Color);

        Tap("Everyone");
        World.Run(0.5f);
        Assert.Equal([true, false, false], toggles.Select(toggle => toggle.IsLit));
        // The change has to reach both sides: the newly lit title turns blue, while the one that
        // was lit at launch goes back to black text and a clear face.
        Assert.Equal((new Color(0, 0.4627451f, 1, 1), Color.Black), (toggles[0].text.Color, toggles[1].text.Color));
        Assert.Equal(Color.Clear, toggles[1].ourImage.Color);
    }

    [Fact]
    public void APickerFieldReportsEveryTapAndTakesNoText()
    {
        var taps = 0;
        World.Show(QuestionnaireInputFieldLayout.Build("Height", out var field));
        field.SetupForUIPicker();
        field.overlayButtonWasTappedCallback = _ => taps++;
        // Two taps must give two reports, so the picker can be opened again, and the typed x must
        // not reach the text.
        Tap("Height");
        Tap("Height");
        Input.SendText("x");
        World.Step();

        Assert.Equal((2, ""), (taps, field.textEntryField.Text));
    }

    [Fact]
    public void TheActionListReportsTheTappedItemAndLeaves()
    {
        List<int> chosen = [];
        World.Show(ActionListLayout.Build(out var sheet));
        foreach (var titles in new[] { new[] { "Old" }, ["Add", "Remove", "Block"] })
        {
            // On the first pass this dismisses a list that has shown nothing yet. On the second
            // pass the new items arrive while the old list is still on its way out, and they must
            // win over that dismissal.
            sheet.AnimateOut();
            sheet.AnimateInWithItemInfos(
                [.. titles.Select(title => new ActionListModalManager.ActionListItemInfo { buttonTitle = title, tappedButtonIndexCallback = chosen.Add })]);
            World.Run(1);
        }

        Assert.Null(Scenes.FindByName("Old"));
        Tap("Block");
        World.Run(1);
        // The index is the item's place in the latest list: Add is 0, Remove is 1 and Block is 2.
        Assert.Equal([2], chosen);
        Assert.False(sheet.Object.IsActive);
    }

    [Fact]
    public void TabsShowOneViewWrapAroundAndStartAfreshWhenEnabled()
    {
        SceneObject[] views = [Node("a"), Node("b"), Node("c")];
        var tree = TabGroupLayout.Build("Tabs", out var tabs, ("A", views[0]), ("B", views[1]), ("C", views[2])).Stretch();
        (tabs.tabStartIndexOnEnabled, tabs.textCurrentPageOutOf) = (1, World.Add(new Label()));
        World.Show(tree);

        Tap("C");
        Assert.Equal([false, false, true], views.Select(view => view.IsActive));
        // C is the last tab at index 2, so the next index wraps to 0. The label counts from one
        // and reads 1 / 3.
        tabs.GoToNextIndex();
        Assert.Equal("1 / 3", tabs.textCurrentPageOutOf.Text);

        // Enabling the group again opens tabStartIndexOnEnabled, which is 1, and not the tab at
        // index 0 that was open before.
        tree.SetActive(false);
        tree.SetActive(true);
        Assert.Equal([false, true, false], views.Select(view => view.IsActive));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The offset is a floor and the share fills the rest: 0.1 + 0.9 x 0.5 = 0.55, and 0.55 of 200
    /// is 110. The label ignores the offset and reads 50. A share of 1.5 is capped at the full 200
    /// for the width but still prints 150, and 12.5 prints as 12.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 200, "150")]
    [InlineData(0, 0.125f, 25, "12")]
    [InlineData(0.1f, 0.5f, 110, "50")]
    public void AProgressBarRevealsItsShareOfAFullWidthFill(float always, float share, float width, string text)
    {
        var track = Kit.ProgressTrack(out var bar, labelled: true);
        bar.baseVisualOffsetPercentage = always;
        bar.Percentage = share;
        World.Show(track.Width(200));

        Assert.Equal(width, bar.rectMask.Object.Width, 0.01f);
        // The mask alone changes width. The fill behind it stays at 200, so it is cropped and not
        // squeezed.
        Assert.Equal(200, bar.foreground.Object.Width, 0.01f);
        Assert.Equal(text, bar.outputLabel?.Text);
    }

    [Fact]
    public void TheSameStarTwiceClearsTheRating()
    {
        List<int> ratings = [];
        World.Show(Kit.StarRow(out var stars));
        stars.InitialzeStars(5);
        stars.starRatingChangedCallback = (_, rating) => ratings.Add(rating);
        // Going from 5 to 3 simply lowers the rating; only a tap on the star that equals the
        // current rating reports 0.
        Array.ForEach(["Star 5", "Star 3", "Star 3"], Tap);
        Assert.Equal([5, 3, 0], ratings);
    }

    [Fact]
    public void ATooltipStaysUntilTheNextLift()
    {
        World.Show(Node("Help").Size(50)
            .OnTap(() => ToolTipViewManager.Required.ShowToolTip(default, "Tip", new Rect(0, 0, 80, 40))), ToolTipLayout.Build());
        Tap("Help");
        World.Run(1);
        Assert.NotNull(Scenes.FindByName("ToolTip"));

        // The lift that ended the opening tap must not count, which the check after a full second
        // shows. This second tap, away from the button, is the one that closes the tooltip.
        Tap(Vector2.One);
        World.Run(0.3f);
        Assert.Null(Scenes.FindByName("ToolTip"));
    }

    [Fact]
    public void AFadeTakesOverFromTheOppositeOne()
    {
        List<CanvasGroupFadeInOut.states> finished = [];
        var fade = World.Add(new CanvasGroupFadeInOut());
        fade.onFadeFinish += finished.Add;
        fade.FadeIN();
        World.Run(0.2f);
        // The first fade is still running after 0.2 seconds. Being cut short, it must not report a
        // finish, so FadeOut is the only entry in the list.
        fade.FadeOUT();
        World.Run(1);

        Assert.Equal([CanvasGroupFadeInOut.states.FadeOut], finished);
        Assert.Equal(0, fade.myCanvasGroup?.Alpha);
    }

    [Fact]
    public void ARectangleIsMovedOntoAnotherWhateverTheirPivots()
    {
        World.Show(
            Node("Target").Size(80, 40).At(Anchor.TopLeft, 10, -20).Ref(out var target),
            Node("Shrunk", Node("Mover").Ref(out var mover)).Scaled(0.5f).Offset(30, 30));
        UIHelperManager.SetSamePositionAs(mover, target);

        Assert.Equal(0, Vector2.Distance(UICamera.ScreenRect(target).Min, UICamera.ScreenRect(mover).Min), 0.01f);
        // The mover sits under a parent scaled by 0.5, so it needs a size of 160 by 80 to cover 80
        // by 40 on screen.
        Assert.Equal(new Vector2(160, 80), mover.Size);
    }

    /// <summary>
    /// Height over width decides: 1.78 and 1.81 count as wide, 2.17 does not, and 1.33 passes both
    /// checks.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, false)]
    [InlineData(1080, 1950, true, false)]
    [InlineData(1080, 2340, false, false)]
    [InlineData(1536, 2048, true, true)]
    public void ScreensAreToldApartByShape(int width, int height, bool wide, bool threeToTwo)
    {
        Screen.Resize(width, height);
        Assert.Equal((wide, threeToTwo), (DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider(), DeviceSpecificLayoutAdjuster.CurrentDeviceIs3to2()));
    }
}
