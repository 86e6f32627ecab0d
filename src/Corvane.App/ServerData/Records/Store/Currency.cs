namespace Corvane.MobileApp.ServerData;

/// <summary>The member's balances; the last four are the fragments by rarity.</summary>
public sealed class Currency
{
    // A float would round a balance above 16 million, and the profile keeps these two exactly.
    public double coins;
    public double gems;

    public float carePoints;
    public float xp;
    public float seasonXP;
    public float gearCredits;
    public float common;
    public float uncommon;
    public float rare;
    public float heroic;

    public override string ToString() =>
        $"coins {coins}, gems {gems}, carePoints {carePoints}, xp {xp}, seasonXP {seasonXP}, gearCredits {gearCredits}";
}
