namespace Corvane.MobileApp;

/// <summary>The league tiers that colour a member's picture, tag and cards.</summary>
public enum CardTier
{
    Onboarding,
    Bronze,
    Silver,
    Gold,
    Platinum,
    Diamond,
}

/// <summary>The four corner colours of a tier's backdrop.</summary>
public sealed record CardTierLevelGradient(
    CardTier cardTier, Color topLeftColor, Color bottomLeftColor, Color topRightColor, Color bottomRightColor);

/// <summary>A picture that belongs to a tier.</summary>
public sealed record CardTierLevelSprite(CardTier cardTier, Picture? sprite);
