/*
 * Looks up a quest's picture by short code in a dictionary built once from the asset list, at
 * start or at the first lookup, whichever comes first. Assets added to the list after that are not
 * found.
 */
namespace Corvane.MobileApp;

/// <summary>The pictures of quests by short code; a code without one gets the "None" picture.</summary>
public sealed class DurationQuestsDataManager : BaseSingleton<DurationQuestsDataManager>
{
    public const string Fallback = "None";

    public List<DurationQuestsSetDataAsset> durationQuestsDataAssets = [];

    private Dictionary<string, Picture>? durationQuestAssetsByShortCode;

    public Picture? SpriteForShortCode(string shortCode)
    {
        var pictures = durationQuestAssetsByShortCode ??= Build();
        if (pictures.TryGetValue(shortCode, out var picture))
        {
            return picture;
        }

        Log.Error("Duration Quest feed item doesnt exist");
        // Gives null when the assets hold no entry under the fallback code either.
        return pictures.GetValueOrDefault(Fallback);
    }

    protected override void OnStart() => durationQuestAssetsByShortCode ??= Build();

    private Dictionary<string, Picture> Build()
    {
        Dictionary<string, Picture> pictures = [];
        foreach (var asset in durationQuestsDataAssets)
        {
            // The first asset with a given short code wins; later duplicates are ignored.
            pictures.TryAdd(asset.shortCode, asset.questSprite);
        }

        return pictures;
    }

    /// <summary>A quest's short code and its picture.</summary>
    public sealed record DurationQuestsSetDataAsset(string shortCode, Picture questSprite);
}
