namespace Corvane.MobileApp;

/// <summary>What a block's screen element look-up is after.</summary>
public enum CardPageGridRectTransformReturnType
{
    LastIcon,
    LastUpgradableIcon,
    ShortCode,
    LastSelectedObject,
    SlotIndex,
}
