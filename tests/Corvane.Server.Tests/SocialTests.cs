/*
 * Drives the running server over HTTP through three doors: the social service's API, the chat
 * page's own api and the gym portal. Send, SendText and PortalPage each carry their credentials
 * differently, and the tests check which credential opens which door. RunGym changes the same
 * world by command and Show reads it back, so an HTTP answer can be compared with what was really
 * stored. Within a test the steps build on each other's stored state, so their order matters.
 */
using System.Globalization;
using Newtonsoft.Json;
using System.Net.Http.Headers;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Server.Tests;

public sealed class SocialTests : ServerTest
{
    /// <summary>
    /// Read from the settings at each use; Send puts it in front of its path, so paths there start
    /// with a slash.
    /// </summary>
    private string Social => Server.Settings["AmityUrl"];

    [Fact]
    public async Task ATeamChannelIsReadWithTheAppWideTokenOnly()
    {
        // The team's id doubles as the id of its chat channel in the requests below.
        var team = Show("ava").At<string>("team.id");
        RunGym("chat", "ava", "Leg day first.");
        RunGym("chat", "ben", "Raid tonight at six. Who is in?");
        var (status, body) = await Send(HttpMethod.Get, "/api/v3/messages?channelId=" + team, token: Server.Settings["AmityToken"]);
        Assert.Equal(HttpStatusCode.OK, status);

        // Two messages written at the same moment, as the gym's held clock writes them, keep the order they were written in.
        Assert.Equal("Leg day first.", body["messages"]![^2]!.At<string>("data.text"));
        var last = body["messages"]!.Last();
        // The author is stored as the member's id, not as the name given to the gym command.
        Assert.Equal(("Raid tonight at six. Who is in?", IdOf("ben")), (last.At<string>("data.text"), last.At<string>("userId")));
        Assert.Empty(last["tags"]!);
        Assert.NotNull(last["createdAt"]);
        // Messages without an author are in the channel too, and they carry tags where a member's
        // own message has none. Code that reads the channel must expect an empty userId.
        Assert.Contains(body["messages"]!, message => message.At<string>("userId") == "" && message["tags"]!.Any());

        // The API key and a user id buy a session for that one member, which is a different
        // credential from the app-wide token used above.
        var session = (await Send(HttpMethod.Post, "/api/v4/sessions", new { userId = IdOf("ben"), deviceId = "string" }, apiKey: Server.Settings["AmityKey"]))
            .Body.At<string>("accessToken");
        // A member's valid session gets the same refusal as a request with no token at all, so the
        // channel cannot be read on a member's behalf.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, "/api/v3/messages?channelId=" + team, token: session)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, "/api/v3/messages?channelId=" + team)).Status);
    }

    /// <summary>
    /// Whether the member has opened the chat (ava) or never has (ben), what he wrote himself is never unread to him, and
    /// every message of the others since the opening is.
    /// </summary>
    [Fact]
    public async Task AMembersOwnMessagesAreNeverUnreadToHimWhetherOrNotHeOpenedTheChat()
    {
        // The empty text is the precondition for ben's half of the test: it does not parse as a
        // number below, which is how "has not opened the chat" is recognised.
        Assert.Equal("", Show("ben").At<string>("lastTimestampChatOpened"));
        RunGym("chat", "ben", "Who is in for Thursday?");
        RunGym("chat", "ava", "Count me in.");
        var team = Show("ava").At<string>("team.id");
        // Times are reduced to Unix milliseconds, the unit in which the opening time and the
        // unread times are compared below.
        var messages = (await Send(HttpMethod.Get, "/api/v3/messages?channelId=" + team, token: Server.Settings["AmityToken"])).Body["messages"]!
            .Select(message => (By: message.At<string>("userId"), At: message.At<DateTimeOffset>("createdAt").ToUnixTimeMilliseconds())).ToList();
        foreach (var name in new[] { "ava", "ben" })
        {
            var (shown, id) = (Show(name), IdOf(name));
            // Without an opening time the lowest long stands in, so the test "later than the
            // opening" holds for the whole channel.
            var opened = long.TryParse(shown.At<string>("lastTimestampChatOpened"), CultureInfo.InvariantCulture, out var at) ? at : long.MinValue;
            // Makes sure there is a message of his own after the opening. Without one, the next
            // check would pass even if own messages were counted as unread.
            Assert.Contains(messages, message => message.By == id && message.At > opened);
            // The comparison is by sequence, so the unread times must come in ascending order and
            // with repeats kept. Messages with an empty userId differ from the member's id and
            // therefore count as unread.
            Assert.Equal(
                messages.Where(message => message.By != id && message.At > opened).Select(message => message.At).Order(),
                shown["chatUnreadAt"]!.Select(unread => (long)unread));
        }
    }

