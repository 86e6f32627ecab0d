namespace Corvane.MobileApp.ServerData;

public sealed class SideKickDetailSetHolder
{
    public SideKickDetailSet? SideKickDetials;
}

/// <summary>The side kicks, each in the field named after its short code.</summary>
public sealed class SideKickDetailSet
{
    public SideKickDetailSetItem? SA01, SA02, SA03, SA04, SA05, SA06, SA07, SA08, SA09;

    public Dictionary<string, SideKickDetailSetItem> AllDetailsByUnitId()
    {
        if (SA09 is not null)
        {
            Log.Error("May need to expand SideKickDetailSet");
        }

        return UnitDetailSetItem.ByShortCode(SA01, SA02, SA03, SA04, SA05, SA06, SA07, SA08, SA09);
    }
}

public sealed class SideKickDetailSetItem : UnitDetailSetItem
{
    public float? aoe;

    public static SideKickDetailSetItem NullItem() => new();
}
