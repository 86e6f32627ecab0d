/*
 * Drives one card tile in a running gym, through its setup methods and through pointer input, and
 * reads back the texts, pictures and callbacks that result. The constructor logs in the member ava
 * and shows a tile whose taps are collected in a list. A test that needs another member logs in
 * again, which puts a fresh tile in the field. Animations and input take effect only while the
 * world runs, so time is advanced before results are read.
 */
namespace Corvane.App.Tests.Cards;

public sealed class CardTileTests : IDisposable
{
    private const string Champion = "AA06";

    private readonly GymFixture _gym = new();
    /// <summary>
    /// Taps of every tile that LogIn builds land here in order, and the list is not emptied between
    /// log-ins.
    /// </summary>
    private readonly List<CardViewInteractionType> _taps = [];
    private CardsViewUnitItemController _tile = null!;

    public CardTileTests() => LogIn("ava");

    /// <summary>Shows a fresh tile to <paramref name="member"/>, whose earned rewards decide what is locked.</summary>
    private void LogIn(string member)
    {
        _gym.LogIn(member);
        _gym.World.Show(CardTileLayout.Build(out _tile));
        _tile.userTappedButtonCallback = (_, tap) => _taps.Add(tap);
    }

    /// <summary>
    /// Empty labels are skipped and the order of the labels is kept, so a comparison also catches a
    /// text in the wrong place. On a champion's tile the progress text comes last.
    /// </summary>
    private string[] Texts =>
        [.. _tile.Object.GetAllInChildren<Label>().Select(label => label.PlainText).Where(text => text.Length > 0)];

    public void Dispose() => _gym.Dispose();

    [Fact]
    public void OneTileShowsEachKindInTurnWithNothingLeftOver()
    {
        // Level and progress are read from the catalogue, so the expected texts follow the stored
        // member instead of repeating its numbers.
        var card = CardData.Required.GetCardDataChampion(Champion);
        string[] champion =
            ["AQUAFIST", $"LEVEL {card?.level}", "3", $"{card?.upgradeCardsProgressForNextUpgrade}/{card?.upgradeCardsNeededForNextUpgrade}"];
        (string Code, string[] Texts)[] cases =
        [
            (Champion, champion),
            (CardData.TeslaCoilShortCode, ["TESLA COIL", "(BICEP CURL)", $"LEVEL {CardData.Required.GetCardDataChampion(CardData.TeslaCoilShortCode)?.level}"]),
            ("PA01", ["FREEZE"]),
            ("REFERAL_CODE_CONSUMED", ["EXCLUSIVE INVITE", "REDEEMED"]),
            ("REFERAL_CODE_UNUSED", ["EXCLUSIVE INVITE"]),
            (Champion, champion),
        ];
        // The champion comes first and last: its second turn follows an invite card, so any text
        // or hidden label left over from the other kinds would show.
        foreach (var (code, texts) in cases)
        {
            _tile.SetupForUnitId(code);
            Assert.Equal(texts, Texts);
        }

        // The tile is filled before it is emptied, since a tile that never held a card would pass
        // without clearing anything.
        _tile.SetupForUnitId("DA02");
        _tile.SetupAsEmptyCard(forPowerUp: false);
        Assert.Empty(Texts);

        foreach (var (index, rarity) in Enum.GetValues<Rarity>().Index())
        {
            _tile.SetupAsChestCardOfRarity(rarity);
            // Pictures are numbered from 1 in the order of the enum's values, so the first rarity
            // shows CH001.
            Assert.Equal($"CH00{index + 1}", _tile.mainCardImage.Picture?.Name);
            Assert.Equal(rarity != Rarity.Common, _tile.backgroundGlow.Object.IsActive);
        }
    }

    [Fact]
    public void ATowerNotYetEarnedOnTheLifetimeTrackShowsLockedAndTakesNoTap()
    {
        LogIn("noor");
        _tile.SetupForUnitId(CardData.TeslaCoilShortCode);
        Assert.Equal(["TESLA COIL", "(BICEP CURL)", "LOCKED"], Texts);
        Tap(_tile.mainButton);
        Assert.Empty(_taps);
    }

