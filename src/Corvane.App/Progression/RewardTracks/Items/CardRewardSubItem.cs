/*
 * Shows one card of a card reward and, when pressed, opens a one-button pop-up with the card's
 * name and description. CardRewardTrackItem sets shortCode after making the card, and Description
 * picks the data source from the prefix found in that code.
 */
namespace Corvane.MobileApp;

/// <summary>One card inside a card reward; pressing it explains the card.</summary>
public class CardRewardSubItem : Component
{
    public string shortCode = "";
    public required Image cardImage;
    public required Label cardNameText;

    public virtual void RewardPressed() => SimplePopupManager.Instance?.ShowPopupOneButton(
        SimplePopupManager.OneButton, CardViewDataManager.SharedInstance?.NameForUnitId(shortCode) ?? "", Description(shortCode),
        "Close", null);

    /// <summary>
    /// The prefixes are tested in order and the first one contained anywhere in the code decides.
    /// </summary>
    private static string Description(string code)
    {
        if (code.Contains(CardData.ChampionShortCodePrefix))
        {
            return ServerDataLookup.GetDataByShortCode<CharacterDetails>(code)?.description ?? "No Description";
        }

        if (code.Contains(CardData.PowerUpShortCodePrefix))
        {
            return ServerDataLookup.GetDataByShortCode<PowerUpDetails>(code)?.description ?? "No Description";
        }

        if (code.Contains(CardData.DirectAttackShortCodePrefix))
        {
            return ServerDataLookup.GetDataByShortCode<ExerciseProperties>(code)?.description ?? "";
        }

        // A tower needs both the prefix and a loaded model with exactly this id; otherwise the
        // fallback text shows.
        return code.Contains(CardData.TowerShortCodePrefix)
            && BurnerCardController.Instance?.ourModels.Find(model => model.unitId == code) is { } tower
            ? tower.descriptionTop ?? "No Description"
            : "No Description";
    }
}
