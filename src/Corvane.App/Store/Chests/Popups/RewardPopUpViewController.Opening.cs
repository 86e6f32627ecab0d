namespace Corvane.MobileApp;

// Paying for the chest and handing it to the opening.
public sealed partial class RewardPopUpViewController
{
    /// <summary>What an opening says while its cards, and the price of a store chest, have not reached the server yet.</summary>
    public const string NotSavedYetText = "This chest is not saved yet: its cards are sent again until the server has them.";

    /// <summary>What an opening says while the claim that gave its chest, such as the daily gift's, has not reached the server yet.</summary>
    public const string ClaimNotSavedYetText = "This chest's claim is not saved yet: it is sent again until the server has it.";

    private const float FinishSeconds = 0.75f;

    public required Template<ChestOpenSequenceController> chestOpenSequenceTemplate;

    private ChestOpenSequenceController? _currentChestOpenSequence;

    /// <summary>Stops the opening on screen when the server refuses its chest's price or opening.</summary>
    private Action<ChestRefusal>? _refusalListener;

    /// <summary>Draws and awards a chest of that rarity on the phone. The loader is complete when it is returned.</summary>
    /// <param name="claim">The tier or tile whose claimed chest this is: the roster that holds its cards names it.</param>
    public static ServerDataLoader<ChestOpenContents> DrawContents(Rarity rarity, string? claim = null)
    {
        var loader = new ServerDataLoader<ChestOpenContents>();
        if (claim is not null)
        {
            ChestRewardJournal.Instance?.WillOpenClaimed(claim);
        }

        APIManager.Required.GetNextChestOpenAndAwardedContents(rarity, reply =>
        {
            if (reply is not { hasError: false, Data.chosenCards: { } cards })
            {
                ChestRewardJournal.Instance?.CancelClaimedOpening();
                loader.ObjectDidLoad(null);
                return;
            }

            loader.ObjectDidLoad(new ChestOpenContents { CardDrops = [.. cards] });
            Hub.CheckForDataUpdates(higherPriority: true);
            cards.ForEach(card => UpdateCardDataWithItemPurchase(card.shortCode));
        });
        return loader;
    }

    public static void UpdateCardDataWithItemPurchase(string? shortCode)
    {
        switch (CardData.GetShortCodeTypeWithShortCode(shortCode))
        {
            case ShortCodeType.Champion: CardData.Required.UpdateCardDataWithChampionPurchase(shortCode); break;
            case ShortCodeType.PowerUp: CardData.Required.UpdateCardDataWithPowerUpPurchase(shortCode); break;
            case var kind: Log.Info($"No CardData processing for this item type: {kind}"); break;
        }
    }

    /// <param name="claim">Names the tier or tile when the chest is one that a claim gave.</param>
    public void CreateAndOpenChestByRarity(Rarity rarity, Action<bool>? callback, string? claim = null)
    {
        // A read-back that finds a claimed chest brings it up as its reply would have; one whose opening the member has
        // begun meanwhile is not shown again over its own opening.
        if (_currentChestOpenSequence is not null)
        {
            Log.Info("A chest is being opened: it is not shown again over its opening.");
            return;
        }

        if (Hub.GetEstimatedChestContentsForRarity(rarity) is not { } estimate)
        {
            Log.Error($"estimatedChestInfo is null for rarity: {rarity}");
            return;
        }

        AnimateIn(estimate, null, Opened, () => DrawContents(rarity, claim));

        void Opened(bool began)
        {
            if (began)
            {
                Switchboard.Required.OnRewardInterstitialToggled?.Invoke(false);
            }

            callback?.Invoke(began);
        }
    }

    /// <summary>Shows a chest drawn before that no opening showed: its cards as drawn, at no price.</summary>
    public void OpenDrawnChest(UnshownChest chest)
    {
        if (Hub.GetEstimatedChestContentsForRarity(chest.rarity) is not { } estimate)
        {
            Log.Error($"estimatedChestInfo is null for rarity: {chest.rarity}");
            return;
        }

        AnimateIn(estimate, null, began =>
        {
            if (began)
            {
                Switchboard.Required.OnRewardInterstitialToggled?.Invoke(false);
            }
        }, () => ChestRewardJournal.Required.ShowAgain(chest));
    }

    public ServerDataLoader<ChestOpenContents>? GetChestOpenResultsLoader() => _currentChestOpenSequence?.chestContentsLoader;

