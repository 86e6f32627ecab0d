/*
 * Answers the requests under "portal" by matching the segments of the path. The API calls check
 * the installation's key first and find the member by a token; the account pages know the member
 * by a session alone. The path of a member runs from LogIn, which turns a member number into a
 * token, through the second log-in, which turns the token into a link holding a session, to Page.
 * Page renders one of four views, or on a POST hands the form to Change, and the script that Html
 * puts in each page reloads it to show the result. The state is in member.Portal: memberships,
 * bookings and card.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// The gym-management portal: its member API, in two stages of log-in, and the pages for booking, the account, a
/// membership and payment. The API takes this installation's key; the pages take the session that stage two makes,
/// which lasts 45 minutes.
/// </summary>
internal sealed class PortalDoor(Installation installation, Addresses addresses, Database database) : IDoor
{
    /// <summary>
    /// The kind is part of each lookup: Api asks for this one and Page for SessionKind, so a token
    /// and a session have to be issued and looked up under the same kind.
    /// </summary>
    public const string TokenKind = "portal-token";
    public const string SessionKind = "portal-session";

    /// <summary>
    /// Counted from the second log-in and not extended by Page: a session made at 10:00 ends at
    /// 10:45, however busy the member was.
    /// </summary>
    private static readonly TimeSpan SessionLength = TimeSpan.FromMinutes(45);

    /// <summary>
    /// The order of the stages matters: the first log-in gives the token that the other API paths
    /// need, and the second gives the address, with its session, that the account pages need. The
    /// list pattern hands Page the segments after "account", so an address with none gives an empty
    /// array, which is the account view.
    /// </summary>
    public Reply Answer(Request request) => request.Path switch
    {
        ["portal", "api", "v1", "login"] => database.Transact(world => LogIn(world, request)),
        ["portal", "api", "v2", "member", "login"] => Api(request, (world, member) => new { url = $"{Root}/portal/account?session={Session(world, member)}" }),
        ["portal", "api", "v1", "member", "memberships"] => Api(request, (_, member) => new
        {
            result = member.Portal.Memberships.Select(plan => new { id = plan.Id, name = plan.Plan, startdate = plan.Since }),
        }),
        ["portal", "api", "v2", "member", "bookings"] => Api(request, (_, member) => new
        {
            result = new { servicebookings = member.Portal.Bookings.Select(booking => new { id = booking.Id, servicename = booking.Class, starttime = booking.At }) },
        }),
        ["portal", "account", .. var page] => database.Transact(world => Page(world, request, page)),
        _ => throw RefusalException.NotFound("No such page of the portal."),
    };

    private string Root => addresses.Portal;

    /// <summary>
    /// Stage one, by POST. The key is checked before the member number is read, so a caller with
    /// the wrong key gets the same 401 whether or not the number exists.
    /// </summary>
    private Reply LogIn(World world, Request request)
    {
        request.Expect(HttpMethods.Post);
        var body = Fields.Parse(request.Text);
        CheckKey(body.Text("api_key"));
        var number = body.Text("memberid");
        // The number is computed from the member's id by PortalOffer.MemberNumber, so it is found
        // by computing it for one id after another until one matches. If two ids gave the same
        // number, the first would win.
        var memberId = world.Members.AllIds().FirstOrDefault(id => PortalOffer.MemberNumber(id) == number)
            ?? throw RefusalException.Unknown("portal member", number);
        return Reply.Json(new { result = new { token = world.Social.Issue(TokenKind, memberId) } });
    }

    /// <summary>
    /// The common path of the GET calls: method, then key, then token, and only then the answer for
    /// the member found. A token that leads to no member ends in a 401, so the answer function can
    /// count on having a member.
    /// </summary>
    private Reply Api(Request request, Func<World, Member, object> answer)
    {
        request.Expect(HttpMethods.Get);
        CheckKey(request.QueryText("api_key"));
        return database.Transact(world =>
        {
            var member = world.Members.Find(world.Social.MemberOf(TokenKind, request.QueryText("token")))
                ?? throw new RefusalException("Unknown portal token.", StatusCodes.Status401Unauthorized);
            // The answers hold lazy Select queries over the member's lists, so the reply is made
            // here, still inside Transact, and not after it.
            return Reply.Json(answer(world, member));
        });
    }

    private void CheckKey(string given)
    {
        if (!Secrets.Match(given, installation.PortalKey))
        {
            throw new RefusalException("Wrong portal API key.", StatusCodes.Status401Unauthorized);
        }
    }

    /// <summary>
    /// Each call issues another session, so the second log-in changes the world although it is a
    /// GET. The expiry given here is what Page's lookup compares with world.Now.
    /// </summary>
    private static string Session(World world, Member member) => world.Social.Issue(SessionKind, member.Id, world.Now + SessionLength);

    /// <summary>
    /// Runs inside Transact for reading and changing alike. The session is checked before the
    /// method is looked at, so a POST from a page left open too long changes nothing.
    /// </summary>
    private Reply Page(World world, Request request, string[] page)
    {
        var session = request.QueryText("session");
        if (world.Members.Find(world.Social.MemberOf(SessionKind, session, world.Now)) is not { } member)
        {
            // The 401 matters to the script in Html: this reply is no JSON, so the script finds no
            // reason in it, and for a 401 it leaves out the message that the gym could not be
            // reached. It then reloads, and the member sees this page.
            return Html("Session ended", "<p class=\"lead\">Your session has ended. Close this page and open it again.</p>")
                with
            { Status = StatusCodes.Status401Unauthorized };
        }

        if (request.Method == HttpMethods.Post)
        {
            Change(world, member, page, Fields.Parse(request.Text));
            // The script looks only at the status of a success and reloads the page, so what has
            // changed is shown by the next GET.
            return Reply.Json(new { success = true });
        }

        return page switch
        {
            ["book", "service"] => Html("Book a Class", Booking(world, member, session)),
            ["addmembership"] => Html(member.Portal.Memberships.Count == 0 ? "Add a Membership" : "Your Membership", Membership(member, session)),
            ["addpaymentinfo"] => Html("Payment", Payment(member, session)),
            [] => Html("Your Account", Account(member, session, world.Now)),
            _ => throw RefusalException.NotFound("No such page of the portal."),
        };
    }

    /// <summary>
    /// Makes one change, chosen by the same segments that name the pages, with "book/cancel" as a
    /// path for changes only. Each case does its checks before it writes to the member, so a
    /// refusal leaves the memberships, bookings and card as they were. Keep that order when adding
    /// a case.
    /// </summary>
    private static void Change(World world, Member member, string[] page, Fields form)
    {
        switch (page)
        {
            case ["addmembership"]:
                var plan = PortalOffer.Plans.FirstOrDefault(offer => offer.Id == form.Text("plan"));
                // When no offer has the id sent, plan is the default value, whose Id is null.
                RefusalException.Unless(plan.Id is not null, "No such plan.");

                // The price that the member confirmed: a plan is never started or changed at a price they did not see.
                RefusalException.Unless(form.TextOrEmpty("price") == plan.Price, $"Confirm {plan.Name} at {plan.Price} first.");
                // The plan already held is answered as done: the start date stays, and no card is
                // asked for. So a request sent twice does not restart the plan.
                if (member.Portal.Memberships.FirstOrDefault()?.Id != plan.Id)
                {
                    // Every plan is paid, and the portal takes its payments from the card on file.
                    RefusalException.Unless(member.Portal.CardLastFour.Length > 0, NoCardForPlans);
                    // Clearing first keeps the list at one membership at most, which the pages
                    // rely on when they read it with FirstOrDefault. A change of plan also starts
                    // a new date, world.Now.
                    member.Portal.Memberships.Clear();
                    member.Portal.Memberships.Add(new PortalMembership(plan.Id, plan.Name, world.Now));
                }

                break;
            case ["book", "service"]:
                RefusalException.Unless(member.Portal.Memberships.Count > 0, "Add a membership before booking.");
                // The time goes out in the Book button's data-at and comes back here as Unix
                // milliseconds, so it names the same instant whatever the time zone of the
                // browser.
                var at = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(form.Text("at"), CultureInfo.InvariantCulture));
                var name = form.Text("class");
                RefusalException.Unless(PortalOffer.Classes.Any(offer => offer.Name == name) && at > world.Now, "That class cannot be booked.");
                // Class and time together identify a booking. A second tap on the same slot adds
                // nothing and still succeeds, while the same class at another time is a booking of
                // its own.
                if (!member.Portal.Bookings.Any(booking => booking.At == at && booking.Class == name))
                {
                    // The id of twelve digits is what the cancel button sends back to
                    // "book/cancel".
                    member.Portal.Bookings.Add(new PortalBooking(Secrets.New(12, "0123456789"), name, at));
                }

                break;
            case ["book", "cancel"]:
                // Only this member's own list is searched, so an id from another member's booking
                // is refused. A booking cancelled a moment ago in another window is refused here
                // too.
                var booked = member.Portal.Bookings.Find(booking => booking.Id == form.Text("booking"));
                RefusalException.Unless(booked is not null, "That class is not booked any more.");
                // Account and Booking leave out classes that have started, but a page loaded
                // before the start still shows the button, so the time is checked again.
                RefusalException.Unless(booked.At > world.Now, "That class has already started.");
                member.Portal.Bookings.Remove(booked);
                break;
            case ["addpaymentinfo"]:
                // Blanks and dashes may group the digits; anything else is no card number, and nor is one whose check
                // digit does not match, as a mistyped digit leaves it. Card numbers run from 13 to 19 digits, and a
                // row of zeros passes the check digit but is no card.
                var typed = form.Text("number");
                // Only the digits go on to the checks and to Brand, and only the brand and the
                // last four of them are stored on the member. The length check comes before both
                // uses, so digits[0] and digits[^4..] exist.
                var digits = new string(typed.Where(char.IsAsciiDigit).ToArray());
                RefusalException.Unless(
                    digits.Length is >= 13 and <= 19 && typed.All(letter => char.IsAsciiDigit(letter) || letter is ' ' or '-')
                    && digits.Any(digit => digit != '0') && HasValidCheckDigit(digits),
                    "That card number is not valid.");
                (member.Portal.CardBrand, member.Portal.CardLastFour) = (Brand(digits), digits[^4..]);
                break;
            default:
                throw RefusalException.NotFound("Nothing to change here.");
        }
    }

    /// <summary>The card numbers' checksum: from the right, every second digit doubled, its digits summed, the total a multiple of ten.</summary>
    internal static bool HasValidCheckDigit(string digits)
    {
        var sum = 0;
        for (var place = 0; place < digits.Length; place++)
        {
            var digit = digits[digits.Length - 1 - place] - '0';
            // Place 0 is the rightmost digit and counts as it is; odd places are doubled. Taking 9
            // from a two-digit result equals summing its digits: 7 doubled is 14, and 14 - 9 = 5 =
            // 1 + 4. For "18" the sum is 8 + 2 = 10, which passes; for "17" it is 9, which fails.
            sum += place % 2 == 0 ? digit : digit * 2 is var doubled && doubled > 9 ? doubled - 9 : doubled;
        }

        return sum % 10 == 0;
    }

    /// <summary>
    /// Shared by the refusal in Change and the notice in Membership, so both give the member the
    /// same words.
    /// </summary>
    private const string NoCardForPlans = "Plans are paid from the card on file. Add a card first.";

    /// <summary>
    /// Goes by the first digit alone and needs at least one digit, which the check in Change
    /// ensures. The name is only for display beside the last four digits.
    /// </summary>
    private static string Brand(string digits) => digits[0] switch
    {
        '4' => "Visa",
        '5' => "Mastercard",
        '3' => "American Express",
        '6' => "Discover",
        _ => "Card",
    };

    /// <summary>
    /// Without a membership the page offers the way to get one instead of the classes, matching the
    /// check that Change makes for a booking.
    /// </summary>
    private string Booking(World world, Member member, string session)
    {
        if (member.Portal.Memberships.Count == 0)
        {
            return $"<p class=\"lead\">You need a membership to book a class.</p><p><a href=\"{Link("addmembership", session)}\">Add a membership</a></p>";
        }

        var today = world.Now.UtcDateTime.Date;
        // Four UTC days, today included, each with every class at its hour, in order of day and
        // then of the offer. Slots already past are dropped: at 15:00 a class at hour 9 has three
        // slots left, from tomorrow on, and one at hour 18 has all four.
        var rows = Enumerable.Range(0, 4).SelectMany(day => PortalOffer.Classes.Select(offer => (offer.Name, At: new DateTimeOffset(today.AddDays(day).AddHours(offer.Hour), TimeSpan.Zero))))
            .Where(slot => slot.At > world.Now)
            .Select(slot =>
            {
                var booking = member.Portal.Bookings.Find(booked => booked.At == slot.At && booked.Class == slot.Name);
                // A slot is matched by time and class, the same pair Change uses against
                // duplicates. A booked one shows its cancel button in place of Book, and Invariant
                // keeps the milliseconds free of the server's culture.
                string button = booking is not null ? $"<span class=\"booked\">Booked</span> {CancelButton(booking)}"
                    : FormattableString.Invariant($"<button data-class=\"{Text(slot.Name)}\" data-at=\"{slot.At.ToUnixTimeMilliseconds()}\">Book</button>");
                return $"<li><span><b>{Text(slot.Name)}</b> {Text(When(slot.At))}</span> <span class=\"actions\">{button}</span></li>";
            });
        return $"<p class=\"lead\">Pick a class at your gym.</p><ul class=\"slots\">{string.Concat(rows)}</ul>"
            + $"<p><a href=\"{Link("", session)}\">Your account</a></p>";
    }

    /// <summary>The plans, each offered at its price; taking or changing one asks the member to confirm that price.</summary>
    private string Membership(Member member, string session)
    {
        var current = member.Portal.Memberships.FirstOrDefault();
        var hasCard = member.Portal.CardLastFour.Length > 0;
        var plans = PortalOffer.Plans.Select(plan =>
        {
            // The current plan gets no button, so there is nothing to tap for a change to itself.
            if (current?.Id == plan.Id)
            {
                return $"<li><span><b>{Text(plan.Name)}</b> {Text(plan.Price)}</span> <span class=\"booked\">Your plan</span></li>";
            }

            // The question is shown by the script before anything is sent. The price it names also
            // goes into data-price, is posted on confirmation and is compared in Change with the
            // offer, so a page with an outdated price is refused.
            var (question, yes, label) = current is null
                ? ($"Start {plan.Name} for {plan.Price}?", "Start plan", "Choose")
                : ($"Change from {current.Plan} to {plan.Name} for {plan.Price}?", "Change plan", "Change");
            var no = current is null ? "Not now" : "Keep my plan";
            // The disabled button only mirrors the rule on the page; Change enforces it for a
            // request that comes by another way.
            var locked = hasCard ? "" : " disabled";
            return $"<li><span><b>{Text(plan.Name)}</b> {Text(plan.Price)}</span> <button data-plan=\"{Text(plan.Id)}\" data-price=\"{Text(plan.Price)}\""
                + $" data-question=\"{Text(question)}\" data-yes=\"{Text(yes)}\" data-no=\"{Text(no)}\"{locked}>{label}</button></li>";
        });

        // Without a card the plans show their prices, and the card form comes first.
        var card = hasCard
            ? $"<p>Paid from {Text(member.Portal.CardBrand)} ending in {Text(member.Portal.CardLastFour)}. <a href=\"{Link("addpaymentinfo", session)}\">Change card</a></p>"
            : $"<p class=\"notice\">{Text(NoCardForPlans)}</p>{CardForm}";
        return $"<p class=\"lead\">{(current is null ? "Choose a plan to start training." : $"You are on {Text(current.Plan)}.")}</p>{card}<ul class=\"slots\">{string.Concat(plans)}</ul>"
            + $"<p><a href=\"{Link("", session)}\">Your account</a></p>";
    }

    /// <summary>
    /// The input's name is the one the script reads, and "number" is the field Change reads. The
    /// last argument, true, keeps the typed number on the page after a refusal, and returning false
    /// stops the browser's own submit. A length of 23 fits 19 digits in groups of four with four
    /// separators.
    /// </summary>
    private const string CardForm =
        "<form onsubmit=\"act('addpaymentinfo', { number: this.elements.number.value }, this.elements.save, true); return false;\">"
        + "<p><input name=\"number\" inputmode=\"numeric\" autocomplete=\"cc-number\" placeholder=\"Card number\" maxlength=\"23\"></p>"
        + "<p><button name=\"save\">Save card</button></p></form>";

    private string Payment(Member member, string session) =>
        (member.Portal.CardLastFour.Length > 0
            ? $"<p class=\"lead\">On file: {Text(member.Portal.CardBrand)} ending in {Text(member.Portal.CardLastFour)}.</p>"
            : "<p class=\"lead\">No card on file yet.</p>")
        + CardForm
        + $"<p><a href=\"{Link("", session)}\">Your account</a></p>";

    /// <summary>The member's plan, the classes still to come, and the card; a class that has started is no longer theirs to cancel.</summary>
    private string Account(Member member, string session, DateTimeOffset now)
    {
        var plan = member.Portal.Memberships.FirstOrDefault();
        // The same limit as for cancelling, so a class listed here can still be cancelled at the
        // moment of rendering. The list is built once, as its count and its content are both used
        // below.
        var bookings = member.Portal.Bookings.Where(booking => booking.At > now).OrderBy(booking => booking.At)
            .Select(booking => $"<li><span><b>{Text(booking.Class)}</b> {Text(When(booking.At))}</span> <span class=\"actions\">{CancelButton(booking)}</span></li>")
            .ToList();
        return $"""
            <h2>Membership</h2><p>{(plan is null ? $"None. <a href=\"{Link("addmembership", session)}\">Add one</a>" : $"{Text(plan.Plan)} <a href=\"{Link("addmembership", session)}\">Change plan</a>")}</p>
            <h2>Your classes</h2>{(bookings.Count == 0 ? "<p>No classes booked.</p>" : $"<ul class=\"slots\">{string.Concat(bookings)}</ul>")}
            <p><a href="{Link("book/service", session)}">Book another class</a></p>
            <h2>Payment</h2><p>{(member.Portal.CardLastFour.Length > 0 ? $"{Text(member.Portal.CardBrand)} ending in {Text(member.Portal.CardLastFour)}" : "No card on file.")}
            <a href="{Link("addpaymentinfo", session)}">{(member.Portal.CardLastFour.Length > 0 ? "Change card" : "Add a card")}</a></p>
            """;
    }

    /// <summary>
    /// The time is written in UTC for each member, and says so: 18:00 reads "6:00 PM UTC".
    /// </summary>
    private static string When(DateTimeOffset at) => at.ToString("ddd MMM d, h:mm tt", CultureInfo.InvariantCulture) + " UTC";

    /// <summary>A class that has not started can be cancelled, once the member confirms which one.</summary>
    private static string CancelButton(PortalBooking booking) =>
        $"<button class=\"cancel\" data-booking=\"{Text(booking.Id)}\" data-question=\"{Text($"Cancel {booking.Class} on {When(booking.At)}?")}\" data-yes=\"Cancel class\" data-no=\"Keep it\">Cancel</button>";

    /// <summary>
    /// The session is escaped for the address, then the whole address for the HTML attribute, so
    /// callers insert the result without Text. The page goes in unescaped, so pass only fixed
    /// paths.
    /// </summary>
    private string Link(string page, string session) => Text($"{Root}/portal/account/{page}?session={Uri.EscapeDataString(session)}");

    /// <summary>
    /// Apply it to each stored or offered value put into the markup. It encodes double quotes too,
    /// which the data attributes depend on.
    /// </summary>
    private static string Text(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// Wraps a view in the common frame with its script, message line and confirmation sheet. The
    /// title is encoded here, but the body goes in as markup, so its values must be encoded by the
    /// caller.
    /// </summary>
    private Reply Html(string title, string body)
    {
        // A refusal says why in the page and keeps what was typed. A refused tap reads the page again under its reason,
        // as the refusal may come from what the page has not shown yet: a class that has started, a booking or a plan
        // changed elsewhere. A reply that never came may or may not have changed something, so the page is read again
        // and says so.
        var script = """
            <script>
              const base = location.pathname.replace(/\/portal\/account.*$/, '/portal/account/');
              const session = new URLSearchParams(location.search).get('session');
              const lost = 'The gym could not be reached, so this may not have been saved. This is what it holds now.';
              function say(text) {
                const line = document.getElementById('problem');
                if (line) { line.textContent = text; line.hidden = !text; }
              }
              async function act(page, members, button, keep) {
                if (button) { button.disabled = true; }
                say('');
                let reply = null, reason = '';
                try {
                  reply = await fetch(base + page + '?session=' + encodeURIComponent(session),
                    { method: 'POST', headers: { 'content-type': 'application/json' }, body: JSON.stringify(members) });
                  if (!reply.ok && reply.status < 500) { reason = (await reply.json()).error || ''; }
                } catch { }
                if (reply && reply.ok) { location.reload(); return; }
                if (reason && keep) { if (button) { button.disabled = false; } say(reason); return; }
                if (reason) { sessionStorage.setItem('problem', reason); location.reload(); return; }
                if (!reply || reply.status !== 401) { sessionStorage.setItem('problem', lost); }
                location.reload();
              }
              function ask(question, yes, no, then) {
                const sheet = document.getElementById('confirm');
                document.getElementById('confirm-text').textContent = question;
                const accept = document.getElementById('confirm-yes'), refuse = document.getElementById('confirm-no');
                accept.textContent = yes;
                refuse.textContent = no;
                accept.onclick = () => { sheet.hidden = true; then(); };
                refuse.onclick = () => { sheet.hidden = true; };
                sheet.onclick = event => { if (event.target === sheet) { sheet.hidden = true; } };
                sheet.hidden = false;
                accept.focus();
              }
              document.addEventListener('click', event => {
                const button = event.target.closest('button[data-question], button[data-class]');
                if (!button || button.disabled) { return; }
                const { question, yes, no } = button.dataset;
                if (button.dataset.class) { act('book/service', { class: button.dataset.class, at: button.dataset.at }, button); }
                else if (button.dataset.booking) { ask(question, yes, no, () => act('book/cancel', { booking: button.dataset.booking }, button)); }
                else { ask(question, yes, no, () => act('addmembership', { plan: button.dataset.plan, price: button.dataset.price }, button)); }
              });
              addEventListener('DOMContentLoaded', () => {
                const problem = sessionStorage.getItem('problem');
                if (problem) { sessionStorage.removeItem('problem'); say(problem); }
              });
            </script>
            """;
        // Stands after the script in the page, which is why the script looks it up only when a
        // function runs or once the document has loaded.
        const string problem = """<p id="problem" class="problem" role="alert" hidden></p>""";
        // One sheet serves all questions; the script fills in its text and buttons each time. The
        // rule for #confirm[hidden] is needed because display: flex on #confirm would otherwise
        // override the hidden attribute and leave the sheet open.
        var sheets = """
            <div id="confirm" hidden><div class="sheet" role="dialog" aria-labelledby="confirm-text">
              <p id="confirm-text"></p><p class="choices"><button id="confirm-no" class="quiet"></button> <button id="confirm-yes"></button></p>
            </div></div>
            <style>.slots { list-style: none; padding: 0; }
              .slots li { display: flex; align-items: center; justify-content: space-between; gap: 12px; padding: 10px 0; border-bottom: 1px solid #DDE1EE; }
              .actions { flex: none; display: flex; align-items: center; gap: 8px; }
              button { flex: none; font: inherit; font-weight: 700; color: #FFF; background: #3380FF; border: 0; border-radius: 10px; padding: 6px 14px; }
              button:disabled { color: #4A5578; background: #E1E6F2; }
              button.cancel, button.quiet { color: #1A5FD6; background: #E8EFFD; }
              .booked { font-weight: 700; color: #4A5578; }
              input { width: 100%; font: inherit; padding: 10px; border: 1px solid #DDE1EE; border-radius: 10px; }
              .problem { padding: 10px 12px; border-radius: 10px; color: #8C1D18; background: #FDECEA; font-weight: 500; }
              .notice { padding: 10px 12px; border-radius: 10px; color: #11162E; background: #FFF4D6; font-weight: 500; }
              .problem[hidden], #confirm[hidden] { display: none; }
              #confirm { position: fixed; inset: 0; display: flex; align-items: flex-end; padding: 12px; background: #0A0E1F80; }
              .sheet { width: 100%; padding: 4px 18px 10px; border-radius: 14px; background: #FFF; box-shadow: 0 4px 18px #0A0E1F40; }
              #confirm-text { font-size: 16px; font-weight: 500; }
              .choices { display: flex; justify-content: flex-end; gap: 10px; }
            </style>
            """;
        // The body is put in first, so a "{site}" or "{title}" inside it is filled as well. The
        // title comes last, so placeholders in a title stay as text.
        var html = ContentFile.Text("frame.html")
            .Replace("{body}", script + problem + body + sheets, StringComparison.Ordinal)
            .Replace("{site}", addresses.Website, StringComparison.Ordinal)
            .Replace("{title}", WebUtility.HtmlEncode(title), StringComparison.Ordinal);
        return Reply.File("text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));
    }
}
