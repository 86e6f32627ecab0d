/*
 * Chooses the chest, the store offer and the scroll height that fit the lesson, from the phase,
 * the items completed and the events seen so far. When a chest has finished opening,
 * ChestOpeningDidFinish may lend coins that exist only on screen; while they last, the store
 * methods offer something to spend them on. CompletePhase ends this through EndScriptedData, which
 * takes back what is left and refreshes the reward tiles.
 */
using static Corvane.MobileApp.OnboardingTutorialItemType;
using static Corvane.MobileApp.ServerData.UserOnboardingPhaseType;

namespace Corvane.MobileApp;

// While a lesson runs, the screens must show what it talks about. They ask here first; null means the server's data.
public sealed partial class TutorialOnboardingManager
{
    public const int kFirstStoreTutorialCoinAmount = ScriptedChests.Coins;
    public const int kPowerupStoreTutorialCoinAmount = ScriptedChests.Coins;

    private const float SecondChestDelay = 0.85f;
    private const float PowerUpsScrollHeight = 970;
    private const float TowersScrollHeight = 1380;
    private const float SideKickScrollHeight = 1577;

    public required RewardPopUpViewController rewardPopUpViewViewController;
    public required HomeScreenViewController homeScreenViewController;

    /// <summary>Withholds the champions chest of the second lesson.</summary>
    public bool returningChampions;

    /// <summary>A chest has begun to open; the chest pop-up sets it.</summary>
    public bool displaying;

    /// <summary>The chest being opened shows cards that the member does not own yet.</summary>
    public bool isPreviewingCards;

    /// <summary>The champions chest of the second lesson has been handed out.</summary>
    private bool triggered;

    /// <summary>
    /// Stays true until log-out, where the recorded events are cleared. Events are recorded only
    /// while the phase is not completed.
    /// </summary>
    private bool OpeningBegan => responseEventsThatHaveOccured.Contains(OnboardingResponseEventType.ChestOpenDidBegin);

    private static bool HasCoinBonus => Hub.CurrentVisualOnlyCoinsDelta() > 0;

    /// <summary>
    /// Asking can change state: in the Rev2PostVRWorkout2 phase, handing out the champions chest
    /// goes through FirstChampionsInfo, which sets isPreviewingCards and triggered.
    /// </summary>
    public ChestInformation? DataOverrideForWorkoutChest()
    {
        // With an item up, the seventh onboarding goes before the phase: it gives the coin chest,
        // or the server's data once the phase is completed.
        if (ShownAsset is not null && ShowingOnboSeven)
        {
            if (currentTutorialPhaseIsCompleted)
            {
                Log.Error("Current Tutorial Phase is Null");
                return null;
            }

            return ScriptedChests.CoinChest();
        }

        var isSpent = OpeningBegan || currentTutorialPhaseIsCompleted;
        // The order of the two Rev2PostVRWorkout2 arms makes the sequence of that lesson. Before
        // an opening the attacks chest is given; once one has begun, nothing while displaying is
        // set, and after FirstChestOpenedTutorialTwo clears it, the champions chest.
        return onboardingUserPhase switch
        {
            PostFirstVRWorkout => isSpent ? null : ScriptedChests.FirstWorkout(),
            PostSecondVRWorkout or PostFourthVRWorkout or Rev1PostSecondVRWorkout => isSpent ? null : ScriptedChests.CoinChest(),
            PostThirdVRWorkout => isSpent ? null : ScriptedChests.ThirdWorkout(),
            Rev1PostFirstVRWorkout => isSpent ? null : ScriptedChests.Rev1FirstWorkout(),
            Rev2PostVRWorkout2 when isSpent => returningChampions || displaying ? null : FirstChampionsInfo(),
            Rev2PostVRWorkout2 => triggered ? null : FirstAttacksChestInfo(),
            Rev2PostVRWorkout6 or Rev2PostVRWorkout7 => ClosingLessonChest(),
            _ => ShowingOnboSeven ? ClosingLessonChest() : null,
        };
    }

