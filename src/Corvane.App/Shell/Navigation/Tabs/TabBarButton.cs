/*
 * Draws a tab button from a single share between inactive (0) and active (1). SetToEnabled moves
 * that share, at once or through a tween, and SetToLocked puts it back to 0; both go through
 * SetEnabledPercentage, which writes the colours and shows or hides the layers. Taps are handled
 * by TabNavigationController, which checks tappedWhileLockedCallback before it selects a section.
 */
namespace Corvane.MobileApp;

/// <summary>A button that selects a section. It lights up when chosen; locked, it turns taps into a callback.</summary>
public sealed class TabBarButton : Component
{
    private const float LightUpSeconds = 0.35f;
    private const float LockedAlpha = 0.25f;
    private const float BorderAlpha = 0.6f;
    private const float GradientStartAngle = 253;
    private const float GradientTurn = 90;

    public required Graphic icon;
    public required Label text;
    public required GraidentEffectController activeBgGradient;
    public required GraidentEffectController activeBgLowerGradient;
    public required Image inactiveBackground;
    public required Image edgeBorder;
    public required Graphic lockImage;

    private Tween? tweenAnimator;

    /// <summary>Set exactly while the button is locked.</summary>
    public Action? tappedWhileLockedCallback { get; private set; }

    /// <summary>From 0, the inactive look, to 1.</summary>
    public float currentAnimatedPercentage { get; private set; }

    /// <summary>Going dark is never animated.</summary>
    public void SetToEnabled(bool shouldBeActive, bool animated)
    {
        // Ends a running light-up first, or it would go on writing its own share over the one set
        // below.
        tweenAnimator?.Complete();
        if (shouldBeActive && animated)
        {
            tweenAnimator = Tween.To(this, () => currentAnimatedPercentage, SetEnabledPercentage, 1, LightUpSeconds);
        }
        else
        {
            SetEnabledPercentage(shouldBeActive ? 1 : 0);
        }
    }

    public void SetToLocked(bool shouldBeLocked, Action? onTappedIfLockedCallback)
    {
        tappedWhileLockedCallback = shouldBeLocked ? onTappedIfLockedCallback : null;
        // The padlock is switched before the redraw, because SetEnabledPercentage reads its active
        // state to choose the alpha. Unlocking also leaves the button dark until SetToEnabled is
        // called.
        lockImage.Object.SetActive(shouldBeLocked);
        SetEnabledPercentage(0);
    }

    private void SetEnabledPercentage(float percentage)
    {
        currentAnimatedPercentage = percentage;
        var grey = Maths.Lerp(0.5f, 1, percentage);
        // Locked, the alpha runs from 0.25 through 0.625 at the halfway point to 1; unlocked, it
        // stays at 1.
        var alpha = Maths.Lerp(lockImage.Object.IsActive ? LockedAlpha : 1, 1, percentage);
        text.Color = icon.Color = new Color(grey, grey, grey, alpha);
        edgeBorder.Color = Color.White.WithAlpha(BorderAlpha * percentage);
        inactiveBackground.Color = Color.White.WithAlpha(1 - percentage);
        activeBgGradient.rotationAngle = GradientStartAngle + (GradientTurn * Maths.Clamp01(percentage));
        // At 0 only the inactive ground is on, at 1 only the active layers, and in between both,
        // so that they cross-fade.
        activeBgGradient.Object.SetActive(percentage > 0);
        activeBgLowerGradient.Object.SetActive(percentage > 0);
        edgeBorder.Object.SetActive(percentage > 0);
        inactiveBackground.Object.SetActive(percentage < 1);
    }
}
