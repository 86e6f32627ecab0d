using Corvane.Core.General;
using Corvane.Server;

namespace Corvane.Driver;

/// <summary>What a member does with a finger and the keys. Points are canvas units from the top left.</summary>
public sealed partial class AppDriver
{
    /// <summary>Who last tried to log in.</summary>
    internal string? Member { get; private set; }

    /// <summary>Logs in through the form, from the prompt, and waits for the screen after the loading screen.</summary>
    public void LogIn(string name, string? password = null)
    {
        SubmitLogIn(name, password);
        WaitForEntry();
    }

    /// <summary>Pages through the season recap while it shows; the headers of the pages that it passed.</summary>
    public List<string> PassSeasonRecap()
    {
        const int Pages = 3;
        List<string> passed = [];
        for (var page = 0; page < Pages && Corvane.MobileApp.SeasonalInterstitialManager.Instance is { parentView.IsShown: true } recap; page++)
        {
            passed.Add(new[] { recap.resultsHeader, recap.nextSeasonInfoHeader, recap.nextSeasonTrophiesHeader }[Math.Min(recap.viewInt, Pages - 1)].PlainText);
            Tap("#Next");
            Settle();
        }

        return passed;
    }

    /// <summary>
    /// Waits for the loading screen to come and go, and for what follows it to settle, paging through a season recap
    /// as the member would; with <paramref name="keepRecap"/> the recap stays.
    /// </summary>
    public void WaitForEntry(bool keepRecap = false)
    {
        RunUntil(() => LoadingScreenController.Instance is { isLoaded: true }, "the loading screen never came and went");
        Settle();
        if (!keepRecap)
        {
            PassSeasonRecap();
        }
    }

    /// <summary>Fills in the log-in form and sends it, whatever comes of that.</summary>
    public void SubmitLogIn(string name, string? password = null)
    {
        Member = name;
        Tap("Log In");
        Fill("#UserName", name);
        Fill("#Password", password ?? LocalServer.DemoPassword);
        Press("Enter");
    }

    /// <summary>Taps the control that shows a text, or the object "#Name", once it can be pressed and holds still.</summary>
    public void Tap(string target)
    {
        Vector2? point = null;
        RunUntil(
            () =>
            {
                var before = point;
                point = Sight.PressablePoint(target);
                if (point is null && Sight.ScrollTowards(target) is var (pixel, notches))
                {
                    Input.SendWheel(pixel, notches);
                    Step(6);
                }

                return point is { } now && before is { } earlier && Vector2.Distance(now, earlier) < Screen.Density;
            },
            $"nothing pressable is \"{target}\"");
        Tap(Sight.ToUnits(point.GetValueOrDefault()));
    }

    public void Tap(Vector2 point)
    {
        StuckOverlay.Tapping(Sight.ToPixel(point));
        SilentPresses.Tapping(Sight.ToPixel(point));
        BuriedScreens.Opening("a press");
        Input.SendPointerDown(Sight.ToPixel(point));
        Step(2);
        Input.SendPointerUp(Sight.ToPixel(point));
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        BuriedScreens.NoOpening();
        SilentPresses.Dragging();
        Input.SendPointerDown(Sight.ToPixel(from));
        Step();
        var frames = Math.Max(1, (int)(seconds * 60));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.SendPointerMove(Sight.ToPixel(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        Input.SendPointerUp(Sight.ToPixel(to));
        Step();
    }

    /// <summary>Positive notches scroll down the page.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        BuriedScreens.NoOpening();
        Input.SendWheel(Sight.ToPixel(point), new Vector2(0, -notches));
        Run(0.4f);
    }

    public void Type(string text)
    {
        SilentPresses.Keying();
        BuriedScreens.NoOpening();
        Input.SendText(text);
        Step();
    }

    /// <summary>Taps a field and replaces its text.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Retype(text);
    }

    /// <summary>A key by name, such as "Escape" or "Shift+Tab".</summary>
    public void Press(string keys)
    {
        var parts = keys.ToUpperInvariant().Split('+');
        var key = Enum.TryParse<Key>(parts[^1], ignoreCase: true, out var named) ? named : throw new FormatException($"there is no key '{keys}'.");
        if (key == Key.Escape)
        {
            StuckOverlay.Escaping();
        }

        SilentPresses.Keying();
        BuriedScreens.NoOpening();
        Input.SendKey(new KeyStroke(key, Shift: parts.Contains("SHIFT"), Control: parts.Contains("CTRL")));
        Step(2);
    }

    /// <summary>Taps a target if it can be pressed right now.</summary>
    internal bool TryTap(string target)
    {
        if (Sight.PressablePoint(target) is not { } pixel)
        {
            return false;
        }

        Tap(Sight.ToUnits(pixel));
        return true;
    }

    /// <summary>Sends the open log-in form, unless it is busy or something comes between.</summary>
    internal void TrySubmitLogInForm(string name)
    {
        foreach (var (field, text) in new[] { ("#UserName", name), ("#Password", LocalServer.DemoPassword) })
        {
            if (!TryTap(field))
            {
                return;
            }

            Retype(text);
        }

        Press("Enter");
    }

    private void Retype(string text)
    {
        Press("Ctrl+A");
        Press("Backspace");
        Type(text);
    }
}
