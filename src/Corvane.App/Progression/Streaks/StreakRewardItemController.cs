/*
 * Shows one reward tile in one of three states and animates its highlight every frame. The page
 * fills in the tile, calls one of the SetupAs methods, and may then call SetHighlightIndex. Each
 * SetupAs method goes through Setup, which clears the highlight, so a highlight has to be set
 * after the state. SetHighlightIndex stores the index and restyles the tile once, while OnUpdate
 * reads that index to pick the colour and drive the pulse.
 */
namespace Corvane.MobileApp;

/// <summary>
/// One reward of the streak ladder: claimed, ready or locked, and pulsing in the colour of its reward while it
/// waits. The achievement rows use it as their reward button.
/// </summary>
public sealed class StreakRewardItemController : Component
{
    /// <summary>
    /// Has to match the place of the coin colour in highlightBackgroundColorsBySubImage; the page
    /// passes a chest's rarity, cast to int, for the other entries.
    /// </summary>
    public const int CoinHighlight = 4;
    public const int NoHighlight = -1;
    private const float FadedAlpha = 0.4f;

    public required Button mainButton;
    public required CanvasGroup group;
    public required Label title;
    public required Label value;
    public required SceneObject unlockedCheckmark;
    public required SceneObject lockedIcon;
    public required SceneObject coinImage;
    public required SceneObject gemImage;
    public SceneObject? mysteryImage;
    public Image? backgroundImage;
    public Gradient? backgroundSpriteSpecial;
    public required Image highlightBackground;
    public Image? fullBackgroundHighlightImage;
    public Image? fullBackgroundHighlightAdditiveImage;

    /// <summary>Position 3 shows a chest.</summary>
    public List<Image> rewardItems = [];

    public List<Picture> rewardChestsIcons = [];

    /// <summary>By highlight index: the four chest rarities, then coins.</summary>
    public Color[] highlightBackgroundColorsBySubImage = [];

    public StreakTimer? timeObject;

    /// <summary>
    /// Zero-based place in the whole ladder, not among the tiles shown: index 6 is titled Session
    /// 7.
    /// </summary>
    public int index;
    public StreakItemReward? streakData;
    public int highlightIndex = NoHighlight;
    /// <summary>
    /// The page puts its countdown on the lowest-indexed tile that has this set.
    /// </summary>
    public bool unavailable;
    public bool haveTriggeredDoublePulse;

    private Tween? doublePulseTween;

    public void SetupAsAlreadyAwarded() => Setup(checkmark: true, locked: false, alpha: FadedAlpha, interactable: false, isUnavailable: false);

    public void SetupAsAvailable() => Setup(checkmark: false, locked: false, alpha: 1, interactable: true, isUnavailable: false);

    public void SetupAsUnavailable() => Setup(checkmark: false, locked: true, alpha: FadedAlpha, interactable: false, isUnavailable: true);

    public void SetHighlightIndex(int newIndex)
    {
        highlightIndex = newIndex;
        // Without the full-tile image only the index is kept: text and border stay as they are,
        // but OnUpdate still pulses highlightBackground.
        if (fullBackgroundHighlightImage is null)
        {
            return;
        }

        fullBackgroundHighlightImage.Object.SetActive(newIndex >= 0);
        doublePulseTween?.Complete();
        doublePulseTween = null;
        // On the dark tiles both states read in white; a highlight also lights the whole tile.
        var ink = newIndex >= 0 ? Color.White : Theme.Colors.Text;
        title.Color = ink;
        value.Color = ink;
        if (newIndex < 0)
        {
            // The double pulse enlarges the tile to as much as 1.05, so a tile without a highlight
            // goes back to its normal size.
            Object.LocalScale = Vector3.One;
        }

        // A tile that can be claimed but has no highlight of its own (gems) still stands out from one claimed or locked.
        if (backgroundImage is { } face)
        {
            // Reads the state that Setup has just written. An available gem tile keeps index -1
            // and gets the violet border of width 2; a coin tile gets it too until index 4 is set,
            // which returns it to the plain one.
            var open = newIndex < 0 && mainButton.Interactable && !unavailable && !unlockedCheckmark.IsActive;
            (face.BorderColor, face.BorderWidth) = open ? (Theme.Colors.Violet, 2) : (Theme.Colors.Line, 1);
        }
    }

    protected override void OnUpdate()
    {
        // An index with no colour in the array counts as no highlight, which also covers an empty
        // array.
        if (highlightIndex < 0 || highlightIndex >= highlightBackgroundColorsBySubImage.Length)
        {
            highlightBackground.Object.SetActive(false);
            return;
        }

        var color = highlightBackgroundColorsBySubImage[highlightIndex];
        highlightBackground.Object.SetActive(true);
        // Runs between 0 and 0.5 in about 1.4 seconds, so the alpha set below peaks at 0.45.
        var pulse = PingPong(Time.Now * 0.667f * 1.075f, 0.5f);
        if (fullBackgroundHighlightImage is { Object.IsActive: true } && fullBackgroundHighlightAdditiveImage is { } additive)
        {
            // With the whole tile lit the pulse runs from 0 to 1 and back in about 1.33 seconds.
            // Passing 0.35 starts one double pulse, and the flag blocks another until the value
            // has dropped below 0.35 again.
            pulse = PingPong(Time.Now * 1.5f, 1);
            if (pulse < 0.35f)
            {
                haveTriggeredDoublePulse = false;
            }
            else if (!haveTriggeredDoublePulse)
            {
                haveTriggeredDoublePulse = true;
                doublePulseTween = DoublePulse(v =>
                {
                    var shown = Maths.Clamp01(v);
                    additive.Color = Color.White.WithAlpha(0.5f * shown);
                    Object.LocalScale = new Vector3(1 + (0.05f * shown));
                });
            }
        }

        highlightBackground.Color = color.WithAlpha(0.9f * pulse);
    }

    private static float PingPong(float t, float length)
    {
        // With length 1, t = 1.3 gives 2 - 1.3 = 0.7. Needs t of zero or more, because the
        // remainder of a negative number is negative.
        var cycle = t % (2 * length);
        return cycle <= length ? cycle : (2 * length) - cycle;
    }

    /// <summary>Up, down, up and down again, each leg 0.14 s.</summary>
    private Tween DoublePulse(Action<float> set)
    {
        const float Leg = 0.14f;
        // Each leg is started by the completion of the one before, about 0.56 seconds in all; the
        // tween returned is the first leg.
        return Tween.Value(0, 1, Leg, set).WithEase(Ease.InOutSine).WithTarget(this).OnComplete(() =>
            Tween.Value(1, 0, Leg, set).WithEase(Ease.InOutSine).WithTarget(this).OnComplete(() =>
                Tween.Value(0, 1, Leg, set).WithEase(Ease.InOutSine).WithTarget(this).OnComplete(() =>
                    Tween.Value(1, 0, Leg, set).WithEase(Ease.InOutSine).WithTarget(this))));
    }

    private void Setup(bool checkmark, bool locked, float alpha, bool interactable, bool isUnavailable)
    {
        unlockedCheckmark.SetActive(checkmark);
        lockedIcon.SetActive(locked);
        group.Alpha = alpha;
        mainButton.Interactable = interactable;
        unavailable = isUnavailable;
        // Comes last because the border choice reads the button, the checkmark and unavailable as
        // set above.
        SetHighlightIndex(NoHighlight);
    }
}
