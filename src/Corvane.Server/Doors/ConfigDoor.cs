/*
 * Answers GET requests with one of two JSON documents, chosen by matching the whole remaining
 * path. The remote configuration carries the same set of endpoints twice, once for each
 * environment, and the two differ only in the gateway address. The settings file is put together
 * for each request from the chain's settings, the list of tracks, the clock and the release read
 * from the server folder; the class itself keeps no result between requests.
 */
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The remote configuration, which says where the event service is, and the settings file of each environment.</summary>
internal sealed class ConfigDoor(string eventSecret, Addresses addresses, ServerFolder folder, TimeProvider clock) : IDoor
{
    public Reply Answer(Request request)
    {
        request.Expect(HttpMethods.Get);
        return request.Path switch
        {
            ["app_config_22.json" or "app_config_22_dev.json"] => Reply.Json(RemoteConfiguration()),

            // After the developers' access codes the app asks with the extension doubled.
            ["app_config_22.json.json" or "app_config_22_dev.json.json"] => Reply.Json(RemoteConfiguration()),
            ["prod" or "dev", "config.json"] => Reply.Json(SettingsFile(Release.Read(folder))),
            _ => throw RefusalException.NotFound("No such configuration file."),
        };
    }

    private object RemoteConfiguration() => new { ConfigVersion = "local", gsLive = Endpoints("prod"), gsDev = Endpoints("dev") };

    /// <summary>
    /// The secret handed out here has to be the one that EventDoor compares with the path, and
    /// Router gives both doors the same installation value. The environment only becomes the last
    /// segment of the gateway address: "dev" ends it in "/dev".
    /// </summary>
    private object Endpoints(string environment) => new
    {
        secret = eventSecret,
        restURL = addresses.Events,
        defaultCredential = Addresses.Credential,
        loginPath = "",
        apiGatewayURL = $"{addresses.Gateway}/{environment}",
    };

    /// <summary>
    /// The environment in the path does not change this file. Both arrays under TracksV2 run
    /// through Track.All in the same order, so entry n of the one belongs to entry n of the other.
    /// </summary>
    private object SettingsFile(Release release) => new
    {
        IRL = new { shopitems = Chain.Settings.ShopItems },
        GymLocationInfo = Chain.Settings.Gyms,
        StoreSections = StoreLists.Sections(clock.GetUtcNow()),
        RaidRewardsTrack = new
        {
            currentRewardTrack = FormattableString.Invariant($"Season{GymCalendar.SeasonNumber(clock.GetUtcNow())}"),
            rewardTracks = Chain.Settings.RaidTracks(clock.GetUtcNow()),
        },
        TracksV2 = new TrackNamesConfig
        {
            allTrackTypes = [.. Track.All.Select(track => track.Kind.ToString())],
            legacyNames = [.. Track.All.Select(track => track.LegacyName)],
        },
        GlobalSettings = new
        {
            configStateId = "local",
            isMinimumVersionRequired = true,
            minimumAndroidVersion = release.MinimumAppVersion,
            androidStoreUrl = $"{addresses.Website}/update/",
            androidUpgradeMessage = "A new version of Corvane is out. Update the app to get back into the arena.",
            androidUpgradeButtonText = "Update",
        },
    };
}
