/*
 * Exercises the server's HTTP addresses from outside: the event and action doors, the gateway, the
 * website with its fonts, the content catalogue, the picture uploads and the diagnostics. The
 * tests send real requests to the addresses in the server's settings and then look at the reply,
 * the log, the stored state or the files under the server folder. Several of them restart the
 * server or edit its files between requests, so the order of steps within a test matters.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;

namespace Corvane.Server.Tests;

public sealed class DoorTests : ServerTest
{
    [Fact]
    public async Task BadRequestsGetAnErrorInTheDoorsFormAndChangeNothing()
    {
        var before = RunGym("show", "ava");
        var (events, actions, key) =
            ($"{EventsUrl}/LogEventRequest", Server.Settings["VerrickUrl"], Server.Settings["VerrickKey"]);
        // The cases are cut from these two bodies by text: [..^1] drops the closing brace and
        // leaves broken JSON, and replacing ":5" changes the amount. A change to the layout of the
        // bodies can therefore turn a bad case into a valid payment.
        var pay =
            $$"""{"eventKey":"AddCustomCurrency","playerId":"{{IdOf("ava")}}","currencyShortCode":"COINS","currencyAmount":5}""";
        var credit = $$"""{"action":"creditXpToUser","userId":"{{IdOf("ava")}}","xpAmount":5}""";
        // Spaces after a JSON value are legal, so the padded bodies are wrong in their size alone.
        var padding = new string(' ', 5_000_000);

        (string Url, string Body, string? Key, int Status, string Error)[] cases =
        [
            (events, pay[..^1], null, 400, "Malformed"),
            (events, pay + pay, null, 400, "Malformed"),
            (events, "[]", null, 400, "Malformed"),
            (events, "", null, 400, "Malformed"),
            (events, pay.Replace(":5", ":\"5\""), null, 200, "currencyAmount"),
            (events, pay.Replace(":5", ":1e30"), null, 200, "currencyAmount"),
            (events, pay.Replace(":5", ":-999999"), null, 200, "Not enough"),
            (events, pay.Replace(IdOf("ava"), "x' OR '1'='1"), null, 200, "Unknown player"),
            (events, pay.Replace("AddCustomCurrency", "FlyToTheMoon"), null, 200, "Unknown event 'FlyToTheMoon'"),
            ($"{EventsUrl}x/LogEventRequest", pay, null, 401, "secret"),
            (events, pay + padding, null, 413, "too large"),
            (actions, credit[..^1], key, 400, "Malformed"),
            (actions, credit.Replace(":5", ":[5]"), key, 400, "xpAmount"),
            (actions, credit.Replace(IdOf("ava"), "nobody"), key, 404, "Unknown player"),
            (actions, credit.Replace("creditXpToUser", "fly"), key, 404, "Unknown action 'fly'"),
            (actions, credit, key + "x", 403, "key"),
            (actions, credit, null, 403, "key"),
            (actions, credit + padding, key, 413, "too large"),
            (new Uri(new Uri(actions), "/guess/log/inputs").ToString(), "{}", null, 404, "No such address"),
        ];

        foreach (var (url, body, apiKey, status, error) in cases)
        {
            var reply = await Post(url, body, apiKey);
            // The two doors report a refusal differently. The event door answers 200 with an error
            // member when the JSON is sound but the event fails, while the action door uses 400 or
            // 404 for the same kind of mistake.
            Assert.Contains(error, reply.Body.At<string>("error"));
            Assert.Equal(status, (int)reply.Status);
        }

        Assert.Equal(before, RunGym("show", "ava"));
        // One error line is expected per case, so a call added to this test that logs an error of
        // its own would upset the count.
        Assert.Equal(cases.Length, Log.Count(line => line.StartsWith("error:", StringComparison.Ordinal)));
        // The key is joined by two pieces of addresses: the last segment of the events address and
        // the last but one of the website address. None of the three may appear in a log line.
        string[] secrets = [key, EventsUrl.Split('/')[^1], Server.Settings["WebsiteUrl"].Split('/')[^2]];
        Assert.DoesNotContain(Log, line => secrets.Any(line.Contains));
    }

    [Fact]
    public async Task ChangesTokensAndAddressesSurviveARestart()
    {
        var token = (await Action(null, "login", new { userName = "ava", password = LocalServer.DemoPassword }))
            .At<string>("token");
        await Event(
            "ava", "MobileSetUserProfileDeck", new { deckFieldName = "userCharacterDeck", unitIds = new[] { "AA10", "AA04" } });
        var settings = Server.Settings;

        await Restart();

        Assert.Equal(settings, Server.Settings);
        Assert.Equal(["AA10", "AA04"], (await Profile("ava")).userCharacterDeck);
        // There is nothing at the requested path, so 404 means that the token from before the
        // restart got past the check. The forged token stops earlier, with 401.
        Assert.Equal(HttpStatusCode.NotFound, await GatewayStatus(token));
        Assert.Equal(HttpStatusCode.Unauthorized, await GatewayStatus("forged"));
    }

    [Fact]
    public async Task ATakenPortIsExchangedForAFreeOne()
    {
        // Started on the same folder while the first server still holds the remembered port, so
        // the second has to move to another one and still serve its pages.
        await using var second = await LocalServer.StartAsync(Folder, Clock, _ => { });

        Assert.NotEqual(Server.Settings["VerrickUrl"], second.Settings["VerrickUrl"]);
        Assert.Contains("Terms of Use", await Http.GetStringAsync(second.Settings["WebsiteUrl"] + "/terms-of-use/"));
    }

    /// <summary>The pages ask for the house's faces by name, and no other file of the machine is served in their place.</summary>
    [Fact]
    public async Task ThePagesFontsAreServedOnlyByTheirOwnNames()
    {
        var site = Server.Settings["WebsiteUrl"];
        Assert.Contains(site + "/fonts/Roboto-Bold.ttf", await Http.GetStringAsync(site + "/terms-of-use/"));
        // %2F is an encoded slash, which keeps a name with a path in it together as one segment
        // behind /fonts/. The plain names are a page and a font that is not offered.
        foreach (var name in new[] { "frame.html", "..%2Fweb%2Fterms-of-use.html", "Roboto-Thin.ttf", "%2Fetc%2Fpasswd" })
        {
            using var reply = await Http.GetAsync(site + "/fonts/" + name);
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        }
    }

    /// <summary>A port that no socket can have gives way to a free one that is remembered.</summary>
    [Fact]
    public async Task ABadPortInTheInstallationIsExchangedForAFreeOne()
    {
        var file = Path.Combine(Folder, "server", "installation.json");
        // Port numbers run from 0 to 65535, so one value lies below the range and the other above
        // it. The second round edits the file that the first restart has already rewritten.
        foreach (var port in new[] { -1, 70000 })
        {
            var installation = JObject.Parse(File.ReadAllText(file));
            installation["Port"] = port;
            File.WriteAllText(file, installation.ToString());

            await Restart();

            Assert.Contains("Terms of Use", await Http.GetStringAsync(Server.Settings["WebsiteUrl"] + "/terms-of-use/"));
            Assert.NotEqual(port, JObject.Parse(File.ReadAllText(file)).Value<int>("Port"));
        }
    }

    [Fact]
    public async Task TheReleaseFileRaisesTheMinimumVersionAndPublishesABundle()
    {
        Assert.Empty((await Get("ContentUrl", "/catalog.json")).All<JToken>("bundles[*]"));

        var release = Path.Combine(Folder, "server", "release.json");
        // Written while the server runs and with no restart after it, so the next requests must
        // already reflect the file.
        File.WriteAllText(release, """{"minimumAppVersion":"1.10.0","contentVersion":2}""");

        Assert.Equal(
            "1.10.0", (await Get("SettingsStorageUrl", "/prod/config.json")).At<string>("GlobalSettings.minimumAndroidVersion"));
        var bundle = (await Get("ContentUrl", "/catalog.json")).At<JToken>("bundles[0]");
        var bytes = await Http.GetByteArrayAsync(bundle.At<string>("url"));
        // The catalogue's size and hash must describe the very bytes that its address delivers,
        // because a client can check a download against them.
        Assert.Equal(bundle.At<int>("size"), bytes.Length);
        Assert.Equal(bundle.At<string>("sha256"), Convert.ToHexStringLower(SHA256.HashData(bytes)));
        using var zip = new ZipArchive(new MemoryStream(bytes));
        Assert.Equal(10, zip.Entries.Count);
    }

    [Fact]
    public async Task AnUploadReplacesThePortraitAndItsNameCannotBeAPath()
    {
        string PictureOf(string name) => $"{Server.Settings["ProfilePicturesUrl"]}{IdOf(name)}.png";
        var png = await Http.GetByteArrayAsync(PictureOf("ben"));
        var base64 = Convert.ToBase64String(png);
        // The two portraits have to differ at the start, otherwise finding them equal after the
        // upload would prove nothing.
        Assert.NotEqual(png, await Http.GetByteArrayAsync(PictureOf("ava")));

        await Event("ava", "UploadProfilePic", new { data = new { profilePic = base64, id = "" } });
        Assert.Equal(png, await Http.GetByteArrayAsync(PictureOf("ava")));
        await Refused("ava", "UploadProfilePic", new { data = new { profilePic = "PGh0bWw+", id = "" } });

        var team = Show("ava").At<string>("teamId");
        // Builds the team form of the upload, in which names and images are parallel lists and the
        // name becomes the file name, as in 128.png. A path and the unlisted name "small" are
        // refused, and so is ben with the name that ava may use, so the right to upload depends on
        // the caller too.
        object Icon(string name) =>
            new { data = new { id = team, multiFileNames = new[] { name }, multiImgDataString = new[] { base64 } } };
        await Refused("ava", "UploadProfilePic", Icon("../../installation"));
        await Refused("ava", "UploadProfilePic", Icon("small"));
        await Refused("ben", "UploadProfilePic", Icon("128"));
        await Event("ava", "UploadProfilePic", Icon("128"));
        Assert.Equal(png, await Http.GetByteArrayAsync($"{Server.Settings["TeamPicturesUrl"]}{team}/128.png"));
    }

    [Fact]
    public async Task DiagnosticsAreKeptWithoutTheirToken()
    {
        // The token travels once in a form body and once as a segment of the path, since both
        // places have to be stripped. Finding the two messages in the file proves that the entries
        // were written at all, which gives the missing token its meaning.
        await Post(Server.Settings["SlackUrl"] + "/api/chat.postMessage", "token=hush-hush&text=hello");
        await Post(Server.Settings["LogInputUrl"] + "///inputs/hush-hush/tag/app", """{"Message":"goodbye"}""");

        var kept = File.ReadAllText(Path.Combine(Folder, "server", "diagnostics.log"));
        Assert.Contains("text=hello", kept);
        Assert.Contains("goodbye", kept);
        Assert.DoesNotContain("hush-hush", kept);
    }

    private async Task<HttpStatusCode> GatewayStatus(string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Server.Settings["ApiUrl"] + "/prod/anything");
        request.Headers.Authorization = new("Bearer", token);
        using var response = await Http.SendAsync(request);
        return response.StatusCode;
    }
}
