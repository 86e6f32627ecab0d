namespace Corvane.MobileApp.GearPageData;

/// <summary>The sections of the gear tab, each answering to one index of its drop-down.</summary>
public sealed class GearPageMainAllData
{
    public GearPageMainData[] allGearPageMainData = [];

    public int GetAllGearPageMainDataCount() => allGearPageMainData.Length;

    public GearPageMainData? GetGearPageMainData(int dropdownIndex)
    {
        if (dropdownIndex < 0)
        {
            Log.Error($"Cannot use negative number: {dropdownIndex}");
            return null;
        }

        var section = Array.Find(allGearPageMainData, data => data.dropDownIndexNumber == dropdownIndex);
        if (section is null)
        {
            Log.Error($"Cannot find the DropdownIndex of {dropdownIndex}");
        }

        return section;
    }
}

/// <summary>One section: its header and the items stacked below it.</summary>
public sealed class GearPageMainData
{
    public int dropDownIndexNumber = -1;
    public string stringTitle = "";
    public string stringDescription = "";
    public MaterialIconKind spriteIcon;
    public Color iconColor = Theme.Colors.Link;
    public bool showInfoPoup = true;
    public string infoPopup_Title = "";
    public string infoPopup_Message = "";
    public GearPageMainBottomData[] allBottomData = [];
}

/// <summary>One item of a section; <see cref="szKey"/> names the gear kind it is about.</summary>
public class GearPageMainBottomData
{
    public string szKey = "";
    public Template<GearPage_BottomItem_Base>? template;

    /// <summary>Builds the item under the spawn location; null, with an error, without a template.</summary>
    public virtual GearPage_BottomItem_Base? SpawnPrefab(SceneObject spawnLocation, out float height, CardData cardData)
    {
        height = 0;
        if (template is null)
        {
            Log.Error($"Missing the template of the {GetType().Name} item {szKey}");
            return null;
        }

        var item = template.Instantiate(spawnLocation);
        item.SetData(this, cardData);
        item.BuildUI(this);
        item.Object.RebuildLayout();
        height = item.Object.Height;
        return item;
    }
}

public sealed class GearPageMainBottomData_CollectionFooter : GearPageMainBottomData;

public sealed class GearPageMainBottomData_TabGroup_SortBy : GearPageMainBottomData
{
    public string titleOfAllGearItems = "All Champion Gear Items";
    public string message_NoGearItems = "";
}

public sealed class GearPageMainBottomData_TitleOwnedButton : GearPageMainBottomData
{
    public string szTitle = "Title";
    public MaterialIconKind icon = MaterialIconKind.ShieldOutline;

    /// <summary>The section that the item's manage button opens.</summary>
    public int SetMainDropdownValue = -1;
}
