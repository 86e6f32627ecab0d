namespace Corvane.MobileApp;

/// <summary>
/// The full-screen overlay of a champion's upgrade or a store purchase: the card floats on a dark ground in a pulsing
/// glow; a tap (or, for a purchase, a moment) brings the flash, the burst and what changed; another tap counts the
/// figures up and puts the card back.
/// </summary>
public sealed class CardsViewUpgradeCardViewController : Component
{
    public const string UpgradeFailed = "Sorry, unable to upgrade card at this time. Please try again later.";

    public required CanvasGroup backgroundImage;
    public ModalPopUpManager? modalPopUpManager;
    public required Template<CardsViewUpgradeCardStatItem> statItemTemplate;
    public required SceneObject statItemParent;
    public required Label itemPurchasedTextLabel;
    public required Label tapToContinue;
    public required SceneObject loadingIndicator;
    public required Image cardGlowBackground;
    public required Image whiteFlashOverlay;
    public required Image bigBurstBgSprite;
    public required SceneObject cardHolder;
    public required Template<ChampionIconController> championIconTemplate;
    public required Template<ParticleEmitter> floatingGradientDotParticlesPrefab;
    public required Template<ParticleEmitter> burstParticlesPrefab;
    public readonly List<CardsViewUpgradeCardStatItem> activeStatItems = [];

    private const float LinePitch = 65;
    private const float PurchasedTileScale = 1.35f;
    private static readonly Vector3 FloatingPlace = new(5, 130, -150);

    // On a short screen the card at full size would touch the top edge.
    private static readonly Vector3 ShortScreenFloatingPlace = new(5, 112, -150);
    private const float FloatingScale = 1.51f;
    private const float ShortScreenFloatingScale = 1.36f;
    private const float ShortScreen = 740;
    private static readonly Vector3 FloatingTilePlace = new(0, 120, -150);

    private CardsViewUpgradeCardStatItem? _healthStatItem;
    private CardsViewUpgradeCardStatItem? _dmgPerSecStatItem;
    private CardsViewUpgradeCardStatItem? _dmgPerHitStatItem;
    private CardsViewUpgradeCardStatItem? _slotUnlockStatItem;
    private ChampionIconController? _championIconController;
    private ChampionIconController? _shownOn;
    private CardsViewUnitItemController? _cardView;
    private (SceneObject? Parent, Vector3 Position, Vector3 Scale, int Sibling) _cardViewStart;
    private int _purchaseQuantity;
    private string _shortCode = "";
    private UpgradeAnimationState _currentAnimationState;
    private bool _currentAnimationIsUpgrade;
    private int _cardLevelPriorToUpgrade;
    private Action? _finishedUpgradingCardCallback;
    private ServerDataLoader<string>? _updatedCardCountLoader;
    private ParticleEmitter? _floatingGradientDotParticles;
    private ParticleEmitter? _burstParticles;
    private int _pagesLeftToReload;

    public UpgradeAnimationState State => _currentAnimationState;

    /// <summary>
    /// "Tap to continue" shows only while a tap goes on: taps as the card floats in, as the flash and the lines come, and
    /// as the overlay goes are not taken, and words that asked for one then would swallow it.
    /// </summary>
    private void SetState(UpgradeAnimationState state)
    {
        _currentAnimationState = state;
        tapToContinue.Object.SetActive(state == UpgradeAnimationState.AnimateCardUpgradeFinished
            || (state == UpgradeAnimationState.WaitingToUpgradeCard && _currentAnimationIsUpgrade));
    }

    public IReadOnlyList<CardsViewUpgradeCardStatItem> Lines => activeStatItems;

    /// <summary>Whether the last upgrade was granted by the server; read when the overlay has closed.</summary>
    public bool Succeeded => _updatedCardCountLoader?.loadedObject is not null;

    /// <summary>Sends the level-up now; the overlay rises once the server has answered and the card counts are read again.</summary>
    /// <param name="outcomeKnown">Runs as soon as the server's outcome is known, or its answer is given up as lost, before
    /// the overlay rises: from then on the champion's cards no longer read as upgrading, the floating one among them.</param>
    public void UpgradeCardView(Action finishedUpgradingCard, ChampionIconController championIconController, Action? outcomeKnown = null)
    {
        _cardLevelPriorToUpgrade = CardViewDataManager.Required.CurrentCardLevelForUnitId(championIconController.shortCode);
        CreateLines();
        _currentAnimationIsUpgrade = true;
        var shortCode = championIconController.shortCode;
        _updatedCardCountLoader = CardViewDataManager.Required.UpgradeCardForUnitId(shortCode, () =>
        {
            outcomeKnown?.Invoke();

            // An answer that comes once the member has left the page has no overlay to rise on: a note says it.
            if (Succeeded && Object.Parent?.IsActiveInHierarchy != true)
            {
                TellUpgradedAway(shortCode, finishedUpgradingCard);
            }

            // Only a level that the server granted is celebrated: a refusal, or a lost answer, is said at once.
            else if (Succeeded)
            {
                AnimateItem(championIconController, finishedUpgradingCard);
            }
            else
            {
                SayNotUpgraded();
                finishedUpgradingCard();
            }
        });
    }

