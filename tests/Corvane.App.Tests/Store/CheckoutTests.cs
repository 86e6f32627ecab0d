/*
 * Checks the parts of the checkout: card equality, card tiles, the message area and the contract
 * tick box. The first test works on plain models. The others put a layout from CheckoutLayout into
 * the World of WidgetTest, drive the widget it hands out, and read its state back. Where a change
 * takes time, World.Run lets half a second pass before the check.
 */
using Corvane.App.Tests.UI;

namespace Corvane.App.Tests.Store;

public sealed class CheckoutTests : WidgetTest
{
    [Fact]
    public void CardsWithIdsAreEqualByIdAndOthersOnlyToThemselvesWithAgreeingHashes()
    {
        // The second card shares its id with the first but has other digits, so equality must rest
        // on the id and not on the remaining fields.
        var (first, again, other) = (new CreditCardModel { id = "card_1" }, new CreditCardModel { id = "card_1", last4 = "0005" }, new CreditCardModel { id = "card_2" });
        var (blank, alsoBlank) = (new CreditCardModel(), new CreditCardModel());

        Assert.Equal(first, again);
        Assert.Equal(first.GetHashCode(), again.GetHashCode());
        Assert.NotEqual(first, other);
        Assert.NotEqual(blank, alsoBlank);
        Assert.NotEqual(first, new CreditCardModel { last4 = first.last4 });
        Assert.True(blank.Equals(blank));
        Assert.False(first.Equals(null));
        Assert.False(first.Equals("card_1"));
        // Three cards go in and two stay, because the first two agree in both hash and equality.
        Assert.Equal(2, new HashSet<CreditCardModel> { first, again, other }.Count);
        Assert.Equal("Visa ... 4242", new CreditCardModel { brand = "Visa", last4 = "4242" }.CardDescription());
    }

    [Fact]
    public void ACardTileRunsTheActionOfWhatItIs()
    {
        World.Show(CheckoutLayout.Card(addCard: false, out var saved), CheckoutLayout.Card(addCard: true, out var add));
        List<string> heard = [];
        saved.CardSelectedClicked = () => heard.Add("selected");
        add.AddCardClicked = () => heard.Add("add");
        // The add tile gets both handlers, so a tile that ran the action of a saved card would put
        // "wrong" in the list.
        add.CardSelectedClicked = () => heard.Add("wrong");

        saved.CardClicked();
        add.CardClicked();
        saved.SetCardType("Visa", "4242", null);

        Assert.Equal(["selected", "add"], heard);
        Assert.Equal("Visa...4242", saved.cardTypeText.PlainText);
    }

    [Fact]
    public void OneMessageShowsAtATimeAndTheDowngradeNoticeComesAndGoes()
    {
        World.Show(CheckoutLayout.Messages(out var messages));

        messages.CreateMessageView().ChangeText("first");
        messages.CreateMessageView().ChangeText("second");
        messages.ShowDowngradeMessage(true, "Basic from next month");
        World.Run(0.5f);

        // The second message must have replaced the first both in the list of views and, by the
        // next check, among the children of the parent.
        Assert.Equal(["second"], messages.currentCheckoutMessageViews.Select(view => view.mainText.PlainText));
        Assert.Single(messages.parent.Children);
        Assert.True(messages.downgradeMessage.Object.IsActive);
        Assert.Equal("Basic from next month", messages.downgradeMessage.paymentText.PlainText);

        messages.ShowDowngradeMessage(false, "");
        World.Run(0.5f);
        Assert.False(messages.downgradeMessage.Object.IsActive);
    }

    [Fact]
    public void TickingAContractGrowsItsCheckAndTellsItsOwner()
    {
        World.Show(CheckoutLayout.Contract(out var contract));
        var ticks = 0;
        contract.AssociateWithModel(new ContractInfoModel("Membership terms", "https://example.invalid/terms"), () => ticks++);

        contract.ourToggle.IsOn = true;
        World.Run(0.5f);
        Assert.True(contract.amToggled);
        Assert.Equal(1, contract.ourCheckmark.Scale, 3);

        contract.ourToggle.IsOn = false;
        World.Run(0.5f);
        Assert.Equal(0, contract.ourCheckmark.Scale, 3);
        // The owner is told of both changes, once for ticking and once for unticking.
        Assert.Equal(2, ticks);
        Assert.Equal("Membership terms", contract.mainText.PlainText);
    }
}
