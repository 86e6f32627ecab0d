namespace Corvane.MobileApp;

/// <summary>The card catalogue.</summary>
public static class CardServices
{
    // TODO: the other card managers.
    public static SceneObject Build() => Service.Host(new CardData());
}
