using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

/// <summary>One kind of unit: which the app can show, which the member owns, and which of those are in the battle deck.</summary>
/// <remarks>A list is worked out at its first read and kept, unless it is empty. Adds and swaps change the kept lists.</remarks>
public abstract class CardViewDataDeckManagementController(
    List<CardViewDataAsset> cardViewDataAssets, CardViewDataAsset nullCardViewAsset)
{
    public const int MaxDeckSize = 6;

    protected List<string>? battleDeckActiveUnitIds;
    protected List<string>? battleDeckAvailableNonActiveUnitIds;

    private readonly Dictionary<string, CardViewDataAsset> cardViewAssetsByUnitId =
        cardViewDataAssets.ToDictionary(asset => asset.unitId);

    private List<string>? battleDeckAllUnlockedUnitIds;
    private List<string>? battleDeckAllLockedUnitIds;
    private List<string>? suitDeckAllUnlockedUnitIds;
    private int _uploads, _uploadsEnded;

    /// <summary>
    /// Raised with the outcome of the latest upload of this deck, after all its attempts, and the deck that it sent. An
    /// upload that a later one superseded reports nothing: the later one's outcome says how the deck stands.
    /// </summary>
    public event Action<bool, IReadOnlyList<string>>? DeckStored;

    protected static ServerDataManager Hub => ServerDataManager.Required;

    public static List<T> NewListOfItemsInCommonBetweenLists<T>(List<T> listA, List<T> listB) => listA.FindAll(listB.Contains);

    public static bool ListIsNullOrEmpty<T>([NotNullWhen(false)] List<T>? list) => list is not { Count: > 0 };

    public abstract List<string> GetAllUnlockedUnits();

    public abstract List<string> GetAllActiveSelectedUnits();

    public abstract void SetActiveSelectedUnits(List<string> unitsList);

    /// <summary>The placeholder for an id that this deck does not know.</summary>
    public CardViewDataAsset CardViewAssetForUnitId(string? unitId) =>
        cardViewAssetsByUnitId.GetValueOrDefault(unitId ?? "", nullCardViewAsset);

    public bool IsValidUnit(string? unitId) => CardViewAssetForUnitId(unitId) != nullCardViewAsset;

    public List<string> BattleDeckAllAppSupportedUnits() => cardViewDataAssets.ConvertAll(asset => asset.unitId);

    public List<string> BattleDeckAllUnlockedUnitIds() => Kept(ref battleDeckAllUnlockedUnitIds, SupportedUnlockedUnits);

    public List<string> SuitDeckAllUnlockedUnitIds() => Kept(ref suitDeckAllUnlockedUnitIds, SupportedUnlockedUnits);

    public List<string> BattleDeckLockedUnitIds() =>
        Kept(ref battleDeckAllLockedUnitIds, () => [.. BattleDeckAllAppSupportedUnits().Except(BattleDeckAllUnlockedUnitIds())]);

    public virtual List<string> BattleDeckActiveUnitIds() =>
        Kept(ref battleDeckActiveUnitIds, () => [.. GetAllActiveSelectedUnits().Where(IsValidUnit).Take(MaxDeckSize)]);

    public virtual List<string> BattleDeckAvailableNonActiveUnitIds() => Kept(ref battleDeckAvailableNonActiveUnitIds, () =>
    {
        var active = BattleDeckActiveUnitIds();
        return GetAllUnlockedUnits().FindAll(unitId => !active.Contains(unitId) && IsValidUnit(unitId));
    });

    /// <summary>Fills a free place of the deck and sends the deck. Both lists must have been read before.</summary>
    public bool BattleDeckAddUnitIdToActiveUnits(string unitId)
    {
        if (battleDeckActiveUnitIds is not { Count: < MaxDeckSize } active
            || active.Contains(unitId)
            || battleDeckAvailableNonActiveUnitIds?.Remove(unitId) != true)
        {
            Log.Error("Couldn't do simple add of unit id");
            return false;
        }

        active.Add(unitId);
        SetActiveSelectedUnits(active);
        return true;
    }

    /// <summary>The two units trade places, and the deck is sent. Both lists must have been read before.</summary>
    public virtual bool BattleDeckSwapActiveUnitIdWithNonActiveUnitId(string activeUnitId, string nonActiveUnitId)
    {
        if (battleDeckActiveUnitIds is not { } active || !active.Contains(activeUnitId))
        {
            Log.Error($"this.battleDeckActiveUnitIds dones't contain: {activeUnitId}");
            return false;
        }

        if (battleDeckAvailableNonActiveUnitIds is not { } available || !available.Contains(nonActiveUnitId))
        {
            Log.Error($"this.battleDeckAvailableNonActiveUnitIds dones't contain: {nonActiveUnitId}");
            return false;
        }

        active[active.IndexOf(activeUnitId)] = nonActiveUnitId;
        available[available.IndexOf(nonActiveUnitId)] = activeUnitId;
        SetActiveSelectedUnits(active);
        return true;
    }

    public void SendActiveBattleDeckSelectionToServer() => SetActiveSelectedUnits(BattleDeckActiveUnitIds());

    /// <summary>What a screen says while a change of the deck waits for the server, its page left or not.</summary>
    public const string SavingText = "Saving your deck: waiting for the server's answer...";

    /// <summary>Whether an upload of this deck has not reported its outcome yet, with all its attempts.</summary>
    public bool IsUploading => _uploadsEnded < _uploads;

    /// <summary>
    /// The callback of an upload of <paramref name="units"/>, which reports its outcome unless a later upload came. The
    /// change shows at once, so past the moment an answer usually comes the screen in front says that it is not saved yet.
    /// </summary>
    protected Action<bool> ReportStored(List<string> units)
    {
        var (upload, sent) = (++_uploads, (IReadOnlyList<string>)[.. units]);
        if (upload == _uploadsEnded + 1 && ServerDataManager.SharedInstance is { } hub)
        {
            // One note for the uploads that follow each other without a pause: it stays until the latest has ended.
            var member = hub.LoggedInUserId;
            WriteWords.NoteWhileWaiting(hub, () => !IsUploading || hub.LoggedInUserId != member, SavingText);
        }

        return stored =>
        {
            if (upload == _uploads)
            {
                _uploadsEnded = upload;
                DeckStored?.Invoke(stored, sent);
            }
        };
    }

    public void ClearAllUserSpecificCachedData()
    {
        battleDeckAllUnlockedUnitIds = null;
        battleDeckAllLockedUnitIds = null;
        suitDeckAllUnlockedUnitIds = null;
        battleDeckActiveUnitIds = null;
        battleDeckAvailableNonActiveUnitIds = null;
    }

    private static List<string> Kept(ref List<string>? kept, Func<List<string>> build) =>
        kept = ListIsNullOrEmpty(kept) ? build() : kept;

    private List<string> SupportedUnlockedUnits() =>
        NewListOfItemsInCommonBetweenLists(BattleDeckAllAppSupportedUnits(), GetAllUnlockedUnits());
}
