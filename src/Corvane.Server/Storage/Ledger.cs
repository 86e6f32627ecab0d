using System.Globalization;

namespace Corvane.Server;

/// <summary>
/// Every change of a member's balances and holdings, with the request that made it, written in that request's own
/// transaction. The changes are found by holding each member as it was read against the member as it is written back,
/// so no handler can change a balance without its line.
/// </summary>
internal sealed class Ledger(Sql sql, DateTimeOffset now)
{
    /// <summary>The mark of a reward that is paid once only: the same mark on two requests is a reward paid twice.</summary>
    public const string RewardMark = "reward ";

    /// <summary>The mark of a sale, whose request must hold both the charge and the goods.</summary>
    public const string SaleMark = "sale ";

    private readonly List<(string MemberId, string What, long Change)> _noted = [];
    private long? _request;

    /// <summary>The request as the ledger names it: its event or action, and what it asked for.</summary>
    public string Cause { get; set; } = "";

    /// <summary>What the request pays or sells, when it is one of the payments kept to once: a reward or a sale.</summary>
    public string? Payment { get; set; }

    /// <summary>Everything that the ledger follows of a member, by name, with its amount.</summary>
    public static Dictionary<string, long> Holdings(Member member)
    {
        var holdings = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (currency, balance) in member.Balances)
        {
            holdings[currency] = balance;
        }

        Count(holdings, "cards ", member.Cards.Select(card => (card.Key, (long)card.Value)));
        Count(holdings, "power-up ", member.PowerUps.Select(powerUp => (powerUp.Key, (long)powerUp.Value)));
        Count(holdings, "gear ", member.Gear.GroupBy(gear => gear.ShortCode).Select(group => (group.Key, (long)group.Count())));
        Count(holdings, "cosmetic ", member.Cosmetics.Select(code => (code, 1L)));
        Count(holdings, "front desk ", member.FrontDesk.GroupBy(code => code).Select(group => (group.Key, (long)group.Count())));
        Count(holdings, "unlocked ", member.Unlocked.Select(code => (code, 1L)));
        if (member.Streak.Passes != 0)
        {
            holdings["streak passes"] = member.Streak.Passes;
        }

