using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One reward token on a vertical track: the reward, the value that earns it, its segment of the bar and its claim
/// state. Every kind of reward derives from it.
/// </summary>
public class RewardTrackItem : Component
{
    public const int NoNextTrigger = int.MaxValue;
    public const float NoFloatValue = float.MinValue;

    /// <summary>What a claim that the server did not make says, until the member closes it.</summary>
    public const string ClaimFailedText = "Sorry, unable to claim this reward at this time. Please try again later.";

    private const float DelayBeforeInfo = 0.3f;
    private const float UnearnedOpacity = 0.5f;

    public Label? xpText;
    public Image? xpImage;
    public Slider? xpSlider;
    public SceneObject? claimButton;

    /// <summary>Stands where the claim button stood while the chest that the claim gave waits to be opened.</summary>
    public SceneObject? openButton;
    public Gradient? unClaimBackground;
    public Gradient? claimBackground;
    public SceneObject? claimParticleFX;
    public Picture? gearCreditSprite;
    public Picture? inviteCodeSprite;
    public Label? rewardIntText;
    public CanvasGroup? canvasGroup;
    public SceneObject? collectedNotifier;
    public Image? backgroundImage;
    public RewardTrackType trackType;

    /// <summary>What the bar snaps to and places its tick in.</summary>
    public SceneObject? thisRectTransform;

    /// <summary>The picture that the info panel shows.</summary>
    public Image? RewardButtonImage;

    public int arenaHoldInt;
    public int leagueHoldInt;
    public List<string> shortCodes = [];
    public List<int> quantityValues = [];
    public bool hasClaimButton;
    public int triggerValue;
    public int indexBottomToTop;

    /// <summary>Null for a token without an info panel.</summary>
    public Template<RewardInfoPanel>? RewardInfoPanel;

    /// <summary>The share of the token's segment that lies below its trigger.</summary>
    public float tickValueArea = 0.519f;

    /// <summary>The two bursts of a claim, made under <see cref="claimParticleFX"/> while the token is enabled.</summary>
    public Template? burstRevealParticles;

    public Template? chestInwardBurstParticles;
    public Color burstRevealParticlesColor = Color.White;
    public Color chestInwardBurstParticlesColor = Color.White;

    public EarnedReward? RewardToClaim;

    private const int BurstParticles = 120;

    private SceneObject? _rectTransform;
    private SceneObject? _burstRevealParticlesInstance;
    private SceneObject? _chestInwardBurstParticlesInstance;
    private int _barMinXp;
    private int _barMaxXp;
    private float _savedPercentageForSnapping;
    private bool _rewardItemClaimed;
    private string? _userId;

    /// <summary>The season that was running when the tier was shown, and its end in Unix seconds.</summary>
    private (int Number, long End) _season;

    public int TargetXp => triggerValue;

    /// <summary>Names a chest that this tier's claim gives, as the server holds it until it is opened.</summary>
    protected string ClaimedChestName => FormattableString.Invariant($"track {trackType} {triggerValue}");

    /// <summary>The claim whose chest this tier offers to open while it is kept; null for a tier that gives no chest.</summary>
    public virtual string? KeptChestClaim => null;

    /// <summary>Shows the chest that this tier's claim gave, still unopened, to be opened.</summary>
    public void OpenKeptChest()
    {
        if (KeptChestClaim is { } claim)
        {
            UnopenedChests.Offer(claim);
        }
    }

    /// <summary>What a track token is made from: one tier, its neighbours and whose track it is.</summary>
    public readonly record struct InitData(
        int progressValue, int rewardCount, int triggerValue, int lastTriggerValue, int nextTriggerValue,
        int indexBottomToTop, int lastIndex, string? userId, string? rewardType, string? rewardValue,
        RewardTrackManagerV2.RewardPrefabType rewardPrefabType, RewardTrackType trackType, Picture? trackIcon,
        Gradient? progressFillSprite);