    /// <summary>
    /// The upgrade went through while the page that sent it was closed: the card takes its new level on every page that
    /// shows it, and a note says so, as the overlay would have.
    /// </summary>
    private void TellUpgradedAway(string shortCode, Action finishedUpgradingCard)
    {
        if (CardData.Instance?.GetCardDataChampion(shortCode, LaneSide.None) is { } card)
        {
            card.level = Math.Max(card.level, _cardLevelPriorToUpgrade + 1);
        }

        finishedUpgradingCard();
        for (_pagesLeftToReload = 2; _pagesLeftToReload > 0;)
        {
            ReloadNextPage();
        }

        Toast.Show(MaterialIconKind.CheckCircleOutline, CardViewDataManager.UpgradeWentThroughText(shortCode));
    }

    /// <summary>Why the level was not shown raised: the server refused it, or its answer was lost and the counts are not read yet.</summary>
    private void SayNotUpgraded()
    {
        var modals = modalPopUpManager ?? UIServicesManager.SharedInstance?.modalPopUpManager;
        if (modals is null)
        {
            Log.Error("modalPopUpManager is null!!");
        }

        var lost = _updatedCardCountLoader?.messageResponse == CardViewDataManager.UpgradeAnswerLost;
        modals?.ShowPopUpModal(new ModalPopUpInstanceProperties(lost ? CardViewDataManager.UpgradeAnswerLost : UpgradeFailed, null, null)
        {
            fontSize = 16,
        });
    }

    /// <summary>Celebrates a store purchase on its card tile; the tile is back in its place when <paramref name="finishedAnimation"/> runs.</summary>
    public void AnimatePurchasedItem(CardsViewUnitItemController cardViewIn, Action finishedAnimation, int purchaseQuantityIn)
    {
        _purchaseQuantity = purchaseQuantityIn;
        _currentAnimationIsUpgrade = false;
        AnimateItem(cardViewIn, finishedAnimation);
    }

    public int PurchaseQuantity => _purchaseQuantity;

    /// <summary>Lifts the tile itself out of its screen; it goes back where it was at the end.</summary>
    public void AnimateItem(CardsViewUnitItemController tile, Action finishedAnimation)
    {
        EndEarlier();
        Begin(finishedAnimation, tile.unitId);
        (_cardView, _championIconController, _shownOn) = (tile, null, null);
        cardHolder.DestroyChildren();
        var placed = tile.Object;
        _cardViewStart = (placed.Parent, placed.LocalPosition, placed.LocalScale, placed.SiblingIndex);
        placed.SetParent(cardHolder, keepWorldPlacement: true);
        backgroundImage.TweenAlpha(1, 0.5f);
        placed.TweenScale(PurchasedTileScale, 0.5f);
        placed.TweenLocalPosition(FloatingTilePlace, 0.5f).WithEase(Ease.OutCubic).OnComplete(Float);
    }

