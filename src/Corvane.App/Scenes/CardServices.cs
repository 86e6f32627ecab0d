/*
 * Assembles the "Cards" tree from the shipped tables in steps, so that a caller can spread the
 * work over several frames. The nulls only mark the end of a step; the last step yields the one
 * tree, hosting what the earlier steps built. Build runs the same steps in one go, with the tables
 * loaded beforehand.
 */
namespace Corvane.MobileApp;

/// <summary>The card catalogue and the managers that answer for units, with their shipped tables.</summary>
public static class CardServices
{
    public static SceneObject Build() => BuildSteps.Whole(BuildInSteps(Task.FromResult(ShippedCards.Load())));

    /// <summary>
    /// The tree in three steps, the catalogue, the units' answers and the rest, from the shipped tables read elsewhere
    /// (on the thread pool, while the trees before it are built): together they are longer than a frame's budget.
    /// </summary>
    internal static IEnumerable<SceneObject?> BuildInSteps(Task<ShippedCards> shipped)
    {
        // Blocks if the tables are still being read, and rethrows a failed load as its own
        // exception. Being an iterator, the method does neither until the first step is requested.
        var cards = shipped.GetAwaiter().GetResult();
        var catalogue = Catalogue(cards);
        yield return null;
        var unitAnswers = UnitAnswers(cards);
        yield return null;
        yield return new SceneObject("Cards").AddChildren(
            Service.Host(catalogue),
            Service.Host(unitAnswers),
            Service.Host(new ChampionRosterCacheSystemController()),
            Service.Host(new CardStatHelper()),
            Service.Host(new InterstitialDataController()),
            Service.Host(new BurnerCardController { ourModels = ShippedTowers.Models() }));
    }

    /// <summary>
    /// Each rarity's name is part of its icon's picture key, so renaming an enum member also
    /// changes which picture is looked up.
    /// </summary>
    private static CardData Catalogue(ShippedCards cards) => new()
    {
        spriteLookupTable = cards.UnitArt(),
        lookupGearItems = cards.GearArt(),
        lookupCosmeticItems = cards.CosmeticArt(),
        rarityFragmentIcons = Array.ConvertAll(
            Enum.GetValues<Rarity>(), rarity => new RarityFragmentIcon(rarity, Pictures.Find($"currencies/{rarity}"))),
    };

    private static CardViewDataManager UnitAnswers(ShippedCards cards)
    {
        var emptyArt = Pictures.Find("units/empty");
        // This one instance serves as the null asset and as the second argument of all seven deck
        // managers, so changing it affects them together.
        var empty = new CardViewDataAsset { characterArt = emptyArt, characterArtAlt = emptyArt, slamPatternComplexity = 0 };
        // Position matters in the picture lists: elements run air, water, fire, and each
        // direct-attack code adds its _1 and _2 pictures in exercise order. The third code
        // therefore fills indexes 4 and 5, and a code inserted before it moves them to 6 and 7.
        return new CardViewDataManager
        {
            nullCardViewAsset = empty,
            battleUnitsDeckManager = new(cards.DeckAssets(CardData.ChampionShortCodePrefix), empty),
            directDamageDeckManager = new(cards.DeckAssets(CardData.DirectAttackShortCodePrefix), empty),
            powerUpsDeckManager = new(cards.DeckAssets(CardData.PowerUpShortCodePrefix), empty),
            sideKicksDeckManager = new(cards.DeckAssets(CardData.SideKickShortCodePrefix), empty),
            burnerExersizeDeckManager = new(cards.DeckAssets(CardData.TowerShortCodePrefix), empty),
            suitsDeckManager = new(cards.DeckAssets(CardData.SuitShortCodePrefix), empty),
            helmetsDeckManager = new(cards.DeckAssets(CardData.HelmetShortCodePrefix), empty),
            characterCSVFile = ShippedCards.ReadData("champion-statistics.csv"),
            spriteImagesByElementalType =
                [Pictures.Find("elements/air"), Pictures.Find("elements/water"), Pictures.Find("elements/fire")],
            leagueSpritesByLeagueIndex = [.. Pictures.Numbered("leagues")],
            directAttackExampleImages =
            [
                .. CardData.GetDirectDamageShortCodes().OrderBy(CardData.GetExerciseEnumWithShortCode)
                    .SelectMany(code => new[] { Pictures.Find($"examples/{code}_1"), Pictures.Find($"examples/{code}_2") }),
            ],
        };
    }
}
