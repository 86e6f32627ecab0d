namespace VerrickIntegration;

/// <summary>Maps current reward-track names to their legacy names and back. An unknown name maps to null.</summary>
public sealed class TrackNamesConfig
{
    private readonly Dictionary<string, string> newToLegacyMap = [];
    private readonly Dictionary<string, string> legacyToNewMap = [];

    public string[]? allTrackTypes { get; set; }

    /// <summary>The legacy name of the track at the same index of <see cref="allTrackTypes"/>.</summary>
    public string[]? legacyNames { get; set; }

    public string? GetLegacyTrackName(string trackName) => Translate(trackName, newToLegacyMap, allTrackTypes, legacyNames);

    public string? GetNewTrackName(string trackName) => Translate(trackName, legacyToNewMap, legacyNames, allTrackTypes);

    private string? Translate(string name, Dictionary<string, string> map, string[]? from, string[]? to)
    {
        if (map.Count == 0)
        {
            for (var i = 0; i < Require.Present(allTrackTypes).Length; i++)
            {
                map.Add(Require.Present(from, nameof(legacyNames))[i], Require.Present(to, nameof(legacyNames))[i]);
            }
        }

        return map.GetValueOrDefault(name);
    }
}
