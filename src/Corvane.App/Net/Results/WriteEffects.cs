using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// Every request that the app sends, by what it may change of what the screens show: the parts that the hub reads again
/// when its reply fails, is lost or comes too late, or why there is none to read. A read changes nothing. The screen that
/// made a write decides from what was read back (<see cref="ServerDataManager.DecideAfterReadBack"/>) what to say.
/// </summary>
public static class WriteEffects
{
    private const ServerHoldings Sale =
        ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Cards | ServerHoldings.Store | ServerHoldings.Cosmetics
        | ServerHoldings.Team;

    private static readonly WriteEffect Read = new(ServerHoldings.None, IsRead: true, Reason: "a read");

    /// <summary>The reasons of the charges that follow a sale of the store's lists, whose price the sale took with the goods.</summary>
    public const string CosmeticSaleCharge = "Cosmetic item purchase";

    /// <inheritdoc cref="CosmeticSaleCharge"/>
    public const string GearSaleCharge = "Gear item purchase";

    private static readonly WriteEffect SaleCharge =
        Nothing("the charge after a sale only tells the server of the price that the sale took with the goods");

    /// <summary>The game back end's events, by key, or by key and call type as "GearCalls 3".</summary>
    private static readonly Dictionary<string, WriteEffect> Events = new(StringComparer.Ordinal)
    {
        ["AddCustomCurrency"] = Changes(ServerHoldings.Balances),
        ["AddVGListToPlayer"] = Changes(ServerHoldings.Profile),

        // The tiles taken are the profile's; a chest tile's chest is held from the claim on.
        ["AwardStreakBonus"] = Changes(ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Chests),
        ["ChangePassword"] = Nothing("the password shows nowhere; the page says how it went from the answer or asks again"),
        ["CheckCosmeticsActive"] = Read,
        ["CheckForSeasonRecapMessages"] = Read,
        ["ClaimDailyReward"] = Changes(ServerHoldings.Balances),
        ["ClearSessionChest"] = Nothing("it only forgets the chest notice of a workout's end, which the results already showed"),
        ["CompletePostSessionStarSurvey"] = Nothing("a survey's answers show nowhere in the app"),
        ["DeleteMeasurementsRecord"] = Changes(ServerHoldings.Measurements),
        ["EditMeasurementsRecord"] = Changes(ServerHoldings.Measurements),
        ["GearCalls 0"] = Read,
        ["GearCalls 1"] = Changes(ServerHoldings.Balances | ServerHoldings.Gear),
        ["GearCalls 2"] = Changes(ServerHoldings.Gear),
        ["GearCalls 3"] = Changes(ServerHoldings.Balances | ServerHoldings.Gear),
        ["GearCalls 4"] = Read,
        ["GetActiveTeamTokenBoosts"] = Read,
        ["GetAllTeamTokenBoosts"] = Read,
        ["GetAllUnitCardAndLevelProgress"] = Read,
        ["GetAllUnitLevelStatsForLeague"] = Read,
        ["GetAppProfile"] = Read,
        ["GetArenaBossInformation"] = Read,
        ["GetArenaRaidSessionDetails"] = Read,
        ["GetArenaTierFromTrophies"] = Read,
        ["GetCompletedTutorials"] = Read,
        ["GetDailyReward"] = Read,
        ["GetDurationQuests"] = Read,
        ["GetInvitesAndGemEvents"] = Read,
        ["GetMeasurementsCollection"] = Read,
        ["GetOrSetInitialOnboardingState"] = Nothing("it sets the onboarding state only at a first log-in, before any screen shows it"),
        ["GetPlayerChests"] = Read,
        ["GetPlayerCurrency"] = Read,
        ["GetPostSessionStarSurvey"] = Read,
        ["GetPurchasableItems"] = Read,
        ["GetRaidHistory"] = Read,
        ["GetSessionDataFromSessionIDs"] = Read,
        ["GetSideKickDetails"] = Read,
        ["GetStorePurchase"] = Read,
        ["GetSuitDetails"] = Read,
        ["GetTeamQuests"] = Read,
        ["GetUserCreationDate"] = Read,
        ["GetUserNotification"] = Read,
        ["GetUserPowerUps"] = Read,
        ["GetUserRewardTracks"] = Read,
        ["IsAppVersionAllowed"] = Read,
        ["IsValidInvite"] = Read,
        ["LevelUpUnit"] = Changes(ServerHoldings.Balances | ServerHoldings.Cards),
        ["MarkUserNotificationRead"] = Nothing("the tray reads itself just before it, marks what it read as it sends this, and reads them again at once after a mark that failed"),

        // The counters move the quests on; a complete-all reward is claimed with one, before it is redeemed.
        ["MetricTracking"] = Changes(ServerHoldings.Quests),
        ["MobileGetAchievements"] = Read,
        ["MobileGetConfigAndStartupData"] = Read,
        ["MobileSetUserProfileDeck"] = Changes(ServerHoldings.Profile),
        ["PostMeasurementsRecord"] = Changes(ServerHoldings.Measurements),
        ["PurchaseStoreItem"] = Changes(Sale),
        ["RebuildTeamEntries"] = Nothing("it orders the server's team rankings again, which no screen holds"),
        ["RedeemAchievementRewards"] = Changes(ServerHoldings.Balances | ServerHoldings.Achievements),
        ["RedeemDurationQuestReward"] = Changes(ServerHoldings.Balances | ServerHoldings.Quests),

        // The gems waiting to be collected are the profile's.
        ["RedeemGemAwards"] = Changes(ServerHoldings.Balances | ServerHoldings.Profile),
        ["RedeemXPReward"] = Changes(ServerHoldings.Balances | ServerHoldings.Tracks),
        ["RemoveAllCharacterCards"] = Changes(ServerHoldings.Cards),
        ["SetAllTutorialsViewed"] = Nothing("the guide's lessons done are kept on the phone as it marks them, and read at the next log-in"),
        ["SetProfileToOnboardingState"] = Changes(ServerHoldings.Profile | ServerHoldings.Cards),
        ["SetTutorialCompleted"] = Nothing("the guide's lessons done are kept on the phone as it marks them, and read at the next log-in"),

        // Every team operation but the reads changes the member's team or the requests around it.
        ["TeamMethods 0"] = Read,
        ["TeamMethods 1"] = Read,
        ["TeamMethods 2"] = Read,
        ["TeamMethods 3"] = Changes(ServerHoldings.Team),
        ["TeamMethods 4"] = Changes(ServerHoldings.Team),
        ["TeamMethods 5"] = Changes(ServerHoldings.Team),
        ["TeamMethods 6"] = Changes(ServerHoldings.Team),
        ["TeamMethods 7"] = Changes(ServerHoldings.Team),
        ["TeamMethods 8"] = Changes(ServerHoldings.Team),
        ["TeamMethods 9"] = Changes(ServerHoldings.Team),
        ["TeamMethods 13"] = Changes(ServerHoldings.Team),
        ["TeamMethods 15"] = Changes(ServerHoldings.Team),
        ["TeamMethods 16"] = Read,
        ["TeamMethods 17"] = Read,
        ["TeamMetricTracking"] = Nothing("it counts toward the team's quests, which the team's pages read whenever they open"),
        ["UpdateAppProfile"] = Nothing("the app profile is the phone's own flags, which it keeps as it sends them"),
        ["UpdatePlayerDetails"] = Changes(ServerHoldings.Profile),
        ["UpdatePlayerPrefs"] = Changes(ServerHoldings.Profile),
        ["UpdateSelectionItem"] = Changes(ServerHoldings.Cosmetics),
        ["UpdateUserProfile"] = Changes(ServerHoldings.Profile),
        ["UploadProfilePic"] = Changes(ServerHoldings.Profile),
    };

