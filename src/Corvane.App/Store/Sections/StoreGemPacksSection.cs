namespace Corvane.MobileApp;

/// <summary>The last section of the store: the four gem packs, which cannot be bought yet.</summary>
public sealed class StoreGemPacksSection : Component
{
    public const float Height = 250;

    public required SceneObject storeIapItem100GemPack;
    public required SceneObject storeIapItem500GemPack;
    public required SceneObject storeIapItem1000GemPack;
    public required SceneObject storeIapItem2000GemPack;
    public required SceneObject loadingIndicator;

    public IEnumerable<SceneObject> Packs => [storeIapItem100GemPack, storeIapItem500GemPack, storeIapItem1000GemPack, storeIapItem2000GemPack];

    public float GetHeight() => Height;
}