    public void Init(InitData data)
    {
        shortCodes.Add(data.rewardValue ?? "");
        quantityValues.Add(data.rewardCount);
        (triggerValue, indexBottomToTop, trackType, _userId) = (data.triggerValue, data.indexBottomToTop, data.trackType, data.userId);
        var season = RewardTrackManagerV2.GetSeasonDetails();
        _season = (season.Season, season.EndTimestamp);

        xpImage?.Picture = data.trackIcon;
        SetFillSpriteOverride(data.progressFillSprite);
        rewardIntText?.Text = (data.indexBottomToTop + 1).ToString(CultureInfo.InvariantCulture);
        xpText?.Text = data.triggerValue.ToString("#,#", CultureInfo.InvariantCulture);

        var span = data.nextTriggerValue - data.lastTriggerValue;
        xpSlider?.Value = span == 0 ? 0 : Maths.Clamp01((float)(data.progressValue - data.lastTriggerValue) / span);

        var isRedeemed = RewardTrackManagerV2.IsRewardClaimed(data.userId, triggerValue, trackType, out var isEarned);
        canvasGroup?.Alpha = isEarned ? 1 : UnearnedOpacity;
        collectedNotifier?.SetActive(isEarned);
        if (hasClaimButton)
        {
            ShowClaimable(isEarned && !isRedeemed);
        }

        if (data.rewardPrefabType == RewardTrackManagerV2.RewardPrefabType.SlotReward
            && this is GearSlotRewardTrackItem slot && data.rewardValue is { Length: > 4 } value)
        {
            NameSlot(slot, value);
        }
    }

    /// <summary>Shows the reward and builds the claim that the server is sent.</summary>
    public virtual void SetupReward() => RewardToClaim = new EarnedReward
    {
        rewardType = "item",
        triggerValue = triggerValue,
        rewardValue = shortCodes.FirstOrDefault() ?? "",
        rewardCount = 1,
    };

    public virtual void ClaimReward() => Log.Error("ClaimReward() is not implemented in RewardTrackItem");

    /// <summary>Opens the reward's info panel under the main canvas.</summary>
    public virtual void RewardPressed()
    {
        if (RewardInfoPanel is null)
        {
            Log.Info("No reward info available for this reward item.");
            return;
        }

        var panel = RewardInfoPanel.Instantiate(MainCanvas());
        if (shortCodes.Count == 0)
        {
            var arena = arenaHoldInt + (leagueHoldInt * 10);
            panel.SetUp(
                $"Arena {arena} - {ServerDataManager.Required.NameOfArena(arenaHoldInt)}",
                "Every time you win a Workout Battle, you'll earn trophies. Get enough trophies and unlock new, more challenging Arenas!",
                CardViewDataManager.SharedInstance?.LeagueIconForLeagueIndex(leagueHoldInt));
        }
        else
        {
            panel.SetUp(shortCodes[0], RewardButtonImage, _rewardItemClaimed).Forget();
        }

        panel.Show();
        _rewardItemClaimed = false;
    }

    /// <summary>Fills this token's segment of the bar for a progress value.</summary>
    /// <param name="currentValueInFloat">A fractional value during an animation, else <see cref="NoFloatValue"/>.</param>
    public virtual void SetBar(
        int value, int lastXp, int nextXp, out bool barFilled, float currentValueInFloat, bool lastExist, bool nextExist)
    {
        (_barMinXp, _barMaxXp) = (lastXp, nextXp);
        var fill = SegmentFill(value, lastXp, nextXp, currentValueInFloat, lastExist);
        barFilled = fill >= 1;
        xpSlider?.Value = fill;
    }

    public virtual void SetTargetXp(int value) => triggerValue = value;

    public virtual int GetTargetXp() => triggerValue;

    public void SetFillSpriteOverride(Gradient? sprite)
    {
        if (sprite is not null && xpSlider?.Fill?.Get<Image>() is { } fill)
        {
            fill.Gradient = sprite;
        }
    }

    public void SetTokenIconSpriteOverride(Picture? sprite)
    {
        if (sprite is not null && xpImage is not null)
        {
            xpImage.Picture = sprite;
        }
    }

    public void GetBarMinMax(out int min, out int max) => (min, max) = (_barMinXp, _barMaxXp);

    public void SaveXpSliderPercentageForSnapTo() => _savedPercentageForSnapping = xpSlider?.Value ?? _savedPercentageForSnapping;

    /// <summary>The height of the token's filled part, from the bottom or from the top.</summary>
    public float GetSizeFromSavedXpSlider(bool getPositionFromTopToBottom)
    {
        if (_rectTransform is null)
        {
            Log.Error("Missing _rectTransform");
            return 0;
        }

        var height = _rectTransform.Height;
        var filled = _savedPercentageForSnapping * height;
        return getPositionFromTopToBottom ? height - filled : filled;
    }

