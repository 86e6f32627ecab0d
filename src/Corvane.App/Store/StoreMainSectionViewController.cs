namespace Corvane.MobileApp;

/// <summary>The store page.</summary>
public sealed class StoreMainSectionViewController : Component
{
    // TODO: the page.
}
