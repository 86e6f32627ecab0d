namespace Corvane.MobileApp;

/// <summary>On a section button: stands in for its click when the bar invokes it from code.</summary>
public abstract class MultiSectionUpperTabNavBarButtonInvokeOverride : Component
{
    public abstract void OverrideInvoke(Button button);
}

/// <summary>
/// The segmented bar at the top of a screen of two or three sections. It shows the choice; its owner acts on it.
/// </summary>
public sealed class MultiSectionUpperTabNavBarController : Component
{
    public const float kMainSectionSwitchAnimationDuration = 0.225f;
    private const float TwoSectionOffset = 80;

    public required Image selectedSectionBar;

    /// <summary>Left to right.</summary>
    public List<Button> navSectionButtons = [];

    /// <summary>Collected from the buttons when left empty.</summary>
    public List<Label> navSectionButtonTextLabels = [];

    /// <summary>Receives the button, and whether to animate the change.</summary>
    public Action<Button, bool>? userPressedNavigationBarButtonCallback;

    /// <summary>How far the selection bar's slide has come; 1 at rest.</summary>
    public float barSlideAnimationPercentage { get; private set; } = 1;

    public SceneObject rectTransform => Object;

    public Button? ButtonForIndex(int index) => navSectionButtons.ElementAtOrDefault(index);

    public int IndexForButton(Button button) => navSectionButtons.IndexOf(button);

    public void SetButtonSelected(int index, bool animated) => SetButtonSelected(ButtonForIndex(index), animated);

    public void SetButtonSelected(Button? button, bool animated)
    {
        if (button is null)
        {
            Log.Error("Nav bar SetButtonSelected button null");
            return;
        }

        navSectionButtonTextLabels.ForEach(label => label.Weight = FontWeight.Regular);
        LabelOf(button)?.Weight = FontWeight.Bold;

        this.KillTweens();
        barSlideAnimationPercentage = 0;
        selectedSectionBar.Object.TweenX(button.Object.X, kMainSectionSwitchAnimationDuration).WithTarget(this);
        Tween.Value(0, 1, kMainSectionSwitchAnimationDuration, share => barSlideAnimationPercentage = share)
            .WithEase(Ease.Linear).WithTarget(this);
        if (!animated)
        {
            this.KillTweens(complete: true);
        }
    }

    public void UserPressedMainNavigationBarButton(Button button)
    {
        InvokeUserPressedNavicationBarButton(button, animate: true);
        SetButtonSelected(button, animated: true);
    }

    /// <summary>Tells the owner, and leaves the selection as it is.</summary>
    public void InvokeUserPressedNavicationBarButton(Button button, bool animate) =>
        userPressedNavigationBarButtonCallback?.Invoke(button, animate);

    public void InvokeFirstButton()
    {
        var first = ButtonForIndex(0);
        if (first?.Object.Get<MultiSectionUpperTabNavBarButtonInvokeOverride>() is { } standIn)
        {
            standIn.OverrideInvoke(first);
        }
        else
        {
            first?.Click();
        }
    }

    public void InvokeSecondButton() => ButtonForIndex(1)?.Click();

    public void InvokeThirdButton() => ButtonForIndex(2)?.Click();

    /// <summary>Turns the bar into one of two sections, with the second selected.</summary>
    public void RemoveThirdButton()
    {
        ButtonForIndex(2)?.Object.SetActive(false);
        ButtonForIndex(0)?.Object.X = -TwoSectionOffset;
        ButtonForIndex(1)?.Object.X = TwoSectionOffset;
        SetButtonSelected(1, animated: false);
    }

    protected override void OnCreate()
    {
        if (navSectionButtonTextLabels.Count == 0)
        {
            navSectionButtons.ForEach(CollectLabel);
        }

        if (navSectionButtonTextLabels.Count != navSectionButtons.Count)
        {
            Log.Error("Mismatch for button obj counts");
        }
    }

    private static Label? LabelOf(Button button) => button.Object.GetInChildren<Label>();

    private void CollectLabel(Button button)
    {
        if (LabelOf(button) is { } label)
        {
            navSectionButtonTextLabels.Add(label);
        }
        else
        {
            Log.Error($"Couldn't find a label in button {button.Object.Name} ({nameof(Button)})");
        }
    }
}
