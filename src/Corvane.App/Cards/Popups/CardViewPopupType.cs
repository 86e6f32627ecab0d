namespace Corvane.MobileApp;

/// <summary>How a unit id is read to choose its card view.</summary>
public enum CardViewPopupType
{
    isSideKick,
    isBattleTeam,
    isBuildingExercise,
    isPowerUp,
    isDirectAttack,
    isSuit,
    isNull,
    isGate,
}
