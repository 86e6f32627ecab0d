namespace Corvane.Server;

/// <summary>Hands a member whatever a short code names.</summary>
internal static class Items
{
    /// <summary>False for a code that names nothing to own, such as a gear slot, which lifetime XP opens by itself.</summary>
    public static bool TryGive(Member member, string code, int count)
    {
        if (Champion.IsChampion(code))
        {
            CardCollection.Add(member, Champion.Get(code).UnitId, count);
        }
        else if (PowerUps.Exists(code))
        {
            PowerUps.Add(member, code, count);
        }
        else if (Wardrobe.Find(code) is not null)
        {
            member.Cosmetics.Add(code);
        }
        else
        {
            return false;
        }

        return true;
    }
}
