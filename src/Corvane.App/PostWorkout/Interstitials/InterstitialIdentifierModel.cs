using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>The kinds of pop-up shown between screens. They travel as their numbers.</summary>
public enum InterstitialCategory
{
    LevelUp,
    Coin,
    Arena,
    BossDefeated,
    BossChallenged,
}

/// <summary>Says what one occurrence of a pop-up is about. Its JSON text is the identity of a <see cref="TutorialItem"/>.</summary>
public sealed class InterstitialIdentifierModel
{
    public InterstitialCategory interstitialCategory;
    public string? unitShortCode;
    public string? interstitialShortCode;

    /// <summary>The pop-up's figure, such as the new level; 0 until it is filled in.</summary>
    public int value;

    /// <summary>When the record was made, in Unix milliseconds.</summary>
    public long date;

    public InterstitialIdentifierModel(
        InterstitialCategory category, string? unitShortCode, string? interstitialShortCode, int value)
    {
        interstitialCategory = category;
        this.unitShortCode = unitShortCode;
        this.interstitialShortCode = interstitialShortCode;
        this.value = value;
        date = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
    }

    public InterstitialIdentifierModel(InterstitialCategory category, string? interstitialShortCode)
        : this(category, null, interstitialShortCode, 0)
    {
    }

    [JsonConstructor]
    private InterstitialIdentifierModel()
    {
    }
}
