using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The red count on a button or tab. The register sets it on all badges of an area.</summary>
public sealed class NotificationAmountController : Component
{
    private const float FadeSeconds = 0.25f;

    public Label? textAmount;

    /// <summary>Fades the badge's disc and number together.</summary>
    public CanvasGroup? ourImages;

    public NotificationArea ourNotificationArea;

    /// <summary>The count on show, or kept while the badge is disabled; 0 when hidden.</summary>
    public int currentAmount;

    /// <summary>Whether the badge registers by itself when it is created.</summary>
    public bool register = true;

    private bool setup;
    private bool isEnabled = true;

    private static NotificationAmountRegister? registerController => NotificationAmountRegister.Instance;

    public void Init()
    {
        if (setup)
        {
            return;
        }

        // A badge that was registered and counted while its screen was still closed keeps that count.
        setup = true;
        if (currentAmount == 0)
        {
            Hide();
        }

        registerController?.RegisterNotificationAmountController(this);
    }

    public void RegisterAndShow(int amount)
    {
        Init();
        registerController?.SetNotificationAmountForObject(amount, ourNotificationArea);
    }

    public void ShowWithAmount(int amountToSet)
    {
        currentAmount = amountToSet;
        if (isEnabled)
        {
            textAmount?.Text = amountToSet.ToString(CultureInfo.CurrentCulture);
            FadeTo(1);
        }
    }

    public void Hide()
    {
        currentAmount = 0;
        FadeTo(0);
    }

    public void SetEnabled(bool enabled)
    {
        isEnabled = enabled;
        if (!enabled)
        {
            Hide();
        }
        else if (currentAmount != 0)
        {
            ShowWithAmount(currentAmount);
        }
    }

    protected override void OnCreate()
    {
        if (register)
        {
            Init();
        }
    }

    private void FadeTo(float alpha)
    {
        // A badge out of sight takes its look at once: a tween would not run until it shows.
        ourImages?.KillTweens();
        if (IsRunning && Object.IsActiveInHierarchy)
        {
            ourImages?.TweenAlpha(alpha, FadeSeconds);
        }
        else
        {
            ourImages?.Alpha = alpha;
        }
    }
}
