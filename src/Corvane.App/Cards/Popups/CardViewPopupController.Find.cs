/*
 * Turns element, rarity and unit type codes into display text, and fills the champion, tower and
 * exercise cards from their data. FindElement and FindRarity return the text but leave the
 * matching colours, and for elements the critical type, in fields of the controller. A fill method
 * must therefore call them before it reads those fields, and finish with them before another
 * lookup overwrites them.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// The texts and colours of elements, rarities and unit types, and filling the champion, tower and exercise cards.
public sealed partial class CardViewPopupController
{
    private static readonly Color Air = new(0.5f, 0, 0.5f);
    private static readonly Color Water = new(0, 0, 1);
    private static readonly Color Fire = new(1, 0, 0);
    private static readonly Color Neutral = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The strengths form a ring: Air beats Water, Water beats Fire, Fire beats Air. So 1 returns
    /// "Water", sets critType to "Fire" and makes the colours blue and red. A code outside 0 to 3
    /// comes back as its digits and changes no field.
    /// </summary>
    public string FindElement(int element)
    {
        switch (element)
        {
            case 0: (critType, elementColorToUse, critColorToUse) = ("Water", Air, Water); return "Air";
            case 1: (critType, elementColorToUse, critColorToUse) = ("Fire", Water, Fire); return "Water";
            case 2: (critType, elementColorToUse, critColorToUse) = ("Air", Fire, Air); return "Fire";
            case 3: (elementColorToUse, critColorToUse) = (Neutral, Neutral); return "None";
            default: return element.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Null, changing nothing, for any name but the three elements'.</summary>
    public string? FindCritFromString(string? elementName) => elementName switch
    {
        "Air" => FindElement(0),
        "Water" => FindElement(1),
        "Fire" => FindElement(2),
        _ => null,
    };

    /// <summary>
    /// Common and Uncommon share the grey. An unknown code returns its digits and leaves the colour
    /// as it was.
    /// </summary>
    public string FindRarity(int rarity)
    {
        switch (rarity)
        {
            case 0: rarityColorToUse = Neutral; return "Common";
            case 1: rarityColorToUse = Neutral; return "Uncommon";
            case 2: rarityColorToUse = new Color(1, 0.64f, 0); return "Rare";
            case 3: rarityColorToUse = new Color(0.9451f, 0.4588f, 1); return "Heroic";
            default: return rarity.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Sets no colour, which is why it can be static and why FillChampion passes black itself.
    /// </summary>
    public static string FindUnitType(int unitType) => unitType switch
    {
        0 => "Structure",
        1 => "Ground",
        2 => "Flying",
        _ => unitType.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Writes the champion's data into btcv setter by setter. It does not call Show, unlike the
    /// tower and exercise fills. The id falls back to the controller's unitID, and element and unit
    /// type come from the first sub-unit; without one they become None and "Structure".
    /// </summary>
    private void FillChampion(CharacterDetails details)
    {
        var units = cardViewDataManager;
        var id = details.unitID ?? unitID;
        var sub = details.subUnitDetails?.FirstOrDefault();
        var level = units.CurrentCardLevelForUnitId(id);
        btcv.SetTitle(details.characterName ?? "");
        // Arguments are evaluated from left to right, so FindRarity has set the colour by the time
        // it is read.
        btcv.SetRarity(FindRarity((int)details.rarity), rarityColorToUse);
        var element = FindElement((int)(sub?.element ?? ElementType.None));
        btcv.SetElement(element, elementColorToUse);
        btcv.SetDamageType(FindUnitType((int)(sub?.unitType ?? 0)), Color.Black);
        btcv.SetDescription(details.description ?? "");
        btcv.SetIcon(units.ArtImageForUnitId(id));
        btcv.SetLeagueIcon(units.LeagueIconForCurrentLeague());
        // An element of "None" clears the icon rather than looking one up.
        btcv.SetElementalIcon(element == "None" ? null : units.ElementalIconSpriteForUnitId(id));
        btcv.SetElixerValue(units.ElixerCostForUnitId(id).ToString(CultureInfo.InvariantCulture));
        // The N0 format with the invariant culture groups thousands by commas on every device:
        // 1234 becomes "1,234".
        btcv.SetHealth(CardStatHelper.Required.GetCharacterMaxHP(id, level).ToString("N0", CultureInfo.InvariantCulture));
        btcv.SetHitSpeed(units.StatInfoAttackRateStringForUnitId(id) ?? "");
        btcv.SetRange(units.StatInfoAttackRangeStringForUnitId(id) ?? "");
        btcv.SetTargets(units.StatInfoTargetTypeStringForUnitId(id));
        btcv.SetPaternComplexity(units.SlamPatternComplexityDescription(id));
        // The result arrives through a callback, so the view may be gone by then; the check keeps
        // it from writing to a destroyed card.
        StreakRewardPageViewController.GetDPSWithLevel(id, level, dps =>
        {
            if (btcv.IsAlive())
            {
                btcv.SetDPS(dps.ToString("N0", CultureInfo.InvariantCulture));
            }
        });
        btcv.SetMovementSpeed(units.StatInfoMovementRateStringForUnitId(id) ?? "");
        btcv.SetLevel(level);

        // A locked card shows an empty bar and "0/2" without asking for its counts. An unlocked
        // one with 3 of 10 shows "3 / 10".
        var (progress, needed) = units.UnitIdIsUnlocked(id) ? units.CardCountRemainingAndNeededForNextLabelForUnitId(id) : (0, 2);
        btcv.SetLevelProgress(units.UnitIdIsUnlocked(id) ? $"{progress} / {needed}" : "0/2");
        btcv.SetProgressBar(id, progress, needed);
        cardsViewUnitItemController.UpdateChartSection(cardsViewUnitItemController, true, false, id);
    }

    private void FillTower(BurnerModel tower)
    {
        var id = tower.unitId ?? unitID;
        // Must run before Fill, because the lookup sets the colours and critType passed there. A
        // name other than the three elements is shown as it is and leaves those fields alone; a
        // missing one becomes empty text.
        var element = FindCritFromString(tower.elementName) ?? tower.elementName ?? "";
        // Each _LB_ marker in the lower text becomes a paragraph gap: a line break, a line holding
        // one space, and another break.
        becv.Fill(tower.name ?? "", $"({tower.exersizeName})", tower.descriptionTop ?? "",
            (tower.descriptionBot ?? "").Replace("_LB_", "\n \n ", StringComparison.Ordinal),
            (element, elementColorToUse), (critType, critColorToUse), tower.type ?? "", cardViewDataManager.ArtImageForUnitId(id),
            tower.movement ?? "", Towers?.GetMusclesWorked(id) ?? "", cardViewDataManager.CurrentCardLevelForUnitId(id));
        becv.ShowExamples(id);
        becv.Show();
        beMuscleController.SetupForDirectAttackId(id, ServerDataManager.Required.UserGenderIsFemale(), true);
    }

    private void FillExercise(string id, ExerciseProperties exercise)
    {
        // Kept in a local so that the lookup is done before Fill reads critType and the two
        // colours.
        var element = FindElement((int)exercise.element);
        // The movement steps take the place of the tower's lower description, and type and
        // movement are looked up by id instead of read from the data.
        dacv.Fill(exercise.name ?? "", $"({exercise.exerciseName})", exercise.description ?? "", exercise.movementSteps ?? "",
            (element, elementColorToUse), (critType, critColorToUse), cardViewDataManager.DirectAttackTypeStringForUnitId(id),
            cardViewDataManager.ArtImageForUnitId(id), cardViewDataManager.ExerciseNameForDirectAttackUnitId(id),
            exercise.musclesWorked ?? "", cardViewDataManager.CurrentCardLevelForUnitId(id));
        dacv.ShowExamples(id);
        dacv.Show();
        daMuscleController.SetupForDirectAttackId(id, ServerDataManager.Required.UserGenderIsFemale(), false);
    }
}
