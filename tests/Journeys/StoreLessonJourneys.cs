using Newtonsoft.Json.Linq;
using static Corvane.Journeys.ChestSteps;
using static Corvane.Journeys.TutorialJourneys;

namespace Corvane.Journeys;

/// <summary>A member who began under the first onboarding learns the store: a chest to buy, then a power-up.</summary>
public sealed class StoreLessonJourneys
{
    private const string Noor = "noor";

    private static TutorialOnboardingManager Tutorial => TutorialOnboardingManager.Required;

    [Fact]
    public void NoorBuysHerLessonsChestAndThenItsPowerUp() => Journey.Play(
        app =>
        {
            app.Gym("onboarding", Noor, "2");
            var before = Cards(app);
            AnswerQuestionnaire(app);
            Listen(app, "Two workouts down!");
            OpenCoinChest(app);

            AwaitPointingAt(app, "Coins are for spending", "StoreTab");
            app.Tap("#StoreTab");
            Await(app, "This chest is full of cards");
            var cell = Assert.Single(Scenes.FindAll<StoreUnitItemController>(), item => item.itemType == StorePurchasableItemType.Box);
            TapFocus(app);
            app.WaitFor("Cards inside");
            app.Tap("#OpenChest");

            // The tap on the chest answered the lesson, although the chest's pop-up came over it in the same frame.
            Assert.False(Sight.Shows("This chest is full of cards"), "the lesson came back over the chest's opening");
            var shown = app.TapThroughChest();
            // The VR game gives the lesson's champions with its state; the exercise shown beside them is no card to keep.
            Assert.Equal(2, shown.Count);
            foreach (var card in shown.Where(card => card.Unit.StartsWith("AA", StringComparison.Ordinal)))
            {
                Assert.Equal(before.GetValueOrDefault(card.Unit) + card.Count, Cards(app)[card.Unit]);
            }

            Listen(app, "Every battle earns you");
            AwaitPointingAt(app, "Well done!", "HomeTab");
            app.Tap("#HomeTab");
            PutOffBooking(app, "Book workout three", phase: 3);
            Assert.False(cell.Object.IsAlive(), "the store kept the lesson's chest");

            // Until her next lesson the store has nothing to offer her.
            app.Tap("#StoreTab");
            app.WaitFor("Loading...");
            Assert.Empty(Scenes.FindAll<StoreUnitItemController>());
            app.Tap("#HomeTab");
            app.Gym("workout", Noor);
            app.Gym("workout", Noor);
        },
        app =>
        {
            var coins = app.Stored(Noor).SelectToken("balances.coins")!.Value<int>();
            Listen(app, "Four workouts!");
            OpenCoinChest(app);
            BuyTheLessonsGrenadeAndPackIt(app);
            AwaitPointingAt(app, "placement battles", "HomeTab");
            app.Tap("#HomeTab");
            PutOffBooking(app, "Book the first one", phase: 5);

            // The lesson lends the coins on screen only: the grenade is given, and nothing is charged.
            var stored = app.Stored(Noor);
            Assert.Equal(1, stored.SelectToken($"powerUps.{CardData.BasicGrenadeShortCode}")?.Value<int>());
            Assert.Equal(coins, stored.SelectToken("balances.coins")!.Value<int>());
        });

    /// <summary>Today's members learn the power-ups once their trophies pass a hundred, after their training.</summary>
    [Fact]
    public void NoorLearnsThePowerUpsWhenHerTrophiesPassAHundred() => Journey.Play(
        app =>
        {
            for (var workout = 0; workout < 5; workout++)
            {
                app.Gym("workout", Noor);
            }

            AnswerQuestionnaire(app);
            Listen(app, "Did you see him run", "your training is done");
            PutOffBooking(app, "book the final battle", phase: 25);
            app.Gym("workout", Noor);
        },
        app =>
        {
            Graduate(app);

            // Four wins take her past a hundred trophies; their results count the trophies before home sees them.
            for (var workout = 0; workout < 4; workout++)
            {
                app.Gym("workout", Noor);
            }
        },
        app =>
        {
            // The launch after the one that saw her training end: the last training lessons do not come again.
            app.WaitForEntry();
            app.TapThroughResults();
            app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");
            var (coins, grenades) = (app.Stored(Noor).SelectToken("balances.coins")!.Value<int>(), Grenades(app));
            Listen(app, "Look at all those trophies");
            OpenCoinChest(app, "It's in this");

            // The chest's coins are lent on screen: the bar shows them and the lesson spends them.
            Listen(app, "just enough for your first power-up");
            Assert.Equal(CardData.FormatNumber(coins + TutorialOnboardingManager.kPowerupStoreTutorialCoinAmount), Sight.TextsIn("CoinsBalance").Single());
            BuyTheLessonsGrenadeAndPackIt(app);
            Await(app, "your sidekick");
            TapFocus(app);
            app.WaitFor("Your loyal hawk");

            // The lesson goes on once the page has been seen and closed.
            app.Run(1);
            app.Tap("#Close");
            AwaitPointingAt(app, "Well done!", "HomeTab");
            app.Tap("#HomeTab");
            Listen(app, "Now you know all my secrets");
            app.RunUntil(() => !Tutorial.AnyTutorialSetIsInProgress(), "the lesson went on");

            // The grenade is hers and the lent coins are spent: the bar is back at what the server holds.
            var stored = app.Stored(Noor);
            Assert.Equal(grenades + 1, Grenades(app));
            Assert.Equal(coins, stored.SelectToken("balances.coins")!.Value<int>());
            Assert.Equal(CardData.FormatNumber(coins), Sight.TextsIn("CoinsBalance").Single());
        });

