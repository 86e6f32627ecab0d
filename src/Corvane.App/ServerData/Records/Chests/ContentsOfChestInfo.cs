namespace Corvane.MobileApp.ServerData;

/// <summary>
/// What a chest is expected to hold, or what was drawn for it. Lists by rarity are indexed by <see cref="Rarity"/>.
/// </summary>
public sealed class ContentsOfChestInfo
{
    public List<float>? guaranteedDropCountsByRarity;

    /// <summary>The lowest and the highest amount.</summary>
    public List<float>? expectedGemDropRange;

    /// <summary>The lowest and the highest amount.</summary>
    public List<float>? expectedCoinDropRange;

    public List<float>? expectedCardDropsByRarity;
    public List<PowerUpInfo>? chosenPowerUps;
    public bool? demoCodeDrop;
    public List<ChestCardDropContents>? chosenCards;
    public float? gemDrop;
    public float? coinDrop;
    public ChestOpenContents? openContents;
}

/// <summary>A shorter form of <see cref="ContentsOfChestInfo"/>, with whole amounts.</summary>
public sealed class ChestContentRedux
{
    public bool demoCodeDrop;
    public List<PowerUpInfo>? chosenPowerUps;
    public List<ChestCardDropContents>? chosenCards;
    public int coinDrop;
    public int gemDrop;
    public List<float>? expectedGemDropRange;
    public List<float>? expectedCoinDropRange;
    public List<float>? expectedCardDropsByRarity;
}

public sealed class PowerUpInfo
{
    public string? name;
    public string? shortCode;
}