    public void PressedBuyButton() => BeginOpeningChest();

    public void RefreshExternalData() => CardData.Required.ReloadSystem();

    private void BeginOpeningChest()
    {
        if (_showing is not { } showing || _currentChestOpenSequence is not null)
        {
            return;
        }

        Tutorial?.displaying = true;
        var payment = new ChestPayment(showing.Chest);
        if (payment.TryCharge() && TryStartSequence(showing, payment))
        {
            showing.OnOpen?.Invoke(true);
            QuestsListController.Instance?.GetAllQuestsViaNetworkCall(false);
        }
        else
        {
            showing.OnOpen?.Invoke(false);
            RefreshExternalData();
        }
    }

    private bool TryStartSequence(Showing showing, ChestPayment payment)
    {
        var sequence = chestOpenSequenceTemplate.Instantiate(Object, active: false);
        sequence.CaptureCurrentUserState();
        var journal = ChestRewardJournal.Required;
        var drawsBefore = journal.Draws;
        if ((showing.GetContents is { } open ? open() : Hub.OpenChestAndGetContents(showing.Chest)) is not { } loader)
        {
            Log.Error("Chest open results are null");
            sequence.Object.Destroy();
            payment.Refund();
            return false;
        }

        // The draw is made at once; the server may still refuse its price or its opening once the roster reaches it.
        var (drawn, claim) = journal.Draws != drawsBefore ? (journal.LastDrawn, journal.LastClaim) : (null, ChestClaim.None);
        if (drawn is not null)
        {
            // Until the member taps it open, a close or a kill leaves the chest to be shown at the next log-in.
            sequence.LidOpened += () => journal.Shown(drawn);
            StopListeningForRefusal();
            journal.OpeningRefused += StopWhenRefused;
            _refusalListener = StopWhenRefused;
        }

        // The balance shows the price from the tap on, and a claimed chest's tile shows it taken: an opening whose
        // cards, price or claim are still owed a while later says that it is not saved yet.
        // The note is the hub's, not the pop-up's: it stays on whatever screen is in front once the pop-up has closed, and
        // comes back after a press took it down, until the server has what is owed.
        if (ServerDataManager.SharedInstance is { } hub)
        {
            // A free chest, as the daily gift, names no price or opening: its cards are saved once their roster lands.
            bool drewNow = journal.Draws != drawsBefore;
            bool CardsSaved() => (drawn is null || !journal.StillOwes(drawn)) && !(drewNow && journal.OwesCards);
            WriteWords.NoteWhileWaiting(hub, CardsSaved, NotSavedYetText);
            WriteWords.NoteWhileWaiting(hub, () => claim == ChestClaim.None || !journal.Owes(claim), ClaimNotSavedYetText,
                saidInFront: () => !CardsSaved());
        }

        void StopWhenRefused(ChestRefusal refusal)
        {
            if (refusal.Ids.Contains(drawn!) && _currentChestOpenSequence == sequence)
            {
                refusal.Told = true;
                sequence.Refused(ChestRewardJournal.CouldNotBePaidText);
            }
        }

        _currentChestOpenSequence = sequence;
        openButton.Interactable = mainPopUpCanvasGroup.Interactable = false;
        OpenButtonGroup.TweenAlpha(0.2f, OutSeconds);
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.ChestOpenDidBegin);
        sequence.ContentsFailed += payment.Refund;
        sequence.PrepareToAnimateIn();
        sequence.Object.SetActive(true);
        sequence.BeginAnimationSequence(
            showing.Chest, loader, _currentChest, _currentCardViewItem, shinyBackgroundParticles,
            () => SequenceFinished(showing));
        return true;
    }

    private void StopListeningForRefusal()
    {
        if (_refusalListener is { } listener)
        {
            ChestRewardJournal.Instance?.OpeningRefused -= listener;
            _refusalListener = null;
        }
    }

    private void SequenceFinished(Showing showing)
    {
        StopListeningForRefusal();

        // The fade starts first, so that a listener which shows the next chest can call it off.
        MainPanel.SetActive(false);
        FadeAway(FinishSeconds);
        if (showing.AnimatesOutWithSequence)
        {
            showing.WillAnimateOut?.Invoke();
        }

        RefreshExternalData();
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.ChestOpenSequenceDidFinish);
    }
}
