/*
 * Spawns gear cards under one container and keeps them in a list, which also decides whether the
 * empty message shows. Callers run Init_SpawnCell first, then SpawnCell per item, then optionally
 * ShowNoItemMessageIfNone. Card events come back here: info goes to the page controller, while
 * unequip sends a request and, in its callback, updates the card data, raises Unequipped and
 * refreshes the page.
 */
using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>A grid of gear cards whose info opens the detail pop-up and whose unequip takes the item off its holder.</summary>
public sealed class GearPage_EquippedGearCardItem : GearPage_BottomItem_Base
{
    public required Label text_Title;
    public required SceneObject rectTransform_CellSpawn;
    public required Template<GearIconWithTitleController> cardTemplate;
    public Label? textEmptyMessage;

    public readonly List<GearIconWithTitleController> allGearIconWithTitleControllerSpawned = [];

    public event Action<GearIconWithTitleController>? Unequipped;

    public override void BuildUI(GearPageMainBottomData data) { }

    /// <summary>
    /// Empties the list only; card objects already under the container are left there.
    /// </summary>
    public void Init_SpawnCell() => allGearIconWithTitleControllerSpawned.Clear();

    public GearIconWithTitleController? SpawnCell(GearItem? inGearItem, GearIconButtonState state, Template<GearIconWithTitleController>? template = null)
    {
        // A missing item and an item without a record in CardData end the same way: an error is
        // logged and null is returned, with no card spawned.
        if (inGearItem is null || CardData.Required.GetCardDataGearItem(inGearItem) is not { } item)
        {
            Log.Error("No inGearItem");
            return null;
        }

        return SpawnCell(item, state, template);
    }

    public GearIconWithTitleController SpawnCell(CardDataGearItem item, GearIconButtonState state, Template<GearIconWithTitleController>? template = null)
    {
        var card = (template ?? cardTemplate).Instantiate(rectTransform_CellSpawn);
        card.OnInfoButtonSelected += OnInfo;
        card.OnUnequipButtonSelected += Unequip;
        allGearIconWithTitleControllerSpawned.Add(card);
        card.Initialize(item, state, animateLoading: false, displayBanners: true);
        return card;
    }

    public void ShowNoItemMessageIfNone(string message)
    {
        if (textEmptyMessage is null)
        {
            return;
        }

        var none = allGearIconWithTitleControllerSpawned.Count == 0;
        textEmptyMessage.Text = message;
        // The label's parent is switched rather than the label, and the grid always gets the
        // opposite state, so exactly one of the two is set active.
        textEmptyMessage.Object.Parent?.SetActive(none);
        rectTransform_CellSpawn.SetActive(!none);
    }

    private static void OnInfo(GearIconWithTitleController card) => GearPageController.Instance?.OnInfoButtonSelected(card);

    private void Unequip(GearIconWithTitleController card)
    {
        if (card.GetCardDataGearItem() is not { } item)
        {
            return;
        }

        var cards = CardData.Required;
        GearRequests.SetEquippedGear(item, cards.BuildGearRequestModel(item, -1, isEquipping: false, item.whoHasThisEquippedShortCode), () =>
        {
            // The record changes before Unequipped is raised, because the handler in the sort tabs
            // regroups items by their isEquipped flag.
            cards.UnequipGear(item);
            Unequipped?.Invoke(card);
            GearPageController.Instance?.Refresh();
        }, this, sentBy: card.equipButton);
    }
}
