namespace Corvane.MobileApp;

/// <summary>How the guide accompanies a message.</summary>
public enum TutorialItemVeylaPresentationMode
{
    /// <summary>As the portrait beside it.</summary>
    Sprite2DPresentation,
    LargeLower3DPresentation,
    SmallLeft3DPresentation,
}

public enum TutorialItemVeylaEntranceType
{
    MoveToWithBackAndFowardRotation,
    MoveToWithoutRotation,
    AnimateInFromBelow,
    AnimateInFromLeft,
}

public enum TutorialItemVeylaExitType
{
    /// <summary>She stays for the next message.</summary>
    None,
    AnimateExitLeft,
    AnimateExitRight,
    AnimateExitBelow,
}
