/*
 * Checks CurrencyManager against a scripted server: loading balances, spending with undo, and the
 * displays that show them. Most tests begin with Reload, which scripts the balances and lets them
 * arrive. A change then goes through AddCurrencyValue, and the result is read from the manager,
 * the profile or a CurrencyDisplay.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Store;

public sealed class CurrencyManagerTests : ManagerTest
{
    private static CurrencyManager Balances => CurrencyManager.Required;

    [Fact]
    public void AReloadFillsTheBalancesBeforeItIsAnnounced()
    {
        var announced = 0;
        // The handler reads the balance at the moment of the event, so it would record 0 if the
        // event came before the balances were filled.
        Switchboard.Required.CurrencyUpdated += () => announced = Balances.GetCurrencyValue(StoreCurrencyType.Gems);

        Reload(
            new { coins = -3.0, gearCredits = 2, gems = 12.9, carePoints = 4.5, common = 5, uncommon = 6, rare = 7, heroic = 8 });

        // The values come in the order of the enum. Coins at -3 read as 0 and fractions are cut,
        // 12.9 to 12 and 4.5 to 4, although the profile keeps 4.5 care points.
        Assert.Equal([0, 0, 2, 12, 4, 5, 6, 7, 8], Enum.GetValues<StoreCurrencyType>().Select(Balances.GetCurrencyValue));
        Assert.Equal((12, 12, 4.5f), (announced, Profile.gems, Profile.carePoints));
    }

    [Theory]
    [InlineData(true, 70)]
    [InlineData(false, 100)]
    public void ASpendShowsAtOnceAndIsUndoneWhenTheServerRefuses(bool accepted, int coinsLeft)
    {
        Reload(new { coins = 100 });
        // A null answer reaches the app as a server error, which is the refusal.
        BackEnd.Answer("AddCustomCurrency", _ => accepted ? new { Currency = new { coins = 70 } } : null);
        var outcomes = new List<bool>();

        Balances.AddCurrencyValue(-30, StoreCurrencyType.Coins, true, "Hat", _ => outcomes.Add(true), _ => outcomes.Add(false));
        // No frame has run since the call, so 100 - 30 = 70 is shown before the server has
        // replied.
        Assert.Equal(70, Profile.coins);
        Settle();

        var sent = BackEnd.Received("AddCustomCurrency").Single();
        Assert.Equal(("COINS", -30), ((string?)sent["currencyShortCode"], (int?)sent["currencyAmount"]));
        Assert.Equal([accepted], outcomes);
        Assert.Equal((coinsLeft, coinsLeft), (Balances.GetCurrencyValue(StoreCurrencyType.Coins), Profile.coins));
    }

    [Fact]
    public void ARefusedSpendIsNotRefundedOnTopOfAReload()
    {
        Reload(new { coins = 100 });
        Balances.UpdateCurrencyValuesFromServer();
        World.Step(2);

        // Nothing is scripted for this action, so the spend is refused. Adding the 30 back to a
        // freshly loaded 100 would give 130.
        Balances.AddCurrencyValue(-30, StoreCurrencyType.Coins, true);
        Settle();

        Assert.Equal(100, Balances.GetCurrencyValue(StoreCurrencyType.Coins));
    }

    [Fact]
    public void ADisplayFollowsItsCurrencyUntilItIsDestroyed()
    {
        Reload(new { common = 5, rare = 2300 });
        var display = World.Add(new CurrencyDisplay { currencyType = StoreCurrencyType.Common, currencyText = new Label() });
        Assert.Equal("5", display.currencyText.Text);

        // From here the display follows Rare, so the change to Common must leave its text alone.
        display.SetCurrencyType(StoreCurrencyType.Rare);
        Balances.AddCurrencyValue(1, StoreCurrencyType.Common, sendToServer: false);
        Assert.Equal("2.3K", display.currencyText.Text);

        display.Object.DestroyNow();
        Assert.Empty(Balances.GetCurrencyDisplays(StoreCurrencyType.Rare));
    }

    [Fact]
    public void CoinsLentOnScreenShowOnTopOfTheBalanceUntilTheyAreTakenBack()
    {
        Reload(new { coins = 500, gems = 40 });
        var coins = World.Add(new CurrencyDisplay { currencyType = StoreCurrencyType.Coins, currencyText = new Label() });
        var gems = World.Add(new CurrencyDisplay { currencyType = StoreCurrencyType.Gems, currencyText = new Label() });
        var hub = ServerDataManager.Required;

        // The display adds the lent coins, 500 + 5000 = 5.5K, while the stored balance stays at
        // 500 and gems are untouched.
        hub.SetVisualOnlyCoinsDelta(ServerDataManager.kVisualCoinDeltaIdTutorial, 5000);
        Assert.Equal(("5.5K", "40"), (coins.currencyText.Text, gems.currencyText.Text));
        Assert.Equal(500, Balances.GetCurrencyValue(StoreCurrencyType.Coins));

        // A real spend still shows through the loan: 400 + 5000 = 5.4K.
        Balances.AddCurrencyValue(-100, StoreCurrencyType.Coins, sendToServer: false);
        Assert.Equal("5.4K", coins.currencyText.Text);

        hub.SetVisualOnlyCoinsDelta(ServerDataManager.kVisualCoinDeltaIdTutorial, 0);
        Assert.Equal("400", coins.currencyText.Text);
    }

    private void Reload(object balances)
    {
        // The answer stays scripted, so a later update in the same test gets these balances again.
        BackEnd.Answer("GetPlayerCurrency", _ => new JObject { ["Player currency"] = JObject.FromObject(balances) });
        Balances.UpdateCurrencyValuesFromServer();
        Settle();
    }
}
