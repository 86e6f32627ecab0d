/*
 * Fills a power-up's icon from the card data and keeps the button state and count, so that Reload
 * can build it again from the same values. Initialize resets the icon, looks the power-up up by
 * its code, and then goes through SetButtonState and SetCount, which can also be called alone
 * later. The short code, canvas group and buttons come from the base class.
 */
namespace Corvane.MobileApp;

/// <summary>The hexagonal icon of a power-up, with how many of it there are.</summary>
public sealed class EquipmentHexagonIconController : CardPageGridIcon<EquipmentHexagonIconController>
{
    public required Image characterImage;
    public required Label characterNameText;
    public required Label countText;

    private CardDataPowerUp? _cardDataPowerUp;
    private CardPageGridButtonState _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;
    private int _count;

    public void Initialize(string code, CardPageGridButtonState cardPageGridButtonState, int count)
    {
        // Hidden until the last step, so a failed lookup leaves the icon invisible instead of half
        // filled.
        mainCanvasGroup.Alpha = 0;
        ClearData();
        // Must follow ClearData, which blanks the short code.
        shortCode = code;
        _cardDataPowerUp = CardData.Required.GetCardDataPowerUp(code);
        if (_cardDataPowerUp is not { } powerUp)
        {
            ReportError($"CardDataPowerUp is null for shortCode: {code}");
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
        ShowButtons(cardPageGridButtonState,
            refused: cardPageGridButtonState is CardPageGridButtonState.MainOffToggleOn or CardPageGridButtonState.MainOffToggleOff);
    }

    public void SetCount(int count)
    {
        _count = count;
        // One or none shows no number: a count of 3 gives "x3", a count of 1 gives an empty text.
        countText.Text = count > 1 ? $"x{count}" : "";
    }

    public int GetCount() => _count;

    public CardPageGridButtonState GetButtonState() => _cardPageGridButtonState;

    /// <summary>
    /// The fields are read as arguments before Initialize runs ClearData, so the values survive the
    /// reset.
    /// </summary>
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

    public void OnEquipmentIconSelected() => SelectMain();

    protected override void OnCreate() => buttonContainer.SetActive(false);
}
