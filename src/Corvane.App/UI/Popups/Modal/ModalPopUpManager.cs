namespace Corvane.MobileApp.UI;

/// <summary>Shows modals in its one view. A request replaces an idle modal, and otherwise waits its turn.</summary>
public sealed class ModalPopUpManager : Component
{
    private const int CloseButtonIndex = -1;

    public required ModalPopUpViewController modalViewController;

    /// <summary>Kept for the caller that handed it in.</summary>
    public Action<bool>? clickBack;

    private readonly Queue<ModalPopUpInstanceProperties?> pendingModalInstances = [];

    public void ShowPopUpModal(ModalPopUpInstanceProperties? properties)
    {
        Object.SetActive(true);
        if (pendingModalInstances.Count == 0 && !modalViewController.isAnimating)
        {
            SetupAndAnimateInProperties(properties);
        }
        else
        {
            pendingModalInstances.Enqueue(properties);
        }
    }

    public void ShowPopUpModal(string? modalText, ModalButtonCallback? buttonClickCallback, string[]? buttonTexts) =>
        ShowPopUpModal(new ModalPopUpInstanceProperties(modalText, buttonClickCallback, buttonTexts));

    public void ShowPopUpModal(
        string? modalText, int fontSizeIn, ModalButtonCallback? buttonClickCallback, string[]? buttonTexts) =>
        ShowPopUpModal(new ModalPopUpInstanceProperties(modalText, buttonClickCallback, buttonTexts) { fontSize = fontSizeIn });

    public void ShowPopUpModal(ModalPopUpInstanceProperties? properties, Action<bool>? clicked)
    {
        clickBack = clicked;
        ShowPopUpModal(properties);
    }

    /// <summary>A message with one "OK" button; it and the X both close the message and run <paramref name="onClose"/>.</summary>
    /// <returns>What the message shows with, by which <see cref="Shows"/> knows it.</returns>
    public ModalPopUpInstanceProperties ShowMessage(string text, Action? onClose = null, int fontSize = 15)
    {
        void Closed(ModalPopUpViewController modal, int button, string title)
        {
            // An option button leaves the closing to its caller; the X closes by itself once this returns.
            if (!modal.isAnimating)
            {
                DismissModalView(modal);
            }

            onClose?.Invoke();
        }

        var message = new ModalPopUpInstanceProperties(text, Closed, ["OK"]) { fontSize = fontSize };
        ShowPopUpModal(message);
        return message;
    }

    /// <summary>Whether the modal on show, or one waiting its turn, is the one shown with <paramref name="properties"/>.</summary>
    public bool Shows(ModalPopUpInstanceProperties properties) =>
        (AnyModalIsVisible() && ReferenceEquals(modalViewController.instanceProperties, properties)) || pendingModalInstances.Contains(properties);

    /// <summary>
    /// Takes away the modal shown with <paramref name="properties"/> without running what its buttons would, whether on
    /// show or waiting its turn.
    /// </summary>
    public void Withdraw(ModalPopUpInstanceProperties properties)
    {
        if (AnyModalIsVisible() && ReferenceEquals(modalViewController.instanceProperties, properties))
        {
            DismissModalView(modalViewController);
            return;
        }

        var kept = pendingModalInstances.Where(pending => !ReferenceEquals(pending, properties)).ToList();
        pendingModalInstances.Clear();
        foreach (var pending in kept)
        {
            pendingModalInstances.Enqueue(pending);
        }
    }

    /// <summary>Animates the view out, then shows the modal that has waited longest.</summary>
    public void DismissModalView(ModalPopUpViewController modalView) => modalView.AnimateOut(_ =>
    {
        if (pendingModalInstances.TryDequeue(out var next))
        {
            SetupAndAnimateInProperties(next);
        }
    });

    public void DismissAllModalViewsImmeadiately()
    {
        pendingModalInstances.Clear();
        if (AnyModalIsVisible())
        {
            DismissModalView(modalViewController);
        }
    }

    public bool AnyModalIsVisible() => Object.IsActive && modalViewController.Object.IsActive;

    public ModalPopUpViewController CurrentModalViewController() => modalViewController;

    public void UserPressedModalButton(Button button)
    {
        if (AcceptsChoice())
        {
            var title = button.Object.GetInChildren<Label>()?.Text ?? "";
            modalViewController.instanceProperties?.buttonClickCallback?.Invoke(
                modalViewController, modalViewController.IndexOfButton(button), title);
        }
    }

    public void UserPressedModalButton2()
    {
        if (AcceptsChoice())
        {
            modalViewController.instanceProperties?.button2ClickCallback?.Invoke(modalViewController, 0, "");
        }
    }

    public void UserPressedModalCloseButton()
    {
        if (modalViewController is not { isAnimating: false, instanceProperties: { } properties })
        {
            return;
        }

        properties.buttonClickCallback?.Invoke(modalViewController, CloseButtonIndex, "X");

        // The callback may have dismissed the modal itself, or put another in its place.
        if (!properties.preventAutoDismissOnXCloseButtonPress && !modalViewController.isAnimating)
        {
            DismissModalView(modalViewController);
        }
    }

    protected override void OnCreate() => modalViewController.Object.SetActive(false);

    protected override void OnUpdate()
    {
        if (pendingModalInstances.Count > 0 || !modalViewController.isAnimatingIn)
        {
            modalViewController.preventFadingAwayBlackBackground = pendingModalInstances.Count > 0;
        }
    }

    private void SetupAndAnimateInProperties(ModalPopUpInstanceProperties? properties)
    {
        modalViewController.SetupModal(properties);
        modalViewController.AnimateIn();
    }

    /// <summary>Whether an option may be reported now. Warns when only the liability box stands in the way.</summary>
    private bool AcceptsChoice()
    {
        if (modalViewController.isAnimating)
        {
            return false;
        }

        var needsTick = modalViewController.LiabilityCheckBoxIsVisible() && !modalViewController.LiabilityCheckBoxIsChecked();
        if (needsTick)
        {
            modalViewController.ShowRedLiabilityWarning();
        }

        return !needsTick;
    }
}
