/*
 * Numbers the combat stats; each number is an index into statIcons.
 */
namespace Corvane.MobileApp;

public enum ChampionInfoPageStatItemType
{
    Health = 0,
    HitSpeed = 1,
    MovementSpeed = 2,
    DamagePerSecond = 3,
    Range = 4,
    PatternComplexity = 5,
    Targets = 6,
}