    /// <summary>
    /// The team chat's field holds the messages the server takes: one of as many characters as the field counts to is
    /// stored whole, and a longer one is refused with the limit, never stored cut.
    /// </summary>
    [Fact]
    public async Task TheChatsFieldHoldsTheMessagesTheServerTakesAndALongerOneIsRefused()
    {
        // One login yields both the token and the user id that the chat page takes in its address.
        var logIn = await Action(null, "login", new { userName = "ava", password = LocalServer.DemoPassword });
        var (auth, id) = (logIn.At<string>("amityToken"), logIn.At<string>("userId"));
        // The token is escaped so that a character such as + or & in it cannot change the meaning
        // of the query.
        var page = await Http.GetStringAsync($"{Server.Settings["SocialAppUrl"]}?type=teamChat&userId={id}&auth={Uri.EscapeDataString(auth)}");
        // The dot does not cross a line break here, so the form, its data-limit and its counter
        // must stand on one line of the page for this to match.
        var field = Regex.Match(page, """<form class="compose".*?data-limit="(\d+)".*?<span class="count">0 / (\d+)</span>""");
        Assert.True(field.Success, "the chat offers no field with its limit in sight");
        // The limit in the attribute and the one shown to the member are written separately in the
        // page, and must agree.
        Assert.Equal(field.Groups[1].Value, field.Groups[2].Value);
        var limit = int.Parse(field.Groups[1].Value, CultureInfo.InvariantCulture);
        // Pins the number itself, because the refusal's wording below names 280 as well. A new
        // limit has to be changed in both places.
        Assert.Equal(280, limit);

        var team = Show("ava").At<string>("team.id");
        // The two sides of the boundary: 280 characters must pass and 281 must not.
        var (fits, over) = (new string('W', limit), new string('W', limit + 1));
        Assert.Equal(HttpStatusCode.OK, (await SendText("post", auth, fits)).Status);
        var refused = await SendText("post", auth, over);
        Assert.NotEqual(HttpStatusCode.OK, refused.Status);
        Assert.Contains("280 characters", refused.Body.ToString(), StringComparison.Ordinal);
        var texts = (await Send(HttpMethod.Get, "/api/v3/messages?channelId=" + team, token: Server.Settings["AmityToken"])).Body["messages"]!
            .Select(message => message.At<string>("data.text")).ToList();
        Assert.Equal(fits, texts[^1]);
        // A message without text gives a null length, and null > 280 is false, so such messages do
        // not disturb the check.
        Assert.DoesNotContain(texts, text => text?.Length > limit);
    }

    /// <summary>
    /// Posts to the chat page's api, which takes the token inside the JSON body and not in a header
    /// as Send does.
    /// </summary>
    private async Task<(HttpStatusCode Status, JToken Body)> SendText(string action, string auth, string text)
    {
        using var reply = await Http.PostAsync($"{Server.Settings["SocialAppUrl"]}api/{action}",
            new StringContent(JsonConvert.SerializeObject(new { auth, text }), Encoding.UTF8, new MediaTypeHeaderValue("application/json")));
        var body = await reply.Content.ReadAsStringAsync();
        // An answer that does not start with a brace, an empty one included, is wrapped as a plain
        // string value. The caller can thus call ToString on the body whether the refusal is JSON
        // or bare words.
        return (reply.StatusCode, body.Length > 0 && body[0] == '{' ? JToken.Parse(body) : new JValue(body));
    }