    public void AnimateItem(ChampionIconController icon, Action finishedAnimation)
    {
        EndEarlier();
        Begin(finishedAnimation, icon.shortCode);
        (_shownOn, _cardView) = (icon, null);

        // The card shown on the page stays where it is; a copy of it floats up from its place.
        cardHolder.DestroyChildren();
        var copy = _championIconController = championIconTemplate.Instantiate(cardHolder);
        copy.Initialize(icon.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        copy.upgradeContainer.SetActive(true);
        copy.Object.Position = icon.Object.Position;
        copy.Object.LocalScale = icon.Object.WorldScale / Object.WorldScale;
        icon.mainCanvasGroup.Alpha = 0;
        backgroundImage.TweenAlpha(1, 0.5f);
        var isShort = Screen.CanvasSize.Y < ShortScreen;
        copy.Object.TweenScale(isShort ? ShortScreenFloatingScale : FloatingScale, 0.5f);
        copy.Object.TweenLocalPosition(isShort ? ShortScreenFloatingPlace : FloatingPlace, 0.5f).WithEase(Ease.OutCubic).OnComplete(Float);
    }

    /// <summary>
    /// One overlay shows one celebration: one asked for while another is under way ends that one first, its tile put
    /// back and its caller told, so that the new one starts from a tile in its place and can be tapped through. Begun
    /// over a running one, it would take the tile that is already lifted, and the overlay would stay up for good.
    /// </summary>
    private void EndEarlier()
    {
        if (!Object.IsActive)
        {
            return;
        }

        Log.Info("A celebration began while another was under way: the earlier one ends at once.");
        StopAllRoutines();
        _cardView?.Object.KillTweens();
        _championIconController?.Object.KillTweens();
        if (_shownOn is { } original)
        {
            original.mainCanvasGroup.Alpha = 1;
        }

        Object.SetActive(false);
        var finished = _finishedUpgradingCardCallback;
        _finishedUpgradingCardCallback = null;
        finished?.Invoke();
    }

    private void Begin(Action finishedAnimation, string shortCode)
    {
        itemPurchasedTextLabel.Object.SetActive(false);
        loadingIndicator.SetActive(false);
        SetState(UpgradeAnimationState.InitialAnimateIn);
        (_finishedUpgradingCardCallback, _shortCode) = (finishedAnimation, shortCode);
        backgroundImage.Alpha = 0;
        Object.SetActive(true);
    }

    private void Float()
    {
        _floatingGradientDotParticles ??= Particles(floatingGradientDotParticlesPrefab);
        _floatingGradientDotParticles.Play();
        SetState(UpgradeAnimationState.WaitingToUpgradeCard);
        StartRoutine(Waiting());
    }

    public void UserPressedOverlayButton()
    {
        switch (_currentAnimationState)
        {
            case UpgradeAnimationState.AnimateCardUpgradeFinished:
                AnimateOut();
                break;
            case UpgradeAnimationState.WaitingToUpgradeCard:
                BeginAnimateCardUpgrade();
                break;
        }
    }

    public void BeginAnimateCardUpgrade()
    {
        SetState(UpgradeAnimationState.AnimatingCardUpgrade);
        if (_currentAnimationIsUpgrade && _updatedCardCountLoader is { hasLoaded: false })
        {
            loadingIndicator.SetActive(true);
        }

        StartRoutine(Upgrading());
    }

    public void AnimateOut()
    {
        SetState(UpgradeAnimationState.AnimatingOut);
        StartRoutine(AnimatingOut());
    }

    protected override void OnDisable()
    {
        // An overlay put away before its routine has reached the pages beneath still leaves them at the new level.
        while (_pagesLeftToReload > 0)
        {
            ReloadNextPage();
        }

        PutTileBack();
        cardHolder.DestroyChildren();
        (_championIconController, _shownOn) = (null, null);
        _burstParticles?.Stop();
        _burstParticles?.Object.Destroy();
        _burstParticles = null;
    }

    /// <summary>An effect behind the card, over the glow and the burst's light.</summary>
    private ParticleEmitter Particles(Template<ParticleEmitter> template)
    {
        var effect = template.Instantiate(Object);
        effect.Object.SiblingIndex = bigBurstBgSprite.Object.SiblingIndex + 1;
        return effect;
    }

    /// <summary>The burst goes off as the floating motes end.</summary>
    private void Burst()
    {
        _burstParticles ??= Particles(burstParticlesPrefab);
        _burstParticles.Play();
        _floatingGradientDotParticles?.Stop();
        _floatingGradientDotParticles?.Object.Destroy();
        _floatingGradientDotParticles = null;
    }

    private void PutTileBack()
    {
        if (_cardView is not { } tile || tile.Object.Parent != cardHolder)
        {
            return;
        }

        var (parent, position, scale, sibling) = _cardViewStart;
        tile.Object.KillTweens();
        if (!parent.IsAlive())
        {
            // The screen that lent the tile was built anew meanwhile.
            tile.Object.Destroy();
            return;
        }

        tile.Object.SetParent(parent);
        tile.Object.SiblingIndex = sibling;
        (tile.Object.LocalPosition, tile.Object.LocalScale) = (position, scale);
    }

    private void CreateLines()
    {
        if (_healthStatItem is not null)
        {
            return;
        }

        (_healthStatItem, _dmgPerSecStatItem, _dmgPerHitStatItem, _slotUnlockStatItem) =
            (Line(CardsViewUpgradeCardStatItem.StatType.Health), Line(CardsViewUpgradeCardStatItem.StatType.DamagePerSecond),
                Line(CardsViewUpgradeCardStatItem.StatType.DamagePerHit), Line(CardsViewUpgradeCardStatItem.StatType.UnlockSlot));

        CardsViewUpgradeCardStatItem Line(CardsViewUpgradeCardStatItem.StatType type)
        {
            var line = statItemTemplate.Instantiate(statItemParent);
            line.SetupAsStatType(type);
            line.Object.SetActive(false);
            return line;
        }
    }

    private IEnumerator<Wait> Waiting()
    {
        cardGlowBackground.Alpha = 0;
        cardGlowBackground.Object.SetActive(true);
        var started = Time.RealNow;
        if (!_currentAnimationIsUpgrade)
        {
            // A purchase needs no tap before its flash.
            yield return Wait.Seconds(0.1f);
            if (_currentAnimationState == UpgradeAnimationState.WaitingToUpgradeCard)
            {
                BeginAnimateCardUpgrade();
            }
        }

        while (_currentAnimationState == UpgradeAnimationState.WaitingToUpgradeCard)
        {
            var t = (float)(Time.RealNow - started);
            cardGlowBackground.Alpha = 1 - MathF.Abs((t % 2) - 1);
            yield return Wait.NextFrame;
        }

        cardGlowBackground.TweenAlpha(0, 1);
    }

    private IEnumerator<Wait> Upgrading()
    {
        if (_currentAnimationIsUpgrade)
        {
            yield return Wait.Until(() => _updatedCardCountLoader?.hasLoaded != false);
        }

        loadingIndicator.SetActive(false);
        if (_currentAnimationIsUpgrade && !Succeeded)
        {
            SayNotUpgraded();
            activeStatItems.Clear();
            AnimateOut();
            yield break;
        }

        if (!_currentAnimationIsUpgrade)
        {
            Burst();
            yield return Wait.NextFrame;
            Flash();
            _cardView?.FlashHighlightEffect(1, 0);
            ShowPurchasedBanner();
            yield return Wait.Seconds(1);
            SetState(UpgradeAnimationState.AnimateCardUpgradeFinished);
            yield break;
        }

        SetupStatItems(_shortCode, _cardLevelPriorToUpgrade);
        Burst();
        yield return Wait.NextFrame;
        Flash();
        if (_championIconController is { } icon && icon.GetCardDataChampion() is { } card)
        {
            // Counts read back after a lost reply may hold the new level already.
            card.level = Math.Max(card.level, _cardLevelPriorToUpgrade + 1);
            icon.Reload();
            _shownOn?.Reload();
            _pagesLeftToReload = 2;
        }

        ShowLines();

        // The pages beneath lie under the dark ground: each is rebuilt for the new level in a frame of its own after
        // the burst's, long before the overlay can be tapped away.
        while (_pagesLeftToReload > 0)
        {
            yield return Wait.NextFrame;
            ReloadNextPage();
        }

        yield return Wait.Seconds(1);
        SetState(UpgradeAnimationState.AnimateCardUpgradeFinished);
    }

    private void ReloadNextPage()
    {
        Component? page = _pagesLeftToReload-- == 2 ? Scenes.Find<CardPageInventoryViewController>() : Scenes.Find<CardPageController>();
        if (page is { Object.IsActiveInHierarchy: true })
        {
            (page as CardPageInventoryViewController)?.Reload();
            (page as CardPageController)?.Reload();
        }
    }

    private void ShowLines()
    {
        for (var i = 0; i < activeStatItems.Count; i++)
        {
            var line = activeStatItems[i].Object;
            activeStatItems[i].canvasGroup.Alpha = 0;
            line.AnchoredPosition = new Vector2(0, 32 - (LinePitch * i));
            line.LocalScale = Vector3.One;
            line.SetActive(true);
            line.TweenAnchoredPosition(new Vector2(0, -LinePitch * i), 0.3f).WithDelay(0.15f * i);
            activeStatItems[i].canvasGroup.TweenAlpha(1, 0.3f).WithDelay(0.15f * i);
        }
    }

    private void ShowPurchasedBanner()
    {
        var banner = itemPurchasedTextLabel;
        if (CardViewDataManager.UnitIdIsPowerUp(_shortCode))
        {
            banner.Text = "POWERUP\n<SIZE=43>PURCHASED!</SIZE>";
        }
        else if (CardViewDataManager.UnitIdIsCharacterUnit(_shortCode))
        {
            banner.Text = "<SIZE=43>CHAMPION CARDS\nPURCHASED!</SIZE>";
            _cardView?.IncreaseProgressBar(0);
        }
        else
        {
            banner.Text = "ITEM\n<SIZE=43>PURCHASED!</SIZE>";
        }

        banner.Object.Scale = 0;
        banner.Object.SetActive(true);
        banner.Object.TweenScale(1.2f, 0.3f).OnComplete(() => banner.Object.TweenScale(1, 0.15f));
    }

    private void Flash()
    {
        whiteFlashOverlay.Alpha = 0;
        whiteFlashOverlay.Object.SetActive(true);
        whiteFlashOverlay.TweenAlpha(0.3f, 0.5f).WithEase(Ease.InOutSine).OnComplete(() =>
            whiteFlashOverlay.TweenAlpha(0, 0.5f).WithEase(Ease.InOutSine).OnComplete(() => whiteFlashOverlay.Object.SetActive(false)));
        var burst = bigBurstBgSprite;
        burst.Alpha = 0;
        burst.Object.LocalScale = new Vector3(0.1f);
        burst.Object.SetActive(true);
        burst.Object.TweenScale(1, 0.5f);
        burst.TweenAlpha(1, 0.2f).WithEase(Ease.InOutSine).OnComplete(() =>
            burst.TweenAlpha(0, 0.8f).WithEase(Ease.InOutSine).OnComplete(() => burst.Object.SetActive(false)));
    }

    private void SetupStatItems(string unitId, int cardLevelPriorToUpgrade)
    {
        foreach (var line in new[] { _healthStatItem, _dmgPerSecStatItem, _dmgPerHitStatItem, _slotUnlockStatItem })
        {
            line?.Object.SetActive(false);
        }

        activeStatItems.Clear();
        var units = CardViewDataManager.Required;
        var level = units.CurrentCardLevelForUnitId(unitId);
        units.FinalHitpointsForUnitIdAndLevel(unitId, cardLevelPriorToUpgrade, before =>
            units.FinalHitpointsForUnitIdAndLevel(unitId, level, after =>
            {
                _healthStatItem!.SetStatBeginAndEndValue(before, after);
                activeStatItems.Add(_healthStatItem);
            }));
        units.FinalDamagePerSecondForUnitIdAndLevel(unitId, cardLevelPriorToUpgrade, before =>
            units.FinalDamagePerSecondForUnitIdAndLevel(unitId, level, after =>
            {
                _dmgPerSecStatItem!.SetStatBeginAndEndValue(before, after);
                activeStatItems.Add(_dmgPerSecStatItem);
            }));
        var slot = level switch
        {
            5 => "Slot 2 Unlocked!",
            10 => "Slot 3 Unlocked!",
            _ => null,
        };
        if (slot is not null)
        {
            _slotUnlockStatItem!.SetStatValue(slot);
            activeStatItems.Add(_slotUnlockStatItem);
        }
    }

    private IEnumerator<Wait> AnimatingOut()
    {
        if (_currentAnimationIsUpgrade && Succeeded)
        {
            for (var i = 0; i < activeStatItems.Count; i++)
            {
                activeStatItems[i].BeginValueIncreaseAnimation(0.5f * i);
            }

            yield return Wait.Seconds(0.5f * activeStatItems.Count);
            for (var i = 0; i < activeStatItems.Count; i++)
            {
                var line = activeStatItems[i];
                line.Object.TweenAnchoredPosition(new Vector2(0, -226), 0.5f).WithDelay(0.1f * i);
                line.Object.TweenScale(0.7f, 0.5f).WithDelay(0.1f * i);
                line.canvasGroup.TweenAlpha(0, 0.5f).WithDelay(0.1f * i);
            }

            yield return Wait.Seconds(0.5f + (0.05f * activeStatItems.Count));
        }

        itemPurchasedTextLabel.Object.TweenScale(0, 0.25f);
        backgroundImage.Alpha = 0;
        if (_cardView is { } tile)
        {
            var (parent, position, scale, _) = _cardViewStart;
            if (parent.IsAlive())
            {
                tile.Object.TweenPosition(parent.ToWorld(position), 0.25f);
                tile.Object.TweenScale((parent.WorldScale * scale / Object.WorldScale).X, 0.25f);
                yield return Wait.Seconds(0.25f);
            }

            PutTileBack();
        }
        else if (_championIconController is { } copy && _shownOn is { } original)
        {
            copy.Object.TweenPosition(original.Object.Position, 0.25f);
            copy.Object.TweenScale(original.Object.WorldScale / Object.WorldScale, 0.25f);
            yield return Wait.Seconds(0.25f);
            original.mainCanvasGroup.Alpha = 1;
        }

        Object.SetActive(false);
        var finished = _finishedUpgradingCardCallback;
        _finishedUpgradingCardCallback = null;
        finished?.Invoke();
    }
}
