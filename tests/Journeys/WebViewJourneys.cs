/*
 * Plays journeys through pages shown in the app's embedded browser: legal pages, team chat and the
 * membership and booking portal. Input goes through the app as a member's taps, keys and wheel
 * would, while scripts evaluated in the page tell what it shows. The script helpers find the page
 * through Web, which demands exactly one shown view, so a page has to be open before they are
 * called. WaitUntil polls a condition while stepping the app, and TapElement turns an element's
 * place in the page into a tap on the screen. Where a journey has two steps, the second builds on
 * what the first left behind.
 */
using System.Globalization;

namespace Corvane.Journeys;

/// <summary>Web pages in the real browser, inside the app's window.</summary>
public sealed class WebViewJourneys
{
    private const string Heading = "document.querySelector('h1').textContent";

    private static readonly Vector2 Middle = new(188, 420);

    /// <summary>
    /// Looked up anew at every use, and the assertion fails on no shown view as well as on two, so
    /// callers can't act on a hidden or ambiguous page.
    /// </summary>
    internal static WebView Web => Assert.Single(Scenes.FindAll<WebView>(), view => view.IsShown);

    /// <summary>
    /// .NET loads an assembly when it is first needed, so this tells whether something has used the
    /// browser library so far.
    /// </summary>
    private static bool BrowserLibraryIsLoaded =>
        AppDomain.CurrentDomain.GetAssemblies().Any(assembly => assembly.GetName().Name == "PuppeteerSharp");

    /// <summary>
    /// Wheel, key and drag each have to move the page, then Escape goes back one page in its
    /// history and only the next press closes it. The second step checks that the browser process
    /// of the first is gone.
    /// </summary>
    [Fact]
    public void TheTermsShowAndScrollAndEscapeWalksTheirHistoryFirst() => Journey.Play(
        app =>
        {
            app.WaitFor("Sign Up");
            // Stands before the first page opens, so a library pulled in merely by starting the
            // app fails here.
            Assert.False(BrowserLibraryIsLoaded);
            app.Tap("Terms of Service");
            WaitUntil(app, $"{Heading} == 'Terms of Use'");
            // The script above sees only the document; this reads the app's own picture, which may
            // lag behind it. Below 0.3 means a green value of at most 76 of 255.
            app.RunUntil(() => Brightness(new Vector2(30, 70)) < 0.3f, "the page's dark heading was never painted");

            app.Wheel(Middle, 5);
            WaitUntil(app, "scrollY > 400");
            app.RunUntil(() => Brightness(new Vector2(5, 70)) > 0.8f, "the scrolled page was never painted");
            app.Press("Home");
            WaitUntil(app, "scrollY == 0");
            // Drags from y 420 up to y 170, which moves the page down by about 250; the 200
            // awaited below leaves some slack.
            app.Drag(Middle, Middle - new Vector2(0, 250));
            WaitUntil(app, "scrollY > 200");

            TapElement(app, "footer a:nth-child(2)");
            WaitUntil(app, $"{Heading} == 'Privacy Policy'");
            app.Press("Escape");
            WaitUntil(app, $"{Heading} == 'Terms of Use'");
            Assert.False(Sight.Shows("Sign Up"));
            app.Press("Escape");
            app.WaitFor("Sign Up");
            // The probe reads /proc, so it counts only on Linux. Finding the browser here is what
            // gives the later check that it is gone its meaning.
            Assert.True(!OperatingSystem.IsLinux() || BrowserRunsOn(app.DataFolder));
        },
        app => Assert.False(OperatingSystem.IsLinux() && BrowserRunsOn(app.DataFolder)));

    [Fact]
    public void TheSettingsPagesShareOneWebViewButNoHistory() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap("Terms of Service");
        WaitUntil(app, $"{Heading} == 'Terms of Use'");
        TapElement(app, "main a");
        WaitUntil(app, $"{Heading} == 'Privacy Policy'");

        // The bar names the page shown, and its own name again once back on it.
        app.RunUntil(() => BarTitle() == "Privacy Policy", $"the bar read \"{BarTitle()}\" over the privacy policy");
        app.Tap("#Back");
        WaitUntil(app, $"{Heading} == 'Terms of Use'");
        // The bar's words differ from the page's heading, \"Terms of Use\", so the two have to be
        // compared separately.
        app.RunUntil(() => BarTitle() == "Terms of Service", $"the bar read \"{BarTitle()}\" over the terms");
        app.Tap("#Close");

