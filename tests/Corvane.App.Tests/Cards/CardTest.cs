/*
 * Scripts a back end that answers each request of a log-in from a few properties: the game's
 * settings, one member's profile, card counts, owned gear and lifetime XP. The constructor
 * registers the answers as delegates, and they read those properties when a request comes in. A
 * derived test therefore changes the properties or replaces an answer first, and calls LogIn after
 * that. The numbers of the small game are chosen so that expected levels and progress can be
 * worked out by hand.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Cards;

/// <summary>A small game and one member on the scripted back end. Tests change them, then log in.</summary>
public abstract class CardTest : ManagerTest
{
    protected const string ProfileRequest = "getStartingUserData";
    protected const string CountsRequest = "GetAllUnitCardAndLevelProgress";
    protected const string RosterUpload = "updateUserProfileArrayElementAtIndex";

    protected CardTest()
    {
        BackEnd.Answer("getGameStartingConfig", _ => Game);
        BackEnd.Answer(ProfileRequest, _ => new { userProfile = Member });
        BackEnd.Answer(CountsRequest, _ => CountsReply());
        BackEnd.Answer(
            "GetSideKickDetails", _ => new { SideKickDetials = new { SA01 = new { shortCode = "SA01", name = "Hawk" } } });
        BackEnd.Answer("getUserRewardTrack", _ => LifetimeXpReply());
        BackEnd.Answer("GearCalls", GearReply);
    }

    protected static CardData Catalogue => CardData.Required;

    protected static CardViewDataManager Units => CardViewDataManager.Required;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test may change these settings
    /// without touching the next one.
    /// </summary>
    protected Verrick.GameSettingsResponse Game { get; } = SmallGame();

    /// <summary>In league 1, with the six champions that every member starts with.</summary>
    protected UserProfile Member { get; } = new()
    {
        leagueDetails = new() { currentLeague = 1 },
        userLevelDetails = new() { averageORMBasedLevel = 3.9f },
        characterRoster = new()
        {
            rosterByLeague = [[], [.. Codes("AA04 AA05 AA06 AA08 AA09 AA25").Select(CardData.CreateRosterUnitInfo)]],
        },
    };

    /// <summary>
    /// Level and total card count by unit id. A unit without an entry is simply absent from the
    /// counts reply.
    /// </summary>
    protected Dictionary<string, (int Level, int Cards)> Counts { get; } = [];

    /// <summary>
    /// Serves both as the member's gear and as the game's gear catalogue; GearReply decides by the
    /// call type which of the two it returns.
    /// </summary>
    protected List<GearItem> OwnedGear { get; } = [];

    protected int LifetimeXp { get; set; }

    protected static List<string> Codes(string codes) => [.. codes.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Raises the logged-in event by hand once the world is entered, then runs the world so that
    /// the loads it starts can finish. It can be called again to log in a second member in the same
    /// test.
    /// </summary>
    protected void LogIn()
    {
        World.Enter();
        Switchboard.Required.UserLoggedIn?.Invoke(true);
        World.Run(1);
    }

    /// <summary>
    /// The card thresholds are running totals. At level 4 the bar goes from 9 to 14, so a unit with
    /// 12 cards shows 3 of 5.
    /// </summary>
    protected object CountsReply() => new
    {
        unitCardLevelProgressSet = new
        {
            cardCountToLevelArray = new[] { 2, 5, 9, 14, 21, 31, 46 },
            unitRecords = Counts.Select(unit =>
                new { unitID = unit.Key, cardLevel = unit.Value.Level, totalCardCount = unit.Value.Cards, countTarget = 2 }),
        },
    };

    /// <summary>
    /// EarnedRewards stays empty, so whatever a test unlocks through this track must come from its
    /// progress value.
    /// </summary>
    protected object LifetimeXpReply() => new Verrick.RewardTrackResponse
    {
        UserTrack = new() { ProgressValue = LifetimeXp, EarnedRewards = [] },
        TrackConfig = new(),
        SeasonDetails = new(),
    };

    protected object GearReply(JObject request)
    {
        var kind = (string?)request["params"]?["itemType"];
        // Compares the exact runtime type: ExerciseGear picks items whose class is named
        // ExerciseGearItem, and AvatarGear picks plain GearItem objects but none of a derived
        // class.
        var items = OwnedGear.Where(item => item.GetType().Name == (kind == "AvatarGear" ? nameof(GearItem) : $"{kind}Item"));
        // ToDictionary throws on a repeated key, so two owned copies of one item are reduced to
        // one catalogue entry.
        var catalogue = items.DistinctBy(item => item.shortCode).ToDictionary(item => item.shortCode);
        // Call type 0 gets the owned items, copies included. Other calls get the catalogue, with
        // the same entries under both names.
        return (string?)request["callType"] == "0"
            ? new { Result = items }
            : new { Result = new { Head = catalogue, Standard = catalogue } };
    }

    // The basis of level x is x squared plus 10. League 1 stands for level 5; common cards gain half by rank 11, rare ones by 2.
    private static Verrick.GameSettingsResponse SmallGame() => new()
    {
        gameSettings = new()
        {
            globalUnitDPSFactor = 2,
            levelManagerDetails = new()
            {
                mechanicalBasisLevelCoefficient = 1,
                mechanicalBasisPowerConstant = 2,
                mechanicalBasisShift = 10,
                refMaxLevel = 21,
            },
        },
        characterDetails = new()
        {
            maxRankByRarity = [11, 6, 1, 1],
            characterUnitLevelMaxMechBaseMultiplier = 0.5f,
            unitLevelDetails = new() { leagueUnitHeroLevelBase = [99, 5] },
            units = [.. Codes("AA01 AA04 AA05 AA06 AA08 AA09 AA20 AA25 BE01 BE02").Select(Unit)],
        },
        powerupDetails = new()
        {
            PowerUps = [.. Codes("PA01 PA02 PA04").Select(code => new PowerUpDetails { shortCode = code })],
        },
        directDamageDetails = new()
        {
            DirectDamage = [.. CardData.GetDirectDamageShortCodes().Select(code => Exercise(code, 50, 150))],
        },
        burnerDetails = new() { burnerProperties = [Exercise("BA02", 50, 55)] },
    };

    private static CharacterDetails Unit(string code) => new()
    {
        unitID = code,
        characterName = $"Unit {code}",
        subUnitDetails = [new() { hpFactorOfBase = 10, dpsFactorOfBase = 1.5f, attackRate = 2 }],
    };

    /// <summary>
    /// The two weights are the one-rep-max references at the first and at the highest level; levels
    /// between them are for the code under test to work out.
    /// </summary>
    private static ExerciseProperties Exercise(string code, float lightest, float heaviest) => new()
    {
        shortCode = code,
        name = $"Attack {code}",
        exDeets = new() { ormRange = new() { levelOneRefORM = lightest, levelMaxRefORM = heaviest } },
    };
}
