/*
 * Provides the title rows of the gear page: a base row with title and counter, an overview row
 * that counts one gear kind, and a group title that opens its holder's page. The overview row
 * reads its lists from CardData by key and recounts on every reload, from creation until it is
 * destroyed. Its static count helpers also serve the sort tabs. The group title needs its holder
 * fields set before its manage button is used, and picks the page by the prefix of the holder's
 * code.
 */
using System.Globalization;
using System.Text;
using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>A title row with an owned counter and, where it leads somewhere, a manage button.</summary>
public class GearPage_TitleOwnedItem : GearPage_BottomItem_Base
{
    public const string string_Owned = "Owned: {0}/{1}";
    public const string string_Owned_NoMax = "Owned: {0}";

    public Label? text_Title;
    public Label? text_Owned;
    public Icon? image_Icon;
    public SceneObject? manageButton;
    public LaneSide laneSideGate = LaneSide.None;

    public void SetText_Title(string text) => text_Title?.Text = text;

    /// <summary>
    /// Parsed once and shared by all rows, so that setting a counter does not parse the format
    /// again.
    /// </summary>
    private static readonly CompositeFormat Owned = CompositeFormat.Parse(string_Owned);
    private static readonly CompositeFormat OwnedNoMax = CompositeFormat.Parse(string_Owned_NoMax);

    /// <summary>
    /// A maximum below 1 means that none is known: 4 and 0 give "Owned: 4", while 4 and 20 give
    /// "Owned: 4/20".
    /// </summary>
    public void SetText_Owned(int current, int max) =>
        text_Owned?.Text = max < 1 ? string.Format(CultureInfo.InvariantCulture, OwnedNoMax, current)
            : string.Format(CultureInfo.InvariantCulture, Owned, current, max);

    public void SetLane(LaneSide lane) => laneSideGate = lane;

    public override void BuildUI(GearPageMainBottomData data)
    {
        if (data is GearPageMainBottomData_TitleOwnedButton titled)
        {
            SetText_Title(titled.szTitle);
        }

        // The base row has no list to count, so each build writes 0/99 until a caller sets other
        // numbers.
        SetText_Owned(0, 99);
    }

    public virtual void OnClickCallback_ManageButton() => Log.Info("OnClickCallback_ManageButton");
}

/// <summary>The overview's row of one gear kind: how many distinct items are owned of all there are.</summary>
public sealed class GearPage_TitleOwnedItem_All : GearPage_TitleOwnedItem
{
    /// <summary>The kind of gear the row counts ("Champion", "Avatar", ...); empty before it is built.</summary>
    public string Key => _data?.szKey ?? "";

    /// <summary>The kinds of gear owned, from the cards' record, which the gear lists show too.</summary>
    public static int GetOwnnedCount(string key)
    {
        // Null stands for an unknown key or for CardData not existing yet; both are logged and
        // count as 0. An empty list also gives 0, but without an error.
        if (StoreList(key) is not { } owned)
        {
            Log.Error($"GetOwnnedCount can't find key = {key}");
            return 0;
        }

        return GetUniqueCount(owned);
    }

    /// <summary>
    /// An unknown key gives 0, which makes SetText_Owned drop the maximum instead of showing "/0".
    /// </summary>
    public static int GetMaxCount(string key) => KindOf(key) is { } kind ? GearInventoryViewController.GetAllCounts(kind) : NoMax(key);

    public static int GetUniqueCount(List<GearItem> list) => list.Select(item => item.shortCode).Distinct().Count();

    public static int GetUniqueCount(List<CardDataGearItem> list) => list.Select(item => item.gearItem.shortCode).Distinct().Count();

    /// <summary>Keeps the first item of each short code, in list order.</summary>
    public static void RemoveDuplicateValues(List<CardDataGearItem>? list)
    {
        var seen = new HashSet<string>();
        // Add returns false for a code already seen, so codes A, B, A leave A, B. The caller's
        // list is changed in place, and a null list is left alone.
        list?.RemoveAll(item => !seen.Add(item.gearItem.shortCode));
    }

    public static List<CardDataGearItem>? GetListWithoutDuplicate(string key)
    {
        if (key is not ("Avatar" or "Champion") || StoreList(key) is not { } owned)
        {
            Log.Error($"Cannot get List of szKey = {key}");
            return null;
        }

        // The removal edits its argument, so it gets a copy; otherwise the duplicates would vanish
        // from the owned gear itself.
        var copy = new List<CardDataGearItem>(owned);
        RemoveDuplicateValues(copy);
        return copy;
    }

    /// <summary>
    /// Knows the same five keys as StoreList. A new kind needs an entry in both, or its row logs an
    /// error and shows 0 for the count or no maximum.
    /// </summary>
    public static GearInventoryViewType? KindOf(string key) => key switch
    {
        "Avatar" => GearInventoryViewType.Avatar,
        "Champion" => GearInventoryViewType.Champion,
        "Tower" => GearInventoryViewType.Tower,
        "Gate" => GearInventoryViewType.Gate,
        "Exercise" => GearInventoryViewType.Exercise,
        _ => null,
    };

