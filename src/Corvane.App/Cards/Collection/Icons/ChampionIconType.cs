/*
 * Tells apart the kinds of icon, None being the zero default.
 */
namespace Corvane.MobileApp;

public enum ChampionIconType
{
    None,
    Champion,
    FlameTower,
    TeslaCoil,
    Gate,
    Exercise,
}
