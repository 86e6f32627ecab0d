/*
 * Builds the node trees of a checkout. Apart from Message, which returns a template, the methods
 * return the root to place on screen and give out the component that drives it. A tree is composed
 * first, with its labels, fields and views caught in out variables, and then a component holding
 * those references is put on the root. Apart from fixed captions the labels stay empty, so card
 * names, prices and messages appear once the caller passes them to that component.
 */
namespace Corvane.MobileApp;

/// <summary>The parts of a checkout: billing entry, saved cards, plan lines and contracts, prices and messages.</summary>
public static class CheckoutLayout
{
    private static readonly TextStyle Price = Theme.Text.Figure with { Color = Theme.Colors.Gold };

    /// <summary>
    /// Puts three components on one panel: the address and the card entry each hold their own text
    /// fields, and the controller given out reaches both. A caller reads the ZIP, for example,
    /// through billing.addressViewController.ZipCode.
    /// </summary>
    public static SceneObject Billing(out CreditcardViewController billing)
    {
        var root = Panel("Billing",
            SectionTitle("Card"),
            Row("Names", TextBox("FirstName", "First name", out var first).FillWidth(), TextBox("LastName", "Last name", out var last).FillWidth())
                .Gap(Theme.Space.Small),
            TextBox("CardNumber", "Card number", out var number),
            TextBox("ExpirationDate", "MM / YY", out var expiry),
            SectionTitle("Billing address"),
            TextBox("Address", "Street and number", out var address),
            Row("Place", TextBox("City", "City", out var city).FillWidth(), TextBox("ZipCode", "ZIP", out var zip).Width(110))
                .Gap(Theme.Space.Small),
            Row("Region", TextBox("State", "State", out var state).FillWidth(), TextBox("Country", "Country", out var country).FillWidth())
                .Gap(Theme.Space.Small));
        var card = root.Add(new CardInformationViewController { FirstName = first, LastName = last, CardNumber = number, ExpirationDate = expiry });
        var place = root.Add(new AddressViewController { Country = country, Address = address, City = city, State = state, ZipCode = zip });
        billing = root.Add(new CreditcardViewController { addressViewController = place, cardViewController = card });
        return root;
    }

    /// <summary>A saved card, or with <paramref name="addCard"/> the tile that adds one.</summary>
    public static SceneObject Card(bool addCard, out CreditCardView card)
    {
        // The tile that adds a card has its caption from the start; a saved card begins with an
        // empty label and no picture, which SetCardType supplies.
        var root = Row(addCard ? "AddCard" : "SavedCard",
                Node("Face", Image(null).Size(40, 26).As(out Image picture),
                        Icon(addCard ? MaterialIconKind.CreditCardPlusOutline : MaterialIconKind.CreditCardOutline, 24))
                    .Size(52, 36).Background(addCard ? Theme.Fills.Panel : Theme.Fills.Action, Theme.Radius.Small).Border(Theme.Colors.Outline),
                Label(addCard ? "Add a card" : "", Theme.Text.Strong).Fill().As(out Label text),
                Icon(addCard ? MaterialIconKind.Plus : MaterialIconKind.ChevronRight, 22, Theme.Colors.Muted))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(Theme.Heights.Row).OnPanel(Theme.Radius.Control)
            .With(new View { Transition = ViewTransition.SlideFromRight }, out var view)
            .With(new Button(), out var button);
        card = root.Add(new CreditCardView { view = view, cardImage = picture, cardTypeText = text, addCard = addCard });
        // CardClicked looks up its callback at the moment of the click, so the caller may set
        // AddCardClicked or CardSelectedClicked after this method has returned.
        button.Clicked += card.CardClicked;
        return root;
    }

    /// <summary>
    /// A tick box, the title and a link to the text. The toggle sits on the box alone, so pressing
    /// Read opens the contract without ticking it.
    /// </summary>
    public static SceneObject Contract(out PlanContractView contract)
    {
        // C# doesn't let a lambda capture an out parameter, and the component can't exist before
        // the labels it holds. The link handler therefore captures this local, which is null until
        // the component is added below.
        PlanContractView? built = null;
        var root = Row("Contract",
                Node("Box", Icon(MaterialIconKind.Check, 18, Theme.Colors.Text).Ref(out var check))
                    .Size(26).Background(Theme.Colors.Night, Theme.Radius.Small).Border(Theme.Colors.Outline, 1.5f)
                    .As(out Image box).With(new Toggle(), out var toggle),
                Label("", Theme.Text.Body).Fill().As(out Label title),
                LinkButton("Read", () => built?.LinkClicked()))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(Theme.Heights.Row).OnPanel(Theme.Radius.Control)
            .With(new View { Transition = ViewTransition.SlideFromRight }, out var view);
        // ToggleValueChanged sets the scale only when the toggle changes, so the unticked look has
        // to be given here.
        check.Scale = 0;
        contract = built = root.Add(new PlanContractView
        {
            view = view,
            mainText = title,
            ourCheckmark = check,
            ourToggle = toggle,
            ourToggleImage = box,
        });
        toggle.Changed += built.ToggleValueChanged;
        return root;
    }

