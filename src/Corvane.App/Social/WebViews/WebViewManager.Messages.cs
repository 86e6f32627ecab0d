using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

// What the pages of the social web app tell the app: quests done, and care points claimed on team-chat posts.
public sealed partial class WebViewManager
{
    private const string CarePointsReason = "reward for member activity team post";

    private const string UnrecordedClaimsKey = "UnrecordedCarePointClaims";

    private const string UnsettledGrantsKey = "UnsettledCarePointGrants";

    private const string UnreadClaimsKey = "UnreadCarePointClaims";

    /// <summary>How long a claim whose post could not be read waits before it is tried again.</summary>
    private const float UnreadClaimRetrySeconds = 5;

    private bool _unreadClaimRetryDue;

    /// <summary>The words of the last claim that the server refused, which the note of her leaving does not put away.</summary>
    private string? _claimRefusedNote;

    private readonly HashSet<string> _claimsRunning = [];

    /// <summary>
    /// How many times this run a post's grant whose answer was lost has been sent again once the balances were read
    /// back; a grant the server keeps refusing waits for the member's next claim or log-in after that.
    /// </summary>
    private readonly Dictionary<string, int> _settledAfterReadBack = [];

    /// <summary>The posts whose grant's answer was lost and whose balances have not been read back yet.</summary>
    private readonly HashSet<string> _awaitingReadBack = [];

    /// <summary>Sent again a few seconds apart, as a read-back is tried again, for about two minutes.</summary>
    private const int SettlesAfterReadBack = 24;

    /// <summary>Only a page of the social web app may raise quests or claim care points.</summary>
    public static bool IsSocialAppPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && Uri.TryCreate(WebViewConstants.AMITY_URL, UriKind.Absolute, out var app)
        && page.Scheme == app.Scheme && page.Authority == app.Authority
        && page.AbsolutePath.StartsWith(app.AbsolutePath, StringComparison.Ordinal);

    public void HandleQuestTracking(string key, string value)
    {
        if (WebViewConstants.GetQuestType(key) is not { } type)
        {
            Debug("Quest Tracking received an unknown key: " + key);
            return;
        }

        if (type == AmityQuestType.CLAIM_CAREPOINTS)
        {
            ProcessAmityMessage(value).Forget();
            return;
        }

        if (WebViewConstants.Counters(type) is not var (metrics, team))
        {
            return;
        }

        int count = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) ? read : 0;
        long stamp = TeamViewController.Instance?.teamSeasonQuestTimer?.GetOverrideTimestamp() ?? TeamSeasonQuestTimer.NoOverride;
        var packet = new JObject();
        foreach (var metric in metrics)
        {
            packet[metric] = count;
        }

