namespace Corvane.MobileApp;

// TODO: the cosmetics pages, their side bar and caption; only the option handler is used yet.

/// <summary>The cosmetics half of the gear page.</summary>
public sealed class CosmeticsPageController : Component
{
    public required CustomizationOptionHandler customizationOptionHandler;
}