    /// <summary>Before her first store lesson the store has nothing to sell her, and says it is loading.</summary>
    [Fact]
    public void BeforeHerFirstStoreLessonNoorSeesItLoading() => Journey.Play(app =>
    {
        app.Gym("onboarding", Noor, "1");
        AnswerQuestionnaire(app);
        Listen(app, "What a first battle");
        AwaitPointingAt(app, "Tap to open it", "WorkoutTile");
        app.Tap("#WorkoutTile");
        app.Tap("Open");
        app.TapThroughChest();
        AwaitPointingAt(app, "live in Cards", "CardsTab");
        app.Tap("#CardsTab");
        ReturnHome(app);
        Listen(app, "This is your arena");
        PutOffBooking(app, "Book workout two", phase: 2);

        app.Tap("#StoreTab");
        app.WaitFor("Loading...");
        Assert.True(Sight.Shows("The Store opens soon"), "the store lies open before its lesson");
        var store = Scenes.Find<StoreViewController>()!;
        Assert.Equal(store.checkBackAfterOnboardingBlocker.Parent!.Children[^1], store.checkBackAfterOnboardingBlocker);
        Assert.Empty(Scenes.FindAll<StoreUnitItemController>());
    });

    /// <summary>The lesson's workout chest holds coins, shown on screen only.</summary>
    private static void OpenCoinChest(AppDriver app, string lesson = "Tap to open it")
    {
        AwaitPointingAt(app, lesson, "WorkoutTile");
        app.Tap("#WorkoutTile");
        app.Tap("Open");
        app.WaitFor("COIN");
        for (var taps = 0; taps < 6 && PopUp.IsCurrentlyActive(); taps++)
        {
            app.Tap("#ChestOpening");
            app.Run(1.5f);
        }

        app.RunUntil(() => !PopUp.IsCurrentlyActive(), "the coin chest never closed");
    }

    private static void TapFocus(AppDriver app) =>
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(Tutorial.focusEffectTemplate.Object).Center));

    private static int Grenades(AppDriver app) =>
        app.Stored(Noor).SelectToken($"powerUps.{CardData.BasicGrenadeShortCode}")?.Value<int>() ?? 0;

    private static Dictionary<string, int> Cards(AppDriver app) => app.Stored(Noor)["cards"]!.ToObject<Dictionary<string, int>>()!;

    /// <summary>The power-up lesson's store part: the lesson's one power-up, bought with the lent coins, then Cards.</summary>
    private static void BuyTheLessonsGrenadeAndPackIt(AppDriver app)
    {
        AwaitPointingAt(app, "Find one in the", "StoreTab");
        app.Tap("#StoreTab");
        Await(app, "Tap to buy it");
        var grenade = Assert.Single(Scenes.FindAll<StoreUnitItemController>(), item => item.itemType == StorePurchasableItemType.PowerUp);
        Assert.Equal(CardData.BasicGrenadeShortCode, grenade.shortCode);
        TapFocus(app);
        app.WaitFor("Buy for 5,000");
        app.Tap("Buy for");
        app.WaitFor("Added to your collection");
        app.Tap("Done");

        AwaitPointingAt(app, "Let's pack it for battle", "CardsTab");
        app.Tap("#CardsTab");
        Listen(app, "go into battle with you");
    }
}
