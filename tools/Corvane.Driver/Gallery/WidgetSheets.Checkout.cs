/*
 * Shows the checkout's building blocks filled with sample text, one captioned cell for each part
 * or state. Every layout call hands back its controller through an out variable, which the pose
 * chained to the same call then captures and fills. Related variants are stacked in one cell so
 * that they can be compared side by side.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

// The checkout's parts, which no screen of this app holds yet.
internal static partial class WidgetSheets
{
    /// <summary>
    /// The list is a collection expression and not an iterator, so calling this builds all the
    /// layouts at once. An out variable must be assigned earlier in the expression than the pose
    /// that uses it, which is why each layout call comes before its own Posed.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Checkout() =>
    [
        ("billing: card and address", Stack(CheckoutLayout.Billing(out _))),
        ("saved cards and the add tile", Stack(
            CheckoutLayout.Card(addCard: false, out var visa).Posed(() => visa.SetCardType("Visa", "4242", null)),
            CheckoutLayout.Card(addCard: false, out var master).Posed(() => master.SetCardType("Mastercard", "0005", null)),
            CheckoutLayout.Card(addCard: true, out _))),
        ("plan lines and a ticked contract", Stack(
            CheckoutLayout.PlanItem(out var unlimited).Posed(() =>
            {
                // Item text is written directly to the label, while the icon goes through the
                // controller's own method.
                unlimited.itemText.Text = "Unlimited arena sessions";
                unlimited.ActivateIcon(true);
            }),
            CheckoutLayout.PlanItem(out var guest).Posed(() =>
            {
                guest.itemText.Text = "Two guest passes a month";
                guest.ActivateIcon(true);
            }),
            CheckoutLayout.Contract(out var terms).Posed(() =>
            {
                // The model is attached before the toggle is ticked, so the tick is the last
                // change. The waiver below gets only a model and keeps whatever toggle state that
                // leaves, which gives the cell one ticked contract to set against it.
                terms.AssociateWithModel(new ContractInfoModel("Membership terms", "https://example.invalid/terms"), null);
                terms.ourToggle.IsOn = true;
            }),
            CheckoutLayout.Contract(out var waiver).Posed(() =>
                waiver.AssociateWithModel(new ContractInfoModel("Liability waiver", "https://example.invalid/waiver"), null)))),
        ("price line with coupon", Stack(CheckoutLayout.PriceLine(out var price).Posed(() =>
        {
            price.mainTitleText.Text = "Monthly membership";
            price.priceText.Text = "$89";
            price.subPriceText.Text = "Billed every four weeks. Cancel any time.";
        }))),
        ("messages and the downgrade notice", Stack(CheckoutLayout.Messages(out var messages).Posed(() =>
        {
            // CreateMessageView returns the new message, so text and colour are set on that one
            // and not on the container. The downgrade notice goes through the container itself,
            // and both therefore appear in the same cell.
            var message = messages.CreateMessageView();
            message.ChangeText("Your coupon takes 20% off.");
            message.ChangeColor(Theme.Colors.Success);
            messages.ShowDowngradeMessage(true, "Your plan changes to Basic at the end of this period.");
        }))),
        ("payment results", Stack(
            CheckoutLayout.Result(PopupType.Success, out var done).Posed(() => done.ChangePlanText("Welcome to Unlimited!")),
            CheckoutLayout.Result(PopupType.Failure, out var failed).Posed(() => failed.ChangePlanText("The card was declined.")))),
        ("connect a platform", Stack(CheckoutLayout.ConnectPlatform(PlatformType.Contacts, out var connect).Posed(() =>
        {
            connect.titleText.Text = "Find friends";
            connect.descriptionText.Text = "See which of your contacts train at Corvane.";
        }))),
    ];
}
