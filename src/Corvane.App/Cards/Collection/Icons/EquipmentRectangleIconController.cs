/*
 * Fills a sidekick's icon from its short code and the sprite table, and raises an event when its
 * selection toggle is switched on. Initialize checks the code's prefix, then the sprite, and makes
 * the icon visible only if both pass. SetButtonState can also be called alone later; it stores the
 * state that Reload uses with the short code to run Initialize again.
 */
namespace Corvane.MobileApp;

/// <summary>The rectangular icon of a sidekick, with its level line.</summary>
public sealed class EquipmentRectangleIconController : CardPageGridIcon<EquipmentRectangleIconController>
{
    public enum EquipmentType
    {
        None,
        SideKick,
    }

    public required Image characterImage;
    public required Label levelText;
    public required Label characterNameText;
    public required Label characterSubDetailsText;
    public required SceneObject levelBackground;
    public required Toggle selectionToggle;

    /// <summary>Set by the scene: nothing in the app locks a sidekick yet.</summary>
    public bool isLocked;

    private int _currentLevel;
    private EquipmentType _equipmentType;
    private CardPageGridButtonState _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;

    public event Action<EquipmentRectangleIconController>? EquipmentRectangleIconToggleSelected;

    public void Initialize(string code, CardPageGridButtonState cardPageGridButtonState)
    {
        // Transparent until the end, so either early return below leaves the icon unseen.
        mainCanvasGroup.Alpha = 0;
        (shortCode, _cardPageGridButtonState) = (code, cardPageGridButtonState);
        buttonContainer.SetActive(false);
        // The prefix alone decides the type, compared ordinally so that case counts and the
        // device's language does not.
        _equipmentType = code.StartsWith(CardData.SideKickShortCodePrefix, StringComparison.Ordinal)
            ? EquipmentType.SideKick
            : EquipmentType.None;
        _currentLevel = 1;
        if (_equipmentType != EquipmentType.SideKick)
        {
            Log.Error($"EquipmentType invalid = {_equipmentType}");
            return;
        }

        // The pattern fails both when no entry has this code and when the entry has no sprite, so
        // past this point the sprite is not null.
        if (Array.Find(CardData.Required.spriteLookupTable, lookup => lookup.shortCode == code) is not { sprite: { } sprite })
        {
            ReportError($"Sprite not found for short code: {code}");
            return;
        }

        characterImage.Picture = sprite;
        characterNameText.Text = CardData.FireHawk;
        characterSubDetailsText.Object.SetActive(false);
        levelBackground.SetActive(false);
        // The level was set to 1 above, so an unlocked sidekick reads "LEVEL 1". A locked one
        // reads "LOCKED" and its main button does not respond.
        levelText.Text = isLocked ? "LOCKED" : $"LEVEL {_currentLevel}";
        mainButton.Interactable = !isLocked;
        SetButtonState(cardPageGridButtonState);
        mainCanvasGroup.Alpha = 1;
    }

    /// <summary>As the champion icon, except that the last state leaves the selection toggle as it is.</summary>
    public void SetButtonState(CardPageGridButtonState cardPageGridButtonState)
    {
        _cardPageGridButtonState = cardPageGridButtonState;
        // ShowButtons may return null, and then too the toggle keeps its visibility.
        if (ShowButtons(cardPageGridButtonState) is { } look
            && cardPageGridButtonState != CardPageGridButtonState.MainOffInfoOffUseOff)
        {
            selectionToggle.Object.SetActive(look.ToggleShown);
        }
    }

    public CardPageGridButtonState GetButtonState() => _cardPageGridButtonState;

    public void Reload() => Initialize(shortCode, _cardPageGridButtonState);

    /// <summary>
    /// The type and level are left alone, because Initialize works both out again before it uses
    /// them.
    /// </summary>
    public void ClearData()
    {
        shortCode = "";
        _cardPageGridButtonState = CardPageGridButtonState.MainOffInfoOffUseOff;
        characterImage.Picture = null;
        characterNameText.Text = "";
    }

    public void OnEquipmentIconSelected() => SelectMain();

    public void OnEquipmentRectangleIconToggleSelected(bool isOn)
    {
        // Switching the toggle off also calls this, but raises nothing: listeners hear only of a
        // selection.
        if (isOn)
        {
            EquipmentRectangleIconToggleSelected?.Invoke(this);
        }
    }

    protected override void OnCreate() => buttonContainer.SetActive(false);
}
