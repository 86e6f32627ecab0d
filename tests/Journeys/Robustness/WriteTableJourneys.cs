using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>
/// Every write that a member makes from a screen, each lost on its way, after the server acted, and answered too late:
/// the writes of one screen are made in turn in one run, each with its fault, the member goes home from whatever the
/// screen said, and the audit holds the screen, the balances and the ledger against the server in the same run.
/// docs/robustness.md keeps the table of this run; with CORVANE_WRITE_TABLE naming a file, each write appends to it
/// what the screen said after it. Each write's lost request plays on the shortest screen, the other faults on the tall
/// one; with CORVANE_WRITE_TABLE_SHOTS naming a folder, every run plays on the shortest screen and puts there what showed
/// one, three and six seconds after each write's fault and once it had settled.
/// </summary>
public sealed class WriteTableJourneys
{
    private static readonly Journey StreakDay = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>A week of quests, when a team's page has its season tab.</summary>
    private static readonly Journey QuestWeek = new() { Now = new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>Outside the raid week, when team tokens are on sale.</summary>
    private static readonly Journey TokensOnSale = new() { Now = new DateTimeOffset(2026, 12, 15, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>A raid week, when the team's raids fill the raid track.</summary>
    private static readonly Journey JanuaryRaidWeek = new() { Now = new DateTimeOffset(2027, 1, 26, 18, 0, 0, TimeSpan.Zero) };

    private static readonly Fault[] Faults = [Fault.Dropped, Fault.ReplyDropped, Fault.Late];

    /// <summary>What a chest's opening says while its cards, its price or the claim that gave it are not saved yet.</summary>
    private const string ChestNotSavedYet = "not saved yet";

    /// <summary>
    /// How long a write answered too late may leave its screen as it was before the server's answer: a request gives up
    /// after 30 s on either door, and its read-back lands a few seconds later. A request left to wait longer keeps the
    /// old balance on screen past this, and fails the audit.
    /// </summary>
    private const int LateAnswerSeconds = 45;

    /// <summary>By screen: the member, the way there (the log-in with it), and its writes in turn.</summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["a daily deal"] = InStore("ava", app => app.Tap(new Vector2(187, 300)), new Write("a daily deal", "PurchaseStoreItem", app => app.Tap("#Buy"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "#Buy", Made = "PURCHASED!" }),
        ["a helmet"] = InStore("ava", app => app.Tap("Glacier Helmet"), new Write("a helmet", "PurchaseStoreItem", app => app.Tap("120 Gems"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "120 Gems", Then = ["MetricTracking", "AddCustomCurrency"], Made = "New Helmet Purchased!" }),
        ["a power-up"] = InStore(
            "ava",
            app =>
            {
                Scenes.Find<StoreMainSectionViewController>()!.Sections.Select(section => section.Get<StoreSubSectionController>())
                    .OfType<StoreSubSectionController>().SelectMany(section => section.addedStoreItems)
                    .First(item => item.itemType == StorePurchasableItemType.PowerUp && item.mainButton.Interactable).mainButton.Click();
                app.Run(0.5f);
            },
            new Write("a power-up bought", "PurchaseStoreItem", app => app.Tap("Buy for"), NotMade: "could not be completed") { Press = "Buy for", Made = "PURCHASED!" }),
        ["team tokens"] = InStore(
            "ava",
            app => app.Tap("250 Boost Tokens"),
            new Write("a team boost", "addToATeamsBoostTokens", app => app.Tap("200 Gems")) { Press = "200 Gems", Then = ["PurchaseStoreItem", "MetricTracking", "AddCustomCurrency"], Made = "New Team Boost Item Purchased!" })
            with
        { Journey = TokensOnSale },
        ["a store gear item"] = InStore("ava", app => app.Tap("Water Plating"), new Write("a store gear item", "GearCalls", app => app.Tap("#Buy"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "#Buy", Then = ["AddCustomCurrency"], Made = "New Gear Item Purchased!" }),
        ["a store gear item for credits"] = InStore("ava", app => app.Tap("Air Ward"), new Write("a store gear item for credits", "GearCalls", app => app.Tap("#Buy"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "#Buy", Then = ["AddCustomCurrency"], Made = "New Gear Item Purchased!" }),
        ["the team's fragments"] = InStore("ben", app => app.Tap("10 Heroic Fragments"), new Write("the team's fragments", "PurchaseStoreItem", app => app.Tap("500 Gems"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "500 Gems", Then = ["MetricTracking", "AddCustomCurrency"], Made = "New Team Boost Item Purchased!" }),
        ["a real-life item"] = InStore("ava", app => app.Tap("Keychain"), new Write("a real-life item", "PurchaseStoreItem", app => app.Tap("50 Gems"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "50 Gems", Then = ["MetricTracking", "AddCustomCurrency"], Made = "New Real Life Item Purchased!" }),
        ["a streak pass"] = InStore("ava", app => app.Tap("Streak Guardian"), new Write("a streak pass", "updateUserProfileFieldByPartialPath", app => app.Tap("100 Gems"), NotMade: StoreMainSectionViewController.FailedToPurchaseText) { Press = "100 Gems", Then = ["AddCustomCurrency"], Made = "New Game Item Purchased!" }),
        ["a store chest"] = InStore(
            "ava",
            app =>
            {
                app.Tap("RARE CHEST");
                app.WaitFor("Cards inside");
            },
            new Write("a store chest", "updateUserProfileArrayElementAtIndex", app =>
            {
                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
            })
            { Made = "Tap to open", WaitsPastTheWait = ChestNotSavedYet, SentAgainWhileOut = true },
            notBoughtAgain: "each chest bought is a chest of its own: its price shows taken from the tap on, and its opening says while it is not saved yet"),
        ["a gear upgrade"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                app.Tap(new Vector2(296, 312));
                app.Settle();
                app.Tap("SIEGE RAM");
                app.Tap("Info");
                app.Settle();
            },
            new Write("a gear upgrade", "GearCalls", app => app.Tap("Upgrade"), NotMade: GearItemUpgradePopup.NotUpgradedText) { Press = "Upgrade", Made = "The upgrade went through" }),
        ["a streak tile"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StreakBox");
                app.Run(4);
            },
            new Write("a streak tile", "AwardStreakBonus", app => app.Tap("Session 4"), NotMade: StreakRewardPageViewController.NotClaimedText) { Made = "Enjoy this special reward" })
        { Journey = StreakDay },
        ["gear placement"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                GearJourneys.Manage(app, "Avatar Gear");
            },
            new Write("a gear item equipped", "GearCalls", app => app.Tap("Equip"), Prepare: app => app.Tap("FROST CIRCLET"), After: Dismiss, NotMade: GearRequests.FailedText) { Made = "has been equipped to your Avatar", AlsoPress = [new("Equip")] },
            new Write("a gear item unequipped", "GearCalls", app => app.Tap("Unequip"), Prepare: app =>
            {
                app.Tap("AIR CROWN");
                app.Tap("Info");
                app.Settle();
            }, After: Dismiss, NotMade: GearRequests.FailedText)
            { Made = "has been unequipped from your Avatar" }),
        ["a champion's gear taken off"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                GearJourneys.Manage(app, "Champion Gear");
                app.Tap("WILDFIRE WARD");
            },
            new Write("gear taken off a champion", "GearCalls", app => app.Tap("Unequip"), After: Dismiss, NotMade: GearRequests.FailedText) { MadeShows = "IN USE gone from the card, as an answered unequip leaves it: the grid has no words for it", AlsoPress = [new("Unequip")] }),
        ["gear equipped to a champion"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                GearJourneys.Manage(app, "Champion Gear");
                GearJourneys.OpenFreeThornMail(app);
                app.Tap("Equip");
                app.Settle();
                app.Tap("Divodu");
            },
            new Write("gear equipped to a champion", "GearCalls", app => app.Tap("Equip"), After: Dismiss, NotMade: GearRequests.FailedText) { Made = "has been equipped to Divodu" }),
        ["gear swapped on a champion"] = new(
            app =>
            {
                GearJourneys.OpenGear(app, "ava");
                GearJourneys.Manage(app, "Champion Gear");
                app.Tap("PRISM WARD");
                app.Tap("Info");
                app.Settle();
                app.Tap("Equip");
                app.Settle();
                app.Tap("Windja");
                app.Tap("Equip");
                app.Settle();
                app.Tap("WILDFIRE WARD");
            },
            new Write("gear swapped on a champion", "GearCalls", app => app.Tap("Swap"), After: Dismiss, NotMade: GearRequests.FailedText) { Made = "has been equipped to Windja", AlsoPress = [new("Swap")] }),
        ["a cosmetic choice"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("Customise");
                app.Settle();
            },
            new Write("a cosmetic choice", "UpdateSelectionItem", app => app.Tap("Recruit"), NotMade: CustomizationOptionHandler.SelectionRefusedText) { MadeShows = "the suit worn, and the caption naming it, as an answered choice leaves it" }),
        ["a banner"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#MoreTab");
                app.Tap("#Cosmetics");
                app.Tap("Banners");
                app.Settle();
            },
            new Write("a banner", "UpdateSelectionItem", app => GearPageController.Required.cosmeticsPageController.cosmeticsBannersController.Cells
                .First(cell => cell.GetData() is { locked: false, selected: false }).OnTapped(), NotMade: PlayerBannerCellView_Cosmetics.BannerRefusedText)
            { MadeShows = "the new banner marked, as an answered choice leaves it" }),
        ["the profile's banner"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#BannersButton");
                app.WaitFor("Iron Lifter");
                app.Settle();
            },
            new Write("the profile's banner", "UpdateSelectionItem", app => BannersAndTitlesView.Required.bannerScrollContainer.ScrollContent
                .GetAllInChildren<PlayerBannerCellView>().First(cell => cell.data is { locked: false, selected: false }).OnTapped(),
                NotMade: PlayerBannerCellView_Cosmetics.BannerRefusedText)
            { MadeShows = "the new banner marked, as an answered choice leaves it" }),
        ["a measurement"] = new(app => MeasurementJourneys.Open(app, "ava"), new Write("a measurement", "PostMeasurementsRecord", app => MeasurementJourneys.Add(app, "#Arms", "13.6"), NotMade: "could not be saved") { ShowsItWaits = MeasurementWaits, SentOnce = true, Made = "Your measurement was saved.", AlsoPress = [new("Save Entry")] }),
        ["a body weight"] = new(app => MeasurementJourneys.Open(app, "ava"), new Write("a body weight", "PostMeasurementsRecord", app => MeasurementJourneys.Add(app, "#BodyWeight", "150"), NotMade: "could not be saved") { ShowsItWaits = MeasurementWaits, SentOnce = true, Made = "Your measurement was saved." }),
        ["a captain's requests"] = new(
            app =>
            {
                app.Gym("request", "noor", "Iron Ravens");
                app.LogIn("ava");
                app.OpenTeamHome();
                app.OpenManageRequests("lina", "noor");
            },
            new Write("an accepted request", "TeamMethods", app => app.TapOn(TeamSteps.InviteRow("lina").confirmButton!), NotMade: "Accepting lina failed") { Made = "Added" },
            new Write("a declined request", "TeamMethods", app => app.TapOn(TeamSteps.InviteRow("noor").rejectButton), NotMade: "Declining noor failed") { MadeShows = "the row gone, as an answered decline leaves it" }),
        ["a request accepted on Invite Members"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenTeamHome();
                app.Tap("Invite Members");
                app.Fill("#Search", "lina");
                app.WaitFor("Accept Request");
            },
            new Write("a request accepted on Invite Members", "TeamMethods 9", app => app.Tap("Accept Request"), NotMade: "Accepting lina failed") { Made = "Teammate" }),
        ["an invitation withdrawn"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenTeamHome();
                app.OpenManageRequests("kaia");
            },
            new Write("an invitation withdrawn", "TeamMethods 4", app => app.TapOn(TeamSteps.InviteRow("kaia").rejectButton), NotMade: "Withdrawing the invitation of kaia failed") { MadeShows = "the row gone, as an answered withdrawal leaves it" }),
        ["a member removed"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenTeamHome();
                app.Tap("Members");
                app.RunUntil(() => TeamMembersView.Required.AllMembersLoaded, "the members never loaded");
                TeamMembersView.Required.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
                app.Tap("Remove Ben From Team");
            },
            new Write("a member removed", "TeamMethods 7", app => app.Tap("Yes, Remove From Team"), NotMade: "Removing ben failed") { Made = "has been removed from the team", WaitsPastTheWait = WriteWords.WaitingFor("Removing ben from the team") }),
        ["a team founded"] = new(
            app => app.FillNewTeam("Fresh Start", "New in town"),
            new Write("a team founded", "TeamMethods 6", app => app.Tap("Create"), NotMade: "no team was made") { Made = "Invite Members!" }),
        ["a request to join"] = new(
            app => app.OpenTeamPageAsCleo("Frost Giants", "Request to Join"),
            new Write("a request to join", "TeamMethods 8", app => app.Tap("#Join"), NotMade: "could not be sent") { Made = "Cancel Request", AlsoPress = [new("#Join")] }),
        ["a request to join from Team Ranks"] = new(
            app => app.OpenTeamRanksAsCleo("Frost Giants"),
            new Write("a request to join from a team's card", "TeamMethods 8", app => app.TapTeamCardsButton("Frost Giants"), NotMade: "could not be sent") { Made = "Join request sent" }),
        ["a join request withdrawn from Team Ranks"] = new(
            app =>
            {
                app.Gym("request", "cleo", "Frost Giants");
                app.OpenTeamRanksAsCleo("Frost Giants");
                app.TapTeamCardsButton("Frost Giants");
                app.WaitFor("Modify Team Request");
            },
            new Write("a join request withdrawn from a team's card", "TeamMethods 9", app => app.Tap("Yes"), NotMade: "could not be withdrawn") { Made = "Request to Join" }),
        ["a request to join from the season page"] = new(
            app => OpenSeasonPageAsCleo(app, "Frost Giants", "Request To Join!"),
            new Write("a request to join from the season page", "TeamMethods 8", app => app.Tap("Request To Join!"), NotMade: "could not be sent") { Made = "You requested to join this team!", AlsoPress = [new("Request To Join!")] })
        { Journey = QuestWeek },
        ["a join request withdrawn from the season page"] = new(
            app =>
            {
                app.Gym("request", "cleo", "Frost Giants");
                OpenSeasonPageAsCleo(app, "Frost Giants", "Requested");
                app.Tap("Requested");
                app.WaitFor("Modify Team Request");
            },
            new Write("a join request withdrawn from the season page", "TeamMethods 9", app => app.Tap("Yes"), NotMade: "could not be withdrawn") { Made = "Request To Join!" })
        { Journey = QuestWeek },
        ["a join request withdrawn"] = new(
            app => app.OpenTeamPageAsCleo("Frost Giants", "Cancel Request", gymFirst: ["request", "cleo", "Frost Giants"]),
            new Write("a join request withdrawn", "TeamMethods 9", app => app.Tap("#Join"), NotMade: "could not be withdrawn") { Made = "Request to Join" }),
        ["a switched join request"] = new(
            app => app.OpenTeamPageAsCleo("Frost Giants", "Request to Join", gymFirst: ["request", "cleo", "Dune Runners"]),
            new Write("a switched join request", "TeamMethods 8", app => app.Tap("#Confirm"), Prepare: app =>
            {
                app.Tap("#Join");
                app.WaitFor("Duplicate Join Team Request");
            }, NotMade: "could not be sent")
            { Made = "New join request sent" }),
        ["a leave"] = new(
            app => app.AskToLeaveTeam("ben"),
            new Write("a leave", "TeamMethods 7", app => app.Tap("#Confirm"), NotMade: "Leaving the team failed") { Made = "Recommended Teams For You" }),
        ["a champion's level-up"] = new(
            app => CardPageJourneys.OpenSpearnado(app),
            new Write("a champion's level-up", "LevelUpUnit", app => CardPageJourneys.Confirm(app, overlayTaps: -1), NotMade: CardsViewUpgradeCardViewController.UpgradeFailed)
            { Made = "Tap to continue", ShowsItWaits = app => Sight.Shows(WriteWords.ControlWaiting) }),
        ["a deck swap"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#CardsTab");
                app.Tap("View All Champions");
                app.Settle();
                app.Tap("Rock Dude");
                app.Tap("Use");
                app.Settle();
            },
            new Write("a deck swap", "MobileSetUserProfileDeck", app => app.Tap("Aquafist")) { MadeShows = "the swap shown: the deck is sent again until it lands" }),
        ["the older deck screen"] = new(
            app => CardJourneys.OpenOlderPowerUps(app),
            new Write("a deck change on the older screen", "MobileSetUserProfileDeck", app => app.Tap("Use")) { MadeShows = "the change shown: the deck is sent again until it lands" }),
        ["a track reward"] = new(
            app => LostReplyJourneys.OpenTrophiesAtTheTwins(app),
            new Write("a track reward", "handleRewardClaim", app => ClaimTier(app, Scenes.FindAll<CosmeticRewardTrackItem>().Single(item => item.shortCodes[0] == "SC002" && item.IsAlive())),
                NotMade: RewardTrackItem.ClaimFailedText)
            { Made = "CLAIMED" }),
        ["a track's currency tier"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#ProgressBox");
                app.Run(2);
            },
            new Write("a track's currency tier", "handleRewardClaim", ClaimTier<CurrencyRewardTrackItem>, NotMade: RewardTrackItem.ClaimFailedText)
            { Made = "Claimed 10 rare fragments" })
        { Journey = StreakDay },
        ["a quest reward"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenHomesGift();
                app.Tap("#MoreTab");
                app.Tap("Quests");
                app.Settle();
                app.Tap("Daily");
                app.Settle();
            },
            new Write("a quest reward", "RedeemDurationQuestReward", app => Scenes.FindAll<QuestCellViewRow>()
                .First(row => row.Object.IsActiveInHierarchy && row.title.Text == "Free Gift").OnRewardButtonPressed(), NotMade: QuestCellView.RedeemFailedText)
            { Made = "The claim went through" }),
        ["achievements"] = new(
            app => AchievementJourneys.OpenAchievements(app),
            new Write("achievements redeemed", "RedeemAchievementRewards", app => app.Tap("Redeem All"), NotMade: "unable to open this chest") { Made = "Tap to open" })
        { Journey = StreakDay },
        ["gems collected"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Gym("milestone", "ava");
                app.Refocus();
                app.Run(3);
                app.Tap("#GemsBalance");
                app.WaitFor("Your Inner Circle");
                app.Settle();
            },
            new Write("gems collected", "RedeemGemAwards", app => app.Tap("Collect"), NotMade: "trouble redeeming your gems") { Made = "150 GEMS!", WaitsPastTheWait = WriteWords.Waiting }),
        ["a measurement corrected"] = new(
            app =>
            {
                OpenNewestWeight(app);
                app.Fill("#Value", "150");
                app.Tap("Save Entry");
            },
            new Write("a measurement corrected", "EditMeasurementsRecord", app => app.Tap("Replace It"), After: Dismiss, NotMade: "could not be saved") { ShowsItWaits = MeasurementWaits, SentOnce = true, Made = "Your measurement was saved." }),
        ["a measurement deleted"] = new(
            app =>
            {
                OpenNewestWeight(app);
                app.Tap("Save Entry");
                app.Tap("Delete Entry");
            },
            new Write("a measurement deleted", "DeleteMeasurementsRecord", app => app.Tap("Delete"), After: Dismiss, NotMade: StatsMeasurementsDataCollection.NotDeletedText) { ShowsItWaits = MeasurementWaits, SentOnce = true, MadeShows = "the entry gone, the lean mass and the graph from the entry before it, as an answered delete leaves them" }),
        ["a team chat claim"] = new(
            app =>
            {
                app.LogIn("ava");
                SocialJourneys.OpenTeamChatAtAClaim(app);
            },
            new Write("a team chat claim", "AddCustomCurrency", app => WebViewJourneys.TapElement(app, "button.claim"))
            {
                ShowsItWaits = app => WebViewJourneys.Ask(app, "document.querySelector('.gym button').textContent") == "Claiming...",
                SentOnce = true,
                MadeShows = "Claimed on the post's button, in the chat's page",
            }),
        ["an invitation sent"] = new(
            app =>
            {
                app.FillNewTeam("Fresh Start", "New in town");
                app.Tap("Create");
                app.WaitFor("1 Member - 11 Spots Open!");
                app.Tap("Search by name");
                app.Type("noah");
                app.WaitFor("noah_p");
                app.Settle();
            },
            new Write("an invitation sent", "TeamMethods 3", app => app.Tap("Invite"), NotMade: "noah_p could not be invited") { Made = "Invited" }),
        ["an invitation accepted"] = new(
            app => app.OpenTeamPageAsCleo("Storm Riders", " Invited You To Join!", gymFirst: ["invite", "Storm Riders", "cleo"]),
            new Write("an invitation accepted", "TeamMethods 5", app => app.Tap("Accept"), NotMade: "Cannot Join the Team") { Made = "You've just joined Storm Riders!", PressOn = () => TeamHomeView.Instance?.acceptInviteSection?.acceptButton }),
        ["an invitation accepted by the team page's button"] = new(
            app => app.OpenTeamPageAsCleo("Storm Riders", " Invited You To Join!", gymFirst: ["invite", "Storm Riders", "cleo"]),
            new Write("an invitation accepted by the team page's button", "TeamMethods 5", app => app.TapOn(TeamHomeView.Required.teamButton.Object),
                After: CloseError, NotMade: "Cannot Join the Team")
            { Made = "Invite Members", PressOn = () => TeamHomeView.Instance?.teamButton.Object }),
        ["an invitation declined by the team page's button"] = new(
            app => app.OpenTeamPageAsCleo("Storm Riders", " Invited You To Join!", gymFirst: ["invite", "Storm Riders", "cleo"]),
            new Write("an invitation declined by the team page's button", "TeamMethods 5", app => app.TapOn(TeamHomeView.Required.teamButton2.Object),
                After: CloseError, NotMade: "Cannot Reject the Team")
            { Made = "Request to Join", PressOn = () => TeamHomeView.Instance?.teamButton2.Object }),
        ["an invitation accepted from the season page"] = new(
            app =>
            {
                app.Gym("invite", "Storm Riders", "cleo");
                OpenSeasonPageAsCleo(app, "Storm Riders", "Invited - Accept?");
            },
            new Write("an invitation accepted from the season page", "TeamMethods 5", app => app.Tap("Invited - Accept?"), NotMade: "Cannot Join the Team") { Made = "You've just joined Storm Riders!", PressOn = () => TeamHomeView.Instance?.views_Season?.membersSection.contextButton })
        { Journey = QuestWeek },
        ["an invitation accepted from the members page"] = new(
            app =>
            {
                app.OpenTeamPageAsCleo("Storm Riders", " Invited You To Join!", gymFirst: ["invite", "Storm Riders", "cleo"]);
                OpenMembersTab(app, "Invited - Accept?");
            },
            new Write("an invitation accepted from the members page", "TeamMethods 5", app => app.TapOn(TeamMembersView.Required.contextButton),
                NotMade: "Cannot Join the Team")
            { Made = "You've just joined Storm Riders!", PressOn = () => TeamMembersView.Instance?.contextButton }),
        ["an invitation accepted on Find a Team"] = new(
            app =>
            {
                app.LogIn("cleo");
                app.OpenTeamRanks();
                app.Tap("#Find a Team");
                app.RunUntil(() => Scenes.FindAll<FindTeamInvitations>().Single().Cards.Count == 1, "her invitation never showed on Find a Team");
            },
            new Write("an invitation accepted on Find a Team", "TeamMethods 5", app => app.Tap("ACCEPT"), NotMade: "Cannot Join the Team")
            { Made = "You've just joined Storm Riders!" }),
        ["a request to join from the members page"] = new(
            app =>
            {
                app.OpenTeamPageAsCleo("Frost Giants", "Request to Join");
                OpenMembersTab(app, "Request To Join!");
            },
            new Write("a request to join from the members page", "TeamMethods 8", app => app.TapOn(TeamMembersView.Required.contextButton),
                NotMade: "could not be sent")
            { Made = "You requested to join this team!", PressOn = () => TeamMembersView.Instance?.contextButton }),
        ["a track's gym prize tier"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#XpTierBox");
                app.Run(2);
            },
            new Write("a track's gym prize tier", "handleRewardClaim", ClaimTier<IRLRewardTrackItem>, After: Dismiss, NotMade: RewardTrackItem.ClaimFailedText)
            { Made = "UNLOCKED!" }),
        ["the team chest's raid claim"] = new(
            app =>
            {
                app.LogIn("ava");
                Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
                SeasonJourneys.RaidPast(app, 250);
            },
            new Write("the team chest's raid claim", "RedeemXPReward", app =>
            {
                var sent = app.Network.Faults.Spoiled.Count;
                SeasonJourneys.OpenTeamChest(app, stopWhen: () => app.Network.Faults.Spoiled.Count > sent);
            }, After: CloseTeamChest, NotMade: TeamRewardChestBoxView.ClaimNotMadeText)
            { Made = "Your team's raid rewards" })
        { Journey = JanuaryRaidWeek },
        ["the raid track's item tier"] = new(
            app =>
            {
                // The fragment tiers below the item's are claimed first, so that its claim is the chest's only one.
                app.LogIn("ava");
                Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
                SeasonJourneys.RaidPast(app, 250);
                Assert.True(SeasonJourneys.TeamPoints(app) < 450, "the team's raids passed the item tier with the fragment tiers");
                SeasonJourneys.OpenTeamChest(app);
                app.Settle();
                SeasonJourneys.RaidPast(app, 450);
            },
            new Write("the raid track's item tier", "RedeemXPReward", app =>
            {
                var sent = app.Network.Faults.Spoiled.Count;
                SeasonJourneys.OpenTeamChest(app, stopWhen: () => app.Network.Faults.Spoiled.Count > sent);
            }, After: CloseTeamChest, NotMade: ClaimManager.ClaimNotMadeText)
            { Made = "Crystal Explosion: Storm Surge" })
        { Journey = JanuaryRaidWeek },
        ["home's gift chest"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#GiftTile");
                app.WaitFor("Cards inside");
            },
            new Write("home's gift chest", "ClaimDailyReward", app =>
            {
                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
            })
            { Made = "Tap to open", WaitsPastTheWait = ChestNotSavedYet }),
        ["home's workout chest"] = new(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#WorkoutTile");
                app.WaitFor("Cards inside");
            },
            new Write("home's workout chest", "updateUserProfileArrayElementAtIndex", app =>
            {
                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
            })
            { Then = ["ClearSessionChest"], Made = "Tap to open", WaitsPastTheWait = ChestNotSavedYet, SentAgainWhileOut = true }),
        ["a complete-all reward"] = new(
            app =>
            {
                app.LogIn("ava");
                app.OpenHomesGift();
                app.Tap("#MoreTab");
                app.Tap("Quests");
                app.Settle();
                app.Tap("Daily");
                app.Settle();
            },
            // The XP that the app credits once the reward is redeemed; the redemption itself is "a quest reward"'s. Tapped,
            // so that the credit, sent on by the redemption's answer, is held to a word of waiting as the press's own.
            new Write("a complete-all reward's XP", "creditXpToUser", app =>
                app.TapOn(Scenes.FindAll<QuestCellViewHeaderProgress>().First(cell => cell.Object.IsActiveInHierarchy).rewardItemButton.thisButton.Object))
            { Made = QuestXpCredits.CreditedText, WaitsPastTheWait = QuestXpCredits.CreditWaitingText(5000) })
        { Journey = StreakDay },
        ["a team's details"] = new(
            app => app.EditTeamDescription("Dawn raids only."),
            new Write("a team's details edited", "TeamMethods 15", app => app.Tap("Save Changes"), NotMade: "the team was not changed") { Made = "Dawn raids only." }),
        ["the profile's fields"] = new(
            app =>
            {
                app.LogIn("ava");
                ProfileJourneys.OpenProfile(app);
            },
            new Write("the profile's weight", "updateUserWeight", app => ProfileJourneys.Choose(app, ProfileJourneys.Profile.weightLabel, "137 lbs"), NotMade: "was not saved") { MadeShows = "the weight chosen stays, with no word, as an answered save leaves it" },
            new Write("the profile's height", "updateUserHeight", app => ProfileJourneys.Choose(app, ProfileJourneys.Profile.heightLabel, "5' 9\""), NotMade: "was not saved") { MadeShows = "the height chosen stays, with no word, as an answered save leaves it" },
            new Write("the profile's gender", "updateGender", app => ProfileJourneys.Choose(app, ProfileJourneys.Profile.genderLabel, "Male"), NotMade: "was not saved") { MadeShows = "the gender chosen stays, with no word, as an answered save leaves it" },
            new Write("the profile's email", "updateUserEmail", app =>
            {
                ProfileJourneys.Press(app, ProfileJourneys.Profile.emailLabel.manageButton);
                app.Run(0.5f);
                app.Press("Ctrl+A");
                app.Press("Backspace");
                app.Type("ava.new@example.com");
                app.Press("Enter");
            }, NotMade: "was not saved")
            { MadeShows = "the address typed stays, with no word, as an answered save leaves it" }),
        ["a notification switch"] = new(
            app => OpenSettingsPage(app, "Notifications"),
            new Write("a notification setting", "updateUserProfileFieldByPartialPath", app => app.Tap("#TeamNews_Email")) { MadeShows = "the switch as set" }),
        ["a public profile switch"] = new(
            app => OpenSettingsPage(app, "Public Profile"),
            new Write("a public profile setting", "updateUserProfileFieldByPartialPath", app => app.Tap("#GameplayVideos"), NotMade: "was not saved") { MadeShows = "the switch as set" }),
        ["the profile picture"] = new(
            app =>
            {
                app.LogIn("ava");
                ProfileJourneys.OpenProfile(app);
                app.Tap("#Picture");
                app.Device.NextPictureToPick = Picture.Paint(320, 240, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
            },
            new Write("the profile picture", "UploadProfilePic", app => app.Tap("Choose from Album"), NotMade: "could not be uploaded") { MadeShows = "the new picture on the profile, its tag and the top bar" }),
    };

    /// <summary>
    /// Each screen by each fault, spoiling the write's first request; and, answered too late, each request that follows
    /// it in the same press (the charge after a sale, the tokens after their purchase), since its read-back and words
    /// are the screen's as much as the first's.
    /// </summary>
    public static TheoryData<string, Fault, int> Cases
    {
        get
        {
            var cases = new TheoryData<string, Fault, int>();
            foreach (var (name, screen) in Screens)
            {
                foreach (var fault in Faults)
                {
                    cases.Add(name, fault, 0);
                }

                for (var later = 1; later <= screen.Writes.Max(write => write.Then.Length); later++)
                {
                    cases.Add(name, Fault.Late, later);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWriteSpoiltOnTheWaySaysWhatTheServerDidAndPaysOnce(string screen, Fault fault, int request) =>
        Screens[screen].Journey.Run(app =>
        {
            var (wayThere, writes) = (Screens[screen].WayThere, Screens[screen].Writes);
            if (PlaysShort(screen, fault))
            {
                app.Resize(Corvane.Engine.Screen.ShortestCanvas);
            }

            wayThere(app);
            foreach (var write in writes.Where(write => request <= write.Then.Length))
            {
                write.Prepare?.Invoke(app);
                var before = Sight.Texts().ToHashSet();
                var member = ServerDataManager.Required.UserName();
                var storedBefore = fault == Fault.Dropped ? app.Stored(member) : null;
                var spoiled = app.Network.Faults.Spoiled.Count;
                var doneBefore = app.Network.Faults.DoneThoughSpoilt.Count;
                var sentBefore = app.Network.Requested.Count;
                var aim = request == 0 ? write.Request : write.Then[request - 1];
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, aim);
                write.Send(app);
                app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, $"{aim} was never sent");
                var keptLate = fault == Fault.Late && request == 0 && write.SentAgainWhileOut;
                if (!keptLate)
                {
                    (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                }

                if (request > 0)
                {
                    // The requests sent until the one spoilt: each write among them is one that the table plays late.
                    var sent = app.Network.Requested.Skip(sentBefore).Where(IsWrite).Distinct().ToList();
                    Assert.True(
                        sent.All(name => name == write.Request || write.Then.Contains(name)),
                        $"{write.Name} sent {string.Join(", ", sent)}; the table plays a late answer on {string.Join(", ", [write.Request, .. write.Then])} only");
                }

                List<string> said = [];
                var seen = new HashSet<string>();
                for (var waited = 0; waited < (fault == Fault.Late ? LateAnswerSeconds : 15); waited++)
                {
                    if (keptLate && waited == LateAnswerIsSurelyOut)
                    {
                        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                    }

                    app.Run(1);
                    seen.UnionWith(Sight.Texts().Where(text => !before.Contains(text)));
                    if (waited is 0 or 2 or 5)
                    {
                        Shoot(app, write, fault, $"{waited + 1} s");
                        // Words kept until the member presses something leave her the controls that try again.
                        var covered = Audit.CoveredControls().ToList();
                        Assert.True(covered.Count == 0, $"{write.Name}, {waited + 1} s after it was sent: {string.Join("; ", covered)}");
                    }

                    // While a late answer is surely out, the screen says that the write waits: a changed figure, or none,
                    // with nothing beside it would leave the member to guess whether it was saved, and to make it again.
                    if (fault == Fault.Late && waited < LateAnswerIsSurelyOut && write.ShowsItWaits is { } waits)
                    {
                        Assert.True(waits(app), $"{write.Name}: {waited + 1} s after it was sent, its answer still out, nothing on screen says that it waits"
                            + $" (it shows: {string.Join(" | ", Sight.Texts().Where(text => !before.Contains(text)))})");
                    }

                    if (fault == Fault.Late && request == 0 && waited >= WriteWords.WaitingSeconds + 1 && waited < LateAnswerIsSurelyOut
                        && write.WaitsPastTheWait is { } waiting)
                    {
                        Assert.True(Sight.Texts().Any(text => text.Contains(waiting, StringComparison.Ordinal)),
                            $"{write.Name}: {waited + 1} s after it was sent, its answer still out, the screen does not say \"{waiting}\""
                            + $" (it shows: {string.Join(" | ", Sight.Texts().Where(text => !before.Contains(text)))})");
                    }

                    // Nor does it say that the write was made before that is known: its words of success wait for the
                    // answer, or for the read-back that finds it made.
                    if (fault == Fault.Late && waited < LateAnswerIsSurelyOut && request == 0 && write.Made is { } made
                        && !MadeShownAtOnce.ContainsKey(write.Name)
                        && Sight.Texts().FirstOrDefault(text => !before.Contains(text) && text.Contains(made, StringComparison.OrdinalIgnoreCase)) is { } early)
                    {
                        Assert.Fail($"{write.Name}: {waited + 1} s after it was sent, its answer still out, the screen says \"{early}\" as if it were made");
                    }

                    // A late answer is out until the client gives up on it, well after this: the server may be making the
                    // write all that time, so a screen that offers it again would have the member pay for it twice.
                    if (fault == Fault.Late && waited < LateAnswerIsSurelyOut && write.Press is { } press && Sight.CanPress(press))
                    {
                        var sent = app.Network.SentOf(write.Request);
                        app.Tap(press);
                        app.Run(1);
                        Assert.Fail($"{write.Name} was offered again {waited + 1} s after it was sent, its first answer still out"
                            + $" ({app.Network.SentOf(write.Request) - sent} more sent by the press)");
                    }

                    // Nor may any other control of the screen that makes the same write: each is pressed while the answer
                    // waits, and none may send it again or say that it failed.
                    if (fault == Fault.Late && waited is 1 or 6 && request == 0)
                    {
                        PressEveryOtherWayOf(app, screen, write, waited + 1);
                    }

                    said.AddRange(Sight.Texts().Where(text => !before.Contains(text) && IsASentence(text))
                        .Where(text => !said.Exists(seen => Words(seen) == Words(text))).Distinct());
                }

                app.RunUntil(() => !ServerDataManager.Required.IsReadingBack, "the read-back never ended");
                app.Settle();
                Shoot(app, write, fault, "settled");

                // A write that reached the server is known from what was read back after it: sending it again would lean
                // on the server to refuse a second one.
                if (write.SentOnce && fault is Fault.ReplyDropped or Fault.Late)
                {
                    app.Run(10);
                    var sentAgain = app.Network.Requested.Skip(sentBefore).Count(name => name == write.Request) - 1;
                    Assert.True(sentAgain == 0, $"{write.Name} reached the server, and was sent {sentAgain} more time(s) after its answer was {(fault == Fault.Late ? "late" : "lost")}");
                }

                Assert.Empty(app.FalseFailures.Found);
                seen.UnionWith(Sight.Texts().Where(text => !before.Contains(text)));
                if (MadeThoughSpoilt(app, aim, doneBefore))
                {
                    AssertToldAsMade(write, fault, seen);
                }

                if (storedBefore is not null && write.NotMade is { } notMade && said.Exists(text => text.Contains(notMade, StringComparison.Ordinal)))
                {
                    AssertNothingElseChanged(write, storedBefore, app.Stored(member));
                }

                Assert.True(
                    fault != Fault.Dropped || write.NotMade is null || said.Exists(text => text.Contains(write.NotMade, StringComparison.Ordinal)),
                    $"{write.Name}, never sent, did not say \"{write.NotMade}\" where the member could read it; it said: {string.Join(" | ", said)}");
                Assert.Null(app.FadedWords.Take());
                Note(write, fault, said);
                write.After?.Invoke(app);
            }

            new WayHome(app).Find();
            app.Run(8);
            Audit.Run(app);
        });

    /// <summary>
    /// The controls that make a write, by the request it sends: each row's own press, and those its row names besides.
    /// A screen that offers another of them while a write of the same record waits lets two writes race, or has the
    /// member told that a second press failed while the first went through.
    /// </summary>
    private static IEnumerable<Target> WaysOf(string request) => Screens.Values.SelectMany(screen => screen.Writes)
        .Where(write => write.Request == request)
        .SelectMany(write => (IEnumerable<Target>)[.. write.Press is { } press ? [new Target(press)] : (Target[])[], .. write.PressOn is { } on ? [new Target(write.Name, on)] : (Target[])[], .. write.AlsoPress]);

    /// <summary>Rows whose screen still offers another way of the same write while its answer waits, and why that stays.</summary>
    private static readonly Dictionary<string, string> OfferedAgainWhileWaiting = new()
    {
    };

    /// <summary>
    /// Presses, while the write's answer waits, every control of the table that makes the same write and can be pressed
    /// on the screen now; fails where one sends the write again or where a failure shows for it.
    /// </summary>
    private static void PressEveryOtherWayOf(AppDriver app, string screen, Write write, int second)
    {
        if (OfferedAgainWhileWaiting.ContainsKey(write.Name))
        {
            return;
        }

        foreach (var way in WaysOf(write.Request).DistinctBy(way => way.Name))
        {
            if (way.Point() is not { } point)
            {
                continue;
            }

            var (sent, failedBefore) = (app.Network.SentOf(write.Request), Sight.Texts().Where(FalseFailures.SaysItFailed).ToHashSet());
            app.Tap(point);
            app.Run(1);
            var failed = Sight.Texts().Where(text => FalseFailures.SaysItFailed(text) && !failedBefore.Contains(text)).ToList();
            Assert.True(
                app.Network.SentOf(write.Request) == sent && failed.Count == 0,
                $"{screen}: {write.Name} was waiting for its answer {second} s after it was sent, and {way.Name} could still be pressed: it "
                + (app.Network.SentOf(write.Request) > sent ? $"sent {write.Request} again" : $"said \"{string.Join(" | ", failed)}\""));
        }
    }

    /// <summary>Whether the server did the request spoilt since <paramref name="doneBefore"/>, though the app never heard its answer.</summary>
    private static bool MadeThoughSpoilt(AppDriver app, string aim, int doneBefore) =>
        app.Network.Faults.DoneThoughSpoilt.Skip(doneBefore).Contains(aim.Split(' ')[0]);

    /// <summary>
    /// The words of a refusal: why a press is turned down by what the member holds, which is no telling of a write the
    /// server made.
    /// </summary>
    private static readonly string[] RefusalWords =
        ["don't have enough", "do not have any", "already own the maximum", "nothing was bought", "not available", "must be in a team", "cannot "];

    /// <summary>
    /// A write that the server made, though its answer was lost or late, is told as made: no line of a failure or a
    /// refusal came after it, and its words of success showed (where it has none, it names what shows in their place).
    /// </summary>
    private static void AssertToldAsMade(Write write, Fault fault, IReadOnlyCollection<string> seen)
    {
        var told = seen.Where(text => FalseFailures.SaysItFailed(text) || RefusalWords.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        Assert.True(told.Count == 0, $"{write.Name}, made by the server though its answer was {fault}, was told as \"{string.Join("\" and \"", told)}\"");
        Assert.True(write.Made is not null || write.MadeShows is not null, $"{write.Name} names neither its words of success nor what shows in their place");
        Assert.True(
            write.Made is null || seen.Any(text => text.Contains(write.Made, StringComparison.OrdinalIgnoreCase)),
            $"{write.Name}, made by the server though its answer was {fault}, never said \"{write.Made}\"; it showed: {string.Join(" | ", seen)}");
    }

    /// <summary>
    /// Writes whose <see cref="Write.Made"/> words show at once, before the answer, by name with why: each is the state
    /// that the page takes as it sends the write, not words of success. A row whose words claim the write made is not
    /// listed: they wait for the answer, or for the read-back that finds it made.
    /// </summary>
    private static readonly Dictionary<string, string> MadeShownAtOnce = new()
    {
        ["a store chest"] = "\"Tap to open\" is the opening's own step once the cards drawn on the phone are there, which comes at once; its price shows taken from the tap on, and an opening whose cards are still owed past the screens' wait says \"This chest is not saved yet\" until the server has them",
        ["home's gift chest"] = "\"Tap to open\" is the opening's own step once the cards drawn on the phone are there, which comes at once; the gift's claim is sent as the opening begins, what the opening shows is those cards, not the claim's answer, and one whose claim is still owed past the screens' wait says \"This chest's claim is not saved yet\" until the server has it",
        ["home's workout chest"] = "\"Tap to open\" is the opening's own step once the cards drawn on the phone are there, which comes at once; an opening whose cards are still owed past the screens' wait says \"This chest is not saved yet\" until the server has them",
        ["an accepted request"] = "\"Added\" is the row's button as the captain presses it",
        ["a join request withdrawn from a team's card"] = "\"Request to Join\" is the card's button once the withdrawal is sent",
        ["a join request withdrawn"] = "\"Request to Join\" is the page's button once the withdrawal is sent",
        ["a join request withdrawn from the season page"] = "\"Request To Join!\" is the page's button once the withdrawal is sent",
        ["a request to join from the season page"] = "the page's line of a pending request, which it shows as the request is sent",
        ["a request to join from the members page"] = "the page's line of a pending request, which it shows as the request is sent",
        ["a track reward"] = "\"CLAIMED\" is the tier's button as it is pressed; its claim is read back",
        ["a leave"] = "Team Ranks show once a read of her team's record sent after the leave (the team page's own, every five seconds) has her on no team: the server's record tells that she left, and a note says that the answer is still on its way until it comes",
        ["gems collected"] = "\"150 GEMS!\" is the page's total of what waits, shown as the page is built and before its redemption is sent; while that is out the page shows its spinner, takes no tap, and past the screens' wait says that it waits",
    };

    /// <summary>Seconds after a late write is sent in which its answer is surely still out: its time-out is longer.</summary>
    private const int LateAnswerIsSurelyOut = 20;

    /// <summary>
    /// A write that never reached the server, and said so, changed nothing there: not its own record, nor one that
    /// follows from it (the profile's weight after a body weight). The member's record reads as before, but for what
    /// the screen marks as seen.
    /// </summary>
    private static void AssertNothingElseChanged(Write write, JObject before, JObject after)
    {
        (before, after) = (WithoutMarksOfWhatWasSeen(before), WithoutMarksOfWhatWasSeen(after));
        var changed = before.Properties().Select(property => property.Name).Union(after.Properties().Select(property => property.Name))
            .Where(name => !JToken.DeepEquals(before[name], after[name])).ToList();
        Assert.True(changed.Count == 0, $"{write.Name}, never sent, still changed the member's {string.Join(", ", changed.Select(name =>
            $"{name} from {before[name]?.ToString(Newtonsoft.Json.Formatting.None)} to {after[name]?.ToString(Newtonsoft.Json.Formatting.None)}"))}");
    }

    /// <summary>What of a member's record the screens move by being looked at, whatever is written.</summary>
    private static readonly string[] MarksOfWhatWasSeen = ["teamFragmentsSeen", "teamCareUnseen", "appProfile.lastAchievementPresentationDate"];

    private static JObject WithoutMarksOfWhatWasSeen(JObject stored)
    {
        var copy = (JObject)stored.DeepClone();
        foreach (var path in MarksOfWhatWasSeen)
        {
            copy.SelectToken(path)?.Parent?.Remove();
        }

        return copy;
    }

    /// <summary>The store's screens whose item can be opened again while its purchase waits.</summary>
    public static TheoryData<string> StoreItems => [.. Screens.Where(screen => screen.Value.Reopen is not null).Select(screen => screen.Key)];

    /// <summary>
    /// A store item bought with its answer late, its pop-up closed and the item opened again: the store says that the
    /// purchase waits, offers no second Buy, and nothing is sent again; once the answer's wait ends, the screen says
    /// what the server did, and it was paid once.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreItems))]
    public void AStoreItemOpenedAgainWhileItsAnswerIsLateIsNotBoughtAgain(string screen) =>
        Screens[screen].Journey.Run(app =>
        {
            var (wayThere, write, reopen) = (Screens[screen].WayThere, Screens[screen].Writes[0], Screens[screen].Reopen!);
            Assert.NotNull(write.Press);
            wayThere(app);
            var before = Sight.Texts().ToHashSet();
            var spoiled = app.Network.Faults.Spoiled.Count;
            var doneBefore = app.Network.Faults.DoneThoughSpoilt.Count;
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, write.Request);
            write.Send(app);
            app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, $"{write.Request} was never sent");
            app.Run(2);
            Close(app);
            reopen(app);
            app.Run(1);

            // The pop-up opened again says that the purchase waits; where the item opens none while it waits (the
            // power-up's page), its cells do.
            Assert.True(
                Sight.Shows(StorePurchasesOnTheirWay.PendingText) || Sight.Shows(WriteWords.Waiting)
                || Scenes.FindAll<Label>().Exists(label => label.Text == StoreUnitItemController.PendingText && label.Object.IsActiveInHierarchy),
                $"{write.Name}: opened again while its purchase waits, nothing says that it waits for the server");
            var sent = app.Network.Requested.Count(name => name == write.Request);
            if (Sight.CanPress(write.Press!))
            {
                write.Send(app);
                app.Run(2);
            }

            Assert.True(
                sent == app.Network.Requested.Count(name => name == write.Request),
                $"{write.Name} was bought again from its pop-up opened again while the first answer was late");
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);

            // Once the wait ends, the pop-up opened again tells what the first would have: the item bought, not why it
            // cannot be bought now that it is.
            var seen = new HashSet<string>();
            for (var waited = 0; waited < LateAnswerSeconds; waited++)
            {
                app.Run(1);
                seen.UnionWith(Sight.Texts().Where(text => !before.Contains(text)));
            }

            app.RunUntil(() => !ServerDataManager.Required.IsReadingBack, "the read-back never ended");
            app.Settle();
            Assert.Empty(app.FalseFailures.Found);
            seen.UnionWith(Sight.Texts().Where(text => !before.Contains(text)));
            if (MadeThoughSpoilt(app, write.Request, doneBefore))
            {
                AssertToldAsMade(write, Fault.Late, seen);
            }

            if (Sight.CanPress("Done"))
            {
                app.Tap("Done");
                app.Settle();
            }

            new WayHome(app).Find();
            app.Run(8);
            Audit.Run(app);
        });

    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    /// <summary>
    /// Every reply lost from the write on, the read-backs' too, for a while, and then a sound network: the screen says
    /// that the answer was lost, never that the write failed, and once what it could have changed lands it says what the
    /// server did; no words of a failure or a lost answer show twice at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void AWriteWhoseRepliesAreAllLostReadBacksTooSaysWhatTheServerDidOnceTheyCome(string screen) =>
        Screens[screen].Journey.Run(app =>
        {
            var (wayThere, writes) = (Screens[screen].WayThere, Screens[screen].Writes);
            wayThere(app);
            foreach (var write in writes)
            {
                write.Prepare?.Invoke(app);
                var spoiled = app.Network.Faults.Spoiled.Count;
                var request = write.Request.Split(' ')[0];
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, null);
                write.Send(app);
                // A write sent only once an earlier one is answered, as a team boost after its sale, is not reached while
                // every reply is lost: the earlier one is the write then.
                for (var waited = 0; waited < 12 && !app.Network.Faults.Spoiled.Skip(spoiled).Any(spoilt => spoilt.Request == request); waited++)
                {
                    app.Run(1);
                }

                app.Run(12);
                (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
                app.RunUntil(() => !ServerDataManager.Required.IsReadingBack && !ServerDataManager.Required.IsSettling((ServerHoldings)~0), "the read-back never landed");
                app.Settle();
                foreach (var found in (List<string>[])[app.FalseFailures.Found, app.FalseFailures.Doubled, app.FalseFailures.Unkept])
                {
                    Assert.True(found.Count == 0, $"{write.Name}: {string.Join("; ", found.Distinct())}");
                }

                write.After?.Invoke(app);
            }

            new WayHome(app).Find();
            app.Run(8);
            Audit.Run(app);
        });

    /// <summary>A screen of the store: the member, the item opened from the store, and its purchase.</summary>
    /// <param name="notBoughtAgain">Why a second purchase while the first waits is no fault, where it is not.</param>
    private static Screen InStore(string member, Action<AppDriver> item, Write write, string? notBoughtAgain = null) =>
        new(app => OpenStore(app, member, () => item(app)), write) { Reopen = notBoughtAgain is null ? item : null };

    /// <summary>Closes the item's pop-up by its close mark, where one is open: the power-up's page closes at Buy.</summary>
    private static void Close(AppDriver app)
    {
        if (Sight.CanPress("#Close"))
        {
            app.Tap("#Close");
            app.Run(1);
        }
    }

    /// <summary>
    /// A request of the game's doors that may change something a screen shows, by its name as it crossed; one known by
    /// its path (the analytics) is neither an event nor an action.
    /// </summary>
    private static bool IsWrite(string name) =>
        !name.Contains('/', StringComparison.Ordinal)
        && ((WriteEffects.EntryOfAction(name) ?? WriteEffects.EntryOf(new Newtonsoft.Json.Linq.JObject { ["eventKey"] = name })) is not { } entry
            || (!entry.IsRead && entry.Parts != ServerHoldings.None));

    private static void OpenStore(AppDriver app, string member, Action item)
    {
        app.LogIn(member);
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        item();
        app.Settle();
    }

    /// <summary>Cleo, on no team, opens the team's season tab from Team Ranks until its button reads as given.</summary>
    private static void OpenSeasonPageAsCleo(AppDriver app, string team, string button)
    {
        app.LogIn("cleo");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => FindTeamData.Required.ReadyToUse(), "the team directory never loaded");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the leaderboards never loaded");
        // At rest, with its tiles filled: home's block, sliding away beneath, names a team that invited her too.
        app.Settle();
        app.Tap(team);
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team's page never showed");
        app.Tap("Season");
        app.RunUntil(() => SeasonViewController.Required.membersSection.contextButtonText.Text == button, $"the season page never offered {button}");
        app.Settle();
    }

    /// <summary>From a team's page, its members tab, once every card has loaded and its button reads as given.</summary>
    private static void OpenMembersTab(AppDriver app, string button)
    {
        app.Tap("Members");
        app.RunUntil(() => TeamMembersView.Required.AllMembersLoaded && TeamMembersView.Required.contextButtonText.Text == button,
            $"the members page never offered {button}");
        app.Settle();
    }

    private static void OpenSettingsPage(AppDriver app, string page)
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap(page);
        app.Settle();
    }

    /// <summary>Ava's newest body weight, opened from the list of its entries.</summary>
    /// <summary>The measurements page says that a write waits: its own line, the entry's row, or a note.</summary>
    private static bool MeasurementWaits(AppDriver app) => Sight.Texts().Any(text => ((string[])[
        StatsMeasurementsDataCollection.SavingText, StatsMeasurementsDataCollection.DeletingText, StatsMeasurementsDataCollection.EntrySavingText, StatsMeasurementsDataCollection.EntryDeletingText,
        WriteWords.Waiting, WriteWords.WaitingFor(""), StatsMeasurementsDataCollection.AnswerLostText]).Any(words => text.Contains(words, StringComparison.Ordinal)));

    private static void OpenNewestWeight(AppDriver app)
    {
        MeasurementJourneys.Open(app, "ava");
        app.Tap("View All Entires");
        app.Run(0.5f);
        app.Tap("#Entry");
        app.WaitFor("Save Entry");
    }

    /// <summary>Claims the first tier of that kind whose Claim shows.</summary>
    private static void ClaimTier<T>(AppDriver app)
        where T : RewardTrackItem => ClaimTier(app, Scenes.FindAll<T>().First(item => item.claimButton is { IsActiveInHierarchy: true }));

    /// <summary>Claims the tier, scrolled into sight first: on the shortest screen a tier may lie below the fold.</summary>
    private static void ClaimTier(AppDriver app, RewardTrackItem tier)
    {
        tier.claimButton!.GetInParents<ScrollView>()?.Reveal(tier.claimButton);
        app.Run(0.5f);
        RewardTrackJourneys.TapClaim(app, tier);
    }

    /// <summary>Closes what the team chest's opening left up, whichever it was.</summary>
    private static void CloseTeamChest(AppDriver app)
    {
        foreach (var close in (string[])["Got it", "OK"])
        {
            if (Sight.Shows(close))
            {
                app.Tap(close);
                app.Settle();
            }
        }
    }

    /// <summary>Closes the pop-up that told how a write went, whichever it was.</summary>
    private static void Dismiss(AppDriver app)
    {
        foreach (var close in (string[])["Done", "OK"])
        {
            if (Sight.Shows(close))
            {
                app.Tap(close);
                app.Settle();
            }
        }
    }

    /// <summary>Closes the team page's pop-up that says its answer to an invitation was not made, if it shows.</summary>
    private static void CloseError(AppDriver app)
    {
        if (Sight.Shows("Error") && Sight.Shows("Close"))
        {
            app.Tap("Close");
            app.Settle();
        }
    }

    /// <summary>A message, not a figure or a name: words enough to say something.</summary>
    private static bool IsASentence(string text) => text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 4;

    /// <summary>A text without its figures, so that a countdown counts once.</summary>
    private static string Words(string text) => string.Concat(text.Where(character => !char.IsAsciiDigit(character)));

    private static string? Shots => Environment.GetEnvironmentVariable("CORVANE_WRITE_TABLE_SHOTS") is { Length: > 0 } folder ? folder : null;

    /// <summary>
    /// Whether the run plays on the shortest screen: one fault of each screen does, a different one from screen to screen,
    /// so that each write is met at both heights, and each fault's words on the short screen too, without a run more,
    /// where a line or a note that fits the tall screen may lie over the short one's figures and controls; with the
    /// pictures taken, every run does.
    /// </summary>
    private static bool PlaysShort(string screen, Fault fault) =>
        Shots is not null || Array.IndexOf(ShortTurns, fault) == screen.Sum(letter => letter) % ShortTurns.Length;

    /// <summary>The faults whose turn it is to play short, screen by screen.</summary>
    private static readonly Fault[] ShortTurns = [Fault.Dropped, Fault.ReplyDropped, Fault.Late];

    private static void Shoot(AppDriver app, Write write, Fault fault, string moment)
    {
        if (Shots is { } folder)
        {
            app.Shot(Path.Combine(folder, $"{write.Name}, {fault}, {moment}.png"));
        }
    }

    private static void Note(Write write, Fault fault, List<string> said)
    {
        if (Environment.GetEnvironmentVariable("CORVANE_WRITE_TABLE") is { Length: > 0 } table)
        {
            File.AppendAllText(table, $"{write.Name}\t{write.Request}\t{fault}\t{string.Join(" | ", said.Select(text => text.Trim().ReplaceLineEndings(" ")))}\n");
        }
    }

    /// <summary>A write of a screen: the tap that sends its request, what readies it, and what follows what it said.</summary>
    /// <param name="NotMade">Words that a write which never reached the server says where the member is; none where it
    /// is sent again until it lands, or its screen shows only what the server holds.</param>
    private sealed record Write(
        string Name, string Request, Action<AppDriver> Send, Action<AppDriver>? Prepare = null, Action<AppDriver>? After = null,
        string? NotMade = null)
    {
        /// <summary>
        /// What the member presses to make it, where pressable again is a second charge: a store item, an upgrade. While
        /// a late answer is out, no screen may offer it.
        /// </summary>
        public string? Press { get; init; }

        /// <summary>The other writes that the same press sends, before or after <see cref="Request"/>, each of which may answer late.</summary>
        public string[] Then { get; init; } = [];

        /// <summary>Whether the screen shows that the write waits for its answer; asked while a late answer is surely out.</summary>
        public Func<AppDriver, bool>? ShowsItWaits { get; init; }

        /// <summary>
        /// Words that the screen says once the answer has been out past the screens' own wait (<see cref="WriteWords.WaitingSeconds"/>)
        /// and until it is surely still out, where from the press on it shows nothing of waiting but a spinner, or a list as sent.
        /// </summary>
        public string? WaitsPastTheWait { get; init; }

        /// <summary>
        /// Whether the screen sends the write again while its first answer is out, as a chest's opening sends its
        /// roster at once again from its journal: played late, every send of it answers late until the answer is
        /// surely out, so that what the screen says while it waits is held against a wait, not against a second send
        /// that landed at once.
        /// </summary>
        public bool SentAgainWhileOut { get; init; }

        /// <summary>Whether a write that reached the server is sent once only, however its answer was lost.</summary>
        public bool SentOnce { get; init; }
        /// <summary>Words that the write says once it is known made, answered or read back: "New Helmet Purchased!".</summary>
        public string? Made { get; init; }

        /// <summary>Where a made write says nothing, what shows that it was made in place of <see cref="Made"/>.</summary>
        public string? MadeShows { get; init; }

        /// <summary>The control that makes it where no text names it: the late check presses it on the screens of the same write.</summary>
        public Func<SceneObject?>? PressOn { get; init; }

        /// <summary>Other controls that make the same write, which neither <see cref="Press"/> nor <see cref="PressOn"/> of a row names.</summary>
        public Target[] AlsoPress { get; init; } = [];
    }

    /// <summary>A control that a member could press: by its text or "#Name", or by the object itself.</summary>
    private sealed record Target(string Name, Func<SceneObject?>? On = null)
    {
        /// <summary>Where a tap reaches it now, in canvas units; null where it cannot be pressed, or is not there.</summary>
        public Vector2? Point() => On is null ? Sight.WhereToPress(Name) : On() is { } target ? Sight.WhereToPress(target) : null;
    }

    private sealed record Screen(Action<AppDriver> WayThere, params Write[] Writes)
    {
        public Journey Journey { get; init; } = new();

        /// <summary>For a store item, the way to open it again from the store, once its pop-up is closed.</summary>
        public Action<AppDriver>? Reopen { get; init; }
    }
}
