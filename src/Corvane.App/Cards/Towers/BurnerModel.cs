namespace Corvane.MobileApp;

/// <summary>The texts, pictures and muscles of a tower's card, which the server does not send.</summary>
public sealed class BurnerModel
{
    public string? unitId;
    public string? name;
    public string? descriptionTop;

    /// <summary>How to do the exercise; "_LB_" stands between paragraphs.</summary>
    public string? descriptionBot;

    public string exersizeName = "Biceps Curl";
    public string? elementName;
    public string? critialAgainst;
    public string? type;
    public string? movement;
    public DirectDamageDetailSetItem? DirectDamageDetailSetItem;
    public Picture? rightSprite;
    public Picture? leftSprite;
    public List<MuscleGroupViewItem>? viewItems;
}
