using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// The full-screen overlay of a champion's upgrade: the card floats on a dark ground in a pulsing glow; a tap brings
/// the flash, the burst and what changed; another tap counts the figures up and puts the card back.
/// </summary>
public sealed class CardsViewUpgradeCardViewController : Component
{
    public const string UpgradeFailed = "Sorry, unable to upgrade card at this time. Please try again later.";

    public required CanvasGroup backgroundImage;
    public ModalPopUpManager? modalPopUpManager;
    public required Template<CardsViewUpgradeCardStatItem> statItemTemplate;
    public required SceneObject statItemParent;
    public required Label itemPurchasedTextLabel;
    public required SceneObject loadingIndicator;
    public required Image cardGlowBackground;
    public required Image whiteFlashOverlay;
    public required Image bigBurstBgSprite;
    public required SceneObject cardHolder;
    public required Template<ChampionIconController> championIconTemplate;
    public readonly List<CardsViewUpgradeCardStatItem> activeStatItems = [];

    private const float LinePitch = 65;
    private static readonly Vector3 FloatingPlace = new(5, 130, -150);

    private CardsViewUpgradeCardStatItem? _healthStatItem;
    private CardsViewUpgradeCardStatItem? _dmgPerSecStatItem;
    private CardsViewUpgradeCardStatItem? _dmgPerHitStatItem;
    private CardsViewUpgradeCardStatItem? _slotUnlockStatItem;
    private ChampionIconController? _championIconController;
    private ChampionIconController? _shownOn;
    private string _shortCode = "";
    private UpgradeAnimationState _currentAnimationState;
    private bool _currentAnimationIsUpgrade;
    private int _cardLevelPriorToUpgrade;
    private Action? _finishedUpgradingCardCallback;
    private ServerDataLoader<string>? _updatedCardCountLoader;

    public UpgradeAnimationState State => _currentAnimationState;

    public IReadOnlyList<CardsViewUpgradeCardStatItem> Lines => activeStatItems;

    /// <summary>Whether the last upgrade was granted by the server; read when the overlay has closed.</summary>
    public bool Succeeded => _updatedCardCountLoader?.loadedObject is not null;

    /// <summary>Sends the level-up now; the overlay rises once the server has answered and the card counts are read again.</summary>
    public void UpgradeCardView(Action finishedUpgradingCard, ChampionIconController championIconController)
    {
        _cardLevelPriorToUpgrade = CardViewDataManager.Required.CurrentCardLevelForUnitId(championIconController.shortCode);
        CreateLines();
        _currentAnimationIsUpgrade = true;
        _updatedCardCountLoader = CardViewDataManager.Required.UpgradeCardForUnitId(
            championIconController.shortCode, () => AnimateItem(championIconController, finishedUpgradingCard));
    }

    public void AnimateItem(ChampionIconController icon, Action finishedAnimation)
    {
        itemPurchasedTextLabel.Object.SetActive(false);
        loadingIndicator.SetActive(false);
        _currentAnimationState = UpgradeAnimationState.InitialAnimateIn;
        (_finishedUpgradingCardCallback, _shownOn, _shortCode) = (finishedAnimation, icon, icon.shortCode);
        backgroundImage.Alpha = 0;
        Object.SetActive(true);

        // The card shown on the page stays where it is; a copy of it floats up from its place.
        cardHolder.DestroyChildren();
        var copy = _championIconController = championIconTemplate.Instantiate(cardHolder);
        copy.Initialize(icon.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        copy.upgradeContainer.SetActive(true);
        copy.Object.Position = icon.Object.Position;
        copy.Object.LocalScale = icon.Object.WorldScale / Object.WorldScale;
        icon.mainCanvasGroup.Alpha = 0;
        backgroundImage.TweenAlpha(1, 0.5f);
        copy.Object.TweenScale(1.51f, 0.5f);
        copy.Object.TweenLocalPosition(FloatingPlace, 0.5f).WithEase(Ease.OutCubic).OnComplete(() =>
        {
            _currentAnimationState = UpgradeAnimationState.WaitingToUpgradeCard;
            StartRoutine(Waiting());
        });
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
        _currentAnimationState = UpgradeAnimationState.AnimatingCardUpgrade;
        if (_currentAnimationIsUpgrade && _updatedCardCountLoader is { hasLoaded: false })
        {
            loadingIndicator.SetActive(true);
        }

        StartRoutine(Upgrading());
    }

    public void AnimateOut()
    {
        _currentAnimationState = UpgradeAnimationState.AnimatingOut;
        StartRoutine(AnimatingOut());
    }

    protected override void OnDisable() => cardHolder.DestroyChildren();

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
            var modals = modalPopUpManager ?? UIServicesManager.SharedInstance?.modalPopUpManager;
            if (modals is null)
            {
                Log.Error("modalPopUpManager is null!!");
            }

            modals?.ShowPopUpModal(new ModalPopUpInstanceProperties(UpgradeFailed, null, null) { fontSize = 16 });
            activeStatItems.Clear();
            AnimateOut();
            yield break;
        }

        SetupStatItems(_shortCode, _cardLevelPriorToUpgrade);
        yield return Wait.NextFrame;
        Flash();
        if (_championIconController is { } icon && icon.GetCardDataChampion() is { } card)
        {
            card.level++;
            icon.Reload();
            _shownOn?.Reload();
            foreach (var page in new Component?[] { Scenes.Find<CardPageInventoryViewController>(), Scenes.Find<CardPageController>() })
            {
                if (page is { Object.IsActiveInHierarchy: true })
                {
                    (page as CardPageInventoryViewController)?.Reload();
                    (page as CardPageController)?.Reload();
                }
            }
        }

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

        yield return Wait.Seconds(1);
        _currentAnimationState = UpgradeAnimationState.AnimateCardUpgradeFinished;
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

            // Only an upgrade that happened counts toward the quests.
            APIManager.Required.MetricTracking(new JObject { ["UpgradeChampionCard"] = 1, ["UpgradeChampionCardWeekly"] = 1 });
            yield return Wait.Seconds(0.5f + (0.05f * activeStatItems.Count));
        }

        backgroundImage.Alpha = 0;
        if (_championIconController is { } copy && _shownOn is { } original)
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