    /// <summary>
    /// The title fills what the price leaves of the top row. The line has no method for its texts,
    /// so the caller writes to mainTitleText, priceText and subPriceText directly.
    /// </summary>
    public static SceneObject PriceLine(out CheckoutGridInfoObjectView line)
    {
        CheckoutGridInfoObjectView? built = null;
        var root = Panel("PriceLine",
            Row("Top", Label("", Theme.Text.Heading).Fill().As(out Label title), Label("", Price).As(out Label price)),
            Label("", Theme.Text.Muted).As(out Label sub),
            TextBox("Coupon", "Coupon code", out var code),
            PrimaryButton("Choose Payment Method", () => built?.ChoosePaymentMethodPressed()));
        line = built = root.Add(new CheckoutGridInfoObjectView { mainTitleText = title, priceText = price, subPriceText = sub, inputCode = code });
        code.Changed += built.CodeChanged;
        return root;
    }

    /// <summary>
    /// The tick starts hidden and is passed on as viewButton, so ActivateIcon can show it without
    /// SetDelay having to search for it first.
    /// </summary>
    public static SceneObject PlanItem(out PlanItemView item) =>
        Row("PlanItem",
                Node("Tick", Icon(MaterialIconKind.CheckCircle, 22, Theme.Colors.Success))
                    .Size(26).With(new View { Transition = ViewTransition.Pop }, out var tick).Hidden(),
                Label("", Theme.Text.Body).Fill().As(out Label text))
            .Gap(Theme.Space.Small).Height(32)
            .With(item = new PlanItemView { itemText = text, viewButton = tick });

    /// <summary>
    /// Hands the template a function that builds a message, from which CreateMessageView gets a new
    /// view on each call.
    /// </summary>
    public static Template<CheckoutMessageView> Message() => new(() =>
        Node("Message", Label("", Theme.Text.Body, Align.Center).Stretch(new Insets(Theme.Space.Medium, 0)).As(out Label text))
            .Height(48).OnGlass()
            .With(new CheckoutMessageView { mainText = text }));

    /// <summary>
    /// The list and a message are both 48 high, which leaves room for one; CreateMessageView keeps
    /// to that by removing the earlier ones first. The downgrade notice is found by category and
    /// name, not by reference, so its view must carry the same constants that ShowDowngradeMessage
    /// passes to View.Show and View.Hide.
    /// </summary>
    public static SceneObject Messages(out CheckoutMessageViewController messages)
    {
        var root = Column("Messages",
            Node("List").Height(48).Ref(out var parent),
            Node("Downgrade",
                    Label("", Theme.Text.Muted with { Color = Theme.Colors.Gold }, Align.Center).Stretch(new Insets(Theme.Space.Medium, 0))
                        .As(out Label downgradeText))
                .Height(60).OnPanel(Theme.Radius.Control)
                .With(new View { Category = CheckoutMessageViewController.DowngradeViewCategory, Name = CheckoutMessageViewController.DowngradeViewName })
                .Ref(out var downgradeView).Hidden())
            .Gap(Theme.Space.Small);
        var downgrade = downgradeView.Add(new MessageViewControler { paymentText = downgradeText });
        messages = root.Add(new CheckoutMessageViewController { downgradeMessage = downgrade, viewToCreatePrefab = Message(), parent = parent });
        return root;
    }

    /// <summary>
    /// Only PopupType.Success gives the success emblem and Done; Failure and None both get the
    /// alert look and Try Again. The label is empty until ChangePlanText is called.
    /// </summary>
    public static SceneObject Result(PopupType type, out PopupViewController popup)
    {
        var success = type == PopupType.Success;
        var root = Panel("Result",
                Node("Emblem", Halo((success ? Theme.Colors.Success : Theme.Colors.Alert).WithAlpha(0.3f), 130),
                        Icon(success ? MaterialIconKind.CheckCircle : MaterialIconKind.CloseCircle, 56,
                            success ? Theme.Colors.Success : Theme.Colors.AlertText))
                    .Size(80),
                Label("", Theme.Text.Body, Align.Center).As(out Label text),
                PrimaryButton(success ? "Done" : "Try Again").Caption(out var button))
            .Aligned(Align.Center);
        popup = root.Add(new PopupViewController { paymentText = text, buttonText = button, type = type });
        return root;
    }

    /// <summary>
    /// The platform is stored on the component and changes nothing in the layout: the picture
    /// starts as the gems whatever the platform, and title and description are left for the caller
    /// to set.
    /// </summary>
    public static SceneObject ConnectPlatform(PlatformType platform, out ConnectToPlatformView connect)
    {
        ConnectToPlatformView? built = null;
        var root = Panel("Connect",
                Row("Top", Spacer(), CloseButton(() => built?.ClickedClose())).Height(30),
                Art("currencies/gems", 56).As(out Image picture),
                Label("", Theme.Text.Heading, Align.Center).As(out Label title),
                Label("", Theme.Text.Muted, Align.Center).As(out Label description),
                PrimaryButton("Connect", () => built?.ClickedConnect()))
            .Aligned(Align.Center);
        connect = built = root.Add(new ConnectToPlatformView { image = picture, titleText = title, descriptionText = description, platformType = platform });
        return root;
    }
}
