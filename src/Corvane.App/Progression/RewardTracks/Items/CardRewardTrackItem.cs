namespace Corvane.MobileApp;

/// <summary>Champions, towers, exercise attacks and power-ups that a track unlocks. They are the member's once earned.</summary>
public sealed class CardRewardTrackItem : RewardTrackItem
{
    public required Template<CardRewardSubItem> largeCard;
    public required Template<CardRewardSubItem> smallCard;
    public required SceneObject largeCardParentTrans;
    public required SceneObject smallCardParentTrans;
    public required SceneObject cardUnlockObject;
    public required SceneObject powerupUnlockObject;

    public override void SetupReward()
    {
        cardUnlockObject.SetActive(false);
        powerupUnlockObject.SetActive(false);
        foreach (var code in shortCodes)
        {
            if (code.Contains(CardData.ChampionShortCodePrefix) || code.Contains(CardData.DirectAttackShortCodePrefix)
                || code.Contains(CardData.TowerShortCodePrefix))
            {
                cardUnlockObject.SetActive(true);
                Add(largeCard, largeCardParentTrans, code);
            }
            else if (code.Contains(CardData.PowerUpShortCodePrefix))
            {
                powerupUnlockObject.SetActive(true);
                Add(smallCard, smallCardParentTrans, code);
            }
        }

        base.SetupReward();
    }

    /// <summary>
    /// The token's card has no pop-up of its own: a press beside the cards tells of the first of them, as a press on
    /// that card does.
    /// </summary>
    public override void RewardPressed()
    {
        var first = largeCardParentTrans.GetAllInChildren<CardRewardSubItem>().Concat(smallCardParentTrans.GetAllInChildren<CardRewardSubItem>())
            .FirstOrDefault(card => card.Object.IsActive);
        first?.RewardPressed();
    }

    private void Add(Template<CardRewardSubItem> template, SceneObject parent, string code)
    {
        var card = template.Instantiate(parent);
        var cards = CardViewDataManager.SharedInstance;
        card.cardImage.Picture = cards?.ArtImageForUnitId(code);
        card.cardNameText.Text = cards?.NameForUnitId(code) ?? "";
        card.shortCode = code;
        RewardButtonImage ??= card.cardImage;
    }
}
