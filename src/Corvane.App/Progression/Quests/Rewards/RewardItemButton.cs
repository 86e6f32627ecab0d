/*
 * Draws a quest's reward from a lock state and a kind, and shakes it while it can be redeemed.
 * SetupButton resets the marks, amount, spinner and shake before it applies the state, so an
 * amount or a spinner has to be set after it. It only raises or lowers isShaking; OnUpdate reads
 * that flag each frame, starts the tweens, and puts the pose back once the flag falls. The kind
 * that SetupButton stores later decides which burst PlayParticles makes.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A quest's reward: its kind, whether it is locked, waiting or taken, and a shake while it waits.</summary>
public sealed class RewardItemButton : Component
{
    public enum RedeemButtonLockState { Locked, Redeemable, Redeemed }

    public enum RedeemButtonRewardType { Coins, Gems, Chest, Mystery, TShirt, XP, Care }

    private const float FadedAlpha = 0.5f;

    public required Button thisButton;
    public required SceneObject darkBackground;
    public required SceneObject highlightBackground;
    public required SceneObject unlockedMark;
    public required SceneObject lockedMark;
    public required SceneObject coinsImage;
    public required SceneObject gemsImage;
    public required SceneObject chestImage;
    public required SceneObject mysteryImage;
    public required SceneObject tShirtImage;
    public required SceneObject xpImage;
    public required SceneObject careImage;
    public required SceneObject loadingSpinner;
    public required Label rewardAmountLabel;

    /// <summary>The burst of an XP or a care reward, made where the button is.</summary>
    public Template? xpParticlesPrefab;

    public Template? careParticlesPrefab;

    /// <summary>
    /// Counted from the start of one shake to the start of the next: with 2 here and a duration of
    /// 1, the button rests for 1 between shakes.
    /// </summary>
    public float shakeCooldown = 2;
    public float shakeDuration = 1;
    public float shakeStrength = 6;
    public int shakeVibrato = 5;
    public float shakeElasticity = 1;
    public bool isShaking;
    /// <summary>
    /// A one-shot switch: OnUpdate clears it and plays the burst once.
    /// </summary>
    public bool testParticles;
    public RedeemButtonRewardType thisButtonRedeemRewardType = RedeemButtonRewardType.Coins;

    private float shakeTimer;
    /// <summary>
    /// Drawn once in OnStart, between -1.5 and 0, so that buttons shown together do not shake in
    /// step.
    /// </summary>
    private float randomDelay;
    private Vector3 originalScale = Vector3.One;
    private Tween? shakeTweener;
    /// <summary>
    /// Holds the growing tween and then the shrinking one that follows it, so that a kill reaches
    /// whichever is running.
    /// </summary>
    private Tween? punchTweener;
    /// <summary>
    /// Set by a shake and cleared when the pose is put back, so that an idle button does not
    /// rewrite its scale and angles each frame.
    /// </summary>
    private bool hasShaken;

    /// <summary>
    /// SetupButton hides these and the fade runs over them, so a new kind needs its picture here as
    /// well as in PictureOf.
    /// </summary>
    private IEnumerable<SceneObject> Pictures => [coinsImage, gemsImage, chestImage, mysteryImage, tShirtImage, xpImage, careImage];

    public void SetupButton(RedeemButtonLockState redeemButtonLockState, RedeemButtonRewardType redeemButtonRewardType)
    {
        thisButtonRedeemRewardType = redeemButtonRewardType;
        highlightBackground.SetActive(false);
        unlockedMark.SetActive(false);
        lockedMark.SetActive(false);
        thisButton.Interactable = false;
        ToggleLoadingSpinner(false);
        SetRewardAmount(0);
        ToggleShake(false);
        var alpha = 1f;
        switch (redeemButtonLockState)
        {
            case RedeemButtonLockState.Redeemed:
                unlockedMark.SetActive(true);
                alpha = FadedAlpha;
                break;
            case RedeemButtonLockState.Redeemable:
                highlightBackground.SetActive(true);
                thisButton.Interactable = true;
                ToggleShake(true);
                break;
            default:
                lockedMark.SetActive(true);
                alpha = FadedAlpha;
                break;
        }

        foreach (var picture in Pictures)
        {
            picture.SetActive(false);
        }

        darkBackground.SetActive(redeemButtonRewardType != RedeemButtonRewardType.TShirt);
        // Must follow the loop above, which hides this picture along with the others.
        PictureOf(redeemButtonRewardType).SetActive(true);
        SetTransparencyForAllButtonElements(alpha);
    }

    public void SetRewardAmount(int rewardAmount) =>
        rewardAmountLabel.Text = rewardAmount == 0 ? "" : rewardAmount.ToString(CultureInfo.InvariantCulture);

    public void ToggleLoadingSpinner(bool toggle) => loadingSpinner.SetActive(toggle);

    public void ForceInteractable(bool shouldBeInteractable) => thisButton.Interactable = shouldBeInteractable;

    public void ToggleShake(bool toggle) => isShaking = toggle;

    /// <summary>
    /// Fades the hidden pictures too. An object without a CanvasGroup gets one here, and the tween
    /// is so short that the change looks immediate.
    /// </summary>
    public void SetTransparencyForAllButtonElements(float alpha)
    {
        foreach (var picture in Pictures.Append(darkBackground))
        {
            var group = picture.GetOrAdd<CanvasGroup>();
            Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, 0.01f).InRealTime();
        }
    }

    public void PlayParticles()
    {
        // Only XP and care have a burst; for another kind, or an unassigned template, nothing is
        // made.
        var template = thisButtonRedeemRewardType switch
        {
            RedeemButtonRewardType.XP => xpParticlesPrefab,
            RedeemButtonRewardType.Care => careParticlesPrefab,
            _ => null,
        };
        template?.InstantiateObject(Object);
    }

    protected override void OnStart()
    {
        originalScale = Object.LocalScale;
        // A draw of 0.4 gives -0.6, so with a cooldown of 2 the first shake comes after 2.6.
        randomDelay = -1.5f * Random.Shared.NextSingle();
        shakeTimer = randomDelay;
    }

    protected override void OnUpdate()
    {
        if (testParticles)
        {
            testParticles = false;
            PlayParticles();
        }

        if (!isShaking)
        {
            if (hasShaken)
            {
                // The tweens are killed before the pose is reset, or they would go on writing over
                // it.
                shakeTweener?.Kill();
                punchTweener?.Kill();
                Object.LocalScale = originalScale;
                Object.LocalEulerAngles = Vector3.Zero;
                hasShaken = false;
            }

            // Held at the delay while idle, so that a shake switched on again waits its full time
            // first.
            shakeTimer = randomDelay;
            return;
        }

        // The wiggle calls for attention while the member is here; left alone, the button holds still.
        shakeTimer += Time.Delta;
        // The timer has already moved on, also while resting, so a shake that fell due during a
        // rest starts on the first frame after it.
        if (shakeTimer <= shakeCooldown || Ambient.IsResting)
        {
            return;
        }

        hasShaken = true;
        shakeTimer = 0;
        shakeTweener = Object.PunchRotation(new Vector3(0, 0, shakeStrength), shakeDuration, shakeVibrato);
        // Adds 0.1 on each axis, so a scale of 1 grows to 1.1. Growing and shrinking take half the
        // duration each and end together with the rotation.
        var grown = originalScale + new Vector3(0.1f);
        punchTweener = Object.TweenScale(grown, shakeDuration / 2)
            .OnComplete(() => punchTweener = Object.TweenScale(originalScale, shakeDuration / 2));
    }

    /// <summary>
    /// Coins, and a value without a case of its own, get the coins picture.
    /// </summary>
    private SceneObject PictureOf(RedeemButtonRewardType type) => type switch
    {
        RedeemButtonRewardType.Gems => gemsImage,
        RedeemButtonRewardType.Chest => chestImage,
        RedeemButtonRewardType.Mystery => mysteryImage,
        RedeemButtonRewardType.TShirt => tShirtImage,
        RedeemButtonRewardType.XP => xpImage,
        RedeemButtonRewardType.Care => careImage,
        _ => coinsImage,
    };
}
