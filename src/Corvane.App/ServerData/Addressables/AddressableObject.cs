namespace Corvane.MobileApp.ServerData;

/// <summary>Keeps the template that its object was made from loaded, until the object is destroyed.</summary>
public sealed class AddressableObject : Component
{
    public required AssetHandle<Template> asyncOperationHandle;

    /// <summary>Makes a top-level object from the template with this key; null when there is none.</summary>
    public static SceneObject? Instantiate(string key)
    {
        if (Assets.Hold<Template>(key) is not { } handle)
        {
            return null;
        }

        var instance = handle.Asset.InstantiateObject();
        instance.Add(new AddressableObject { asyncOperationHandle = handle });
        return instance;
    }

    protected override void OnDestroy() => asyncOperationHandle.Dispose();
}
