namespace Corvane.MobileApp;

/// <summary>The kind of card that a block, an inventory page or an empty place holds.</summary>
public enum CardPageGridSectionType
{
    None,
    Champions,
    DirectAttacks,
    Towers,
    PowerUps,
    Sidekicks,
}
