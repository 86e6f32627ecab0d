namespace Corvane.MobileApp.ServerData;

/// <summary>When created, makes one object from each of its template keys, in order.</summary>
public sealed class AddressablePrefabSpawner : Component
{
    public required string[] assetReferences;

    protected override void OnCreate()
    {
        foreach (string key in assetReferences)
        {
            if (AddressableObject.Instantiate(key) is null)
            {
                Log.Error($"No template has the key '{key}'.");
            }
        }
    }
}
