/*
 * Gives a new member starting preferences, coins, cards, wardrobe and exercise levels, then hands
 * it to the transaction's member store.
 */
namespace Corvane.Server;

/// <summary>What every new member starts with.</summary>
internal static class Enrolment
{
    /// <summary>
    /// Built from the normalised name, so " Ann " and "ann" both give the id for "member ann".
    /// </summary>
    public static string IdFor(string userName) => Stable.Id($"member {MemberStore.Key(userName)}");

    public static void Admit(World world, Member member, string gender)
    {
        member.Preferences = new PlayerPreferences
        {
            avatarType = gender == "Female" ? "AV02" : "AV01",
            Gender = gender.Length > 0 ? gender : "NA",
            publicProfile = new PublicProfile(),
        };
        member.Balances.Change(Wallet.Coins, Rules.Current.StarterCoins);
        CardCollection.StartOver(member);
        Wardrobe.GiveDefaults(member);
        foreach (var exercise in Exercise.All)
        {
            member.ExerciseLevels[exercise.ExerciseIndex] = 1;
        }

        world.Members.Add(member);
    }
}
