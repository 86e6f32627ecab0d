namespace Corvane.MobileApp;

/// <summary>The card collection page.</summary>
public sealed class CardPageController : Component
{
    // TODO: the page.
}
