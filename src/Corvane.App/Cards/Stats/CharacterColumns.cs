namespace Corvane.MobileApp;

/// <summary>The columns that the app reads of the champion statistics table.</summary>
internal static class CharacterColumns
{
    public const int UnitCode = 1;
    public const int Description = 7;
    public const int Element = 21;
    public const int Health = 22;
    public const int DamagePerSecond = 23;
    public const int AttackRate = 26;
    public const int MovementRate = 27;
    public const int AttackRange = 28;
    public const int TargetTypes = 29;
}
