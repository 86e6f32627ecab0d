/*
 * Fills one row of the upgrade pop-up with a bonus's name and its values at this level and the
 * next, and animates the row when the level rises. Show must come first: it stores the item and
 * decides whether the row counts damage per second or a percentage, and AnimateTo relies on both.
 * The numbers come from CardData, by way of Value for percentages and straight from the modifier
 * for the gate turret. TableValue and GetBonusNameFromType are static and use none of the row's
 * state.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One bonus line of the gear upgrade pop-up: its name and its value now and at the next level.</summary>
public sealed class BonusStatLayoutItem : Component
{
    public required Label bonusName;
    public required Label currentLevel;
    public required Label nextLevel;
    public Bonus? bonus;
    public GearItem? gearItem;
    public bool damagePerSecond;

    /// <summary>An item's bonus at a level, as the level table writes it.</summary>
    public static string TableValue(GearItem item, float level) => item.shortCode == CardData.GateTurretShortCode
        ? CardData.GetModifierValue(item, level, item.rarity, damagePerSecond: true).ToString("0.0", CultureInfo.InvariantCulture)
        : Percent(Value(item, level), "0.00");

    /// <summary>What a bonus is called, by the kind of gear that gives it.</summary>
    public static string GetBonusNameFromType(BonusTypes bonusType, GearInventoryViewType kind)
    {
        // The same number means different things for different holders, so the kind picks the
        // table: 8 is HolderNames[8], Damage Reflect, for a tower, but AvatarNames[8 - 6], an
        // elemental air crit, for an avatar. A number outside the kind's range keeps its enum
        // name, or its digits if the enum lacks it.
        var value = (int)bonusType;
        var member = Enum.IsDefined(bonusType) ? bonusType.ToString() : value.ToString(CultureInfo.InvariantCulture);
        switch (kind)
        {
            case GearInventoryViewType.Champion or GearInventoryViewType.Tower or GearInventoryViewType.Gate:
                return value is >= 0 and < 17 ? HolderNames[value] : member;
            case GearInventoryViewType.Avatar:
                return value is >= 6 and <= 17 ? AvatarNames[value - 6] : member;
            case GearInventoryViewType.Exercise:
                return value switch { 0 => "Crit Damage Boost", 1 => "Heat Seeking Rocket", _ => member };
            default:
                Log.Error($"The gearInventoryViewType {kind} is not supported.");
                return member;
        }
    }

    public void Show(GearItem item, GearInventoryViewType kind)
    {
        (gearItem, bonus) = (item, item.bonuses.FirstOrDefault());
        // Must be set before Values runs below, which reads it to pick both the number and its
        // format.
        damagePerSecond = item.shortCode == CardData.GateTurretShortCode;
        bonusName.Text = damagePerSecond ? "Damage Per Second:" : $"{GetBonusNameFromType(bonus?.bonusType ?? 0, kind)}:";
        (currentLevel.Text, nextLevel.Text) = Values(item, item.level);
        nextLevel.Object.SetActive(item.level < item.maxLevel);
    }

    /// <summary>The values move up a level: the old one fades, the next one slides into its place.</summary>
    public void AnimateTo(float level, bool belowMaximum)
    {
        if (gearItem is not { } item)
        {
            return;
        }

        var (now, next) = Values(item, level);
        // Kept before the tweens start, because the callbacks put the label back at this place and
        // in this colour.
        var (start, colour) = (nextLevel.Object.AnchoredPosition, nextLevel.Color);
        currentLevel.TweenColor(currentLevel.Color.WithAlpha(0), 0.5f).OnComplete(() =>
        {
            currentLevel.Text = now;
            currentLevel.Color = currentLevel.Color.WithAlpha(1);
        });
        // Only X changes, over the same half second as both fades, so the label arrives as
        // currentLevel takes over the new value.
        nextLevel.Object.TweenAnchoredPosition(start with { X = currentLevel.Object.AnchoredPosition.X }, 0.5f);
        nextLevel.TweenColor(currentLevel.Color, 0.5f).OnComplete(() =>
        {
            // With the slide done, the label returns to its own place, takes the value for level +
            // 1 while transparent and fades in. The button check waits for that last fade.
            nextLevel.Object.AnchoredPosition = start;
            nextLevel.Text = next;
            nextLevel.Color = colour.WithAlpha(0);
            nextLevel.TweenColor(colour, 0.05f).OnComplete(() =>
                Scenes.Find<GearItemUpgradePopup>()?.CheckToSeeIfUpgradeButtonShouldBeActive());
            nextLevel.Object.SetActive(belowMaximum);
        });
    }

    /// <summary>
    /// Indexed directly by bonus number: 17 entries for 0 to 16, the range that
    /// GetBonusNameFromType checks, so both must change together.
    /// </summary>
    private static readonly string[] HolderNames =
    [
        "Fire Damage Reduction", "Water Damage Reduction", "Air Damage Reduction", "Air and Fire Damage Reduction",
        "Air and Water Damage Reduction", "Fire and Water Damage Reduction", "Fire, Water, and Air Damage Reduction",
        "Increased Damage, Decreased Health", "Damage Reflect", "Only Targets Structures", "Increase Gate Damage",
        "Increase Crystal Damage", "Increase Crystal And Gate Damage", "Champion Explodes on Death Chance",
        "Champion Hypnotizes on Death Chance", "Champion Freezes on Death Chance", "Champion Beserks on Death Chance",
    ];

    /// <summary>
    /// Entry 0 belongs to bonus number 6, so these 12 entries cover 6 to 17.
    /// </summary>
    private static readonly string[] AvatarNames =
    [
        "<size=19.05>Elemental Fire Crit", "<size=19.05>Elemental Water Crit", "<size=19.05>Elemental Air Crit",
        "Invisible On Spawn Chance", "Hypnosis On Spawn Chance", "Freeze Aura On Spawn Chance", "Heal Aura On Spawn Chance",
        "Berserk Aura On Spawn Chance", "Flame Aura On Spawn Chance", "Slow Aura On Spawn Chance", "Explosion On Spawn Chance",
        "Minions On Spawn Chance",
    ];

    private static float Value(GearItem item, float level) => CardData.CheckForUseChanceFactor(item.shortCode)
        ? CardData.GetChanceValue(item, level, item.rarity) : CardData.GetModifierValue(item, level, item.rarity);

    private static string Percent(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture) + "%";

    private (string Now, string Next) Values(GearItem item, float level)
    {
        if (damagePerSecond)
        {
            return (Dps(level), Dps(level + 1));
        }

        var (now, next) = (Value(item, level), Value(item, level + 1));
        // A small step could vanish at two decimals: 1.231 and 1.234 would both read 1.23%, so a
        // difference below 0.01 gets three. 2.5 and 3 give 2.50% and 3.00%. A falling value has a
        // negative difference and so gets three as well.
        var format = next - now < 0.01f ? "0.000" : "0.00";
        return (Percent(now, format), Percent(next, format));

        string Dps(float at) => CardData.GetModifierValue(item, at, item.rarity, damagePerSecond: true).ToString("0.0", CultureInfo.InvariantCulture);
    }
}
