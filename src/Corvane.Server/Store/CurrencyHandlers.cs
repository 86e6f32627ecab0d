namespace Corvane.Server;

/// <summary>Balances, and the purchase log.</summary>
internal static class CurrencyHandlers
{
    [Event("GetPlayerCurrency")]
    public static object GetBalances(Call call) => new Dictionary<string, object> { ["Player currency"] = Balances(call) };

    /// <summary>The reasons of the charges that follow a sale of the store's lists, whose price the sale took already.</summary>
    private static readonly string[] SaleCharges = ["Cosmetic item purchase", "Gear item purchase"];

    private const string TeamPostReason = "reward for member activity team post";

    /// <summary>The member of a care-point grant that names the team-chat post it pays for.</summary>
    public const string PostMember = "messageId";

    /// <summary>What a member's payment for a team-chat post is kept as, so that the post pays her once.</summary>
    public static string PostPayment(string post) => "post " + post;

    private const string ShareReason = "Share Reward";

    /// <summary>The member of a share reward's grant that names the workout whose share it pays for.</summary>
    public const string ShareMember = "sessionId";

    /// <summary>
    /// How the app pays for what it sells itself, and pays out what it draws itself. The charge after a sale and the
    /// grant of a streak tile are answered with the balances that their own request left, and change nothing more.
    /// </summary>
    [Event("AddCustomCurrency")]
    public static object ChangeBalance(Call call)
    {
        var (currency, amount) = (call.Body.Text("currencyShortCode"), call.Body.Whole("currencyAmount"));
        var reason = call.Body.Has("reason") ? call.Body.Text("reason") : "";
        if (!(SaleCharges.Contains(reason) && amount <= 0) && !Streak.TryGrant(call.World, call.Player, reason, currency, amount)
            && !TryGrantForPost(call, reason, currency, amount) && !TryGrantForShare(call, reason, currency, amount))
        {
            call.Player.Balances.Change(currency, amount);
        }

        return new { Currency = Balances(call) };
    }

    /// <summary>
    /// A team-chat post's care points, whose grant names the post: the first grant for it pays a member of the post's
    /// team, and lists her among the post's claimants in the same step; one sent again after a lost reply or a kill is
    /// answered with the balances as they stand. A post that is gone, or of a team she is not on, pays nothing: its
    /// grant is refused with words for her, as the chat service refuses to list her claim.
    /// </summary>
    /// <returns>False when the grant names no post.</returns>
    private static bool TryGrantForPost(Call call, string reason, string currency, int amount)
    {
        if (reason != TeamPostReason || !string.Equals(currency, Wallet.CarePoints, StringComparison.OrdinalIgnoreCase)
            || amount <= 0 || !call.Body.Has(PostMember))
        {
            return false;
        }

        var (post, member) = (call.Body.Text(PostMember), call.Player);
        var message = call.World.Social.FindMessage(post);
        if (!member.PaymentsTaken.Contains(PostPayment(post)))
        {
            RefusalException.Unless(message is not null, "This post is no longer in the team chat, so its care points cannot be claimed.");
            RefusalException.Unless(message.TeamId == member.TeamId, ClaimRefusal(call.World, message));
            member.PaymentsTaken.Add(PostPayment(post));
            member.Balances.Change(currency, amount);
            call.World.Ledger.Payment = Ledger.RewardMark + "care points of team post " + post;
        }

        if (message is not null)
        {
            ListClaimant(call.World, message, member);
        }

        return true;
    }

    /// <summary>Why a member who is not on the post's team is not paid for it.</summary>
    private static string ClaimRefusal(World world, ChatMessage message) =>
        world.Teams.Find(message.TeamId) is { } team
            ? $"Only members of {team.Name} can claim this post's care points, and you are not on that team."
            : "Only members of the post's team can claim its care points, and you are not on that team.";

    /// <summary>
    /// The post lists the member among its claimants once she is paid for it: a device whose grant's answer was lost
    /// reads the post to learn whether the grant landed, rather than sending it again.
    /// </summary>
    private static void ListClaimant(World world, ChatMessage message, Member member)
    {
        if (message.TeamId == member.TeamId && !message.ClaimedUserIds.Contains(member.Id))
        {
            message.ClaimedUserIds.Add(member.Id);
            world.Social.Save(message);
        }
    }

    /// <summary>
    /// The care points for sharing a workout, whose grant names the workout: the first grant for it pays, and one sent
    /// again after a lost reply or a restart is answered with the balances as they stand.
    /// </summary>
    /// <returns>False when the grant names no workout.</returns>
    private static bool TryGrantForShare(Call call, string reason, string currency, int amount)
    {
        if (reason != ShareReason || !string.Equals(currency, Wallet.CarePoints, StringComparison.OrdinalIgnoreCase)
            || amount <= 0 || !call.Body.Has(ShareMember))
        {
            return false;
        }

        var session = call.Body.Text(ShareMember);
        if (call.Player.PaymentsTaken.Add("share " + session))
        {
            call.Player.Balances.Change(currency, amount);
            call.World.Ledger.Payment = Ledger.RewardMark + "share of workout " + session;
        }

        return true;
    }

    /// <summary>
    /// Only a record: the purchase has been paid for by another request. A record sent again, as after its reply was
    /// lost, names the same moment, and is kept once.
    /// </summary>
    [Action("updatePlayerTransactionLog")]
    public static object LogPurchase(Call call)
    {
        var body = call.Body;
        var member = call.World.Members.Get(body.Text("playerId"));
        var purchase = new
        {
            dateTime = body.Text("dateTime"),
            item = body.Text("itemShortCode"),
            currency = body.Text("currencyType"),
            price = body.Number("purchaseAmount"),
            before = body.Number("beforePurchaseAmount"),
            after = body.Number("afterPurchaseAmount"),
        };
        var state = Json.Store(purchase);
        if (call.World.Sql.Value<long>($"SELECT count(*) FROM purchases WHERE member_id = {member.Id} AND state = {state}") == 0)
        {
            call.World.Sql.Execute($"INSERT INTO purchases (member_id, state) VALUES ({member.Id}, {state})");
        }

        return true;
    }

    private static Dictionary<string, int> Balances(Call call) => new(call.Player.Balances)
    {
        ["xp"] = Track.LifetimeXp.ProgressOf(call.Player, call.Now).Value,
        ["seasonXP"] = Track.SeasonXp.ProgressOf(call.Player, call.Now).Value,
    };
}