        return holdings;
    }

    /// <summary>A change that is not the member's own record, such as what a purchase adds to the team.</summary>
    public void Note(Member member, string what, long change) => _noted.Add((member.Id, what, change));

    /// <summary>Writes what changed between the two states of one member, in the transaction that changed it.</summary>
    public void Record(string memberId, IReadOnlyDictionary<string, long>? before, IReadOnlyDictionary<string, long> after)
    {
        foreach (var what in after.Keys.Union(before?.Keys ?? []).Order(StringComparer.Ordinal))
        {
            var (was, @is) = (before?.GetValueOrDefault(what) ?? 0, after.GetValueOrDefault(what));
            if (was != @is)
            {
                Write(memberId, what, @is - was, @is);
            }
        }

        foreach (var (_, what, change) in _noted.Where(noted => noted.MemberId == memberId))
        {
            Write(memberId, what, change, after: null);
        }

        _noted.RemoveAll(noted => noted.MemberId == memberId);
    }

    /// <summary>Lines for a member whose record the world held before it kept a ledger: what it held then.</summary>
    public static void Open(Sql sql, DateTimeOffset now)
    {
        if (sql.Value<long>($"SELECT count(*) FROM ledger") > 0)
        {
            return;
        }

        var ledger = new Ledger(sql, now) { Cause = "held before the ledger" };
        foreach (var (id, state) in sql.Rows($"SELECT id, state FROM members", row => (row.GetString(0), row.GetString(1))))
        {
            ledger.Record(id, before: null, Holdings(Json.Restore<Member>(state)));
        }
    }

    /// <summary>
    /// Writes, for each member, a line for whatever the ledger's lines do not add up to, as after a world was mended:
    /// the ledger then tells from there on what changed.
    /// </summary>
    public static void Reconcile(World world, string cause, string? memberId = null)
    {
        world.Ledger.Cause = cause;
        var members = world.Sql.Rows($"SELECT id, state FROM members", row => (Id: row.GetString(0), State: row.GetString(1)))
            .Where(row => memberId is null || row.Id == memberId);
        foreach (var (id, state) in members)
        {
            var held = Holdings(Json.Restore<Member>(state));
            var sums = world.Sql.Rows(
                    $"SELECT what, sum(change) FROM ledger WHERE member_id = {id} GROUP BY what",
                    row => (What: row.GetString(0), Sum: row.GetInt64(1)))
                .Where(sum => held.ContainsKey(sum.What) || IsHolding(sum.What))
                .ToDictionary(sum => sum.What, sum => sum.Sum);
            world.Ledger.Record(id, sums, held);
        }
    }

    /// <summary>Whether a line is of the member's own record, as <see cref="Holdings"/> names them.</summary>
    private static bool IsHolding(string what) =>
        new Wallet().ContainsKey(what) || what == "streak passes"
        || new[] { "cards ", "power-up ", "gear ", "cosmetic ", "front desk ", "unlocked " }.Any(kind => what.StartsWith(kind, StringComparison.Ordinal));

    /// <summary>The member's lines, oldest first.</summary>
    public static List<Line> Of(Sql sql, string memberId) => sql.Rows(
        $"SELECT request, at, cause, payment, what, change, after FROM ledger WHERE member_id = {memberId} ORDER BY number",
        row => new Line(
            row.GetInt64(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)), row.GetString(2),
            row.IsDBNull(3) ? null : row.GetString(3), row.GetString(4), row.GetInt64(5), row.IsDBNull(6) ? null : row.GetInt64(6)));

    /// <summary>
    /// What is wrong with a member's payments: a reward paid by more than one request, a sale whose request did not
    /// both charge and give, a negative balance, a holding that its lines do not add up to (a change made past the
    /// server), or a redeemed quest whose XP the app never credited. The goods that a sale gives to the buyer's teammates are paid by the buyer's charge, in the same
    /// request, on the buyer's lines.
    /// </summary>
    public static List<string> Audit(Sql sql, IReadOnlyList<Line> lines, Member member)
    {
        List<string> findings = [];
        foreach (var paid in lines.Where(line => line.Payment?.StartsWith(RewardMark, StringComparison.Ordinal) == true)
            .GroupBy(line => line.Payment).Where(paid => paid.Select(line => line.Request).Distinct().Count() > 1))
        {
            findings.Add($"{paid.Key} paid by requests {string.Join(", ", paid.Select(line => line.Request).Distinct())}");
        }

        foreach (var sale in lines.Where(line => line.Payment?.StartsWith(SaleMark, StringComparison.Ordinal) == true)
            .GroupBy(line => line.Request))
        {
            var charged = sale.Any(line => line.Change < 0 && member.Balances.ContainsKey(line.What));
            var given = sale.Any(line => line.Change > 0);
            if (given && !charged)
            {
                var buyers = BuyersOf(sql, sale.Key, sale.First().Payment!, member.Id);
                if (buyers != 1)
                {
                    findings.Add(buyers == 0
                        ? $"request {sale.Key} ({sale.First().Payment}) gave its goods without their charge"
                        : $"request {sale.Key} ({sale.First().Payment}) charged {buyers} other members for the goods it gave");
                }
            }
            else if (charged && !given)
            {
                findings.Add($"request {sale.Key} ({sale.First().Payment}) charged without its goods");
            }
        }

        var sums = lines.GroupBy(line => line.What).ToDictionary(group => group.Key, group => group.Sum(line => line.Change));
        var held = Holdings(member);
        foreach (var what in held.Keys.Union(sums.Keys.Where(held.ContainsKey)).Order(StringComparer.Ordinal))
        {
            if (held[what] != sums.GetValueOrDefault(what))
            {
                findings.Add($"{what} is {held[what]}, and its lines add up to {sums.GetValueOrDefault(what)}");
            }
        }

        findings.AddRange(member.Balances.Where(balance => balance.Value < 0).Select(balance => $"{balance.Key} is below zero"));

        // XP is not a holding of the ledger's; the server knows which redeemed quests still wait for the app's credit.
        findings.AddRange(member.QuestXpOwed.Select(owed => FormattableString.Invariant(
            $"the {owed.Duration} quest {owed.ShortCode} was redeemed at {owed.RedeemedAt.UtcDateTime:yyyy-MM-ddTHH:mm:ssZ}, and its {owed.Xp} XP was never credited")));
        findings.AddRange(PurchaseRecordFindings(sql, lines, member.Id));
        return findings;
    }

    /// <summary>
    /// Where the app's record of the member's purchases (table <c>purchases</c>) is not one row for each sale that the
    /// store's lists and the daily deals made: a sale left out, a refused one recorded, or one recorded twice. Chests,
    /// power-ups and upgrades are recorded under other names, and are not held to it.
    /// </summary>
    private static IEnumerable<string> PurchaseRecordFindings(Sql sql, IReadOnlyList<Line> lines, string memberId)
    {
        var sales = lines.GroupBy(line => line.Request)
            .Select(request => (Item: SoldItem(request.First()), Charge: request.FirstOrDefault(line => line.Change < 0 && new Wallet().ContainsKey(line.What))))
            .Where(sale => sale.Item is not null && sale.Charge is not null)
            .Select(sale => (Sale: (Item: sale.Item!, Currency: sale.Charge!.What.ToUpperInvariant(), Price: -sale.Charge.Change), sale.Charge.At))
            .ToList();
        var sold = sales.Select(sale => sale.Sale).ToList();
        var recorded = sql.Rows($"SELECT state FROM purchases WHERE member_id = {memberId}", row => JObject.Parse(row.GetString(0)))
            .Select(state => (Item: state.Value<string>("item") ?? "", Currency: (state.Value<string>("currency") ?? "").ToUpperInvariant(), Price: (long)Math.Round(state.Value<double>("price"))))
            .ToList();
        return from sale in sold.Distinct()
               let made = sold.Count(other => other == sale)
               let rows = recorded.Count(row => row == sale)
               where made != rows
               let last = sales.Where(other => other.Sale == sale).Max(other => other.At)
               select $"the purchase record holds {rows} records of {sale.Item} bought for {sale.Price} {sale.Currency.ToLowerInvariant()}, where the server made {made} such sales"
                   + (rows < made ? $", the last at {last.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture)}" : "");
    }

    /// <summary>The item that a request's lines sold, if they are a sale of the store's lists or a daily deal.</summary>
    private static string? SoldItem(Line line)
    {
        const string deal = "PurchaseStoreItem type=DailyDeal shortCode=";
        if (line.Cause.StartsWith(deal, StringComparison.Ordinal))
        {
            return line.Cause[deal.Length..].Split(' ')[0];
        }

        return line.Payment is { } payment && payment.StartsWith(SaleMark, StringComparison.Ordinal)
            && !payment.StartsWith(SaleMark + "chest ", StringComparison.Ordinal)
            ? payment[SaleMark.Length..].Split('|')[0]
            : null;
    }

    /// <summary>How many other members the sale's request charged: the one buyer, when its goods went to a team.</summary>
    private static int BuyersOf(Sql sql, long request, string payment, string memberId) => sql.Rows(
            $"SELECT member_id, what FROM ledger WHERE request = {request} AND payment = {payment} AND member_id <> {memberId} AND change < 0",
            row => (Member: row.GetString(0), What: row.GetString(1)))
        .Where(line => new Wallet().ContainsKey(line.What)).Select(line => line.Member).Distinct().Count();

    private static void Count(Dictionary<string, long> holdings, string kind, IEnumerable<(string Code, long Amount)> amounts)
    {
        foreach (var (code, amount) in amounts.Where(amount => amount.Amount != 0))
        {
            holdings[kind + code] = amount;
        }
    }

    private void Write(string memberId, string what, long change, long? after)
    {
        // One number for every line of the transaction: the first line's own.
        _request ??= (sql.Value<long?>($"SELECT max(number) FROM ledger") ?? 0) + 1;
        sql.Execute($"""
            INSERT INTO ledger (member_id, request, at, cause, payment, what, change, after)
            VALUES ({memberId}, {_request}, {now.ToUnixTimeMilliseconds()}, {Cause}, {Payment}, {what}, {change}, {after})
            """);
    }

    /// <param name="After">What the member holds after the change; none for a change noted outside the record.</param>
    public sealed record Line(
        long Request, DateTimeOffset At, string Cause, string? Payment, string What, long Change, long? After);
}
