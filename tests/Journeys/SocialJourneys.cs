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
        app.Tap("#TeamBlock");
        app.Run(2);
        if (Sight.Shows("Stronger Together"))
        {
            app.Tap("Continue");
        }

        app.Tap("#Chat");
        WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') != null");
        var claim = WebViewJourneys.Ask(app, "document.querySelector('button.claim').getAttribute('onclick')")!;
        var (reward, message) = (25, Regex.Match(claim, "'([^']+)'").Groups[1].Value);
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

    private static int CarePoints(AppDriver app) => (int)app.Stored("ava")["balances"]!["carePoints"]!;

    private static string TopBarCarePoints() =>
        Scenes.FindAll<CurrencyDisplay>(includeInactive: true).Single(display => display.Object.Name == "CareBalance").currencyText.PlainText;
}
