namespace Corvane.MobileApp;

/// <summary>What every kind of reward tile has: a picture on a pulsing highlight, a title and a countdown.</summary>
public abstract class RewardTile(RewardTileFace face) : Component
{
    /// <summary>Indexes of <see cref="subImages"/>. The first four are the chests, by rarity.</summary>
    public const int CoinsPicture = 6, GemsPicture = 7, GiftPicture = 8, NoPicture = -1;

    private const float PulsesPerSecond = 0.667f * 1.075f;
    private const float HighlightStrength = 0.75f;

    public readonly Button rewardItemButton = face.Button;
    public readonly Image backgroundHighlight = face.Highlight;
    public readonly Label titleText = face.Title;
    public readonly Label smallLowerLabel = face.SmallLabel;
    public readonly Label mainLowerLabel = face.MainLabel;
    public readonly Graphic clockIcon = face.Clock;
    public readonly Image lockedIcon = face.Lock;
    public readonly Label lowerButtonTitle = face.LowerButtonTitle;
    public readonly SceneObject lowerButtonTransform = face.LowerButton;
    public readonly Image?[] subImages = face.Pictures;
    public readonly Color[] backgroundHighlightColorsBySubImage = RewardTileFace.Glows;

    /// <summary>The price on the chest pop-up's open button.</summary>
    public int rewardGemCost;

    /// <summary>The picture in whose colour the highlight pulses.</summary>
    public int highlightIndex = NoPicture;

    public RewardItemType rewardItemType { get; set; }

    /// <summary>A triangle wave between 0 and 0.5, the same for every tile. It pauses while the member is away.</summary>
    public static float Pulse => 0.5f - Math.Abs((Ambient.Now * PulsesPerSecond % 1) - 0.5f);

    public static int SubImagesIndexForStreakRewardType(StreakRewardType type)
    {
        switch (type)
        {
            case StreakRewardType.Coins: return CoinsPicture;
            case StreakRewardType.Gems: return GemsPicture;
            case >= StreakRewardType.CommonChest and <= StreakRewardType.HeroicChest: return type - StreakRewardType.CommonChest;
            default:
                Log.Error($"No image available for streakRewardType: {type}");
                return NoPicture;
        }
    }

    public static string CountDownText(int hours, int minutes, int seconds) => (hours, minutes, seconds) switch
    {
        ( >= 1, _, _) => $"{hours}hr {minutes:D2}min",
        (_, >= 1, _) => $"{minutes} min {seconds} sec",
        (_, _, >= 1) => $"{seconds} sec",
        _ => "--:--:--",
    };

    /// <summary>Shows a picture beside those that show already. False when the tile has none of that index.</summary>
    public bool SetIconForRarity(int index)
    {
        var picture = subImages.ElementAtOrDefault(index);
        picture?.Object.SetActive(true);
        return picture is not null;
    }

    public void SetCountDownTimer(int hours, int minutes, int seconds) =>
        mainLowerLabel.Text = CountDownText(hours, minutes, seconds);

    public void UpdateStreakCountDownForSecondsRemaining(int secondsRemaining)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsRemaining));
        SetCountDownTimer((int)left.TotalHours, left.Minutes, left.Seconds);
    }

    protected override void OnUpdate()
    {
        var lit = highlightIndex >= 0 && highlightIndex < backgroundHighlightColorsBySubImage.Length;
        var lighting = lit && !backgroundHighlight.Object.IsActive;
        backgroundHighlight.Object.SetActive(lit);
        if (lit && (lighting || !Ambient.HoldsStill(Object)))
        {
            backgroundHighlight.Color = backgroundHighlightColorsBySubImage[highlightIndex].WithAlpha(HighlightStrength * Pulse);
        }
    }
}
