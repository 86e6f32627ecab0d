/*
 * Plays a script of one-line steps against the running app. Play trims the lines and takes them in
 * order; Word cuts each into words, quotes kept, and Step matches the words by shape to an action
 * and runs it before the next line is read. Small parsers turn words into text, numbers and
 * points, and throw FormatException on what they cannot read, which Play turns into a step failure
 * that names the line. What a faults or hold step sets stays on the app's network for the lines
 * after it, until another such step replaces it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Driver;

/// <summary>The driver's little language.</summary>
internal static partial class Script
{
    /// <summary>
    /// The list is kept by hand beside the patterns in Step, so a step added or changed there needs
    /// its line here too. The closing quotes set the margin that is cut from each line, and the
    /// text may not start left of them.
    /// </summary>
    public const string Help = """
          login NAME               through the form, until the screen after it has settled; a season recap that
                                   shows is paged through, and its pages are printed
          tap "TEXT" | #Name | X Y waits for it to be pressable, scrolling to it if need be
          drag X1 Y1 X2 Y2 [SECS]  wheel X Y NOTCHES
          type "TEXT"              key NAME (Escape, Enter, Tab, Shift+Tab, Ctrl+V, ...)
          wait "TEXT"              gone "TEXT"       both fail after 30 app seconds
          run SECONDS              settle            until the texts on screen hold still and no figure counts
          refocus                  restart           a new process on the same data folder
          link "ADDRESS"           gym ARGS          see ./run gym
          shot FILE.png            texts             prints what shows and what can be pressed
          web texts                what the page in the web view on screen says
          web tap "TEXT" | SEL     taps the page's element that says it, or a CSS selector (#id, .class, input),
                                   where it shows in the web view
          web wait "TEXT"          fails after 30 app seconds      web type "TEXT"  into the page's focused field
          monkey SEED STEPS [NAME] random taps, drags, typing, keys and waits; the same again for the same seed and --now
          coverage                 per screen, each control the monkeys saw and how often they pressed it
          faults RATE [KIND]       spoils that share of the requests, from 0 (none) to 1, in one way if given:
                                   dropped, server-error, error-member, null, reply-dropped, late, cut-off;
          faults RATE KIND REQUEST only that request, by its event key or action: faults 1 reply-dropped GearCalls;
                           one call of it by its call type too: faults 1 reply-dropped "TeamMethods 6". The name
                           is matched exactly, case and all, as the request goes on the wire
                           (updateUserProfileFieldByPartialPath, not UpdateUserProfile); --log shows each
                           request's name. An aim that matched nothing is said when the next faults step
                           replaces it, and at the end of the run
          hold SECONDS             every reply comes that much later, in the app's seconds; 0 ends it
          home [NAME]              finds a way back to home or the log-in prompt by Escape, close and back marks and
                                   the home tab, and prints what it closed; presses nothing that pays, claims or
                                   answers, and leaves in place, with a line, what only such a press closes;
                                   with a NAME, logs in at the prompt
          audit                    the balances, cards and figures that screens show are the server's, none is
                                   negative, and the server's ledger pays each reward once and charges each sale with
                                   its goods; what a part kept as one picture shows, as the tab bar, is that part
                                   drawn afresh
          pick FILE.png            the next gallery or camera request answers with that picture
          size 375x667             resizes the window, as a member drags its edge; the canvas keeps its width
        """;

    /// <summary>
    /// The first step that fails ends the script, since its exception leaves the loop. The lines
    /// should hold no restart: Step has no pattern for it, and it would fail as an unknown step.
    /// </summary>
    public static void Play(AppDriver app, IReadOnlyList<string> lines)
    {
        // Lives for one call, so a new call of Play starts with its steps played again.
        var quit = false;
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            try
            {
                // What the monkeys pressed is the driver's own count, and is said though the app has gone.
                if (line.Length > 0 && line[0] != '#' && (!quit || line == "coverage"))
                {
                    // The line tap "Log In" becomes two words, tap and "Log In" with its quotes,
                    // which Text takes off later. Unquoted, it would be three.
                    Step(app, [.. Word().Matches(line).Select(word => word.Value)]);
                }

                // A window would close here, so the steps up to the next restart have no app to play on.
                if (World.QuitRequested && !quit)
                {
                    // Said once, after the step that made the app quit has run to its end;
                    // quitting is not itself a failure.
                    Console.WriteLine($"Line {index + 1}, {line}: the app asked to quit, and its window would close; lines before the next restart are not played, but for coverage.");
                    quit = true;
                }
            }
            catch (Exception failure) when (failure is StepFailedException or FormatException)
            {
                // Only the two kinds named in the filter gain the line's number. Others, such as
                // the one for a picture file that does not exist, pass through unchanged.
                throw new StepFailedException($"Line {index + 1}, {line}: {failure.Message}");
            }
        }

        // Aim speaks for an earlier aim when it is replaced, but the last one has no successor, so
        // it is asked after here. A failed step skips this.
        SayAimMissed(app);
    }

    /// <summary>A fault aimed at a name that no request bore spoilt nothing: the run says so, lest it be read as sound.</summary>
    private static void SayAimMissed(AppDriver app)
    {
        if (app.Network.Faults.AimMissed() is { } missed)
        {
            Console.WriteLine(missed);
        }
    }

    /// <summary>
    /// Sets all three together, so a shorter faults step clears what a longer one set: after faults
    /// 1 reply-dropped GearCalls, faults 0.5 spoils half of all requests in no one chosen way.
    /// </summary>
    private static void Aim(AppDriver app, float rate, Fault? kind, string? request)
    {
        // Must come before the assignment, which overwrites the aim that is being asked about.
        SayAimMissed(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (rate, kind, request);
    }

    private static void Step(AppDriver app, string[] words)
    {
        // The first pattern that fits wins, so the # form of tap must stay above the one with two
        // coordinates: tap #Contact Us also has three words and would be read as a point. The arms
        // only choose an action; their words are parsed when it runs. A hold of 0 or less sets no
        // delay at all. The home steps drop Find's result, so something left in place is printed
        // but does not fail the script.
        Action step = words switch
        {
            ["login", var name] => () => LogIn(app, Text(name)),
            // An object's name may hold blanks, as texts prints it: tap #Contact Us.
            ["tap", ['#', ..] name, .. var rest] => () => app.Tap(string.Join(' ', [name, .. rest])),
            ["tap", var x, var y] => () => app.Tap(Point(x, y)),
            ["tap", var target] => () => app.Tap(Text(target)),
            ["drag", var x1, var y1, var x2, var y2] => () => app.Drag(Point(x1, y1), Point(x2, y2)),
            ["drag", var x1, var y1, var x2, var y2, var seconds] => () => app.Drag(Point(x1, y1), Point(x2, y2), Number(seconds)),
            ["wheel", var x, var y, var notches] => () => app.Wheel(Point(x, y), Number(notches)),
            ["type", var text] => () => app.Type(Text(text)),
            ["key", var name] => () => app.Press(name),
            ["wait", var text] => () => app.WaitFor(Text(text)),
            ["gone", var text] => () => app.WaitUntilGone(Text(text)),
            ["run", var seconds] => () => app.Run(Number(seconds)),
            ["settle"] => app.Settle,
            ["refocus"] => app.Refocus,
            ["link", var address] => () => app.OpenLink(Text(address)),
            ["gym", .. var arguments] => () => Console.Write(app.Gym([.. arguments.Select(Text)])),
            ["shot", var path] => () => app.Shot(Text(path)),
            ["texts"] => () => Console.WriteLine(Sight.Describe()),
            ["web", "texts"] => () => Console.WriteLine(WebSight.Texts(app)),
            ["web", "tap", var target] => () => WebSight.Tap(app, Text(target)),
            ["web", "wait", var text] => () => WebSight.WaitFor(app, Text(text)),
            ["web", "type", var text] => () => app.Type(Text(text)),
            ["size", var size] => () => app.Resize(DriveCommand.CanvasHeightOf(size)),
            ["monkey", var seed, var steps] => () => Console.WriteLine(new Monkey(app, Whole(seed)).Play(Whole(steps))),
            ["monkey", var seed, var steps, var name] =>
                () => Console.WriteLine(new Monkey(app, Whole(seed), Text(name)).Play(Whole(steps))),
            ["faults", var rate] => () => Aim(app, Share(rate), null, null),
            ["faults", var rate, var kind] => () => Aim(app, Share(rate), Faults.Named(Text(kind)), null),
            ["faults", var rate, var kind, var request] => () => Aim(app, Share(rate), Faults.Named(Text(kind)), Text(request)),
            ["hold", var seconds] => () => app.Network.Delay = Number(seconds) is > 0 and var held ? _ => held : null,
            ["home"] => () => new WayHome(app, Console.WriteLine).Find(),
            ["home", var name] => () => new WayHome(app, Console.WriteLine).Find(Text(name)),
            ["audit"] => () => Audit.Run(app),
            ["coverage"] => () => Coverage.Lines().ToList().ForEach(Console.WriteLine),
            ["pick", var path] => () => app.Device.NextPictureToPick =
                Picture.Decode(File.ReadAllBytes(Text(path))) ?? throw new FormatException("not a picture."),
            _ => throw new FormatException("no such step; see ./drive --help."),
        };
        step();
    }

    /// <summary>A recap that the step pages through is said, so that the member's first screen after a log-in is not missed.</summary>
    private static void LogIn(AppDriver app, string name)
    {
        app.SubmitLogIn(name);
        // The recap is kept through the wait because the next call pages through it and returns
        // the pages to print.
        app.WaitForEntry(keepRecap: true);
        if (app.PassSeasonRecap() is { Count: > 0 } pages)
        {
            Console.WriteLine($"login {name}: the season recap showed, paged through: {string.Join(" | ", pages)}");
        }
    }

    /// <summary>
    /// Quotes come off only as a pair, and \" inside them becomes a plain quote: "say \"hi\"" gives
    /// say "hi". An unquoted word is returned as it stands, backslashes included.
    /// </summary>
    private static string Text(string word) => word is ['"', .. var inner, '"'] ? inner.Replace("\\\"", "\"") : word;

    /// <summary>
    /// The invariant culture makes 0.5 read the same on every machine. A comma counts as a
    /// thousands mark, not a decimal one, so 1,5 reads as 15.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// A fraction and a number beyond the range of int, such as 3000000000, both end in the same
    /// message.
    /// </summary>
    private static int Whole(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var whole) ? whole : throw new FormatException("not a whole number.");

    /// <summary>
    /// Both ends are allowed. NaN parses as a number but fails both comparisons, so it is refused
    /// too, as is a percentage such as 50.
    /// </summary>
    private static float Share(string word) =>
        Number(word) is >= 0 and <= 1 and var share ? share : throw new FormatException("a rate lies between 0 and 1.");

    /// <summary>
    /// Unquoted text of two words, as in tap Log In, ends up here and fails as not a number.
    /// </summary>
    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    /// <summary>
    /// The quoted form stands first, or the plain one would split the text at its blanks. A quote
    /// opens a text only at the start of a word, and one that is never closed is taken as part of a
    /// plain word: "Log In without its last quote gives "Log and In.
    /// </summary>
    [GeneratedRegex("""
        "(\\"|[^"])*"|\S+
        """)]
    private static partial Regex Word();
}