    [Fact]
    public async Task ALikeIsStoredOnceAndToldToTheAuthor()
    {
        var session = (await Send(HttpMethod.Post, "/api/v4/sessions", new { userId = IdOf("ben"), deviceId = "string" }, apiKey: Server.Settings["AmityKey"]))
            .Body.At<string>("accessToken");
        // The filter picks diego's post out of the first ten of the community, and Single fails
        // the test if he has none there or more than one.
        var post = (await Send(HttpMethod.Get, $"/api/v3/posts?targetId={Server.Settings["AmityCommunityId"]}&targetType=community&limit=10", token: Server.Settings["AmityToken"]))
            .Body.All<JToken>("posts[?(@.postedUserId == '" + IdOf("diego") + "')]._id").Single()!.ToString();
        var like = new { referenceId = post, referenceType = "post", reactionName = "like", referenceVersion = 0 };

        // The first like is taken and the same one again is a conflict. The app-wide token is
        // refused here although it may read the posts: a like needs a member's session to say
        // whose it is.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, "/api/v2/reactions", like, token: session)).Status);
        Assert.Equal(HttpStatusCode.Conflict, (await Send(HttpMethod.Post, "/api/v2/reactions", like, token: session)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Post, "/api/v2/reactions", like, token: Server.Settings["AmityToken"])).Status);

