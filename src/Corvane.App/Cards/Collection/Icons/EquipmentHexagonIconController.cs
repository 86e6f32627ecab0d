namespace Corvane.MobileApp;

/// <summary>The hexagonal icon of a power-up, with how many of it there are.</summary>
public sealed class EquipmentHexagonIconController : Component
{
    public string shortCode = "";
    public int gridSlotIndex;

    public required Image characterImage;
    public required Label characterNameText;
    public required Button mainButton;
    public required SceneObject buttonContainer;
    public required SceneObject infoButton;
    public required SceneObject useButton;
    public required CanvasGroup mainCanvasGroup;
    public required Label countText;

    private CardDataPowerUp? _cardDataPowerUp;
    private CardPageGridButtonState _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;
    private int _count;

    public event Action<EquipmentHexagonIconController>? MainButtonSelected;

    public event Action<EquipmentHexagonIconController>? InfoButtonSelected;

    public event Action<EquipmentHexagonIconController>? UseButtonSelected;

    public event Action<string>? ErrorOccurred;

    public SceneObject rectTransform => Object;

    public void Initialize(string code, CardPageGridButtonState cardPageGridButtonState, int count)
    {
        mainCanvasGroup.Alpha = 0;
        ClearData();
        shortCode = code;
        _cardDataPowerUp = CardData.Required.GetCardDataPowerUp(code);
        if (_cardDataPowerUp is not { } powerUp)
        {
            ErrorOccurred?.Invoke($"CardDataPowerUp is null for shortCode: {code}");
            return;
        }

        (_cardPageGridButtonState, _count) = (cardPageGridButtonState, count);
        buttonContainer.SetActive(false);
        characterImage.Picture = powerUp.mainSprite;
        characterNameText.Text = powerUp.name.ToUpperInvariant();
        SetButtonState(cardPageGridButtonState);
        SetCount(count);
        mainCanvasGroup.Alpha = 1;
    }

    /// <summary>A power-up icon has no selection toggle, so the two toggle states are refused, though kept.</summary>
    public void SetButtonState(CardPageGridButtonState cardPageGridButtonState)
    {
        _cardPageGridButtonState = cardPageGridButtonState;
        if (cardPageGridButtonState is CardPageGridButtonState.MainOffToggleOn or CardPageGridButtonState.MainOffToggleOff
            || ButtonStateLook.Of(cardPageGridButtonState) is not { } look)
        {
            Log.Error($"Unknown CardPageGridButtonState: {cardPageGridButtonState}");
            return;
        }

        mainButton.Interactable = look.MainInteractable;
        infoButton.SetActive(look.InfoShown);
        useButton.SetActive(look.UseShown);
    }

    public void SetCount(int count)
    {
        _count = count;
        countText.Text = count > 1 ? $"x{count}" : "";
    }

    public int GetCount() => _count;

    public CardPageGridButtonState GetButtonState() => _cardPageGridButtonState;

    public void Reload() => Initialize(shortCode, _cardPageGridButtonState, _count);

    public void ClearData()
    {
        shortCode = "";
        _cardDataPowerUp = null;
        _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;
        _count = 0;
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

    protected override void OnCreate() => buttonContainer.SetActive(false);
}