    /// <summary>The requests sent before anyone has logged in: there is no member's record yet to read.</summary>
    private static readonly Dictionary<string, WriteEffect> Authentications = new(StringComparer.Ordinal)
    {
        ["ForgotPassword"] = Nothing("it only mails a reset code, before log-in"),
        // The page reads a lost answer back itself: the same reset sent again is told done by the server.
        ["ResetPassword"] = Nothing("it only sets a password, before log-in"),
    };

    /// <summary>The game-data library's actions, by name.</summary>
    private static readonly Dictionary<string, WriteEffect> Actions = new(StringComparer.Ordinal)
    {
        // Sent only after the sale, which added the tokens with its charge: a lost one takes nothing from the sale.
        ["addToATeamsBoostTokens"] = Changes(ServerHoldings.Balances | ServerHoldings.Team) with { OnlyTells = true },
        ["appendToUserProfileArrayField"] = Changes(ServerHoldings.Profile),
        ["checkDuplicateUserName"] = Read,
        ["creditArenaRaidRewards"] = Changes(ServerHoldings.Balances),
        ["creditPlayerACurrency"] = Changes(ServerHoldings.Balances),
        ["creditXpToUser"] = Changes(ServerHoldings.Profile | ServerHoldings.Tracks),
        ["evaluateAchievementPackage"] = Changes(ServerHoldings.Achievements),
        ["getAllMessagesThatApplyToAUser"] = Read,
        ["getAllUserItems"] = Read,
        ["getAmityFollowingListForAUser"] = Read,
        ["getGameStartingConfig"] = Read,
        ["getLastSessionsByUser"] = Read,
        ["getRaidPointsAndChallengerReachedForUserBySeasonAndMonth"] = Read,
        ["getStartingUserData"] = Read,
        ["getTeamData"] = Read,
        ["getTeamRaidPointsLeaderboardForMobileApp"] = Read,
        ["getUserBannerAndTitle"] = Read,
        ["getUserCompletedSessionCount"] = Read,
        ["getUserDemographicData"] = Read,
        ["getUserProfile"] = Read,
        ["getUserRewardTrack"] = Read,
        ["getUserSessionExercisePerformanceData"] = Read,
        ["getXpForAUser"] = Read,
        ["handleRewardClaim"] = Changes(
            ServerHoldings.Tracks | ServerHoldings.Balances | ServerHoldings.Cosmetics | ServerHoldings.Gear | ServerHoldings.Chests),
        ["login"] = Nothing("a log-in: everything the screens show is read after it"),
        ["markMessageAsViewed"] = Nothing("a message is marked seen on the phone as it shows, and is not offered again"),
        ["markQuestAsCompletedForUserAndCreditCurrency"] = Changes(ServerHoldings.Balances),
        ["markQuestRewardAsRedeemedAndCreditReward"] = Changes(ServerHoldings.Balances),
        ["partialUsernameSearch"] = Read,
        // The sign-up form reads a lost answer back itself: whether the name has an account now, which it had not before.
        ["registerNewPlayer"] = Nothing("a sign-up, before log-in: everything the screens show is read after it"),
        ["updateGender"] = Changes(ServerHoldings.Profile),
        ["updatePlayerTransactionLog"] = Nothing("a log of purchases that no screen shows"),
        ["updateTrackProgress"] = Changes(ServerHoldings.Tracks),
        ["updateUserEmail"] = Changes(ServerHoldings.Profile),
        ["updateUserHeight"] = Changes(ServerHoldings.Profile),
        ["updateUserProfileArrayElementAtIndex"] = Changes(ServerHoldings.Profile),
        ["updateUserProfileFieldByPartialPath"] = Changes(ServerHoldings.Profile),
        ["updateUserWeight"] = Changes(ServerHoldings.Profile),
    };

