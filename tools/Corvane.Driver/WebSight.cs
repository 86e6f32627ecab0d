using System.Globalization;

namespace Corvane.Driver;

/// <summary>
/// Reads and presses the page inside the web view on screen, as a member would: its texts, and taps on its elements
/// through the app's own input, at the element's place on screen.
/// </summary>
public static class WebSight
{
    /// <summary>
    /// Finds the element: a CSS selector when the target starts as one does (#, ., [ or a field's tag), or else the innermost visible element
    /// whose text, label, value or placeholder holds the text, a pressable one first. It is scrolled into sight and its
    /// centre is answered in page units, or nothing.
    /// </summary>
    private const string Find = """
        ((target, isSelector) => {
          const seen = e => { const r = e.getBoundingClientRect(); const s = getComputedStyle(e);
            return r.width > 0 && r.height > 0 && s.visibility !== 'hidden' && s.display !== 'none'; };
          const says = e => [e.innerText, e.getAttribute('aria-label'), e.value, e.placeholder, e.title]
            .some(t => typeof t === 'string' && t.includes(target));
          const pressable = e => e.matches('a, button, input, textarea, select, [onclick], [role=button], label');
          let found = null;
          if (isSelector) { found = [...document.querySelectorAll(target)].find(seen) ?? null; }
          else {
            const all = [...document.querySelectorAll('body *')].filter(e => seen(e) && says(e));
            const inner = all.filter(e => !all.some(other => other !== e && e.contains(other)));
            found = inner.map(e => e.closest('a, button, [onclick], [role=button], label') ?? e).find(pressable)
              ?? inner[0] ?? null;
          }
          if (!found) return null;
          found.scrollIntoView({ block: 'center', inline: 'center' });
          const r = found.getBoundingClientRect();
          return `${r.left + r.width / 2} ${r.top + r.height / 2}`;
        })
        """;

    /// <summary>Tags that a target may begin with to be read as a selector, as in input or textarea[name=text].</summary>
    private static readonly string[] FieldTags = ["input", "textarea", "button", "select", "form"];

    /// <summary>The web view in sight whose page has loaded, if there is one.</summary>
    public static WebView? Shown => Scenes.FindAll<WebView>().FirstOrDefault(view => view.IsShown && view.State == WebViewState.Loaded);

    /// <summary>The script that answers what the page says, as its reader sees it.</summary>
    public const string PageTextScript = "document.body ? document.body.innerText : ''";

    /// <summary>What the page says, as its reader sees it; empty while no page shows.</summary>
    public static string Texts(AppDriver app) => Ask(app, PageTextScript) ?? "";

    public static bool Shows(AppDriver app, string text) => Texts(app).Contains(text, StringComparison.Ordinal);

    public static void WaitFor(AppDriver app, string text) =>
        app.RunUntil(() => Shown is not null && Shows(app, text), $"the page never said \"{text}\"");

    /// <summary>Taps the element through the app, where it shows inside the web view.</summary>
    public static void Tap(AppDriver app, string target)
    {
        Vector2? centre = null;
        app.RunUntil(
            () =>
            {
                var isSelector = target is ['#' or '.' or '[', ..] || FieldTags.Contains(target.Split(['[', ':', ' '])[0]);
                var answer = Ask(app, $"{Find}({Literal(target)}, {(isSelector ? "true" : "false")})");
                centre = answer?.Split(' ') is [var x, var y]
                    ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
                    : null;
                return centre is not null;
            },
            $"nothing in the page is \"{target}\"");

        // The page scrolled the element into sight: let that be painted before the finger comes down.
        app.Run(0.3f);
        var view = Shown ?? throw app.Failure("the page went before it could be tapped");
        var rect = UICamera.ScreenRect(view.Object);
        app.Tap(Sight.ToUnits(new Vector2(rect.Left, rect.Top)) + centre.GetValueOrDefault());
    }

    /// <summary>Runs a script in the page, answering its result as text.</summary>
    public static string? Ask(AppDriver app, string script)
    {
        if (Shown is not { } view)
        {
            return null;
        }

        var answer = view.Evaluate(script);
        app.RunUntil(() => answer.IsCompleted, "the page never answered");
        return answer.Result;
    }

    private static string Literal(string text) => Newtonsoft.Json.JsonConvert.ToString(text);
}
