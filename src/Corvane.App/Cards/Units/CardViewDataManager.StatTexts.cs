/*
 * Builds the wording of a card's pop-up: its description, element, targets and stat words. The
 * kind of the id decides the source: the parsed champion table, the server's definitions, the
 * loaded side kicks, or the burner controller for towers. The table is parsed on first need and
 * kept, sorted by unit code, so that a champion's number serves as its row index. Attack rate,
 * movement rate and range prefer the first sub-unit's number, turned into a word, and fall back on
 * the table's cell.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// The texts of the card pop-ups, from the server's definitions and the shipped champion table.
public sealed partial class CardViewDataManager
{
    private const int UnitCodeLength = 4;

    /// <summary>
    /// The rounded scale value is the index, so the order matters: 0 is "Terrible" and 10 is
    /// "Legendary". Inserting a word shifts the meaning of those after it.
    /// </summary>
    private static readonly string[] qualitativeScaleValues =
        ["Terrible", "Poor", "Mediocre", "Average", "Fair", "Good", "Great", "Superb", "Fantastic", "Epic", "Legendary"];

    /// <summary>
    /// The first name found in the cell wins, so a cell that reads "Water, Fire" counts as Fire.
    /// </summary>
    private static readonly ElementType[] ElementSearchOrder = [ElementType.Air, ElementType.Fire, ElementType.Water];

    /// <summary>The champion table's text. It needs a row for every champion number from 0 on.</summary>
    public required string characterCSVFile;

    private CSVTextParser? characterCSVParsedData;

    /// <summary>
    /// The digits after the prefix are used directly as the row index, so an id ending in 07 reads
    /// row 7. A gap in the table would give later champions their neighbour's cells. A null id, or
    /// one that isn't a number after the prefix, is logged and gives null.
    /// </summary>
    public string? CSVDataColumnDataForUnitId(int column, string? unitId)
    {
        // Parsing here as well as in Initialize lets a lookup come first.
        characterCSVParsedData ??= ParseCSVCharacterDataFile();
        if (int.TryParse(unitId?.Replace(CardData.ChampionShortCodePrefix, ""), CultureInfo.InvariantCulture, out var row))
        {
            return characterCSVParsedData.CellAtRowAndIndex(row, column, allowNullReturn: true);
        }

        Log.Error($"Couldn't parse unit id into row: {unitId}");
        return null;
    }

    /// <summary>A unit without a description is described by its name and kind.</summary>
    public string StatInfoDescriptionForUnitId(string? unitId)
    {
        var (text, kindWord) = KindOf(unitId) switch
        {
            ShortCodeType.Champion => (CSVDataColumnDataForUnitId(CharacterColumns.Description, unitId), "Character Unit"),
            ShortCodeType.DirectAttack => (UnitDefinitions.Exercise(unitId)?.description, "Direct Damage"),
            ShortCodeType.PowerUp => (DescribePowerUp(UnitDefinitions.PowerUp(unitId)), "Power-Up"),
            ShortCodeType.SideKick => (SideKickSetItemForUnitId(unitId).description, "Side kick"),
            ShortCodeType.Tower => (BurnerCardController.Required.GetDescription(unitId), "Building Exercize"),
            _ => (null, ""),
        };
        return TextOr(text, $"{NameForUnitId(unitId)} {kindWord}");
    }

    public string StatInfoElementStringForUnitId(string? unitId)
    {
        switch (KindOf(unitId))
        {
            case ShortCodeType.Champion:
                var words = CSVDataColumnDataForUnitId(CharacterColumns.Element, unitId) ?? "";
                // A missing cell was made empty above, so it matches no element and shows as
                // "None".
                return ColoredElementName(
                    ElementSearchOrder.FirstOrDefault(element => words.Contains(element.ToString()), ElementType.None));
            case ShortCodeType.DirectAttack:
                return UnitDefinitions.Exercise(unitId) is { } exercise ? ColoredElementName(exercise.element) : "";
            case ShortCodeType.Tower:
                return BurnerCardController.Required.GetElementName(unitId) ?? "";
            default:
                Log.Error($"No element defiend for unitId: {unitId}");
                return "-";
        }
    }

    public string? StatInfoHealthStringForUnitId(string? unitId) => CSVDataColumnDataForUnitId(CharacterColumns.Health, unitId);

    /// <summary>Logs an error, because screens should show <see cref="FinalDamagePerSecondForUnitIdAndLevel"/> instead.</summary>
    public string? StatInfoDPSStringForUnitId(string? unitId)
    {
        Log.Error("Stupid CSV crap here, it shouldn't be.");
        return CSVDataColumnDataForUnitId(CharacterColumns.DamagePerSecond, unitId);
    }

    public string? StatInfoAttackRateStringForUnitId(string? unitId) =>
        ScaleWord(unitId, unit => unit.attackRate, CharacterColumns.AttackRate);

    public string? StatInfoMovementRateStringForUnitId(string? unitId) =>
        ScaleWord(unitId, unit => unit.movementRate, CharacterColumns.MovementRate);

    public string? StatInfoAttackRangeStringForUnitId(string? unitId) =>
        ScaleWord(unitId, unit => unit.attackRange, CharacterColumns.AttackRange);

    /// <summary>
    /// Drops the list's trailing separator: "Ground, Air, " becomes "Ground, Air". The dash stands
    /// for a null cell only; an empty one stays empty.
    /// </summary>
    public string StatInfoTargetTypeStringForUnitId(string? unitId) =>
        CSVDataColumnDataForUnitId(CharacterColumns.TargetTypes, unitId)?.Trim().TrimEnd(',', ' ') ?? "-";

    /// <summary>
    /// Rounds, then clamps to the ends of the list: 6.8 gives 7, "Superb", and 12 gives
    /// "Legendary".
    /// </summary>
    public string QualitativeDescriptionValueFor1to10ScaleValue(float scaleValue) =>
        qualitativeScaleValues[Math.Clamp(Maths.RoundToInt(scaleValue), 0, qualitativeScaleValues.Length - 1)];

    /// <summary>
    /// A null power-up yields an empty text rather than null, which still makes the caller fall
    /// back on name and kind.
    /// </summary>
    private static string? DescribePowerUp(PowerUpDetails? powerUp)
    {
        return powerUp?.description
            + Section("Ability", powerUp?.ability)
            + Section("Unit Targeting", powerUp?.unitTargeting)
            + Section("Structures", powerUp?.structureTargeting);

        static string Section(string heading, string? text) => string.IsNullOrEmpty(text) ? "" : $"\n\n<b>{heading}:</b> {text}";
    }

    /// <summary>
    /// The table's cell is returned as it stands, without going through the scale. It is used only
    /// when there is no sub-unit; a sub-unit whose value is 0 still gets a word.
    /// </summary>
    private string? ScaleWord(string? unitId, Func<SubUnitDetails, float> value, int fallbackColumn) =>
        UnitDefinitions.FirstSubUnit(unitId) is { } unit
            ? QualitativeDescriptionValueFor1to10ScaleValue(value(unit))
            : CSVDataColumnDataForUnitId(fallbackColumn, unitId);

    private CSVTextParser ParseCSVCharacterDataFile()
    {
        var table = new CSVTextParser(characterCSVFile);
        table.RemoveAllRowsNotAtLeastColumnsWide(CharacterColumns.Description + 1);
        table.RemoveAllRowsWithColumnIndexNotOfLength(CharacterColumns.UnitCode, UnitCodeLength);
        // Sorting comes last, on the rows that remain, because lookups address a row by its
        // position.
        table.SortRowsByColumnIndex(CharacterColumns.UnitCode);
        return table;
    }
}
