/*
 * Fills the page of an exercise or a tower from a short code. Initialize empties the page, lets
 * SetUp find the card and either the tower's model or the exercise's attack details, and then
 * writes the icon, gear rows, attributes, texts, pictures and muscle diagram. Which of the two was
 * found decides where the texts and the element come from. The base class calls Initialize again
 * with the code shown when the card data reloads while the page is active.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The page of an exercise attack or a tower: its card with gear rows, element, what it is critical against, type,
/// movement and body parts; the description and the steps; two example pictures; and the muscles it trains.
/// </summary>
public sealed class ExerciseInfoPageController : InfoPageBase
{
    public const string CriticalAgainst = "Crit Against";
    public const string Movement = "Movement";
    public const string BodyPartsWorked = "Body Parts Worked";

    public required List<ChampionInfoPageGearSlotController> gearSlotControllers;
    public required Label exerciseDescriptionText;
    public required Label exerciseInstructionsText;
    public required ChampionInfoPageAttributeItemController elementAttribute;
    public required ChampionInfoPageAttributeItemController critAgainstAttribute;
    public required ChampionInfoPageAttributeItemController typeAttribute;
    public required ChampionInfoPageAttributeItemController movementAttribute;
    public required ChampionInfoPageAttributeItemController bodyPartsWorkedAttribute;
    public required Image leftExampleImage;
    public required Image rightExampleImage;
    public required StatsViewMuscleGroupDiagramController muscleGroupDiagram;
    public required ChampionIconController championIcon;
    public required ScrollView scrollRect;
    /// <summary>
    /// Searched by exact short code. A code without an entry is logged and leaves both pictures
    /// empty, while the rest of the page still fills.
    /// </summary>
    public List<ExerciseInfoPageShortCodeInfoLookup> shortCodeInfoLookups = [];

    /// <summary>
    /// The card is set for both kinds. After SetUp answers true, exactly one of the two fields
    /// below it is set: the model for a tower, the details for an exercise.
    /// </summary>
    private CardDataChampion? _cardDataChampion;
    private ExerciseProperties? _directDamageDetailSetItem;
    private BurnerModel? _burnerModel;

    /// <summary>Air is critical against water, water against fire, fire against air.</summary>
    public static ElementType CriticalAgainstOf(ElementType element) => element switch
    {
        ElementType.Air => ElementType.Water,
        ElementType.Water => ElementType.Fire,
        ElementType.Fire => ElementType.Air,
        _ => ElementType.None,
    };

    /// <summary>
    /// Clearing comes first, so that a failed set-up leaves no texts or pictures of the card shown
    /// before.
    /// </summary>
    public override void Initialize(string shortCode)
    {
        Clear();
        if (!SetUp(shortCode))
        {
            Log.Error(NotSetUp);
            return;
        }

        ShowIconAndGear(championIcon, gearSlotControllers, shortCode, _cardDataChampion!);

        var isTower = _burnerModel is not null;
        if (_burnerModel is { } tower)
        {
            // The match is exact, so "Fire" gives Fire but "fire" gives None. A null name also
            // gives None and is logged.
            var element = tower.elementName switch
            {
                "Fire" => ElementType.Fire,
                "Water" => ElementType.Water,
                "Air" => ElementType.Air,
                _ => ElementType.None,
            };
            if (tower.elementName is null)
            {
                Log.Error("Element is null");
            }

            SetAttributes(element, tower.DirectDamageDetailSetItem?.musclesWorked);
            exerciseDescriptionText.Text = tower.descriptionTop ?? "";
            // Each marker becomes newline, space, newline, space: "Push_LB_Hold" reads as "Push",
            // a line with one space, then " Hold". An exercise's steps below are shown unchanged.
            exerciseInstructionsText.Text = (tower.descriptionBot ?? "").Replace("_LB_", "\n \n ", StringComparison.Ordinal);
        }
        else if (_directDamageDetailSetItem is { } exercise)
        {
            SetAttributes(exercise.element, exercise.musclesWorked);
            exerciseDescriptionText.Text = exercise.description ?? "";
            exerciseInstructionsText.Text = exercise.movementSteps ?? "";
        }

        var lookup = shortCodeInfoLookups.Find(entry => entry.shortCode == shortCode);
        if (lookup is null)
        {
            Log.Error("Short Code Info Lookup is null");
        }

        (leftExampleImage.Picture, rightExampleImage.Picture) = (lookup?.leftExample, lookup?.rightExample);
        muscleGroupDiagram.SetupForDirectAttackId(shortCode, ServerDataManager.Required.UserGenderIsFemale(), isTower);
        // The speed is zeroed with the position, or a scroll still running could carry the new
        // content away from its start. A reload returns the page there too.
        scrollRect.Velocity = Vector2.Zero;
        scrollRect.Content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Null, with the same log, both when there is no controller instance and when none of its
    /// models has this unit id.
    /// </summary>
    public BurnerModel? GetBurnerModel(string shortCode)
    {
        var model = BurnerCardController.Instance?.ourModels.Find(candidate => candidate.unitId == shortCode);
        if (model is null)
        {
            Log.Error("Burner Model is null");
        }

        return model;
    }

    private void Clear()
    {
        (ShortCodeShown, _cardDataChampion, _directDamageDetailSetItem, _burnerModel) = ("", null, null, null);
        gearSlotControllers.ForEach(row => row.ClearData());
        foreach (var attribute in new[] { elementAttribute, critAgainstAttribute, typeAttribute, movementAttribute, bodyPartsWorkedAttribute })
        {
            attribute.ClearData();
        }

        (leftExampleImage.Picture, rightExampleImage.Picture) = (null, null);
        (exerciseDescriptionText.Text, exerciseInstructionsText.Text) = ("", "");
    }

    private bool SetUp(string shortCode)
    {
        // Kept before the checks, so that a reload can try the same code again after a failure.
        ShortCodeShown = shortCode;
        if (shortCode.Length == 0)
        {
            Log.Error("Short Code is empty");
            return false;
        }

        if ((_cardDataChampion = CardData.Required.GetCardDataChampion(shortCode, LaneSide.None)) is not { } card)
        {
            Log.Error("Card Data Champion is null");
            return false;
        }

        // A tower returns here, so the exercise's details stay null even if its card has some.
        if (card.towerType != 0)
        {
            return (_burnerModel = GetBurnerModel(shortCode)) is not null;
        }

        if ((_directDamageDetailSetItem = card.directDamageDetailSetItem) is null)
        {
            Log.Error("Direct Damage Detail Set Item is null");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads ShortCodeShown, so SetUp must have run. Fire, for example, shows Fire and is critical
    /// against Air; missing body parts are logged and shown as empty text.
    /// </summary>
    private void SetAttributes(ElementType element, string? bodyParts)
    {
        if (bodyParts is null)
        {
            Log.Error("Body Parts Worked is null");
        }

        elementAttribute.Initialize(element, "");
        critAgainstAttribute.Initialize(CriticalAgainstOf(element), CriticalAgainst);
        typeAttribute.Initialize(CardData.GetShortCodeTypeWithShortCode(ShortCodeShown) switch
        {
            ShortCodeType.Tower => UnitType.Building,
            ShortCodeType.DirectAttack => UnitType.DirectDamage,
            _ => UnitType.Ground,
        });
        movementAttribute.Initialize(Movement, CardData.GetExerciseNameByShortCode(ShortCodeShown));
        bodyPartsWorkedAttribute.Initialize(BodyPartsWorked, bodyParts ?? "");
    }
}