    /// <summary>
    /// Arms are tried from the top, so the named phases and the seventh onboarding must stay above
    /// the comparison, which would otherwise hand phases after PostThirdVRWorkout to the server.
    /// Earlier phases get an empty store.
    /// </summary>
    public StorePurchasableItemsData? DataOverrideForStorePurchasbleItems() => onboardingUserPhase switch
    {
        PostFourthVRWorkout or Rev1PostFirstVRWorkout or Rev1PostSecondVRWorkout or Rev2PostVRWorkout7 => PowerUpOffer(),
        PostSecondVRWorkout => HasCoinBonus ? BoxOffer() : NothingOnOffer(),
        _ when ShowingOnboSeven => PowerUpOffer(),
        > PostThirdVRWorkout => null,
        _ => NothingOnOffer(),
    };

    public ChestInformation FirstAttacksChestInfo() => ScriptedChests.FirstAttacks();

    public ChestInformation FirstChampionsInfo()
    {
        isPreviewingCards = triggered = true;
        return ScriptedChests.FirstChampions();
    }

    public ChestInformation FirstStoreTutorialChest() => ScriptedChests.Store();

    public ChestInformation ExerciseAttacksLearned() => ScriptedChests.Towers();

    public ChestInformation GetDummychest() => ScriptedChests.CoinChest();

    /// <summary>Where the cards section scrolls to when it loads; -1 for nowhere.</summary>
    public float CardSectionScrollToHeightOnLoadValue() => onboardingUserPhase switch
    {
        _ when currentTutorialPhaseIsCompleted => -1,
        Rev1PostFirstVRWorkout when HasCompleted(GoToStoreToLearnAboutPowerUps) => PowerUpsScrollHeight,
        PostFourthVRWorkout or Rev1PostSecondVRWorkout => PowerUpsScrollHeight,
        PostFirstPlacementBattleVRWorkout => SideKickScrollHeight,
        Rev2PostVRWorkout6 when HasCompleted(SecondLearnAboutNewChest) => TowersScrollHeight,
        _ => -1,
    };

    /// <summary>Opens the chest of the two towers at once; <paramref name="andThen"/> runs when it closes.</summary>
    public void ShowNewAttacksLearned(Action<bool> andThen)
    {
        var popUp = rewardPopUpViewViewController;
        popUp.SetRewardCost(0, 0);
        popUp.AnimateIn(
            ExerciseAttacksLearned(),
            willAnimateOutCallbackIn: () =>
            {
                Log.Info("ZOOMOUT");
                andThen(true);
            },
            onOpenChestCallbackIn: _ => Log.Info("USER OPENS"),
            callAnimateOutCallbackOnChestSequenceAnimateOutIn: true);
        // Takes the place of the member's tap, so it comes after AnimateIn has received the chest
        // and the callbacks.
        popUp.PressedBuyButton();
    }

    /// <summary>Opens the second lesson's second chest, with the champions.</summary>
    public void FirstChestOpenedTutorialTwo()
    {
        // Must come before the routine: while this is set, DataOverrideForWorkoutChest withholds
        // the champions chest.
        displaying = false;
        Log.Info("First chest opened tutorial two");
        StartRoutine(homeScreenViewController.co_ShowAutoOpenTutorialRelatedChestAfterDelay(SecondChestDelay));
    }

    /// <summary>
    /// A type holds one callback, so setting another for VeylaSecondOutro1 would replace this one
    /// and the second chest would no longer open by itself.
    /// </summary>
    protected override void OnCreate() =>
        SetTutorialItemTypeFinishedCallback(VeylaSecondOutro1, _ => FirstChestOpenedTutorialTwo());