        var reactors = (await Send(HttpMethod.Get, $"/api/v3/reactions?referenceId={post}&referenceType=post", token: Server.Settings["AmityToken"]))
            .Body.All<string>("reactions[0].reactors[?(@.reactionName == 'like')].userId");
        // The conflicting second request left no second entry: ben is listed once among those who
        // liked the post.
        Assert.Single(reactors, IdOf("ben"));
        // The path searches the answer at any depth for this kind of notification. Comparing with
        // a list of one proves that the repeated like did not tell diego twice.
        var told = (await Event("diego", "GetUserNotification")).All<string>("$..userNotifications[?(@.webhookEvent == 'v3.post.didAddReaction')].message");
        Assert.Equal(["ben liked your post."], told);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, $"/api/v3/posts/{post}", token: "guess")).Status);
    }

    [Fact]
    public async Task AClaimOnlyAddsOneTeammateAndChangesNothingElse()
    {
        // The message already exists in the world at the start, and its id follows from this name,
        // so it can be addressed without searching the channel.
        var id = Stable("chat Iron Ravens 2");
        var token = Server.Settings["AmityToken"];
        var message = (await Send(HttpMethod.Get, $"/api/v3/messages/{id}", token: token)).Body.At<JObject>("messages[0].metadata");
        // Fixes the starting point of 25 points and no claimant, on which the counts below rest.
        Assert.Equal((25, 0), (message.At<int>("carePointsReward"), message.All<string>("claimedUserIds[*]").Count));

        // The raised reward travels with a valid claim. The request is answered with OK, yet 25 is
        // read back at the end: the other change is dropped, not refused.
        message["carePointsReward"] = 9999;
        message["claimedUserIds"] = new JArray(IdOf("ava"));
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"/api/v3/messages/{id}", new { metadata = message }, token: token)).Status);
        // With ava already stored, this list would add two members in one request, which is
        // refused.
        message["claimedUserIds"] = new JArray(IdOf("ava"), IdOf("ben"), IdOf("jonas"));
        Assert.NotEqual(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"/api/v3/messages/{id}", new { metadata = message }, token: token)).Status);
        // This adds just one, but cleo is not on the team that the post belongs to, so it is
        // refused as well.
        message["claimedUserIds"] = new JArray(IdOf("ava"), IdOf("cleo"));
        Assert.NotEqual(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"/api/v3/messages/{id}", new { metadata = message }, token: token)).Status);

        var stored = (await Send(HttpMethod.Get, $"/api/v3/messages/{id}", token: token)).Body;
        Assert.Equal(25, stored.At<int>("messages[0].metadata.carePointsReward"));
        Assert.Equal(IdOf("ava"), Assert.Single(stored.All<string>("messages[0].metadata.claimedUserIds[*]")));
    }

    [Fact]
    public async Task TheLedgersAuditFindsAClaimRecordedWithoutItsGrant()
    {
        var id = Stable("chat Iron Ravens 2");
        var token = Server.Settings["AmityToken"];
        var message = (await Send(HttpMethod.Get, $"/api/v3/messages/{id}", token: token)).Body.At<JObject>("messages[0].metadata");
        // Records the claim on the message alone, without the currency grant that should go with
        // it, which is the mismatch the audit has to find.
        message["claimedUserIds"] = new JArray(IdOf("ava"));
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"/api/v3/messages/{id}", new { metadata = message }, token: token)).Status);

        using var output = new StringWriter();
        // Gym.Run is called directly so that its exit code can be checked: an audit with a finding
        // does not return zero.
        Assert.NotEqual(0, Gym.Run(Folder, Clock, ["ledger", "ava", "--audit"], TextReader.Null, output));
        Assert.Contains($"the team post {id} records her claim of 25 care points, which were never paid to her", output.ToString());

        // The grant is tied to the post by messageId. It is still paid although ava is already
        // listed as a claimant, and that settles the finding.
        await Event("ava", "AddCustomCurrency", new { currencyShortCode = "CarePoints", currencyAmount = 25, reason = "reward for member activity team post", messageId = id });
        Assert.Equal("clean", RunGym("ledger", "ava", "--audit").Trim());
    }

    [Fact]
    public async Task APostsGrantListsTheMemberOnThePostOnceSoALostAnswerCanBeReadBack()
    {
        var id = Stable("chat Iron Ravens 2");
        var token = Server.Settings["AmityToken"];
        // Fetches the post anew at each call, so it shows what is stored at that moment. OfType
        // drops null entries and gives a list of non-null strings.
        async Task<List<string>> Claimants() =>
            (await Send(HttpMethod.Get, $"/api/v3/messages/{id}", token: token)).Body.All<string>("messages[0].metadata.claimedUserIds[*]").OfType<string>().ToList();
        var grant = new { currencyShortCode = "CarePoints", currencyAmount = 25, reason = "reward for member activity team post", messageId = id };

        Assert.Empty(await Claimants());
        // The same grant is sent twice, as an app would that did not hear the first answer, and
        // the post must still list ava once.
        await Event("ava", "AddCustomCurrency", grant);
        await Event("ava", "AddCustomCurrency", grant);
        Assert.Equal([IdOf("ava")], await Claimants());

        // A member of another team, one who has left it, or one of no team, is neither paid nor listed: the grant is
        // refused with words for her, as the chat service refuses her claim. A post that is gone pays no one.
        RunGym("leave", "ben");
        // Cleo was not on the team, and ben left it just above, so both ways of not belonging are
        // tried.
        foreach (var name in new[] { "cleo", "ben" })
        {
            // Taken before the attempt, so that the check after it shows the refusal left the
            // balance alone.
            var points = Figure(name, "balances.carePoints");
            var refusal = (await TryEvent(name, "AddCustomCurrency", grant))["error"];
            Assert.Equal("Only members of Iron Ravens can claim this post's care points, and you are not on that team.", (string?)refusal);
            Assert.Equal(points, Figure(name, "balances.carePoints"));
            Assert.DoesNotContain("team post", RunGym("ledger", name));
        }

        // Copies the grant with only the message id changed. Ava is on the team, so the refusal
        // can come only from the missing post.
        var gone = (await TryEvent("ava", "AddCustomCurrency", grant with { messageId = "no-such-post" }))["error"];
        Assert.Equal("This post is no longer in the team chat, so its care points cannot be claimed.", (string?)gone);
        Assert.Equal([IdOf("ava")], await Claimants());
        Assert.Equal("clean", RunGym("ledger", "ava", "--audit").Trim());
    }

    [Fact]
    public async Task ThePortalLogsInInTwoStagesAndItsSessionLastsFortyFiveMinutes()
    {
        var portal = Server.Settings["GymMasterUrl"];
        var key = Server.Settings["GymMasterApiKey"];
        var number = (await Profile("noor")).gymMasterId;
        // The first stage trades the API key and the member's number for a token.
        var (status, stage1) = await Post($"{portal}/portal/api/v1/login", JsonConvert.SerializeObject(new { api_key = key, memberid = number }));
        Assert.Equal(HttpStatusCode.OK, status);
        var token = stage1.At<string>("result.token");
        Assert.NotEqual(HttpStatusCode.OK, (await Post($"{portal}/portal/api/v1/login", JsonConvert.SerializeObject(new { api_key = "wrong", memberid = number }))).Status);

        var query = $"?api_key={key}&token={token}";
        // The second stage trades that token for an address whose query string opens the account
        // pages.
        var url = JToken.Parse(await Http.GetStringAsync($"{portal}/portal/api/v2/member/login{query}")).At<string>("url");
        Assert.Empty(JToken.Parse(await Http.GetStringAsync($"{portal}/portal/api/v1/member/memberships{query}")).All<JToken>("result[*]"));

        // Takes the part after the question mark, which PortalPage appends to each page it posts
        // to.
        var session = url.Split('?')[1];
        // A plan is only taken at the price that the member confirmed.
        Assert.Equal(HttpStatusCode.BadRequest, (await PortalPage(portal, "addmembership", session, new { plan = "off-peak" })).StatusCode);
        // A price of $9 against the real $39 is refused just like a missing price.
        Assert.Equal(HttpStatusCode.BadRequest, (await PortalPage(portal, "addmembership", session, new { plan = "off-peak", price = "$9 a month" })).StatusCode);
        Assert.Empty(JToken.Parse(await Http.GetStringAsync($"{portal}/portal/api/v1/member/memberships{query}")).All<JToken>("result[*]"));

        // Nor without a card on file to pay for it.
        var unpaid = await PortalPage(portal, "addmembership", session, new { plan = "off-peak", price = "$39 a month" });
        Assert.Equal(
            (HttpStatusCode.BadRequest, "Plans are paid from the card on file. Add a card first."),
            (unpaid.StatusCode, JToken.Parse(await unpaid.Content.ReadAsStringAsync()).At<string>("error")));
        Assert.Empty(Show("noor").SelectToken("portal.memberships")!);
        // Spaces are accepted, and the check digit holds: with every second digit from the right
        // doubled, the digits add up to 40, a multiple of ten.
        Assert.Equal(HttpStatusCode.OK, (await PortalPage(portal, "addpaymentinfo", session, new { number = "4111 1111 1113 1234" })).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await PortalPage(portal, "addmembership", session, new { plan = "off-peak", price = "$39 a month" })).StatusCode);
        Assert.Single(JToken.Parse(await Http.GetStringAsync($"{portal}/portal/api/v1/member/memberships{query}")).All<JToken>("result[*]"));
        var stored = Show("noor");
        Assert.Equal(("Visa", "1234"), (stored.At<string>("portal.cardBrand"), stored.At<string>("portal.cardLastFour")));
        // The number starts with 4111, so finding those digits in the stored state would mean that
        // more than the last four was kept.
        Assert.DoesNotContain("4111", stored.ToString());

        // Too short or too long (a 12-digit number can pass the check digit), a stray letter, a wrong check digit, and a row
        // of zeros, which passes it.
        foreach (var wrong in new[] { "1234", "424242424242", "4111 1111 1111 12345678", "4111-1111-1111-111x", "1234 5678 9012 3456", "4111 1111 1111 1234", "0000000000000000", "0000 0000 0000 0" })
        {
            var refused = await PortalPage(portal, "addpaymentinfo", session, new { number = wrong });
            Assert.Equal((HttpStatusCode.BadRequest, "That card number is not valid."), (refused.StatusCode, JToken.Parse(await refused.Content.ReadAsStringAsync()).At<string>("error")));
        }

        // None of the refused numbers replaced the card already on file.
        Assert.Equal("1234", Show("noor").At<string>("portal.cardLastFour"));
        // Thirteen digits are enough where twelve were refused above. The digit sum is again 40,
        // and the new card takes the place of the old one.
        Assert.Equal(HttpStatusCode.OK, (await PortalPage(portal, "addpaymentinfo", session, new { number = "4222222222222" })).StatusCode);
        Assert.Equal("2222", Show("noor").At<string>("portal.cardLastFour"));

        // A booked class is cancelled once, and its slot is free again.
        var at = new DateTimeOffset(Clock.Now.UtcDateTime.Date.AddDays(1).AddHours(7), TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The @ only lets a C# keyword serve as a name; the field is sent as "class". The time
        // goes as a string of Unix milliseconds.
        Assert.Equal(HttpStatusCode.OK, (await PortalPage(portal, "book/service", session, new { @class = "Boss Rush", at })).StatusCode);
        var booking = Assert.Single(JToken.Parse(await Http.GetStringAsync($"{portal}/portal/api/v2/member/bookings{query}")).All<string>("result.servicebookings[*].id"));
        Assert.Equal(HttpStatusCode.OK, (await PortalPage(portal, "book/cancel", session, new { booking })).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await PortalPage(portal, "book/cancel", session, new { booking })).StatusCode);
        Assert.Empty(Show("noor").SelectToken("portal.bookings")!);

        // One minute past the session's 45. The server follows this clock, so no real waiting is
        // needed, but whatever comes after this line has no valid session.
        Clock.Now += TimeSpan.FromMinutes(46);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Http.GetAsync($"{portal}/portal/account?{session}")).StatusCode);
    }

    /// <summary>
    /// Derives an id from a name as the first 24 hex digits, that is 12 bytes, of its SHA-256 hash
    /// in lower case. The same name gives the same id in every run.
    /// </summary>
    private static string Stable(string name) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..24];

    /// <summary>
    /// The session goes in the query string and the form as JSON text, without a JSON content type.
    /// The whole response is returned so that callers can read the error from its body.
    /// </summary>
    private static Task<HttpResponseMessage> PortalPage(string portal, string page, string session, object form) =>
        Http.PostAsync($"{portal}/portal/account/{page}?{session}", new StringContent(JsonConvert.SerializeObject(form)));

    /// <summary>
    /// Sends one request to the social service. A credential left null adds no header, which is how
    /// the tests make a request without one.
    /// </summary>
    private async Task<(HttpStatusCode Status, JToken Body)> Send(HttpMethod method, string path, object? body = null, string? token = null, string? apiKey = null)
    {
        using var request = new HttpRequestMessage(method, Social + path);
        if (body is not null)
        {
            request.Content = new StringContent(JsonConvert.SerializeObject(body), Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
        }

        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (apiKey is not null)
        {
            request.Headers.Add("x-api-key", apiKey);
        }

        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // The length is tested first because an empty text has no first character. Anything but a
        // JSON object or array becomes an empty object, so a refusal in plain words still yields
        // its status.
        return (response.StatusCode, text.Length > 0 && text[0] is '{' or '[' ? JToken.Parse(text) : new JObject());
    }
}
