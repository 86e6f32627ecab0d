using System.Globalization;

namespace Corvane.MobileApp;

// Card art, element icons, and the leagues' names and icons.
public sealed partial class CardViewDataManager
{
    private static readonly string[] leagueNames =
    [
        "", "Bronze", "Silver", "Gold", "Platinum",
        "Diamond 1", "Diamond 2", "Diamond 3", "Diamond 4", "Diamond 5",
        "Champion 1", "Champion 2", "Champion 3", "Champion 4", "Champion 5",
        "Pro 1", "Pro 2", "Pro 3", "Pro 4", "Pro 5",
    ];

    /// <summary>Air, water, fire.</summary>
    public required List<Picture?> spriteImagesByElementalType;

    public required List<Picture> leagueSpritesByLeagueIndex;

    /// <summary>A left and a right picture for each attack, in the order of the exercises' numbers.</summary>
    public required List<Picture?> directAttackExampleImages;

    /// <summary>Empty before the first league and past the last.</summary>
    public static string NameForLeagueIndex(int index, bool includeLeagueSuffix = false)
    {
        var name = leagueNames.ElementAtOrDefault(index) ?? "";
        return includeLeagueSuffix && name.Length > 0 ? $"{name} League" : name;
    }

    /// <summary>
    /// An arena counted within its league, with the league named: the home's arena figure counts on through the
    /// leagues (ten to a league), so "Arena 1" alone would seem to contradict its 41.
    /// </summary>
    public static string ArenaWithinLeague(int arenaTier, int leagueIndex) =>
        NameForLeagueIndex(leagueIndex) is { Length: > 0 } league
            ? string.Create(CultureInfo.CurrentCulture, $"{league} Arena {arenaTier}")
            : string.Create(CultureInfo.CurrentCulture, $"Arena {arenaTier}");

    /// <summary>The league of the profile on show.</summary>
    public string NameForCurrentLeagueIndex(bool includeLeagueSuffix = false) =>
        NameForLeagueIndex((int)(currentUserProfile?.leagueDetails?.currentLeague ?? 0), includeLeagueSuffix);

    public bool IsIndexPassedFinalLeague(int index) => index >= leagueNames.Length;

    public Picture? LeagueIconForLeagueIndex(int leagueIndex) =>
        leagueSpritesByLeagueIndex.ElementAtOrDefault(leagueIndex) ?? leagueSpritesByLeagueIndex.FirstOrDefault();

    /// <summary>The league of the logged-in member, whoever is on show.</summary>
    public Picture? LeagueIconForCurrentLeague() => LeagueIconForLeagueIndex(Hub.UserLeagueIndex());

    public Picture? ArtImageForUnitId(string? unitId)
    {
        var asset = DeckManagerForUnitId(unitId).CardViewAssetForUnitId(unitId);
        var wornByFemale = unitId?.Contains(CardData.SuitShortCodePrefix) == true && !Hub.CurrentAvatarChoiceIsMale();
        return wornByFemale ? asset.characterArtAlt : asset.characterArt;
    }

    public Picture? EmptyCardMainImageSprite() => nullCardViewAsset.characterArt;

    public Picture? ElementalIconSpriteForUnitId(string? unitId)
    {
        var kind = KindOf(unitId);
        var element = kind switch
        {
            ShortCodeType.Champion => UnitDefinitions.FirstSubUnit(unitId)?.element,
            ShortCodeType.DirectAttack => UnitDefinitions.Exercise(unitId)?.element,
            ShortCodeType.Tower => unitId == CardData.TeslaCoilShortCode ? ElementType.Air : ElementType.Fire,
            _ => null,
        };
        if (element is null && kind == ShortCodeType.Champion)
        {
            Log.Error($"ElementalIconSpriteForUnitId error getting unit id: {unitId}");
        }

        return element is null ? null : spriteImagesByElementalType.ElementAtOrDefault((int)element);
    }

    public Picture? DirectAttackExampleImage(string? unitId, bool left)
    {
        if (unitId is not { Length: >= 4 })
        {
            Log.Error($"Invalid unitId: {unitId}");
            return null;
        }

        var exercise = CardData.GetExerciseEnumWithShortCode(unitId);
        if (exercise > ExerciseDefinitionRSS.CableSquat)
        {
            Log.Info($"No image found for exercise: {exercise}");
            return null;
        }

        return directAttackExampleImages.ElementAtOrDefault((2 * (int)exercise) + (left ? 0 : 1));
    }
}
