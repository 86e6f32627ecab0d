using System.Text.RegularExpressions;

namespace Corvane.Journeys;

/// <summary>The social web app inside the app: what its buttons count, and the care points of the team chat's posts.</summary>
public sealed class SocialJourneys
{
    private const string OpenLike = ".card .actions button:not([disabled])";

    [Fact]
    public void ALikeInTheFeedIsStoredAndCountedOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Tap("Social Feed");
        WebViewJourneys.WaitUntil(app, $"document.querySelector('{OpenLike}').textContent.startsWith('Like · 2')");
        var post = Regex.Match(WebViewJourneys.Ask(app, $"document.querySelector('{OpenLike}').closest('.card').id")!, "^post-(.+)$").Groups[1].Value;

        WebViewJourneys.TapElement(app, OpenLike);
        app.RunUntil(() => InboxJourneys.LikeCounters(app).Contains(1), "the like was never counted");
        app.Run(2);
        Assert.Equal([1, 1, 1], InboxJourneys.LikeCounters(app));

        // Read again, the post is liked by her once, and offers no second like.
        WebViewJourneys.Ask(app, "location.reload()");
        WebViewJourneys.WaitUntil(app, $"document.querySelector('#post-{post} .actions button').textContent == 'Liked · 3'");
        WebViewJourneys.WaitUntil(app, $"document.querySelector('#post-{post} .actions button').disabled");
        app.Run(2);
        Assert.Equal([1, 1, 1], InboxJourneys.LikeCounters(app));
    });

    [Fact]
    public void ATeamPostsCarePointsArePaidOnceWhereverTheyShow() => Journey.Play(app =>
    {
        app.LogIn("ava");
        int before = CarePoints(app);
        var (reward, message) = (25, OpenTeamChatAtAClaim(app));
        Assert.Equal($"Claim {reward} care points", WebViewJourneys.Ask(app, "document.querySelector('button.claim').textContent"));

        // A second claim sent while the first one runs is not paid either.
        WebViewJourneys.TapElement(app, "button.claim");
        WebViewJourneys.Ask(app, $"tell('claim', 'claim-carepoints', '{message}')");
        app.RunUntil(() => CarePoints(app) > before, "the care points were never paid");
        app.RunUntil(() => TopBarCarePoints() == CardData.FormatNumber(before + reward), "the top bar kept the old balance");
        app.Run(3);
        Assert.Equal(before + reward, CarePoints(app));

        WebViewJourneys.Ask(app, $"tell('claim', 'claim-carepoints', '{message}')");
        app.Run(3);
        Assert.Equal(before + reward, CarePoints(app));
        Assert.Equal(CardData.FormatNumber(before + reward), TopBarCarePoints());
        WebViewJourneys.Ask(app, "location.reload()");
        WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') == null && document.querySelector('.gym button').textContent == 'Claimed'");
    });

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// The grant's answer is lost or too late after the server paid it, and every answer to it stays lost: the post
    /// never offers the claim again, reads "Claiming..." while the answer may still come, and once the app gives up
    /// on it, reads what the server holds for the post, which lists the claim: "Claimed", with no grant sent again.
    /// Before, the app sent the grant again every few seconds and left the server's grant-once to refuse it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AClaimWhoseGrantsAnswerIsLostIsReadBackAsClaimedWithoutASecondGrant(Fault fault) => Journey.Play(app =>
    {
        const string Claimed = "document.querySelector('button.claim') == null && document.querySelector('.gym button').textContent == 'Claimed'";
        const string Post = "document.querySelector('.gym button').textContent";
        app.LogIn("ava");
        int before = CarePoints(app);
        OpenTeamChatAtAClaim(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "AddCustomCurrency");
        WebViewJourneys.TapElement(app, "button.claim");
        app.RunUntil(() => CarePoints(app) == before + 25, "the care points were never paid");
        if (fault == Fault.Late)
        {
            // The answer may still come until the client gives up on it: the post waits, and offers no second claim.
            app.Run(15);
            Assert.Equal("Claiming...", WebViewJourneys.Ask(app, Post));
        }

        app.RunUntil(() => WebViewJourneys.Ask(app, Post) == "Claimed", "the post never read Claimed once the server's record of it could be read");
        app.Run(15);
        Assert.Equal(1, app.Network.Requested.Count(name => name == "AddCustomCurrency"));

        // The chat opened again reads the post as the service holds it.
        WebViewJourneys.Ask(app, "location.reload()");
        WebViewJourneys.WaitUntil(app, Claimed);
        app.Network.Faults.Rate = 0;
        Assert.Equal(before + 25, CarePoints(app));
        Audit.Run(app);
    });

    /// <summary>
    /// A claim whose grant the server has not paid yet, because the grant went nowhere or its answer has not come: the
    /// post says that it is not through yet or is being claimed, offers no second claim, and reads "Claimed" only once the server has paid. Audit
    /// holds the post's word against the server's payments meanwhile.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Late)]
    public void APostReadsClaimedOnlyOnceTheServerHasPaid(Fault fault) => Journey.Play(app =>
    {
        const string Post = "document.querySelector('.gym button').textContent";
        app.LogIn("ava");
        int before = CarePoints(app);
        OpenTeamChatAtAClaim(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "AddCustomCurrency");
        WebViewJourneys.TapElement(app, "button.claim");
        app.Run(5);
        if (fault == Fault.Dropped)
        {
            Assert.Equal(before, CarePoints(app));
            Audit.Run(app);
        }

        // A grant that went nowhere says that the claim is not through yet; one whose answer is still out, that it is
        // being claimed.
        Assert.Equal(fault == Fault.Dropped ? "Not claimed yet. Trying again..." : "Claiming...", WebViewJourneys.Ask(app, Post));
        Assert.Equal("true", WebViewJourneys.Ask(app, "String(document.querySelector('.gym button').disabled)"));

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => WebViewJourneys.Ask(app, Post) == "Claimed", "the post never read Claimed once the server had paid");
        Assert.Equal(before + 25, CarePoints(app));
        Audit.Run(app);
    });

    /// <summary>
    /// A press inside a web page is judged by what the page says: a claim that sent its grant and left the post as it
    /// was, with its answer out and no word of waiting, is found as a silent press on any other screen would be. The
    /// page's own claim says "Claiming...", and is not (<see cref="APostReadsClaimedOnlyOnceTheServerHasPaid"/> audits it).
    /// </summary>
    [Fact]
    public void AWebPagesPressThatLeavesThePageAsItWasIsFoundWhileItsAnswerIsOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTeamChatAtAClaim(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "AddCustomCurrency");
        WebViewJourneys.Ask(app, "window.claim = (button, messageId) => { tell('claim', 'claim-carepoints', messageId); }; 'set'");
        app.Run(1);
        WebViewJourneys.TapElement(app, "button.claim");
        app.Run(WriteWords.WaitingSeconds + 3);
        Assert.Contains("the web page's press sent AddCustomCurrency", app.SilentPresses.Take() ?? "");
    });

    /// <summary>
    /// The post is paid, and its record on the chat service fails: once, or until a restart. The post then pays
    /// nothing more, and its record lands on a later claim or at the next log-in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaidClaimWhoseRecordFailsIsNotPaidAgainAndIsRecordedLater(bool restart)
    {
        var (before, message) = (0, "");
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                before = CarePoints(app);
                message = OpenTeamChatAtAClaim(app);
                int reads = 0;
                app.Network.Fails = request => request.StartsWith("messages/", StringComparison.Ordinal) && app.Network.Requested.Contains("AddCustomCurrency")
                    && (restart || ++reads == 1);
                WebViewJourneys.TapElement(app, "button.claim");
                app.RunUntil(() => CarePoints(app) == before + 25, "the care points were never paid");
                app.Run(3);

                WebViewManager.Required.ProcessAmityMessage(message).Forget();
                app.Run(3);
                Assert.Equal(before + 25, CarePoints(app));
                if (!restart)
                {
                    WebViewJourneys.Ask(app, "location.reload()");
                    WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') == null && document.querySelector('.gym button').textContent == 'Claimed'");
                }
            },
            app =>
            {
                app.WaitForEntry();
                OpenTeamChat(app);
                WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') == null && document.querySelector('.gym button').textContent == 'Claimed'");
                WebViewManager.Required.ProcessAmityMessage(message).Forget();
                app.Run(3);
                Assert.Equal(before + 25, CarePoints(app));
            });
    }

    /// <summary>
    /// ben claims a post's care points in the chat that he opened while on the team, after he has left it. The server
    /// pays nothing and says why, the chat says so and shows the post as the server has it for him, and the grant is
    /// not sent again, in this run or the next. Before, the server paid him, and the app sent the refused record of
    /// his claim at every start.
    /// </summary>
    [Fact]
    public void AClaimByAMemberWhoHasLeftTheTeamIsRefusedWithTheServersWordsAndNotSentAgain()
    {
        var before = 0;
        Journey.Play(
            app =>
            {
                app.LogIn("ben");
                before = CarePoints(app, "ben");
                OpenTeamChatAtAClaim(app);
                app.Gym("leave", "ben");
                WebViewJourneys.TapElement(app, "button.claim");
                var refused = WebViewManager.ClaimRefusedText(25, "Only members of Iron Ravens can claim this post's care points, and you are not on that team.");
                app.RunUntil(() => Toast.ShownText == refused, "the chat never said why the claim was refused");
                Assert.Equal(refused, BarNote.InFront()?.Told);
                WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') == null && document.querySelector('form.compose') == null");
                app.Run(30);
                Assert.Equal(before, CarePoints(app, "ben"));
                Assert.Equal(1, app.Network.Requested.Count(name => name == "AddCustomCurrency"));
                Assert.DoesNotContain("team post", app.Gym("ledger", "ben"));
                Audit.Run(app);
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(20);
                Assert.Equal(0, app.Network.Requested.Count(name => name == "AddCustomCurrency"));
                Assert.Equal(before, CarePoints(app, "ben"));
            });
    }

    /// <summary>
    /// A claim that the device holds as paid and whose record the chat service refuses, as for a member no longer on the
    /// post's team, is given up: it is not sent again at every start.
    /// </summary>
    [Fact]
    public void ARecordOfAClaimThatTheChatServiceRefusesIsGivenUp() => Journey.Play(app =>
    {
        const string Owed = "UnrecordedCarePointClaims";
        var post = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData("chat Iron Ravens 2"u8))[..24];
        app.LogIn("ben");
        app.Gym("leave", "ben");
        LocalSaveManager.Required.SetListFieldNow(Owed, new List<string> { post });
        WebViewManager.Required.RecordUnrecordedClaims();
        app.Run(5);
        Assert.Empty(LocalSaveManager.Required.GetListField<string>(Owed));

        // Only the post's own requests: home's chat is counted meanwhile by its own timer.
        int OfThePost() => app.Network.Requested.Count(name => name.EndsWith(post, StringComparison.Ordinal));
        var sent = OfThePost();
        Assert.True(sent > 0, "the post's record was never sent");
        WebViewManager.Required.RecordUnrecordedClaims();
        app.Run(5);
        Assert.Equal(sent, OfThePost());
    });

    /// <summary>
    /// ben's chat stays open while he leaves the team elsewhere. A message he sends is refused with the server's words,
    /// in sight whole, with no Retry that could only be refused again; once his team's record has him off the team, the
    /// chat says so and offers nothing to send or claim. Before, it said "Check your connection" with a Retry, cut off
    /// at the foot of the screen, and stayed as it was.
    /// </summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void TheOpenChatOfAMemberWhoHasLeftSaysTheServersReasonAndThatHeIsOffTheTeam(int height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ben");
        OpenTeamChat(app);
        WebViewJourneys.WaitUntil(app, "document.querySelector('form.compose') != null");
        app.Gym("leave", "ben");
        WebViewJourneys.TapElement(app, "form.compose input");
        app.Type("still here?");
        app.Press("Enter");
        WebViewJourneys.WaitUntil(app, "document.querySelector('.failed:not([hidden])') != null");
        Assert.Equal("Not sent. Join a team first.", WebViewJourneys.Ask(app, "document.querySelector('.failed').textContent"));
        Assert.Equal("still here?", WebViewJourneys.Ask(app, "document.querySelector('form.compose input').value"));
        WebViewJourneys.WaitUntil(app, "(r => r.top >= 0 && r.bottom <= innerHeight)(document.querySelector('.failed').getBoundingClientRect())");

        app.Refocus();
        var told = WebViewManager.NoLongerOnTeamText("Iron Ravens");
        app.RunUntil(() => BarNote.InFront()?.Told == told, "the open chat never said that he is off the team");
        WebViewJourneys.WaitUntil(app, "document.querySelector('form.compose') == null && document.querySelector('button') == null"
            + " && document.querySelector('main').textContent.includes('Join a team to chat with its members.')");
        Audit.Run(app);

        // The audit finds a chat that went on offering to send, as this one did.
        WebViewJourneys.Ask(app, "document.querySelector('main').insertAdjacentHTML('beforeend', '<form class=\"compose\"><input name=\"text\"><button>Send</button></form>'); 'planted'");
        Assert.Contains("the open team chat offers to send or claim, where her team's record has her on no team",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// A message typed into the team chat is stored and shown, the page keeps her log-in, and a teammate reads it. A
    /// send that fails keeps the text, says so, and sends it on a retry.
    /// </summary>
    [Fact]
    public void ATeamChatMessageKeepsTheLogInAndReachesTheTeammates() => Journey.Play(app =>
    {
        const string Sent = "Raid at six tonight", Retried = "Bring water";
        app.LogIn("ava");
        OpenTeamChat(app);
        WebViewJourneys.WaitUntil(app, "document.querySelector('form.compose') != null");
        WebViewJourneys.TapElement(app, "form.compose input");
        app.Type(Sent);
        app.Press("Enter");
        WebViewJourneys.WaitUntil(app, $"{Shown(Sent)} && document.title == 'Team Chat' && document.querySelector('form.compose input').value == ''");
        Assert.Contains(NoticesOf(app, "ben"), notice => notice.Contains($"ava wrote in your team chat: \"{Sent}\"", StringComparison.Ordinal));

        // The server cannot be reached: the text stays, with a line and a way to send it again.
        WebViewJourneys.Ask(app, "window.realFetch = fetch; window.fetch = () => Promise.reject(new TypeError('offline'))");
        WebViewJourneys.TapElement(app, "form.compose input");
        app.Type(Retried);
        app.Press("Enter");
        WebViewJourneys.WaitUntil(app, "document.querySelector('.failed:not([hidden])') != null");
        Assert.Equal(Retried, WebViewJourneys.Ask(app, "document.querySelector('form.compose input').value"));
        Assert.Equal("False", WebViewJourneys.Ask(app, Shown(Retried)));
        WebViewJourneys.Ask(app, "window.fetch = window.realFetch");
        WebViewJourneys.TapElement(app, ".failed button");
        WebViewJourneys.WaitUntil(app, $"{Shown(Retried)} && {Shown(Sent)} && document.querySelector('.failed') == null");

        app.Tap("#Close");
        app.Press("Escape");
        app.LogOut();
        app.LogIn("ben");
        OpenTeamChat(app);
        WebViewJourneys.WaitUntil(app, $"{Shown(Sent)} && {Shown(Retried)}");
    });

    /// <summary>
    /// A teammate's message shows in the chat that stays open: on the app's return to the front, and within a few seconds
    /// while it stays in front; a text being written stays in its field meanwhile. What the open chat showed has been read: once it
    /// closes, no badge counts it, now or after a restart, and the server holds it as seen.
    /// </summary>
    [Fact]
    public void TheOpenTeamChatShowsATeammatesNewMessage() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenTeamChat(app);
            WebViewJourneys.WaitUntil(app, "document.querySelector('form.compose') != null");
            WebViewJourneys.TapElement(app, "form.compose input");
            app.Type("On my way");

            app.Gym("chat", "ben", "Bring a towel");
            app.Run(TeamChatManager.InSightPollingDelay + 2);
            Assert.True(WebViewJourneys.Ask(app, Shown("Bring a towel")) == "True", "the open chat did not show ben's message within a few seconds");

            app.Gym("chat", "ben", "Leg day at six");
            app.Refocus();
            app.RunUntil(() => WebViewJourneys.Ask(app, Shown("Leg day at six")) == "True", "the open chat never showed ben's message after a refocus");
            Assert.Equal("On my way", WebViewJourneys.Ask(app, "document.querySelector('form.compose input').value"));

            app.Tap("#Close");
            app.Run(TeamChatManager.PollingDelay + 5);
            Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
            Assert.Equal(0, (int)app.Stored("ava")["chatUnread"]!);
            Audit.Run(app);
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(10);
            Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
            Assert.Empty(Sight.TextsIn("Chat"));
            Audit.Run(app);
        });

    /// <summary>
    /// A teammate writes while the chat is open, and the member closes it before the page shows the message: home's
    /// badge counts it and its preview shows it, as the server holds it, by the chat's next count; the audit holds the
    /// badge to what that count read.
    /// </summary>
    [Fact]
    public void AMessageThatCameWhileTheChatWasOpenIsUnreadOnHomeOnceItCloses() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTeamChat(app);
        WebViewJourneys.WaitUntil(app, "document.querySelector('form.compose') != null");
        // Closed at once: the open chat shows a new message within a few seconds, which would make it read.
        app.Gym("chat", "ben", "Ping D quick");
        app.Press("Escape");
        app.Run(1);
        app.Press("Escape");
        var bubble = Scenes.Find<TeamChatPreviewBubble>(includeInactive: true)!;
        var previewed = new HashSet<string>();
        for (var waited = 0; waited < TeamChatManager.PollingDelay + 5; waited++)
        {
            app.Run(1);
            if (bubble.IsShowing)
            {
                previewed.Add(bubble.textField.Text);
            }

            // The chat is counted again as it closes: home agrees with the server from then on, not at the next count.
            if (waited >= 3)
            {
                Assert.Equal(1, (int)app.Stored("ava")["chatUnread"]!);
                Assert.True(NotificationAmountRegister.Required.LastAmountFor(NotificationArea.TeamChats) == 1,
                    $"home's chat badge counts {NotificationAmountRegister.Required.LastAmountFor(NotificationArea.TeamChats)} {waited} s after the chat closed, where the server holds 1");
            }
        }

        Assert.All(previewed, text => Assert.Equal("Ping D quick", text));
        Audit.Run(app);
    });

    private static string Shown(string text) => $"[...document.querySelectorAll('.card .text')].some(line => line.textContent == '{text}')";

    private static IEnumerable<string> NoticesOf(AppDriver app, string member) =>
        app.Stored(member)["notices"]!.Select(notice => (string?)notice["message"] ?? "");

    /// <summary>Opens the team chat at its care-point post, and gives the post's id.</summary>
    internal static string OpenTeamChatAtAClaim(AppDriver app)
    {
        OpenTeamChat(app);
        WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') != null");
        var claim = WebViewJourneys.Ask(app, "document.querySelector('button.claim').getAttribute('onclick')")!;
        var id = Regex.Match(claim, """claim\(this, ["']([^"']+)["']\)""").Groups[1].Value;
        Assert.NotEmpty(id);
        return id;
    }

    internal static void OpenTeamChat(AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Run(2);
        if (Sight.Shows("Stronger Together"))
        {
            app.Tap("Continue");
        }

        app.Tap("#Chat");
    }

    private static int CarePoints(AppDriver app, string member = "ava") => (int)app.Stored(member)["balances"]!["carePoints"]!;

    private static string TopBarCarePoints() =>
        Scenes.FindAll<CurrencyDisplay>(includeInactive: true).Single(display => display.Object.Name == "CareBalance").currencyText.PlainText;
}
