namespace Corvane.MobileApp;

/// <summary>
/// What the card page's icons share: a code and a place in the grid, a main button that opens a container of info and
/// use buttons, and the events that those raise with the icon.
/// </summary>
public abstract class CardPageGridIcon<TIcon> : Component where TIcon : CardPageGridIcon<TIcon>
{
    public string shortCode = "";
    public int gridSlotIndex;

    public required Button mainButton;
    public required SceneObject buttonContainer;
    public required SceneObject infoButton;
    public required SceneObject useButton;
    public required CanvasGroup mainCanvasGroup;

    public event Action<TIcon>? MainButtonSelected;

    public event Action<TIcon>? InfoButtonSelected;

    public event Action<TIcon>? UseButtonSelected;

    public event Action<string>? ErrorOccurred;

    public SceneObject rectTransform => Object;

    public void OnInfoButtonSelected() => InfoButtonSelected?.Invoke((TIcon)this);

    public void OnUseButtonSelected() => UseButtonSelected?.Invoke((TIcon)this);

    /// <summary>
    /// The main button tells its listeners, then opens or closes the info and use buttons. A container with neither
    /// button shown stays closed: open, its empty shade would only dim the icon and take its next tap.
    /// </summary>
    protected void SelectMain()
    {
        MainButtonSelected?.Invoke((TIcon)this);
        buttonContainer.SetActive(!buttonContainer.IsActive && (infoButton.IsActive || useButton.IsActive));
    }

    protected void ReportError(string message) => ErrorOccurred?.Invoke(message);

    /// <summary>
    /// Shows a state on the main, info and use buttons and answers its look, for the selection toggle; a state that the
    /// icon refuses, or does not know, is logged and changes nothing.
    /// </summary>
    protected ButtonStateLook? ShowButtons(CardPageGridButtonState state, bool refused = false)
    {
        if (refused || ButtonStateLook.Of(state) is not { } look)
        {
            Log.Error($"Unknown CardPageGridButtonState: {state}");
            return null;
        }

        mainButton.Interactable = look.MainInteractable;
        infoButton.SetActive(look.InfoShown);
        useButton.SetActive(look.UseShown);
        return look;
    }
}
