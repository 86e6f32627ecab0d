/*
 * Shows a gate's name, picture and equipment slot for one side of the lane; SetWithLane takes them
 * from CardData and CardViewDataManager and keeps the side in LaneSide.
 */
namespace Corvane.MobileApp;

/// <summary>A gate's card, for the lane it guards.</summary>
public sealed class GateCardView : BattleTeamsCardView
{
    public required Label textChampionName;
    public required Image imageChampion;
    public required SceneObject gameObject_EquipSlot_Left;
    public required SceneObject gameObject_EquipSlot_Right;

    public LaneSide LaneSide { get; private set; } = LaneSide.None;

    public void SetWithLane(LaneSide side)
    {
        // Anything but Right counts as Left, None included, so LaneSide is None only until the
        // first call.
        LaneSide = side == LaneSide.Right ? LaneSide.Right : LaneSide.Left;
        var right = LaneSide == LaneSide.Right;
        textChampionName.Text = right ? CardData.GateNameRight : CardData.GateNameLeft;
        imageChampion.Picture = CardViewDataManager.Required.ArtImageForUnitId(right ? CardData.RightGateShortCode : CardData.LeftGateShortCode);
        gameObject_EquipSlot_Right.SetActive(right);
        gameObject_EquipSlot_Left.SetActive(!right);
    }
}
