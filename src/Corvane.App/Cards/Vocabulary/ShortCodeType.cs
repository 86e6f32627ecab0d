namespace Corvane.MobileApp;

/// <summary>The kind of item that a short code's prefix stands for.</summary>
public enum ShortCodeType
{
    None,
    Champion,
    Tower,
    SideKick,
    PowerUp,
    DirectAttack,
    Suit,
    Helmet,
    ChampionGear,
    TowerGear,
    AvatarGear,
    GateGear,
    ExerciseGear,
    Title,
    Banner,
    StreakPass,
    InRealLife,
    TeamBoost,
}
