/*
 * Builds the bar along the top of the main screen and the controller that drives it. Build lays
 * out the member's row over two looks of the balances, the plain one and the store's, stretched
 * over each other in one strip. It collects the labels, pictures and displays on the way, gives
 * them to a new TopUserViewController and returns the bar wrapped as a view. The press handlers
 * reach that controller through the home screen controller, so it has to be registered there
 * before anyone presses.
 */
namespace Corvane.MobileApp;

/// <summary>The member's picture, name and inbox, over a row of their balances.</summary>
public static class TopBarLayout
{
    public const float Height = 100;

    /// <summary>
    /// Shared by the strip and the pills in it, so that both looks fill the same space.
    /// </summary>
    private const float PillHeight = 28;

    /// <summary>
    /// Looked up anew at each press. The handlers are made before the controller exists, and a
    /// lambda cannot capture the out parameter of Build.
    /// </summary>
    private static TopUserViewController Bar => HomeScreenController.Required.userInformationViewController;

    /// <summary>
    /// The controller is handed out as well as added to the block, so the caller can keep it.
    /// </summary>
    public static SceneObject Build(out TopUserViewController bar)
    {
        // One image for each numbered frame picture, all hidden and all laid over the same
        // portrait. The array keeps the pictures' order, which the controller receives as
        // leagueFrames.
        SceneObject[] frames = [.. Pictures.Numbered("frames").Select(frame => Image(frame).Size(55).Hidden())];
        var block = Column("TopBar",
                Row("Member",
                        Row("Profile",
                                Node("Portrait", [ProfileWidgets.Portrait(44, out var picture), .. frames]).Size(52),
                                Column("Names",
                                        Label("", Theme.Text.Heading with { Weight = FontWeight.Black, Uppercase = true })
                                            .Literal().Shadowed().OneLine(minSize: 12).As(out Label name),
                                        Label("", Theme.Text.Caption with { Size = 12.5f, Color = Color.Hex(0xC3CCE8) })
                                            .Literal().Shadowed().OneLine().As(out Label title))
                                    .Gap(1).FillWidth())
                            .Gap(Theme.Space.Small).FillWidth().OnTap(() => Bar.OnClickProfile()),
                        IconButton("BannersButton", MaterialIconKind.CardAccountDetailsStarOutline)
                            .With(new PlayerProfileTagHomeScreenButton(), out var banners).OnTap(banners.OnButtonPress),
                        IconButton("Inbox", MaterialIconKind.EmailOutline, () => Bar.OnClickMemberInbox())
                            .Containing(NoticeLayouts.CountBadge(NotificationArea.MemberInbox, out _).Offset(12, 11)))
                    .Gap(Theme.Space.Small),
                Node("Currencies",
                        Row("Balances",
                                Balance(StoreCurrencyType.Coins, () => Bar.OnClickCoins(), out _),
                                Balance(StoreCurrencyType.Care, () => Bar.OnClickCarePoints(), out _),
                                Balance(StoreCurrencyType.Gear, () => Bar.OnClickGearCredits(), out _),
                                Balance(StoreCurrencyType.Gems, () => Bar.OnClickGems(), out var gems)
                                    .Containing(PendingBadge(gems)))
                            .Gap(6).Stretch(),
                        // The store's look shows each currency that the store takes: gear is sold for gear credits.
                        Row("StoreBalances",
                                Balance(StoreCurrencyType.Coins, () => Bar.OnClickCoins(), out _),
                                Balance(StoreCurrencyType.Gear, () => Bar.OnClickGearCredits(), out _),
                                Balance(StoreCurrencyType.Gems, () => Bar.OnClickGems(), out var storeGems)
                                    .Containing(PendingBadge(storeGems)))
                            .Gap(6).Stretch().Background(Theme.Colors.Night, Theme.Radius.Round).Group(out var storeLook))
                    .Height(PillHeight))
            .Gap(6).Padding(new Insets(0, 3, 0, 0)).AlongTop(sideMargin: Theme.Space.Medium).Group(out var buttons)
            .With(new RasterCache { Margin = 12 });

        // The assignment inside the call both adds the controller and sets the out parameter. It
        // takes two gem displays because each look has its own, and the store look's group so that
        // this look can be handled apart from the whole bar.
        block.Add(bar = new TopUserViewController
        {
            gemsDisplay = gems,
            gemsStoreDisplay = storeGems,
            canvasGroupTopButtons = buttons,
            canvasGroupStore = storeLook,
            userName = name,
            userXpTitle = title,
            leagueFrames = frames,
            profileImage = picture,
            topRectTransform = block,
            topCoinInfoPopupPrefab = CurrencyInfoLayout.Coins,
            topCarePointsInfoPopupPrefab = CurrencyInfoLayout.CarePoints,
            topGearCreditsInfoPopupPrefab = CurrencyInfoLayout.GearCredits,
            profileSettingsPrefab = ProfileSettingsLayout.Template(),
        });
        // The outer node stretches over its parent and carries the layer and the fade, while the
        // block inside it stays along the top.
        return Node("TopMenu", block).Stretch().Sorted(Theme.Layer.Bars).With(MainViews.TopBar.Create(ViewTransition.Fade));
    }

    /// <summary>The count of gem rewards waiting, on a corner of a gem balance; each look of the bar has its own.</summary>
    private static SceneObject PendingBadge(CurrencyDisplay gems)
    {
        // The badge and its label are written into the display, so the display must exist already.
        // It does: Balance sets its out parameter before the argument of Containing is evaluated.
        var badge = Badge(out var count).At(Anchor.TopRight, 5, 9).Hidden();
        (gems.notificationIcon, gems.notificationText) = (badge, count);
        return badge;
    }

    /// <summary>
    /// The amount label goes to both the counter and the display, and the counter is made first
    /// because the display takes it. The node's name and the picture's path come from the name of
    /// the enum member: Coins gives CoinsBalance and currencies/Coins, so renaming a member changes
    /// which picture is asked for.
    /// </summary>
    private static SceneObject Balance(StoreCurrencyType currency, Action onTap, out CurrencyDisplay display) =>
        Pill($"{currency}Balance",
                Art($"currencies/{currency}", 22),
                Label("", Theme.Text.Strong with { Size = 13.5f }, Align.End).OneLine(minSize: 10).FillWidth()
                    .As(out Label amount))
            .Padding(new Insets(5, 0, 10, 0)).Height(PillHeight).FillWidth().OnTap(onTap)
            .With(new CountingLabel { Label = amount }, out var counter)
            .With(new CurrencyDisplay { currencyType = currency, currencyText = amount, counter = counter }, out display);
}