        APIManager.Required.MetricTracking(packet);
        APIManager.Required.TeamMetricTracking(new JObject { [team] = count, ["DateInSec"] = stamp });
    }

    /// <summary>
    /// Claims a team-chat post's care points once: the balance is credited through the currency manager, and the
    /// claim is recorded on the post only once the grant has succeeded. A second claim while one runs is ignored.
    /// A post whose grant succeeded is kept on the device until its record lands, and counts as claimed meanwhile:
    /// its record is sent again on the member's next claim and at her next log-in. The grant names the post, so the
    /// server pays it once: one that failed, or whose reply was lost or never came, is kept and sent again then too.
    /// </summary>
    public async Task ProcessAmityMessage(string messageId)
    {
        RecordUnrecordedClaims(except: messageId);
        await Run(messageId, () => Claim(messageId));
    }

    /// <summary>
    /// Sends again the records of the member's claims that were paid and not yet recorded, and the grants whose answer
    /// never came, and tries again the claims whose post could not be read.
    /// </summary>
    public void RecordUnrecordedClaims(string? except = null)
    {
        foreach (var unread in UnreadClaims().Where(unread => unread != except))
        {
            Run(unread, () => Claim(unread)).Forget();
        }

        foreach (var owed in UnrecordedClaims().Where(owed => owed != except))
        {
            Run(owed, () => Record(owed)).Forget();
        }

        foreach (var unsettled in UnsettledGrants().Where(unsettled => unsettled.MessageId != except))
        {
            Run(unsettled.MessageId, () => Settle(unsettled)).Forget();
        }
    }

    /// <summary>The posts that the member has claimed and the server has paid, whose claim is not yet recorded on them.</summary>
    private static List<string> ClaimsPaid() => UnrecordedClaims();

    /// <summary>The posts that the member has claimed whose grant the server has not answered yet: paid or not, it does not say.</summary>
    private List<string> ClaimsUnanswered()
    {
        var paid = ClaimsPaid();
        return [.. UnsettledGrants().Select(grant => grant.MessageId).Concat(UnreadClaims()).Concat(_claimsRunning).Distinct().Where(post => !paid.Contains(post))];
    }

    /// <summary>The posts among <see cref="ClaimsUnanswered"/> whose grant failed or whose answer was lost this run: they are tried again.</summary>
    private List<string> ClaimsRetried()
    {
        var unanswered = ClaimsUnanswered();
        return [.. _settledAfterReadBack.Keys.Concat(_awaitingReadBack).Distinct().Where(unanswered.Contains)];
    }

    private async Task Run(string messageId, Func<Task> claim)
    {
        if (!_claimsRunning.Add(messageId))
        {
            return;
        }

        try
        {
            await claim();
        }
        finally
        {
            _claimsRunning.Remove(messageId);

            // The open chat shows the claim as the chat service holds it now: claimed, or offered again. A grant whose
            // answer was lost is sent again once the balances are read back: until then the post keeps what the
            // member's tap made of it, and offers no second claim that the server may have paid already.
            if (!_awaitingReadBack.Contains(messageId))
            {
                RefreshTeamChat();
            }
        }
    }

    private void PageMessage(WebView view, WebMessage message)
    {
        if (!IsSocialAppPage(view.Address))
        {
            Debug("A page outside the social app sent a message, which was ignored.");
            return;
        }

        if (WebViewConstants.GetMessageType(message.Path) is null)
        {
            Debug($"Incompatible message type: {message.Path}");
            return;
        }

        if (message.Arguments.FirstOrDefault() is { Key: { } key } first)
        {
            HandleQuestTracking(key, first.Value);
        }
    }

    private async Task Claim(string messageId)
    {
        string userName = Hub?.UserName() ?? "";
        if (UnrecordedClaims().Contains(messageId))
        {
            Testing($"*{userName}* attempted to claim, but is enlisted as already claimed on message: {messageId}");
            await Record(messageId);
            return;
        }

        if (UnsettledGrants().Find(unsettled => unsettled.MessageId == messageId) is { } kept)
        {
            await Settle(kept);
            return;
        }

        string userId = Hub?.LoggedInUserId ?? "";
        Testing($"*{userName}* got to ProcessAmityMessage for messageId: {messageId}");

        // Kept until the post is read: a read whose answer is lost must not end the claim the member made.
        SetUnreadClaims([.. UnreadClaims().Append(messageId).Distinct()]);
        var gone = false;
        var metadata = await ReadClaims(messageId, gone: () => gone = true);
        if (metadata is null && !gone)
        {
            Log.Error($"Care points: the claim of message {messageId} is tried again, since its post could not be read.");
            RetryUnreadClaimsSoon();
            return;
        }

        SetUnreadClaims([.. UnreadClaims().Where(unread => unread != messageId)]);
        if (metadata is null)
        {
            return;
        }

        if (metadata.claimedUserIds!.Contains(userId))
        {
            Testing($"*{userName}* attempted to claim, but is enlisted as already claimed on message: {messageId}");
            Debug("This auto-post's care points were already claimed.");
            return;
        }

        // Kept before it is sent: a grant whose answer is lost, or a kill before it comes, may have paid already.
        var grant = new UnsettledCareGrant(messageId, metadata.carePointsReward);
        SetUnsettledGrants([.. UnsettledGrants().Where(unsettled => unsettled.MessageId != messageId), grant]);
        if (await Paid(grant))
        {
            await Record(messageId, metadata);
        }
    }

    /// <summary>
    /// Settles a grant whose answer never came by what the server holds for its post: the grant that pays lists the
    /// member among the post's claimants, so a post that lists her was paid, and shows as claimed with no grant sent
    /// again. One that does not list her was not paid: the grant is sent once more.
    /// </summary>
    private async Task Settle(UnsettledCareGrant grant)
    {
        var gone = false;
        var metadata = await ReadClaims(grant.MessageId, gone: () => gone = true);
        if (metadata is null)
        {
            if (gone)
            {
                SetUnsettledGrants([.. UnsettledGrants().Where(unsettled => unsettled.MessageId != grant.MessageId)]);
            }
            else
            {
                SettleAfterReadBack(grant);
            }

            return;
        }

        if (metadata.claimedUserIds!.Contains(Hub?.LoggedInUserId ?? ""))
        {
            Log.Info($"Care points: the post {grant.MessageId} lists the claim, so its grant whose answer was lost was paid.");
            Granted(grant);
            Recorded(grant.MessageId);
            return;
        }

        if (await Paid(grant))
        {
            await Record(grant.MessageId, metadata);
        }
    }

    /// <summary>
    /// Sends the grant; once it is answered the post counts as paid, and its record is owed. One the server refused pays
    /// nothing however often it comes: it is given up, the member reads the server's words, and the chat shows the post
    /// as the service holds it.
    /// </summary>
    private async Task<bool> Paid(UnsettledCareGrant grant)
    {
        var (paid, failure) = await Grant(grant.MessageId, grant.Reward);
        if (!paid && failure is { Refused: true })
        {
            Log.Warning($"Care points: the grant for message {grant.MessageId} was refused ({failure.Words}), so the claim is given up.");
            _settledAfterReadBack.Remove(grant.MessageId);
            SetUnsettledGrants([.. UnsettledGrants().Where(unsettled => unsettled.MessageId != grant.MessageId)]);
            _claimRefusedNote = ClaimRefusedText(grant.Reward, failure.Words);
            Toast.Keep(MaterialIconKind.AlertCircleOutline, _claimRefusedNote);

            // A post refuses a member who is not on its team: her team is read back, and every screen of it follows.
            Hub?.ReadBack(ServerHoldings.Team);
            return false;
        }

        if (!paid)
        {
            Log.Error($"Care points: the grant for message {grant.MessageId} failed, so the claim is not recorded yet.");
            SettleAfterReadBack(grant);
            ShowClaimsHeld();
            return false;
        }

        Granted(grant);
        return true;
    }

    /// <summary>The grant is known paid: the post counts as claimed, and its record is owed until the post lists her.</summary>
    private void Granted(UnsettledCareGrant grant)
    {
        _settledAfterReadBack.Remove(grant.MessageId);

        // Kept before the record is sent: a record that fails, or a kill before it lands, must not let the post pay again.
        SetUnrecordedClaims([.. UnrecordedClaims().Append(grant.MessageId).Distinct()]);
        SetUnsettledGrants([.. UnsettledGrants().Where(unsettled => unsettled.MessageId != grant.MessageId)]);
        Testing($"*{Hub?.UserName() ?? ""}* claimed *{grant.Reward} CP* from message: {grant.MessageId}!");
        HomeScreenController.Instance?.userInformationViewController.UpdateViewController();
        ShowClaimsHeld();
    }

    /// <summary>
    /// A grant whose answer was lost may have been paid: once the balances read back after it land, which says that
    /// the server answers again, the post is read (<see cref="Settle"/>), and the grant is sent again only if the
    /// post says that it was not paid.
    /// </summary>
    private void SettleAfterReadBack(UnsettledCareGrant grant)
    {
        var (post, sent) = (grant.MessageId, _settledAfterReadBack.GetValueOrDefault(grant.MessageId));
        if (sent >= SettlesAfterReadBack || Hub is not { } hub || !_awaitingReadBack.Add(post))
        {
            return;
        }

        _settledAfterReadBack[post] = sent + 1;
        hub.DecideAfterReadBack(ServerHoldings.Balances, () => true, outcome =>
        {
            if (outcome == WriteOutcome.NotKnownYet)
            {
                return;
            }

            // Heard within the claim's own run, when the balances had already landed: it is sent once that run ends, and
            // a grant lost again is not sent at once once more.
            StartRoutine(Settling());
            IEnumerator<Wait> Settling()
            {
                yield return Wait.Until(() => !_claimsRunning.Contains(post));
                if (sent > 0)
                {
                    yield return Wait.Seconds(UnreadClaimRetrySeconds);
                }

                _awaitingReadBack.Remove(post);
                if (UnsettledGrants().Find(unsettled => unsettled.MessageId == post) is { } kept)
                {
                    Run(post, () => Settle(kept)).Forget();
                }
                else
                {
                    RefreshTeamChat();
                }
            }
        }, this);
    }

    /// <summary>The post's metadata as the chat service holds it now, with an empty list of claimants where it has none.</summary>
    private static async Task<AmityMessageMetadata?> ReadClaims(string messageId, Action? gone = null)
    {
        var reply = await Platform.Http.SendAsync(NotificationsAmityConnector.Bearer(HttpRequest.Get(MessageAddress(messageId)), TeamChatManager.Token));
        if (!reply.IsSuccess)
        {
            Log.Error($"Care points: the message could not be read: {reply.Error}");
            if (reply.Status == 404)
            {
                gone?.Invoke();
            }

            return null;
        }

        Debug(reply.Text);
        var metadata = ReplyJson.ReadOrDefault<AmityMessageObjects>(ReplyJson.Parse(reply.Text))?.messages?.FirstOrDefault()?.metadata;
        metadata?.claimedUserIds ??= [];
        return metadata;
    }

    /// <summary>
    /// Adds the member to the post's claimants. Without <paramref name="metadata"/> the post is read again first, so that
    /// the claims of others since are kept. Once the post lists her, the device forgets the claim.
    /// </summary>
    private static async Task Record(string messageId, AmityMessageMetadata? metadata = null)
    {
        string userId = Hub?.LoggedInUserId ?? "";
        metadata ??= await ReadClaims(messageId, gone: () => Recorded(messageId));
        if (metadata is null)
        {
            return;
        }

        var claimed = metadata.claimedUserIds ??= [];
        if (!claimed.Contains(userId))
        {
            claimed.Add(userId);
            var body = JsonConvert.SerializeObject(new { metadata });
            var put = NotificationsAmityConnector.Bearer(HttpRequest.Post(MessageAddress(messageId), body) with { Method = HttpMethod.Put }, TeamChatManager.Token);
            var recorded = await Platform.Http.SendAsync(put);
            if (!recorded.IsSuccess && !RefusedForGood(recorded.Status))
            {
                Log.Error($"Care points: the claim could not be recorded, and is sent again later: {recorded.Error}");
                return;
            }

            if (!recorded.IsSuccess)
            {
                // The chat service will not list her, as for a member no longer on the post's team: sending it again at
                // every start would be refused each time.
                Log.Warning($"Care points: the chat service refused to record the claim of message {messageId}, so it is not sent again: {recorded.Error}");
                Recorded(messageId);
                return;
            }

            Debug(recorded.Text);
        }

        Recorded(messageId);
    }

    /// <summary>
    /// An answer that turns the request down for what it asks, not for the moment: a log-in that lapsed, a time-out
    /// or too many requests may pass, and are tried again.
    /// </summary>
    private static bool RefusedForGood(int status) => status is >= 400 and < 500 and not (401 or 408 or 429);

    private static void Recorded(string messageId)
    {
        var owed = UnrecordedClaims();
        if (owed.Remove(messageId))
        {
            SetUnrecordedClaims(owed);
        }
    }

    private static string MessageAddress(string messageId) => NotificationsAmityConnector.Address("/api/v3/messages/" + Uri.EscapeDataString(messageId));

    /// <summary>The posts whose care points the member was paid and whose record has not landed yet.</summary>
    private static List<string> UnrecordedClaims() => LocalSaveManager.Instance?.GetListField<string>(UnrecordedClaimsKey) ?? [];

    private static void SetUnrecordedClaims(List<string> owed) => LocalSaveManager.Instance?.SetListFieldNow(UnrecordedClaimsKey, owed);

    /// <summary>The claims whose grant was sent and not answered: the server may or may not have paid them.</summary>
    private void RetryUnreadClaimsSoon()
    {
        if (_unreadClaimRetryDue)
        {
            return;
        }

        _unreadClaimRetryDue = true;
        StartRoutine(RetryUnreadClaims());
    }

    private IEnumerator<Wait> RetryUnreadClaims()
    {
        yield return Wait.Seconds(UnreadClaimRetrySeconds);
        _unreadClaimRetryDue = false;
        if (Hub?.UserIsLoggedIn() == true)
        {
            RecordUnrecordedClaims();
        }
    }

    /// <summary>The posts whose claim the member made and whose post has not been read since: nothing is paid for them yet.</summary>
    private static List<string> UnreadClaims() => LocalSaveManager.Instance?.GetListField<string>(UnreadClaimsKey) ?? [];

    private static void SetUnreadClaims(List<string> unread) => LocalSaveManager.Instance?.SetListFieldNow(UnreadClaimsKey, unread);

    private static List<UnsettledCareGrant> UnsettledGrants() =>
        LocalSaveManager.Instance?.GetListField<UnsettledCareGrant>(UnsettledGrantsKey) ?? [];

    private static void SetUnsettledGrants(List<UnsettledCareGrant> unsettled) =>
        LocalSaveManager.Instance?.SetListFieldNow(UnsettledGrantsKey, unsettled);

    /// <summary>What the member reads of a claim whose grant the server refused: the server's own words of why.</summary>
    public static string ClaimRefusedText(int reward, string words) => $"Your {reward} care points were not claimed. {words}".TrimEnd();

    private static Task<(bool Paid, ModelError? Failure)> Grant(string messageId, int reward)
    {
        var granted = new TaskCompletionSource<(bool, ModelError?)>();
        if (CurrencyManager.Instance is not { } currencies || reward <= 0)
        {
            granted.SetResult((false, null));
            return granted.Task;
        }

        currencies.GrantOnce(reward, StoreCurrencyType.Care, CarePointsReason, messageId, (paid, failure) => granted.TrySetResult((paid, failure)));
        return granted.Task;
    }

    private static void Testing(string line) => SlackController.Instance?.SendSlackMessage(line, AppSettings.TestingChannel, "CarePoints Feature");

    /// <summary>A care-point grant sent for a post, kept until the server has answered it.</summary>
    private sealed record UnsettledCareGrant(string MessageId, int Reward);
}