    /// <summary>The keys of the game back end's events that the app sends, without their call types.</summary>
    public static IEnumerable<string> EventKeys => Events.Keys.Select(key => key.Split(' ')[0]).Distinct();

    /// <summary>An event of the game back end, by its key and, for the gear and team calls, its call type.</summary>
    public static ServerHoldings Of(JObject doc) => EntryOf(doc)?.Parts ?? ServerHoldings.None;

    /// <summary>An action of the game-data library, by its name.</summary>
    public static ServerHoldings OfAction(string action) => EntryOfAction(action)?.Parts ?? ServerHoldings.None;

    /// <summary>
    /// The table's entry for a request as sent: an event (<c>eventKey</c>), an action (<c>action</c>) or a request before
    /// log-in (<c>scriptData.action</c>); null for one that the table lacks.
    /// </summary>
    public static WriteEffect? EntryOf(JObject doc)
    {
        if (doc.Text("eventKey") is { } key)
        {
            var callType = doc["callType"]?.ToString();

            // The team care points asked for without marking them seen are a read; only the marking changes them.
            if (key == "TeamMethods" && callType == "13" && doc["data"]?["doNotSetAsSeen"]?.Type == JTokenType.Boolean
                && (bool)doc["data"]!["doNotSetAsSeen"]!)
            {
                return Read;
            }

            if (key == "AddCustomCurrency" && doc.Text("reason") is CosmeticSaleCharge or GearSaleCharge
                && doc["currencyAmount"]?.Type == JTokenType.Integer && (int)doc["currencyAmount"]! <= 0)
            {
                return SaleCharge;
            }

            if (key == "AddCustomCurrency" && doc.Text("reason") == OwedShareRewards.Reason)
            {
                return ShareGrant;
            }

            return Events.GetValueOrDefault(callType is null ? key : $"{key} {callType}") ?? Events.GetValueOrDefault(key);
        }

        if (doc.Text("action") is { } action)
        {
            // The times that the teammates' fragments were seen and that the team chat was last opened are kept on the
            // device until the server holds them, and sent again by the app: no screen waits on their answer, and a
            // lost one changes nothing that shows.
            return action == "updateUserProfileFieldByPartialPath" && doc.Text("partialPath") is { } path
                && (path == OwedFragmentsSeen.Field || path == TeamChatSettingsController.Field)
                ? path == OwedFragmentsSeen.Field ? FragmentsSeen : ChatOpened
                : EntryOfAction(action);
        }

        return doc["scriptData"] is JObject script && script.Text("action") is { } before ? Authentications.GetValueOrDefault(before) : null;
    }

