/*
 * Shows one of four looks for a gear slot, chosen by the item's short code and, failing that, by
 * its inventory view type. Initialize keeps the item for GetCardDataGearItem to hand back and can
 * be called again for another item, since it sets all four objects each time. ClearData returns
 * the slot to showing nothing.
 */
namespace Corvane.MobileApp;

/// <summary>One gear slot on a champion icon: a plus, a lock, a worn item, or a tower's or gate's item in its mask.</summary>
public sealed class ChampionIconGearSlotController : Component
{
    public required SceneObject gearPlusIcon;
    public required SceneObject gearLockIcon;
    public required SceneObject gearIcon;
    public required Image gearIconImage;
    public required SceneObject towerIconMask;
    public required Image towerIconImage;

    private CardDataGearItem? _cardDataGearItem;

    public void Initialize(CardDataGearItem item)
    {
        _cardDataGearItem = item;
        var isTowerLike = item.gearInventoryViewType is GearInventoryViewType.Tower or GearInventoryViewType.Gate;
        // The short code is matched before the view type counts, so a plus or a lock in a Tower or
        // Gate slot still shows as a plus or a lock. One flag is true in each row.
        var look = item.gearItem.shortCode switch
        {
            CardData.Plus => (Plus: true, Lock: false, Gear: false, Tower: false),
            CardData.Lock => (Plus: false, Lock: true, Gear: false, Tower: false),
            _ => (Plus: false, Lock: false, Gear: !isTowerLike, Tower: isTowerLike),
        };
        gearPlusIcon.SetActive(look.Plus);
        gearLockIcon.SetActive(look.Lock);
        gearIcon.SetActive(look.Gear);
        towerIconMask.SetActive(look.Tower);
        (look.Tower ? towerIconImage : gearIconImage).Picture = item.mainSprite;
    }

    public void ClearData()
    {
        _cardDataGearItem = null;
        gearPlusIcon.SetActive(false);
        gearLockIcon.SetActive(false);
        gearIcon.SetActive(false);
        towerIconMask.SetActive(false);
        gearIconImage.Picture = null;
        towerIconImage.Picture = null;
    }

    /// <summary>
    /// Null before the first Initialize and after ClearData.
    /// </summary>
    public CardDataGearItem? GetCardDataGearItem() => _cardDataGearItem;
}
