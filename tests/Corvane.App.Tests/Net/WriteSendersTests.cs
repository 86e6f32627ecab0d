/*
 * Climbs the call graph of the compiled app from each write to the components that send it, and
 * holds the result against the tables below. Writes lists the writes with the methods that send
 * them, Senders walks up from those methods, and Found joins both into texts such as "LeaveTeam
 * from TeamHome_NameSection". One test compares these texts with the keys of Pairs, so a key must
 * match letter for letter. The other takes the values made by Row and looks for the rows they name
 * in the write table's source; a value not made by Row is a reason in words and is not looked up.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Net;

/// <summary>
/// Every screen that sends a write, found in the app's compiled code: the calls of each write, followed up to the views
/// and controllers that make them. Each pair of a write and its screen has its row in the write table
/// (<c>tests/Journeys/Robustness/WriteTableJourneys.cs</c>), which plays it by three faults from that screen, or a
/// reason why it needs none. A screen that starts sending a write is found here by itself, and fails until it has one.
/// </summary>
public sealed partial class WriteSendersTests
{
    /// <summary>
    /// The shared holders of the member's data, and the team's controller that every team screen asks. A write sent from
    /// one of them is named with its method, and the way up goes on through them to the screens that asked.
    /// </summary>
    private static readonly HashSet<Type> Hubs =
    [
        typeof(ServerDataManager), typeof(CardViewDataManager), typeof(CurrencyManager), typeof(RewardTrackManagerV2),
        typeof(ClaimManager), typeof(CardData), typeof(ChestRewardJournal), typeof(TeamCarePointsData), typeof(TeamViewController),
        typeof(QuestXpCredits),
    ];

    /// <summary>How many of the hubs' own methods the way up passes: past them lie the loads that every screen sets off.</summary>
    private const int MostHubSteps = 3;

    /// <summary>Where a load that a screen sets off sends the questionnaire's answers again.</summary>
    private const string OwedAnswers = "the questionnaire's answers that an earlier run left still to land, sent again once a log-in's data is read; no screen shows them, and the owed writes' table plays them across a kill";

    /// <summary>
    /// The call graph sees that AddCurrency is called but not with which arguments, so these
    /// screens are found as senders all the same and need an entry.
    /// </summary>
    private const string NotSent = "it passes sendToServer: false, so only the phone's figure moves; the write is its screen's own";

    /// <summary>Writes that only ever ride beside another, whatever sends them.</summary>
    private static readonly Dictionary<string, string> EveryScreen = new()
    {
        ["MetricTracking"] = "a counter sent beside the screen's own write: the quests it moves are read back with it, and no screen tells of it",
        ["UpdateTrackProgress"] = "the track's progress, sent after a workout's trophies are counted; the track reads it again whenever it opens",
        ["UpdatePlayerPrefs"] = "the phone's own flags and preferences (last seen, avatar, gender), kept on the phone as they are sent",
    };

    /// <summary>Each write by the screen that sends it: its row in the write table, or why it has none.</summary>
    private static readonly Dictionary<string, string> Pairs = new()
    {
        ["LevelUpUnit from CardsViewUpgradeCardViewController"] = Row("a champion's level-up"),
        ["LevelUpUnit from CardViewDataManager.UpgradeCardForUnitId"] = Row("a champion's level-up"),
        ["SendMeasurementsEntry from StatsMeasurmentEditView"] = Row("a measurement"),
        ["SendMeasurementsEntry from ProfileSettingsView"] = "the profile's weight, stored beside the profile's own write (updateUserWeight)",
        ["SendMeasurementsEntry from StatsViewMeasurementsGraphController"] = "a first weight copied from the profile when the graph finds none; no member asks for it",
        ["EditMeasurementsEntry from StatsMeasurmentEditView"] = Row("a measurement corrected"),
        ["EditMeasurementsEntry from ProfileSettingsView"] = "the profile's weight, stored beside the profile's own write (updateUserWeight)",
        ["DeleteMeasurementsEntry from StatsMeasurmentEditView"] = Row("a measurement deleted"),
        ["ClaimDailyReward from BottomBoxesViewController"] = Row("home's gift chest"),
        ["ClaimDailyReward from ChestRewardJournal.ClaimGift"] = Row("home's gift chest"),
        ["ClaimDailyReward from HomeScreenRewardSectionController"] = Row("home's gift chest"),
        ["AddVGoodsToPlayer from ServerDataManager.AddVGoodItems"] = "the guide's free power-up, given once in the first lesson",
        ["AddVGoodsToPlayer from StoreMainSectionViewController"] = "the guide's free power-up, given once in the first lesson",
        ["UpdateUserProfileJSON from DebugGroup_Misc"] = "the developer's menu",
        ["UpdatePlayerDetails from BottomBoxesViewController"] = OwedAnswers,
        ["UpdatePlayerDetails from CardPageController"] = OwedAnswers,
        ["UpdatePlayerDetails from LoginStateManager"] = OwedAnswers,
        ["UpdatePlayerDetails from PopupMenuViewController"] = OwedAnswers,
        ["UpdatePlayerDetails from ServerAwayNotice"] = OwedAnswers,
        ["UpdatePlayerDetails from ServerDataManager.StartingDataProfileResponse"] = OwedAnswers,
        ["UpdatePlayerDetails from SplashScreenViewController"] = OwedAnswers,
        ["UpdatePlayerDetails from StatsViewController"] = OwedAnswers,
        ["UpdatePlayerDetails from OnboardingBodyMeasurementsViewController"] = "the first log-in's questions, before any screen shows them",
        ["UpdatePlayerDetails from OnboardingSelectGoalViewController"] = "the first log-in's questions, before any screen shows them",
        ["UpdatePlayerDetails from ProfileSettingsView"] = "the profile's weight, stored beside the profile's own write (updateUserWeight)",
        ["UpdatePlayerDetails from StatsMeasurmentEditView"] = "the newest weight copied to the profile's details beside the measurement's own write",
        ["UpdatePlayerDetails from StatsViewMeasurementsGraphController"] = "the newest weight copied to the profile's details beside the measurement's own write",
        ["UpdateSelectionItem from CustomizationOptionHandler"] = Row("a cosmetic choice"),
        ["UpdateSelectionItem from PlayerBannerCellView_Cosmetics"] = Row("a banner"),
        ["UpdateSelectionItem from PlayerBannerListController"] = Row("the profile's banner"),
        ["MarkStreakAsUnlockedForIndex from ServerDataManager.GamesparksRewardStreakUnlockForIndex"] = Row("a streak tile"),
        ["MarkStreakAsUnlockedForIndex from StreakRewardPageViewController"] = Row("a streak tile"),
        ["AddCurrency from AchievementsListItemController"] = NotSent,
        ["AddCurrency from CardViewPopupController"] = NotSent,
        ["AddCurrency from ChampionInfoPageController"] = NotSent,
        ["AddCurrency from ChampionPowerUpPurchasePageController"] = NotSent,
        ["AddCurrency from GearItemUpgradePopup"] = NotSent,
        ["AddCurrency from QuestCellViewRow"] = NotSent,
        ["AddCurrency from StoreMainSectionViewController"] = NotSent,
        ["AddCurrency from StreakPassController"] = NotSent,
        ["AddCurrency from RewardPopUpViewController"] = NotSent,
        ["AddCurrency from InterstitalScreenShotController"] = "a share's care points, owed until the server has them, and sent once: ShareJourneys holds them by lost replies",
        ["AddCurrency from CurrencyManager.AddCurrencyValue"] = "the wallet's own way of sending a figure; its screens are named beside it",
        ["AddCurrency from CurrencyManager.GrantOnce"] = "the wallet's own way of sending a figure; its screens are named beside it",
        ["AddCurrency from CurrencyManager.SendGrantPaidAlready"] = "the wallet's own way of sending a figure; its screens are named beside it",
        ["AddCurrency from StreakRewardPageViewController"] = "a streak tile's coins, owed until the server has them and sent once: row \"a streak tile\" spoils the tile's own write",
        ["AddCurrency from StoreCosmeticSectionController"] = Row("a helmet"),
        ["AddCurrency from StoreGearSectionController"] = "a gear item's price, paid by the gear call itself: row \"a store gear item\"",
        ["AddCurrency from DebugGroup_Misc"] = "the developer's menu",
        ["AddCurrency from WebViewManager"] = Row("a team chat claim"),
        ["SetOnboardingStateInfo from ServerDataManager.SetOnboardingState"] = "the first log-in's set-up, before any screen shows it",
        ["ClearAllUsersCharacterCards from ServerDataManager.ClearAllCharacterCards"] = "the developer's menu",
        ["SetUserProfileDeck from CardPageInventoryViewController"] = Row("a deck swap"),
        ["SetUserProfileDeck from CardsViewUnitSelectionViewController"] = Row("a deck change on the older screen"),
        ["SetUserProfileDeck from ServerDataManager.SetUserProfileActiveDeckUnits"] = Row("a deck swap"),
        ["UploadProfilePic from ProfileSettingsView"] = Row("the profile picture"),
        ["UploadPicsMulti_TeamIcon from ModalWindowView_CreateATeam_SubMain"] = "a team's own logo picture, which no team form offers: the logos are chosen from the app's own",
        ["RedeemGemAwards from GemPointsCollectionPopup"] = Row("gems collected"),
        ["CreateTeam from ModalWindowView_CreateATeam_SubMain"] = Row("a team founded"),
        ["RespondToTeamInvite from AcceptInviteSectionController"] = Row("an invitation accepted"),
        ["RespondToTeamInvite from TeamViewController.OnClickContextButton"] = Row("an invitation accepted"),
        ["RespondToTeamInvite from TeamViewController.RespondToTeamInvite"] = Row("an invitation accepted"),
        ["RespondToTeamInvite from TeamHomeView"] = Row("an invitation accepted by the team page's button", "an invitation declined by the team page's button"),
        ["RespondToTeamInvite from FindTeamInvitations"] = Row("an invitation accepted on Find a Team"),
        ["RespondToTeamInvite from SeasonViewMembersSection"] = Row("an invitation accepted from the season page"),
        ["RespondToTeamInvite from TeamMembersView"] = Row("an invitation accepted from the members page"),
        ["RescindTeamInvite from InviteManagerListElement"] = Row("an invitation withdrawn"),
        ["RescindTeamInvite from TeamViewController.RescindTeamInvite"] = Row("an invitation withdrawn"),
        ["SendTeamInvite from TeamCreatedMemberCard"] = Row("an invitation sent"),
        ["SendTeamInvite from TeamViewController.SendTeamInvite"] = Row("an invitation sent"),
        ["SendJoinRequest from TeamHomeView"] = Row("a request to join"),
        ["SendJoinRequest from TeamViewController.OnClickContextButton"] = Row("a request to join"),
        ["SendJoinRequest from TeamViewController.SendJoinRequest"] = Row("a request to join"),
        ["SendJoinRequest from LeaderboardsTeamCard"] = Row("a request to join from a team's card"),
        ["SendJoinRequest from AcceptInviteSectionController"] = "the section shows only while the state it keeps is an invitation, both taken in one step as the team is shown, so its Accept never asks to join: the request is another state's of the team controller's button",
        ["SendJoinRequest from SeasonViewMembersSection"] = Row("a request to join from the season page"),
        ["SendJoinRequest from TeamMembersView"] = Row("a request to join from the members page"),
        ["RespondToJoinRequest from InviteManagerListElement"] = Row("an accepted request", "a declined request"),
        ["RespondToJoinRequest from TeamHomeView"] = Row("a join request withdrawn"),
        ["RespondToJoinRequest from TeamViewController.RespondToJoinRequest"] = Row("an accepted request", "a declined request", "a join request withdrawn"),
        ["RespondToJoinRequest from LeaderboardsTeamCard"] = Row("a join request withdrawn from a team's card"),
        ["RespondToJoinRequest from SeasonViewMembersSection"] = Row("a join request withdrawn from the season page"),
        ["RespondToJoinRequest from TeamCreatedMemberCard"] = Row("a request accepted on Invite Members"),
        ["LeaveTeam from TeamHome_NameSection"] = Row("a leave"),
        ["LeaveTeam from TeamViewController.ForceLeaveTeam"] = Row("a leave"),
        ["KickTeamMember from TeamMembersView"] = Row("a member removed"),
        ["KickTeamMember from TeamViewController.RemoveMember"] = Row("a member removed"),
        ["GetTeamCarePointPacket from CarePointsCollectionPopup"] = "it marks the care points seen as they show; the packet is read with it",
        ["GetTeamCarePointPacket from TeamCarePointsData.OnDataRecivedMarkOnly"] = "it marks the care points seen as they show; the packet is read with it",
        ["GetTeamCarePointPacket from TeamCarePointsData.Ask"] = "it marks the care points seen as they show; the packet is read with it",
        ["GetTeamCarePointPacket from TeamCarePointsData.Mark"] = "the mark itself, judged by the packet read back: TeamHomeJourneys.TheChestsMarkingWhoseAnswersAreSpoiltIsTriedAgainCalmlyAndEndsMarked spoils it by each fault",
        ["GetTeamCarePointPacket from TeamCarePointsData.ReadAfterMarking"] = "the read that judges a mark, whose own loss is tried again after a pause",
        ["UpdateTeamDetails from ModalWindowView_CreateATeam_SubMain"] = Row("a team's details edited"),
        ["RedeemAchievementRewards from AchievementsListGeneralSubSectionViewController"] = Row("achievements redeemed"),
        ["RedeemAchievementRewards from ServerDataManager.RedeemAwardForAchievements"] = Row("achievements redeemed"),
        ["RedeemDurationQuestReward from QuestsRewardController"] = Row("a quest reward"),
        ["PurchaseStorePurchasableItem from StoreMainSectionViewController"] = Row("a daily deal", "a store chest"),
        ["PurchaseStorePurchasableItem from StoreCosmeticSectionController"] = Row("a helmet", "the team's fragments"),
        ["PurchaseStorePurchasableItem from ChampionPowerUpPurchasePageController"] = Row("a power-up bought"),
        ["RedeemXPReward from ClaimManager.RedeemXPReward"] = Row("the raid track's item tier"),
        ["RedeemXPReward from TeamRewardChestBoxView"] = "home's Team Chest: SeasonJourneys.ARaidClaimWhoseReplyIsLostShowsTheFragmentsThatWerePaid plays it by three faults",
        ["UpgradeGear from GearItemUpgradePopup"] = Row("a gear upgrade"),
        ["SetEquippedGear from CardData.BadDataUnequip"] = "it takes off gear that the server holds in a slot twice, as the gear loads; no member asks for it",
        ["SetEquippedGear from GearInventoryViewController"] = Row("a gear item equipped"),
        ["SetEquippedGear from GearItemUpgradePopup"] = Row("a gear item unequipped"),
        ["SetEquippedGear from ChampionSelectionPopupController"] = Row("gear equipped to a champion"),
        ["SetEquippedGear from GearPage_EquippedGearCardItem"] = Row("gear taken off a champion"),
        ["SetEquippedGear from SwapGearModalController"] = Row("gear swapped on a champion"),
        ["AddGear from StoreGearSectionController"] = Row("a store gear item"),
        ["UpdateUserEmail from ProfileSettingsView"] = Row("the profile's email"),
        ["UpdateGender from ProfileSettingsView"] = Row("the profile's gender"),
        ["UpdateUserHeight from ProfileSettingsView"] = Row("the profile's height"),
        ["UpdateUserWeight from ProfileSettingsView"] = Row("the profile's weight"),
        ["UpdateUserProfile from StoreCosmeticSectionController"] = Row("a streak pass"),
        ["UpdateUserProfile from StreakPassController"] = Row("a streak pass"),
        ["UpdateUserProfile from StoreActionBuyFragmentsForTeam"] = "it marks a teammate's bought fragments seen as home shows them",
        ["UpdateUserProfile from FragmentsBoxController"] = "it keeps each teammate's fragments last shown, so that the next opening counts on from them",
        ["UpdateUserProfile from ServerDataManager.UploadPowerUpInventory"] = "the power-ups' inventory as the cards load it, mended where the server's disagrees with itself",
        ["UpdateUserProfile from NotificationsSettingViewController"] = Row("a notification setting"),
        ["UpdateUserProfile from PublicProfileSettingsViewController"] = Row("a public profile setting"),
        ["UpdateUserProfile from TeamChatSettingsController"] = "it stamps when the team chat was last opened, as it opens, so that the chat's badge counts only what came after; no member sets it",
        ["UpdateUserProfileArrayIndex from StoreMainSectionViewController"] = Row("a store chest"),
        ["UpdateUserProfileArrayIndex from ServerDataManager.UploadRoster"] = Row("a store chest"),
        ["UpdateUserProfileArrayIndex from BottomBoxesViewController"] = "the gift chest's cards, held unopened on the server from the claim on: row \"home's gift chest\" spoils the claim",
        ["UpdateUserProfileArrayIndex from StreakRewardPageViewController"] = "a chest tile's cards, held unopened on the server from the claim on: row \"a streak tile\" spoils the claim",
        ["UpdateUserProfileArrayIndex from RewardPopUpViewController"] = "the cards of the chest being opened, whichever screen paid for it: row \"a store chest\" spoils it",
        ["UpdateUserProfileArrayIndex from StoreCosmeticSectionController"] = "the cards of a bought chest, as row \"a store chest\" spoils them",
        ["UpdateUserProfileArrayIndex from ChampionPowerUpPurchasePageController"] = "the cards of a bought chest, as row \"a store chest\" spoils them",
        ["UpdateUserProfileArrayIndex from CardPageInventoryViewController"] = "the roster as the collection builds it, mended where it lacks a champion the server holds",
        ["UpdateUserProfileArrayIndex from ChampionRosterCacheSystemController"] = "the roster as the collection builds it, mended where it lacks a champion the server holds",
        ["HandleRewardClaim from CosmeticRewardTrackItem"] = Row("a track reward"),
        ["HandleRewardClaim from RewardTrackManagerV2.RedeemReward"] = Row("a track reward"),
        ["HandleRewardClaim from RewardTrackItem"] = Row("a track's currency tier"),
        ["HandleRewardClaim from IRLRewardTrackItem"] = Row("a track's gym prize tier"),
        ["CreditXpToUser from QuestCellViewRow"] = Row("a complete-all reward's XP"),
        ["CreditXpToUser from QuestCellViewHeaderProgress"] = Row("a complete-all reward's XP"),
        ["CreditXpToUser from RewardTrackManagerV2.CreditXpToUser"] = Row("a quest reward"),
        ["AddToATeamsBoostTokens from StoreCosmeticSectionController"] = Row("a team boost"),
    };

    /// <summary>
    /// The comparison runs both ways. A new sender fails as unknown and an entry whose call has
    /// vanished fails as gone, so renaming a screen's class shows up twice: its new name in the
    /// first list and its old one in the second.
    /// </summary>
    [Fact]
    public void Every_screen_that_sends_a_write_has_a_row_in_the_write_table_or_a_reason()
    {
        var found = Found();
        // A pair is excused by its whole text in Pairs, or by its write alone in EveryScreen.
        // "MetricTracking from X" is cut at its first space to "MetricTracking", which EveryScreen
        // holds, so that counter needs no entry for each screen.
        var unknown = found.Where(pair => !Pairs.ContainsKey(pair) && !EveryScreen.ContainsKey(pair.Split(' ')[0])).ToList();
        // Only Pairs is looked at in this direction; the names in EveryScreen are not compared
        // with what was found.
        var gone = Pairs.Keys.Where(pair => !found.Contains(pair)).ToList();

        // This check comes first and ends the test when it fails, so entries that are gone are
        // listed only once no unknown sender is left.
        Assert.True(unknown.Count == 0, "These screens send a write that the write table does not play, with no reason:\n" + string.Join('\n', unknown));
        Assert.True(gone.Count == 0, "These pairs are no longer sent, and their entries should go:\n" + string.Join('\n', gone));
    }

    /// <summary>
    /// Keeps the names given to Row in step with the write table: a row renamed there fails here
    /// until the pairs that name it follow. A row that no pair names passes, since only the way
    /// from Pairs to the table is checked.
    /// </summary>
    [Fact]
    public void Every_row_named_is_a_row_of_the_write_table()
    {
        // The table is read as source text and not through its types. Moving or renaming that file
        // makes the read itself throw, and a row is seen only if its name stands in the code as a
        // literal.
        var table = File.ReadAllText(Path.Combine(SourceTree.Root, "tests", "Journeys", "Robustness", "WriteTableJourneys.cs"));
        var rows = WriteRow().Matches(table).Select(match => match.Groups[1].Value).ToHashSet();

        // A value is treated as rows only if it starts with the mark. "row: an accepted request |
        // a declined request" loses the mark and splits into two names, each looked up by itself.
        // A reason that mentions a row in its middle, such as the one for a streak tile's coins,
        // is not looked up, so a renamed row has to be corrected there by hand. Many pairs share a
        // row, hence Distinct.
        var missing = Pairs.Values.Where(value => value.StartsWith(RowMark, StringComparison.Ordinal))
            .SelectMany(value => value[RowMark.Length..].Split(RowSeparator)).Where(row => !rows.Contains(row)).Distinct().ToList();

        Assert.True(missing.Count == 0, "The write table has no row named:\n" + string.Join('\n', missing));
    }

    /// <summary>
    /// This text tells rows from reasons, so a reason in words must not begin with it. It has to
    /// stay a constant: Pairs is filled by a static initializer further up, and a static readonly
    /// field declared here would still be null at that time.
    /// </summary>
    private const string RowMark = "row: ";

    /// <summary>
    /// A row's name must not contain this text, or it would be split into two names and neither
    /// would be found. Like the mark, it is needed while Pairs is being filled, and so is a
    /// constant.
    /// </summary>
    private const string RowSeparator = " | ";

    /// <summary>
    /// Row("a daily deal", "a store chest") gives "row: a daily deal | a store chest". Several
    /// names are for a screen that sends the same write in more than one way.
    /// </summary>
    private static string Row(params string[] names) => RowMark + string.Join(RowSeparator, names);

    /// <summary>A pair not played by three faults yet, with what holds it meanwhile: the write table's next rows.</summary>
    private static string Left(string what) => "not yet in the write table: " + what;

    /// <summary>
    /// Takes the name from text such as new Write("a leave", that is, a first argument written as a
    /// plain literal right after the bracket. A name on the next line, held in a constant or given
    /// as a named argument is not matched, and an escaped quote would end the name early.
    /// </summary>
    [GeneratedRegex("new Write\\(\"([^\"]+)\"")]
    private static partial Regex WriteRow();

    /// <summary>Each write, as "Write from Sender".</summary>
    private static SortedSet<string> Found()
    {
        // One graph over both assemblies serves all the writes, so that a way up can pass from the
        // game-data library into the app.
        var graph = new CallGraph(typeof(APIManager).Assembly, typeof(Verrick).Assembly);
        // The set is sorted, which lists the failures by write, and it keeps a pair once even if
        // the write is reached by several methods.
        var found = new SortedSet<string>();
        foreach (var (name, sinks) in Writes())
        {
            // Two entries of Writes with the same name, such as overloads of one library action,
            // come together here, because their pairs have the same text.
            found.UnionWith(Senders(graph, sinks).Select(sender => $"{name} from {sender}"));
        }

        return found;
    }

    /// <summary>
    /// The writes: the operations whose event may change what a screen shows, by the methods of the server access
    /// layer that send them, and the game-data library's actions that may.
    /// </summary>
    private static IEnumerable<(string Name, List<MethodBase> Sinks)> Writes()
    {
        // The layer is APIManager, ConnectorBase with the classes derived from it, and the
        // interfaces whose names end in "Connector". The interfaces belong to it because a call
        // through an interface names the interface's method and not the class's; without them,
        // such callers would be missed. The list is made once, as it is searched again for each
        // write.
        var layer = typeof(APIManager).Assembly.GetTypes()
            .Where(type => type == typeof(APIManager) || typeof(ConnectorBase).IsAssignableFrom(type)
                || (type.IsInterface && type.Name.EndsWith("Connector", StringComparison.Ordinal)))
            .SelectMany(CallGraph.Methods).ToList();
        foreach (var (name, operation) in Operations.All)
        {
            // Members lacks its outer braces, so they are added before parsing. An operation that
            // WriteEffects maps to None changes nothing the tests follow, and is passed over.
            if (WriteEffects.Of(JObject.Parse("{" + operation.Members + "}")) != ServerHoldings.None)
            {
                // Methods are matched by name alone, so overloads and the same method on a class
                // and its interface all become starting points for the one write.
                var sinks = layer.Where(method => method.Name == name).ToList();
                // The key in Operations.All must equal the method's name. Without this check a
                // mismatch would give no starting points, hence no senders, and the write would
                // drop out of the comparison without a word. As this method is an iterator, the
                // check runs only while Found goes through the results.
                Assert.True(sinks.Count > 0, $"the operation {name} is named after no method of the server access layer");
                yield return (name, sinks);
            }
        }

        // The library's writes have no entry in Operations.All, so they are recognised by their
        // code: a public method counts when one of the texts that CallGraph gives for it is an
        // action with an effect.
        foreach (var method in CallGraph.Methods(typeof(Verrick)).Where(method => method.IsPublic))
        {
            if (CallGraph.Texts(method).Any(text => WriteEffects.OfAction(text) != ServerHoldings.None))
            {
                // The method itself is the only starting point here, since no interface or
                // connector stands before it.
                yield return (method.Name, [method]);
            }
        }
    }

    /// <summary>
    /// A virtual method counts as reached even without a caller, because a call made through its
    /// base or interface is recorded against that declaration and not against the override. Other
    /// methods need at least one caller in the graph.
    /// </summary>
    private static bool IsReached(CallGraph graph, MethodBase method) => method.IsVirtual || graph.CallersOf(method).Any();

    /// <summary>
    /// The screens that send a write: the first component on each way up from it that is not a hub. A hub that sends it
    /// is named too, with the method it is sent from.
    /// </summary>
    private static SortedSet<string> Senders(CallGraph graph, IEnumerable<MethodBase> sinks)
    {
        var found = new SortedSet<string>();
        // Shared by all the starting points of one write, so a method is examined once however
        // many ways lead to it. This also ends the walk where methods call each other in a circle.
        var seen = new HashSet<MethodBase>();
        // Each step carries the number of named hub methods already passed on its way, which
        // starts at 0 and is what the limit is measured against. A method keeps the count of the
        // way that reached it first.
        var queue = new Queue<(MethodBase Method, int InHubs)>(sinks.Select(sink => (sink, 0)));
        while (queue.TryDequeue(out var step))
        {
            // Add returns false for a method already in the set, so it serves as the filter and
            // marks the method in the same step.
            foreach (var caller in graph.CallersOf(step.Method).Where(seen.Add))
            {
                // A lambda's body may sit in a type nested in the screen's class, so the outermost
                // type is the one that tells whose code it is.
                var type = CallGraph.Outermost(caller);
                // Code of the server access layer, and classes that are not components, only pass
                // a write on and are never named as senders. This is asked before the hubs are, so
                // an entry in Hubs has an effect only if its type is a component.
                if (type == typeof(APIManager) || typeof(ConnectorBase).IsAssignableFrom(type) || !typeof(Component).IsAssignableFrom(type))
                {
                    // The count is handed on unchanged, as helpers of this kind use up none of the
                    // hub steps.
                    queue.Enqueue((caller, step.InHubs));
                }
                else if (!Hubs.Contains(type))
                {
                    // A screen's method that nothing calls, binds or overrides, or a screen that nothing builds, sends nothing.
                    if (IsReached(graph, caller) && type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                        .SelectMany(graph.CallersOf).Any(builder => IsReached(graph, builder)))
                    {
                        // The way up ends here, as the screen is not queued: another screen that
                        // merely calls this one is not named for the write. The name is the type's
                        // alone, so two methods of one screen that send the same write make a
                        // single pair.
                        found.Add(type.Name);
                    }
                }
                else
                {
                    // A name that begins with '<' belongs to a lambda or a similar body without a
                    // name of its own in the source. Such a body is neither reported nor counted,
                    // so the hub's method that leads to it can still be met at count 0 and be
                    // named in its place.
                    var named = !caller.Name.StartsWith('<');
                    // Only the first named hub method on a way is reported as a sender. Those
                    // above it have a count of 1 or more and are passed through on the way to the
                    // screens.
                    if (step.InHubs == 0 && named)
                    {
                        found.Add($"{type.Name}.{caller.Name}");
                    }

                    // The var pattern always matches and only gives the sum a name, so the limit
                    // alone decides. The first three named hub methods on a way are queued with 1,
                    // 2 and 3; a fourth would have 4 and is dropped. A screen that calls the third
                    // is therefore still found, while one that is reached only through a fourth is
                    // not.
                    if (step.InHubs + (named ? 1 : 0) is var inHubs && inHubs <= MostHubSteps)
                    {
                        // Going on from the hub is what finds the screens behind it, so one write
                        // can be listed both for the hub's method and for the screens that asked
                        // for it.
                        queue.Enqueue((caller, inHubs));
                    }
                }
            }
        }

        return found;
    }
}