    [Fact]
    public void AFullBarPulsesUntilItIsNoLongerFull()
    {
        var pulses = 0;
        _tile.SetupForUnitId(Champion);
        _tile.willPulseProgressBarForDurationCallback = _ => pulses++;

        // Seven cards of five count as full, and the label keeps 7/5 without cutting it to the
        // target.
        Assert.True(_tile.SetProgressBarValues(7, 5, animated: true));
        _gym.World.Run(3.4f);
        Assert.Equal((4, "7/5"), (pulses, Texts[^1]));

        // Bad values are limited, not shown: -3 becomes 0 and a target of 0 becomes 1. The pulse
        // count must still be four after three more seconds, which shows that the pulsing has
        // stopped.
        Assert.False(_tile.SetProgressBarValues(-3, 0, animated: false));
        _gym.World.Run(3);
        Assert.Equal((4, "0/1"), (pulses, Texts[^1]));
    }

    [Fact]
    public void TapsReachTheOwnerUnlessTheSlotIsEmptyOrTheCardLocked()
    {
        _tile.SetupAsEmptyCard(forPowerUp: false);
        Tap(_tile.mainButton);
        Assert.Empty(_taps);

        _tile.SetupForUnitId(Champion);
        _tile.SetSecondaryButtonsEnabled(showInfoButton: true, showUseButton: true);
        Tap(_tile.infoButtonCanvasGroup);
        Tap(_tile.useButtonCanvasGroup);

        // Buttons that have faded away must not stand between the finger and the card.
        _tile.SetSecondaryButtonsEnabled(showInfoButton: false, showUseButton: false);
        // This touches the place where the info button was, and the last expected entry is a press
        // of the main button beneath it.
        Tap(_tile.infoButtonCanvasGroup);
        Assert.Equal(
            [CardViewInteractionType.InfoButtonPress, CardViewInteractionType.UseButtonPress, CardViewInteractionType.MainButtonPress], _taps);
    }

    [Fact]
    public void UseDoesNothingWithoutAnOpenInventoryPage()
    {
        _gym.World.Show(CardPageLayout.Build(out _));
        var views = CardViewLayout.Build();
        _gym.World.Show(views);
        // Inactive objects are searched too, because a view need not be open yet; the next line
        // opens it.
        var view = views.GetAllInChildren<BattleTeamsCardView>(includeInactive: true).First();
        view.Object.SetActive(true);
        _tile.UserPressedUseButtonFromCard();
        Assert.True(view.Object.IsActive);
    }

    [Fact]
    public void TheChartHasARowALevelWithTheCardsOwnHighlightedAndAddsNoneTwice()
    {
        var chart = LevelChartLayout.Build(out var template, out _);
        _gym.World.Show(chart);
        _tile.chartRowTemplate = template;
        // The chart is filled for another unit first, so the second call has to reuse the rows.
        // Appending would leave more rows than the champion has levels.
        _tile.UpdateChartSection(_tile, animateInRows: true, animateInSecondaryLabels: true, "AA04");
        _tile.UpdateChartSection(_tile, animateInRows: true, animateInSecondaryLabels: true, Champion);
        // Rows and secondary labels fade in, so full opacity can be checked only after the
        // animations have ended.
        _gym.World.Run(3);

        var units = CardViewDataManager.Required;
        var rows = chart.GetAllInChildren<CardsViewPopUpCharacterInfoRowController>().ToList();
        Assert.Equal(units.NumberOfCardLevelsForUnitId(Champion), rows.Count);
        Assert.All(rows, row => Assert.Equal((1, 1), (row.canvasGroup.Alpha, row.totalColumnValue.Alpha)));
        // The row of the card's own level is recognised by its HP text having no gradient, and
        // exactly one row may lack it.
        var highlighted = Assert.Single(rows, row => row.hpColumnValue.Gradient is null);
        Assert.Equal($"{units.CurrentCardLevelForUnitId(Champion)}", highlighted.unitCardLevelMainValue.Text);
    }

    /// <summary>
    /// Presses the centre of the target's screen area, so the input goes to whatever lies on top
    /// there, which need not be the target. The wait beforehand lets fades and layout settle, and
    /// the step afterwards lets the world handle the input.
    /// </summary>
    private void Tap(Component target)
    {
        _gym.World.Run(0.5f);
        var point = UICamera.ScreenRect(target.Object).Center;
        Input.SendPointerDown(point);
        Input.SendPointerUp(point);
        _gym.World.Step();
    }
}