    /// <summary>Opens the info panel in its just-claimed form a moment after a claim.</summary>
    public IEnumerator<Wait> IDelayedShowReward()
    {
        yield return Wait.Seconds(DelayBeforeInfo);
        _rewardItemClaimed = true;
        RewardPressed();
    }

    public void TestFX() => claimParticleFX?.SetActive(!claimParticleFX.IsActive);

    /// <summary>The fill of a segment that runs from midway to the previous trigger to midway to the next.</summary>
    public float SegmentFill(int value, int lastXp, int nextXp, float currentValueInFloat, bool lastExist)
    {
        var (target, area) = ((float)triggerValue, tickValueArea);
        var v = currentValueInFloat == NoFloatValue ? value : currentValueInFloat;
        if (value < triggerValue)
        {
            // A neighbour below that lies higher, as the arena chests above the trophy track's last tier do, leaves
            // nothing below the trigger to fill.
            var low = lastXp != 0 || lastExist ? lastXp + ((target - lastXp) * 0.5f) : 0;
            return low >= target ? 0 : area * Math.Clamp((v - low) / (target - low), 0, 1);
        }

        if (value == triggerValue)
        {
            return nextXp == triggerValue ? 1 : area;
        }

        if (nextXp == NoNextTrigger)
        {
            return 0.5f;
        }

        if (nextXp == triggerValue)
        {
            return area;
        }

        var high = target + ((nextXp - target) * 0.5f);
        var t = high == target ? 0 : Math.Clamp((v - target) / (high - target), 0, 1);
        return Math.Min(1, area + ((1 - area) * t));
    }

    protected override void OnCreate() => _rectTransform = Object;

    protected override void OnEnable()
    {
        // A token that cannot be claimed never bursts, and a long track holds many of them.
        if (!hasClaimButton)
        {
            return;
        }

        _burstRevealParticlesInstance ??= Burst(burstRevealParticles, burstRevealParticlesColor);
        _chestInwardBurstParticlesInstance ??= Burst(chestInwardBurstParticles, chestInwardBurstParticlesColor);
    }

    protected override void OnDisable()
    {
        _burstRevealParticlesInstance?.Destroy();
        _chestInwardBurstParticlesInstance?.Destroy();
        (_burstRevealParticlesInstance, _chestInwardBurstParticlesInstance) = (null, null);
    }

    /// <summary>Throws out the claim's sparks.</summary>
    protected void Celebrate()
    {
        _chestInwardBurstParticlesInstance?.Get<ParticleEmitter>()?.Emit(BurstParticles / 3);
        _burstRevealParticlesInstance?.Get<ParticleEmitter>()?.Emit(BurstParticles);
    }

    /// <summary>
    /// Shows the claim button and its background, or the plain state once claimed or while locked. While a claim of the
    /// tier is on its way the button reads <see cref="ClaimingText"/> and takes no press.
    /// </summary>
    protected void ShowClaimable(bool claimable)
    {
        claimButton?.SetActive(claimable);
        backgroundImage?.Gradient = claimable ? claimBackground : unClaimBackground;
        rewardIntText?.Object.SetActive(!claimable);
        ShowClaiming(claimable && RewardTrackManagerV2.IsClaimOut(_userId, trackType, triggerValue));
    }

    /// <summary>What the claim button reads while the tier's claim is on its way.</summary>
    public const string ClaimingText = "Claiming...";

    /// <summary>Whether the claim button reads <see cref="ClaimingText"/>.</summary>
    public bool ShowsClaiming { get; private set; }

    /// <summary>Whether this token sent the claim on its way, and so hears how it went.</summary>
    private bool _sentClaim;

    private string? _claimWords;

    private void ShowClaiming(bool claiming)
    {
        ShowsClaiming = claiming;
        if (claimButton?.GetInChildren<Control>(includeInactive: true) is { } button)
        {
            // Dimmed, its words would not read: they are what tells the member that her claim is on its way.
            (button.Interactable, button.DimsWhenDisabled) = (!claiming, !claiming);
        }

        if (claimButton?.GetInChildren<Label>(includeInactive: true) is { } words)
        {
            _claimWords ??= words.Text;
            words.Text = claiming ? ClaimingText : _claimWords;
        }
    }

