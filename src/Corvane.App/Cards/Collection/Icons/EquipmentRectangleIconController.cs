namespace Corvane.MobileApp;

/// <summary>The rectangular icon of a sidekick, with its level line.</summary>
public sealed class EquipmentRectangleIconController : Component
{
    public enum EquipmentType
    {
        None,
        SideKick,
    }

    public string shortCode = "";
    public int gridSlotIndex;

    public required Image characterImage;
    public required Label levelText;
    public required Label characterNameText;
    public required Label characterSubDetailsText;
    public required SceneObject levelBackground;
    public required Button mainButton;
    public required SceneObject buttonContainer;
    public required SceneObject infoButton;
    public required SceneObject useButton;
    public required CanvasGroup mainCanvasGroup;
    public required Toggle selectionToggle;

    /// <summary>Set by the scene: nothing in the app locks a sidekick yet.</summary>
    public bool isLocked;

    private int _currentLevel;
    private EquipmentType _equipmentType;
    private CardPageGridButtonState _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;

    public event Action<EquipmentRectangleIconController>? EquipmentRectangleIconToggleSelected;

    public event Action<EquipmentRectangleIconController>? MainButtonSelected;

    public event Action<EquipmentRectangleIconController>? InfoButtonSelected;

    public event Action<EquipmentRectangleIconController>? UseButtonSelected;

    public event Action<string>? ErrorOccurred;

    public SceneObject rectTransform => Object;

    public void Initialize(string code, CardPageGridButtonState cardPageGridButtonState)
    {
        mainCanvasGroup.Alpha = 0;
        (shortCode, _cardPageGridButtonState) = (code, cardPageGridButtonState);
        buttonContainer.SetActive(false);
        _equipmentType = code.StartsWith(CardData.SideKickShortCodePrefix, StringComparison.Ordinal)
            ? EquipmentType.SideKick
            : EquipmentType.None;
        _currentLevel = 1;
        if (_equipmentType != EquipmentType.SideKick)
        {
            Log.Error($"EquipmentType invalid = {_equipmentType}");
            return;
        }

        if (Array.Find(CardData.Required.spriteLookupTable, lookup => lookup.shortCode == code) is not { sprite: { } sprite })
        {
            ErrorOccurred?.Invoke($"Sprite not found for short code: {code}");
            return;
        }

        characterImage.Picture = sprite;
        characterNameText.Text = CardData.FireHawk;
        characterSubDetailsText.Object.SetActive(false);
        levelBackground.SetActive(false);
        levelText.Text = isLocked ? "LOCKED" : $"LEVEL {_currentLevel}";
        mainButton.Interactable = !isLocked;
        SetButtonState(cardPageGridButtonState);
        mainCanvasGroup.Alpha = 1;
    }

    /// <summary>As the champion icon, except that the last state leaves the selection toggle as it is.</summary>
    public void SetButtonState(CardPageGridButtonState cardPageGridButtonState)
    {
        _cardPageGridButtonState = cardPageGridButtonState;
        if (ButtonStateLook.Of(cardPageGridButtonState) is not { } look)
        {
            Log.Error($"Unknown CardPageGridButtonState: {cardPageGridButtonState}");
            return;
        }

        mainButton.Interactable = look.MainInteractable;
        if (cardPageGridButtonState != CardPageGridButtonState.MainOffInfoOffUseOff)
        {
            selectionToggle.Object.SetActive(look.ToggleShown);
        }

        infoButton.SetActive(look.InfoShown);
        useButton.SetActive(look.UseShown);
    }

    public CardPageGridButtonState GetButtonState() => _cardPageGridButtonState;

    public void Reload() => Initialize(shortCode, _cardPageGridButtonState);

    public void ClearData()
    {
        shortCode = "";
        _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;
        characterImage.Picture = null;
        characterNameText.Text = "";
    }

    public void OnEquipmentIconSelected()
    {
        MainButtonSelected?.Invoke(this);
        buttonContainer.SetActive(!buttonContainer.IsActive);
    }

    public void OnInfoButtonSelected() => InfoButtonSelected?.Invoke(this);

    public void OnUseButtonSelected() => UseButtonSelected?.Invoke(this);

    public void OnEquipmentRectangleIconToggleSelected(bool isOn)
    {
        if (isOn)
        {
            EquipmentRectangleIconToggleSelected?.Invoke(this);
        }
    }

    protected override void OnCreate() => buttonContainer.SetActive(false);
}
