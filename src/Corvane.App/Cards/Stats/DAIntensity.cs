namespace Corvane.MobileApp;

/// <summary>How hard an exercise attack is driven; each step doubles its damage.</summary>
public enum DAIntensity
{
    baseIntensity,
    superCharged,
    hysterical,
}