    public static WriteEffect? EntryOfAction(string action) => Actions.GetValueOrDefault(action);

    /// <summary>A share's reward: kept on the device, and sent again until the server has paid it.</summary>
    private static readonly WriteEffect ShareGrant = Changes(ServerHoldings.Balances) with { KeptUntilLanded = true };

    private static readonly WriteEffect ChatOpened =
        Nothing("the time that the team chat was last opened, kept on the device and sent again until the server holds it");

    private static readonly WriteEffect FragmentsSeen =
        Nothing("the time that the teammates' fragments were seen, kept on the device and sent again until the server holds it");

    private static WriteEffect Changes(ServerHoldings parts) => new(parts, IsRead: false, Reason: null);

    private static WriteEffect Nothing(string reason) => new(ServerHoldings.None, IsRead: false, reason);
}

/// <summary>What one request may change: the parts read back after it fails, or, with none, why nothing needs reading.</summary>
public sealed record WriteEffect(ServerHoldings Parts, bool IsRead, string? Reason)
{
    /// <summary>
    /// Whether the app keeps the write on the device and sends it again until the server has it: one that did not get
    /// through is owed, not lost, and what the screen said of its press stays true.
    /// </summary>
    public bool KeptUntilLanded { get; init; }

    /// <summary>
    /// Whether the write only tells the server of what an earlier write of the same press did already, as the tokens'
    /// request after their sale: one that did not get through leaves true what the screen said of the press.
    /// </summary>
    public bool OnlyTells { get; init; }
}
