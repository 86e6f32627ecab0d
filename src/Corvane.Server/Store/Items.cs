namespace Corvane.Server;

/// <summary>Hands a member whatever a short code names.</summary>
internal static class Items
{
    /// <summary>False for a code that names nothing to own, such as a gear slot, which lifetime XP opens by itself.</summary>
    public static bool TryGive(Member member, string code, int count)
    {
        if (code.StartsWith("IRL", StringComparison.Ordinal))
        {
            // The front desk hands it out; the app only announces it.
            member.FrontDesk.Add(code);
            return true;
        }

        if (code.StartsWith("PMP", StringComparison.Ordinal) || code.StartsWith("IC", StringComparison.Ordinal))
        {
            return member.Unlocked.Add(code) || true;
        }

        if (GearCatalogue.Current.Items.Any(item => item.ShortCode == code))
        {
            for (var copy = 0; copy < count; copy++)
            {
                new OwnedGear { ShortCode = code }.GiveTo(member);
            }

            return true;
        }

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
