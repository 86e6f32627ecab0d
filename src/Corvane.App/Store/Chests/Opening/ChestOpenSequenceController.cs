/*
 * Drives the opening of a chest from entrance to close. BeginAnimationSequence stores its inputs,
 * sets title and colors, and starts the routines; AnimateIn brings the chest in, waits for the
 * loader, and goes on to PresentContents or, on failure, to GiveUp. UserPressedMainBigButton turns
 * a tap into either a change of currentOpenState or a flag that a waiting routine picks up.
 * Refused and Withdraw cut the sequence short from outside. These endings and the normal one meet
 * in CloseOut, which calls the finished callback.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A full opening passes through these in order. A failed, refused or withdrawn one jumps straight
/// to ClosingOut from wherever it stands.
/// </summary>
public enum ChestOpenState
{
    None,
    WaitingForTapToOpenChest,
    OpeningContents,
    PresentingAllAwardedItems,
    ClosingOut,
}

/// <summary>
/// The opening of one chest, a tap at a time: the lid, each card, all cards together, and the end.
/// It can begin before the contents have arrived.
/// </summary>
public sealed partial class ChestOpenSequenceController : Component
{
    private const float EntranceSeconds = 0.5f;

    public required BackgroundGradientFadeInEffectController backgroundGradient;
    public required ChestFanfare fanfare;
    public required SceneObject chestAnimateToTransform;
    public required Label mainTitle;
    public required SceneObject loadingIndicator;
    public required ParticleEmitter revealBurstParticles;
    public required ParticleEmitter inwardBurstParticles;

    /// <summary>
    /// Kept so that StopShowing and OnDestroy can stop what was started; finished routines stay in
    /// the list until then.
    /// </summary>
    private readonly List<Routine> _routines = [];
    private Action? _chestOpenSequenceFinishedCallback;
    private Action? _willAnimateToNextContentItemCallback;
    private ChestRewardModelController? _chestModelController;
    private CardsViewUnitItemController? _currentCardViewItem;
    private ParticleEmitter? _backgroundShinyParticles;
    /// <summary>
    /// One pending request to move on. A tap or the opening of the lid sets it; the reveal loop and
    /// the summary clear it.
    /// </summary>
    private bool _shouldRevealNextChestContentItem;
    private bool _achievementVisualIsWaitingOnButtonPress;

    /// <summary>When the sequence began, from which its contents are awaited.</summary>
    private float _begunAt;

    /// <summary>The contents could not be loaded. The sequence then ends by itself.</summary>
    public event Action? ContentsFailed;

    /// <summary>The member tapped the chest open: its cards begin to show.</summary>
    public event Action? LidOpened;

    public ChestOpenState currentOpenState { get; private set; }

    public ServerDataLoader<ChestOpenContents>? chestContentsLoader { get; private set; }

    private static bool IsPreviewingCards => TutorialOnboardingManager.SharedInstance is { isPreviewingCards: true };

    private static bool IsShortScreen => DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider();

    public Label MainTitle() => mainTitle;

    public void PrepareToAnimateIn()
    {
        backgroundGradient.Object.SetActive(false);
        summaryHeading.SetActive(false);
        mainTitle.Object.SetActive(false);
    }

    public void BeginAnimationSequence(
        ChestInformation openedChest,
        ServerDataLoader<ChestOpenContents> chestContentsLoaderIn,
        ChestRewardModelController? chestModelControllerIn,
        CardsViewUnitItemController? currentCardViewItemIn,
        ParticleEmitter? backgroundShinyParticlesIn,
        Action? chestOpenSequenceFinished,
        Action? willAnimateToNextContentItem = null)
    {
        // The balances from before the chest are taken now, ahead of the routines. If the chest's
        // amount has been added already it is taken off again: a balance of 500 with a chest of
        // 120 coins gives 380.
        _userCoinsPriorToChestOpen = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins);
        _gemsGemsPriorToChestOpen = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gems);
        if (openedChest is { amountInBalanceAlready: true, chestObject: { } paid })
        {
            // A negative amount counts as zero, and the results below stop at zero too, so a
            // balance of 100 with an amount of 120 gives 0 and not -20.
            var amount = Math.Max(paid.chestSecondaryAmountValue, 0);
            if (paid.chestSubType == Chest.ChestSubType.CoinChest)
            {
                _userCoinsPriorToChestOpen = Math.Max(0, _userCoinsPriorToChestOpen - amount);
            }
            else if (paid.chestSubType == Chest.ChestSubType.GemChest)
            {
                _gemsGemsPriorToChestOpen = Math.Max(0, _gemsGemsPriorToChestOpen - amount);
            }
        }

        chestContentsLoader = chestContentsLoaderIn;
        _begunAt = Time.Now;
        _chestModelController = chestModelControllerIn;
        _currentCardViewItem = currentCardViewItemIn;
        _chestOpenSequenceFinishedCallback = chestOpenSequenceFinished;
        _willAnimateToNextContentItemCallback = willAnimateToNextContentItem;
        _backgroundShinyParticles = backgroundShinyParticlesIn;
        // Switched off again in CloseOut, so a way of ending that bypasses it would leave the
        // blocker on.
        _currentCardViewItem?.SetRenderBlockerQuadEnabled(true);

        // An opening without a chest object gets a blank one, so that the title and color steps
        // need no null checks.
        Chest chest = openedChest.chestObject ?? new Chest();
        mainTitle.Text = TitleOf(chest) ?? mainTitle.Text;
        // Has to come before AnimateIn runs, which hands the burst's color on to the fanfare.
        TakeColorsOf(chest);
        Run(AnimateIn(chestContentsLoaderIn));
        Run(ReadyItems(chestContentsLoaderIn));
    }

    public void UserPressedMainBigButton()
    {
        // Cleared in whatever state the press comes, since the wait on a lone icon happens in the
        // middle of OpeningContents.
        _achievementVisualIsWaitingOnButtonPress = false;
        if (currentOpenState is ChestOpenState.OpeningContents or ChestOpenState.PresentingAllAwardedItems)
        {
            _shouldRevealNextChestContentItem = true;
        }
        else if (currentOpenState == ChestOpenState.WaitingForTapToOpenChest)
        {
            // This change of state is itself the signal: PresentContents waits for it and then
            // opens the lid. In the None and ClosingOut states a press moves nothing on.
            currentOpenState = ChestOpenState.OpeningContents;
        }
    }

    public void CloseOutPostBattleAchievement() => UserPressedMainBigButton();

    protected override void OnCreate() => Switchboard.Required.OnCloseOutPostBattleAchievement += CloseOutPostBattleAchievement;

    protected override void OnDestroy()
    {
        Switchboard.Instance?.OnCloseOutPostBattleAchievement -= CloseOutPostBattleAchievement;
        // The routines belong to the card data and would go on running against a destroyed
        // sequence if they were not stopped here.
        _routines.ForEach(routine => routine.Stop());
        _routines.Clear();
        CardData.Instance?.ForgetEndedCoroutines();
    }

    /// <summary>
    /// An override is used as it stands. Otherwise a suffix of "gold" becomes "GOLD", with a
    /// smaller "CHEST" on a second line if the chest asks for it. An empty suffix gives null, and
    /// the caller then keeps the label's present text.
    /// </summary>
    private static string? TitleOf(Chest chest) =>
        chest.chestTitleStringOverride ?? (chest.ChestBoxSuffixTitleString() is { Length: > 0 } kind
            ? kind.ToUpperInvariant() + (chest.AppendBoxToTitle() ? "\n<SIZE=37>CHEST</SIZE>" : "")
            : null);

    /// <summary>The routines run on the card data, so that they outlast the sequence being switched off for a while.</summary>
    private Routine Run(IEnumerator<Wait> steps)
    {
        Routine routine = CardData.Required.RunCoroutine(steps);
        _routines.Add(routine);
        return routine;
    }

    private void TakeColorsOf(Chest chest)
    {
        // A rarity outside the table gives null, and the colors then stay as they were.
        if (ChestLooks.ByChestType.ElementAtOrDefault((int)chest.chestOpenVisualRarity) is not { } look)
        {
            Log.Error($"No attributes specified for rarity: {chest.rarityLevel}");
            return;
        }

        var (top, bottom) = chest.chestSubType switch
        {
            Chest.ChestSubType.Achievement => (Color.FromBytes(79, 79, 79), Color.FromBytes(22, 22, 22)),
            Chest.ChestSubType.CoinChest => (new Color(1, 0.96f, 0.76f), new Color(1, 0.86f, 0.43f)),
            _ => (look.gradientTopColor, look.gradientBottomColor),
        };
        backgroundGradient.SetTopAndBottomGradientColors(
            IsPreviewingCards ? Color.White : top, IsPreviewingCards ? Color.White : bottom);
        if (IsPreviewingCards || chest.chestSubType == Chest.ChestSubType.CoinChest)
        {
            (mainTitle.Color, mainTitle.Gradient, mainTitle.ShadowColor) = (Theme.Colors.OnGold, null, Color.Clear);
        }

        // An achievement takes the color of the particles already behind it. Without such
        // particles this is null, and the look's own colors are used below.
        Color? sparks = chest.chestSubType == Chest.ChestSubType.Achievement ? _backgroundShinyParticles?.StartColor : null;
        revealBurstParticles.StartColor = sparks ?? look.revealParticlesColor;
        inwardBurstParticles.StartColor = sparks ?? look.inwardBurstParticlesColor;
        // Halfway between the chest's own two colors, even in a preview, where the background
        // itself is white.
        _itemParticlesColor = Color.Lerp(top, bottom, 0.5f).WithAlpha(0.6f);
    }

    private IEnumerator<Wait> AnimateIn(ServerDataLoader<ChestOpenContents> loader)
    {
        yield return Wait.NextFrame;
        BringChestIn();
        backgroundGradient.AnimateIn(EntranceSeconds);
        fanfare.Begin(revealBurstParticles.StartColor);
        yield return Wait.Seconds(EntranceSeconds / 2);

        mainTitle.Object.FadeIn(fromScale: 1.2f, EntranceSeconds).ScaleThrough(0.8f, EntranceSeconds / 2, EntranceSeconds / 2);
        yield return Wait.NextFrame;

        // Contents that the server has not answered with past the usual wait are said to be awaited, not only spun for:
        // the words take the spinner's place, which the hint's pill would cover on a short screen.
        var said = false;
        // The spinner's half second counts from here, after the entrance, so a quick answer never
        // shows it. The time before the words counts from _begunAt instead, and so includes the
        // entrance.
        for (float patienceEnds = Time.Now + 0.5f; !loader.hasLoaded;)
        {
            loadingIndicator.SetActive(Time.Now > patienceEnds && !said);
            if (!said && Time.Now - _begunAt >= WriteWords.WaitingSeconds)
            {
                said = true;
                fanfare.SayWaiting();
            }

            yield return Wait.NextFrame;
        }

        loadingIndicator.SetActive(false);
        if (said)
        {
            fanfare.EndWaiting();
        }
        // Loaded only means that the wait is over: an error or a missing object also ends the
        // loop, and leads to GiveUp.
        if (loader is { loadedObject: { } contents, webRequestErrorOccured: false })
        {
            Run(PresentContents(contents));
        }
        else
        {
            GiveUp();
        }
    }

    private void BringChestIn()
    {
        if (_chestModelController?.Object is { } model)
        {
            // It whirls on the way it was turning, and comes to rest facing the member.
            float turned = model.LocalEulerAngles.Y % 360;
            // The angle is read above first, because completing the running tweens can change it.
            model.KillTweens(complete: true);
            FlyIn(model, scale: 1);
            // Set after FlyIn has changed the parent, since the angle is relative to it. A chest
            // caught at 90 degrees starts from 810 and turns back to 0 in 0.75 seconds.
            model.LocalEulerAngles = model.LocalEulerAngles with { Y = turned + 720 };
            model.TweenEulerAngles(Vector3.Zero, EntranceSeconds * 1.5f).WithEase(Ease.OutCubic);
        }

        if (_currentCardViewItem?.Object is { } tile)
        {
            FlyIn(tile, scale: 1);
        }

        _backgroundShinyParticles?.Object.TweenPosition(chestAnimateToTransform.Position, EntranceSeconds);

        void FlyIn(SceneObject chest, float scale)
        {
            chest.SetParent(chestAnimateToTransform, keepWorldPlacement: true);
            chest.TweenLocalPosition(Vector3.Zero, EntranceSeconds);
            chest.TweenScale(scale, EntranceSeconds);
        }
    }

    /// <summary>
    /// The server would not take the chest's price or opening, so its cards are not the member's: the opening stops
    /// wherever it stands, its cards go out of sight, and the member reads why.
    /// </summary>
    public void Refused(string why)
    {
        // Once closing has begun there is nothing left to stop, and going on would call the
        // finished callback a second time.
        if (currentOpenState == ChestOpenState.ClosingOut)
        {
            return;
        }

        StopShowing();
        Tell(why);
    }

    /// <summary>
    /// The answer of what the chest holds was lost, and what the server did is not known yet: the chest goes unopened,
    /// with no word of its own, since the screen behind it says that the answer was lost, and later how it went.
    /// </summary>
    public void Withdraw()
    {
        if (currentOpenState == ChestOpenState.ClosingOut)
        {
            return;
        }

        StopShowing();
        CloseOut();
    }

    private void StopShowing()
    {
        // This stops AnimateIn as well, so contents that arrive later are not presented. It has to
        // come before the hiding below, or a running routine could show a card again.
        _routines.ForEach(routine => routine.Stop());
        _routines.Clear();
        foreach (var item in _addedChestItems)
        {
            item.Object.KillTweens();
            item.Object.SetActive(false);
        }

        summaryHeading.SetActive(false);
        moreItemsLabel.Object.SetActive(false);
        revealsRemainingCounter.SetActive(false);
        loadingIndicator.SetActive(false);
    }

    private void GiveUp()
    {
        ContentsFailed?.Invoke();
        Tell("Sorry, unable to open this chest at this time. Please try again later.");
    }

    private void Tell(string why)
    {
        // Closing comes first, so the finished callback has been invoked by the time the message
        // is shown.
        CloseOut();
        UIServicesManager.Required.modalPopUpManager.ShowPopUpModal(
            new ModalPopUpInstanceProperties(why, null, null) { cameraClosenessPercentage = 0.5f, fontSize = 14 });
    }

    private void CloseOut()
    {
        // Set before anything else here, so that a call to Refused or Withdraw made from the
        // finished callback returns at once.
        currentOpenState = ChestOpenState.ClosingOut;
        fanfare.End();
        _currentCardViewItem?.SetRenderBlockerQuadEnabled(false);
        _backgroundShinyParticles?.SimulationSpeed = 5;
        _backgroundShinyParticles?.Stop();
        if (_chestModelController is { Object: var model } chest)
        {
            // The lid closes first, and the chest shrinks and turns away when that completes.
            // Nothing waits for it: the finished callback below is invoked while the chest is
            // still closing.
            chest.AnimateCloseChest(0.2f).OnComplete(() =>
            {
                model.TweenScale(0, 0.3f).WithDelay(0.1f);
                model.TweenEulerAngles(model.LocalEulerAngles + new Vector3(0, 135, 0), 0.3f).WithDelay(0.1f);
            });
        }

        Guard.Invoke(_chestOpenSequenceFinishedCallback);
    }
}