        app.Tap("Privacy Policy");
        WaitUntil(app, $"{Heading} == 'Privacy Policy'");
        app.WaitUntilGone("Loading");
        // A single press must reach the settings, although the terms were shown earlier: a history
        // kept from them would lead back there instead.
        app.Press("Escape");
        app.WaitFor("Logged in as");
    });

    /// <summary>
    /// Null while no title is active, so polling simply goes on; two active titles throw.
    /// </summary>
    private static string? BarTitle() =>
        Scenes.FindAll<WebFrameTitle>().SingleOrDefault(frame => frame.Object.IsActiveInHierarchy)?.label.PlainText;

    [Fact]
    public void APageTakesTypingSendsMessagesAndSaysWhenItCannotBeLoaded() => Journey.Play(app =>
    {
        app.Tap("Terms of Service");
        WaitUntil(app, $"{Heading} == 'Terms of Use'");

        var messages = new List<WebMessage>();
        Web.MessageReceived += messages.Add;
        // Replaces the page's body with a form and two links of known behaviour. Returning false
        // cancels the ordinary submit, leaving only the app's own address to be followed, and the
        // encoding keeps an ampersand in the name from splitting the query.
        Ask(app, """
            document.body.innerHTML = `<form onsubmit="location = 'crvnapp://booked?who=' + encodeURIComponent(who.value); return false">
                <input id=who></form><p><a id=mail href="mailto:gym@corvane.example">Mail</a>
                <p><a id=tab target=_blank href='../contact/'>Contact</a>`
            """);

        TapElement(app, "#who");
        // Backspace takes the x and the paste adds \" Ben\", which makes \"Ava & Ben\".
        app.Type("Ava &x");
        app.Press("Backspace");
        app.Device.Text = " Ben";
        app.Press("Ctrl+V");
        app.Press("Enter");
        app.RunUntil(() => messages.Count > 0, "no message came");
        Assert.Equal(("booked", "Ava & Ben"), (messages[0].Path, messages[0].Arguments["who"]));
        // The field is still there to copy from, because the message's address did not replace the
        // page.
        app.Press("Ctrl+A");
        app.Press("Ctrl+C");
        app.RunUntil(() => app.Device.Text == "Ava & Ben", "the selection was not copied");

        // The browser reports the navigation after the click, a few frames later.
        TapElement(app, "#mail");
        app.RunUntil(() => app.Device.OpenedLinks.Count > 0, "the mail link was not handed to the system");
        Assert.Equal(["mailto:gym@corvane.example"], app.Device.OpenedLinks);
        // A link meant for a new tab has to open in this same view, whose location is then read.
        TapElement(app, "#tab");
        WaitUntil(app, "location.pathname.endsWith('/contact/')");

        foreach (var address in new[] { "file:///etc/hostname", "http://127.0.0.1:9/" })
        {
            Web.Load(address);
            app.WaitFor("could not be loaded");
        }

        // One press suffices after two failed loads: they leave no steps of their own to go back
        // through.
        app.Press("Escape");
        WaitUntil(app, "location.pathname.endsWith('/contact/')");
        Assert.False(Sight.Shows("could not be loaded"));
    });

    /// <summary>
    /// The team chat's field counts a message against its limit before anything is sent, and of a longer one typed or
    /// pasted keeps what fits and says how much it left out, where it once sent 280 of 880 characters with no word. What
    /// the chat shows sent is what the field held.
    /// </summary>
    [Fact]
    public void TheTeamChatsFieldSaysWhatItLeftOutOfALongMessage() => Journey.Play(app =>
    {
        const string Field = "document.querySelector('form.compose input')", Count = "document.querySelector('form.compose .count').textContent";
        app.LogIn("ava");
        SocialJourneys.OpenTeamChat(app);
        WaitUntil(app, $"{Field} != null");
        Assert.Equal("0 / 280", Ask(app, Count));

        // Each piece has 10 characters, so 88 make 880, and the 280 that fit are 28 whole pieces
        // ending in a space.
        var message = string.Concat(Enumerable.Range(0, 88).Select(i => FormattableString.Invariant($"Set {i:00} ok ")));
        TapElement(app, "form.compose input");
        app.Type(message);
        WaitUntil(app, $"{Field}.value.length == 280");
        Assert.Equal(message[..280], Ask(app, $"{Field}.value"));
        Assert.True(WebSight.Shows(app, "A message has at most 280 characters: the other 600 were left out."), WebSight.Texts(app));
        Assert.Equal("280 / 280", Ask(app, Count));

        // Pasted in the middle, only what fits goes in, where it was put; a change that fits takes the line away.
        Ask(app, $"{Field}.setSelectionRange(4, 4)");
        app.Device.Text = "XY";
        app.Press("Ctrl+V");
        WaitUntil(app, $"document.querySelector('.limit .cut').textContent.includes('the other 2 were left out')");
        Assert.Equal(message[..280], Ask(app, $"{Field}.value"));
        // The refused paste left the caret at 4, so this removes the space at index 3 and leaves
        // 279 characters.
        app.Press("Backspace");
        WaitUntil(app, $"document.querySelector('.limit .cut').hidden && {Count} == '279 / 280'");

        app.Press("Enter");
        // The first 280 characters without index 3, starting \"Set00 ok\"; trimming drops the
        // space at the end, as the chat does, leaving 278.
        var sent = (message[..3] + message[4..280]).Trim();
        // JsonConvert writes the text as a quoted and escaped literal that the script can compare
        // with.
        WaitUntil(app, $"[...document.querySelectorAll('.card .text')].some(p => p.textContent == {Newtonsoft.Json.JsonConvert.ToString(sent)})");
        WaitUntil(app, $"{Count} == '0 / 280'");
    });

    /// <summary>
    /// The first step only names a browser that does not exist in the settings file, for the second
    /// to find. The fallback is tried both before login and from the settings, and the links are
    /// expected in that order.
    /// </summary>
    [Fact]
    public void WithoutABrowserThePageAreaOffersTheSystems() => Journey.Play(
        app => File.WriteAllText(
            Path.Combine(app.DataFolder, "settings.json"),
            Newtonsoft.Json.JsonConvert.SerializeObject(new { BrowserPath = "no-such-browser" })),
        app =>
        {
            app.Tap("Privacy Policy");
            app.Tap("Open in Browser");
            app.Press("Escape");
            app.LogIn("ava");
            app.OpenSettings();
            app.Tap("Terms of Service");
            app.Tap("Open in Browser");
            Assert.Equal([WebsitePages.PrivacyURL, WebsitePages.TermsURL], app.Device.OpenedLinks);
            app.Press("Escape");
            app.WaitFor("Logged in as");
        });

    /// <summary>A new member's Schedule asks for a membership first, paid from the card she adds; with one, it books a class and then shows her account.</summary>
    [Fact]
    public void ANewMembersScheduleLeadsFromAMembershipToABookingAndHerAccount() => Journey.Play(
        app =>
        {
            TutorialJourneys.AnswerQuestionnaire(app);
            TutorialJourneys.Listen(app, "Welcome to Corvane", "every rep is an attack");
            TutorialJourneys.AwaitPointingAt(app, "Your story starts", "ScheduleTab");
            app.Tap("#ScheduleTab");
            WaitUntil(app, $"{Heading} == 'Add a Membership'");
            TapElement(app, "input[name=number]");
            app.Type("5555 5555 5555 4444");
            TapElement(app, "button[name=save]");
            WaitUntil(app, "document.querySelector('main').innerText.includes('Paid from Mastercard ending in 4444.')");
            TapElement(app, "button[data-plan]");
            TapElement(app, "#confirm-yes");
            WaitUntil(app, "document.querySelector('.slots .booked').textContent == 'Your plan'");
            Assert.Single(app.Stored("noor").SelectToken("portal.memberships")!);

            // The guide waits behind the page with her words.
            Assert.False(TutorialOnboardingManager.SharedInstance?.veylaModelController?.Object.IsActiveInHierarchy);

            app.Press("Escape");
            TutorialJourneys.AwaitPointingAt(app, "Your story starts", "ScheduleTab");
            // The same tab now leads elsewhere, by what is stored for her: without a membership to
            // buying one, with one to booking, and after a booking to her account.
            app.Tap("#ScheduleTab");
            WaitUntil(app, $"{Heading} == 'Book a Class'");
            TapElement(app, "button");
            WaitUntil(app, "document.querySelector('.slots .booked').textContent == 'Booked'");
            Assert.Single(app.Stored("noor").SelectToken("portal.bookings")!);

            app.Press("Escape");
            app.Run(2);
            app.Tap("#ScheduleTab");
            WaitUntil(app, $"{Heading} == 'Your Account'");
            // The frame keeps the app's own title, whatever heading the portal page has.
            Assert.Equal("Schedule", Assert.Single(Scenes.FindAll<WebViewReferences>(), frame => frame.Object.IsActiveInHierarchy).titleText.PlainText);
        },
        app =>
        {
            // Fails only requests with /login in them, so entering the app still works and the
            // portal's sign-in does not. It is lifted before the retry, which then has to succeed.
            app.Network.Fails = request => request.Contains("/login", StringComparison.Ordinal);
            app.WaitForEntry();
            app.Tap("#ScheduleTab");
            app.WaitFor(WebViewManager.PortalFailedText);
            app.Network.Fails = _ => false;
            app.Tap("Try Again");
            WaitUntil(app, $"{Heading} == 'Your Account'");
        });

    /// <summary>The back key closes a portal page as its close button does, also after a link followed in it.</summary>
    [Fact]
    public void EscapeClosesTheScheduleAfterALinkFollowedInIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#ScheduleTab");
        WaitUntil(app, $"{Heading} == 'Your Account'");
        TapElement(app, "a[href*=\"book/service\"]");
        WaitUntil(app, $"{Heading} == 'Book a Class'");
        // Unlike on the terms pages, one press closes the page without stepping back through the
        // link just followed.
        app.Press("Escape");
        app.Run(2);
        Assert.DoesNotContain(Scenes.FindAll<WebViewReferences>(), frame => frame.Object.IsActiveInHierarchy);
        Assert.True(Sight.Shows("XP Tier"), "the back key did not lead home as the close button does");
    });

    /// <summary>
    /// Steps the app until the script has answered, rather than blocking on it. A failed evaluation
    /// also counts as completed, and reading its result throws. Answers come as text, a boolean as
    /// \"True\".
    /// </summary>
    internal static string? Ask(AppDriver app, string script)
    {
        var answer = Web.Evaluate(script);
        app.RunUntil(() => answer.IsCompleted);
        return answer.Result;
    }

    internal static void WaitUntil(AppDriver app, string condition)
    {
        // Gives a navigation just set off time to begin; until then the old page may still count
        // as loaded and answer the condition.
        app.Run(0.5f);
        // The state is checked first, so no script goes to a page that is still loading. The
        // condition must yield a real boolean: a merely truthy value does not read \"True\". The
        // 30 seconds are of real time, not of app time.
        for (var deadline = DateTime.UtcNow.AddSeconds(30); Web.State != WebViewState.Loaded || Ask(app, condition) != "True"; app.Step())
        {
            Assert.True(DateTime.UtcNow < deadline, $"In the page, {condition} never held; it is {Web.State}.");
        }
    }

    /// <summary>
    /// The selector is put between single quotes in the script, so it may contain double quotes but
    /// no single ones.
    /// </summary>
    internal static void TapElement(AppDriver app, string selector)
    {
        app.Run(0.5f);
        // Takes the first client rectangle, so that for a link wrapped over two lines the tap
        // lands on its first line and not in a gap. A box at 20, 100 of 60 by 20 gives \"50 110\".
        var centre = Ask(app, $$"""
            (e => { e.scrollIntoView({ block: 'center' }); const r = e.getClientRects()[0]; return `${r.x + r.width / 2} ${r.y + r.height / 2}` })
            (document.querySelector('{{selector}}'))
            """)?.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        Assert.NotNull(centre);
        // The script measures from the top of the page area, which lies below the app's header.
        app.Tap(new Vector2(centre[0], centre[1] + Theme.Heights.Header));
    }

    /// <summary>
    /// Takes the green channel alone as a measure from 0 to 1, which is enough to tell dark from
    /// light. The point is cut to whole pixels of the captured screen.
    /// </summary>
    private static float Brightness(Vector2 point)
    {
        using var screen = SkiaSharp.SKBitmap.Decode(Renderer.CaptureScreen().EncodePng());
        return screen.GetPixel((int)point.X, (int)point.Y).Green / 255f;
    }

    /// <summary>
    /// Looks for this app's browser folder in the command lines, so browsers run on other data
    /// folders do not count.
    /// </summary>
    private static bool BrowserRunsOn(string dataFolder) => Directory.EnumerateDirectories("/proc").Any(process =>
    {
        try
        {
            return File.ReadAllText($"{process}/cmdline").Contains(Path.Combine(dataFolder, "browser"), StringComparison.Ordinal);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Some folders in /proc are not processes, and a process may end between listing and
            // reading; both count as no match.
            return false;
        }
    });
}
