using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// The member's preferences against the server: the switches of the notification and public-profile pages, and what the
// profile says of her page and her gender. Once every answer is in, a switch shows what the server holds; one that does
// not was put back by a save that sent an older record, or was never saved.
public static partial class Audit
{
    /// <summary>The seconds of a sound network after which every save of a preference has its answer or its read-back.</summary>
    private const float PreferencesSettle = 5;

    private static IEnumerable<string> Preferences(AppDriver app, JObject stored)
    {
        if (!app.Network.SoundFor(PreferencesSettle) || app.Network.AnyOnItsWay || stored["preferences"] is not JObject held)
        {
            yield break;
        }

        var page = held["publicProfile"] as JObject;
        var shown = (bool?)page?["showPublicProfile"] ?? true;
        if (Scenes.Find<PublicProfileSettingsViewController>() is { } switches && Showing(switches) && page is not null)
        {
            foreach (var (category, toggle) in switches.togglesDictionary)
            {
                if ((bool?)page[category.ToString()] is { } on && toggle.IsOn != on)
                {
                    yield return $"the public profile's switch {category} shows {(toggle.IsOn ? "on" : "off")}, stored {(on ? "on" : "off")}";
                }
            }
        }

        if (Scenes.Find<ProfileSettingsView>() is { } profile && Showing(profile))
        {
            var line = profile.webProfileLabel.PlainText.Trim();
            if (line.Length > 0 && (line == ProfileSettingsView.HiddenPageText) == shown)
            {
                yield return $"the profile says \"{line}\", where the server {(shown ? "shows" : "hides")} her page";
            }

            var gender = ProfileSettingsView.GenderText((string?)held["gender"]);
            if (!profile.genderLabel.IsEditing && profile.genderLabel.ShownValue.Trim() is { Length: > 0 } said && gender.Length > 0
                && !string.Equals(said, gender, StringComparison.OrdinalIgnoreCase))
            {
                yield return $"the profile's gender reads \"{said}\", stored \"{gender}\"";
            }
        }

        if (Scenes.Find<NotificationsSettingViewController>() is { } notifications && Showing(notifications)
            && held["notifications"] is JObject map)
        {
            foreach (var (category, pair) in notifications.togglesDictionary)
            {
                foreach (var (key, toggle) in pair.Keyed(category))
                {
                    if ((bool?)map[key] is { } on && toggle.IsOn != on)
                    {
                        yield return $"the notification switch {key} shows {(toggle.IsOn ? "on" : "off")}, stored {(on ? "on" : "off")}";
                    }
                }
            }
        }
    }
}
