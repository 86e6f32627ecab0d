namespace Corvane.MobileApp.ServerData;

/// <summary>Loads assets by key, and keeps one picture for each short code for the whole run.</summary>
public static class GlobalAddressablesManager
{
    private static readonly string[] ShortCodeFolders = ["units", "suits", "helmets", "flags", "gear", "banners", "chests"];
    private static readonly Dictionary<string, Picture> _shortCodeImageDictionary = [];

    static GlobalAddressablesManager() => Assets.AddSource("Pictures by short code", ShippedPicture);

    /// <summary>
    /// Fails with a <see cref="KeyNotFoundException"/> when there is no such picture; a later call tries again.
    /// </summary>
    public static async Task<Picture> GetImageByShortCode(string shortCode)
    {
        if (!_shortCodeImageDictionary.ContainsKey(shortCode))
        {
            // Of two overlapping loads the first to finish wins.
            _shortCodeImageDictionary.TryAdd(shortCode, await GetAssetByKey<Picture>(shortCode));
        }

        return _shortCodeImageDictionary[shortCode];
    }

    /// <summary>Fails with a <see cref="KeyNotFoundException"/> when there is no such asset.</summary>
    public static async Task<T> GetAssetByKey<T>(string key)
        where T : class =>
        await Assets.LoadAsync<T>(key) ?? throw new KeyNotFoundException($"No {typeof(T).Name} has the key '{key}'.");

    private static Picture? ShippedPicture(string shortCode) =>
        ShortCodeFolders.Select(folder => Pictures.Find($"{folder}/{shortCode}")).OfType<Picture>().FirstOrDefault()
            ?? SeasonFlagArt.Find(shortCode);
}
