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

    /// <summary>Opens the team chat at its care-point post, and gives the post's id.</summary>
    private static string OpenTeamChatAtAClaim(AppDriver app)
    {
        OpenTeamChat(app);
        WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') != null");
        var claim = WebViewJourneys.Ask(app, "document.querySelector('button.claim').getAttribute('onclick')")!;
        var id = Regex.Match(claim, """claim\(this, ["']([^"']+)["']\)""").Groups[1].Value;
        Assert.NotEmpty(id);
        return id;
    }

    private static void OpenTeamChat(AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Run(2);
        if (Sight.Shows("Stronger Together"))
        {
            app.Tap("Continue");
        }

        app.Tap("#Chat");
    }

    private static int CarePoints(AppDriver app) => (int)app.Stored("ava")["balances"]!["carePoints"]!;

    private static string TopBarCarePoints() =>
        Scenes.FindAll<CurrencyDisplay>(includeInactive: true).Single(display => display.Object.Name == "CareBalance").currencyText.PlainText;
}
