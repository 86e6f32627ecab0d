using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>Draws the icons of other teams: a preset, or an uploaded picture downloaded once and cached.</summary>
public sealed partial class TeamCustomIcons
{
    public const int DEFAULT_TEAM_ICON_INDEX = TeamIcons.DefaultIndex;
    private const string ListSize = "64";

    private readonly Dictionary<string, Picture> _teamIDToCustomIconTexture2Ds_64 = [];
    private bool _isReady;

    /// <summary>The pictures fetched afresh, whose read has not ended yet.</summary>
    private readonly HashSet<string> _readAgain = [];
    private bool _isLoading;

    /// <summary>Whether the image shows the place of a team's picture that is on its way.</summary>
    public static bool IsAwaited(Image image) => image.Picture == TeamIcons.Awaited;

    public bool IsReady() => _isReady;

    /// <summary>
    /// Shows the icon that a leaderboard entry names. Only web addresses are fetched. Asked <paramref name="again"/>, as for
    /// a picture that has waited long, it is fetched afresh beside the download still on its way, and a read that gets no
    /// answer leaves the placeholder.
    /// </summary>
    public void SetTeamIcon(string? iconURL, Image teamIcon, string? teamId, Action? onImageLoaded, bool again = false)
    {
        if (TeamIcons.Cached(teamId) is { } cached)
        {
            teamIcon.Picture = cached;
            onImageLoaded?.Invoke();
            return;
        }

        // An address that names a preset by its number shows the app's own preset: the server keeps no picture of it,
        // and a crest waited on that read for nothing, its place empty for as long as the answer was late.
        if (string.IsNullOrWhiteSpace(iconURL) || !IsWebAddress(iconURL) || ExtractNumberFromPresetURL(iconURL) >= 0)
        {
            teamIcon.Picture = TeamIcons.AtIndex(PresetOf(iconURL));
            onImageLoaded?.Invoke();
            return;
        }

        // While the picture is on its way the badge shows that it waits, as an empty state does: tinting whatever it
        // held black left a blank dark shape on the dark page, the old team's badge in silhouette or none at all.
        (teamIcon.Picture, teamIcon.Color) = (TeamIcons.Awaited, Color.White);
        if (again)
        {
            // One such read of a picture at a time: the next is asked once it has ended.
            if (!_readAgain.Add(iconURL))
            {
                return;
            }

            ServerDataManager.Required.ReadPictureBack(iconURL, (answered, picture) =>
            {
                _readAgain.Remove(iconURL);
                if (answered)
                {
                    Show(picture);
                }
            });
            return;
        }

        ServerDataManager.Required.DownloadTextureAtURL(iconURL, (ok, picture) => Show(ok ? picture : null));

        void Show(Picture? picture)
        {
            if (!teamIcon.IsAlive())
            {
                return;
            }

            if (picture is not null)
            {
                if (!string.IsNullOrEmpty(teamId))
                {
                    LocalFileCachingSystemController.Instance?.AddTeamImageToCache(teamId, picture);
                }

                teamIcon.Picture = picture;
            }
            else if (teamIcon.Picture == TeamIcons.Awaited)
            {
                // A read asked again may have shown the picture already: a later failure of the first leaves it.
                teamIcon.Picture = TeamIcons.AtIndex(PresetOf(iconURL));
            }

            onImageLoaded?.Invoke();
        }
    }

    /// <summary>Shows a team's icon from its record, with the pictures of the last batch load.</summary>
    public bool SetIcons_64(TeamDetails? teamDetails, Image? teamColor, Image? teamIcon)
    {
        if (teamDetails is null)
        {
            Log.Warning("teamDetails is null");
            return false;
        }

        teamIcon?.Picture = null;
        teamColor?.Color = Color.White;
        if (teamIcon is null)
        {
            Log.Warning("teamIcon is null, still can run but is this intentional?");
            return true;
        }

        if (!int.TryParse(teamDetails.teamData.badgeIcon, CultureInfo.InvariantCulture, out var index))
        {
            index = DEFAULT_TEAM_ICON_INDEX;
        }

        teamIcon.Picture = index == TeamIcons.UploadedIndex
            ? TeamIcons.Cached(teamDetails.teamId) ?? GetTexture(teamDetails.teamId)
            : TeamIcons.AtIndex(index);
        return true;
    }

    /// <summary>Fetches the small pictures of every listed team, once a run.</summary>
    public void Load(IReadOnlyList<Verrick.TeamRaidPointsLeaderboardResponse.Entry> entries, Action? onFinishLoading)
    {
        if (_isReady || _isLoading)
        {
            return;
        }

        var ids = entries.Select(entry => entry.teamId ?? "").ToList();
        if (ids.Count == 0)
        {
            onFinishLoading?.Invoke();
            return;
        }

        _isLoading = true;
        var done = 0;
        void Count()
        {
            if (++done == ids.Count)
            {
                (_isReady, _isLoading) = (true, false);
                onFinishLoading?.Invoke();
            }
        }

        foreach (var id in ids)
        {
            if (TeamIcons.Cached(id) is { } cached)
            {
                _teamIDToCustomIconTexture2Ds_64[id] = cached;
                Count();
            }
            else if (id.Length == 0)
            {
                Count();
            }
            else
            {
                ServerDataManager.Required.DownloadTexture_TeamIcon(id, ListSize, (ok, picture) =>
                {
                    if (ok && picture is not null)
                    {
                        LocalFileCachingSystemController.Instance?.AddTeamImageToCache(id, picture);
                        _teamIDToCustomIconTexture2Ds_64[id] = picture;
                    }

                    Count();
                });
            }
        }
    }

    public Picture? GetTexture(string? teamId)
    {
        if (!_isReady)
        {
            Log.Info("not ready");
            return null;
        }

        if (string.IsNullOrEmpty(teamId))
        {
            Log.Warning("Cannot get Sprite for teamId: " + teamId);
            return null;
        }

        if (_teamIDToCustomIconTexture2Ds_64.GetValueOrDefault(teamId) is not { } texture)
        {
            Log.Info("Cannot get Texture");
            return null;
        }

        return texture;
    }

    /// <summary>Drops a team's pictures, after its logo changed.</summary>
    public void Forget(string teamId)
    {
        _teamIDToCustomIconTexture2Ds_64.Remove(teamId);
        LocalFileCachingSystemController.Instance?.RemoveTeamImageFromCache(teamId);
    }

    public void DebugOutTextureFound() => Log.Info(
        "DebugOutTextureFound\n" + string.Join("\n", _teamIDToCustomIconTexture2Ds_64.Select(pair => $"{pair.Key} : {pair.Value}")));

    public static int ExtractNumberFromPresetURL(string? url) =>
        url is not null && PresetFile().Match(url) is { Success: true } found
            && int.TryParse(found.Groups[1].Value, CultureInfo.InvariantCulture, out var index)
            ? index
            : -1;

    private static int PresetOf(string? url) => ExtractNumberFromPresetURL(url) is >= 0 and var index ? index : DEFAULT_TEAM_ICON_INDEX;

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    [GeneratedRegex(@"Preset_(\d+)\.webp")]
    private static partial Regex PresetFile();
}