    /// <summary>
    /// An empty store rather than null, since null would let the server's items through.
    /// </summary>
    private static StorePurchasableItemsData NothingOnOffer() =>
        new() { currentlyUnavailableMessage = "No items are currently available" };

    private static StorePurchasableItemsData BoxOffer() => new()
    {
        isAppCreatedStoreData = true,
        boxes = [new PurchaseBoxesItem { rarity = 0, cost = kFirstStoreTutorialCoinAmount }],
    };

    private StorePurchasableItemsData? PowerUpOffer()
    {
        // The grenade is on offer only while lent coins remain. Without them the store is empty
        // during the lesson and the server's once the phase is completed.
        if (!HasCoinBonus)
        {
            return currentTutorialPhaseIsCompleted ? null : NothingOnOffer();
        }

        var grenade = new PurchasblePowerUpItem
        {
            shortCode = CardData.BasicGrenadeShortCode,
            name = CardData.BasicGrenadeText,
            arenaLocked = false,
            cost = kPowerupStoreTutorialCoinAmount,
        };
        return new StorePurchasableItemsData { isAppCreatedStoreData = true, powerUps = [grenade] };
    }

    private ChestInformation? ClosingLessonChest()
    {
        if (currentTutorialPhaseIsCompleted)
        {
            return null;
        }

        // Coins come only between two items: an opening has begun and FirstLearnAboutNewUnit is
        // completed, but SecondLearnAboutNewChest is not. Otherwise the champions chest is given.
        var coinsAreNext = OpeningBegan && HasCompleted(FirstLearnAboutNewUnit) && !HasCompleted(SecondLearnAboutNewChest);
        return coinsAreNext ? ScriptedChests.CoinChest() : ScriptedChests.Rev2Champions();
    }

    /// <summary>
    /// ResponseEventDidOccur calls this before it picks the items that answer the event, so the
    /// coins are already lent when those items appear.
    /// </summary>
    private void ChestOpeningDidFinish()
    {
        isPreviewingCards = false;
        if (onboardingUserPhase == Rev2PostVRWorkout6)
        {
            RewardTiles?.SetWorkoutEmpty();
        }

        if (EarnsCoinBonus())
        {
            Hub.SetVisualOnlyCoinsDelta(ServerDataManager.kVisualCoinDeltaIdTutorial, ScriptedChests.Coins);
        }
    }

    /// <summary>
    /// An arm whose condition fails falls through to the later ones, so the seventh onboarding can
    /// still grant the bonus in a phase named above it. The last two phases also look at the
    /// balance: 4999 coins earn the bonus, 5000 do not.
    /// </summary>
    private bool EarnsCoinBonus() => onboardingUserPhase switch
    {
        Rev1PostSecondVRWorkout when !HasCompleted(GoToStoreToSpendCoins) => true,
        Rev2PostVRWorkout6 when HasCompleted(BackToHomeScreenToLearnAboutAreans) => true,
        _ when ShowingOnboSeven && HasCompleted(SecondLearnAboutNewChest) => true,
        PostSecondVRWorkout when !HasCompleted(GoToStoreToSpendCoins) => IsShortOfCoins(),
        PostFourthVRWorkout when !HasCompleted(GoToStoreToLearnAboutPowerUps) => IsShortOfCoins(),
        _ => false,
    };

    private static bool IsShortOfCoins() =>
        CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) < ScriptedChests.Coins;

    /// <summary>Coins that the lesson lent and the member did not spend must not stay on screen.</summary>
    private static void EndScriptedData()
    {
        if (HasCoinBonus)
        {
            Hub.SetVisualOnlyCoinsDelta(ServerDataManager.kVisualCoinDeltaIdTutorial, 0);
        }

        // The old chest goes before the redraw. CompletePhase has marked the phase completed by
        // then, so ClosingLessonChest, for one, no longer supplies a scripted chest.
        RewardTiles?.RemovePreviousTutorialChest();
        RewardTiles?.UpdateBoxesView();
    }
}