    /// <summary>
    /// Shows the tier as claiming from the moment its claim is sent, until the answer, or what was read back in its place,
    /// says how it went.
    /// </summary>
    protected void ShowClaimSent()
    {
        _sentClaim = true;
        ShowClaimable(true);
    }

    /// <summary>
    /// A token built while another's claim of its tier was on its way, as on a page opened again, hears nothing of it:
    /// once the claim has ended it shows the tier as the track now holds it. Called each frame by the token's look.
    /// </summary>
    public void FollowClaimOut()
    {
        if (!ShowsClaiming || _sentClaim || RewardTrackManagerV2.IsClaimOut(_userId, trackType, triggerValue))
        {
            return;
        }

        var claimed = RewardTrackManagerV2.IsRewardClaimed(_userId, triggerValue, trackType, out var earned);
        ShowClaimable(earned && !claimed);
    }

    /// <summary>Whether a token of the tier is in sight with its button reading <see cref="ClaimingText"/>.</summary>
    public static bool ShowsClaimInSight(string userId, RewardTrackType trackType, int triggerValue) =>
        Scenes.FindAll<RewardTrackItem>().Exists(token => token.ShowsClaiming && token._userId == userId
            && token.trackType == trackType && token.triggerValue == triggerValue
            && token.claimButton?.GetInChildren<Label>() is { } words && InSight(words));

    /// <summary>Whether the words show on screen: within the masks and the window, with nothing solid over them.</summary>
    private static bool InSight(Label words) =>
        words.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(words.Object) > 0.1f
        && DrawOrder.UnmaskedRect(words.Object, words.TextRect) is { Width: > 1, Height: > 1 } rect
        && HitTest.Topmost(rect.Center, (other, pixel) => other == words.Object
            || (other.Get<Image>() is { Enabled: true, IsOpaque: true } && UICamera.Contains(other, pixel))) == words.Object;

    /// <summary>Whether the server's taking of this tier's claim has been heard, from its reply or from a read-back.</summary>
    private bool _claimHeard;

    /// <summary>
    /// The claim of the plain kinds: the button goes at once, and comes back with its background when the server refuses.
    /// </summary>
    /// <param name="onLost">Called after a failed claim, which may have landed all the same: the caller reads what the
    /// server holds.</param>
    protected void ClaimOnServer(string kind, Action onSuccess, Action? onLost = null)
    {
        if (_claimHeard)
        {
            return;
        }

        claimParticleFX?.SetActive(true);
        try
        {
            RewardTrackManagerV2.RedeemReward(
                ServerDataManager.Required.LoggedInUserId, RewardToClaim ?? throw new InvalidOperationException("No reward to claim."),
                () =>
                {
                    if (!FirstHearingOfClaim())
                    {
                        return;
                    }

                    ShowClaimed();
                    Celebrate();
                    onSuccess();
                    claimParticleFX?.SetActive(false);
                },
                error => ClaimFailed(error, onLost),
                trackType);
        }
        catch (Exception failure) when (failure is InvalidOperationException or NullReferenceException)
        {
            Log.Error($"{kind}: Error claiming reward: {failure.Message}");
            RestoreClaim();
            return;
        }

        ShowClaimSent();
    }

    /// <summary>
    /// Runs the steps that follow a claim's answer on the token, or on the hub once the member has left the track: a
    /// routine is not started on a page put away.
    /// </summary>
    protected void RunWhereItRuns(IEnumerator<Wait> steps)
    {
        if (Object.IsActiveInHierarchy)
        {
            StartRoutine(steps);
        }
        else
        {
            ServerDataManager.SharedInstance?.StartRoutine(steps);
        }
    }

    /// <summary>The tier as the server took its claim: its button gone, its mark lit.</summary>
    protected void ShowClaimed()
    {
        if (IsDestroyed)
        {
            return;
        }

        ShowClaimable(false);
    }

    /// <summary>
    /// Whether this is the first word that the server took this tier's claim: a claim read back as made may be heard by
    /// more than one try of it, and the tier is claimed once.
    /// </summary>
    protected bool FirstHearingOfClaim()
    {
        if (_claimHeard)
        {
            return false;
        }

        _claimHeard = true;
        return true;
    }

