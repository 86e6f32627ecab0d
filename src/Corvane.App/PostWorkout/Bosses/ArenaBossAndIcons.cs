/*
 * Looks up pictures and colours for arena bosses and leagues in lists that its owner fills. Bosses
 * are found by arena number, by name, or by name and tier; the last way, GetBossIcon, ends in
 * GetTextureFromType, which picks the full or the head picture. Pills and league colours are found
 * by tier, and a league past Diamond takes Diamond's entry. A miss shows in two ways: the index
 * and First lookups throw, while the others return null.
 */
namespace Corvane.MobileApp;

/// <summary>The arena bosses' pictures, a full and a head picture for each tier, with the league pills and colours.</summary>
public sealed class ArenaBossAndIcons : Singleton<ArenaBossAndIcons>
{
    public enum ImageType { OurTexture, OurHeadTexture }

    public enum SearchType { None, SearchForHighestLeagueAvailable }

    /// <summary>Entry n - 1 is the boss of arena n.</summary>
    public required List<ArenaBossIconModel> possibleModels;

    public List<PillTierModel> pillModels = [];
    public List<LeagueModelsAndGradients> leagueModels = [];

    /// <summary>
    /// Arena 1 reads index 0. A level of 0, or one past the list's count, throws, so callers must
    /// pass an arena that has an entry.
    /// </summary>
    public ArenaBossIconModel GetArenaBossIcon(int arenaLevel) => possibleModels[arenaLevel - 1];

    /// <summary>
    /// Either name may match, but letter for letter, whereas GetBossIcon ignores case and outer
    /// spaces and compares gameName alone.
    /// </summary>
    public ArenaBossIconModel? GetModels(string avatarName) =>
        possibleModels.Find(model => model.name == avatarName || model.gameName == avatarName);

    public PillTierModel GetModels(CardTier league)
    {
        var tier = league > CardTier.Diamond ? CardTier.Diamond : league;
        // First throws when no pill has the tier, so pillModels needs an entry for each tier asked
        // for, up to Diamond.
        return pillModels.First(pill => pill.tier == tier);
    }

    public LeagueModelsAndGradients GetLeagueModel(CardTier league)
    {
        if (league >= CardTier.Diamond)
        {
            Log.Error("GOT LEAGUE WITH PROBLEM" + league);
            league = CardTier.Diamond;
        }

        return leagueModels.First(model => model.tier == league);
    }

    /// <summary>
    /// When the highest league is searched for, cardTier does not steer the choice and serves the
    /// error text alone.
    /// </summary>
    public Picture? GetBossIcon(string bossName, CardTier cardTier, ImageType imageType, SearchType searchType)
    {
        var wanted = bossName.ToLowerInvariant().Trim();
        if (possibleModels.Find(model => model.gameName.ToLowerInvariant().Trim() == wanted) is not { } boss)
        {
            Log.Error($"Cannot find boss icon for '{bossName}', at cardTier '{cardTier}'");
            return null;
        }

        switch (searchType)
        {
            case SearchType.None:
                if (boss.tieredModels.Find(model => model.ourTier == cardTier) is { } exact)
                {
                    // A tier that is listed without this picture returns null from here, without
                    // reaching the error below.
                    return GetTextureFromType(exact, imageType);
                }

                break;
            case SearchType.SearchForHighestLeagueAvailable:
                var (best, result) = (CardTier.Onboarding, default(Picture));
                // The filter runs lazily and reads best anew for each model, so the bar rises
                // during the loop. With pictures at tiers 1, 3 and 2, in that order, 1 and then 3
                // are taken and 2 is passed over. A tier without a picture leaves best as it was.
                foreach (var model in boss.tieredModels.Where(model => model.ourTier >= best))
                {
                    if (GetTextureFromType(model, imageType) is { } texture)
                    {
                        (best, result) = (model.ourTier, texture);
                    }
                }

                if (result is not null)
                {
                    return result;
                }

                break;
            default:
                Log.Error($"Invalid searchType | {searchType}");
                return null;
        }

        Log.Error($"cannot find image for '{bossName}' '{cardTier}' '{imageType}'");
        return null;
    }

    public static Picture? GetTextureFromType(TieredModel tieredModel, ImageType imageType)
    {
        switch (imageType)
        {
            case ImageType.OurTexture:
                return tieredModel.ourTexture;
            case ImageType.OurHeadTexture:
                return tieredModel.ourHeadTexture;
            default:
                Log.Error($"Invalid type = '{imageType}'");
                return null;
        }
    }
}

/// <summary>A boss's pictures: <see cref="gameName"/> is the name that the arena data uses.</summary>
public sealed class ArenaBossIconModel
{
    public string name = "";
    public string gameName = "";
    public List<TieredModel> tieredModels = [];
}

public sealed class TieredModel
{
    public CardTier ourTier;
    /// <summary>
    /// Null when the tier has no such picture; the search for the highest league then falls back to
    /// a lower tier.
    /// </summary>
    public Picture? ourTexture;
    public Picture? ourHeadTexture;
}

public sealed class PillTierModel
{
    public Picture? icon;
    public CardTier tier;
}

public sealed class LeagueModelsAndGradients
{
    public Color colorA;
    public Color colorB;
    public Picture? icon;
    public CardTier tier;
}
