namespace Corvane.MobileApp;

/// <summary>What a tap on a card tile means.</summary>
public enum CardViewInteractionType
{
    MainButtonPress,
    InfoButtonPress,
    UseButtonPress,
}