    /// <summary>
    /// What a failed claim shows. One whose answer was lost while the track cannot be read may stand on the server, so it
    /// is not told as failed: Claim stays offered, and a second tap that the server refuses as made already reads the
    /// track again. <paramref name="onLost"/> reads what the server holds.
    /// </summary>
    protected void ClaimFailed(string error, Action? onLost = null)
    {
        Log.Error($"Reward Error: {error}");
        if (error == RewardTrackManagerV2.ClaimNotKnownYet)
        {
            claimParticleFX?.SetActive(false);
            ShowClaimable(true);
            Toast.Keep(MaterialIconKind.ProgressClock, WriteWords.AnswerLost("claim"));
        }
        else
        {
            RestoreClaim();
        }

        onLost?.Invoke();
    }

    /// <summary>
    /// Takes the tracks read back after a failed write: a tier offered for claiming that the server holds as redeemed, as
    /// a claim whose reply was lost may have left it, shows claimed. A claim on its way has no button to take back.
    /// </summary>
    public void TakeReadBackClaim()
    {
        if (hasClaimButton && claimButton is { IsActive: true }
            && RewardTrackManagerV2.IsRewardClaimed(_userId, triggerValue, trackType, out var isEarned) && isEarned)
        {
            claimParticleFX?.SetActive(false);
            ShowClaimable(false);
            collectedNotifier?.SetActive(true);
        }
    }

    /// <summary>
    /// Offers the claim again after a failure; a tier of a season that has ended since it was shown cannot be claimed
    /// any more, and the member is told so rather than to try again.
    /// </summary>
    protected void RestoreClaim()
    {
        claimParticleFX?.SetActive(false);
        if (trackType != RewardTrackType.LifetimeXpRewardTracksV2 && SeasonHasEnded())
        {
            if (!IsDestroyed)
            {
                ShowClaimable(false);
            }

            Toast.Keep(MaterialIconKind.CalendarClock, SeasonEndedText(_season.Number));
            return;
        }

        ShowClaimable(true);
        TellClaimFailed();
    }

    /// <summary>Says that the claim was not made, in a message that stays until it is closed, as a failed purchase's does.</summary>
    protected static void TellClaimFailed() => UIServicesManager.Required.modalPopUpManager.ShowMessage(ClaimFailedText);

    /// <summary>Whether the season of the tier has ended: by the clock, or since another season has been read.</summary>
    private bool SeasonHasEnded() =>
        RewardTrackManagerV2.GetSeasonDetails().Season != _season.Number
        || (_season.End > 0 && Time.UtcNow >= DateTime.UnixEpoch.AddSeconds(_season.End));

    /// <summary>What a refused claim of an ended season's tier says.</summary>
    public static string SeasonEndedText(int season) =>
        string.Format(CultureInfo.InvariantCulture, "Season {0} has ended, and nothing was claimed. The new season's rewards show now.", season);

    protected static SceneObject? MainCanvas()
    {
        var canvas = GeneralAppUIController.SharedInstance?.mainCanvas.Object;
        if (canvas is null)
        {
            Log.Error("Missing spawnParent. It will spawn as new. Is this intentional?");
        }

        return canvas;
    }

    private SceneObject? Burst(Template? template, Color color)
    {
        if (template is null || claimParticleFX is null)
        {
            return null;
        }

        var burst = template.InstantiateObject(Object);
        burst.Get<ParticleEmitter>()?.StartColor = color;
        return burst;
    }

    private static void NameSlot(GearSlotRewardTrackItem slot, string value)
    {
        var (kind, subtype) = (value[..2], value[2..4]);
        switch (kind)
        {
            case "TS":
                slot.SetIconTitle("Tower");
                slot.SetSlotTitle(subtype == "01" ? "Flame Tower" : "Tesla Coil");
                break;
            case "GS":
                slot.SetIconTitle("Gate");
                slot.SetSlotTitle((subtype == "01" ? "Left" : "Right") + " Gate");
                break;
            case "ES":
                slot.SetIconTitle("Exercise");
                slot.SetSlotTitle(CardData.GetExerciseNameByShortCode(CardData.DirectAttackShortCodePrefix + subtype));
                break;
            default:
                break;
        }
    }
}