    public override void BuildUI(GearPageMainBottomData data)
    {
        if (data is GearPageMainBottomData_TitleOwnedButton titled)
        {
            SetText_Title(titled.szTitle);
            image_Icon?.Kind = titled.icon;
        }

        // The counts need only the key, so they are set even when the data carries no title or
        // icon.
        SetText_Owned(GetOwnnedCount(data.szKey), GetMaxCount(data.szKey));
    }

    public override void OnClickCallback_ManageButton()
    {
        base.OnClickCallback_ManageButton();
        // Zero is a valid page index; a negative value marks a row that leads nowhere, and the
        // click is then only logged.
        if (_data is GearPageMainBottomData_TitleOwnedButton { SetMainDropdownValue: >= 0 } titled)
        {
            GearPageController.Instance?.OnValueChange_ChangePage(titled.SetMainDropdownValue);
        }
    }

    private static List<CardDataGearItem>? StoreList(string key) => CardData.Instance is not { } cards ? null : key switch
    {
        "Avatar" => cards.avatarUnlockedGearItems,
        "Champion" => cards.championUnlockedGearItems,
        "Tower" => cards.towerUnlockedGearItems,
        "Gate" => cards.gateUnlockedGearItems,
        "Exercise" => cards.exerciseUnlockedGearItems,
        _ => null,
    };

    /// <summary>The count follows the cards' record: a read that lands while the row shows is counted at once.</summary>
    protected override void OnCreate()
    {
        // If CardData does not exist when the row is created, the row is not subscribed and counts
        // only when it is built.
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded += Recount;
        }
    }

    protected override void OnDestroy()
    {
        // Undoes the subscription from OnCreate; otherwise CardData would go on holding the
        // destroyed row and calling Recount on it.
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Recount;
        }
    }

    private void Recount()
    {
        // A reload can arrive before BuildUI has given the row its data; there is no key to count
        // by then.
        if (_data is { } data)
        {
            SetText_Owned(GetOwnnedCount(data.szKey), GetMaxCount(data.szKey));
        }
    }

    private static int NoMax(string key)
    {
        Log.Error("No max count found. default to zero for " + key);
        return 0;
    }
}

/// <summary>The title of one group of the equipped-to view; its manage button opens the holder's page.</summary>
public sealed class GearPage_TitleOwnedItem_Champion_EquippedTo : GearPage_TitleOwnedItem
{
    /// <summary>
    /// The sort tabs set these three fields right after creating the title; the code may be known
    /// while the details are null.
    /// </summary>
    public CharacterDetails? characterDetails;
    public string championShortCode = "";
    public LaneSide laneSide = LaneSide.None;

    public override void OnClickCallback_ManageButton()
    {
        base.OnClickCallback_ManageButton();
        if (characterDetails is null && championShortCode.Length == 0)
        {
            return;
        }

        var unitId = characterDetails?.unitID ?? championShortCode;
        var pages = CardData.Instance?.cardPageController;
        // The row's own code wins, because a gate's full code says more than the unit's ID; the ID
        // steps in only when that code is empty.
        var code = ShortCodes.Normalize(championShortCode.Length > 0 ? championShortCode : unitId);
        // The branch order matters. A code containing the gate code is kept off the champion page
        // even when it has the champion prefix, and is left to the checks below.
        if (code.HasPrefix(CardData.ChampionShortCodePrefix) && !code.Contains(CardData.GateGearShortCode, StringComparison.Ordinal))
        {
            Open(pages?.championInfoPageController, "Champion Info Page Controller is null.", page => page.Initialize(code));
        }
        else if (code.HasPrefix(CardData.DirectAttackShortCodePrefix) || code.HasPrefix(CardData.TowerShortCodePrefix))
        {
            Open(pages?.exerciseInfoPageController, "Exercise Info Page Controller is null.", page => page.Initialize(code));
        }
        else if (code.HasPrefix(CardData.GateGearShortCode))
        {
            Open(pages?.gateInfoPageController, "Gate Info Page Controller is null.", page => page.Initialize(code));
        }
        else
        {
            // Codes matching no prefix open the card pop-up, which gets the ID as it stands rather
            // than the normalized code. Nothing happens when the scene has no pop-up.
            Scenes.Find<CardViewPopupController>()?.OnClickPopUp(unitId, false, laneSide);
        }
    }

    /// <summary>
    /// A page that is missing, or a missing CardData, arrives as null and is only logged. Otherwise
    /// the page is activated first, so initialize runs on an active object.
    /// </summary>
    private static void Open<T>(T? page, string missing, Action<T> initialize) where T : Component
    {
        if (page is null)
        {
            Log.Error(missing);
            return;
        }

        page.Object.SetActive(true);
        initialize(page);
    }
}
