namespace Corvane.MobileApp.ServerData;

public sealed partial class GSChestConnector
{
    // TODO: draw the cards and add the final ones to the roster.
    public ContentsOfChestInfo GetChestContents(int rarity, bool generateEstimate, bool generateFinalContents) => new();
}
